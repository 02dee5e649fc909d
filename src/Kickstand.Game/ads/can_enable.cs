using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Ads;

/// <summary>
/// Hides a menu button that ads, the release date or the restricted country rule out, each time the button
/// becomes active. A hidden button stays hidden as far as this component is concerned.
/// </summary>
public sealed class can_enable : Behaviour
{
    public bool is_language_changer_button;
    public bool can_show_without_date;
    public bool is_remove_button;

    protected override void OnEnable()
    {
        if (ShouldHide()) SceneObject.SetActive(false);
    }

    /// <summary>Hides the button when ads are removed, unless it opens the languages.</summary>
    public void disable_obj()
    {
        if (AdsRemoved && !is_language_changer_button) SceneObject.SetActive(false);
    }

    private static bool AdsRemoved => StoredKeys.RemoveAds.Value == 1;

    private bool ShouldHide()
    {
        if (is_remove_button) return AdsRemoved;
        if (!can_show_without_date && !PlacementRules.DevRelease() && !is_language_changer_button) return true;
        if (PlacementRules.InRestrictedCountry()) return true;
        return AdsRemoved && !is_language_changer_button;
    }
}
