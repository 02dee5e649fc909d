using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Content;

/// <summary>The look of the airport courses: runway embankments, hangars, the tower, parked airliners, and the airfield around them.</summary>
public sealed class AirportScenery : ICourseScenery
{
    private static Mesh? FenceWire;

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

    public void AddDecoration(SceneObject parent, PlacedThing thing, CourseSite site)
    {
        var position = new Vector3(thing.At, thing.Y ?? GroundUnder(site, thing.At, thing.Z), thing.Z);
        if (thing.Kind == "cloud")
        {
            Surroundings.AddCloud(parent, position with { Y = thing.Y ?? 30f }, 30f * thing.Scale);
            return;
        }
        var prop = parent.CreateChild(thing.Kind);
        prop.Transform.LocalPosition = position;
        prop.Transform.LocalEulerAngles = new Vector3(0f, thing.Rotation, 0f);
        prop.Transform.LocalScale = new Vector3(thing.Scale);
        switch (thing.Kind)
        {
            case "hangar": Look(prop, AirportProps.Hangar); break;
            case "tower": Look(prop, AirportProps.Tower); break;
            case "plane": Look(prop, AirportProps.Plane); break;
            case "tree": Look(prop, AirportProps.Tree); break;
            case "lamp": Look(prop, AirportProps.Lamp); break;
            case "fence":
                Look(prop, AirportProps.FencePosts);
                var wire = new MeshBuilder();
                wire.Append(Meshes.Quad(), AirportProps.FenceWire);
                GroundDressing.AddRenderer(prop, "Wire", FenceWire ??= wire.ToMesh("Fence wire"), SceneryMaterials.Fence);
                break;
            case "windsock":
                Look(prop, AirportProps.WindsockPole);
                var sock = prop.CreateChild("Sock");
                sock.Transform.LocalPosition = new Vector3(0f, AirportProps.WindsockHeight, 0f);
                sock.AddComponent<SockSway>();
                GroundDressing.AddRenderer(sock, "Cloth", AirportProps.Sock, SceneryMaterials.Painted);
                break;
            default: throw new ArgumentException($"no decoration of kind '{thing.Kind}'", nameof(thing));
        }
    }

    public void AddSurroundings(SceneObject parent, CourseSite site) => Surroundings.Build(parent, site);

    /// <summary>On the track the riding line, behind it the airfield.</summary>
    private static float GroundUnder(CourseSite site, float x, float z)
        => MathF.Abs(z) <= site.Depth * 0.5f ? site.SurfaceAt(x) : Surroundings.FieldHeight(site, x);

    private static void Look(SceneObject prop, Mesh mesh)
    {
        var renderer = prop.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = SceneryMaterials.Painted;
    }
}
