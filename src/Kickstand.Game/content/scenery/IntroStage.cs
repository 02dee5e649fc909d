using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Content;

/// <summary>
/// Where an intro plays, in its area's look: a stretch of the area's own track running away from the intro's
/// camera (+Z) from the intro's origin, the area's land on both sides of it, the start line and the player's
/// bike parked on it. Things the intro adds are placed as a course places them, seen along the track: At is
/// the distance along it, Z how far to the left (a negative Z lies on the right).
/// </summary>
internal static class IntroStage
{
    public const float TrackDepth = 8f;

    /// <summary>The track runs on this far beyond the start line.</summary>
    private const float Beyond = 30f;

    /// <param name="set">The intro's set; the stage's origin is its origin.</param>
    /// <param name="startLine">How far along the track the start line is and the bike stands.</param>
    /// <param name="rider">Whose bike is parked there.</param>
    /// <returns>The bike.</returns>
    public static SceneObject Build(SceneObject set, AreaScenery scenery, float startLine, IReadOnlyList<PlacedThing> things, int rider)
    {
        var site = new CourseSite(Course(startLine + Beyond));
        // A course runs along +X with its land behind it (+Z); turned a quarter, it runs away from the camera with
        // its land on the left, and a copy of the land turned the other way fills the right.
        var along = Turned(set, "Stage", -90f, Vector3.Zero);
        var across = Turned(set, "Stage, far side", 90f, new Vector3(0f, 0f, site.MinX + site.MaxX));
        var ground = along.CreateChild("Ground");
        scenery.DressGround(ground, site, site.Stretches[0]);
        scenery.AddLand(along, site);
        scenery.AddLand(across, site);
        var start = along.CreateChild("Start line");
        start.Transform.LocalPosition = new Vector3(startLine, site.SurfaceAt(startLine), 0f);
        scenery.DressStart(start, site);
        scenery.AddDecorations(along.CreateChild("Decorations"), things, site);

        var bike = ParkedBike.Build(set, rider);
        bike.Transform.LocalPosition = new Vector3(0f, site.SurfaceAt(startLine), startLine);
        return bike;
    }

    private static SceneObject Turned(SceneObject set, string name, float yaw, Vector3 at)
    {
        var stage = set.CreateChild(name);
        stage.Transform.LocalPosition = at;
        stage.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        return stage;
    }

    private static CourseDefinition Course(float length) => new()
    {
        Name = "Intro stage", Source = "the intro stage",
        Ground = new GroundDefinition { StartHeight = 0f, Depth = TrackDepth, Pieces = [new GroundPiece(GroundPieceKind.Flat, length)] },
        Start = 0f, Checkpoints = [], Finish = length, Obstacles = [], Decorations = [], ParTime = 1f,
    };
}
