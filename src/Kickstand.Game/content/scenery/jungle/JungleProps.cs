/*
 * Builds the jungle's plants, hut and obstacles in code as coloured meshes. The mesh properties
 * build on first read and then hand out the stored mesh, so readers share one instance and place
 * it with their own matrix. Builders gather primitives in a PropMesh in the prop's own space, with
 * Y = 0 as the ground, and end with Build, which turns them into one named mesh. Obstacles go
 * through a second cache, keyed by kind, that also holds material and size. JungleSurroundings
 * plants the forest from here, and JungleScenery fetches palms and obstacle looks.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Content;

/// <summary>
/// The jungle's trees and plants, low-poly and painted in their vertices, each standing on its origin: a great tree
/// with buttress roots and a crown of three domes, a leaning palm, a fern, a bush with a red flower, a mossy
/// boulder, a hut on stilts, and the jungle's looks of the obstacles. Each is made once per process.
/// </summary>
internal static class JungleProps
{
    /// <summary>
    /// Null until the matching property is first read. The stored mesh is shared, so changing one
    /// in place would change it wherever it already stands.
    /// </summary>
    private static Mesh? _greatTree, _palm, _fern, _bush, _boulder, _hut, _canopy;

    public static Mesh GreatTree => _greatTree ??= BuildGreatTree();
    public static Mesh Palm => _palm ??= BuildPalm();
    public static Mesh Fern => _fern ??= BuildFern();
    public static Mesh Bush => _bush ??= BuildBush();
    public static Mesh Boulder => _boulder ??= BuildBoulder();
    public static Mesh Hut => _hut ??= BuildHut();

    /// <summary>A far clump of crowns with no trunk to see: the forest wall behind the near trees.</summary>
    public static Mesh Canopy => _canopy ??= new PropMesh()
        .Ball(new Vector3(0f, 9f, 0f), new Vector3(7f, 5f, 6f), JunglePalette.CanopyDark, 7)
        .Ball(new Vector3(-5f, 7f, -1f), new Vector3(5f, 4f, 5f), JunglePalette.Canopy, 7)
        .Ball(new Vector3(5f, 8f, 1f), new Vector3(5.5f, 4.5f, 5f), JunglePalette.Canopy, 7)
        .Cylinder(new Vector3(0f, 3f, 0f), 0.7f, 6f, JunglePalette.BarkDark, 6)
        .Build("Canopy");

    private static Mesh BuildGreatTree()
    {
        var mesh = new PropMesh();
        // Cylinders are given by their centre, so a height of 12 centred at 6 puts the foot at 0
        // and the top at 12, inside the middle dome of the crown.
        mesh.Cylinder(new Vector3(0f, 6f, 0f), 0.75f, 12f, JunglePalette.Bark, 8, topRadius: 0.5f);
        // Buttress roots: flat fins flaring out at the foot.
        for (int i = 0; i < 5; i++)
        {
            // Five fins at 72° steps close the circle: 18°, 90°, 162°, 234° and 306°. Each is a
            // triangle reaching from 0.3 to 2.1 out and 2.6 up; its upright edge at 0.3 lies
            // inside the trunk, whose radius is 0.75 at the foot, so no seam shows.
            float a = i * 72f + 18f;
            var fin = new List<Vector2> { new(0.3f, 0f), new(2.1f, 0f), new(0.3f, 2.6f) };
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, a * MathX.Deg2Rad);
            var finMesh = Meshes.Extrude(fin, new ExtrudeOptions { FrontZ = -0.12f, BackZ = 0.12f, CapColor = JunglePalette.BarkDark, WallColor = JunglePalette.Bark, TopColor = JunglePalette.Bark });
            mesh.Add(finMesh, Matrix4x4.CreateFromQuaternion(turn), Color.White);
        }
        // The three domes differ in shade and overlap, which lets the crown read as separate
        // masses without a texture.
        mesh.Ball(new Vector3(0f, 13f, 0f), new Vector3(5.2f, 3.2f, 4.6f), JunglePalette.Canopy, 8);
        mesh.Ball(new Vector3(-3.4f, 11.6f, 0.8f), new Vector3(3.4f, 2.4f, 3.2f), JunglePalette.CanopyLight, 7);
        mesh.Ball(new Vector3(3.2f, 12f, -0.6f), new Vector3(3.6f, 2.6f, 3.4f), JunglePalette.CanopyDark, 7);
        // A vine hanging from the crown.
        for (int i = 0; i < 6; i++) mesh.Cylinder(new Vector3(1.6f + 0.1f * i, 10.6f - i * 0.9f, -1.8f), 0.06f, 1f, JunglePalette.Vine, 4);
        return mesh.Build("Great tree");
    }

    /// <summary>A palm leaning toward +X, its trunk in ringed pieces, seven fronds drooping from the top.</summary>
    private static Mesh BuildPalm()
    {
        var mesh = new PropMesh();
        var p = Vector3.Zero;
        float lean = 0f;
        for (int i = 0; i < 7; i++)
        {
            // The lean grows before each piece is placed, from 2.8° on the first to 19.6° on the
            // seventh, so the trunk curves instead of tilting as a whole. The negative angle about
            // Z is what tips it toward +X.
            lean += 2.8f;
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -lean * MathX.Deg2Rad);
            var up = Vector3.Transform(Vector3.UnitY, turn);
            // Pieces are 1.15 long but the walk advances 1.1, so neighbours overlap by 0.05 and
            // the bends show no gaps. The radius shrinks from 0.24 to 0.15.
            mesh.Cylinder(p + up * 0.55f, 0.24f - i * 0.015f, 1.15f, i % 2 == 0 ? JunglePalette.BarkLight : JunglePalette.Bark, 6, turn: turn);
            p += up * 1.1f;
        }
        // After the trunk loop p is the trunk's top, about (1.5, 7.5, 0), and the fronds and the
        // ball under them are placed from it.
        for (int i = 0; i < 7; i++)
        {
            float a = i * (360f / 7f) * MathX.Deg2Rad;
            var outward = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            for (int s = 0; s < 3; s++)
            {
                // The three pieces of a frond sit 0.7, 1.9 and 3.1 out, and the squared term bends
                // them down: 0.2, −0.15 and −1.2 from the top.
                var at = p + outward * (0.7f + s * 1.2f) + new Vector3(0f, 0.2f - s * s * 0.35f, 0f);
                // The leftmost matrix acts first: the box is flattened, tipped down, swung round
                // and only then moved. The yaw is −a because a rotation by −a about Y carries +X
                // onto the outward direction computed above.
                var placement = Matrix4x4.CreateScale(1.35f, 0.06f, 0.5f - s * 0.1f) * Matrix4x4.CreateRotationZ(-0.25f - s * 0.3f)
                    * Matrix4x4.CreateRotationY(-a) * Matrix4x4.CreateTranslation(at);
                mesh.Add(Meshes.Box(), placement, s == 1 ? JunglePalette.Frond : JunglePalette.Fern);
            }
        }
        mesh.Ball(p + new Vector3(0.1f, -0.2f, 0f), new Vector3(0.35f), JunglePalette.BarkDark, 6);
        return mesh.Build("Palm");
    }

    private static Mesh BuildFern()
    {
        var mesh = new PropMesh();
        for (int i = 0; i < 9; i++)
        {
            float a = i * 40f * MathX.Deg2Rad;
            // Moving the leaf 0.6 out before tilting makes it hinge near its inner end, so the
            // tips rise from a common centre. The tilt cycles through 0.55, 0.70 and 0.85 radians
            // to keep the nine leaves from forming a flat cone.
            var placement = Matrix4x4.CreateScale(1.3f, 0.05f, 0.3f) * Matrix4x4.CreateTranslation(0.6f, 0f, 0f) * Matrix4x4.CreateRotationZ(0.55f + (i % 3) * 0.15f)
                * Matrix4x4.CreateRotationY(a) * Matrix4x4.CreateTranslation(0f, 0.15f, 0f);
            mesh.Add(Meshes.Box(), placement, i % 2 == 0 ? JunglePalette.Fern : JunglePalette.Frond);
        }
        return mesh.Build("Fern");
    }

    private static Mesh BuildBush() => new PropMesh()
        .Ball(new Vector3(0f, 0.7f, 0f), new Vector3(1.2f, 0.8f, 1f), JunglePalette.CanopyLight, 7)
        .Ball(new Vector3(0.8f, 0.5f, 0.3f), new Vector3(0.8f, 0.6f, 0.7f), JunglePalette.Canopy, 6)
        .Ball(new Vector3(-0.4f, 1.25f, -0.5f), new Vector3(0.18f), JunglePalette.Flower, 5)
        .Build("Bush");

    /// <summary>
    /// The stone reaches about 0.25 below the origin, which beds it in on uneven ground, and the
    /// moss cap rises 0.05 above the stone's top.
    /// </summary>
    private static Mesh BuildBoulder() => new PropMesh()
        .Ball(new Vector3(0f, 0.7f, 0f), new Vector3(1.4f, 0.95f, 1.2f), JunglePalette.Stone, 6)
        .Ball(new Vector3(0.1f, 1.35f, 0f), new Vector3(1.0f, 0.35f, 0.85f), JunglePalette.Moss, 6)
        .Build("Boulder");

    /// <summary>A thatched hut on four stilts with a ladder.</summary>
    private static Mesh BuildHut()
    {
        var mesh = new PropMesh();
        // The heights stack: stilts to 2.8, floor to 3.0, walls to 4.8. Changing one means moving
        // what rests on it.
        foreach (var (x, z) in new[] { (-1.6f, -1.3f), (1.6f, -1.3f), (-1.6f, 1.3f), (1.6f, 1.3f) })
            mesh.Cylinder(new Vector3(x, 1.4f, z), 0.12f, 2.8f, JunglePalette.BarkDark, 5);
        mesh.Box(new Vector3(0f, 2.9f, 0f), new Vector3(4f, 0.2f, 3.4f), JunglePalette.BarkLight);
        mesh.Box(new Vector3(0f, 3.9f, 0f), new Vector3(3.4f, 1.8f, 2.8f), Color.FromHex("#B08A55"));
        // The dark doorway stands just proud of the wall's front at z = −1.4, so the two faces
        // don't share a plane and flicker.
        mesh.Box(new Vector3(0.6f, 3.7f, -1.42f), new Vector3(0.9f, 1.4f, 0.05f), JunglePalette.BarkDark);
        // A top radius of 0 makes a cone. It starts at 4.6, 0.2 below the wall tops, to leave no
        // slit under the eaves.
        mesh.Cylinder(new Vector3(0f, 5.8f, 0f), 3.3f, 2.4f, JunglePalette.Thatch, 8, topRadius: 0f);
        for (int i = 0; i < 5; i++) mesh.Box(new Vector3(-1.2f, 0.4f + i * 0.55f, -2.1f), new Vector3(0.7f, 0.06f, 0.08f), JunglePalette.Bark);
        mesh.Box(new Vector3(-1.5f, 1.5f, -2.1f), new Vector3(0.06f, 3f, 0.06f), JunglePalette.Bark);
        mesh.Box(new Vector3(-0.9f, 1.5f, -2.1f), new Vector3(0.06f, 3f, 0.06f), JunglePalette.Bark);
        return mesh.Build("Hut");
    }

    private static readonly Dictionary<string, ObstacleProps.Look> Obstacles = new();

    /// <summary>
    /// The jungle's obstacles, each in the solid box of its airport kind: a vine-lashed crate, a tree stump, a
    /// termite mound, a fallen log across the track and a mossy rock.
    /// </summary>
    public static ObstacleProps.Look Obstacle(string kind)
    {
        // A kind is built once; later calls return the same look.
        if (Obstacles.TryGetValue(kind, out var look)) return look;
        var size = ObstacleProps.SizeOf(kind);
        var mesh = new PropMesh();
        switch (kind)
        {
            case "crate":
                mesh.Box(new Vector3(0f, 0.5f, 0f), Vector3.One, Color.FromHex("#A97C45"));
                // The lashings are 1.03 across on a crate of 1, so they stand 0.015 out from its
                // faces.
                mesh.Box(new Vector3(0f, 0.5f, 0f), new Vector3(1.03f, 0.14f, 1.03f), JunglePalette.Vine);
                mesh.Box(new Vector3(0.2f, 0.5f, 0f), new Vector3(0.12f, 1.03f, 1.03f), JunglePalette.Vine);
                break;
            case "barrel":
                mesh.Cylinder(new Vector3(0f, 0.5f, 0f), 0.42f, 1f, JunglePalette.Bark, 9);
                mesh.Cylinder(new Vector3(0f, 1.01f, 0f), 0.38f, 0.03f, JunglePalette.BarkLight, 9);
                break;
            case "cone":
                mesh.Cylinder(new Vector3(0f, 0.38f, 0f), 0.3f, 0.76f, Color.FromHex("#A0683E"), 7, topRadius: 0.06f);
                break;
            case "barrier":
                // The log lies along Z, across the riding direction, and spans 3 from −1.5 to 1.5.
                // The pale cut face is on the front end only.
                mesh.Cylinder(new Vector3(0f, 0.42f, 0f), 0.36f, 3f, JunglePalette.Bark, 9, turn: PropMesh.AlongZ);
                mesh.Cylinder(new Vector3(0f, 0.42f, -1.5f), 0.3f, 0.04f, JunglePalette.BarkLight, 9, turn: PropMesh.AlongZ);
                mesh.Ball(new Vector3(0.1f, 0.75f, 0.6f), new Vector3(0.3f, 0.12f, 0.7f), JunglePalette.Moss, 6);
                break;
            default:
                // An unlisted kind also lands here and gets the rock, cached under its own name.
                mesh.Ball(new Vector3(0f, 0.45f, 0f), new Vector3(0.5f, 0.47f, 0.47f), JunglePalette.Stone, 6);
                mesh.Ball(new Vector3(0f, 0.82f, 0f), new Vector3(0.34f, 0.12f, 0.3f), JunglePalette.Moss, 6);
                break;
        }
        // The size comes from the airport kind, not from this mesh, so reshaping a prop leaves the
        // size in its look as it was.
        look = new ObstacleProps.Look(mesh.Build("Jungle " + kind), SceneryMaterials.Painted, size);
        Obstacles[kind] = look;
        return look;
    }
}
