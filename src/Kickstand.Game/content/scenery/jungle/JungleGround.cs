using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Content;

/// <summary>
/// The look of a stretch of jungle ground: a bank of red earth under a mossy top, a worn trail along the riding
/// line, log-built kickers, boulders and hanging roots where the bank breaks off at a gap, and ferns and stones
/// along its front edge.
/// </summary>
internal static class JungleGround
{
    public const float TrailWidth = 3.6f;

    private static readonly GroundDressing.Earth Bank = new(JunglePalette.Moss, JunglePalette.Soil, JunglePalette.Soil, JunglePalette.SoilDeep);

    private static readonly GroundDressing.KickerPaint LogKicker = new(Color.FromHex("#A97C45"), Color.FromHex("#8A5E33"), JunglePalette.BarkDark, JunglePalette.Bark);

    public static void Dress(SceneObject ground, CourseSite site, GroundStretch stretch)
    {
        var surface = stretch.Surface;
        float x0 = surface[0].X, x1 = surface[^1].X;
        var spans = GroundDressing.SpansWithin(site, x0, x1);

        GroundDressing.Slab(ground, site, surface, spans, Bank);
        var painted = new PropMesh();
        foreach (var span in spans)
        {
            if (span.Kind == GroundPieceKind.Ramp) GroundDressing.Kicker(painted, span, LogKicker);
        }
        if (stretch.CliffAtStart) BankEnd(painted, site, surface[0], facing: -1f);
        if (stretch.CliffAtEnd) BankEnd(painted, site, surface[^1], facing: 1f);
        FrontEdge(painted, site, x0, x1);
        SceneryChunks.Add(ground, "Bank", painted.Build("Bank"), SceneryMaterials.Painted);

        var trail = new MeshBuilder();
        foreach (var (from, to) in GroundDressing.SurfacePieces(spans, x0, x1)) GroundDressing.Strip(trail, site, from, to, TrailWidth);
        if (trail.VertexCount > 0) SceneryChunks.Add(ground, "Trail", trail.ToMesh("Trail"), SceneryMaterials.Trail);
    }

    /// <summary>Boulders bursting from the broken bank and roots hanging over its lip.</summary>
    private static void BankEnd(PropMesh mesh, CourseSite site, Vector2 lip, float facing)
    {
        float front = -site.Depth * 0.5f;
        ReadOnlySpan<(float Down, float Z, float Size)> rocks = [(0.7f, 0.8f, 1.1f), (1.9f, 2.6f, 1.5f), (3.4f, 1.2f, 1.2f), (1.2f, 4.6f, 0.9f), (4.6f, 3.6f, 1.6f)];
        foreach (var (down, z, size) in rocks)
        {
            var centre = new Vector3(lip.X + facing * size * 0.12f, lip.Y - down, front + z);
            mesh.Ball(centre, new Vector3(size * 0.55f, size * 0.45f, size * 0.5f), down > 2f ? JunglePalette.StoneDark : JunglePalette.Stone, 6);
        }
        for (int i = 0; i < 5; i++)
        {
            float z = front + 0.6f + i * 1.5f, length = 0.8f + (i % 3) * 0.6f;
            mesh.Cylinder(new Vector3(lip.X + facing * 0.15f, lip.Y - length * 0.5f, z), 0.05f, length, JunglePalette.BarkDark, 4);
        }
        mesh.Ball(new Vector3(lip.X - facing * 0.6f, lip.Y + 0.15f, site.Depth * 0.5f - 0.8f), new Vector3(0.7f, 0.45f, 0.6f), JunglePalette.CanopyLight, 6);
    }

    /// <summary>Ferns and stones at intervals along the front of the bank, clear of the trail.</summary>
    private static void FrontEdge(PropMesh mesh, CourseSite site, float x0, float x1)
    {
        float z = -site.Depth * 0.5f + 0.5f;
        for (float x = MathF.Ceiling(x0 / 7f) * 7f; x < x1 - 1f; x += 7f)
        {
            if (site.Profile.HeightAt(x) is null && x >= 0f && x <= site.Profile.Length) continue;
            float y = site.SurfaceAt(x);
            bool fern = ((int)(x / 7f) & 1) == 0;
            var placement = Matrix4x4.CreateScale(fern ? 0.8f : 0.35f) * Matrix4x4.CreateTranslation(x, y - 0.05f, z);
            mesh.Add(fern ? JungleProps.Fern : JungleProps.Boulder, placement, Color.White);
        }
    }
}
