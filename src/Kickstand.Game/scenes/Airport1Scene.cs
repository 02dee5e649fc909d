using Kickstand.Engine;
using Kickstand.Game.Content;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Scenes;

/// <summary>
/// The riding scene every airport level is played in: the airport's light and sky, the riding rig (input, camera,
/// level controller with the riders), the level flow over the airport's course templates — its level starter
/// places the chosen level's course — and the autopilot when it rides.
/// </summary>
public static class Airport1Scene
{
    public static void Build()
    {
        AirportEnvironment.Apply();
        var controller = RidingRig.Create();
        LevelInterfaceBuilder.Build(AirportLevels.Templates(), controller.SceneObject);
        if (GameLaunch.Bot) new SceneObject("Autopilot").AddComponent<Autopilot>();
    }
}
