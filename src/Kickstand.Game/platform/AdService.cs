using Kickstand.Engine;
using Kickstand.Game.Ads;
using Kickstand.Game.Core;

namespace Kickstand.Game.Platform;

/// <summary>
/// The ad service: one process-wide facade over a mediation layer of test networks, with consent, banners,
/// interstitials and rewarded videos. When the networks have nothing, it raises the game's hooks
/// (<see cref="AdHooks"/>) so the house ads stand in. Everything runs on the main thread.
/// </summary>
public sealed class AdService : Behaviour
{
    private static AdService? _instance;

    // Made with the component: a scene being built wakes its components only when the build is done.
    private readonly List<TestAdNetwork> _networks = Enum.GetValues<AdNetwork>().Select(static id => new TestAdNetwork(id)).ToList();
    private TestAdOverlay? _overlay;
    private int _bannerRequest;
    private bool _bannersHidden;

    /// <summary>The facade, created on first use on an object of its own that survives scene changes.</summary>
    public static AdService Instance
    {
        get
        {
            if (_instance.IsAlive()) return _instance!;
            var holder = new SceneObject(nameof(AdService));
            holder.KeepAcrossScenes();
            holder.AddComponent<TestAdOverlay>();
            holder.AddComponent<TestAdOverlayView>();
            _instance = holder.AddComponent<AdService>();
            return _instance;
        }
    }

    /// <summary>The networks in mediation order.</summary>
    public IReadOnlyList<TestAdNetwork> Networks => _networks;

    public TestAdNetwork Network(AdNetwork id) => _networks[(int)id];

    public TestAdOverlay Overlay => _overlay ??= GetComponent<TestAdOverlay>() ?? SceneObject.AddComponent<TestAdOverlay>();

    public bool IsInitialized { get; private set; }

    /// <summary>True while a network banner is displayed.</summary>
    public bool BannerOnScreen { get; private set; }

    protected override void Awake() => VideoRequestReceiver.Install();

    protected override void Update()
    {
        foreach (var network in _networks) network.Tick();
    }

    public bool UserConsentWasSet() => StoredKeys.UserConsent.Exists || StoredKeys.CcpaConsent.Exists;

    /// <summary>Stores the answer (1 accepted, 2 declined) and hands it to the networks once they run.</summary>
    public void SetUserConsent(bool accept)
    {
        StoredKeys.UserConsent.Value = accept ? 1 : 2;
        if (!IsInitialized) return;
        foreach (var network in _networks) network.PersonalisedAds = accept;
    }

    /// <summary>The networks start loading their ads; later calls do nothing.</summary>
    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        bool personalised = StoredKeys.UserConsent.Value == 1;
        foreach (var network in _networks) network.Start(personalised);
        Log.Info($"Ad service started with test networks {string.Join(", ", _networks.Where(n => n.Enabled).Select(n => n.Name))}");
    }

    public bool CanShowAds() => StoredKeys.RemoveAds.Value == 0;

    public void RemoveAds(bool remove)
    {
        StoredKeys.RemoveAds.Value = remove ? 1 : 0;
        if (remove) HideBanner();
    }

    public void ShowBanner(BannerPosition position, BannerType bannerType)
    {
        if (!CanShowAds()) return;
        _bannersHidden = false;
        AskForBanner(++_bannerRequest, 0, position);
    }

    /// <summary>Asks the networks from <paramref name="from"/> on, in mediation order; the house banner stands in when none is left.</summary>
    private void AskForBanner(int request, int from, BannerPosition position)
    {
        for (int i = from; i < _networks.Count; i++)
        {
            var network = _networks[i];
            if (!network.Started || !network.Enabled) continue;
            int next = i + 1;
            network.RequestBanner(
                displayed: () => BannerDisplayed(request, network, position),
                failed: () =>
                {
                    if (_bannersHidden || request != _bannerRequest) return;
                    AskForBanner(request, next, position);
                });
            return;
        }
        AdHooks.show_custom_banner();
        BannerOnScreen = false;
    }

    private void BannerDisplayed(int request, TestAdNetwork network, BannerPosition position)
    {
        // A banner that arrives after a hide request, or for an older request, stays off screen.
        if (_bannersHidden || request != _bannerRequest) return;
        Overlay.ShowBanner(network.Name, position);
        AdHooks.hide_custom_banner();
        BannerOnScreen = true;
    }

    public void HideBanner()
    {
        AdHooks.hide_custom_banner();
        _bannersHidden = true;
        foreach (var network in _networks) network.CancelBanner();
        Overlay.HideBanner();
        BannerOnScreen = false;
    }

    /// <summary>One full-screen ad from the first network that has one ready, or the house interstitial hook.</summary>
    public void ShowInterstitial(Action? closed = null) => RequestInterstitial(null, closed);

    /// <summary>As <see cref="ShowInterstitial(Action?)"/>, from <paramref name="network"/> when it has one ready.</summary>
    public void ShowInterstitial(AdNetwork network, Action? closed = null) => RequestInterstitial(network, closed);

    private void RequestInterstitial(AdNetwork? wanted, Action? closed)
    {
        if (!CanShowAds() || HouseAds.FullScreenShowing) return;
        var ready = wanted is AdNetwork id && Network(id).IsInterstitialReady
            ? Network(id)
            : _networks.FirstOrDefault(static n => n.IsInterstitialReady);
        if (ready is null)
        {
            // Online, the house interstitial stands in; offline nothing is shown.
            if (AdHooks.is_internet_avail()) AdHooks.show_custom_inst();
            return;
        }
        Overlay.ShowInterstitial(ready.Name, () =>
        {
            ready.ReloadInterstitial();
            closed?.Invoke();
        });
    }

    public bool IsRewardVideoAvailable() => _networks.Any(static n => n.IsRewardedReady);

    /// <summary>
    /// Plays a rewarded video; <paramref name="completed"/> runs once when it closes, with true only when it was
    /// watched to the end, and at once with false when no network has one ready.
    /// </summary>
    public void ShowRewardedVideo(Action<bool, string> completed)
    {
        var ready = Overlay.Showing == FullScreenAd.None ? _networks.FirstOrDefault(static n => n.IsRewardedReady) : null;
        if (ready is null)
        {
            Report(completed, false, "");
            return;
        }
        Overlay.ShowVideo(ready.Name, watched =>
        {
            ready.ReloadRewarded();
            Report(completed, watched, ready.Name);
        });
    }

    private static void Report(Action<bool, string> completed, bool watched, string network)
    {
        try { completed(watched, network); }
        catch (Exception ex) { Log.Error(ex, "The rewarded video's completion handler failed"); }
    }
}
