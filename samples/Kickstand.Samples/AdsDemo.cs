/*
 * Builds one canvas that drives the shared AdService and displays what comes back. The public
 * builders lead to one private Build, which initializes the service, starts the cross-promotion
 * client, then lays out a status text, a column of buttons and a shelf of pictures. From then on
 * three behaviours work by polling in Update: DemoStatus turns service state, hook counts and the
 * video result into text, PromoShelf copies finished downloads to the screen, and PressWhenLoaded,
 * added when a caption was passed in, clicks the matching button. Their public references are
 * filled in right after AddComponent, because Update uses them unchecked.
 */
using System.Numerics;
using System.Text;
using Kickstand.Engine;
using Kickstand.Game.Ads;
using Kickstand.Game.Platform;

namespace Kickstand.Samples;

/// <summary>
/// The ad service and the cross-promotion client at work: buttons make the calls the level's pause panel and
/// double-coins button make (a banner and an interstitial; a rewarded video) and the single requests, beside the
/// service's state, the house-ad hooks raised, and what the cross-promotion servers delivered
/// (run scripts/promo-server to fill that side). The scenes "AdsDemoPause" and "AdsDemoVideo" press their
/// button by themselves once the test networks have loaded.
/// </summary>
public static class AdsDemo
{
    /// <summary>
    /// The two captions double as keys: Build compares each button's caption with autoPress, so the
    /// text on the button and the automatic press stay matched through these constants.
    /// </summary>
    public const string PauseButton = "Pause a level";
    public const string VideoButton = "Double coins";

    public static void Build() => Build(autoPress: null);

    public static void BuildPaused() => Build(PauseButton);

    /// <summary>The double-coins demo; its video runs long so a screenshot taken at any frame still finds it playing.</summary>
    public static void BuildVideo()
    {
        // Set before the build, so the length is in place by the time PressWhenLoaded starts the
        // video.
        AdService.Instance.Overlay.VideoSeconds = 60f;
        Build(VideoButton);
    }

    /// <summary>
    /// A null autoPress matches no caption, which leaves the pressing to the user; otherwise the
    /// button with that caption gets a PressWhenLoaded.
    /// </summary>
    private static void Build(string? autoPress)
    {
        var ads = AdService.Instance;
        ads.Initialize();
        new SceneObject("CrossPromo").AddComponent<Get_Data_From_Server>();

        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var background = canvas.SceneObject.CreateChild("Background");
        background.AddComponent<RectTransform>().Stretch();
        background.AddComponent<Image>().Color = Color.FromHex("#1E2430");

        var title = Label(canvas.SceneObject, "Title", new Vector2(40f, 30f), new Vector2(800f, 44f), 30);
        title.FontStyle = FontStyle.Bold;
        title.Value = "Ads and cross-promotion";

        // Created ahead of the buttons because the rewarded-video action below hands
        // status.VideoClosed to the service as its callback.
        var status = canvas.SceneObject.AddComponent<DemoStatus>();
        status.Text = Label(canvas.SceneObject, "Status", new Vector2(520f, 100f), new Vector2(720f, 220f), 20);
        status.Text.Alignment = TextAnchor.UpperLeft;

        // Each entry pairs a caption with the call it makes. The pause entry asks for a banner and
        // then names NetworkA for the interstitial, while the plain interstitial entry leaves the
        // network unspecified.
        var buttons = new (string Caption, Action Press)[]
        {
            (PauseButton, () => { ads.ShowBanner(BannerPosition.Bottom, BannerType.Smart); ads.ShowInterstitial(AdNetwork.NetworkA); }),
            ("Interstitial", () => ads.ShowInterstitial()),
            ("Banner", () => ads.ShowBanner(BannerPosition.Bottom, BannerType.Smart)),
            ("Hide banner", ads.HideBanner),
            (VideoButton, () => ads.ShowRewardedVideo(status.VideoClosed)),
        };
        for (int i = 0; i < buttons.Length; i++)
        {
            // Buttons are 64 high on an 84 pitch, leaving 20 between them: the five tops are 100,
            // 184, 268, 352 and 436.
            var button = DemoButton(canvas.SceneObject, buttons[i].Caption, new Vector2(40f, 100f + i * 84f));
            button.OnClick.AddListener(buttons[i].Press);
            if (buttons[i].Caption == autoPress) canvas.SceneObject.AddComponent<PressWhenLoaded>().Button = button;
        }

        var promo = canvas.SceneObject.AddComponent<PromoShelf>();
        var heading = Label(canvas.SceneObject, "PromoHeading", new Vector2(520f, 340f), new Vector2(720f, 30f), 20);
        heading.Value = "Cross-promotion: first interstitial picture and the five icons";
        promo.Poster = Picture(canvas.SceneObject, "Poster", new Vector2(520f, 380f), new Vector2(288f, 162f));
        for (int i = 0; i < promo.Icons.Length; i++)
        {
            // Three icons to a row. For i = 4 the column is 1 and the row is 1, giving x = 960 and
            // y = 530; i / 3 is an integer division, so it must happen before the multiplication
            // by 150f.
            var x = 830f + (i % 3) * 130f;
            var y = 380f + i / 3 * 150f;
            promo.Icons[i] = Picture(canvas.SceneObject, $"Icon{i + 1}", new Vector2(x, y), new Vector2(96f, 96f));
            // The name box is 130 wide under a 96 wide icon, so shifting it left by 17, half the
            // difference, centres it; y + 100 leaves 4 below the picture.
            promo.Names[i] = Label(canvas.SceneObject, $"IconName{i + 1}", new Vector2(x - 17f, y + 100f), new Vector2(130f, 24f), 14);
            promo.Names[i].Alignment = TextAnchor.UpperCenter;
        }
    }

