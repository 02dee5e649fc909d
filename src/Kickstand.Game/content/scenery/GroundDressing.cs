using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Content;

/// <summary>
/// The look of a stretch of airport ground: an earth embankment with grass verges, a marked runway strip along
/// the riding line, steel kickers on the ramps, rocks and hazard posts at the cliff edges, and runway edge lights.
/// </summary>
internal static class GroundDressing
{
    /// <summary>Width of the runway strip across the riding plane.</summary>
    public const float RunwayWidth = 4.8f;

    /// <summary>The strip floats this far above the riding line so it never flickers with the verge under it.</summary>
    private const float Lift = 0.03f;

    private const float KickerWidth = 5.4f;
    private const float EdgeLightSpacing = 10f;

    public static void Dress(SceneObject ground, CourseSite site, GroundStretch stretch)
    {
        var surface = stretch.Surface;
        float x0 = surface[0].X, x1 = surface[^1].X;
        var spans = SpansWithin(site, x0, x1);

        Slab(ground, site, surface, spans, Embankment);
        var painted = new PropMesh();
        foreach (var span in spans)
        {
            if (span.Kind == GroundPieceKind.Ramp) Kicker(painted, span, SteelKicker);
        }
        if (stretch.CliffAtStart) CliffEdge(painted, site, surface[0], facing: -1f);
        if (stretch.CliffAtEnd) CliffEdge(painted, site, surface[^1], facing: 1f);
        EdgeLights(painted, site, spans, x0, x1);
        SceneryChunks.Add(ground, "Track props", painted.Build("Track props"), SceneryMaterials.Painted);

        var runway = new MeshBuilder();
        foreach (var (from, to) in SurfacePieces(spans, x0, x1)) Strip(runway, site, from, to, RunwayWidth);
        if (runway.VertexCount > 0) SceneryChunks.Add(ground, "Runway", runway.ToMesh("Runway"), SceneryMaterials.Runway);
    }

    public static void AddRenderer(SceneObject parent, string name, Mesh mesh, Material material)
    {
        var child = parent.CreateChild(name);
        var renderer = child.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
    }

    /// <summary>The colours of a ground's body: its top along the riding line, its walls, the cut faces in front and behind, and its underside.</summary>
    public readonly record struct Earth(Color Top, Color Wall, Color Cap, Color CapBottom);

    private static readonly Earth Embankment = new(ColorPalette.Grass, ColorPalette.Dirt, ColorPalette.Dirt, ColorPalette.DeepDirt);

    /// <summary>The pieces of the course that lie on this stretch, the flat ends included as flats.</summary>
    public static List<CourseSpan> SpansWithin(CourseSite site, float x0, float x1)
    {
        var spans = new List<CourseSpan>();
        foreach (var span in site.Profile.Spans)
        {
            if (span.Kind != GroundPieceKind.Gap && span.End > x0 && span.Start < x1) spans.Add(span);
        }
        if (x0 < 0f) spans.Insert(0, new CourseSpan(GroundPieceKind.Flat, x0, 0f, site.SurfaceAt(x0), site.SurfaceAt(x0)));
        if (x1 > site.Profile.Length) spans.Add(new CourseSpan(GroundPieceKind.Flat, site.Profile.Length, x1, site.SurfaceAt(x1), site.SurfaceAt(x1)));
        return spans;
    }

    /// <summary>
    /// The embankment: the riding line closed down to the underside, except that under a ramp it keeps the height
    /// the ramp starts from — the kicker standing there is a built thing, not earth.
    /// </summary>
    public static void Slab(SceneObject ground, CourseSite site, IReadOnlyList<Vector2> surface, List<CourseSpan> spans, Earth earth)
        => SceneryChunks.Extrude(ground, "Embankment", UnderKickers(surface, spans), site.Bottom, new ExtrudeOptions
        {
            FrontZ = -site.Depth * 0.5f, BackZ = site.Depth * 0.5f,
            TopColor = earth.Top, WallColor = earth.Wall,
            CapColor = earth.Cap, CapBottomColor = earth.CapBottom,
            // The riding camera looks from the front; the back face is never turned toward it.
            MaxEdgeLength = 2f, DepthSegments = 2, BackCap = false,
        }, SceneryMaterials.Painted);

