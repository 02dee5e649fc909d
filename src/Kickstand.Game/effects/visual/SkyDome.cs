using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Effects;

/// <summary>
/// The far sky around the camera: it stays centred on the main camera and turns by its material's "_Rotation",
/// the angle a sky rotator writes, so distant clouds wheel slowly around the rider.
/// </summary>
public class SkyDome : Behaviour
{
    public Material? skyMaterial;

    protected override void LateUpdate()
    {
        if (skyMaterial is null || Camera.Main is not { } main) return;
        var eye = main.Transform.Position;
        Transform.Position = new Vector3(eye.X, 0f, eye.Z);
        Transform.Rotation = Rotations.Euler(0f, skyMaterial.GetFloat(SkyRotate.RotationProperty), 0f);
    }
}
