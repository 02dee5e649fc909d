using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Content;

/// <summary>
/// The airport's buildings and machines, low-poly and painted in their vertices, each standing on its origin and
/// facing the riding camera (−Z). Each is made once per process and shared by every course that places it.
/// </summary>
internal static class AirportProps
{
    private static Mesh? _hangar, _tower, _plane, _tree, _lamp, _sign, _fencePosts, _fenceLinePosts, _windsockPole, _sock;

    public static Mesh Hangar => _hangar ??= BuildHangar();
    public static Mesh Tower => _tower ??= BuildTower();
    public static Mesh Plane => _plane ??= BuildPlane();
    public static Mesh Tree => _tree ??= BuildTree();
    public static Mesh Lamp => _lamp ??= BuildLamp();

    /// <summary>A yellow warning diamond on a post: steady on, something ahead wants care.</summary>
    public static Mesh Sign => _sign ??= BuildSign();

    /// <summary>Posts and rails of a 6 m fence section; the wire is <see cref="FenceWire"/>.</summary>
    public static Mesh FencePosts => _fencePosts ??= BuildFencePosts(bothEnds: true);

    /// <summary>A section of a long fence line: its left post and the rail; the next section's post closes it.</summary>
    public static Mesh FenceLinePosts => _fenceLinePosts ??= BuildFencePosts(bothEnds: false);

    public static Mesh WindsockPole => _windsockPole ??= new PropMesh()
        .Cylinder(new Vector3(0f, 3f, 0f), 0.08f, 6f, ColorPalette.Metal, 6)
        .Box(new Vector3(0f, 0.1f, 0f), new Vector3(0.6f, 0.2f, 0.6f), ColorPalette.ConcreteDark)
        .Build("Windsock pole");

    /// <summary>The sock alone, hanging from its origin along +X, so it can swing about the pole.</summary>
    public static Mesh Sock => _sock ??= BuildSock();

    public const float FenceLength = 6f;
    public const float FenceHeight = 2.2f;
    public const float WindsockHeight = 5.8f;

    /// <summary>A double-sided quad of chain link for one fence section, standing on its origin.</summary>
    public static readonly Matrix4x4 FenceWire = Matrix4x4.CreateScale(FenceLength, FenceHeight - 0.15f, 1f) * Matrix4x4.CreateTranslation(0f, FenceHeight * 0.5f, 0f);

    private static Mesh BuildHangar()
    {
        var mesh = new PropMesh();
        const float width = 24f, height = 7f, depth = 16f;
        mesh.Box(new Vector3(0f, -0.1f, -4f), new Vector3(width + 8f, 0.25f, depth + 10f), ColorPalette.Concrete);
        mesh.Box(new Vector3(0f, height * 0.5f, 0f), new Vector3(width, height, depth), ColorPalette.Wall);
        // A barrel roof: an arch outline made solid along the depth.
        var arch = new List<Vector2>();
        const int segments = 10;
        for (int i = 0; i <= segments; i++)
        {
            float a = MathF.PI * i / segments;
            arch.Add(new Vector2(MathF.Cos(a) * (width * 0.5f + 0.4f), height + MathF.Sin(a) * 3.6f));
        }
        mesh.Extrusion(arch, -depth * 0.5f - 0.3f, depth * 0.5f + 0.3f, ColorPalette.WallShade, side: ColorPalette.Roof);
        // Doors: grey-blue panels with dark seams, a blue band above them.
        mesh.Box(new Vector3(0f, 2.9f, -depth * 0.5f - 0.05f), new Vector3(17f, 5.8f, 0.1f), ColorPalette.Metal);
        for (int i = 1; i < 6; i++) mesh.Box(new Vector3(-8.5f + i * 17f / 6f, 2.9f, -depth * 0.5f - 0.11f), new Vector3(0.08f, 5.8f, 0.04f), ColorPalette.DarkMetal);
        mesh.Box(new Vector3(0f, 6.4f, -depth * 0.5f - 0.06f), new Vector3(width, 0.7f, 0.1f), ColorPalette.Accent);
        mesh.Box(new Vector3(width * 0.5f - 1.5f, 1.1f, -depth * 0.5f - 0.06f), new Vector3(1.1f, 2.2f, 0.1f), ColorPalette.DarkMetal);
        return mesh.Build("Hangar");
    }

