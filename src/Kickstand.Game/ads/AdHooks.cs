using Kickstand.Engine;

namespace Kickstand.Game.Ads;

public delegate void Show_Custom_Interstitial();

/// <summary>The type of both banner hooks, the show one as well as the hide one.</summary>
public delegate void Hide_Custom_Banner();

/// <summary>
/// The game's hooks on the ad service: raised when the networks have nothing to show, so the house ads can
/// stand in, and when a network banner comes up or banners are hidden, so the house banner closes.
/// A house ad subscribes while it is active and removes exactly its handler when it becomes inactive.
/// </summary>
public static class AdHooks
{
    /// <summary>An interstitial was asked for while online and no network had one ready.</summary>
    public static event Show_Custom_Interstitial? On_Show_Custom_Interstitial;

    /// <summary>A banner was asked for and no network could supply one.</summary>
    public static event Hide_Custom_Banner? On_Show_Custom_Banner;

    /// <summary>A network banner appeared, or banners were asked to hide.</summary>
    public static event Hide_Custom_Banner? On_Hide_Custom_Banner;

    public static void show_custom_inst() => On_Show_Custom_Interstitial?.Invoke();

    public static void show_custom_banner() => On_Show_Custom_Banner?.Invoke();

    public static void hide_custom_banner() => On_Hide_Custom_Banner?.Invoke();

    /// <summary>True when the device reports any network reachability.</summary>
    public static bool is_internet_avail() => App.InternetReachability != NetworkReachability.NotReachable;
}
