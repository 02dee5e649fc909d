namespace Kickstand.Engine;

/// <summary>
/// The clocks of one run. Game time is scaled by <see cref="TimeScale"/> and stands still at 0;
/// real time is the unscaled sum of frame times (in headless runs, the fixed frame times).
/// </summary>
public sealed class Clock
{
    public const float FixedStep = 0.02f;

    /// <summary>A frame longer than this (a stall, a breakpoint) counts as this long.</summary>
    public const float MaximumFrameTime = 1f / 3f;

    /// <summary>Physics steps one frame may run before the rest of the backlog is dropped.</summary>
    public const int MaximumStepsPerFrame = 8;

    private float _timeScale = 1f;

    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (float.IsNaN(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "time scale must be 0 or more");
            _timeScale = value;
        }
    }

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double GameTime { get; private set; }
    public double RealTime { get; private set; }
    public double LevelLoadGameTime { get; private set; }
    public double FixedTime { get; private set; }

    /// <summary>Physics steps run so far; inside a step, the steps before it. Counts exactly where <see cref="FixedTime"/> sums.</summary>
    public long FixedStepCount { get; private set; }
    /// <summary>Frames begun so far: 1 during the first frame, 0 before it.</summary>
    public int FrameCount { get; private set; }
    public bool InFixedStep { get; internal set; }

    /// <summary>Game seconds since the current scene was loaded.</summary>
    public double TimeSinceLevelLoad => GameTime - LevelLoadGameTime;

    private double _fixedAccumulator;

    internal void BeginFrame(float rawDeltaSeconds)
    {
        FrameCount++;
        float unscaled = Math.Clamp(rawDeltaSeconds, 0f, MaximumFrameTime);
        UnscaledDeltaTime = unscaled;
        DeltaTime = unscaled * _timeScale;
        RealTime += unscaled;
        GameTime += DeltaTime;
        _fixedAccumulator += DeltaTime;
    }

    /// <summary>How many physics steps this frame owes; drops what exceeds the per-frame cap.</summary>
    internal int TakeFixedSteps()
    {
        int steps = (int)(_fixedAccumulator / FixedStep + 1e-6);
        if (steps > MaximumStepsPerFrame)
        {
            steps = MaximumStepsPerFrame;
            _fixedAccumulator = 0;
            return steps;
        }
        _fixedAccumulator -= steps * (double)FixedStep;
        if (_fixedAccumulator < 0) _fixedAccumulator = 0;
        return steps;
    }

    /// <summary>How far game time has run past the last physics step, in steps (0..1), for interpolation.</summary>
    public float FixedStepFraction => (float)Math.Clamp(_fixedAccumulator / FixedStep, 0, 1);

    /// <summary>Drops the part-step of game time owed, so the next physics step falls a whole step from now.</summary>
    public void RealignFixedSteps() => _fixedAccumulator = 0;

    internal void AdvanceFixed()
    {
        FixedTime += FixedStep;
        FixedStepCount++;
    }

    internal void RestartLevelClock() => LevelLoadGameTime = GameTime;
}
