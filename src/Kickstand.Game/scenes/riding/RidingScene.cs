using Kickstand.Engine;
using Kickstand.Game.Level;
using Kickstand.Game.Localization;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Scenes;

/// <summary>
/// What every riding scene is made of: the riding rig (input, camera, level controller with the riders), the level
/// flow over every level's course template — its level starter places the race's course, which brings its area's
/// world, light and ambience with it — and the autopilot when it rides.
/// </summary>
public static class RidingScene
{
    public static void Build(RaceRecord race)
    {
        Language_Changer_Manager.Place();
        var controller = RidingRig.Create();
        LevelInterfaceBuilder.Build(race, CourseTemplates.Shipped, controller.SceneObject);
        if (GameLaunch.Bot) new SceneObject("Autopilot").AddComponent<Autopilot>();
    }
}
