using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Platform;

namespace Kickstand.Game.Ads;

/// <summary>
/// The house interstitial: when an interstitial is asked for online and no network has one ready, the newest
/// downloaded promotion covers the screen. Its picture and its play button open the promoted game's store page
/// and close it; its close button, Escape, and Enter on the selected close button close it. It has no timer:
/// it stays until the player answers. With nothing downloaded that passed the client's checks, nothing shows.
/// </summary>
public sealed class Custom_Interstitial : Behaviour
{
    /// <summary>Made visible whenever the ad shows; never hidden here.</summary>
    public SceneObject? TimerImageObj;

    /// <summary>The ad's visible part: the backdrop and everything on it.</summary>
    public SceneObject? ad_screen;

    /// <summary>The promotion's picture, fitted into <see cref="picture_area"/> keeping its shape.</summary>
    public RawImage? inst_bg;

    public Vector2 picture_area = new(832f, 468f);
    public Button? close_button;

    /// <summary>Pictures and store links by slot, copied from the client as they are shown.</summary>
    public Texture2D?[] inst_images = new Texture2D?[5];
    public string?[] links = new string?[5];

    public Get_Data_From_Server? server_obj;

    /// <summary>The slot shown last; its link is what the picture opens.</summary>
    public int random_number_for_links;

    /// <summary>The house interstitial on screen, if one is.</summary>
    public static Custom_Interstitial? OnScreen { get; private set; }

    public bool Showing => OnScreen == this;

    private int _shownInFrame = -1;

    protected override void Awake() => close_btn();

    protected override void OnEnable()
    {
        server_obj = HouseAds.Client(server_obj);
        AdHooks.On_Show_Custom_Interstitial += Show_Custom_Interstitial;
        if (!AdService.Instance.CanShowAds()) close_btn();
    }

    protected override void OnDisable()
    {
        AdHooks.On_Show_Custom_Interstitial -= Show_Custom_Interstitial;
        close_btn();
    }

    /// <summary>Shows the newest downloaded promotion; offline or with nothing that can be shown it closes instead.</summary>
    public void Show_Custom_Interstitial()
    {
        if (!HouseAds.MayShow())
        {
            close_btn();
            return;
        }
        TimerImageObj?.SetActive(true);
        server_obj = HouseAds.Client(server_obj);
        int n = server_obj?.newest_inst_slot ?? 0;
        random_number_for_links = n;
        CopyFromClient(n);
        if (n <= 0 || n >= inst_images.Length || inst_images[n] is not { } picture || links[n] is null || ad_screen is null)
        {
            close_btn();
            return;
        }
        if (inst_bg is not null)
        {
            inst_bg.Texture = picture;
            inst_bg.RectTransform.SizeDelta = Fitted(picture);
        }
        ad_screen.SetActive(true);
        OnScreen = this;
        _shownInFrame = Time.FrameCount;
    }

    /// <summary>The picture's button: the promoted game's store page, then the ad closes.</summary>
    public void open_game()
    {
        int n = random_number_for_links;
        if (Showing && n > 0 && n < links.Length && links[n] is { } link) App.OpenUrl(link);
        close_btn();
    }

    /// <summary>The privacy page for the promotion; the ad stays open.</summary>
    public void open_privacy() => App.OpenUrl(Menus.links.privacy_link);

    public void close_btn()
    {
        ad_screen?.SetActive(false);
        if (OnScreen == this) OnScreen = null;
        if (close_button is not null && EventSystem.CurrentSelected == close_button.SceneObject) EventSystem.SetSelected(null);
    }

    protected override void LateUpdate()
    {
        if (!Showing) return;
        // After the frame's updates, so a key that closes the ad reaches nothing under it in the same frame;
        // not in the frame it opened, when Escape may be the key that paused the game and asked for it.
        if (Input.GetKeyDown(KeyCode.Escape) && Time.FrameCount != _shownInFrame)
        {
            close_btn();
            return;
        }
        // The panel under the ad may have taken the selection as it opened; Enter belongs to the close button.
        if (close_button is not null && EventSystem.CurrentSelected != close_button.SceneObject) EventSystem.SetSelected(close_button.SceneObject);
    }

    protected override void OnDestroy()
    {
        if (OnScreen == this) OnScreen = null;
    }

    /// <summary>Copies the client's link and picture of slot <paramref name="n"/> when both arrived and the link is not to this game.</summary>
    private void CopyFromClient(int n)
    {
        if (server_obj is null || n <= 0 || server_obj.get_inst_link(n) is not { } link || server_obj.get_inst_image(n) is not { } picture
            || PromoText.LeadsToThisGame(link)) return;
        if (n >= inst_images.Length)
        {
            Array.Resize(ref inst_images, n + 1);
            Array.Resize(ref links, n + 1);
        }
        (links[n], inst_images[n]) = (link, picture);
    }

    private Vector2 Fitted(Texture2D picture)
    {
        float scale = MathF.Min(picture_area.X / picture.Width, picture_area.Y / picture.Height);
        return new Vector2(picture.Width * scale, picture.Height * scale);
    }

    /// <summary>Forgets the ad on screen, as at program start.</summary>
    internal static void ResetToProgramStart() => OnScreen = null;
}
