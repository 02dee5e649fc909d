/*
 * Subscribes to the ad hooks on construction and appends one fixed word per raise to a single
 * list, from which the counts are worked out at each read. A test creates it just before the
 * action it measures, so earlier raises are not counted.
 */
using Kickstand.Game.Ads;

namespace Kickstand.Game.Tests.Ads;

/// <summary>Counts the raises of the three ad hooks while it lives, in the order they came.</summary>
public sealed class HookRecorder : IDisposable
{
    private readonly List<string> _raised = new();

    public HookRecorder()
    {
        AdHooks.On_Show_Custom_Interstitial += OnInterstitial;
        AdHooks.On_Show_Custom_Banner += OnShowBanner;
        AdHooks.On_Hide_Custom_Banner += OnHideBanner;
    }

    public IReadOnlyList<string> Raised => _raised;
    public int Interstitials => _raised.Count(r => r == "interstitial");
    public int ShowBanners => _raised.Count(r => r == "show banner");
    public int HideBanners => _raised.Count(r => r == "hide banner");

    private void OnInterstitial() => _raised.Add("interstitial");
    private void OnShowBanner() => _raised.Add("show banner");
    private void OnHideBanner() => _raised.Add("hide banner");

    /// <summary>
    /// The hooks are static, so without these removals a finished test's recorder would stay
    /// referenced and keep recording later raises.
    /// </summary>
    public void Dispose()
    {
        AdHooks.On_Show_Custom_Interstitial -= OnInterstitial;
        AdHooks.On_Show_Custom_Banner -= OnShowBanner;
        AdHooks.On_Hide_Custom_Banner -= OnHideBanner;
    }
}
