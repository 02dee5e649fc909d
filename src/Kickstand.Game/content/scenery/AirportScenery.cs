using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Content;

/// <summary>The look of the airport courses: runway embankments, hangars, the tower, parked airliners, and the airfield around them.</summary>
public sealed class AirportScenery : ICourseScenery
{
    /// <summary>Props are merged into one mesh per this many metres of course.</summary>
    private const float BatchLength = 150f;

    public void DressGround(SceneObject ground, CourseSite site, GroundStretch stretch) => GroundDressing.Dress(ground, site, stretch);

    public Vector3 DressObstacle(SceneObject obstacle, string kind)
    {
        var look = ObstacleProps.For(kind);
        GroundDressing.AddRenderer(obstacle, "Look", look.Mesh, look.Material);
        return look.Size;
    }

    public void DressStart(SceneObject start, CourseSite site) => GroundDressing.AddRenderer(start, "Look", CourseMarks.StartLine, SceneryMaterials.Painted);

    public void DressCheckpoint(SceneObject checkpoint, int number, CourseSite site)
    {
        GroundDressing.AddRenderer(checkpoint, "Flag", CourseMarks.CheckpointFlag, SceneryMaterials.Painted);
        var label = checkpoint.CreateChild("Number");
        label.Transform.LocalPosition = CourseMarks.FlagCloth + new Vector3(0f, 0.02f, -0.04f);
        var text = label.AddComponent<TextMesh>();
        text.Text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        text.Anchor = TextAnchor.MiddleCenter;
        text.CharacterSize = 0.8f;
        text.Color = ColorPalette.RunwayPaint;
    }

    public void DressFinish(SceneObject finish, CourseSite site) => GroundDressing.AddRenderer(finish, "Arch", CourseMarks.FinishArch, SceneryMaterials.Painted);

    public void AddDecorations(SceneObject parent, IReadOnlyList<PlacedThing> things, CourseSite site)
    {
        var batch = new PropBatch(BatchLength);
        foreach (var thing in things)
        {
            var position = new Vector3(thing.At, thing.Y ?? GroundUnder(site, thing.At, thing.Z), thing.Z);
            if (thing.Kind == "cloud")
            {
                Surroundings.AddCloud(parent, position with { Y = thing.Y ?? 30f }, 30f * thing.Scale);
                continue;
            }
            var turn = Rotations.Euler(0f, thing.Rotation, 0f);
            var placement = Matrix4x4.CreateScale(thing.Scale) * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(position);
            switch (thing.Kind)
            {
                case "hangar": batch.Add(AirportProps.Hangar, placement); break;
                case "tower": batch.Add(AirportProps.Tower, placement); break;
                case "plane": batch.Add(AirportProps.Plane, placement); break;
                case "tree": batch.Add(AirportProps.Tree, placement); break;
                case "lamp": batch.Add(AirportProps.Lamp, placement); break;
                case "sign": batch.Add(AirportProps.Sign, placement); break;
                case "fence":
                    batch.Add(AirportProps.FencePosts, placement);
                    batch.AddWire(placement);
                    break;
                case "windsock":
                    batch.Add(AirportProps.WindsockPole, placement);
                    // The sock moves with the breeze, so it stays an object of its own.
                    var sock = parent.CreateChild("Windsock");
                    sock.Transform.LocalPosition = position + new Vector3(0f, AirportProps.WindsockHeight * thing.Scale, 0f);
                    sock.Transform.LocalRotation = turn;
                    sock.Transform.LocalScale = new Vector3(thing.Scale);
                    var cloth = sock.CreateChild("Cloth");
                    cloth.AddComponent<SockSway>();
                    GroundDressing.AddRenderer(cloth, "Look", AirportProps.Sock, SceneryMaterials.Painted);
                    break;
                default: throw new ArgumentException($"no decoration of kind '{thing.Kind}'", nameof(things));
            }
        }
        batch.Build(parent, "Props");
    }

    public void AddSurroundings(SceneObject parent, CourseSite site) => Surroundings.Build(parent, site);

    /// <summary>On the track the riding line, behind it the airfield.</summary>
    private static float GroundUnder(CourseSite site, float x, float z)
        => MathF.Abs(z) <= site.Depth * 0.5f ? site.SurfaceAt(x) : Surroundings.FieldHeight(site, x);
}
