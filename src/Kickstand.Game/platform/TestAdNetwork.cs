using Kickstand.Engine;

namespace Kickstand.Game.Platform;

/// <summary>
/// A test network of the mediation layer: whether it is configured, whether it fills interstitials, banners
/// and rewarded videos, and how long (real seconds) an ad takes to load are settings, read from the build
/// settings "ads_network_NAME_enabled", "_interstitial", "_banner", "_rewarded", "_load_seconds", and can be
/// changed at run time (tests script them). Its ads are the marked test ads the game draws itself.
/// </summary>
public sealed class TestAdNetwork
{
    private double _interstitialReadyAt = double.PositiveInfinity;
    private double _rewardedReadyAt = double.PositiveInfinity;
    private PendingBanner? _pendingBanner;

    public TestAdNetwork(AdNetwork id)
    {
        Id = id;
        bool firstTwo = id is AdNetwork.NetworkA or AdNetwork.NetworkB;
        var prefix = $"ads_network_{id}_";
        Enabled = App.Build.GetBool(prefix + "enabled", firstTwo);
        InterstitialFill = App.Build.GetBool(prefix + "interstitial", firstTwo);
        BannerFill = App.Build.GetBool(prefix + "banner", id == AdNetwork.NetworkA);
        RewardedFill = App.Build.GetBool(prefix + "rewarded", id == AdNetwork.NetworkA);
        LoadSeconds = Math.Max(0f, App.Build.GetFloat(prefix + "load_seconds", 1.5f));
    }

    public AdNetwork Id { get; }
    public string Name => Id.ToString();

    /// <summary>Configured in this build; a network that is not is never asked.</summary>
    public bool Enabled { get; set; }

    public bool InterstitialFill { get; set; }
    public bool BannerFill { get; set; }
    public bool RewardedFill { get; set; }
    public float LoadSeconds { get; set; }

    /// <summary>The player's consent to personalised ads, as handed on by the service.</summary>
    public bool PersonalisedAds { get; set; }

    public bool Started { get; private set; }

    public bool IsInterstitialReady => Started && Enabled && InterstitialFill && Time.RealTime >= _interstitialReadyAt;
    public bool IsRewardedReady => Started && Enabled && RewardedFill && Time.RealTime >= _rewardedReadyAt;

    /// <summary>The service was initialized: start loading an interstitial and a rewarded video.</summary>
    internal void Start(bool personalised)
    {
        Started = true;
        PersonalisedAds = personalised;
        ReloadInterstitial();
        ReloadRewarded();
    }

    internal void ReloadInterstitial() => _interstitialReadyAt = Time.RealTime + LoadSeconds;
    internal void ReloadRewarded() => _rewardedReadyAt = Time.RealTime + LoadSeconds;

    /// <summary>Asks for a banner; after the load time one of the two answers is given (on the main thread, from <see cref="Tick"/>).</summary>
    internal void RequestBanner(Action displayed, Action failed)
        => _pendingBanner = new PendingBanner(Time.RealTime + LoadSeconds, displayed, failed);

    internal void CancelBanner() => _pendingBanner = null;

    internal void Tick()
    {
        if (_pendingBanner is not { } pending || Time.RealTime < pending.AnswerAt) return;
        _pendingBanner = null;
        if (Enabled && BannerFill) pending.Displayed();
        else pending.Failed();
    }

    private sealed record PendingBanner(double AnswerAt, Action Displayed, Action Failed);
}
