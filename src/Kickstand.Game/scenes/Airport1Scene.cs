using Kickstand.Engine;
using Kickstand.Game.Content;
using Kickstand.Game.Level;
using Kickstand.Game.Localization;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Scenes;

/// <summary>
/// The riding scene every airport level is played in: the airport's light and sky, the riding rig (input, camera,
/// level controller with the riders), the level flow over the airport's course templates — its level starter
/// places the course of the level the load was handed — and the autopilot when it rides.
/// </summary>
public static class Airport1Scene
{
    /// <param name="entry">The <see cref="LevelEntry"/> of the load; none rides the level chosen last.</param>
    public static void Build(object? entry)
    {
        Language_Changer_Manager.Place();
        AirportEnvironment.Apply();
        var controller = RidingRig.Create();
        LevelInterfaceBuilder.Build(RaceRecord.Begin(entry), AirportLevels.Templates(), controller.SceneObject);
        if (GameLaunch.Bot) new SceneObject("Autopilot").AddComponent<Autopilot>();
    }
}
