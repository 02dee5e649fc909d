using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Content;

/// <summary>
/// What the intros climb and slide on: shipping containers standing on their origin, long along +Z with their doors
/// at the far end, and the mast a slide line hangs from. Each is made once per process.
/// </summary>
internal static class IntroProps
{
    public const float ContainerLength = 12.2f, ContainerWidth = 2.44f, ContainerHeight = 2.6f;
    public const float MastHeight = 14f;

    public static readonly Color[] ContainerPaints = [ColorPalette.Tomato, ColorPalette.Teal, ColorPalette.Orange, ColorPalette.Plum, ColorPalette.Sunflower];

    private static readonly Dictionary<Color, Mesh> Containers = new();
    private static Mesh? _mast;

    public static Mesh Container(Color paint)
    {
        if (!Containers.TryGetValue(paint, out var mesh)) Containers[paint] = mesh = BuildContainer(paint);
        return mesh;
    }

    /// <summary>A lattice mast on a concrete foot, a cross-arm at its top for the line.</summary>
    public static Mesh Mast => _mast ??= BuildMast();

    private static Mesh BuildContainer(Color paint)
    {
        const float l = ContainerLength, w = ContainerWidth, h = ContainerHeight;
        var mesh = new PropMesh().Box(new Vector3(0f, h * 0.5f, 0f), new Vector3(w, h, l), paint);
        var rib = paint * 0.8f;
        // Corrugated sides: ribs a little proud of the walls, and a darker frame at the edges.
        for (float z = -l * 0.5f + 0.5f; z < l * 0.5f - 0.3f; z += 0.6f)
        {
            mesh.Box(new Vector3(-w * 0.5f - 0.02f, h * 0.5f, z), new Vector3(0.05f, h - 0.3f, 0.18f), rib);
            mesh.Box(new Vector3(w * 0.5f + 0.02f, h * 0.5f, z), new Vector3(0.05f, h - 0.3f, 0.18f), rib);
        }
        foreach (float y in new[] { 0.08f, h - 0.08f })
        {
            foreach (float x in new[] { -w * 0.5f, w * 0.5f }) mesh.Box(new Vector3(x, y, 0f), new Vector3(0.12f, 0.16f, l + 0.02f), ColorPalette.DarkMetal);
        }
        // Doors at the far end: two leaves and their locking bars.
        mesh.Box(new Vector3(0f, h * 0.5f, l * 0.5f + 0.03f), new Vector3(0.05f, h - 0.2f, 0.04f), ColorPalette.DarkMetal);
        foreach (float x in new[] { -0.7f, -0.35f, 0.35f, 0.7f })
        {
            mesh.Box(new Vector3(x, h * 0.5f, l * 0.5f + 0.05f), new Vector3(0.05f, h - 0.3f, 0.05f), ColorPalette.Metal);
        }
        return mesh.Build("Container");
    }

    private static Mesh BuildMast()
    {
        var mesh = new PropMesh()
            .Box(new Vector3(0f, 0.25f, 0f), new Vector3(1.4f, 0.5f, 1.4f), ColorPalette.ConcreteDark);
        foreach (var (x, z) in new[] { (-0.35f, -0.35f), (0.35f, -0.35f), (-0.35f, 0.35f), (0.35f, 0.35f) })
        {
            mesh.Cylinder(new Vector3(x, MastHeight * 0.5f, z), 0.06f, MastHeight, ColorPalette.Hazard, 5);
        }
        for (float y = 1.5f; y < MastHeight; y += 1.5f)
        {
            mesh.Box(new Vector3(0f, y, -0.35f), new Vector3(0.76f, 0.06f, 0.06f), ColorPalette.Warning);
            mesh.Box(new Vector3(0f, y, 0.35f), new Vector3(0.76f, 0.06f, 0.06f), ColorPalette.Warning);
            mesh.Box(new Vector3(-0.35f, y, 0f), new Vector3(0.06f, 0.06f, 0.76f), ColorPalette.Warning);
            mesh.Box(new Vector3(0.35f, y, 0f), new Vector3(0.06f, 0.06f, 0.76f), ColorPalette.Warning);
        }
        mesh.Box(new Vector3(0f, MastHeight + 0.1f, 0f), new Vector3(1f, 0.2f, 1f), ColorPalette.DarkMetal);
        mesh.Box(new Vector3(0f, MastHeight - 0.4f, 0.8f), new Vector3(0.15f, 0.15f, 1.8f), ColorPalette.DarkMetal);
        return mesh.Build("Slide mast");
    }
}
