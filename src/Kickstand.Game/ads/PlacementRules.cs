using Kickstand.Game.Core;

namespace Kickstand.Game.Ads;

/// <summary>
/// The two start-up rules that ad-bound buttons follow: whether the release date has passed (interstitials
/// may show) and whether the restricted-country rule is switched off for this build. The start-up scene
/// owns both and plugs them in here; until it does, the date has not passed and the country rule is on.
/// </summary>
public static class PlacementRules
{
    public const string RestrictedCountry = Get_Data_From_Server.CountryWhenUnknown;

    public static Func<bool> DevRelease { get; set; } = static () => false;

    public static Func<bool> IgnoreCountry { get; set; } = static () => false;

    /// <summary>The stored country is the restricted one and the build does not ignore it.</summary>
    public static bool InRestrictedCountry()
        => !IgnoreCountry() && StoredKeys.WhichCountry.Value == RestrictedCountry;
}