    private static Text Label(SceneObject parent, string name, Vector2 topLeft, Vector2 size, int fontSize)
    {
        var text = TopLeft(parent, name, topLeft, size).AddComponent<Text>();
        text.Color = Color.White;
        text.FontSize = fontSize;
        text.Alignment = TextAnchor.MiddleLeft;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>
    /// Nearly transparent white marks the empty slot until PromoShelf.Show assigns a texture and
    /// raises the colour to full white.
    /// </summary>
    private static RawImage Picture(SceneObject parent, string name, Vector2 topLeft, Vector2 size)
    {
        var picture = TopLeft(parent, name, topLeft, size).AddComponent<RawImage>();
        picture.Color = new Color(1f, 1f, 1f, 0.08f);
        return picture;
    }

    private static Button DemoButton(SceneObject parent, string caption, Vector2 topLeft)
    {
        var obj = TopLeft(parent, caption, topLeft, new Vector2(420f, 64f));
        obj.AddComponent<Image>().Color = Color.FromHex("#3A6EA5");
        var button = obj.AddComponent<Button>();
        // The caption is a child stretched over the button face. It takes no raycasts, so the
        // pointer reaches the button's own image and not the text.
        var label = obj.CreateChild("Label").AddComponent<Text>();
        label.RectTransform.Stretch();
        label.Value = caption;
        label.Color = Color.White;
        label.FontSize = 24;
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
        return button;
    }

    /// <summary>An element placed by its top-left corner, in pixels from the top-left of the 1280 × 720 layout.</summary>
    private static SceneObject TopLeft(SceneObject parent, string name, Vector2 topLeft, Vector2 size)
    {
        var obj = parent.CreateChild(name);
        var rect = obj.AddComponent<RectTransform>();
        // Anchors and pivot all sit in the parent's top-left corner, so the position is the offset
        // between the two corners. Interface y grows upwards, hence the negated Y below: (40, 100)
        // becomes (40, -100).
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 1f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = new Vector2(topLeft.X, -topLeft.Y);
        return obj;
    }

    /// <summary>The service's state and the hooks it raised, rewritten only when something changed.</summary>
    public sealed class DemoStatus : Behaviour
    {
        public Text Text = null!;
        private readonly StringBuilder _lines = new();
        private int _interstitialHooks, _bannerHooks, _hideHooks, _coins = 40;
        private string _lastVideo = "none yet";
        private string _shown = "";

        /// <summary>
        /// Passed to ShowRewardedVideo as its callback. A completed video doubles the running
        /// total, so 40 becomes 80 and then 160; an early close changes the message and leaves the
        /// coins alone. Update picks up both on its next pass.
        /// </summary>
        public void VideoClosed(bool completed, string network)
        {
            _lastVideo = completed ? $"watched to the end on {network}: coins doubled" : "closed early: no reward";
            if (completed) _coins *= 2;
        }

        protected override void OnEnable()
        {
            // The hooks belong to the AdHooks type and not to this scene, so OnDisable has to
            // remove the same three handlers. Otherwise a disabled status would go on counting,
            // and enabling it again would count each hook twice.
            AdHooks.On_Show_Custom_Interstitial += CountInterstitial;
            AdHooks.On_Show_Custom_Banner += CountBanner;
            AdHooks.On_Hide_Custom_Banner += CountHide;
        }

        protected override void OnDisable()
        {
            AdHooks.On_Show_Custom_Interstitial -= CountInterstitial;
            AdHooks.On_Show_Custom_Banner -= CountBanner;
            AdHooks.On_Hide_Custom_Banner -= CountHide;
        }

        private void CountInterstitial() => _interstitialHooks++;
        private void CountBanner() => _bannerHooks++;
        private void CountHide() => _hideHooks++;

        protected override void Update()
        {
            var ads = AdService.Instance;
            // The builder is reused from frame to frame, so it must be emptied before the text is
            // composed again.
            _lines.Clear();
            foreach (var network in ads.Networks)
            {
                // Networks that are not enabled get no line, so the number of lines varies with
                // the service's setup.
                if (!network.Enabled) continue;
                _lines.Append(network.Name).Append(": interstitial ").Append(network.IsInterstitialReady ? "ready" : "not ready")
                    .Append(", rewarded video ").Append(network.IsRewardedReady ? "ready" : "not ready").Append('\n');
            }
            _lines.Append("Network banner on screen: ").Append(ads.BannerOnScreen ? "yes" : "no").Append('\n')
                .Append("House-ad hooks raised: interstitial ").Append(_interstitialHooks)
                .Append(", banner ").Append(_bannerHooks).Append(", hide banner ").Append(_hideHooks).Append('\n')
                .Append("Last rewarded video: ").Append(_lastVideo).Append('\n')
                .Append("Level coins: ").Append(_coins).Append('\n')
                .Append("Country: ").Append(Kickstand.Game.Core.StoredKeys.WhichCountry.Value);
            // Comparing the builder with the last text as a span avoids making a string on frames
            // where nothing changed; the string and the Text assignment happen on a difference
            // alone.
            if (_lines.Equals(_shown.AsSpan())) return;
            _shown = _lines.ToString();
            Text.Value = _shown;
        }
    }

    /// <summary>Shows what the cross-promotion client has downloaded so far.</summary>
    public sealed class PromoShelf : Behaviour
    {
        public RawImage Poster = null!;
        public RawImage[] Icons = new RawImage[5];
        /// <summary>
        /// Must stay as long as Icons, since Update walks both arrays with one index bounded by
        /// Icons.Length.
        /// </summary>
        public Text[] Names = new Text[5];

        protected override void Update()
        {
            // Looked up by tag on each update, so the shelf needs no reference from Build and
            // simply waits while no client is found.
            var client = SceneObject.FindWithTag(Get_Data_From_Server.ObjectTag)?.GetComponent<Get_Data_From_Server>();
            if (client is null) return;
            Show(Poster, client.get_inst_image(1));
            for (int i = 0; i < Icons.Length; i++)
            {
                // The client's slots are read from 1 while the shelf counts from 0, so Icons[0]
                // shows native_images[1] and Icons[4] shows native_images[5].
                Show(Icons[i], client.native_images[i + 1]);
                // A name that has not arrived is null and is shown as empty text; the comparison
                // then spares the label an identical assignment.
                var name = client.native_names[i + 1] ?? "";
                if (Names[i].Value != name) Names[i].Value = name;
            }
        }

        private static void Show(RawImage picture, Texture2D? texture)
        {
            // A missing texture leaves the faint placeholder in place, and a texture already on
            // show is not assigned again.
            if (texture is null || picture.Texture == texture) return;
            picture.Texture = texture;
            picture.Color = Color.White;
        }
    }

    /// <summary>Presses a button once the test networks have their ads loaded, for screenshots of the overlays.</summary>
    public sealed class PressWhenLoaded : Behaviour
    {
        public Button Button = null!;
        private bool _pressed;

        protected override void Update()
        {
            var network = AdService.Instance.Network(AdNetwork.NetworkA);
            // Waits until both ad kinds are ready on NetworkA, so the same behaviour serves the
            // pause scene and the video scene.
            if (_pressed || !network.IsInterstitialReady || !network.IsRewardedReady) return;
            // Set before the click, so the press happens once even if a listener throws.
            _pressed = true;
            Button.OnClick.Invoke();
        }
    }
}
