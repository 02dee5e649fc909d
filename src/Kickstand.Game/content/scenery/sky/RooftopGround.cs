using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Content;

/// <summary>
/// The look of a stretch of rooftop ground: a concrete roof slab along the riding line with a membrane on it, the
/// towers under it going down to the street — one tower every few dozen metres, each its own colour — girder
/// kickers, a parapet along the back with the towers' roof clutter behind it, and hazard posts where a roof ends at a gap.
/// </summary>
internal static class RooftopGround
{
    /// <summary>The street lies this far below the lowest roof of the course.</summary>
    private const float StreetDrop = 45f;

    private const float SlabThickness = 1.2f;

    /// <summary>Behind the parapet each tower's own roof goes on this far, a step below the riding line.</summary>
    private const float RearRoof = 7f;

    private static readonly GroundDressing.KickerPaint GirderKicker = new(SkyPalette.Girder, SkyPalette.GirderDark, SkyPalette.CraneDark, SkyPalette.Steel);

    public static float StreetLevel(CourseSite site) => site.Profile.LowestHeight - StreetDrop;

    public static void Dress(SceneObject ground, CourseSite site, GroundStretch stretch)
    {
        var surface = stretch.Surface;
        float x0 = surface[0].X, x1 = surface[^1].X;
        var spans = GroundDressing.SpansWithin(site, x0, x1);
        var line = GroundDressing.UnderKickers(surface, spans);
        float slabBottom = line.Min(p => p.Y) - SlabThickness;

        SceneryChunks.Extrude(ground, "Roof slab", line, slabBottom, new ExtrudeOptions
        {
            FrontZ = -site.Depth * 0.5f, BackZ = site.Depth * 0.5f,
            TopColor = SkyPalette.Concrete, WallColor = SkyPalette.ConcreteDark, CapColor = SkyPalette.Parapet, CapBottomColor = SkyPalette.ConcreteDark,
            MaxEdgeLength = 2f, DepthSegments = 2,
        }, SceneryMaterials.Painted);
        var painted = new PropMesh();
        foreach (var span in spans)
        {
            if (span.Kind == GroundPieceKind.Ramp) GroundDressing.Kicker(painted, span, GirderKicker);
        }
        BackParapet(painted, site, line);
        if (stretch.CliffAtStart) RoofEdge(painted, site, surface[0]);
        if (stretch.CliffAtEnd) RoofEdge(painted, site, surface[^1]);
        Clutter(painted, site, line, slabBottom);
        SceneryChunks.Add(ground, "Roof", painted.Build("Roof"), SceneryMaterials.Painted);

        var membrane = new MeshBuilder();
        foreach (var (from, to) in GroundDressing.SurfacePieces(spans, x0, x1)) GroundDressing.Strip(membrane, site, from, to, site.Depth - 0.6f);
        if (membrane.VertexCount > 0) SceneryChunks.Add(ground, "Membrane", membrane.ToMesh("Membrane"), SceneryMaterials.Roof);

        var towers = new MeshBuilder();
        var scatter = new Scatter(site, (int)x0);
        float street = StreetLevel(site);
        for (float from = x0; from < x1 - 0.5f;)
        {
            float to = MathF.Min(x1, from + scatter.Range(18f, 40f));
            if (x1 - to < 8f) to = x1;
            // Each tower a little narrower than the roof over it at the front, so the slab's edge reads as a cornice.
            Facades.Box(towers, new Vector3(from + 0.3f, street, -site.Depth * 0.5f + 0.4f), new Vector3(to - 0.3f, slabBottom, site.Depth * 0.5f + RearRoof),
                scatter.Pick(SkyPalette.Towers));
            from = to;
        }
        SceneryChunks.Add(ground, "Towers", towers.ToMesh("Towers"), SceneryMaterials.Facade);
    }

    /// <summary>A low wall along the back of the roof, following it.</summary>
    private static void BackParapet(PropMesh mesh, CourseSite site, List<Vector2> line)
    {
        var wall = new List<Vector2>(line.Count * 2);
        wall.AddRange(line.Select(p => p + new Vector2(0f, 0.9f)));
        wall.Add(new Vector2(line[^1].X, line.Min(p => p.Y) - 0.2f));
        wall.Add(new Vector2(line[0].X, line.Min(p => p.Y) - 0.2f));
        mesh.Add(Meshes.Extrude(wall, new ExtrudeOptions
        {
            FrontZ = site.Depth * 0.5f, BackZ = site.Depth * 0.5f + 0.35f,
            TopColor = SkyPalette.Parapet, WallColor = SkyPalette.ConcreteDark, CapColor = SkyPalette.Parapet,
            MaxEdgeLength = 4f, DepthSegments = 1,
        }), Matrix4x4.Identity, Color.White);
    }

    /// <summary>Where a roof ends at a gap: a striped hazard lip at the front and back corners.</summary>
    private static void RoofEdge(PropMesh mesh, CourseSite site, Vector2 lip)
    {
        foreach (float z in new[] { -site.Depth * 0.5f + 0.2f, site.Depth * 0.5f - 0.2f })
        {
            for (int band = 0; band < 3; band++)
                mesh.Box(new Vector3(lip.X, lip.Y + 0.15f + band * 0.3f, z), new Vector3(0.2f, 0.3f, 0.2f), band % 2 == 0 ? ColorPalette.Warning : ColorPalette.Hazard);
        }
    }

    /// <summary>Air-conditioning units, water tanks, masts and girder stacks on the roof behind the parapet.</summary>
    private static void Clutter(PropMesh mesh, CourseSite site, List<Vector2> line, float roof)
    {
        var scatter = new Scatter(site, (int)line[0].X * 7 + 11);
        var kinds = new[] { SkyProps.AirUnits, SkyProps.WaterTank, SkyProps.Mast, SkyProps.Girders, SkyProps.AirUnits };
        for (float x = line[0].X + scatter.Range(4f, 10f); x < line[^1].X - 3f; x += scatter.Range(10f, 22f))
        {
            var prop = scatter.Pick(kinds);
            mesh.Add(prop, Matrix4x4.CreateTranslation(x, roof, site.Depth * 0.5f + scatter.Range(2.5f, RearRoof - 2f)), Color.White);
        }
    }
}
