using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Content;

/// <summary>The decoration kinds of the lesson signs, as course files name them.</summary>
public static class LessonSignKinds
{
    public const string LeanBack = "lean_back_sign";
    public const string LeanForward = "lean_forward_sign";
    public const string Brake = "brake_sign";
    public const string MovingHazard = "moving_hazard_sign";

    public static readonly IReadOnlyCollection<string> All = [LeanBack, LeanForward, Brake, MovingHazard];
}

/// <summary>
/// Signs that stand before the place where a course first asks for a skill, in pictures rather than words: a bike
/// leaning back with an arrow curling back, a bike leaning forward with an arrow curling forward, a red brake
/// board, a warning triangle for something that moves. Each stands on its origin facing the camera.
/// </summary>
internal static class LessonSigns
{
    private const string LeanBack = LessonSignKinds.LeanBack, LeanForward = LessonSignKinds.LeanForward, Brake = LessonSignKinds.Brake, MovingHazard = LessonSignKinds.MovingHazard;

    private static readonly Dictionary<string, Mesh> Made = new();

    private const float BoardY = 2.1f;

    /// <summary>The sign of that kind, or null when the kind is no lesson sign.</summary>
    public static Mesh? For(string kind)
    {
        if (Made.TryGetValue(kind, out var mesh)) return mesh;
        mesh = kind switch
        {
            LeanBack => LeanSign(back: true),
            LeanForward => LeanSign(back: false),
            Brake => BrakeSign(),
            MovingHazard => HazardSign(),
            _ => null,
        };
        if (mesh is not null) Made[kind] = mesh;
        return mesh;
    }

    private static PropMesh Post(Color board)
    {
        var mesh = new PropMesh()
            .Cylinder(new Vector3(-0.7f, BoardY * 0.5f, 0.06f), 0.06f, BoardY, ColorPalette.Metal, 6)
            .Cylinder(new Vector3(0.7f, BoardY * 0.5f, 0.06f), 0.06f, BoardY, ColorPalette.Metal, 6);
        mesh.Box(new Vector3(0f, BoardY + 0.1f, 0f), new Vector3(2.3f, 1.6f, 0.06f), ColorPalette.Hazard);
        mesh.Box(new Vector3(0f, BoardY + 0.1f, -0.02f), new Vector3(2.15f, 1.45f, 0.06f), board);
        return mesh;
    }

    /// <summary>A side-on bike pitched nose up (back) or nose down (forward), and an arrow bending the same way.</summary>
    private static Mesh LeanSign(bool back)
    {
        var mesh = Post(ColorPalette.Warning);
        float tilt = back ? 25f : -25f;
        var centre = new Vector3(-0.25f, BoardY + 0.05f, -0.06f);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, tilt * MathX.Deg2Rad);
        Vector3 At(float x, float y) => centre + Vector3.Transform(new Vector3(x, y, 0f), turn);
        var sideways = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        foreach (float x in new[] { -0.38f, 0.38f }) mesh.Cylinder(At(x, -0.12f), 0.2f, 0.04f, ColorPalette.Hazard, 10, turn: sideways);
        mesh.Add(Meshes.Box(), Matrix4x4.CreateScale(0.8f, 0.1f, 0.04f) * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(At(0f, 0.08f)), ColorPalette.Hazard);
        mesh.Add(Meshes.Box(), Matrix4x4.CreateScale(0.1f, 0.35f, 0.04f) * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(At(-0.08f, 0.3f)), ColorPalette.Hazard);
        // The arrow: an arc of short bars over the right of the board, its head at the end it turns toward.
        var arcCentre = new Vector3(0.55f, BoardY + 0.05f, -0.06f);
        for (int i = 0; i <= 6; i++)
        {
            float a = (back ? -60f + i * 40f : 240f - i * 40f) * MathX.Deg2Rad;
            var p = arcCentre + new Vector3(MathF.Cos(a) * 0.38f, MathF.Sin(a) * 0.38f, 0f);
            mesh.Add(Meshes.Box(), Matrix4x4.CreateScale(0.16f, 0.07f, 0.04f) * Matrix4x4.CreateRotationZ(a + MathF.PI / 2f) * Matrix4x4.CreateTranslation(p), ColorPalette.Signal);
        }
        float end = back ? 180f * MathX.Deg2Rad : 0f;
        var tip = arcCentre + new Vector3(MathF.Cos(end) * 0.38f, MathF.Sin(end) * 0.38f, 0f);
        mesh.Cylinder(tip + new Vector3(0f, -0.08f, 0f), 0.14f, 0.18f, ColorPalette.Signal, 3, topRadius: 0f, turn: Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI));
        return mesh.Build(back ? "Lean back sign" : "Lean forward sign");
    }

    /// <summary>A red octagon with a white bar: slow down here.</summary>
    private static Mesh BrakeSign()
    {
        var mesh = Post(ColorPalette.Snow);
        var upright = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 8f);
        mesh.Cylinder(new Vector3(0f, BoardY + 0.1f, -0.07f), 0.62f, 0.04f, ColorPalette.Signal, 8, turn: upright);
        mesh.Box(new Vector3(0f, BoardY + 0.1f, -0.1f), new Vector3(0.8f, 0.2f, 0.03f), ColorPalette.Snow);
        return mesh.Build("Brake sign");
    }

    /// <summary>A warning triangle with an exclamation mark and a double-headed arrow under it: this one moves.</summary>
    private static Mesh HazardSign()
    {
        var mesh = Post(ColorPalette.Snow);
        var flat = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        mesh.Cylinder(new Vector3(0f, BoardY + 0.25f, -0.07f), 0.62f, 0.04f, ColorPalette.Signal, 3, turn: flat * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));
        mesh.Cylinder(new Vector3(0f, BoardY + 0.25f, -0.09f), 0.44f, 0.04f, ColorPalette.Warning, 3, turn: flat * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));
        mesh.Box(new Vector3(0f, BoardY + 0.3f, -0.12f), new Vector3(0.08f, 0.26f, 0.03f), ColorPalette.Hazard);
        mesh.Box(new Vector3(0f, BoardY + 0.1f, -0.12f), new Vector3(0.08f, 0.08f, 0.03f), ColorPalette.Hazard);
        mesh.Box(new Vector3(0f, BoardY - 0.45f, -0.07f), new Vector3(1.2f, 0.07f, 0.03f), ColorPalette.Hazard);
        foreach (float side in new[] { -1f, 1f })
        {
            mesh.Cylinder(new Vector3(side * 0.66f, BoardY - 0.45f, -0.07f), 0.12f, 0.16f, ColorPalette.Hazard, 3, topRadius: 0f,
                turn: Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -side * MathF.PI / 2f));
        }
        return mesh.Build("Moving hazard sign");
    }
}
