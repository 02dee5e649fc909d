/*
 * Build is the entry point and sets out everything round a water course under one parent. The sea
 * level from PierGround and the course's x range, widened by a margin, fix where all of it goes; z
 * grows from the buoys in front, past the piers, to the quay, the breakwater and the far shore.
 * Sea, quay and breakwater are meshes made for the course, while the repeated props come from
 * WaterProps and are gathered in one PropBatch, which is built once the last of them is in.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Content;

/// <summary>
/// The harbour round a water course: the sea under and around the piers, boats moored behind them and drifting in
/// the wider gaps, buoys in front, a stone quay with warehouses, stacked containers and gantry cranes, a breakwater
/// with its lighthouse, and the far shore in the evening haze.
/// </summary>
internal static class HarbourSurroundings
{
    /// <summary>
    /// Both are distances in z: the quay's face stands 34 behind the back edge of the piers. A
    /// warehouse centred 28 behind that face, with walls 18 deep, covers 19 to 37 and so fits on
    /// the 40 of paving.
    /// </summary>
    private const float QuayFront = 34f, QuayDepth = 40f;

    public static void Build(SceneObject parent, CourseSite site)
    {
        float x0 = site.MinX - Surroundings.Margin, x1 = site.MaxX + Surroundings.Margin;
        // Taken from PierGround so that boats, quay and piles agree on the waterline. With the
        // lowest ground at 0 the sea lies at -2.2.
        float sea = PierGround.SeaLevel(site);
        SceneryChunks.Add(parent, "Sea", Sea(site, x0, x1, sea), SceneryMaterials.Painted);
        var batch = new PropBatch(200f);
        var scatter = new Scatter(site, 29);
        float back = site.Depth * 0.5f;
        Quay(parent, x0, x1, sea, back);
        // The 2.2 is written again in Quay as the height of the paving; change both together, or
        // the props will float over the quay or sink into it.
        float quayTop = sea + 2.2f, quayZ = back + QuayFront;

        foreach (float x in scatter.Along(x0, x1, 45f)) batch.Add(WaterProps.Warehouse, At(x, quayTop, quayZ + 28f, 0f));
        // Counts up without limit; ContainerStack takes it modulo 3, so neighbouring stacks run
        // through the three variants in turn.
        int stack = 0;
        foreach (float x in scatter.Along(x0, x1, 22f)) batch.Add(WaterProps.ContainerStack(stack++), At(x, quayTop, quayZ + scatter.Range(8f, 14f), 0f));
        foreach (float x in scatter.Along(x0, x1, 95f)) batch.Add(WaterProps.Gantry, At(x, quayTop, quayZ + 6f, 0f));
        for (float x = x0; x < x1; x += 12f) batch.Add(WaterProps.Bollard, At(x, quayTop, quayZ + 0.6f, 0f));

        var boats = new[] { WaterProps.FishingBoat, WaterProps.Tug, WaterProps.Sailboat };
        // The small yaw, up to 0.15 radians either way, keeps the boats from lying in a strict
        // row, and adding pi turns some of them bow toward -X.
        foreach (float x in scatter.Along(x0, x1, 32f)) batch.Add(scatter.Pick(boats), At(x, sea, back + scatter.Range(9f, 26f), scatter.Range(-0.15f, 0.15f) + (scatter.Next() < 0.3f ? MathF.PI : 0f)));
        foreach (var gap in site.Profile.Gaps)
        {
            // A gap under 8 wide stays empty. A gap from 40 to 52 gets its boat at x = 46.
            if (gap.End - gap.Start >= 8f) batch.Add(WaterProps.FishingBoat, At((gap.Start + gap.End) * 0.5f, sea, scatter.Range(1f, 3f), scatter.Range(-0.2f, 0.2f)));
        }
        // The buoy's float reaches from -0.2 to 0.8 about its origin, so lowering it by 0.3 leaves
        // half above the water and half below.
        foreach (float x in scatter.Along(x0, x1, 40f)) batch.Add(WaterProps.Buoy, At(x, sea - 0.3f, -back - scatter.Range(8f, 20f), 0f));
        // z = 210 falls within the breakwater's 200 to 222, so the tower stands on the stones and
        // not in open water.
        batch.Add(WaterProps.Lighthouse, At((x0 + x1) * 0.5f + scatter.Range(-150f, 150f), sea, 210f, 0f));
        batch.Build(parent, "Harbour");

        Breakwater(parent, x0, x1, sea);
        Surroundings.Ridge(parent, "Shore", x0 - 300f, x1 + 300f, sea - 2f, 26f, 0.012f, 300f, 340f, WaterPalette.FarShore, WaterPalette.FarShore, 2.7f);
        Surroundings.Clouds(parent, x0 - 100f, x1 + 100f);
    }

    /// <summary>
    /// The rotation comes first so that a prop turns about its own origin; the other way round, the
    /// yaw would swing it about the world's origin.
    /// </summary>
    private static Matrix4x4 At(float x, float y, float z, float yaw) => Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(x, y, z);

    /// <summary>The sea as one flat grid, painted deep far off and near the piers, with glints scattered by noise.</summary>
    private static Mesh Sea(CourseSite site, float x0, float x1, float sea)
    {
        var b = new MeshBuilder();
        const float step = 10f;
        float z0 = -80f, z1 = 460f;
        // Rounded up so that the last cells cover x1 and z1, at the cost of running past them by
        // less than one step. The z range of 540 gives 54 rows of cells and so 55 lines of
        // vertices, which is why the vertex loops include the upper bound.
        int columns = (int)MathF.Ceiling((x1 - x0) / step), rows = (int)MathF.Ceiling((z1 - z0) / step);
        for (int r = 0; r <= rows; r++)
        {
            for (int c = 0; c <= columns; c++)
            {
                float x = x0 + c * step, z = z0 + r * step;
                float n = PerlinNoise.Sample(x * 0.05f, z * 0.08f);
                // Up to z = 0 this is the plain Sea colour, at 150 an even mix, and from 300 on
                // SeaDeep.
                var colour = Color.Lerp(WaterPalette.Sea, WaterPalette.SeaDeep, MathX.Clamp01(z / 300f));
                // The glint fades in from the threshold: a noise of 0.8 mixes in a quarter of it.
                if (n > 0.7f) colour = Color.Lerp(colour, WaterPalette.SeaGlint, (n - 0.7f) * 2.5f);
                b.Color = colour;
                b.AddVertex(new Vector3(x, sea, z), Vector3.UnitY, Vector2.Zero);
            }
        }
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < columns; c++)
            {
                // Each line holds columns + 1 vertices. With 3 columns, row 1 and column 2 give a
                // = 6, and the cell's corners are 6, 7, 11 and 10.
                int a = r * (columns + 1) + c;
                b.AddTriangleFacing(a, a + 1, a + columns + 2, Vector3.UnitY);
                b.AddTriangleFacing(a, a + columns + 2, a + columns + 1, Vector3.UnitY);
            }
        }
        return b.ToMesh("Sea");
    }

    /// <summary>The stone quay behind the piers: its face out of the water, its paved top.</summary>
    private static void Quay(SceneObject parent, float x0, float x1, float sea, float back)
    {
        // The wall goes down to 4 under the sea, so that no lower edge shows at the waterline.
        SceneryChunks.Extrude(parent, "Quay", Surroundings.LevelLine(x0, x1, sea + 2.2f), sea - 4f, new ExtrudeOptions
        {
            FrontZ = back + QuayFront, BackZ = back + QuayFront + QuayDepth,
            TopColor = WaterPalette.Quay, WallColor = WaterPalette.QuayDark, CapColor = WaterPalette.QuayDark, CapBottomColor = WaterPalette.QuayDark,
            MaxEdgeLength = 20f, DepthSegments = 2, BackCap = false,
        }, SceneryMaterials.Painted);
    }

    /// <summary>A low breakwater of stone far out, along the whole harbour.</summary>
    private static void Breakwater(SceneObject parent, float x0, float x1, float sea)
    {
        SceneryChunks.Extrude(parent, "Breakwater", Surroundings.LevelLine(x0 - 200f, x1 + 200f, sea + 1.5f), sea - 2f, new ExtrudeOptions
        {
            FrontZ = 200f, BackZ = 222f, TopColor = WaterPalette.Shore, WallColor = WaterPalette.QuayDark, CapColor = WaterPalette.QuayDark,
            MaxEdgeLength = 30f, DepthSegments = 1, BackCap = false,
        }, SceneryMaterials.Painted);
    }
}
