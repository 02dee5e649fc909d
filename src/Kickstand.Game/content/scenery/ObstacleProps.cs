using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Content;

/// <summary>
/// The obstacles of the airport courses, each standing on its origin: its mesh, its material and the size of the
/// solid box the rider crashes into (kept a little inside the mesh, so a near miss that looks clear is clear).
/// </summary>
internal static class ObstacleProps
{
    public readonly record struct Look(Mesh Mesh, Material Material, Vector3 Size);

    private static readonly Dictionary<string, Look> Made = new();

    /// <summary>The solid box of each kind, the same in every area, so a course rides alike wherever it is set.</summary>
    public static Vector3 SizeOf(string kind) => kind switch
    {
        "crate" => new Vector3(0.95f, 0.95f, 0.95f),
        "barrel" => new Vector3(0.8f, 1.0f, 0.8f),
        "cone" => new Vector3(0.5f, 0.75f, 0.5f),
        "barrier" => new Vector3(0.66f, 0.85f, 3f),
        "tyres" => new Vector3(0.86f, 0.9f, 0.86f),
        _ => throw new ArgumentException($"no obstacle of kind '{kind}'", nameof(kind)),
    };

    public static Look For(string kind)
    {
        if (!Made.TryGetValue(kind, out var look))
        {
            var size = SizeOf(kind);
            look = kind switch
            {
                "crate" => new Look(Crate(), SceneryMaterials.Crate, size),
                "barrel" => new Look(Barrel(), SceneryMaterials.Painted, size),
                "cone" => new Look(Cone(), SceneryMaterials.Painted, size),
                "barrier" => new Look(Barrier(), SceneryMaterials.Painted, size),
                _ => new Look(Tyres(), SceneryMaterials.Painted, size),
            };
            Made[kind] = look;
        }
        return look;
    }

    private static Mesh Crate() => new PropMesh()
        .Box(new Vector3(0f, 0.5f, 0f), Vector3.One, Color.White)
        .Build("Crate");

    private static Mesh Barrel()
    {
        var mesh = new PropMesh().Cylinder(new Vector3(0f, 0.5f, 0f), 0.4f, 1f, ColorPalette.Signal, 10);
        foreach (float y in new[] { 0.22f, 0.78f }) mesh.Cylinder(new Vector3(0f, y, 0f), 0.415f, 0.07f, ColorPalette.Hazard, 10);
        mesh.Cylinder(new Vector3(0f, 1.005f, 0f), 0.3f, 0.02f, ColorPalette.DarkMetal, 10);
        return mesh.Build("Barrel");
    }

    private static Mesh Cone() => new PropMesh()
        .Box(new Vector3(0f, 0.03f, 0f), new Vector3(0.56f, 0.06f, 0.56f), ColorPalette.Hazard)
        .Cylinder(new Vector3(0f, 0.24f, 0f), 0.25f, 0.36f, ColorPalette.Orange, 10, topRadius: 0.16f)
        .Cylinder(new Vector3(0f, 0.5f, 0f), 0.16f, 0.16f, ColorPalette.RunwayPaint, 10, topRadius: 0.11f)
        .Cylinder(new Vector3(0f, 0.66f, 0f), 0.11f, 0.16f, ColorPalette.Orange, 10, topRadius: 0.04f)
        .Build("Cone");

    /// <summary>A concrete road barrier across the track, painted red and white in blocks.</summary>
    private static Mesh Barrier()
    {
        var profile = new List<Vector2>
        {
            new(-0.35f, 0f), new(0.35f, 0f), new(0.35f, 0.14f), new(0.13f, 0.32f),
            new(0.1f, 0.86f), new(-0.1f, 0.86f), new(-0.13f, 0.32f), new(-0.35f, 0.14f),
        };
        var mesh = new PropMesh();
        const int blocks = 5;
        for (int i = 0; i < blocks; i++)
        {
            float z0 = -1.5f + 3f * i / blocks, z1 = -1.5f + 3f * (i + 1) / blocks;
            mesh.Extrusion(profile, z0, z1, i % 2 == 0 ? ColorPalette.Signal : ColorPalette.RunwayPaint);
        }
        return mesh.Build("Barrier");
    }

    /// <summary>Three old tyres stacked, a little out of line.</summary>
    private static Mesh Tyres()
    {
        var mesh = new PropMesh();
        for (int i = 0; i < 3; i++)
        {
            var centre = new Vector3(0.03f * (i % 2 == 0 ? 1f : -1f), 0.15f + i * 0.3f, 0.02f * i);
            mesh.Cylinder(centre, 0.43f, 0.28f, ColorPalette.Rubber, 12);
            mesh.Cylinder(centre + new Vector3(0f, 0.005f, 0f), 0.22f, 0.285f, ColorPalette.Hazard * 1.4f, 12);
        }
        return mesh.Build("Tyres");
    }
}
