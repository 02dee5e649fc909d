/*
 * Makes the look of each vehicle kind on request: a body mesh, one wheel mesh and the points where
 * that wheel is to be placed. For is the way in; it looks in a dictionary first and calls the
 * kind's builder only on a miss. Each builder assembles its body, then gets its wheel mesh from
 * Wheel and the positions from Axles. Callers share the cached result.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Content;

/// <summary>
/// The airfield's traffic: a baggage tug, a fuel truck and a follow-me car, each a body facing +Z standing on its
/// origin, with the places of its wheels; the wheels are objects of their own so they can spin.
/// </summary>
internal static class Vehicles
{
    /// <summary>
    /// Wheels holds wheel centres in the body's frame; the one Wheel mesh is meant to be drawn at
    /// each of them.
    /// </summary>
    public sealed record Look(Mesh Body, Mesh Wheel, IReadOnlyList<Vector3> Wheels);

    private static readonly Dictionary<string, Look> Made = new();

    /// <summary>
    /// The kind must match exactly, case included. An unknown kind throws before anything is
    /// stored, so a failed request leaves the cache as it was.
    /// </summary>
    public static Look For(string kind)
    {
        if (!Made.TryGetValue(kind, out var look))
        {
            look = kind switch
            {
                "tug" => Tug(),
                "truck" => Truck(),
                "car" => Car(),
                _ => throw new ArgumentException($"no vehicle of kind '{kind}'", nameof(kind)),
            };
            Made[kind] = look;
        }
        return look;
    }

    /// <summary>
    /// Gives two points per axle, -X first. The track is measured from the centre line, so 0.8 puts
    /// the wheels 1.6 m apart: Axles(0.8, 0.34, 1.3, -1.3) returns four points, the front pair
    /// first.
    /// </summary>
    private static Vector3[] Axles(float track, float height, params float[] z)
        => z.SelectMany(at => new[] { new Vector3(-track, height, at), new Vector3(track, height, at) }).ToArray();

    /// <summary>
    /// The rim is 0.02 wider than the tyre, so it stands out 0.01 on each side instead of sharing a
    /// face with it.
    /// </summary>
    private static Mesh Wheel(float radius, float width) => new PropMesh()
        .Cylinder(Vector3.Zero, radius, width, ColorPalette.Tyre, 12, turn: PropMesh.AlongX)
        .Cylinder(Vector3.Zero, radius * 0.55f, width + 0.02f, ColorPalette.Rim, 8, turn: PropMesh.AlongX)
        .Build("Wheel");

    private static Look Tug()
    {
        var body = new PropMesh()
            .Box(new Vector3(0f, 0.7f, 0f), new Vector3(1.3f, 0.6f, 2.2f), ColorPalette.Sunflower)
            .Box(new Vector3(0f, 1.35f, -0.45f), new Vector3(1.2f, 0.8f, 0.9f), ColorPalette.Glass)
            .Box(new Vector3(0f, 1.8f, -0.45f), new Vector3(1.3f, 0.08f, 1.0f), ColorPalette.Sunflower)
            .Box(new Vector3(0f, 0.45f, 1.2f), new Vector3(1.2f, 0.25f, 0.2f), ColorPalette.DarkMetal)
            .Cylinder(new Vector3(0f, 1.9f, -0.45f), 0.1f, 0.12f, ColorPalette.Orange, 8)
            // A baggage cart towed behind.
            .Box(new Vector3(0f, 0.75f, -2.4f), new Vector3(1.2f, 0.08f, 2f), ColorPalette.Metal)
            .Box(new Vector3(0f, 1.15f, -2.4f), new Vector3(1.0f, 0.7f, 1.7f), ColorPalette.Cobalt)
            .Build("Tug");
        // The axle height equals the wheel radius, which rests the tyres on y = 0; change both
        // together. The axles at -2 and -3 belong to the cart, making eight wheels in all.
        return new Look(body, Wheel(0.3f, 0.25f), Axles(0.62f, 0.3f, 0.75f, -0.75f, -2f, -3f));
    }

    private static Look Truck()
    {
        var body = new PropMesh()
            .Box(new Vector3(0f, 1.3f, 2.4f), new Vector3(2.2f, 1.8f, 1.6f), ColorPalette.RunwayPaint)
            .Box(new Vector3(0f, 1.7f, 3.21f), new Vector3(1.9f, 0.7f, 0.04f), ColorPalette.Glass)
            .Box(new Vector3(0f, 0.8f, -0.8f), new Vector3(1.6f, 0.3f, 5.2f), ColorPalette.DarkMetal)
            .Cylinder(new Vector3(0f, 1.75f, -0.9f), 1.05f, 4.8f, ColorPalette.Chrome, 14, turn: PropMesh.AlongZ)
            .Box(new Vector3(0f, 1.75f, -0.9f), new Vector3(2.16f, 0.3f, 3f), ColorPalette.Signal)
            .Build("Fuel truck");
        // One axle lies under the cab and two under the tank, six wheels in all.
        return new Look(body, Wheel(0.5f, 0.4f), Axles(0.95f, 0.5f, 2.4f, -1.6f, -2.8f));
    }

    private static Look Car()
    {
        // The dark band is 1.72 wide against the body's 1.7, so it shows 0.01 proud of each side.
        var body = new PropMesh()
            .Box(new Vector3(0f, 0.65f, 0f), new Vector3(1.7f, 0.6f, 4f), ColorPalette.Warning)
            .Box(new Vector3(0f, 1.2f, -0.3f), new Vector3(1.5f, 0.55f, 2f), ColorPalette.Glass)
            .Box(new Vector3(0f, 1.5f, -0.3f), new Vector3(1.55f, 0.06f, 2.05f), ColorPalette.Warning)
            // The checkered band and the light bar that say "follow me".
            .Box(new Vector3(0f, 0.7f, 0f), new Vector3(1.72f, 0.18f, 3.6f), ColorPalette.Charcoal)
            .Box(new Vector3(0f, 1.6f, -0.3f), new Vector3(1.1f, 0.14f, 0.3f), ColorPalette.Orange)
            .Build("Follow-me car");
        return new Look(body, Wheel(0.34f, 0.25f), Axles(0.8f, 0.34f, 1.3f, -1.3f));
    }
}
