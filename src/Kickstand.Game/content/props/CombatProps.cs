/*
 * Builds the coloured combat meshes out of simple shapes, each on first use. Every property chains
 * PropMesh calls and ends in Build; the ??= then keeps the finished mesh in a static field, so
 * later reads return the same instance. CombatTemplates hangs several of these meshes on its
 * effect objects and chooses the material there, so only shape and colour are settled here.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Content;

/// <summary>The meshes of the fighting: the strike jet, a launcher with its ball, a smoke burst, the power pick-ups.</summary>
internal static class CombatProps
{
    /// <summary>
    /// Each stays null until its property is first read; a change to a stored mesh would show on
    /// everything that draws it.
    /// </summary>
    private static Mesh? _jet, _ball, _launcher, _smoke, _sword, _freeze, _rifle;

    /// <summary>
    /// The thrown ball's template scales this mesh by 0.6, so in flight it is drawn with a radius
    /// of 0.24 m.
    /// </summary>
    public const float BallRadius = 0.4f;

    /// <summary>A grey fighter jet along +Z, 14 m long.</summary>
    public static Mesh Jet => _jet ??= new PropMesh()
        .Cylinder(Vector3.Zero, 0.8f, 11f, ColorPalette.Metal, 10, turn: PropMesh.AlongZ)
        .Cylinder(new Vector3(0f, 0f, 6.8f), 0.8f, 2.6f, ColorPalette.Metal, 10, topRadius: 0.05f, turn: PropMesh.AlongZ)
        .Ball(new Vector3(0f, 0.6f, 3.2f), new Vector3(0.45f, 0.4f, 1.3f), ColorPalette.Glass)
        .Extrusion([new(-6f, 0f), new(6f, 0f), new(1.2f, 0.15f), new(-1.2f, 0.15f)], -1.5f, 2.5f, ColorPalette.ConcreteDark)
        .Box(new Vector3(0f, 1.6f, -4.6f), new Vector3(0.15f, 2.6f, 1.8f), ColorPalette.ConcreteDark)
        .Box(new Vector3(0f, 0.2f, -4.8f), new Vector3(4.4f, 0.12f, 1.4f), ColorPalette.ConcreteDark)
        .Cylinder(new Vector3(0f, 0f, -5.7f), 0.55f, 0.5f, ColorPalette.Orange, 10, turn: PropMesh.AlongZ)
        .Build("Jet");

    public static Mesh Ball => _ball ??= new PropMesh().Ball(Vector3.Zero, new Vector3(BallRadius), ColorPalette.Signal, 12).Build("Ball");

    /// <summary>A wooden ramp the ball waits on.</summary>
    public static Mesh Launcher => _launcher ??= new PropMesh()
        .Box(new Vector3(0f, 0.25f, 0f), new Vector3(1.4f, 0.5f, 1.4f), ColorPalette.WoodDark)
        .Box(new Vector3(0f, 0.55f, 0f), new Vector3(1.2f, 0.1f, 1.2f), ColorPalette.Wood)
        .Build("Launcher");

    /// <summary>
    /// The lowest ball reaches 0.1 m below the origin (0.8 - 0.9), so the puff sinks a little into
    /// the ground.
    /// </summary>
    public static Mesh Smoke => _smoke ??= new PropMesh()
        .Ball(new Vector3(0f, 0.8f, 0f), new Vector3(0.9f), ColorPalette.ConcreteDark, 8)
        .Ball(new Vector3(0.6f, 1.3f, 0.2f), new Vector3(0.7f), ColorPalette.Concrete, 8)
        .Ball(new Vector3(-0.5f, 1.5f, -0.2f), new Vector3(0.6f), ColorPalette.Concrete, 8)
        .Ball(new Vector3(0f, 0.5f, 0f), new Vector3(0.5f), ColorPalette.Orange, 8)
        .Build("Smoke");

    /// <summary>
    /// Runs from z = -0.1 to 0.7, which leaves the origin near the rear end.
    /// </summary>
    public static Mesh Rifle => _rifle ??= new PropMesh().Box(new Vector3(0f, 0f, 0.3f), new Vector3(0.06f, 0.1f, 0.8f), ColorPalette.Charcoal).Build("Rifle");

    /// <summary>A glowing blade: the sword attack's pick-up.</summary>
    public static Mesh SwordToken => _sword ??= new PropMesh()
        .Box(new Vector3(0f, 0.3f, 0f), new Vector3(0.14f, 1f, 0.04f), ColorPalette.Chrome)
        .Box(new Vector3(0f, -0.25f, 0f), new Vector3(0.45f, 0.08f, 0.08f), ColorPalette.Sunflower)
        .Box(new Vector3(0f, -0.4f, 0f), new Vector3(0.09f, 0.25f, 0.09f), ColorPalette.WoodDark)
        .Build("Sword");

    /// <summary>Three crossed ice bars: the freeze's pick-up.</summary>
    public static Mesh FreezeToken => _freeze ??= BuildFreeze();

    private static Mesh BuildFreeze()
    {
        var mesh = new PropMesh();
        for (int i = 0; i < 3; i++)
        {
            // Each bar passes through the centre and gives two points of the star, so turns of 0,
            // 60 and 120 degrees are enough for all six.
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * MathF.PI / 3f);
            mesh.Cylinder(Vector3.Zero, 0.07f, 1.1f, ColorPalette.Snow, 6, turn: turn);
        }
        // Wider than the bars (0.16 against 0.07), the ball covers the place where they cross.
        return mesh.Ball(Vector3.Zero, new Vector3(0.16f), ColorPalette.Teal, 8).Build("Freeze");
    }
}
