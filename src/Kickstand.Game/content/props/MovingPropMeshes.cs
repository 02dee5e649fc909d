using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Content;

/// <summary>The moving decoration and the hangers of moving hazards, each standing on its origin.</summary>
internal static class MovingPropMeshes
{
    private static Mesh? _radarMast, _radarDish, _beaconPole, _beaconLamp, _balloon, _tether, _pivot;

    public const float RadarHeight = 6f;
    public const float BeaconHeight = 4.5f;

    public static Mesh RadarMast => _radarMast ??= new PropMesh()
        .Box(new Vector3(0f, 0.2f, 0f), new Vector3(1.6f, 0.4f, 1.6f), ColorPalette.Concrete)
        .Cylinder(new Vector3(0f, RadarHeight * 0.5f, 0f), 0.18f, RadarHeight, ColorPalette.Metal, 8)
        .Build("Radar mast");

    /// <summary>A curved antenna bar that turns about its mast.</summary>
    public static Mesh RadarDish => _radarDish ??= new PropMesh()
        .Box(new Vector3(0f, 0.5f, 0.3f), new Vector3(3.6f, 0.9f, 0.12f), ColorPalette.RunwayPaint)
        .Box(new Vector3(0f, 0.2f, 0f), new Vector3(0.3f, 0.4f, 0.6f), ColorPalette.DarkMetal)
        .Build("Radar dish");

    public static Mesh BeaconPole => _beaconPole ??= new PropMesh()
        .Cylinder(new Vector3(0f, BeaconHeight * 0.5f, 0f), 0.08f, BeaconHeight, ColorPalette.Signal, 6)
        .Build("Beacon pole");

    public static Mesh BeaconLamp => _beaconLamp ??= new PropMesh().Ball(Vector3.Zero, new Vector3(0.28f), ColorPalette.Signal, 8).Build("Beacon lamp");

    /// <summary>A striped barrage balloon, its nose along +X.</summary>
    public static Mesh Balloon => _balloon ??= new PropMesh()
        .Ball(Vector3.Zero, new Vector3(2.6f, 1.3f, 1.3f), ColorPalette.RunwayPaint, 12)
        .Ball(new Vector3(0.8f, 0f, 0f), new Vector3(1.4f, 1.32f, 1.32f), ColorPalette.Signal, 12)
        .Box(new Vector3(-2.3f, 0.6f, 0f), new Vector3(0.9f, 0.9f, 0.08f), ColorPalette.Signal)
        .Build("Balloon");

    /// <summary>A rope one metre long hanging down from the origin; scaled to length.</summary>
    public static Mesh Rope => _tether ??= new PropMesh().Cylinder(new Vector3(0f, -0.5f, 0f), 0.04f, 1f, ColorPalette.DarkMetal, 5).Build("Rope");

    /// <summary>The beam a swinging hazard hangs from.</summary>
    public static Mesh Pivot => _pivot ??= new PropMesh()
        .Box(Vector3.Zero, new Vector3(0.5f, 0.3f, 3f), ColorPalette.Hazard)
        .Cylinder(Vector3.Zero, 0.12f, 0.5f, ColorPalette.DarkMetal, 8, turn: PropMesh.AlongX)
        .Build("Pivot");
}
