using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Content;

/// <summary>
/// The airfield around a course: the grass behind the track (a little below it, so the track runs on an
/// embankment), the perimeter fence, two ridges of hills fading into the haze, and clouds.
/// </summary>
internal static class Surroundings
{
    /// <summary>How far past both ends of the course the land goes on.</summary>
    public const float Margin = 160f;

    /// <summary>The airfield reaches this far back from the riding line.</summary>
    private const float FieldDepth = 110f;

    /// <summary>The airfield lies this far below the track.</summary>
    private const float Sink = 0.35f;

    private const float FenceZ = 9f;

    private const float FenceBatchLength = 200f;

    /// <summary>
    /// Height of the airfield at X: the riding line smoothed over some 25 m, gaps bridged, a little lower, so that
    /// buildings behind the track stand on ground that follows its hills.
    /// </summary>
    public static float FieldHeight(CourseSite site, float x)
    {
        float sum = 0f;
        const int samples = 9;
        for (int i = 0; i < samples; i++) sum += site.SurfaceAt(x + (i - samples / 2) * 3f);
        return sum / samples - Sink;
    }

    public static void Build(SceneObject parent, CourseSite site)
    {
        float x0 = site.MinX - Margin, x1 = site.MaxX + Margin;
        Land(parent, site, x0, x1, Airfield, FieldDepth);
        FenceLine(parent, site);
        float baseline = site.Profile.LowestHeight - 2f;
        Ridge(parent, "Hills", x0 - 120f, x1 + 120f, baseline, 20f, 0.018f, 150f, 190f, ColorPalette.NearHills, ColorPalette.NearHillsSide, 3.1f);
        Ridge(parent, "Far hills", x0 - 300f, x1 + 300f, baseline - 4f, 42f, 0.009f, 280f, 320f, ColorPalette.FarHills, ColorPalette.FarHills, 8.3f);
        Clouds(parent, x0 - 100f, x1 + 100f);
    }

    private static readonly GroundDressing.Earth Airfield = new(ColorPalette.GrassDark, ColorPalette.Dirt, ColorPalette.Dirt, ColorPalette.DeepDirt);

    /// <summary>The land behind the track, from its back edge <paramref name="depth"/> metres back, following the smoothed riding line.</summary>
    public static void Land(SceneObject parent, CourseSite site, float x0, float x1, GroundDressing.Earth earth, float depth)
    {
        var top = new List<Vector2>();
        // A point every 4 m: the line is smoothed over 25 m, and what lies far back needs few corners.
        for (float x = x0; x < x1; x += 4f) top.Add(new Vector2(x, FieldHeight(site, x)));
        top.Add(new Vector2(x1, FieldHeight(site, x1)));
        SceneryChunks.Extrude(parent, "Airfield", top, site.Bottom, new ExtrudeOptions
        {
            FrontZ = site.Depth * 0.5f, BackZ = site.Depth * 0.5f + depth,
            TopColor = earth.Top, WallColor = earth.Wall,
            CapColor = earth.Cap, CapBottomColor = earth.CapBottom,
            MaxEdgeLength = 4f, DepthSegments = 6, BackCap = false,
        }, SceneryMaterials.Painted);
    }

    /// <summary>A level top line from x0 to x1 with a point every 10 m, for a long solid cut into slices.</summary>
    public static List<Vector2> LevelLine(float x0, float x1, float height)
    {
        var line = new List<Vector2>();
        for (float x = x0; x < x1; x += 10f) line.Add(new Vector2(x, height));
        line.Add(new Vector2(x1, height));
        return line;
    }

    /// <summary>The perimeter fence along the back of the track, its sections following the ground.</summary>
    private static void FenceLine(SceneObject parent, CourseSite site)
    {
        var batch = new PropBatch(FenceBatchLength);
        float z = site.Depth * 0.5f + FenceZ;
        for (float x = site.MinX; x < site.MaxX; x += AirportProps.FenceLength)
        {
            float a = FieldHeight(site, x), b = FieldHeight(site, x + AirportProps.FenceLength);
            // Each section tilts from its left post to its right.
            var placement = Matrix4x4.CreateRotationZ(MathF.Atan2(b - a, AirportProps.FenceLength))
                * Matrix4x4.CreateTranslation(x + AirportProps.FenceLength * 0.5f, (a + b) * 0.5f, z);
            // A section's right post is the next one's left; only the last brings its own.
            bool last = x + AirportProps.FenceLength >= site.MaxX;
            batch.Add(last ? AirportProps.FencePosts : AirportProps.FenceLinePosts, placement);
            batch.AddWire(placement);
        }
        batch.Build(parent, "Fence");
    }

    /// <summary>
    /// A range of hills from x0 to x1, between <paramref name="front"/> and <paramref name="back"/> in Z, its skyline from
    /// noise. The farther back, the wider the stretch the camera sees of it, so the longer its slices: a few draws cover it.
    /// </summary>
    public static void Ridge(SceneObject parent, string name, float x0, float x1, float baseline, float height, float frequency,
        float front, float back, Color top, Color side, float seed)
    {
        var crest = new List<Vector2>();
        for (float x = x0; x <= x1; x += 6f)
        {
            float n = PerlinNoise.Sample(x * frequency, seed);
            crest.Add(new Vector2(x, baseline + height * (0.25f + 0.75f * n * n)));
        }
        SceneryChunks.Extrude(parent, name, crest, baseline - 20f, new ExtrudeOptions
        {
            FrontZ = front, BackZ = back, TopColor = top, WallColor = side, CapColor = side,
            MaxEdgeLength = 8f, DepthSegments = 2, BackCap = false,
        }, SceneryMaterials.Painted, length: front * 0.8f);
    }

    /// <summary>Clouds high over the land and far behind it, one every 110 m.</summary>
    public static void Clouds(SceneObject parent, float x0, float x1)
    {
        int i = 0;
        for (float x = x0; x < x1; x += 110f, i++)
        {
            float n = PerlinNoise.Sample(i * 0.37f, 1.7f);
            AddCloud(parent, new Vector3(x + n * 30f, 34f + n * 22f, 220f + n * 90f), 34f + n * 34f);
        }
    }

    public static void AddCloud(SceneObject parent, Vector3 position, float width, Material? material = null)
    {
        var cloud = parent.CreateChild("Cloud");
        cloud.Transform.LocalPosition = position;
        var billboard = cloud.AddComponent<BillboardRenderer>();
        billboard.Texture = SceneryTextures.Cloud;
        billboard.SharedMaterial = material ?? SceneryMaterials.Cloud;
        billboard.Size = new Vector2(width, width * 0.45f);
        billboard.KeepUpright = true;
    }
}
