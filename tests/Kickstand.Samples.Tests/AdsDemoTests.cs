/*
 * Runs the two ads demo scenes without a window and checks what AdService's overlay shows. The
 * constructor sets the static store and build settings before it creates the runtime, and each
 * test then loads a scene and advances it by a counted number of frames. No button is pressed by
 * the tests; the demo scenes start their ads themselves.
 */
using Kickstand.Engine;
using Kickstand.Game.Platform;

namespace Kickstand.Samples.Tests;

/// <summary>The ads demo headless: its buttons make the pause panel's and the double-coins button's calls.</summary>
public sealed class AdsDemoTests : IDisposable
{
    private readonly Runtime _runtime;

    public AdsDemoTests()
    {
        StoredSettings.Store = new MemorySettingsStore();
        App.Build = new BuildSettings(new Dictionary<string, string>
        {
            // Nothing listens here: the cross-promotion side stays empty, which the demo shows as blank slots.
            ["crosspromo_local_server"] = "http://127.0.0.1:9/local",
            ["geolocation_url"] = "http://127.0.0.1:9/geo",
        });
        _runtime = EngineSetup.Create(headless: true);
        DemoScenes.Register(_runtime.Scenes);
    }

    /// <summary>
    /// The build settings are static, so they are put back to empty for the tests that follow.
    /// </summary>
    public void Dispose()
    {
        _runtime.Dispose();
        App.Build = new BuildSettings();
    }

    [Fact]
    public void The_pause_demo_shows_a_test_interstitial_over_a_test_banner()
    {
        _runtime.Scenes.LoadNow(DemoScenes.AdsPaused);
        // 200 frames are about 3.3 seconds at 1/60 s each, time enough for the ads to load and
        // show.
        _runtime.Run(200);

        var overlay = AdService.Instance.Overlay;
        Assert.Equal(FullScreenAd.Interstitial, overlay.Showing);
        Assert.Equal("NetworkA", overlay.BannerNetwork);
        Assert.True(SceneObject.Find("AdService/TestAdCanvas/TestFullScreenAd")!.ActiveInHierarchy);
    }

    [Fact]
    public void The_double_coins_button_plays_a_test_video_that_doubles_the_coins_when_watched()
    {
        _runtime.Scenes.LoadNow(DemoScenes.AdsVideo);
        _runtime.Run(200);
        Assert.Equal(FullScreenAd.RewardedVideo, AdService.Instance.Overlay.Showing);

        // Turns the video's length into frames and adds five, so the end and its reward are
        // processed before the status is read.
        _runtime.Run((int)(AdService.Instance.Overlay.VideoSeconds * 60) + 5);
        var status = SceneObject.Find("Canvas/Status")!.GetComponent<Text>()!.Value;
        Assert.Contains("watched to the end on NetworkA: coins doubled", status);
        Assert.Contains("Level coins: 80", status);
    }
}
