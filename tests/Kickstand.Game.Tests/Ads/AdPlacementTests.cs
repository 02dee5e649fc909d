/*
 * Drives the ad service against test networks and checks which of three outcomes a request has: a
 * network ad on the overlay, a hook for the house ads, or nothing. Time is simulated: the
 * constructor sets a load time of 0.5 s for the networks, and tests advance it with Seconds, so a
 * wait of 0.6 s covers one load. Most tests call StartNetworks first; those that skip it check the
 * service before anything has loaded. HookRecorder keeps the raised hooks in order, and the
 * overlay tells what is on screen. A second class checks how a key string is turned into a
 * network.
 */
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Platform;

namespace Kickstand.Game.Tests.Ads;

/// <summary>When the ad service shows a network ad, hands over to the house ads through the hooks, or stays silent.</summary>
public sealed class AdPlacementTests : AdsFixture
{
    private readonly HookRecorder _hooks = new();
    private readonly AdService _ads;

    public AdPlacementTests()
    {
        _ads = AdService.Instance;
        // Every wait in this class is measured against this value: 0.6 s covers one load, 1.1 s
        // two in a row.
        foreach (var network in _ads.Networks) network.LoadSeconds = 0.5f;
    }

    public override void Dispose()
    {
        _hooks.Dispose();
        base.Dispose();
    }

    private TestAdNetwork A => _ads.Network(AdNetwork.NetworkA);
    private TestAdNetwork B => _ads.Network(AdNetwork.NetworkB);

    /// <summary>Starts the networks and lets their first ads load.</summary>
    private void StartNetworks()
    {
        _ads.Initialize();
        Seconds(0.6f);
    }

    /// <summary>
    /// Changes the fixture's fixed status, so it takes effect at the next request and leaves ads
    /// that have already loaded in place.
    /// </summary>
    private void Offline() => Network.Reachability = NetworkReachability.NotReachable;

    [Fact]
    public void Online_with_no_interstitial_loaded_raises_the_house_hook_and_asks_no_network()
    {
        // Asked twice, before the networks start and before their first load ends; either way the
        // house ads are called at once instead of waiting for a load.
        _ads.ShowInterstitial();
        Assert.Equal(1, _hooks.Interstitials);

        _ads.Initialize();
        _ads.ShowInterstitial(); // started, but nothing has loaded yet
        Assert.Equal(2, _hooks.Interstitials);
        Assert.Equal(FullScreenAd.None, _ads.Overlay.Showing);
    }