    private static Mesh BuildTower()
    {
        var mesh = new PropMesh();
        mesh.Box(new Vector3(0f, 1.8f, 0f), new Vector3(6f, 3.6f, 5f), ColorPalette.Wall);
        mesh.Box(new Vector3(0f, 3.7f, 0f), new Vector3(6.3f, 0.3f, 5.3f), ColorPalette.WallShade);
        for (int i = 0; i < 3; i++) mesh.Box(new Vector3(-1.8f + i * 1.8f, 2f, -2.52f), new Vector3(1.1f, 1.2f, 0.06f), ColorPalette.Glass);
        mesh.Cylinder(new Vector3(0f, 9.5f, 0f), 1.5f, 12f, ColorPalette.Concrete, 8);
        mesh.Cylinder(new Vector3(0f, 15.8f, 0f), 2.4f, 0.8f, ColorPalette.ConcreteDark, 8, topRadius: 3.1f);
        mesh.Cylinder(new Vector3(0f, 17.6f, 0f), 3.0f, 2.8f, ColorPalette.Glass, 8, topRadius: 3.5f);
        mesh.Cylinder(new Vector3(0f, 19.25f, 0f), 3.8f, 0.5f, ColorPalette.Roof, 8);
        mesh.Cylinder(new Vector3(0f, 19.9f, 0f), 1.2f, 0.8f, ColorPalette.WallShade, 8);
        mesh.Cylinder(new Vector3(0.6f, 21.6f, 0f), 0.06f, 2.6f, ColorPalette.DarkMetal, 5);
        mesh.Ball(new Vector3(0.6f, 23f, 0f), new Vector3(0.22f), ColorPalette.Signal, 6);
        return mesh.Build("Control tower");
    }

    /// <summary>A parked airliner seen side on: nose toward +X, about 30 m long.</summary>
    private static Mesh BuildPlane()
    {
        var mesh = new PropMesh();
        const float body = 3.4f;
        mesh.Add(Meshes.Capsule(1.8f, 30f, 12), Matrix4x4.CreateScale(1f, 1f, 1f) * Matrix4x4.CreateFromQuaternion(PropMesh.AlongX) * Matrix4x4.CreateTranslation(0f, body, 0f), ColorPalette.Wall);
        mesh.Box(new Vector3(0.5f, body + 0.55f, 0f), new Vector3(21f, 0.32f, 3.62f), ColorPalette.Hazard);
        mesh.Box(new Vector3(0f, body - 0.35f, 0f), new Vector3(26f, 0.45f, 3.64f), ColorPalette.Accent);
        mesh.Box(new Vector3(12.6f, body + 0.75f, 0f), new Vector3(1.2f, 0.45f, 3.0f), ColorPalette.Hazard);
        // Wings, swept a little, and the engines under them.
        foreach (float side in new[] { -1f, 1f })
        {
            mesh.Box(new Vector3(-0.5f, body - 0.9f, side * 7.5f), new Vector3(4.2f, 0.35f, 12f), ColorPalette.WallShade, side * 12f);
            mesh.Cylinder(new Vector3(0.8f, body - 2f, side * 5f), 0.85f, 3.4f, ColorPalette.Metal, 10, turn: PropMesh.AlongX);
            mesh.Cylinder(new Vector3(2.45f, body - 2f, side * 5f), 0.6f, 0.1f, ColorPalette.DarkMetal, 10, turn: PropMesh.AlongX);
            mesh.Box(new Vector3(-13f, body + 0.9f, side * 3f), new Vector3(2.6f, 0.22f, 5f), ColorPalette.WallShade, side * 14f);
        }
        var fin = new List<Vector2> { new(-15.2f, body + 0.8f), new(-10.8f, body + 0.8f), new(-13.6f, body + 7.2f), new(-15.6f, body + 7.2f) };
        mesh.Extrusion(fin, -0.18f, 0.18f, ColorPalette.Accent);
        // Landing gear: a nose leg and two main legs, each on a pair of wheels.
        foreach (var (x, z) in new[] { (11.5f, 0f), (-1.5f, -1.3f), (-1.5f, 1.3f) })
        {
            mesh.Cylinder(new Vector3(x, 1.0f, z), 0.12f, 1.9f, ColorPalette.Metal, 6);
            mesh.Cylinder(new Vector3(x, 0.5f, z), 0.5f, 0.5f, ColorPalette.Rubber, 10, turn: PropMesh.AlongZ);
        }
        return mesh.Build("Airliner");
    }

