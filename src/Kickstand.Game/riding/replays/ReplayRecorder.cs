using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Effects;
using Kickstand.Game.Level;

namespace Kickstand.Game.Riding;

/// <summary>
/// Records the race of a riding scene: from the step the course is placed, what the bike reads in every physics
/// step, when it comes alive and when the race starts, and from the start the bike's path and the checkpoints it
/// passes. When the race ends the run becomes a <see cref="Replay"/>, offered to the store as the level's best.
/// </summary>
public sealed class ReplayRecorder : Behaviour
{
    public game_starter? Starter;

    /// <summary>The race recorded, once it ended; null before.</summary>
    public Replay? Finished { get; private set; }

    /// <summary>The seed the scene's random draws were started from.</summary>
    public int Seed { get; set; }

    private readonly List<RideInput> _inputs = new(4096);
    private readonly List<PathPoint> _path = new(4096);
    private readonly List<CheckpointPass> _checkpoints = new();
    private readonly RideTracker _tracker = new();
    private CourseLayout? _course;

    private CourseLayout? Course => _course ??= Starter?.PlacedCourse?.GetComponent<CourseLayout>();
    private int _aliveStep = -1, _startStep = -1, _endStep = -1, _frames;
    private bool _throwAsked;
    private int _retries = -1, _respawns;

    protected override void OnEnable()
    {
        ZelkEvents.OnGameStart += OnGameStart;
        ZelkEvents.OnGameComplete += OnRaceEnd;
        ZelkEvents.OnGameEnd += OnRaceEnd;
        ZelkEvents.OnPlayerRespawn += OnRespawn;
    }

    protected override void OnDisable()
    {
        ZelkEvents.OnGameStart -= OnGameStart;
        ZelkEvents.OnGameComplete -= OnRaceEnd;
        ZelkEvents.OnGameEnd -= OnRaceEnd;
        ZelkEvents.OnPlayerRespawn -= OnRespawn;
    }

    private void OnRespawn(object? sender, EventArgs args) => _respawns++;

    /// <summary>A retry given back since the last step: the count is below what the respawns since made it.</summary>
    private bool MedicUsed()
    {
        int now = Zelk.RetryCountLeft;
        bool used = _retries >= 0 && now < _retries + _respawns;
        (_retries, _respawns) = (now, 0);
        return used;
    }

    private void OnGameStart(object? sender, EventArgs args)
    {
        if (Course is not null && _aliveStep < 0) _aliveStep = StepNow();
    }

    private void OnRaceEnd(object? sender, EventArgs args)
    {
        if (Course is not null && _startStep >= 0 && _endStep < 0) _endStep = StepNow();
    }

    /// <summary>The step the next physics step will be; an event raised inside a step counts after it.</summary>
    private int StepNow() => (int)_course!.Clock.Steps + (Runtime.Current.Clock.InFixedStep ? 1 : 0);

    protected override void Update()
    {
        if (Finished is not null || Course is null) return;
        _frames++;
        if (RidingKeys.Down(RidingAction.Throw)) _throwAsked = true;
        if (_endStep >= 0 && Starter!.Race.HasEnded) Finish();
    }

    protected override void FixedUpdate()
    {
        if (Course is null || _endStep >= 0) return;
        int step = (int)_course.Clock.Steps;
        if (step >= Replay.MaxSteps) return;
        var input = InputController.Static;
        while (_inputs.Count < step) _inputs.Add(RideInput.None);
        _inputs.Add(new RideInput(input?.VerticalAxis ?? 0f, input?.horizontalAxis ?? 0f, _throwAsked, MedicUsed()));
        _throwAsked = false;

        if (_startStep < 0 && Starter!.IsGameStarted) _startStep = step;
        if (_startStep < 0) return;
        _tracker.Follow(SceneObject.FindWithTag("Player")?.GetComponent<bikeController>());
        _path.Add(_tracker.Point());
        if (_tracker.PassedCheckpoint() is float x) _checkpoints.Add(new CheckpointPass(x, step - _startStep));
    }

    private void Finish()
    {
        var race = Starter!.Race;
        while (_inputs.Count < _endStep) _inputs.Add(RideInput.None);
        if (_inputs.Count > _endStep) _inputs.RemoveRange(_endStep, _inputs.Count - _endStep);
        while (_path.Count < _endStep - _startStep) _path.Add(_path.Count > 0 ? _path[^1] : _tracker.Point());
        _path.Add(_tracker.Point());

        var weapon = SceneObject.FindObjectOfType<RiderWeapon>();
        Finished = new Replay
        {
            Level = race.Level,
            Course = CourseIdentity.Of(_course),
            Seed = Seed,
            Rider = GameController.Static?.RiderRidden ?? 1,
            Weapon = weapon?.Weapon ?? game_data.Instance.ist_weapon_no,
            WeaponStats = weapon?.Stats ?? WeaponStats.Chosen(),
            GameVersion = App.Version,
            RecordedAt = DateTime.UtcNow,
            Outcome = race.Outcome,
            RaceTime = race.Time,
            RetriesUsed = race.RetriesUsed,
            Frames = _frames,
            AliveStep = Math.Max(0, Math.Min(_aliveStep, _startStep)),
            StartStep = _startStep,
            EndStep = _endStep,
            Inputs = _inputs.ToArray(),
            Checkpoints = _checkpoints.ToArray(),
            Path = _path.ToArray(),
        };
        if (!race.Practice && ReplayStore.Offer(Finished)) Log.Info($"Level {race.Level}: a new best run, {race.Time:0.00} s, kept");
    }
}
