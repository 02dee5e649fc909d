/*
 * Dresses the water area with evening light, pier ground, obstacle looks, props and the harbour
 * round the course. It overrides the hooks of AreaScenery and hands the building to PierGround,
 * WaterProps and HarbourSurroundings, while signs and lamps reuse the airport's props. The height
 * under a point is the course surface up to half the site's depth either side of z = 0, edge
 * included, and the sea level beyond.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Content;

/// <summary>The look of the water courses: timber piers over the sea of a harbour at the golden hour, boats, cranes and warehouses round them.</summary>
public sealed class WaterScenery : AreaScenery
{
    public static readonly WorldLight Evening = new(
        WaterPalette.SkyTop, WaterPalette.SkyHorizon, WaterPalette.SkyBottom,
        WaterPalette.AmbientSky, WaterPalette.AmbientGround,
        WaterPalette.Haze, 60f, 460f,
        new Vector3(22f, -55f, 0f), WaterPalette.Sunlight, 1f);

    public override CourseArea Area => CourseArea.Water;

    public override WorldLight Light => Evening;

    public override IReadOnlyCollection<string> PropKinds { get; } = ["sign", "lamp"];

    public override void DressGround(SceneObject ground, CourseSite site, GroundStretch stretch) => PierGround.Dress(ground, site, stretch);

    private protected override ObstacleProps.Look ObstacleLook(string kind) => WaterProps.Obstacle(kind);

    /// <summary>
    /// The cases match PropKinds, so a new kind needs an entry in both; any other kind adds nothing
    /// and returns false.
    /// </summary>
    private protected override bool AddProp(SceneObject parent, PropBatch batch, PlacedThing thing, Vector3 position, Matrix4x4 placement)
    {
        switch (thing.Kind)
        {
            case "sign": batch.Add(AirportProps.Sign, placement); return true;
            case "lamp": batch.Add(AirportProps.Lamp, placement); return true;
            default: return false;
        }
    }

    protected override void BuildSurroundings(SceneObject parent, CourseSite site) => HarbourSurroundings.Build(parent, site);

    /// <summary>Off the piers there is only the sea.</summary>
    protected override float GroundUnder(CourseSite site, float x, float z)
        => MathF.Abs(z) <= site.Depth * 0.5f ? site.SurfaceAt(x) : PierGround.SeaLevel(site);
}
