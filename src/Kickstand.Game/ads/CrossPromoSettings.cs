using Kickstand.Engine;

namespace Kickstand.Game.Ads;

/// <summary>
/// Build settings of the cross-promotion client: the two server base addresses, the geolocation address and
/// the product account, screen type and server choice of this build. The defaults point at the local
/// server of scripts/promo-server.
/// </summary>
public static class CrossPromoSettings
{
    public const string LocalServerKey = "crosspromo_local_server";
    public const string GlobalServerKey = "crosspromo_global_server";
    public const string GeolocationKey = "geolocation_url";
    public const string AccountKey = "crosspromo_account";
    public const string AccountTypeKey = "crosspromo_account_type";
    public const string ScreenTypeKey = "crosspromo_screen_type";

    public const string DefaultLocalServer = "http://127.0.0.1:8765/local";
    public const string DefaultGlobalServer = "http://127.0.0.1:8765/global";
    public const string DefaultGeolocation = "http://127.0.0.1:8765/geo/country.json";

    public static string LocalServer => ServerSetting(LocalServerKey, DefaultLocalServer);
    public static string GlobalServer => ServerSetting(GlobalServerKey, DefaultGlobalServer);
    public static string GeolocationUrl => App.Build.Get(GeolocationKey, DefaultGeolocation).Trim();

    public static Get_Data_From_Server.account Account => EnumSetting(AccountKey, Get_Data_From_Server.account.kickstand);
    public static Get_Data_From_Server.account_type AccountType => EnumSetting(AccountTypeKey, Get_Data_From_Server.account_type.local_account);
    public static Get_Data_From_Server.screen_type ScreenType => EnumSetting(ScreenTypeKey, Get_Data_From_Server.screen_type.landscape);

    /// <summary>The base address of a server, without a trailing slash (paths below it start with one).</summary>
    public static string ServerSetting(string key, string fallback) => App.Build.Get(key, fallback).Trim().TrimEnd('/');

    /// <summary>A member name or number; anything else falls back with a log line.</summary>
    private static T EnumSetting<T>(string key, T fallback) where T : struct, Enum
    {
        var text = App.Build.Get(key, "");
        if (text.Length == 0) return fallback;
        if (Enum.TryParse<T>(text, ignoreCase: true, out var value) && Enum.IsDefined(value)) return value;
        Log.Warn($"Build setting {key} = '{text}' is not one of {string.Join(", ", Enum.GetNames<T>())}; using {fallback}");
        return fallback;
    }
}
