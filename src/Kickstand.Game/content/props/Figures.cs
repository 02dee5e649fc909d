using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Content;

/// <summary>
/// People made of blocks: a "Body" object (the first child, which leans) holding the torso and head, with legs
/// and arms of their own hung from the hips and shoulders, so they can swing. They stand on the origin facing +Z.
/// </summary>
internal static class Figures
{
    public const float HipHeight = 0.9f;
    public const float ShoulderHeight = 1.45f;

    public sealed record Colours(Color Shirt, Color Trousers, Color Head);

    public static readonly Colours Rider = new(ColorPalette.Signal, ColorPalette.Charcoal, ColorPalette.Skin);
    public static readonly Colours Soldier = new(ColorPalette.LeavesLight * 0.8f, ColorPalette.Leaves * 0.7f, ColorPalette.Skin);
    public static readonly Colours GroundCrew = new(ColorPalette.Orange, ColorPalette.Cobalt, ColorPalette.Skin);

    /// <summary>The limbs of a figure, for a pose to swing.</summary>
    public sealed record Limbs(Transform Body, Transform LegLeft, Transform LegRight, Transform ArmLeft, Transform ArmRight);

    public static Limbs Build(SceneObject parent, Colours colours, Material material, bool helmet = false)
    {
        var body = parent.CreateChild("Body");
        var torso = new PropMesh()
            .Box(new Vector3(0f, 1.2f, 0f), new Vector3(0.46f, 0.62f, 0.26f), colours.Shirt)
            .Box(new Vector3(0f, 0.92f, 0f), new Vector3(0.44f, 0.12f, 0.25f), colours.Trousers)
            .Ball(new Vector3(0f, 1.7f, 0f), new Vector3(0.15f, 0.17f, 0.15f), colours.Head);
        if (helmet) torso.Ball(new Vector3(0f, 1.78f, 0f), new Vector3(0.18f, 0.11f, 0.18f), colours.Trousers);
        GroundDressing.AddRenderer(body, "Torso", torso.Build("Torso"), material);
        return new Limbs(body.Transform,
            Limb(body, "Leg L", new Vector3(-0.12f, HipHeight, 0f), 0.85f, 0.18f, colours.Trousers, material),
            Limb(body, "Leg R", new Vector3(0.12f, HipHeight, 0f), 0.85f, 0.18f, colours.Trousers, material),
            Limb(body, "Arm L", new Vector3(-0.3f, ShoulderHeight, 0f), 0.6f, 0.13f, colours.Shirt, material),
            Limb(body, "Arm R", new Vector3(0.3f, ShoulderHeight, 0f), 0.6f, 0.13f, colours.Shirt, material));
    }

    private static Transform Limb(SceneObject body, string name, Vector3 joint, float length, float thickness, Color color, Material material)
    {
        var limb = body.CreateChild(name);
        limb.Transform.LocalPosition = joint;
        var mesh = new PropMesh().Box(new Vector3(0f, -length * 0.5f, 0f), new Vector3(thickness, length, thickness), color).Build(name);
        GroundDressing.AddRenderer(limb, "Look", mesh, material);
        return limb.Transform;
    }
}