    [Fact]
    public void Offline_with_no_interstitial_loaded_shows_nothing_at_all()
    {
        // The connection is gone from the start. Where the online case raises the house hook, here
        // both the hook list and the overlay must stay empty, before and after the networks start.
        Offline();
        _ads.ShowInterstitial();
        StartNetworks();
        A.InterstitialFill = B.InterstitialFill = false;
        _ads.ShowInterstitial(AdNetwork.NetworkB);

        Assert.Empty(_hooks.Raised);
        Assert.Equal(FullScreenAd.None, _ads.Overlay.Showing);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_loaded_network_interstitial_is_shown_online_and_offline(bool online)
    {
        StartNetworks();
        // Going offline after the load is what matters: an ad already held needs no connection to
        // be shown.
        if (!online) Offline();
        bool closed = false;
        _ads.ShowInterstitial(() => closed = true);

        Assert.Equal(FullScreenAd.Interstitial, _ads.Overlay.Showing);
        Assert.Equal("NetworkA", _ads.Overlay.FullScreenNetwork);
        Assert.Empty(_hooks.Raised);

        _ads.Overlay.CloseInterstitial();
        Assert.True(closed);
        // Closing uses the ad up, so readiness drops until another 0.5 s load has passed.
        Assert.False(A.IsInterstitialReady); // it loads its next ad
        Seconds(0.6f);
        Assert.True(A.IsInterstitialReady);
    }

    [Theory]
    [InlineData(true, true, "NetworkB")]
    [InlineData(false, true, "NetworkA")]
    [InlineData(true, false, "NetworkB")]
    [InlineData(false, false, null)]
    public void A_named_network_is_used_when_it_has_an_ad_else_the_mediation_order(bool bFills, bool aFills, string? shown)
    {
        // The fill flags are set before the start because the first load follows at once. NetworkB
        // is asked for by name; when it is empty NetworkA steps in, and when both are empty the
        // house hook is raised once.
        B.InterstitialFill = bFills;
        A.InterstitialFill = aFills;
        StartNetworks();
        _ads.ShowInterstitial(AdNetwork.NetworkB);

        Assert.Equal(shown ?? "", _ads.Overlay.FullScreenNetwork);
        Assert.Equal(shown is null ? 1 : 0, _hooks.Interstitials);
    }

    [Fact]
    public void Removed_ads_silence_banners_and_interstitials_but_not_the_hide_hook_or_videos()
    {
        StartNetworks();
        _ads.RemoveAds(true);
        Assert.Equal(1, StoredKeys.RemoveAds.Value);
        // Removing ads raises the hide hook itself, so a house banner on screen goes away without
        // a separate call.
        Assert.Equal(["hide banner"], _hooks.Raised);

        _ads.ShowInterstitial();
        _ads.ShowInterstitial(AdNetwork.NetworkA);
        _ads.ShowBanner(BannerPosition.Bottom, BannerType.Smart);
        // Longer than two loads in a row, so a banner request that had slipped through would have
        // come up by now.
        Seconds(1.5f);
        Assert.Equal(FullScreenAd.None, _ads.Overlay.Showing);
        Assert.Null(_ads.Overlay.BannerNetwork);
        Assert.False(_ads.BannerOnScreen);
        Assert.Equal(["hide banner"], _hooks.Raised);

        // The hide hook still works with ads removed, making two in total: one from RemoveAds and
        // this one.
        _ads.HideBanner();
        Assert.Equal(2, _hooks.HideBanners);
        Assert.True(_ads.IsRewardVideoAvailable());

        _ads.RemoveAds(false);
        _ads.ShowInterstitial();
        Assert.Equal(FullScreenAd.Interstitial, _ads.Overlay.Showing);
    }

    [Fact]
    public void A_network_banner_that_comes_up_closes_the_house_banner()
    {
        _ads.ShowBanner(BannerPosition.Bottom, BannerType.Smart); // no network yet: the house banner stands in
        Assert.Equal(["show banner"], _hooks.Raised);
        Assert.False(_ads.BannerOnScreen);

        StartNetworks();
        _ads.ShowBanner(BannerPosition.Bottom, BannerType.Smart);
        Assert.False(_ads.BannerOnScreen); // still loading
        Seconds(0.6f);

        // The house banner stays until the network banner is really up; the hide hook comes with
        // the finished load, not with the request.
        Assert.Equal(["show banner", "hide banner"], _hooks.Raised);
        Assert.True(_ads.BannerOnScreen);
        Assert.Equal("NetworkA", _ads.Overlay.BannerNetwork);
    }

    [Fact]
    public void A_failing_network_passes_the_banner_request_on_and_the_house_banner_comes_after_the_last()
    {
        A.BannerFill = false;
        B.BannerFill = true;
        StartNetworks();
        _ads.ShowBanner(BannerPosition.Bottom, BannerType.Smart);
        // Networks are asked one after the other: A fails after 0.5 s and B delivers after another
        // 0.5 s, within 1.1 s.
        Seconds(1.1f);
        Assert.Equal("NetworkB", _ads.Overlay.BannerNetwork);
        Assert.Equal(["hide banner"], _hooks.Raised);

        B.BannerFill = false;
        _ads.ShowBanner(BannerPosition.Bottom, BannerType.Smart);
        Seconds(0.6f);
        // The first entry is the hide hook from the first half of the test. At 0.6 s only A has
        // failed, so the house banner must wait until B fails too, at about 1.0 s.
        Assert.Empty(_hooks.Raised.Skip(1)); // A has failed, B is still being asked
        Seconds(0.6f);
        Assert.Equal(["hide banner", "show banner"], _hooks.Raised);
        Assert.False(_ads.BannerOnScreen);
    }

    [Fact]
    public void Hiding_closes_the_house_banner_and_a_banner_still_loading_never_appears()
    {
        StartNetworks();
        _ads.ShowBanner(BannerPosition.Bottom, BannerType.Smart);
        _ads.HideBanner();
        // Enough time for the pending load to finish; its banner must be dropped, because the hide
        // request came after the show request.
        Seconds(1.5f);

        Assert.Equal(["hide banner"], _hooks.Raised);
        Assert.False(_ads.BannerOnScreen);
        Assert.Null(_ads.Overlay.BannerNetwork);

        _ads.ShowBanner(BannerPosition.Bottom, BannerType.Smart);
        Seconds(0.6f);
        _ads.HideBanner();
        Assert.Null(_ads.Overlay.BannerNetwork);
        Assert.False(_ads.BannerOnScreen);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void Consent_is_stored_as_1_or_2_and_counts_as_given_at_the_next_start(bool accept, int stored)
    {
        Assert.False(_ads.UserConsentWasSet());
        _ads.SetUserConsent(accept);
        Assert.Equal(stored, StoredKeys.UserConsent.Value);
        Assert.False(A.PersonalisedAds); // not started yet: nothing to pass on

        // Taking the store over to a new runtime imitates a restart of the game with its saved
        // settings. AdService.Instance is read again afterwards, since _ads was fetched before the
        // restart.
        var store = StoredSettings.Store;
        Runtime.Dispose();
        using var next = new Runtime(new HeadlessHost());
        StoredSettings.Store = store;
        Assert.True(AdService.Instance.UserConsentWasSet());
        AdService.Instance.Initialize();
        Assert.Equal(accept, AdService.Instance.Network(AdNetwork.NetworkA).PersonalisedAds);
    }

    [Fact]
    public void The_second_consent_kind_counts_and_a_later_answer_reaches_running_networks()
    {
        // A stored 0 already counts as an answer: what matters is that the key has been written,
        // not its value.
        StoredKeys.CcpaConsent.Value = 0;
        Assert.True(_ads.UserConsentWasSet());

        _ads.Initialize();
        _ads.SetUserConsent(true);
        // The networks are running by now, so the answer has to be passed on to them directly
        // instead of waiting for the next start.
        Assert.All(_ads.Networks, n => Assert.True(n.PersonalisedAds));
    }

    [Fact]
    public void A_rewarded_video_reports_once_whether_it_was_watched_to_the_end()
    {
        var reports = new List<(bool, string)>();
        _ads.ShowRewardedVideo((done, network) => reports.Add((done, network)));
        // With no video loaded the callback still runs, at once, with false and an empty network
        // name, so a caller waiting for it is not left hanging.
        Assert.Equal([(false, "")], reports); // nothing loaded

        StartNetworks();
        Assert.True(_ads.IsRewardVideoAvailable());
        _ads.ShowRewardedVideo((done, network) => reports.Add((done, network)));
        Assert.Equal(FullScreenAd.RewardedVideo, _ads.Overlay.Showing);
        Time.TimeScale = 0f; // the video plays in real time, also in a paused game
        // Stops half a second short of the end, when no new report may exist; the next 0.55 s
        // passes the end by 0.05 s.
        Seconds(_ads.Overlay.VideoSeconds - 0.5f);
        Assert.Single(reports);
        Seconds(0.55f);
        Assert.Equal((true, "NetworkA"), reports[1]);
        Assert.Equal(FullScreenAd.None, _ads.Overlay.Showing);
        Assert.False(_ads.IsRewardVideoAvailable());

        // Time for the next video to load. TimeScale is still 0, so loading must not depend on
        // game time either.
        Seconds(0.6f);
        _ads.ShowRewardedVideo((done, network) => reports.Add((done, network)));
        Seconds(1f);
        _ads.Overlay.CloseVideo();
        // Runs past the moment the closed video would have ended, to prove that it does not report
        // a second time.
        Seconds(_ads.Overlay.VideoSeconds);
        Assert.Equal((false, "NetworkA"), reports[2]);
        Assert.Equal(3, reports.Count);
    }

    [Fact]
    public void Initializing_again_changes_nothing()
    {
        StartNetworks();
        // No time passes after this second call, so ads thrown away and loaded again would show up
        // as not ready.
        _ads.Initialize();
        Assert.True(A.IsInterstitialReady);
        Assert.True(A.IsRewardedReady);
    }
}

public sealed class AdNetworkKeyTests
{
    /// <summary>
    /// Spaces around the name and letter case are ignored. "3" must give null although enum parsing
    /// in .NET accepts numbers, and so must unknown, empty and null keys.
    /// </summary>
    [Theory]
    [InlineData("NetworkB", AdNetwork.NetworkB)]
    [InlineData(" networkf ", AdNetwork.NetworkF)]
    [InlineData("3", null)]
    [InlineData("NetworkG", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void A_key_names_a_network_only_by_its_name(string? key, AdNetwork? network) => Assert.Equal(network, AdNetworks.FromKey(key));
}
