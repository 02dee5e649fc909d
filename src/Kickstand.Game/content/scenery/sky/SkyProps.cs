/*
 * Builds the rooftop props and obstacles from boxes, cylinders and balls, without loading models.
 * Properties build their mesh on first read and keep it, and Obstacle keeps finished looks by
 * kind. Beam and Lattice are helpers that append to a caller's PropMesh; they serve the crane, the
 * girder stack and the mast. CitySurroundings places the cranes and billboards, and RooftopGround
 * strews the rest as clutter behind the parapet.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Content;

/// <summary>
/// What stands on the rooftops and over them, low-poly and painted in their vertices, each on its origin: a tower
/// crane with a girder hanging from its hook, a stack of girders, a timber water tank on legs, air-conditioning
/// units, a lattice mast with a red beacon, a lit billboard; and the rooftops' looks of the obstacles.
/// </summary>
internal static class SkyProps
{
    /// <summary>
    /// One shared mesh per prop, null until first asked for; placement belongs to the caller's
    /// matrix.
    /// </summary>
    private static Mesh? _towerCrane, _girders, _waterTank, _airUnits, _mast, _billboard;

    public static Mesh TowerCrane => _towerCrane ??= BuildTowerCrane();
    public static Mesh Girders => _girders ??= BuildGirders();
    public static Mesh WaterTank => _waterTank ??= BuildWaterTank();
    public static Mesh AirUnits => _airUnits ??= BuildAirUnits();
    public static Mesh Mast => _mast ??= BuildMast();
    public static Mesh Billboard => _billboard ??= BuildBillboard();

    /// <summary>An I-beam along X: two flanges and a web.</summary>
    private static void Beam(PropMesh mesh, Vector3 centre, float length, Color color, float yaw = 0f)
    {
        // The flanges are centred 0.17 above and below and are 0.06 thick, so the beam is 0.4 high
        // in all; BuildGirders relies on that height. The offsets are vertical, so yaw does not
        // pull the parts apart.
        mesh.Box(centre + new Vector3(0f, 0.17f, 0f), new Vector3(length, 0.06f, 0.3f), color, yaw);
        mesh.Box(centre - new Vector3(0f, 0.17f, 0f), new Vector3(length, 0.06f, 0.3f), color, yaw);
        // The web is 0.3 high and runs 0.01 into each flange, which leaves no crack. The darker
        // shade sets it off from them.
        mesh.Box(centre, new Vector3(length, 0.3f, 0.06f), color * 0.85f, yaw);
    }

    /// <summary>A lattice section from <paramref name="height"/>: four corner posts and cross bars every 2 m.</summary>
    private static void Lattice(PropMesh mesh, Vector3 foot, float height, float width, Color color)
    {
        float h = width * 0.5f;
        foreach (var (x, z) in new[] { (-h, -h), (h, -h), (-h, h), (h, h) })
            mesh.Box(foot + new Vector3(x, height * 0.5f, z), new Vector3(0.14f, height, 0.14f), color);
        // Bars start 1 m up and stop below the top: a height of 12 gives 1, 3, 5, 7, 9 and 11.
        // They join the posts on the front and back only, and the diagonal brace is on the front.
        for (float y = 1f; y < height; y += 2f)
        {
            mesh.Box(foot + new Vector3(0f, y, -h), new Vector3(width, 0.1f, 0.1f), color);
            mesh.Box(foot + new Vector3(0f, y, h), new Vector3(width, 0.1f, 0.1f), color);
            mesh.Add(Meshes.Box(), Matrix4x4.CreateScale(0.08f, 2.2f, 0.08f) * Matrix4x4.CreateRotationZ(0.7f) * Matrix4x4.CreateTranslation(foot + new Vector3(0f, y + 1f, -h)), color);
        }
    }

    private static Mesh BuildTowerCrane()
    {
        var mesh = new PropMesh();
        mesh.Box(new Vector3(0f, 0.4f, 0f), new Vector3(4f, 0.8f, 4f), SkyPalette.ConcreteDark);
        // The mast stands on the 0.8 high base block, hence the foot at 0.8, and ends at 34.8 just
        // under the cab. A change of its height has to be carried into the heights below.
        Lattice(mesh, new Vector3(0f, 0.8f, 0f), 34f, 1.8f, SkyPalette.CraneYellow);
        mesh.Box(new Vector3(0f, 36f, 0f), new Vector3(2.4f, 2.2f, 2.4f), SkyPalette.CraneYellow);
        mesh.Box(new Vector3(1.1f, 36.2f, -1.21f), new Vector3(1.2f, 1.1f, 0.03f), SkyPalette.CraneDark);
        // The jib reaching out along +X, the counter-jib with its weights along −X, the peak and its ties.
        mesh.Box(new Vector3(14f, 37.6f, 0f), new Vector3(28f, 1f, 1.2f), SkyPalette.CraneYellow);
        // The jib covers x from 0 to 28 and the counter-jib from −12 to 0, so they meet over the
        // mast.
        mesh.Box(new Vector3(-6f, 37.6f, 0f), new Vector3(12f, 1f, 1.4f), SkyPalette.CraneYellow);
        mesh.Box(new Vector3(-10f, 36.6f, 0f), new Vector3(3f, 2.2f, 2f), SkyPalette.ConcreteDark);
        mesh.Box(new Vector3(0f, 40.5f, 0f), new Vector3(0.8f, 5f, 0.8f), SkyPalette.CraneYellow);
        mesh.Add(Meshes.Box(), Matrix4x4.CreateScale(0.06f, 20f, 0.06f) * Matrix4x4.CreateRotationZ(-1.32f) * Matrix4x4.CreateTranslation(9.5f, 40.5f, 0f), SkyPalette.CraneDark);
        mesh.Add(Meshes.Box(), Matrix4x4.CreateScale(0.06f, 11f, 0.06f) * Matrix4x4.CreateRotationZ(1.15f) * Matrix4x4.CreateTranslation(-5f, 40.5f, 0f), SkyPalette.CraneDark);
        // The trolley, its cable and a girder on the hook.
        mesh.Box(new Vector3(20f, 36.9f, 0f), new Vector3(1.2f, 0.5f, 1.2f), SkyPalette.CraneDark);
        mesh.Cylinder(new Vector3(20f, 30.6f, 0f), 0.04f, 12f, SkyPalette.CraneDark, 4);
        mesh.Box(new Vector3(20f, 24.4f, 0f), new Vector3(0.5f, 0.5f, 0.3f), SkyPalette.CraneYellow);
        Beam(mesh, new Vector3(20f, 23.6f, 0f), 8f, SkyPalette.Girder);
        mesh.Ball(new Vector3(0f, 43.2f, 0f), new Vector3(0.25f), SkyPalette.Beacon, 5);
        return mesh.Build("Tower crane");
    }

    private static Mesh BuildGirders()
    {
        var mesh = new PropMesh();
        for (int level = 0; level < 3; level++)
        {
            // Levels hold 3, 2 and 1 beams. The extra 0.2 in Z per level centres a beam over the
            // gap between two below, and the 0.4 step in height equals a beam's height, so levels
            // touch. Lengths fall from 6 to 5 to 4.
            for (int i = 0; i < 3 - level; i++) Beam(mesh, new Vector3(level * 0.3f, 0.35f + level * 0.4f, -0.45f + i * 0.4f + level * 0.2f), 6f - level, SkyPalette.Girder);
        }
        // The timbers are 0.16 high and the lowest beams start at 0.15, so the stack rests on
        // them.
        mesh.Box(new Vector3(-2.2f, 0.08f, 0f), new Vector3(0.3f, 0.16f, 1.4f), SkyPalette.Tank);
        mesh.Box(new Vector3(2.2f, 0.08f, 0f), new Vector3(0.3f, 0.16f, 1.4f), SkyPalette.Tank);
        return mesh.Build("Girders");
    }

    private static Mesh BuildWaterTank()
    {
        var mesh = new PropMesh();
        foreach (var (x, z) in new[] { (-1.1f, -1.1f), (1.1f, -1.1f), (-1.1f, 1.1f), (1.1f, 1.1f) })
            mesh.Box(new Vector3(x, 1.5f, z), new Vector3(0.16f, 3f, 0.16f), SkyPalette.CraneDark);
        // The tank spans 3.0 to 6.2, from the tops of the legs to the foot of the conical roof.
        mesh.Cylinder(new Vector3(0f, 4.6f, 0f), 1.7f, 3.2f, SkyPalette.Tank, 10);
        // The hoops' radius is 0.02 more than the tank's; at an equal radius they would be lost in
        // its wall.
        foreach (float y in new[] { 3.5f, 4.6f, 5.7f }) mesh.Cylinder(new Vector3(0f, y, 0f), 1.72f, 0.08f, SkyPalette.CraneDark, 10);
        mesh.Cylinder(new Vector3(0f, 6.8f, 0f), 1.85f, 1.2f, SkyPalette.CraneDark, 10, topRadius: 0.1f);
        return mesh.Build("Water tank");
    }

    private static Mesh BuildAirUnits()
    {
        var mesh = new PropMesh();
        foreach (float x in new[] { -1.4f, 0f, 1.4f })
        {
            // Units 1.2 wide at 1.4 spacing leave gaps of 0.2. The duct behind them joins the
            // three into one prop.
            mesh.Box(new Vector3(x, 0.55f, 0f), new Vector3(1.2f, 1.1f, 1.2f), SkyPalette.Steel);
            mesh.Cylinder(new Vector3(x, 1.12f, 0f), 0.45f, 0.05f, SkyPalette.CraneDark, 10);
        }
        mesh.Box(new Vector3(0f, 0.2f, 0.9f), new Vector3(4f, 0.25f, 0.25f), SkyPalette.ConcreteDark);
        return mesh.Build("Air units");
    }

    private static Mesh BuildMast()
    {
        var mesh = new PropMesh();
        Lattice(mesh, Vector3.Zero, 12f, 0.6f, SkyPalette.Steel);
        // The pole starts at 12, where the lattice ends, and reaches 15, with the beacon on its
        // tip.
        mesh.Cylinder(new Vector3(0f, 13.5f, 0f), 0.05f, 3f, SkyPalette.Steel, 4);
        mesh.Ball(new Vector3(0f, 15.1f, 0f), new Vector3(0.22f), SkyPalette.Beacon, 5);
        mesh.Box(new Vector3(0.4f, 8f, 0f), new Vector3(0.5f, 1f, 0.2f), SkyPalette.Parapet);
        return mesh.Build("Mast");
    }

    private static Mesh BuildBillboard()
    {
        var mesh = new PropMesh();
        foreach (float x in new[] { -3.5f, 3.5f }) mesh.Box(new Vector3(x, 2.5f, 0.3f), new Vector3(0.25f, 5f, 0.25f), SkyPalette.CraneDark);
        // The board spans 4.5 to 8.5, and the posts behind it rise to 5, overlapping its lower
        // edge. Its picture is on the −Z side, toward the course.
        mesh.Box(new Vector3(0f, 6.5f, 0f), new Vector3(10f, 4f, 0.3f), SkyPalette.Billboard);
        // The painted panels are centred at −0.16 and the board's face is at −0.15, so they show
        // in front of it.
        mesh.Box(new Vector3(-1.5f, 7f, -0.16f), new Vector3(5f, 1f, 0.03f), SkyPalette.BillboardLight);
        mesh.Box(new Vector3(2.5f, 5.6f, -0.16f), new Vector3(3f, 0.6f, 0.03f), SkyPalette.Parapet);
        mesh.Box(new Vector3(0f, 4.4f, -0.4f), new Vector3(10f, 0.12f, 0.6f), SkyPalette.CraneDark);
        return mesh.Build("Billboard");
    }

    private static readonly Dictionary<string, ObstacleProps.Look> Obstacles = new();

    /// <summary>
    /// The rooftops' obstacles, each in the solid box of its airport kind: a wooden crate of fittings, a small
    /// steel tank, a traffic cone, a girder laid across the roof and a cable drum.
    /// </summary>
    public static ObstacleProps.Look Obstacle(string kind)
    {
        if (Obstacles.TryGetValue(kind, out var look)) return look;
        // The cone takes the shared look from ObstacleProps, so no mesh is built for it, but it is
        // still cached below under its kind.
        if (kind == "cone") look = ObstacleProps.For(kind);
        else
        {
            var mesh = new PropMesh();
            switch (kind)
            {
                case "crate":
                    mesh.Box(new Vector3(0f, 0.5f, 0f), Vector3.One, Color.FromHex("#B89462"));
                    foreach (float y in new[] { 0.15f, 0.85f }) mesh.Box(new Vector3(0f, y, 0f), new Vector3(1.02f, 0.1f, 1.02f), SkyPalette.Tank);
                    break;
                case "barrel":
                    mesh.Cylinder(new Vector3(0f, 0.5f, 0f), 0.42f, 1f, SkyPalette.Steel, 10);
                    mesh.Cylinder(new Vector3(0f, 1.02f, 0f), 0.2f, 0.06f, SkyPalette.CraneDark, 8);
                    break;
                case "barrier":
                    // Flanges at 0 to 0.12 and 0.73 to 0.85, with a web from 0.07 to 0.77 that
                    // overlaps both. The girder lies along Z, across the roof.
                    mesh.Box(new Vector3(0f, 0.06f, 0f), new Vector3(0.66f, 0.12f, 3f), SkyPalette.Girder);
                    mesh.Box(new Vector3(0f, 0.79f, 0f), new Vector3(0.66f, 0.12f, 3f), SkyPalette.Girder);
                    mesh.Box(new Vector3(0f, 0.42f, 0f), new Vector3(0.12f, 0.7f, 3f), SkyPalette.GirderDark);
                    break;
                default:
                    // Used for kinds not named above too. The discs' inner faces are at z = ±0.31,
                    // exactly where the 0.62 long core ends, and their radius equals the centre's
                    // height, so the drum touches the roof.
                    foreach (float z in new[] { -0.36f, 0.36f }) mesh.Cylinder(new Vector3(0f, 0.45f, z), 0.45f, 0.1f, SkyPalette.Tank, 12, turn: PropMesh.AlongZ);
                    mesh.Cylinder(new Vector3(0f, 0.45f, 0f), 0.32f, 0.62f, SkyPalette.CraneDark, 12, turn: PropMesh.AlongZ);
                    break;
            }
            look = new ObstacleProps.Look(mesh.Build("Rooftop " + kind), SceneryMaterials.Painted, ObstacleProps.SizeOf(kind));
        }
        Obstacles[kind] = look;
        return look;
    }
}
