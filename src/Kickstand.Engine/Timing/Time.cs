namespace Kickstand.Engine;

/// <summary>The running engine's clocks, for components.</summary>
public static class Time
{
    private static Clock Clock => Runtime.Current.Clock;

    /// <summary>Scaled seconds of this frame; inside a physics step, the step length.</summary>
    public static float DeltaTime => Clock.InFixedStep ? FixedDeltaTime * (Clock.TimeScale > 0f ? 1f : 0f) : Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    public static float FixedDeltaTime => Clock.FixedStep;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    /// <summary>Game seconds since start (stands still while the time scale is 0).</summary>
    public static float GameTime => (float)Clock.GameTime;

    /// <summary>Game seconds since the current scene was loaded.</summary>
    public static float TimeSinceLevelLoad => (float)Clock.TimeSinceLevelLoad;

    /// <summary>Unscaled seconds since start.</summary>
    public static float RealTime => (float)Clock.RealTime;

    public static float FixedTime => (float)Clock.FixedTime;

    public static int FrameCount => Clock.FrameCount;

    /// <summary>Physics steps run so far; inside a step, the steps before it.</summary>
    public static long FixedStepCount => Clock.FixedStepCount;

    /// <summary>
    /// Starts the physics steps afresh: the next falls a whole step of game time from now. Whatever ran before, the
    /// frames that follow then meet the steps alike, so two runs from this moment on match frame for frame.
    /// </summary>
    public static void RealignFixedSteps() => Clock.RealignFixedSteps();

    /// <summary>How far game time has run past the last physics step, in steps (0..1).</summary>
    public static float FixedStepFraction => Clock.FixedStepFraction;
}
