using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Content;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Scenes;

/// <summary>
/// The riding pieces every riding scene needs: the input controller, the main camera with the riding camera and
/// the level controller with the rider templates and the sound controller's template. The level start calls
/// <see cref="GameController.CallAwake"/> on the controller once the course is placed.
/// </summary>
public static class RidingRig
{
    /// <summary>Camera from the bike: a little behind and above, 10 m out in front of the riding plane.</summary>
    public static readonly Vector3 CameraOffset = new(-1.5f, 2f, -10f);

    private static SceneObject? _sounds;

    public static GameController Create()
    {
        new SceneObject("InputController").AddComponent<InputController>();
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().FieldOfView = 55f;
        camera.AddComponent<CameraController>().offset = CameraOffset;

        var controller = new SceneObject("GameControllerBike").AddComponent<GameController>();
        controller.Playerstemplate = BikeTemplates.All;
        controller.SoundControllertemplate = _sounds ??= RidingSounds.Template();
        return controller;
    }
}