    /// <summary>
    /// The riding line with every ramp replaced by the height it starts from: the top of what is built of the
    /// ground itself, a kicker standing on it. Where ground goes on at a ramp's height, the line steps up behind the
    /// kicker's tall end.
    /// </summary>
    public static List<Vector2> UnderKickers(IReadOnlyList<Vector2> surface, List<CourseSpan> spans)
    {
        var line = new List<Vector2>(surface.Count + 4);
        for (int i = 0; i < surface.Count; i++)
        {
            var p = surface[i];
            var ramp = spans.FirstOrDefault(s => s.Kind == GroundPieceKind.Ramp && p.X > s.Start && p.X <= s.End);
            if (ramp.Kind != GroundPieceKind.Ramp)
            {
                line.Add(p);
                continue;
            }
            line.Add(new Vector2(p.X, ramp.HeightBefore));
            if (p.X >= ramp.End && i < surface.Count - 1) line.Add(p);
        }
        return line;
    }

    /// <summary>The paint of a kicker: the two colours its deck is striped in, its side frame and its legs.</summary>
    public readonly record struct KickerPaint(Color DeckA, Color DeckB, Color Frame, Color Legs);

    /// <summary>A steel kicker: a yellow deck with black chevrons over a grey frame.</summary>
    public static readonly KickerPaint SteelKicker = new(ColorPalette.Warning, ColorPalette.Hazard, ColorPalette.DarkMetal, ColorPalette.Metal);

    /// <summary>A kicker standing on the ramp: a striped deck along its face over a solid side frame, legs under its lip.</summary>
    public static void Kicker(PropMesh mesh, CourseSpan ramp, KickerPaint paint)
    {
        float half = KickerWidth * 0.5f;
        var side = new List<Vector2>
        {
            new(ramp.Start, ramp.HeightBefore),
            new(ramp.End, ramp.HeightAfter + Lift),
            new(ramp.End, ramp.HeightBefore),
        };
        mesh.Extrusion(side, -half, half, paint.Frame);
        // The deck: a thin slab along the ramp's surface, striped across.
        float length = MathF.Sqrt((ramp.End - ramp.Start) * (ramp.End - ramp.Start) + (ramp.HeightAfter - ramp.HeightBefore) * (ramp.HeightAfter - ramp.HeightBefore));
        var along = Vector2.Normalize(new Vector2(ramp.End - ramp.Start, ramp.HeightAfter - ramp.HeightBefore));
        float pitch = MathF.Atan2(along.Y, along.X);
        int stripes = Math.Max(3, (int)(length / 0.8f));
        for (int i = 0; i < stripes; i++)
        {
            float t = (i + 0.5f) / stripes;
            var at = new Vector2(ramp.Start, ramp.HeightBefore) + along * (length * t);
            var color = i % 2 == 0 ? paint.DeckA : paint.DeckB;
            var placement = Matrix4x4.CreateScale(length / stripes, 0.08f, KickerWidth - 0.2f)
                * Matrix4x4.CreateRotationZ(pitch) * Matrix4x4.CreateTranslation(at.X, at.Y + Lift, 0f);
            mesh.Add(Meshes.Box(), placement, color);
        }
        // Legs under the high end, in front and behind.
        foreach (float z in new[] { -half + 0.2f, half - 0.2f })
        {
            float h = ramp.HeightAfter - ramp.HeightBefore;
            mesh.Box(new Vector3(ramp.End - 0.15f, ramp.HeightBefore + h * 0.5f, z), new Vector3(0.2f, h, 0.2f), paint.Legs);
        }
    }

    /// <summary>Rocks breaking out of a cliff face and a striped hazard post at its lip.</summary>
    private static void CliffEdge(PropMesh mesh, CourseSite site, Vector2 lip, float facing)
    {
        float front = -site.Depth * 0.5f;
        ReadOnlySpan<(float Down, float Z, float Size)> rocks = [(0.5f, 0.6f, 0.9f), (1.6f, 1.8f, 1.2f), (2.9f, 0.9f, 1.0f), (1.1f, 3.2f, 0.8f), (4.2f, 2.4f, 1.4f)];
        foreach (var (down, z, size) in rocks)
        {
            var centre = new Vector3(lip.X + facing * size * 0.15f, lip.Y - down, front + z);
            mesh.Ball(centre, new Vector3(size * 0.55f, size * 0.45f, size * 0.5f), down > 2f ? ColorPalette.RockDark : ColorPalette.Rock, 6);
        }
        foreach (float z in new[] { -RunwayWidth * 0.5f - 0.5f, RunwayWidth * 0.5f + 0.5f })
        {
            for (int band = 0; band < 4; band++)
            {
                var color = band % 2 == 0 ? ColorPalette.Warning : ColorPalette.Hazard;
                mesh.Box(new Vector3(lip.X - facing * 0.4f, lip.Y + 0.15f + band * 0.3f, z), new Vector3(0.18f, 0.3f, 0.18f), color);
            }
        }
    }

