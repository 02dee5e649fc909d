/*
 * Plugs the jungle into the shared course scenery by overriding the members of AreaScenery.
 * Ground, obstacles and surroundings are passed on to JungleGround, JungleProps and
 * JungleSurroundings, while the daylight and the choice of prop meshes are settled here.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Content;

/// <summary>The look of the jungle courses: trails along mossy banks of red earth, log kickers, and the forest around them under a humid green light.</summary>
public sealed class JungleScenery : AreaScenery
{
    public static readonly WorldLight Daylight = new(
        JunglePalette.SkyTop, JunglePalette.SkyHorizon, JunglePalette.SkyBottom,
        JunglePalette.AmbientSky, JunglePalette.AmbientGround,
        JunglePalette.Mist, 40f, 300f,
        new Vector3(58f, -30f, 0f), JunglePalette.Sunlight, 0.85f);

    public override CourseArea Area => CourseArea.Jungle;

    public override WorldLight Light => Daylight;

    /// <summary>
    /// Keep this list in step with the cases in AddProp, which returns false for a kind it has no
    /// mesh for.
    /// </summary>
    public override IReadOnlyCollection<string> PropKinds { get; } = ["tree", "sign"];

    public override void DressGround(SceneObject ground, CourseSite site, GroundStretch stretch) => JungleGround.Dress(ground, site, stretch);

    private protected override ObstacleProps.Look ObstacleLook(string kind) => JungleProps.Obstacle(kind);

    /// <summary>
    /// Props go into the caller's batch, and the placement matrix alone decides where they stand.
    /// The sign is the airport's own mesh.
    /// </summary>
    private protected override bool AddProp(SceneObject parent, PropBatch batch, PlacedThing thing, Vector3 position, Matrix4x4 placement)
    {
        switch (thing.Kind)
        {
            case "tree": batch.Add(JungleProps.Palm, placement); return true;
            case "sign": batch.Add(AirportProps.Sign, placement); return true;
            default: return false;
        }
    }

    protected override void BuildSurroundings(SceneObject parent, CourseSite site) => JungleSurroundings.Build(parent, site);
}