    private static Mesh BuildTree() => new PropMesh()
        .Cylinder(new Vector3(0f, 0.7f, 0f), 0.18f, 1.4f, ColorPalette.Bark, 7)
        .Cylinder(new Vector3(0f, 2.2f, 0f), 1.1f, 2f, ColorPalette.Leaves, 7, topRadius: 0f)
        .Cylinder(new Vector3(0f, 3.2f, 0f), 0.8f, 1.6f, ColorPalette.LeavesLight, 7, topRadius: 0f)
        .Build("Tree");

    /// <summary>An apron floodlight: a tall pole with a lamp bar.</summary>
    private static Mesh BuildLamp()
    {
        var mesh = new PropMesh()
            .Box(new Vector3(0f, 0.15f, 0f), new Vector3(0.7f, 0.3f, 0.7f), ColorPalette.ConcreteDark)
            .Cylinder(new Vector3(0f, 5f, 0f), 0.14f, 10f, ColorPalette.DarkMetal, 6, topRadius: 0.09f)
            .Box(new Vector3(0f, 10.1f, -0.15f), new Vector3(1.8f, 0.35f, 0.5f), ColorPalette.DarkMetal);
        for (int i = 0; i < 3; i++) mesh.Box(new Vector3(-0.6f + i * 0.6f, 10.1f, -0.42f), new Vector3(0.45f, 0.25f, 0.05f), ColorPalette.Lamp);
        return mesh.Build("Floodlight");
    }

    private static Mesh BuildSign()
    {
        var mesh = new PropMesh()
            .Cylinder(new Vector3(0f, 0.9f, 0.06f), 0.05f, 1.8f, ColorPalette.Metal, 6)
            .Add(Meshes.Box(), Matrix4x4.CreateScale(0.92f, 0.92f, 0.05f) * Matrix4x4.CreateRotationZ(MathF.PI / 4f) * Matrix4x4.CreateTranslation(0f, 1.75f, 0f), ColorPalette.Hazard)
            .Add(Meshes.Box(), Matrix4x4.CreateScale(0.8f, 0.8f, 0.06f) * Matrix4x4.CreateRotationZ(MathF.PI / 4f) * Matrix4x4.CreateTranslation(0f, 1.75f, -0.01f), ColorPalette.Warning);
        mesh.Box(new Vector3(0f, 1.84f, -0.05f), new Vector3(0.11f, 0.38f, 0.02f), ColorPalette.Hazard);
        mesh.Box(new Vector3(0f, 1.54f, -0.05f), new Vector3(0.11f, 0.11f, 0.02f), ColorPalette.Hazard);
        return mesh.Build("Warning sign");
    }

    private static Mesh BuildFencePosts(bool bothEnds)
    {
        var mesh = new PropMesh();
        foreach (float x in bothEnds ? new[] { -FenceLength * 0.5f, FenceLength * 0.5f } : [-FenceLength * 0.5f])
        {
            mesh.Cylinder(new Vector3(x, FenceHeight * 0.5f, 0f), 0.06f, FenceHeight, ColorPalette.Metal, 5);
        }
        mesh.Cylinder(new Vector3(0f, FenceHeight, 0f), 0.035f, FenceLength, ColorPalette.Metal, 5, turn: PropMesh.AlongX);
        return mesh.Build("Fence posts");
    }

    /// <summary>Five orange and white rings, wide at the pole and narrowing downwind.</summary>
    private static Mesh BuildSock()
    {
        var mesh = new PropMesh();
        const int rings = 5;
        const float length = 2.4f;
        for (int i = 0; i < rings; i++)
        {
            float r0 = 0.42f - 0.05f * i, r1 = r0 - 0.05f;
            float x = (i + 0.5f) * length / rings;
            mesh.Cylinder(new Vector3(x, 0f, 0f), r0, length / rings, i % 2 == 0 ? ColorPalette.Orange : ColorPalette.RunwayPaint, 8, topRadius: r1,
                turn: PropMesh.AlongX);
        }
        return mesh.Build("Windsock");
    }
}
