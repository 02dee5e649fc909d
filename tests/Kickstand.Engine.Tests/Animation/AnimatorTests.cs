/*
 * Checks the Animator as a store of named parameters and as the driver of a pose provider. Tests
 * set floats, bools, integers and triggers by name, step frames through EngineFixture where time
 * matters, and read the values back. Rider is the provider used here: the animator calls its
 * ApplyPose, and it records what it was given.
 */
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.Animation;

public sealed class AnimatorTests : EngineFixture
{
    private sealed class Rider : IPoseProvider
    {
        public readonly List<float> Steps = new();
        public int FeetDown;

        public void ApplyPose(Animator animator, float deltaSeconds)
        {
            Steps.Add(deltaSeconds);
            // ConsumeTrigger answers true and clears the trigger in the same call, so the count
            // stays at 1 however many frames follow.
            if (animator.ConsumeTrigger("FootDown")) FeetDown++;
            animator.Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, animator.GetFloat("posex") * 20f);
        }
    }

    private static Animator NewAnimator(IPoseProvider? provider = null)
    {
        var animator = new SceneObject("Rider").AddComponent<Animator>();
        animator.PoseProvider = provider;
        return animator;
    }

    [Fact]
    public void Parameters_keep_their_values_and_read_as_defaults_before_they_are_set()
    {
        var animator = NewAnimator();
        Assert.Equal(0f, animator.GetFloat("posey"));
        Assert.False(animator.GetBool("Grounded"));
        animator.SetFloat("posey", -1f);
        animator.SetBool("Grounded", true);
        animator.SetInteger("Gear", 3);
        Assert.Equal(-1f, animator.GetFloat("posey"));
        Assert.True(animator.GetBool("Grounded"));
        Assert.Equal(3, animator.GetInteger("Gear"));
    }

    [Fact]
    public void The_pose_provider_runs_every_frame_after_the_updates_and_uses_each_trigger_once()
    {
        var rider = new Rider();
        var animator = NewAnimator(rider);
        animator.SetFloat("posex", 0.5f);
        animator.SetTrigger("FootDown");
        Frames(3);
        Assert.Equal(1, rider.FeetDown);
        Assert.False(animator.IsTriggerSet("FootDown"));
        // Rider turns a posex of 0.5 into 0.5 · 20 = 10 degrees.
        Assert.Equal(10f, animator.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(3, rider.Steps.Count);

        // Speed scales the step handed to the provider, so at 0.5 a frame passes 0.5 / 60 s. The
        // two frames spent disabled are not made up for later.
        animator.Speed = 0.5f;
        animator.Enabled = false;
        Frames(2);
        animator.Enabled = true;
        Frames(1);
        Assert.Equal(4, rider.Steps.Count); // nothing while switched off
        Assert.Equal(0.5f / 60f, rider.Steps[^1], 5);
    }

    [Fact]
    public void A_trigger_nobody_consumes_stays_set_until_reset()
    {
        // With no pose provider nothing uses the trigger up, so it has to outlive the frames.
        var animator = NewAnimator();
        animator.SetTrigger("next");
        Frames(2);
        Assert.True(animator.IsTriggerSet("next"));
        animator.ResetTrigger("next");
        Assert.False(animator.ConsumeTrigger("next"));
    }

    [Fact]
    public void Using_a_name_as_two_kinds_is_reported_once()
    {
        var warnings = new List<string>();
        // Kept in a variable because RemoveListener needs the same delegate that was added.
        Action<LogLevel, string> listen = (level, line) => { if (level == LogLevel.Warning) warnings.Add(line); };
        Log.AddListener(listen);
        try
        {
            var animator = NewAnimator();
            animator.SetFloat("posex", 1f);
            // The result does not matter: this read and the trigger below both clash with the
            // float set above, yet they may give one warning between them.
            animator.GetBool("posex");
            animator.SetTrigger("posex");
            Assert.Single(warnings);
            Assert.Contains("'posex'", warnings[0]);
        }
        finally
        {
            // The log is shared by the whole process, so the listener must go even when an
            // assertion fails.
            Log.RemoveListener(listen);
        }
    }

    [Fact]
    public void A_damped_float_eases_towards_its_target()
    {
        var animator = NewAnimator();
        // 60 steps make one second, five times the damping time, which leaves less than a
        // hundredth of the way to go.
        for (int i = 0; i < 60; i++) animator.SetFloat("posex", 1f, dampSeconds: 0.2f, deltaSeconds: 1f / 60f);
        Assert.InRange(animator.GetFloat("posex"), 0.99f, 1f);
        // A single step from the default of 0 must move part of the way; without damping it would
        // land on 1.
        animator.SetFloat("posey", 1f, dampSeconds: 0.2f, deltaSeconds: 1f / 60f);
        Assert.InRange(animator.GetFloat("posey"), 0.1f, 0.3f);
    }
}
