using Kickstand.Engine;
using Kickstand.Game.Platform;

namespace Kickstand.Game.Ads;

/// <summary>
/// The house banner: stands in for a network banner at the bottom of the screen. It starts when the ad service
/// finds no network banner, or when a panel asks for it, and closes when a network banner comes up or banners are
/// hidden; while it runs it rotates the promoted games of the icon set.
/// </summary>
public sealed class custom_banner_timer : PromotedGameRotation
{
    public const string ObjectTag = "custom_banner_timer";

    public SceneObject? banner_obj;

    protected override SceneObject? VisiblePart => banner_obj;

    protected override void Awake()
    {
        SceneObject.Tag = ObjectTag;
        disable_all();
    }

    protected override void OnEnable()
    {
        server_script = HouseAds.Client(server_script);
        AdHooks.On_Hide_Custom_Banner += close_btn_banner;
        AdHooks.On_Show_Custom_Banner += on_btn_banner;
        if (!AdService.Instance.CanShowAds()) close_btn_banner();
    }

    protected override void OnDisable()
    {
        AdHooks.On_Hide_Custom_Banner -= close_btn_banner;
        AdHooks.On_Show_Custom_Banner -= on_btn_banner;
    }

    /// <summary>Starts showing, from a new random game; offline or with ads removed it closes instead.</summary>
    public void on_btn_banner()
    {
        if (!HouseAds.MayShow())
        {
            close_btn_banner();
            return;
        }
        HideGame();
        StartRotation();
    }

    public void close_btn_banner()
    {
        StopRotation();
        disable_all();
    }

    public void disable_all() => HideGame();
}
