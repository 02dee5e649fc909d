/*
 * Mirrors the state of the TestAdOverlay on the same object onto a canvas that Awake builds once;
 * panels are then switched on and off, not rebuilt. Control runs both ways: LateUpdate reads the
 * overlay and redraws through Refresh when its Revision has moved, while the close button and
 * Escape go through OnClose back to the overlay, which clears its state and calls whoever opened
 * the ad. The video's remaining time changes without a new Revision, so LateUpdate updates the
 * progress bar and countdown itself. The overlay component has to be on the object before this one
 * wakes.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Ads;

namespace Kickstand.Game.Platform;

/// <summary>
/// Draws what the test networks have on screen, on a canvas above every other: a full-screen test interstitial
/// with a close button, a full-screen rewarded video that counts down with a button to leave early, and a banner
/// strip. Each carries a yellow "TEST AD" badge so nobody takes it for a real advertisement. On a keyboard,
/// Escape closes a full-screen ad and Enter presses its close button, which is selected while it shows.
/// </summary>
public sealed class TestAdOverlayView : Behaviour
{
    public const int CanvasOrder = 30_000;

    private static readonly Color Backdrop = new(0.07f, 0.08f, 0.11f, 1f);
    private static readonly Color Strip = new(0.1f, 0.11f, 0.15f, 1f);
    private static readonly Color Marking = new(1f, 0.82f, 0.1f, 1f);
    private static readonly Color Ink = new(0.08f, 0.08f, 0.1f, 1f);
    private static readonly Color Paper = new(0.95f, 0.95f, 0.97f, 1f);
    private static readonly Color Muted = new(0.7f, 0.72f, 0.78f, 1f);

    private TestAdOverlay _overlay = null!;
    private SceneObject _fullScreen = null!;
    private SceneObject _banner = null!;
    private Text _title = null!;
    private Text _detail = null!;
    private Text _countdown = null!;
    private Text _closeLabel = null!;
    private Text _bannerLabel = null!;
    private Image _progressBack = null!;
    private Image _progress = null!;
    private Button _close = null!;
    /// <summary>
    /// The overlay Revision last drawn; a difference is what triggers Refresh.
    /// </summary>
    private int _shownRevision = -1;
    /// <summary>
    /// The whole seconds last written to the countdown. Remaining time is clamped at zero, so -1
    /// matches no real value and forces a write.
    /// </summary>
    private int _shownSeconds = -1;

    /// <summary>The button that closes the interstitial or leaves the video early.</summary>
    public Button CloseButton => _close;

    protected override void Awake()
    {
        // Looked up once and used unchecked in each LateUpdate, which is why AdService adds the
        // overlay before this view.
        _overlay = GetComponent<TestAdOverlay>()!;
        var canvas = SceneObject.CreateChild("TestAdCanvas").AddComponent<Canvas>();
        canvas.SortingOrder = CanvasOrder;
        canvas.SceneObject.AddComponent<CoverWindow>();

        _fullScreen = Panel(canvas.SceneObject, "TestFullScreenAd", Backdrop);
        Stretch(_fullScreen);
        Badge(_fullScreen, new Vector2(0f, 1f), new Vector2(40f, -40f), 44);
        _title = Label(_fullScreen, "Title", new Vector2(0f, 110f), new Vector2(1100f, 90f), 64, Paper);
        _detail = Label(_fullScreen, "Detail", new Vector2(0f, 20f), new Vector2(1100f, 60f), 26, Muted);
        _countdown = Label(_fullScreen, "Countdown", new Vector2(0f, -80f), new Vector2(800f, 60f), 36, Marking);
        _progressBack = Panel(_fullScreen, "ProgressBack", new Color(1f, 1f, 1f, 0.12f)).GetComponent<Image>()!;
        Place(_progressBack.SceneObject, new Vector2(0f, -140f), new Vector2(640f, 14f));
        _progress = Panel(_progressBack.SceneObject, "Progress", Marking).GetComponent<Image>()!;
        // The bar covers its whole track and is filled horizontally, so FillAmount is the share of
        // the 640-unit track that is coloured.
        Stretch(_progress.SceneObject);
        _progress.Type = ImageType.Filled;
        _progress.FillMethod = FillMethod.Horizontal;

        var closeObject = Panel(_fullScreen, "Close", new Color(1f, 1f, 1f, 0.16f));
        var closeRect = closeObject.GetComponent<RectTransform>()!;
        // With anchors and pivot all on the top right corner, the position below is the gap
        // between the button's corner and the screen panel's corner: 40 units in and 40 down.
        closeRect.AnchorMin = closeRect.AnchorMax = closeRect.Pivot = new Vector2(1f, 1f);
        closeRect.SizeDelta = new Vector2(300f, 72f);
        closeRect.AnchoredPosition = new Vector2(-40f, -40f);
        _close = closeObject.AddComponent<Button>();
        _close.OnClick.AddListener(OnClose);
        _closeLabel = Label(closeObject, "Label", Vector2.Zero, new Vector2(300f, 72f), 28, Paper);
        Stretch(_closeLabel.SceneObject);

        _banner = Panel(canvas.SceneObject, "TestBanner", Strip);
        var bannerRect = _banner.GetComponent<RectTransform>()!;
        bannerRect.AnchorMin = new Vector2(0f, 0f);
        bannerRect.AnchorMax = new Vector2(1f, 0f);
        bannerRect.Pivot = new Vector2(0.5f, 0f);
        // The anchors span the parent's width, so a width delta of 0 means full width; the height
        // is a fixed 90.
        bannerRect.SizeDelta = new Vector2(0f, 90f);
        bannerRect.AnchoredPosition = Vector2.Zero;
        Badge(_banner, new Vector2(0f, 0.5f), new Vector2(24f, 0f), 34);
        _bannerLabel = Label(_banner, "Label", Vector2.Zero, new Vector2(900f, 90f), 30, Paper);

        // Brings the new panels in line with the overlay at once; with no ad and no banner, both
        // are switched off here.
        Refresh();
    }

    protected override void LateUpdate()
    {
        // After the frame's updates, so the key that closes the ad reaches nothing under it; not in the frame it
        // opened, when Escape may be the pause key that asked for it.
        if (_overlay.Showing != FullScreenAd.None && Input.GetKeyDown(KeyCode.Escape) && Time.FrameCount != _overlay.ShownInFrame) OnClose();
        // Comes after the Escape check because closing raises Revision, so the ad's panel
        // disappears in the same frame.
        if (_overlay.Revision != _shownRevision) Refresh();
        if (_overlay.Showing != FullScreenAd.RewardedVideo) return;
        // The share already watched: with 6 seconds in total and 4.5 left, 1 - 0.75 gives 0.25.
        // The 0.1 floor matches the one in the overlay's ShowVideo and prevents division by zero.
        _progress.FillAmount = 1f - _overlay.VideoSecondsLeft / Math.Max(0.1f, _overlay.VideoSeconds);
        // Rounded up, so 4.2 seconds left reads 5 and the last second reads 1. The text is
        // rewritten when this number changes, not every frame.
        int seconds = (int)MathF.Ceiling(_overlay.VideoSecondsLeft);
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        _countdown.Value = $"Reward in {seconds} s";
    }

    private void Refresh()
    {
        _shownRevision = _overlay.Revision;
        // Makes LateUpdate write the countdown again right after this redraw.
        _shownSeconds = -1;
        var showing = _overlay.Showing;
        _fullScreen.SetActive(showing != FullScreenAd.None);
        bool video = showing == FullScreenAd.RewardedVideo;
        _countdown.SceneObject.SetActive(video);
        _progressBack.SceneObject.SetActive(video);
        if (showing != FullScreenAd.None)
        {
            _title.Value = video ? "Test rewarded video" : "Test interstitial";
            _detail.Value = $"{_overlay.FullScreenNetwork} · a test ad drawn by the game, not a real advertisement";
            _closeLabel.Value = video ? "Close, no reward" : "Close";
            // A banner change during a video also lands here; LateUpdate sets the true fill
            // straight afterwards, so the bar does not visibly jump back.
            _progress.FillAmount = 0f;
            EventSystem.SetSelected(_close.SceneObject);
        }
        else if (EventSystem.CurrentSelected == _close.SceneObject)
        {
            // Reached when the close button still holds the selection; a selection that has moved
            // elsewhere is left alone.
            EventSystem.SetSelected(null);
        }
        _banner.SetActive(_overlay.BannerNetwork is not null);
        if (_overlay.BannerNetwork is { } network)
        {
            var rect = _banner.GetComponent<RectTransform>()!;
            bool top = _overlay.BannerPosition == BannerPosition.Top;
            // Anchors and pivot move to the same edge together, so the zero position set in Awake
            // keeps the strip flush with the top or the bottom.
            rect.AnchorMin = new Vector2(0f, top ? 1f : 0f);
            rect.AnchorMax = new Vector2(1f, top ? 1f : 0f);
            rect.Pivot = new Vector2(0.5f, top ? 1f : 0f);
            _bannerLabel.Value = $"Test banner · {network}";
        }
    }

    private void OnClose()
    {
        // Shared by the button and Escape. CloseVideo does nothing unless a video is showing, so a
        // call with no ad open is harmless.
        if (_overlay.Showing == FullScreenAd.Interstitial) _overlay.CloseInterstitial();
        else _overlay.CloseVideo();
    }

    private static SceneObject Panel(SceneObject parent, string name, Color colour)
    {
        var obj = parent.CreateChild(name);
        obj.AddComponent<RectTransform>();
        obj.AddComponent<Image>().Color = colour;
        return obj;
    }

    private static void Stretch(SceneObject obj) => obj.GetComponent<RectTransform>()!.Stretch();

    private static void Place(SceneObject obj, Vector2 position, Vector2 size)
    {
        // Anchors and pivot are left as they are, so the position is relative to whatever
        // anchoring the object already has.
        var rect = obj.GetComponent<RectTransform>()!;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
    }

    private static Text Label(SceneObject parent, string name, Vector2 position, Vector2 size, int fontSize, Color colour)
    {
        var obj = parent.CreateChild(name);
        Place(obj.AddComponent<RectTransform>().SceneObject, position, size);
        var text = obj.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Color = colour;
        text.Alignment = TextAnchor.MiddleCenter;
        // Lets the pointer through to what lies behind the text, such as the close button under
        // its label.
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>The yellow "TEST AD" mark, anchored at <paramref name="anchor"/> of its parent.</summary>
    private static void Badge(SceneObject parent, Vector2 anchor, Vector2 offset, int fontSize)
    {
        var badge = Panel(parent, "TestAdBadge", Marking);
        var rect = badge.GetComponent<RectTransform>()!;
        // One point serves as anchors and pivot: (0, 0.5) with offset (24, 0) puts the badge's
        // left middle 24 units inside the parent's left edge.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
        // The box grows with the font: size 34 gives 190.4 by 51. The label below takes its size
        // from this, so it must be set first.
        rect.SizeDelta = new Vector2(fontSize * 5.6f, fontSize * 1.5f);
        rect.AnchoredPosition = offset;
        badge.GetComponent<Image>()!.RaycastTarget = false;
        var label = Label(badge, "Label", Vector2.Zero, rect.SizeDelta, fontSize, Ink);
        label.FontStyle = FontStyle.Bold;
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        label.Value = "TEST AD";
    }
}
