using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Content;

/// <summary>
/// The city round a rooftop course at dusk: the street far below, towers behind the course in rows that rise with
/// the distance — the near ones lit by the low sun, the far ones dark with their windows lit — lower blocks in
/// front down in the street, tower cranes working over the roofs, billboards, and clouds.
/// </summary>
internal static class CitySurroundings
{
    /// <summary>Cranes and billboards are merged into one mesh per this many metres, as every area's props are.</summary>
    private const float BatchLength = 150f;

    public static void Build(SceneObject parent, CourseSite site)
    {
        float x0 = site.MinX - Surroundings.Margin, x1 = site.MaxX + Surroundings.Margin;
        float street = RooftopGround.StreetLevel(site);
        float roofs = site.Profile.LowestHeight;
        var scatter = new Scatter(site, 41);
        Street(parent, x0, x1, street);

        var near = new MeshBuilder();
        var far = new MeshBuilder();
        float back = site.Depth * 0.5f + 14f;
        // Near rows: some lower than the course, some over it, lit by the sun.
        Row(near, scatter, x0, x1, street, back, back + 30f, roofs - 14f, roofs + 30f, 14f, 26f);
        Row(near, scatter, x0, x1, street, back + 40f, back + 80f, roofs - 5f, roofs + 55f, 16f, 30f);
        // Far rows: dark towers with lit windows, ever taller toward the skyline.
        Row(far, scatter, x0 - 200f, x1 + 200f, street, 160f, 220f, roofs + 10f, roofs + 90f, 20f, 34f);
        Row(far, scatter, x0 - 300f, x1 + 300f, street, 260f, 330f, roofs + 30f, roofs + 130f, 24f, 40f);
        // In front, down in the street: blocks well below the roofs, so the drop shows.
        Row(near, scatter, x0, x1, street, -site.Depth * 0.5f - 60f, -site.Depth * 0.5f - 24f, street + 8f, roofs - 18f, 14f, 24f);
        SceneryChunks.Add(parent, "Near towers", near.ToMesh("Near towers"), SceneryMaterials.Facade);
        SceneryChunks.Add(parent, "Far towers", far.ToMesh("Far towers"), SceneryMaterials.Skyline);

        var batch = new PropBatch(BatchLength);
        foreach (float x in scatter.Along(x0, x1, 80f))
            batch.Add(SkyProps.TowerCrane, Matrix4x4.CreateRotationY(scatter.Range(-0.6f, 0.6f) + (scatter.Next() < 0.5f ? MathF.PI : 0f)) * Matrix4x4.CreateTranslation(x, roofs + scatter.Range(-6f, 4f), back + scatter.Range(8f, 26f)));
        foreach (float x in scatter.Along(x0, x1, 120f))
            batch.Add(SkyProps.Billboard, Matrix4x4.CreateTranslation(x, roofs + scatter.Range(-3f, 6f), back + 34f));
        batch.Build(parent, "City");
        Surroundings.Clouds(parent, x0 - 100f, x1 + 100f);
    }

    private static void Street(SceneObject parent, float x0, float x1, float street)
    {
        SceneryChunks.Extrude(parent, "Street", Surroundings.LevelLine(x0 - 300f, x1 + 300f, street), street - 2f, new ExtrudeOptions
        {
            FrontZ = -160f, BackZ = 400f, TopColor = SkyPalette.Street, WallColor = SkyPalette.Street, CapColor = SkyPalette.Street,
            MaxEdgeLength = 40f, DepthSegments = 4, BackCap = false,
        }, SceneryMaterials.Painted);
    }

    /// <summary>Towers side by side from x0 to x1, each between z0 and z1 in depth, its top drawn between the two heights.</summary>
    private static void Row(MeshBuilder b, Scatter scatter, float x0, float x1, float street, float z0, float z1, float low, float high, float narrow, float wide)
    {
        for (float x = x0; x < x1;)
        {
            float width = scatter.Range(narrow, wide);
            float front = scatter.Range(z0, (z0 + z1) * 0.5f);
            var tint = scatter.Pick(SkyPalette.Towers);
            Facades.Box(b, new Vector3(x, street, front), new Vector3(x + width, scatter.Range(low, high), front + scatter.Range(12f, z1 - front + 12f)), tint);
            x += width + scatter.Range(2f, 8f);
        }
    }
}
