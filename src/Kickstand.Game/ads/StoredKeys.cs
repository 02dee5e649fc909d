namespace Kickstand.Game.Ads;

// Stand-in until the framework's key catalogue lands on main.
internal static class StoredKeys
{
    public const string which_country = "which_country";
    public const string RemoveAds = "RemoveAds";
    public const string UserConsent = "UserConsent";
    public const string CcpaConsent = "CcpaConsent";
}
