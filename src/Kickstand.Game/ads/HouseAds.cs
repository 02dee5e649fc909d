using Kickstand.Engine;
using Kickstand.Game.Platform;

namespace Kickstand.Game.Ads;

/// <summary>What every house ad asks before it shows, and where it finds the downloaded games.</summary>
public static class HouseAds
{
    /// <summary>Ads are not removed and the device is online; otherwise no house ad shows.</summary>
    public static bool MayShow() => AdService.Instance.CanShowAds() && AdHooks.is_internet_avail();

    /// <summary>The cross-promotion client of the run, or <paramref name="previous"/> when none is found.</summary>
    public static Get_Data_From_Server? Client(Get_Data_From_Server? previous = null)
        => SceneObject.FindWithTag(Get_Data_From_Server.ObjectTag)?.GetComponent<Get_Data_From_Server>() ?? previous;

    /// <summary>A full-screen ad covers the game: a test network's, or the house interstitial.</summary>
    public static bool FullScreenShowing => AdService.Instance.Overlay.Showing != FullScreenAd.None || Custom_Interstitial.OnScreen is not null;
}
