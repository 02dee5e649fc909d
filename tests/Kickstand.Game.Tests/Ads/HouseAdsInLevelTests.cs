using Kickstand.Engine;
using Kickstand.Game.Ads;
using Kickstand.Game.Platform;
using Kickstand.Game.Riding;
using Kickstand.Game.Scenes;
using Kickstand.Game.Tests.Level;
using Kickstand.PromoServer;

namespace Kickstand.Game.Tests.Ads;

/// <summary>A level against the promo server with the test networks set to fill nothing: the house ads take their place.</summary>
public sealed class HouseAdsInLevelTests : LevelFlowFixture
{
    private readonly ContentServer _server = new(ContentFolder.Default());

    public HouseAdsInLevelTests()
    {
        _server.Start();
        App.Build.Set(CrossPromoSettings.LocalServerKey, _server.BaseUrl + "/local");
        App.Build.Set(CrossPromoSettings.GlobalServerKey, _server.BaseUrl + "/global");
        App.Build.Set(CrossPromoSettings.GeolocationKey, _server.BaseUrl + "/geo/country.json");
        var ads = AdService.Instance;
        foreach (var network in ads.Networks) (network.InterstitialFill, network.BannerFill, network.RewardedFill) = (false, false, false);
        StartAds();
    }

    public override void Dispose()
    {
        base.Dispose();
        _server.Dispose();
    }

    private static SceneObject HouseAds => SceneObject.Find(HouseAdsBuilder.ObjectName)!;

    [Fact]
    public void The_pause_key_brings_the_house_interstitial_over_the_pause_panel_and_Escape_closes_only_the_ad()
    {
        LoadLevel(2);
        // The level asked for an interstitial before anything was downloaded: nothing shows and nothing waits.
        Assert.Null(Custom_Interstitial.OnScreen);
        FramesUntil(() => Runtime.GetSystem<WebRequests>()!.RunningCount == 0, "the downloads");
        TapStart();

        Input.Script.Tap(RidingKeys.Of(RidingAction.Pause)[0]);
        Frames(3);
        var house = HouseAds.GetComponent<Custom_Interstitial>()!;
        Assert.True(house.Showing, "the house interstitial did not answer the pause");
        Assert.True(Level.Gui.pause_panel!.ActiveInHierarchy);
        Assert.Equal(0f, Time.TimeScale);

        Input.Script.Tap(KeyCode.Escape);
        Frames(3);
        Assert.False(house.Showing);
        Assert.True(Level.Gui.pause_panel.ActiveInHierarchy, "the key that closed the ad also resumed the race");

        // The banner failed at every network, so the house banner stands in; the pause holds its rotation.
        var banner = HouseAds.GetComponent<custom_banner_timer>()!;
        FramesUntil(() => banner.Showing, "the house banner");
        int shown = banner.rand;
        Seconds(4f);
        Assert.Equal(shown, banner.rand);
        Assert.True(Level.Gui.pause_panel.GetComponentInChildren<native_icon_ad>()!.Showing);

        Press(Element(PausePanelBuilder.ResumeButton));
        Assert.False(banner.Showing);
    }
}
