using Kickstand.Game.Ads;
using Kickstand.Game.Platform;

namespace Kickstand.Game.Level;

public partial class IngameGui
{
    /// <summary>The two networks that interstitials without a key alternate between, first one first.</summary>
    public static readonly AdNetwork[] AlternatingNetworks = [AdNetwork.NetworkA, AdNetwork.NetworkB];

    public void Show_Banner() => AdService.Instance.ShowBanner(BannerPosition.Bottom, BannerType.Smart);

    public void Hide_Banner() => AdService.Instance.HideBanner();

    /// <summary>
    /// An interstitial from the network <paramref name="ad_is"/> names; without a key, from the two alternating
    /// networks in turn, whichever moment asks.
    /// </summary>
    public void show_ad_without_date_checker(string? ad_is)
    {
        if (string.IsNullOrEmpty(ad_is))
        {
            ad_is = AlternatingNetworks[switch_ad ? 1 : 0].ToString();
            switch_ad = !switch_ad;
        }
        RequestInterstitial(ad_is);
    }

    /// <summary>As the request with a key, but only after the release date and outside the restricted country.</summary>
    public void show_ad_with_date_checker(string? ad_is)
    {
        if (PlacementRules.InRestrictedCountry() || !PlacementRules.DevRelease()) return;
        RequestInterstitial(ad_is);
    }

    private static void RequestInterstitial(string? key)
    {
        if (AdNetworks.FromKey(key) is AdNetwork network) AdService.Instance.ShowInterstitial(network);
        else AdService.Instance.ShowInterstitial();
    }
}
