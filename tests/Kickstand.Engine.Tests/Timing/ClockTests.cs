/*
 * Checks how frame time turns into game time and fixed physics steps, through the static Time for
 * whole frames and through a separate Clock for a single stalled one.
 */
namespace Kickstand.Engine.Tests.Timing;

public class ClockTests : EngineFixture
{
    private sealed class StepCounter : Behaviour
    {
        public int Steps;
        public float StepDelta;
        protected internal override void FixedUpdate() { Steps++; StepDelta = Time.DeltaTime; }
    }

    [Fact]
    public void Physics_steps_follow_game_time_in_fixed_slices()
    {
        // At 0.02 s a step, one second gives 50 steps. Scale 0 adds none, and scale 2 turns the
        // last second into two, adding 100 for a total of 150.
        var counter = new SceneObject().AddComponent<StepCounter>();
        Frames(60); // one second of 1/60 s frames
        Assert.Equal(50, counter.Steps);
        Assert.Equal(0.02f, counter.StepDelta);

        Time.TimeScale = 0f;
        Frames(60);
        Assert.Equal(50, counter.Steps);
        Assert.Equal(0f, Time.DeltaTime);
        Assert.True(Time.UnscaledDeltaTime > 0f);

        Time.TimeScale = 2f;
        Frames(60);
        Assert.Equal(150, counter.Steps);
    }

    [Fact]
    public void Clocks_advance_as_expected_and_the_step_backlog_is_capped()
    {
        Frames(120);
        Assert.Equal(2f, Time.GameTime, 3);
        Assert.Equal(2f, Time.RealTime, 3);
        Assert.Equal(120, Time.FrameCount);

        var clock = new Clock();
        clock.BeginFrame(5f); // a stall counts as a third of a second
        Assert.Equal(Clock.MaximumFrameTime, clock.DeltaTime, 5);
        Assert.Equal(Clock.MaximumStepsPerFrame, clock.TakeFixedSteps());
        // The stall's surplus must not carry over: a second call in the same frame finds no whole
        // step waiting.
        Assert.Equal(0, clock.TakeFixedSteps());
    }

    [Fact]
    public void A_negative_time_scale_is_refused()
        => Assert.Throws<ArgumentOutOfRangeException>(() => Time.TimeScale = -1f);
}
