using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Effects;
using Kickstand.Game.Level;

namespace Kickstand.Game.Riding;

/// <summary>
/// Rides a <see cref="Replay"/> again: before each physics step it hands the bike that step's recorded input,
/// brings the bike alive and starts the race at the recorded steps, throws where the rider threw and gives the
/// retries back that the rider's medic kits gave. It must
/// come before the bike in the scene so its step runs first. It watches the bike against the recorded path and
/// ends the race record as the recorded race ended.
/// </summary>
public sealed class ReplayPlayer : Behaviour
{
    /// <summary>How far off the recorded path the bike may be before the replay counts as gone astray, in metres.</summary>
    public const float Tolerance = 0.05f;

    public Replay Replay = null!;
    public game_starter? Starter;

    private readonly RideTracker _tracker = new();
    private CourseLayout? _course;
    private RiderWeapon? _weapon;
    private bool _alive, _framesCounted, _armed;
    private int _endStep = -1;

    private CourseLayout? Course => _course ??= Starter?.PlacedCourse?.GetComponent<CourseLayout>();

    /// <summary>Steps since the course was placed.</summary>
    public int Step => Course is null ? 0 : (int)Course.Clock.Steps;

    /// <summary>Race steps ridden so far (0 before the start).</summary>
    public int RaceStep => Math.Clamp(Step - Replay.StartStep, 0, Ended ? _endStep - Replay.StartStep : Replay.RaceSteps);

    /// <summary>The race time at this point of the replay.</summary>
    public float RaceTime => Replay.TimeAt(RaceStep);

    public bool Started => Step >= Replay.StartStep;

    /// <summary>The race of the replay has ended, as recorded or not.</summary>
    public bool Ended => _endStep >= 0;

    /// <summary>The step the race ended in, on the course's clock; −1 while it runs.</summary>
    public int EndStep => _endStep;

    /// <summary>Frames from the course's placing to the one the race ended in.</summary>
    public int Frames { get; private set; }

    /// <summary>The farthest the bike was from the recorded path.</summary>
    public float Drift { get; private set; }

    /// <summary>The bike went its own way: off the recorded path, or on past the recorded end.</summary>
    public bool WentAstray => Drift > Tolerance || (Ended && _endStep != Replay.EndStep);

    protected override void OnEnable()
    {
        ZelkEvents.OnGameComplete += OnFinish;
        ZelkEvents.OnGameEnd += OnOutOfRetries;
    }

    protected override void OnDisable()
    {
        ZelkEvents.OnGameComplete -= OnFinish;
        ZelkEvents.OnGameEnd -= OnOutOfRetries;
    }

    private void OnFinish(object? sender, EventArgs args) => EndNow(won: true);

    private void OnOutOfRetries(object? sender, EventArgs args) => EndNow(won: false);

    private void EndNow(bool won)
    {
        if (Course is null || Ended || !Started) return;
        // Raised inside a physics step, the race ends after it.
        _endStep = Step + (Runtime.Current.Clock.InFixedStep ? 1 : 0);
        End(won);
    }

    private void End(bool won)
    {
        Starter?.Race.End(won, Replay.TimeAt(_endStep - Replay.StartStep));
        if (WentAstray) Log.Warn($"The replay of level {Replay.Level} went its own way: it ended at step {_endStep} of {Replay.EndStep}, {Drift:0.000} m off the recorded path");
    }

    protected override void Update()
    {
        // Counted as the recorder counts them: the frame the race ended in is the last.
        if (Course is null || _framesCounted) return;
        Frames++;
        _framesCounted = Ended;
    }

    protected override void FixedUpdate()
    {
        if (Course is null || Ended) return;
        var input = InputController.Static;
        if (input is not null) input.Replaying = true;
        int step = Step;
        if (!_alive && step >= Replay.AliveStep)
        {
            _alive = true;
            ZelkEvents.Raise(ZelkEvents.OnGameStart);
        }
        if (step == Replay.StartStep) Starter?.start_the_game();

        if (!_armed)
        {
            // Before its first step: the fight is fought with the weapon the race was ridden with.
            (_armed, _weapon) = (true, Course.GetComponentInChildren<RiderWeapon>());
            _weapon?.Arm(Replay.WeaponStats, Replay.Weapon);
        }
        var ride = step < Replay.Inputs.Count ? Replay.Inputs[step] : RideInput.None;
        input?.Deliver(ride);
        if (ride.Throw) ThrowAll();
        if (ride.Medic && Zelk.RetryCountLeft > 0) Zelk.RetryCountLeft--;

        if (step < Replay.StartStep) return;
        _tracker.Follow(SceneObject.FindWithTag("Player")?.GetComponent<bikeController>());
        int index = step - Replay.StartStep;
        if (index < Replay.Path.Count) Compare(Replay.Path[index]);
        // Well past the recorded end with the race still on: it will not end as it did.
        if (step > Replay.EndStep + 50)
        {
            _endStep = step;
            End(won: false);
        }
    }

    private void Compare(PathPoint recorded)
    {
        var now = _tracker.Point();
        float off = MathF.Sqrt((now.X - recorded.X) * (now.X - recorded.X) + (now.Y - recorded.Y) * (now.Y - recorded.Y));
        if (off > Drift) Drift = off;
    }

    private void ThrowAll()
    {
        foreach (var launcher in SceneObject.FindObjectsOfType<ThrowBall>()) launcher.Throwball();
        _weapon?.Ask();
    }
}
