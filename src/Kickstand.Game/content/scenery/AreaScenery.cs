using System.Globalization;
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Content;

/// <summary>
/// What every area's look shares: the start line, the numbered checkpoint flags and the finish arch, the lesson
/// signs and clouds a course file may place, props merged into a few meshes per stretch, and the area's own light
/// carried by every course. An area adds its ground, obstacles, props and surroundings.
/// </summary>
public abstract class AreaScenery : ICourseScenery
{
    /// <summary>Props are merged into one mesh per this many metres of course.</summary>
    protected const float BatchLength = 150f;

    public abstract CourseArea Area { get; }

    public abstract WorldLight Light { get; }

    public abstract void DressGround(SceneObject ground, CourseSite site, GroundStretch stretch);

    public Vector3 DressObstacle(SceneObject obstacle, string kind)
    {
        var look = ObstacleLook(kind);
        GroundDressing.AddRenderer(obstacle, "Look", look.Mesh, look.Material);
        return look.Size;
    }

    /// <summary>The area's look of an obstacle kind; every area keeps each kind's solid box, so a course rides the same anywhere.</summary>
    private protected abstract ObstacleProps.Look ObstacleLook(string kind);

    public void DressStart(SceneObject start, CourseSite site) => GroundDressing.AddRenderer(start, "Look", CourseMarks.StartLine, SceneryMaterials.Painted);

    public void DressCheckpoint(SceneObject checkpoint, int number, CourseSite site)
    {
        GroundDressing.AddRenderer(checkpoint, "Flag", CourseMarks.CheckpointFlag, SceneryMaterials.Painted);
        var label = checkpoint.CreateChild("Number");
        label.Transform.LocalPosition = CourseMarks.FlagCloth + new Vector3(0f, 0.02f, -0.04f);
        var text = label.AddComponent<TextMesh>();
        text.Text = number.ToString(CultureInfo.InvariantCulture);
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
            var turn = Rotations.Euler(0f, thing.Rotation, 0f);
            var placement = Matrix4x4.CreateScale(thing.Scale) * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(position);
            if (thing.Kind == "cloud") Surroundings.AddCloud(parent, position with { Y = thing.Y ?? 30f }, 30f * thing.Scale);
            else if (LessonSigns.For(thing.Kind) is { } sign) batch.Add(sign, placement);
            else if (!AddProp(parent, batch, thing, position, placement))
                Log.Warn($"{site.Course.Source}: the {Area} area has no decoration '{thing.Kind}'; left out");
        }
        batch.Build(parent, "Props");
    }

    /// <summary>Places one of the area's own decoration kinds; false when the area has none of that kind.</summary>
    private protected abstract bool AddProp(SceneObject parent, PropBatch batch, PlacedThing thing, Vector3 position, Matrix4x4 placement);

    /// <summary>The decoration kinds this area dresses besides the signs and clouds every area has.</summary>
    public abstract IReadOnlyCollection<string> PropKinds { get; }

    /// <summary>The land around a site without the area's light: for a place that brings its own, or sees the land twice.</summary>
    public void AddLand(SceneObject parent, CourseSite site) => BuildSurroundings(parent, site);

    public void AddSurroundings(SceneObject parent, CourseSite site)
    {
        parent.AddComponent<WorldLighting>().Light = Light;
        Light.AddSun(parent);
        BuildSurroundings(parent, site);
    }

    protected abstract void BuildSurroundings(SceneObject parent, CourseSite site);

    /// <summary>Height of the land at (X, Z): the riding line on the track, the land that follows it behind.</summary>
    protected virtual float GroundUnder(CourseSite site, float x, float z)
        => MathF.Abs(z) <= site.Depth * 0.5f ? site.SurfaceAt(x) : Surroundings.FieldHeight(site, x);

    public float GroundAt(CourseSite site, float x, float z) => GroundUnder(site, x, z);
}
