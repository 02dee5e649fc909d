using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Ads;
using Kickstand.Game.Platform;

namespace Kickstand.Game.Scenes;

/// <summary>
/// The house ads that stand in for the networks' ads in every scene: the full-screen house interstitial and the
/// house banner, on a canvas of their own over the game and under the test networks' ads, kept across scenes like
/// the ad service. Made once per run, with the cross-promotion client, by the first scene that shows ads.
/// </summary>
public static class HouseAdsBuilder
{
    public const string ObjectName = "HouseAds";
    public const int CanvasOrder = TestAdOverlayView.CanvasOrder - 1000;

    public const string InterstitialName = "HouseInterstitial";
    public const string BannerName = "HouseBanner";

    public static readonly Color Backdrop = new(0.03f, 0.05f, 0.1f, 0.96f);

    public static void Ensure()
    {
        CrossPromo.Ensure();
        if (SceneObject.FindWithTag(custom_banner_timer.ObjectTag) is not null) return;
        var root = new SceneObject(ObjectName);
        root.KeepAcrossScenes();
        root.AddComponent<Canvas>().SortingOrder = CanvasOrder;
        root.AddComponent<CoverWindow>();
        BuildBanner(root);
        BuildInterstitial(root);
    }

    private static void BuildBanner(SceneObject root)
    {
        var banner = root.AddComponent<custom_banner_timer>();
        // Low enough to leave the captions of a menu's bottom row of buttons readable above it.
        var strip = UiKit.Panel(root, BannerName, new Vector2(0f, 2f), new Vector2(760f, 80f)).Anchor(0.5f, 0f);
        banner.banner_obj = strip;
        HouseAdKit.Pressable(strip.GetComponent<Image>()!, banner.open_link);
        banner.icon = HouseAdKit.FramedPicture(strip, "Icon", new Vector2(-334f, 0f), new Vector2(66f), 3f);
        banner.game_name = UiKit.Label(strip, "Name", new Vector2(-80f, 11f), new Vector2(400f, 38f), "", 27, UiColors.Paper, TextAnchor.MiddleLeft, bold: true);
        HouseAdKit.AdMark(strip, new Vector2(-218f, -20f), new Vector2(124f, 24f));
        UiKit.Button(strip, "Play", HouseAdKit.PlayNow, new Vector2(262f, 0f), new Vector2(210f, 56f), UiColors.Go, banner.open_link, Icon.Play, 23).Localized();
        strip.SetActive(false);
    }

    private static void BuildInterstitial(SceneObject root)
    {
        var ad = root.AddComponent<Custom_Interstitial>();
        var screen = UiKit.Modal(root, InterstitialName, Backdrop);
        ad.ad_screen = screen;

        var area = ad.picture_area;
        var picture = HouseAdKit.FramedPicture(screen, "Frame", new Vector2(0f, 40f), area + new Vector2(16f), 8f);
        picture.RectTransform.SizeDelta = area;
        ad.inst_bg = picture;
        HouseAdKit.Pressable(picture, ad.open_game);
        UiKit.Button(screen, "Play", HouseAdKit.PlayNow, new Vector2(0f, -262f), new Vector2(380f, 84f), UiColors.Go, ad.open_game, Icon.Play, 34).Localized();

        HouseAdKit.AdMark(screen, new Vector2(28f, -28f), new Vector2(150f, 38f)).Anchor(0f, 1f);
        ad.close_button = UiKit.Button(screen, "Close", "Close", new Vector2(-28f, -28f), new Vector2(190f, 64f), UiColors.Paper, ad.close_btn, Icon.Close, 26).Localized();
        ad.close_button.SceneObject.Anchor(1f, 1f);
        UiKit.RoundButton(screen, "Privacy", Icon.Info, new Vector2(28f, 28f), 52f, UiColors.Chip, ad.open_privacy, UiColors.Muted).SceneObject.Anchor(0f, 0f);
        screen.SetActive(false);
    }
}
