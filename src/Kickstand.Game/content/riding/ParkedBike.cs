using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.Content.BikeGeometry;

namespace Kickstand.Game.Content;

/// <summary>
/// The player's bike standing still on its kickstand, only to be seen: the same parts as the ridden bike, nothing
/// that rides. It stands on its origin facing +Z, leaning a little to its left.
/// </summary>
internal static class ParkedBike
{
    public const float Lean = 8f;

    /// <summary>Where a rider sits, above the origin.</summary>
    public static readonly Vector3 Saddle = new(0f, 0.95f, -0.2f);

    /// <param name="rider">The rider number whose bike it is, from 1; an unknown number parks the first.</param>
    public static SceneObject Build(SceneObject parent, int rider)
    {
        var look = RiderLook.Riders[rider >= 1 && rider <= RiderLook.Riders.Length ? rider - 1 : 0];
        var bike = parent.CreateChild("Parked bike");
        var frame = bike.CreateChild("Frame");
        frame.Transform.LocalEulerAngles = new Vector3(0f, 0f, Lean);
        var material = new Material(Shader.Lit, look.Name + " parked bike");
        Part(frame, "Body", BikeMeshes.Body(look.Paint), material, Vector3.Zero);
        var fork = Part(frame, "Fork", BikeMeshes.ForkLowers(look.Paint), material, FrontAxleRest);
        Part(fork, "Front wheel", BikeMeshes.Wheel(look.Spokes), material, Vector3.Zero);
        var axle = RearAxleRest - SwingArmPivot;
        var arm = Part(frame, "Swing arm", BikeMeshes.SwingArm(axle), material, SwingArmPivot);
        Part(arm, "Rear wheel", BikeMeshes.Wheel(look.Spokes), material, axle);
        var stand = new PropMesh().Cylinder(new Vector3(-0.16f, 0.22f, -0.15f), 0.025f, 0.5f, ColorPalette.Metal, 5,
            turn: Rotations.Euler(0f, 0f, 20f));
        Part(frame, "Kickstand", stand.Build("Kickstand"), material, Vector3.Zero);
        return bike;
    }

    private static SceneObject Part(SceneObject parent, string name, Mesh mesh, Material material, Vector3 at)
    {
        var part = parent.CreateChild(name);
        part.Transform.LocalPosition = at;
        var renderer = part.AddComponent<MeshRenderer>();
        (renderer.Mesh, renderer.SharedMaterial) = (mesh, material);
        return part;
    }
}
