using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Content;
using Kickstand.Game.Core;

namespace Kickstand.Game.Scenes;

/// <summary>
/// The riding scene every airport level is played in: light and sky, the riding camera, the course of the chosen
/// level placed at the world origin.
/// </summary>
public static class Airport1Scene
{
    public const string Name = "Airport_1";

    public static void Build()
    {
        AirportEnvironment.Apply();
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().FieldOfView = 55f;
        camera.Transform.Position = new Vector3(2f, 3.2f, -9f);
        camera.Transform.EulerAngles = new Vector3(0f, 34f, 0f);

        var levels = AirportLevels.Templates();
        int level = GameLaunch.Level ?? game_data.Instance.level_no;
        EngineObject.Instantiate(levels[AirportLevels.IndexFor(level, levels.Length)], Vector3.Zero, Quaternion.Identity);
    }
}
