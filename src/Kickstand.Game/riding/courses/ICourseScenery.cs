using Kickstand.Engine;

namespace Kickstand.Game.Riding;

/// <summary>
/// The look of an area's courses. The course builder places what the riding needs — colliders, triggers, tags,
/// names, spawn points — and asks the scenery for everything that is only seen.
/// </summary>
public interface ICourseScenery
{
    /// <summary>The world this look belongs to; the placed course tells the riding which one it is in.</summary>
    CourseArea Area { get; }

    /// <summary>Gives one stretch of ground (between two gaps, or an end of the course) its meshes.</summary>
    void DressGround(SceneObject ground, CourseSite site, GroundStretch stretch);

    /// <summary>Gives an obstacle its look and returns the size of its solid box, which stands on the object's origin.</summary>
    System.Numerics.Vector3 DressObstacle(SceneObject obstacle, string kind);

    /// <summary>Marks the start line; the object stands on the ground.</summary>
    void DressStart(SceneObject start, CourseSite site);

    /// <summary>Marks checkpoint <paramref name="number"/> (from 1); the object stands on the ground.</summary>
    void DressCheckpoint(SceneObject checkpoint, int number, CourseSite site);

    /// <summary>The finish arch; the object stands on the ground.</summary>
    void DressFinish(SceneObject finish, CourseSite site);

    /// <summary>The decorations the course file names.</summary>
    void AddDecorations(SceneObject parent, IReadOnlyList<PlacedThing> things, CourseSite site);

    /// <summary>What surrounds every course of the area: the land behind, distant hills, sky dressing.</summary>
    void AddSurroundings(SceneObject parent, CourseSite site);

    /// <summary>Height of the land at X and Z, where traffic drives and soldiers stand; on the track, the riding line.</summary>
    float GroundAt(CourseSite site, float x, float z) => site.SurfaceAt(x);
}
