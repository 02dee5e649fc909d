using System.Globalization;
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Level;

namespace Kickstand.Game.Riding;

/// <summary>
/// At each checkpoint, and at the finish, shows how the race stands against the ghost's: "−0.48 s" in green when
/// ahead of the best run, "+1.20 s" in red when behind, for a few seconds. Times are counted in physics steps on
/// both sides, so the difference is exact.
/// </summary>
public sealed class GhostSplits : Behaviour
{
    /// <summary>Seconds (real time) a difference stays up.</summary>
    public const float ShownFor = 3f;

    /// <summary>A checkpoint of the live race matches the ghost's when this close along the course, in metres.</summary>
    private const float SameCheckpoint = 1f;

    public Replay Replay = null!;
    public game_starter? Starter;
    public SceneObject? Panel;
    public Text? Difference;
    public Color Ahead = Color.Green, Behind = Color.Red;

    private readonly RideTracker _tracker = new();
    private CourseLayout? _course;
    private long _startStep = -1;
    private float _hideAt;

    private CourseLayout? Course => _course ??= Starter?.PlacedCourse?.GetComponent<CourseLayout>();

    /// <summary>The last difference shown, in seconds (negative: ahead of the ghost); null before the first.</summary>
    public float? LastDifference { get; private set; }

    protected override void OnEnable() => ZelkEvents.OnGameComplete += OnFinish;

    protected override void OnDisable() => ZelkEvents.OnGameComplete -= OnFinish;

    protected override void FixedUpdate()
    {
        if (Course is null || !Starter!.IsGameStarted) return;
        if (_startStep < 0)
        {
            _startStep = Course.Clock.Steps;
            _tracker.Follow(SceneObject.FindWithTag("Player")?.GetComponent<bikeController>());
        }
        if (_tracker.PassedCheckpoint() is not float x) return;
        int raceStep = (int)(Course.Clock.Steps - _startStep);
        foreach (var pass in Replay.Checkpoints)
        {
            if (MathF.Abs(pass.X - x) > SameCheckpoint) continue;
            Show(raceStep - pass.Step);
            return;
        }
    }

    private void OnFinish(object? sender, EventArgs args)
    {
        if (Course is null || _startStep < 0) return;
        // Raised inside the step that crossed the line: the race ran through that step.
        long raceSteps = Course.Clock.Steps - _startStep + (Runtime.Current.Clock.InFixedStep ? 1 : 0);
        Show((int)raceSteps - Replay.RaceSteps);
    }

    private void Show(int steps)
    {
        float seconds = steps * Time.FixedDeltaTime;
        LastDifference = seconds;
        if (Difference is not null)
        {
            Difference.Value = (seconds < 0f ? "−" : "+") + MathF.Abs(seconds).ToString("0.00", CultureInfo.InvariantCulture) + " s";
            Difference.Color = seconds <= 0f ? Ahead : Behind;
        }
        Panel?.SetActive(true);
        _hideAt = Time.RealTime + ShownFor;
    }

    protected override void Update()
    {
        if (Panel is { ActiveSelf: true } && Time.RealTime >= _hideAt) Panel.SetActive(false);
    }
}
