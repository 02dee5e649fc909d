using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Content;

/// <summary>
/// The look of a stretch of harbour ground: a timber pier — a plank deck on a deep edge beam, standing on rows of
/// piles that go down into the sea — timber kickers, and at each pier head a plank wall into the water with tyre
/// fenders and a mooring post.
/// </summary>
internal static class PierGround
{
    /// <summary>How deep the deck's edge beam is under the riding line.</summary>
    private const float DeckThickness = 0.6f;

    private const float PileSpacing = 3f;

    private static readonly GroundDressing.KickerPaint TimberKicker = new(WaterPalette.Timber, WaterPalette.TimberDark, WaterPalette.TimberWet, WaterPalette.TimberWet);

    /// <summary>The sea lies this far below the lowest ground of the course: the fall zones under the gaps are in the water.</summary>
    public static float SeaLevel(CourseSite site) => site.Profile.LowestHeight - 2.2f;

    public static void Dress(SceneObject ground, CourseSite site, GroundStretch stretch)
    {
        var surface = stretch.Surface;
        float x0 = surface[0].X, x1 = surface[^1].X;
        var spans = GroundDressing.SpansWithin(site, x0, x1);
        var line = GroundDressing.UnderKickers(surface, spans);
        float sea = SeaLevel(site);

        var painted = new PropMesh();
        painted.Add(Beam(line, site), Matrix4x4.Identity, Color.White);
        Piles(painted, site, line, sea);
        foreach (var span in spans)
        {
            if (span.Kind == GroundPieceKind.Ramp) GroundDressing.Kicker(painted, span, TimberKicker);
        }
        if (stretch.CliffAtStart) PierHead(painted, site, surface[0], sea, facing: -1f);
        if (stretch.CliffAtEnd) PierHead(painted, site, surface[^1], sea, facing: 1f);
        SceneryChunks.Add(ground, "Pier", painted.Build("Pier"), SceneryMaterials.Painted);

        var deck = new MeshBuilder();
        foreach (var (from, to) in GroundDressing.SurfacePieces(spans, x0, x1)) GroundDressing.Strip(deck, site, from, to, site.Depth - 0.2f);
        if (deck.VertexCount > 0) SceneryChunks.Add(ground, "Deck", deck.ToMesh("Deck"), SceneryMaterials.Deck);
    }

    /// <summary>The deck's body along its line: a front and a back face, a top under the planks and an underside, each a strip of quads.</summary>
    private static Mesh Beam(List<Vector2> line, CourseSite site)
    {
        var b = new MeshBuilder();
        float front = -site.Depth * 0.5f, back = site.Depth * 0.5f;
        for (int i = 0; i + 1 < line.Count; i++)
        {
            var p = line[i];
            var q = line[i + 1];
            if (q.X - p.X < 1e-3f) continue;
            var down = new Vector2(0f, -DeckThickness);
            var up = Vector3.Normalize(new Vector3(p.Y - q.Y, q.X - p.X, 0f));
            Quad(b, new Vector3(p, front), new Vector3(q, front), new Vector3(q + down, front), new Vector3(p + down, front), -Vector3.UnitZ, WaterPalette.TimberDark);
            Quad(b, new Vector3(q, back), new Vector3(p, back), new Vector3(p + down, back), new Vector3(q + down, back), Vector3.UnitZ, WaterPalette.TimberDark);
            Quad(b, new Vector3(p, back), new Vector3(q, back), new Vector3(q, front), new Vector3(p, front), up, WaterPalette.Timber);
            Quad(b, new Vector3(p + down, front), new Vector3(q + down, front), new Vector3(q + down, back), new Vector3(p + down, back), -up, WaterPalette.TimberWet);
        }
        return b.ToMesh("Pier beam");
    }

    /// <summary>A quad of corners in order round it, its front facing <paramref name="outward"/>.</summary>
    private static void Quad(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 outward, Color color)
    {
        b.Color = color;
        int a = b.AddVertex(p0, outward, Vector2.Zero);
        b.AddVertex(p1, outward, Vector2.Zero);
        b.AddVertex(p2, outward, Vector2.Zero);
        b.AddVertex(p3, outward, Vector2.Zero);
        b.AddTriangleFacing(a, a + 1, a + 2, outward);
        b.AddTriangleFacing(a, a + 2, a + 3, outward);
    }

    /// <summary>Three rows of piles from the underside of the deck into the sea, with a cross brace between the outer two.</summary>
    private static void Piles(PropMesh mesh, CourseSite site, List<Vector2> line, float sea)
    {
        float x0 = line[0].X, x1 = line[^1].X;
        for (float x = MathF.Ceiling(x0 / PileSpacing) * PileSpacing; x <= x1; x += PileSpacing)
        {
            float top = HeightOn(line, x) - DeckThickness;
            float bottom = sea - 3f;
            if (top <= bottom) continue;
            foreach (float z in new[] { -site.Depth * 0.5f + 0.3f, 0f, site.Depth * 0.5f - 0.3f })
                mesh.Cylinder(new Vector3(x, (top + bottom) * 0.5f, z), 0.2f, top - bottom, WaterPalette.TimberWet, 6);
            float braceTop = MathF.Min(top - 0.3f, sea + 1.6f);
            if (braceTop > sea + 0.3f)
                mesh.Box(new Vector3(x, braceTop, 0f), new Vector3(0.16f, 0.22f, site.Depth - 0.6f), WaterPalette.TimberDark);
        }
    }

    private static float HeightOn(List<Vector2> line, float x)
    {
        for (int i = 0; i + 1 < line.Count; i++)
        {
            if (x < line[i].X || x > line[i + 1].X) continue;
            float span = line[i + 1].X - line[i].X;
            return span < 1e-4f ? MathF.Max(line[i].Y, line[i + 1].Y) : line[i].Y + (line[i + 1].Y - line[i].Y) * (x - line[i].X) / span;
        }
        return x < line[0].X ? line[0].Y : line[^1].Y;
    }

    /// <summary>The pier's end over a gap: a plank wall down into the water, tyre fenders on it and a mooring post on the deck.</summary>
    private static void PierHead(PropMesh mesh, CourseSite site, Vector2 lip, float sea, float facing)
    {
        float bottom = sea - 1.5f;
        mesh.Box(new Vector3(lip.X - facing * 0.1f, (lip.Y + bottom) * 0.5f, 0f), new Vector3(0.2f, lip.Y - bottom, site.Depth), WaterPalette.TimberDark);
        foreach (float z in new[] { -site.Depth * 0.3f, site.Depth * 0.05f, site.Depth * 0.35f })
            mesh.Cylinder(new Vector3(lip.X + facing * 0.15f, MathF.Max(sea + 0.6f, lip.Y - 1.1f), z), 0.42f, 0.3f, ColorPalette.Tyre, 10, turn: PropMesh.AlongX);
        mesh.Add(WaterProps.Bollard, Matrix4x4.CreateTranslation(lip.X - facing * 0.6f, lip.Y, site.Depth * 0.5f - 0.6f), Color.White);
    }
}
