/*
 * Fills in the airport's part of the work that AreaScenery drives. Light, ground, obstacle looks
 * and surroundings are handed straight on to shared helpers, so the only logic here is AddProp,
 * which AddDecorations calls once for a thing that is neither a cloud nor a lesson sign. Fixed
 * props go into the caller's batch, which is built after the last thing; only the windsock's sock
 * becomes scene objects at once.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Content;

/// <summary>The look of the airport courses: runway embankments, hangars, the tower, parked airliners, and the airfield around them.</summary>
public sealed class AirportScenery : AreaScenery
{
    public override CourseArea Area => CourseArea.Airport;

    public override WorldLight Light => AirportEnvironment.Light;

    /// <summary>
    /// Keep these names in step with the cases in AddProp, which decides by its own switch and
    /// doesn't read this list.
    /// </summary>
    public override IReadOnlyCollection<string> PropKinds { get; } = ["hangar", "tower", "plane", "tree", "lamp", "fence", "windsock", "sign"];

    public override void DressGround(SceneObject ground, CourseSite site, GroundStretch stretch) => GroundDressing.Dress(ground, site, stretch);

    private protected override ObstacleProps.Look ObstacleLook(string kind) => ObstacleProps.For(kind);

    private protected override bool AddProp(SceneObject parent, PropBatch batch, PlacedThing thing, Vector3 position, Matrix4x4 placement)
    {
        switch (thing.Kind)
        {
            case "hangar": batch.Add(AirportProps.Hangar, placement); break;
            case "tower": batch.Add(AirportProps.Tower, placement); break;
            case "plane": batch.Add(AirportProps.Plane, placement); break;
            case "tree": batch.Add(AirportProps.Tree, placement); break;
            case "lamp": batch.Add(AirportProps.Lamp, placement); break;
            case "sign": batch.Add(AirportProps.Sign, placement); break;
            case "fence":
                // This mesh has posts at both ends, x = −3 and 3, so a lone section stands
                // complete.
                batch.Add(AirportProps.FencePosts, placement);
                batch.AddWire(placement);
                break;
            case "windsock":
                batch.Add(AirportProps.WindsockPole, placement);
                // The sock moves with the breeze, so it stays an object of its own.
                var sock = parent.CreateChild("Windsock");
                // The height grows with the scale to stay near the pole's top: at scale 2 the sock
                // hangs 11.6 above the base of a 12 m pole.
                sock.Transform.LocalPosition = position + new Vector3(0f, AirportProps.WindsockHeight * thing.Scale, 0f);
                sock.Transform.LocalRotation = Rotations.Euler(0f, thing.Rotation, 0f);
                sock.Transform.LocalScale = new Vector3(thing.Scale);
                var cloth = sock.CreateChild("Cloth");
                cloth.AddComponent<SockSway>();
                GroundDressing.AddRenderer(cloth, "Look", AirportProps.Sock, SceneryMaterials.Painted);
                break;
            // False makes AddDecorations log a warning and leave the thing out.
            default: return false;
        }
        return true;
    }

    protected override void BuildSurroundings(SceneObject parent, CourseSite site) => Surroundings.Build(parent, site);
}
