using Kickstand.Engine;
using Kickstand.Game.Ads;

namespace Kickstand.Game.Localization;

/// <summary>The button that opens the languages: in the restricted country it hides itself the first time it shows.</summary>
public sealed class lang_button_on_off : Behaviour
{
    protected override void Start()
    {
        if (PlacementRules.InRestrictedCountry()) SceneObject.SetActive(false);
    }
}