    /// <summary>Short posts with glowing heads along both edges of the runway strip.</summary>
    private static void EdgeLights(PropMesh mesh, CourseSite site, List<CourseSpan> spans, float x0, float x1)
    {
        for (float x = MathF.Ceiling(x0 / EdgeLightSpacing) * EdgeLightSpacing; x <= x1 - 1f; x += EdgeLightSpacing)
        {
            if (!OnRunway(spans, x)) continue;
            float y = site.SurfaceAt(x);
            foreach (float z in new[] { -RunwayWidth * 0.5f - 0.3f, RunwayWidth * 0.5f + 0.3f })
            {
                mesh.Box(new Vector3(x, y + 0.12f, z), new Vector3(0.08f, 0.24f, 0.08f), ColorPalette.DarkMetal);
                mesh.Box(new Vector3(x, y + 0.3f, z), new Vector3(0.16f, 0.12f, 0.16f), z < 0f ? ColorPalette.Lamp : ColorPalette.AccentLight);
            }
        }
    }

    private static bool OnRunway(List<CourseSpan> spans, float x)
    {
        foreach (var span in spans)
        {
            if (x >= span.Start && x <= span.End) return span.Kind is GroundPieceKind.Flat or GroundPieceKind.Slope;
        }
        return false;
    }

    /// <summary>Stretches of flat and sloped ground, where a surface is laid along the riding line; ramps and bumps break it.</summary>
    public static IEnumerable<(float From, float To)> SurfacePieces(List<CourseSpan> spans, float x0, float x1)
    {
        float? from = null;
        float last = x0;
        foreach (var span in spans)
        {
            bool runway = span.Kind is GroundPieceKind.Flat or GroundPieceKind.Slope;
            float start = MathF.Max(span.Start, x0), end = MathF.Min(span.End, x1);
            if (runway) from ??= start;
            else if (from is float f)
            {
                yield return (f, start);
                from = null;
            }
            last = end;
        }
        if (from is float open) yield return (open, last);
    }

    /// <summary>A surface laid on the riding line, <paramref name="width"/> across: quads along it, the texture running with the distance travelled.</summary>
    public static void Strip(MeshBuilder b, CourseSite site, float from, float to, float width)
    {
        if (to - from < 0.1f) return;
        const float step = CourseProfile.SampleSpacing;
        float half = width * 0.5f;
        float travelled = 0f;
        var previous = new Vector2(from, site.SurfaceAt(from) + Lift);
        int steps = Math.Max(1, (int)MathF.Ceiling((to - from) / step));
        for (int i = 1; i <= steps; i++)
        {
            float x = from + (to - from) * i / steps;
            var next = new Vector2(x, site.SurfaceAt(x) + Lift);
            var edge = next - previous;
            float length = edge.Length();
            var normal = Vector3.Normalize(new Vector3(-edge.Y, edge.X, 0f));
            // Two strips across, so the curved world can bend the runway's width too.
            for (int s = 0; s < 2; s++)
            {
                float z0 = -half + width * s * 0.5f, z1 = z0 + width * 0.5f;
                float v0 = s * 0.5f, v1 = v0 + 0.5f;
                int a = b.AddVertex(new Vector3(previous, z0), normal, new Vector2(travelled, v0));
                b.AddVertex(new Vector3(previous, z1), normal, new Vector2(travelled, v1));
                b.AddVertex(new Vector3(next, z1), normal, new Vector2(travelled + length, v1));
                b.AddVertex(new Vector3(next, z0), normal, new Vector2(travelled + length, v0));
                b.AddTriangleFacing(a, a + 1, a + 2, normal);
                b.AddTriangleFacing(a, a + 2, a + 3, normal);
            }
            travelled += length;
            previous = next;
        }
    }
}
