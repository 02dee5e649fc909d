using Kickstand.Engine;
using Kickstand.Game.Ads;
using Kickstand.Game.Core;

namespace Kickstand.Game.Menus;

/// <summary>
/// Looks the player's country up again after every scene load while it is unknown (stored as the restricted
/// one), so a game started offline loses the restricted rules once the network is back. The first lookup of a
/// run is the cross-promotion client's, when it is there.
/// </summary>
public class GeoData : Behaviour
{
    private Sequence? _asking;

    protected override void Awake()
    {
        SceneObject.KeepAcrossScenes();
        Runtime.Current.Scenes.SceneLoaded += AfterSceneLoad;
        if (SceneObject.FindWithTag(Get_Data_From_Server.ObjectTag) is null) Ask();
    }

    protected override void OnDestroy() => Runtime.Current.Scenes.SceneLoaded -= AfterSceneLoad;

    private void AfterSceneLoad(Scene scene)
    {
        if (StoredKeys.WhichCountry.Value == PlacementRules.RestrictedCountry) Ask();
    }

    private void Ask()
    {
        if (_asking is { IsRunning: true }) return;
        _asking = StartSequence(CountryLookup.Ask());
    }
}
