using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Level;

namespace Kickstand.Game.Riding;

/// <summary>
/// Moves the ghost of a level's best run along its recorded path: it waits at the start until the race starts,
/// then is where the best run was the same number of steps into its race, a little behind the riding line. It is
/// hidden while the best run lay crashed and once that run had finished.
/// </summary>
public sealed class GhostRider : Behaviour
{
    /// <summary>How far behind the riding line the ghost rides, in metres: beside the rider, never inside it.</summary>
    public const float Depth = 1.2f;

    public Replay Replay = null!;
    public game_starter? Starter;
    public SceneObject? Look;

    private CourseLayout? _course;
    private long _startStep = -1;

    private CourseLayout? Course => _course ??= Starter?.PlacedCourse?.GetComponent<CourseLayout>();

    /// <summary>Where along its path the ghost is (steps into its race, with the part-step the frame shows).</summary>
    public float PathPosition { get; private set; }

    protected override void FixedUpdate()
    {
        if (_startStep < 0 && Course is not null && Starter!.IsGameStarted) _startStep = Course.Clock.Steps;
    }

    protected override void LateUpdate()
    {
        if (Look is null) return;
        var path = Replay.Path;
        PathPosition = _startStep < 0 || Course is null ? 0f : Course.Clock.Steps - _startStep - 1 + Time.FixedStepFraction;
        int at = Math.Clamp((int)MathF.Floor(PathPosition), 0, path.Count - 1);
        int next = Math.Min(at + 1, path.Count - 1);
        bool shown = PathPosition <= path.Count - 1 && path[at].Riding && path[next].Riding;
        if (Look.ActiveSelf != shown) Look.SetActive(shown);
        if (!shown) return;

        float t = Math.Clamp(PathPosition - at, 0f, 1f);
        var (a, b) = (path[at], path[next]);
        Look.Transform.Position = new Vector3(MathX.Lerp(a.X, b.X, t), MathX.Lerp(a.Y, b.Y, t), Depth);
        Look.Transform.Rotation = RideTracker.Pose(a.Pitch + MathX.DeltaAngle(a.Pitch, b.Pitch) * t);
    }
}
