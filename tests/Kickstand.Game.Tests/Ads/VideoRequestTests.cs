/*
 * Raises rewarded-video requests, by event or from an offer, and checks which offer's completion
 * handler runs. VideoRequestReceiver.Install in the constructor connects the requests to the ad
 * service. Loading is left to VideosLoaded, so tests can also look at the state before a video is
 * ready.
 */
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Platform;

namespace Kickstand.Game.Tests.Ads;

/// <summary>The hub's rewarded-video requests reach the ad service and the asking offer's completion handler.</summary>
public sealed class VideoRequestTests : AdsFixture
{
    /// <summary>
    /// The two offers name their handlers differently, and the receiver must reach both. Neither
    /// handler is an override, so its name is what ties it to the call.
    /// </summary>
    private sealed class UnlockOffer : Zelk
    {
        public int Watched;
        public void OnVideoWatched() => Watched++;
    }

    private sealed class CoinsOffer : Zelk
    {
        public int Watched;
        public void afterWatchedVideo() => Watched++;
    }

    private readonly AdService _ads;

    public VideoRequestTests()
    {
        VideoRequestReceiver.Install();
        _ads = AdService.Instance;
        foreach (var network in _ads.Networks) network.LoadSeconds = 0.5f;
    }

    private void VideosLoaded()
    {
        _ads.Initialize();
        Seconds(0.6f);
    }

    [Fact]
    public void Availability_is_answered_on_the_asker_and_in_the_hub_flag()
    {
        var offer = new SceneObject("LevelUnlock").AddComponent<UnlockOffer>();
        Assert.False(offer.IsVideoAdAvailable);

        VideosLoaded();
        Assert.True(offer.IsVideoAdAvailable);
        // The answer to this event is left in the static flag read on the next line.
        ZelkEvents.Raise(ZelkEvents.CheckIfVideoAvailable);
        Assert.True(ZelkEvents.isVideoAvailableToShow);
    }

    [Fact]
    public void A_named_request_calls_that_offer_after_the_video_was_watched_to_the_end()
    {
        var unlock = new SceneObject("LevelUnlock").AddComponent<UnlockOffer>();
        var coins = new SceneObject("FreeCoins").AddComponent<CoinsOffer>();
        VideosLoaded();
        unlock.ShowVideoReWard();
        Assert.Equal(FullScreenAd.RewardedVideo, _ads.Overlay.Showing);

        // Runs 0.1 s past the end, so the video completes and the reward is due.
        Seconds(_ads.Overlay.VideoSeconds + 0.1f);
        Assert.Equal(1, unlock.Watched);
        Assert.Equal(0, coins.Watched);
    }

    [Fact]
    public void A_request_without_a_name_calls_the_active_offer_and_a_skipped_video_calls_nobody()
    {
        var coins = new SceneObject("FreeCoins").AddComponent<CoinsOffer>();
        var hidden = new SceneObject("Continue").AddComponent<CoinsOffer>();
        // Has the same handler as the other offer but is inactive, so the unnamed request must
        // pass it over.
        hidden.SceneObject.SetActive(false);
        VideosLoaded();

        ZelkEvents.Raise(ZelkEvents.showVideo);
        Seconds(1f);
        _ads.Overlay.CloseVideo();
        Assert.Equal(0, coins.Watched);

        // Gives the next video time to load, 0.5 s, before the second request.
        Seconds(0.6f);
        ZelkEvents.Raise(ZelkEvents.showVideo);
        Seconds(_ads.Overlay.VideoSeconds + 0.1f);
        Assert.Equal(1, coins.Watched);
        Assert.Equal(0, hidden.Watched);
    }

    [Fact]
    public void With_no_video_loaded_a_request_plays_nothing_and_calls_nobody()
    {
        // Initialize is not called here, so no network has a video even though the named offer
        // exists.
        var coins = new SceneObject("FreeCoins").AddComponent<CoinsOffer>();
        ZelkEvents.Raise(ZelkEvents.showVideo, "FreeCoins");
        Seconds(10f);

        Assert.Equal(FullScreenAd.None, _ads.Overlay.Showing);
        Assert.Equal(0, coins.Watched);
    }
}
