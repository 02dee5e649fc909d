/*
 * Checks how a moving rigidbody's transform relates to its physics position when frames and
 * physics steps run at different rates. Bodies travel at 10 m/s without gravity, so a 0.02 s step
 * moves them 0.2 m and a 1/60 s frame about 0.167 m. The tests run single frames and record the
 * drawn X. A nested behaviour also compares both poses from inside the step and frame hooks, where
 * the outer loop cannot look.
 */
using System.Numerics;

namespace Kickstand.Engine.Tests.PhysicsWorld;

public sealed class InterpolationTests : PhysicsFixture
{
    private sealed class Watcher : Behaviour
    {
        /// <summary>
        /// Has to be set right after AddComponent and before the next frame runs, because both
        /// hooks read it without a null check.
        /// </summary>
        public Rigidbody Body = null!;
        public float WorstStepMismatch, WorstFrameLead;

        protected internal override void FixedUpdate()
            => WorstStepMismatch = Math.Max(WorstStepMismatch, Vector3.Distance(Transform.Position, Body.Position));

        protected internal override void Update()
            => WorstFrameLead = Math.Max(WorstFrameLead, Transform.Position.X - Body.Position.X);
    }

    [Fact]
    public void Frames_see_a_blended_pose_and_physics_steps_see_the_true_one()
    {
        var box = Box(Vector3.Zero);
        box.UseGravity = false;
        box.Interpolation = RigidbodyInterpolation.Interpolate;
        box.Velocity = new Vector3(10, 0, 0);
        var watcher = box.SceneObject.AddComponent<Watcher>();
        watcher.Body = box;

        var drawn = new List<float>();
        for (int frame = 0; frame < 60; frame++)
        {
            Frames(1);
            drawn.Add(box.Transform.Position.X);
        }

        Assert.Equal(0f, watcher.WorstStepMismatch);
        // Drawn poses trail the true one by up to a step and advance by a frame's worth of travel every frame,
        // where the un-blended pose stands still in frames without a step and jumps a whole step in the others.
        Assert.True(watcher.WorstFrameLead <= 0f);
        // The first five differences are left out, so only the settled motion is judged. The band
        // of 0.147 to 0.187 shuts out both 0 and 0.2, the two values an unblended pose would give.
        var moves = drawn.Zip(drawn.Skip(1), (a, b) => b - a).Skip(5).ToArray();
        Assert.All(moves, m => Assert.InRange(m, 10f / 60f - 0.02f, 10f / 60f + 0.02f));
    }

    [Fact]
    public void Without_interpolation_the_transform_jumps_with_the_steps()
    {
        var box = Box(Vector3.Zero);
        box.UseGravity = false;
        box.Velocity = new Vector3(10, 0, 0);
        var drawn = new List<float>();
        for (int frame = 0; frame < 30; frame++)
        {
            Frames(1);
            drawn.Add(box.Transform.Position.X);
            Assert.Equal(box.Position.X, box.Transform.Position.X);
        }
        var moves = drawn.Zip(drawn.Skip(1), (a, b) => b - a).ToArray();
        // A frame is shorter than a step, so some frames run no step and the box stands still,
        // while the others show the full 10 × 0.02 = 0.2 m.
        Assert.Contains(moves, m => m == 0f);
        Assert.Contains(moves, m => m > 0.19f);
    }

    [Fact]
    public void A_transform_moved_between_steps_wins_over_the_blend()
    {
        var box = Box(Vector3.Zero);
        box.UseGravity = false;
        box.Interpolation = RigidbodyInterpolation.Interpolate;
        box.Velocity = new Vector3(10, 0, 0);
        Frames(10);

        box.Transform.Position = new Vector3(100, 0, 0);
        Frames(3);

        // Three frames last 0.05 s, which is two or three steps, or 0.4 to 0.6 m past the new
        // place. The drawn pose may trail by a step, hence its lower bound; a blend that won would
        // leave it near x = 2.
        Assert.InRange(box.Position.X, 100f, 100.6f);
        Assert.InRange(box.Transform.Position.X, 99.7f, 100.6f);
    }
}
