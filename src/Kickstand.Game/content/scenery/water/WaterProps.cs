/*
 * Builds the harbour's meshes from boxes, cylinders and extrusions collected in a PropMesh. A mesh
 * is made when it is first asked for and then kept: the props in static fields, the container
 * stacks in an array by variant, the obstacles in a dictionary by kind. Later callers get that
 * same instance, so they place it by a matrix and must not alter the mesh. Hull gives the three
 * boats their common body, and each boat's own method adds what stands on it. In the props, −Z is
 * the detailed side, with windows, doors and stripes.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Content;

/// <summary>
/// The harbour's boats, cranes and buildings, low-poly and painted in their vertices, each standing on its origin
/// (boats on the waterline), bow toward +X; and the harbour's looks of the obstacles. Made once per process.
/// </summary>
internal static class WaterProps
{
    private static Mesh? _fishingBoat, _tug, _sailboat, _gantry, _warehouse, _lighthouse, _bollard, _buoy;
    /// <summary>
    /// The length must match the modulo in ContainerStack and the number of variants that
    /// BuildContainers tells apart.
    /// </summary>
    private static readonly Mesh?[] _containerStacks = new Mesh?[3];

    public static Mesh FishingBoat => _fishingBoat ??= BuildFishingBoat();
    public static Mesh Tug => _tug ??= BuildTug();
    public static Mesh Sailboat => _sailboat ??= BuildSailboat();
    public static Mesh Gantry => _gantry ??= BuildGantry();
    public static Mesh Warehouse => _warehouse ??= BuildWarehouse();
    public static Mesh Lighthouse => _lighthouse ??= BuildLighthouse();
    /// <summary>
    /// Cylinders are placed by their centre: the post reaches from 0 to 0.6 and the cap from 0.58
    /// to 0.66, and the small overlap closes the joint.
    /// </summary>
    public static Mesh Bollard => _bollard ??= new PropMesh()
        .Cylinder(new Vector3(0f, 0.3f, 0f), 0.2f, 0.6f, WaterPalette.Iron, 8)
        .Cylinder(new Vector3(0f, 0.62f, 0f), 0.28f, 0.08f, WaterPalette.Iron, 8)
        .Build("Bollard");
    public static Mesh Buoy => _buoy ??= new PropMesh()
        .Cylinder(new Vector3(0f, 0.3f, 0f), 0.6f, 1f, WaterPalette.CraneRed, 8, topRadius: 0.35f)
        .Cylinder(new Vector3(0f, 1.2f, 0f), 0.08f, 1.2f, WaterPalette.Iron, 5)
        .Ball(new Vector3(0f, 1.85f, 0f), new Vector3(0.18f), ColorPalette.Lamp, 6)
        .Build("Buoy");

    /// <summary>A stack of shipping containers, 12 m long, <paramref name="variant"/> choosing heights and colours.</summary>
    public static Mesh ContainerStack(int variant) => _containerStacks[variant % 3] ??= BuildContainers(variant % 3);

    /// <summary>A hull seen side on: deck line from stern to a raised bow, keel rising at both ends, extruded across its beam.</summary>
    private static void Hull(PropMesh mesh, float length, float beam, float freeboard, Color color, Color stripe)
    {
        // y = 0 is the waterline, so what lies below it is under water. The fishing boat, with
        // length 9 and freeboard 1, runs from x = -4.5 to 4.5, its bow tip at 1.6 and its keel
        // down to -0.7. The points go round the outline in order, as the extrusion needs a closed
        // side view.
        float half = length * 0.5f;
        var side = new List<Vector2>
        {
            new(-half, freeboard), new(half * 0.7f, freeboard + 0.15f), new(half, freeboard + 0.6f),
            new(half * 0.8f, -0.6f), new(-half * 0.85f, -0.7f), new(-half, -0.1f),
        };
        mesh.Extrusion(side, -beam * 0.5f, beam * 0.5f, color);
        // The stripe is centred 0.01 outside the hull and is 0.03 thick, so it stands 0.025 proud
        // of the side and its inner face is buried; flush with the hull, the two would flicker.
        mesh.Box(new Vector3(0f, freeboard - 0.25f, -beam * 0.5f - 0.01f), new Vector3(length * 0.92f, 0.18f, 0.03f), stripe);
        mesh.Box(new Vector3(0f, freeboard + 0.05f, 0f), new Vector3(length * 0.95f, 0.1f, beam * 0.96f), WaterPalette.Timber);
    }

    private static Mesh BuildFishingBoat()
    {
        var mesh = new PropMesh();
        Hull(mesh, 9f, 3f, 1f, WaterPalette.HullRed, WaterPalette.HullWhite);
        // The deck planks end at 1.1 and the cabin begins at 1.05, so it is sunk slightly into
        // them. Raising the freeboard passed to Hull means raising these heights too.
        mesh.Box(new Vector3(-1.2f, 2f, 0f), new Vector3(2.6f, 1.9f, 2.2f), WaterPalette.Cabin);
        mesh.Box(new Vector3(-0.4f, 2.3f, -1.11f), new Vector3(0.9f, 0.6f, 0.03f), WaterPalette.Window);
        mesh.Box(new Vector3(-1.2f, 3.05f, 0f), new Vector3(2.9f, 0.2f, 2.5f), WaterPalette.HullBlue);
        mesh.Cylinder(new Vector3(1.8f, 3.6f, 0f), 0.08f, 5.2f, WaterPalette.Iron, 5);
        // Leans 1 radian from upright toward the bow. Its ends come to about (1.3, 3.8) and (3.9,
        // 5.4), so it crosses the mast at x = 1.8 a little above y = 4.
        mesh.Cylinder(new Vector3(2.6f, 4.6f, 0f), 0.05f, 3f, WaterPalette.Iron, 4, turn: Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -1f));
        mesh.Box(new Vector3(3f, 1.35f, 0f), new Vector3(1.2f, 0.5f, 1.6f), WaterPalette.Containers[2]);
        return mesh.Build("Fishing boat");
    }

    private static Mesh BuildTug()
    {
        var mesh = new PropMesh();
        Hull(mesh, 11f, 4f, 1.2f, WaterPalette.Iron, WaterPalette.CraneRed);
        mesh.Box(new Vector3(0.5f, 2.2f, 0f), new Vector3(4f, 2f, 3f), WaterPalette.CraneWhite);
        mesh.Box(new Vector3(1.1f, 3.8f, 0f), new Vector3(2.2f, 1.3f, 2.4f), WaterPalette.CraneWhite);
        mesh.Box(new Vector3(1.1f, 3.9f, -1.21f), new Vector3(1.8f, 0.5f, 0.03f), WaterPalette.Window);
        mesh.Cylinder(new Vector3(-0.8f, 4.2f, 0f), 0.45f, 1.6f, WaterPalette.CraneRed, 8);
        mesh.Cylinder(new Vector3(-0.8f, 5.05f, 0f), 0.47f, 0.2f, WaterPalette.Iron, 8);
        // The tyres are turned to lie flat against the side. The hull ends at z = -2 and they
        // reach -2.2, so they stand out by 0.2.
        foreach (float x in new[] { -4.5f, -2.5f, 2.8f, 4.6f }) mesh.Cylinder(new Vector3(x, 0.7f, -2.05f), 0.35f, 0.3f, ColorPalette.Tyre, 8, turn: PropMesh.AlongZ);
        return mesh.Build("Tug");
    }

    private static Mesh BuildSailboat()
    {
        var mesh = new PropMesh();
        Hull(mesh, 7f, 2.2f, 0.7f, WaterPalette.HullWhite, WaterPalette.HullBlue);
        mesh.Box(new Vector3(-0.6f, 1.1f, 0f), new Vector3(2f, 0.6f, 1.5f), WaterPalette.Cabin);
        mesh.Cylinder(new Vector3(0.4f, 5f, 0f), 0.07f, 8.6f, WaterPalette.CraneWhite, 5);
        // The sails are triangles 0.04 thick. This one starts 0.1 ahead of the mast's centre and
        // the next 0.1 behind it, which clears the mast's radius of 0.07.
        mesh.Extrusion([new(0.5f, 1.6f), new(3.1f, 1.6f), new(0.5f, 8.6f)], -0.02f, 0.02f, WaterPalette.Sail);
        mesh.Extrusion([new(0.3f, 1.9f), new(-2.6f, 1.9f), new(0.3f, 7.6f)], -0.02f, 0.02f, WaterPalette.Sail);
        return mesh.Build("Sailboat");
    }

    /// <summary>A ship-to-shore gantry crane, some 40 m tall: four legs, a cross frame and a boom reaching out over the water (−Z).</summary>
    private static Mesh BuildGantry()
    {
        var mesh = new PropMesh();
        foreach (float x in new[] { -6f, 6f })
        {
            // Legs 28 tall are centred at 14, so that they stand on the origin. With the crane
            // placed 6 behind the quay's face, the front pair is centred 1 behind that edge.
            foreach (float z in new[] { -5f, 5f }) mesh.Box(new Vector3(x, 14f, z), new Vector3(0.9f, 28f, 0.9f), WaterPalette.CraneRed);
            mesh.Box(new Vector3(x, 27.5f, 0f), new Vector3(1f, 1.2f, 11f), WaterPalette.CraneRed);
            mesh.Box(new Vector3(x, 12f, 0f), new Vector3(0.6f, 0.8f, 10f), WaterPalette.CraneWhite);
            // Bracing: a cross on each side.
            mesh.Add(Meshes.Box(), Matrix4x4.CreateScale(0.35f, 14f, 0.35f) * Matrix4x4.CreateRotationX(0.62f) * Matrix4x4.CreateTranslation(x, 20f, 0f), WaterPalette.CraneRed);
            // Mirrors the brace before it to complete the cross. Scaling comes first, so the bar
            // is stretched along its own length before it is tilted: 14 long at 0.62 radians, it
            // rises from about 14.3 to 25.7 and spans about 4 to each side, which keeps it between
            // the crossbeams at 12 and 27.5.
            mesh.Add(Meshes.Box(), Matrix4x4.CreateScale(0.35f, 14f, 0.35f) * Matrix4x4.CreateRotationX(-0.62f) * Matrix4x4.CreateTranslation(x, 20f, 0f), WaterPalette.CraneRed);
        }
        // Runs from z = -31 to 15. HarbourSurroundings sets the crane 40 behind the piers' back
        // edge, so the tip ends 9 short of the piers; a longer boom could hang over the course.
        mesh.Box(new Vector3(0f, 28.8f, -8f), new Vector3(3f, 1.6f, 46f), WaterPalette.CraneWhite);
        mesh.Box(new Vector3(0f, 30.6f, 4f), new Vector3(5f, 2.4f, 6f), WaterPalette.CraneRed);
        mesh.Box(new Vector3(0f, 30.4f, 1f), new Vector3(2.2f, 1.6f, 1.8f), WaterPalette.Window);
        mesh.Box(new Vector3(0f, 33f, 0f), new Vector3(0.5f, 6f, 0.5f), WaterPalette.CraneWhite);
        mesh.Add(Meshes.Box(), Matrix4x4.CreateScale(0.25f, 24f, 0.25f) * Matrix4x4.CreateRotationX(-1.08f) * Matrix4x4.CreateTranslation(0f, 31.8f, -10f), WaterPalette.Iron);
        mesh.Box(new Vector3(0f, 22f, -20f), new Vector3(2.6f, 0.6f, 2.6f), WaterPalette.Iron);
        mesh.Cylinder(new Vector3(0f, 25.6f, -20f), 0.05f, 6.4f, WaterPalette.Iron, 4);
        return mesh.Build("Gantry crane");
    }

    private static Mesh BuildContainers(int variant)
    {
        var mesh = new PropMesh();
        // One entry per column gives the number of containers in it. ContainerStack passes 0 to 2,
        // so the last arm stands for 2.
        int[] heights = variant switch { 0 => [3, 2, 4], 1 => [1, 3, 2], _ => [2, 4, 3] };
        for (int column = 0; column < heights.Length; column++)
        {
            for (int level = 0; level < heights[column]; level++)
            {
                // Steps of 2 up and 3 across, taken modulo six colours, give touching containers
                // different colours. Variant 1, column 2, level 1 makes 5 + 6 + 2 = 13, hence
                // entry 1.
                var colour = WaterPalette.Containers[(variant * 5 + column * 3 + level * 2) % WaterPalette.Containers.Length];
                // The pitch is slightly larger than the box, 2.6 against 2.55 upward and 2.5
                // against 2.4 across, which leaves a thin seam between containers.
                var centre = new Vector3(0f, 1.3f + level * 2.6f, (column - 1) * 2.5f);
                mesh.Box(centre, new Vector3(12f, 2.55f, 2.4f), colour);
                // Eight ribs run from x = -5.25 to 5.25, within the container's half length of 6.
                for (int rib = 0; rib < 8; rib++)
                    mesh.Box(centre + new Vector3(-5.25f + rib * 1.5f, 0f, -1.21f), new Vector3(0.12f, 2.4f, 0.03f), colour * 0.8f);
            }
        }
        return mesh.Build("Containers");
    }

    private static Mesh BuildWarehouse()
    {
        var mesh = new PropMesh();
        mesh.Box(new Vector3(0f, 5f, 0f), new Vector3(30f, 10f, 18f), WaterPalette.Warehouse);
        // The gable outline across the depth, extruded along the length: the ridge runs along X.
        var roof = new List<Vector2> { new(-9.4f, 10f), new(9.4f, 10f), new(0f, 14f) };
        // An extrusion runs along Z, so the quarter turn about Y brings its length onto X. The
        // roof is 31 long over walls of 30 and 18.8 wide over 18, which gives small eaves, and its
        // caps take the wall's colour so that the gables read as part of the wall.
        mesh.Add(Meshes.Extrude(roof, new ExtrudeOptions { FrontZ = -15.5f, BackZ = 15.5f, CapColor = WaterPalette.Warehouse, WallColor = WaterPalette.WarehouseRoof, TopColor = WaterPalette.WarehouseRoof }),
            Matrix4x4.CreateRotationY(MathF.PI / 2f), Color.White);
        for (int i = 0; i < 3; i++) mesh.Box(new Vector3(-10f + i * 10f, 3f, -9.05f), new Vector3(6f, 6f, 0.1f), WaterPalette.QuayDark);
        // Set 0.01 further out than the doors, so that it stands in front of the wall without
        // sharing a plane with them.
        mesh.Box(new Vector3(0f, 8f, -9.06f), new Vector3(26f, 1f, 0.1f), WaterPalette.HullBlue);
        return mesh.Build("Warehouse");
    }

    private static Mesh BuildLighthouse()
    {
        var mesh = new PropMesh();
        mesh.Cylinder(new Vector3(0f, 1f, 0f), 5f, 2f, WaterPalette.Quay, 10);
        // Each band starts where the one below ends, in height and in radius, so the shaft tapers
        // without a step: band 0 narrows from 2.2 to 2.02 and ends at y = 5.5, where band 1 begins
        // with 2.02. Five bands make both the lowest and the highest white.
        for (int band = 0; band < 5; band++)
            mesh.Cylinder(new Vector3(0f, 4f + band * 3f, 0f), 2.2f - band * 0.18f, 3f, band % 2 == 0 ? WaterPalette.CraneWhite : WaterPalette.CraneRed, 10, topRadius: 2.2f - (band + 1) * 0.18f);
        mesh.Cylinder(new Vector3(0f, 18.6f, 0f), 1.9f, 0.4f, WaterPalette.Iron, 10);
        // The lamp fills 18.8 to 21.2, exactly between the top of the gallery and the foot of the
        // roof; moving one of the three means moving the others.
        mesh.Cylinder(new Vector3(0f, 20f, 0f), 1.2f, 2.4f, ColorPalette.Lamp, 10);
        mesh.Cylinder(new Vector3(0f, 22f, 0f), 1.5f, 1.6f, WaterPalette.Iron, 10, topRadius: 0.1f);
        return mesh.Build("Lighthouse");
    }

    /// <summary>
    /// Keyed by the exact kind string. A kind without a case of its own is stored under its own
    /// name as well, with the tyre shape.
    /// </summary>
    private static readonly Dictionary<string, ObstacleProps.Look> Obstacles = new();

    /// <summary>
    /// The harbour's obstacles, each in the solid box of its airport kind: a lashed cargo crate, a blue oil drum, a
    /// mooring post, a stack of fish boxes across the deck and a pile of tyre fenders.
    /// </summary>
    public static ObstacleProps.Look Obstacle(string kind)
    {
        if (Obstacles.TryGetValue(kind, out var look)) return look;
        var mesh = new PropMesh();
        switch (kind)
        {
            case "crate":
                mesh.Box(new Vector3(0f, 0.5f, 0f), Vector3.One, Color.FromHex("#B58A5A"));
                // The ropes are 1.02 wide round a box of 1, so they show 0.01 outside each face;
                // at equal size they would flicker against the wood.
                mesh.Box(new Vector3(0f, 0.5f, 0f), new Vector3(1.02f, 0.1f, 1.02f), WaterPalette.Rope);
                mesh.Box(new Vector3(0f, 0.5f, 0f), new Vector3(0.1f, 1.02f, 1.02f), WaterPalette.Rope);
                break;
            case "barrel":
                mesh.Cylinder(new Vector3(0f, 0.5f, 0f), 0.42f, 1f, WaterPalette.HullBlue, 10);
                foreach (float y in new[] { 0.3f, 0.7f }) mesh.Cylinder(new Vector3(0f, y, 0f), 0.43f, 0.05f, WaterPalette.Iron, 10);
                break;
            // The kind keeps its name, but the shape drawn is the mooring post: a post to 0.66 and
            // a cap on it to 0.76.
            case "cone":
                mesh.Cylinder(new Vector3(0f, 0.33f, 0f), 0.24f, 0.66f, WaterPalette.Iron, 8);
                mesh.Cylinder(new Vector3(0f, 0.71f, 0f), 0.3f, 0.1f, WaterPalette.Iron, 8);
                mesh.Cylinder(new Vector3(0f, 0.45f, 0f), 0.25f, 0.08f, WaterPalette.Rope, 8);
                break;
            case "barrier":
                for (int i = 0; i < 4; i++)
                {
                    // Two layers of four boxes. The centres run from z = -1.12 in steps of 0.75,
                    // so the row covers about -1.48 to 1.49, and the top lies at 0.86.
                    for (int level = 0; level < 2; level++)
                        mesh.Box(new Vector3(0f, 0.22f + level * 0.43f, -1.12f + i * 0.75f), new Vector3(0.7f, 0.42f, 0.72f), level == 0 ? WaterPalette.HullBlue : WaterPalette.Containers[2]);
                }
                break;
            default:
                // Tyres 0.28 high at a pitch of 0.3 show a thin gap between them, and each is 0.03
                // smaller in radius than the one below. The post ends at 0.91, just above the top
                // tyre at 0.89.
                for (int i = 0; i < 3; i++) mesh.Cylinder(new Vector3(0f, 0.15f + i * 0.3f, 0f), 0.45f - i * 0.03f, 0.28f, ColorPalette.Tyre, 10);
                mesh.Cylinder(new Vector3(0f, 0.45f, 0f), 0.2f, 0.92f, WaterPalette.TimberWet, 8);
                break;
        }
        // The size comes from ObstacleProps by kind and not from the mesh, so reshaping an
        // obstacle here leaves that size as it is; keep the shape close to that box, or riders
        // will see one outline and meet another.
        look = new ObstacleProps.Look(mesh.Build("Harbour " + kind), SceneryMaterials.Painted, ObstacleProps.SizeOf(kind));
        Obstacles[kind] = look;
        return look;
    }
}
