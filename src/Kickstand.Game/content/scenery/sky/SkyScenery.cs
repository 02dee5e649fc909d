/*
 * Fills in the overrides of AreaScenery for the sky area. The class mostly hands each request on:
 * obstacles to SkyProps, ground to RooftopGround, the distance to CitySurroundings. Its loose
 * props are the meshes of AirportProps, so a change to the sign or lamp there shows on the roofs
 * too.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Content;

/// <summary>The look of the sky courses: roofs of towers high over a city at dusk, girder kickers, cranes and lit windows round them.</summary>
public sealed class SkyScenery : AreaScenery
{
    public static readonly WorldLight Dusk = new(
        SkyPalette.SkyTop, SkyPalette.SkyHorizon, SkyPalette.SkyBottom,
        SkyPalette.AmbientSky, SkyPalette.AmbientGround,
        SkyPalette.Haze, 90f, 560f,
        new Vector3(16f, 60f, 0f), SkyPalette.Sunlight, 0.9f);

    public override CourseArea Area => CourseArea.Sky;

    public override WorldLight Light => Dusk;

    /// <summary>
    /// Keep this list in step with the cases of AddProp: a kind listed here without a case there
    /// would get false back and nothing in the batch.
    /// </summary>
    public override IReadOnlyCollection<string> PropKinds { get; } = ["sign", "lamp"];

    public override void DressGround(SceneObject ground, CourseSite site, GroundStretch stretch) => RooftopGround.Dress(ground, site, stretch);

    private protected override ObstacleProps.Look ObstacleLook(string kind) => SkyProps.Obstacle(kind);

    private protected override bool AddProp(SceneObject parent, PropBatch batch, PlacedThing thing, Vector3 position, Matrix4x4 placement)
    {
        switch (thing.Kind)
        {
            case "sign": batch.Add(AirportProps.Sign, placement); return true;
            case "lamp": batch.Add(AirportProps.Lamp, placement); return true;
            // An unknown kind adds nothing to the batch and is reported to the caller by the
            // false.
            default: return false;
        }
    }

    protected override void BuildSurroundings(SceneObject parent, CourseSite site) => CitySurroundings.Build(parent, site);

    /// <summary>Off the roofs, the street far below.</summary>
    protected override float GroundUnder(CourseSite site, float x, float z)
        => MathF.Abs(z) <= site.Depth * 0.5f ? site.SurfaceAt(x) : RooftopGround.StreetLevel(site);
}
