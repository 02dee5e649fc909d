using Kickstand.Engine;
using Kickstand.Game.Platform;
using Kickstand.Game.Riding;
using Kickstand.Game.Tests.Level;

namespace Kickstand.Game.Tests.Ads;

/// <summary>The test networks' full-screen ads over a level: the keys that open and close them reach nothing under them.</summary>
public sealed class TestAdsInLevelTests : LevelFlowFixture
{
    public TestAdsInLevelTests() => StartAds();

    /// <param name="adsUpdateLast">The ad service woken after the level, so its behaviours update after the level's keys.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Escape_pauses_into_a_test_interstitial_and_closing_it_with_Escape_leaves_the_race_paused(bool adsUpdateLast)
    {
        LoadLevel(2);
        if (adsUpdateLast)
        {
            var ads = SceneObject.Find(nameof(AdService))!;
            ads.SetActive(false);
            ads.SetActive(true);
        }
        var overlay = AdService.Instance.Overlay;
        if (overlay.Showing != FullScreenAd.None) { overlay.CloseInterstitial(); Frames(3); }
        TapStart();
        Seconds(0.5f);

        Input.Script.Tap(RidingKeys.Of(RidingAction.Pause)[0]);
        Frames(3);
        Assert.True(overlay.Showing == FullScreenAd.Interstitial, "the pause key closed the ad it asked for");
        Assert.True(Level.Gui.pause_panel!.ActiveInHierarchy);

        Input.Script.Tap(KeyCode.Escape);
        Frames(3);
        Assert.Equal(FullScreenAd.None, overlay.Showing);
        Assert.True(Level.Gui.pause_panel.ActiveInHierarchy, "the key that closed the ad also resumed the race");
        Assert.Equal(0f, Time.TimeScale);
    }
}
