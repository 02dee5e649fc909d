/*
 * Checks how a rigidbody answers to forces, explosions, constraints, direct moves and sleep, and
 * that the simulation repeats itself and survives a broken state. Tests build bodies with the
 * fixture's helpers, run whole steps of 0.02 s and compare with values worked out by hand. Gravity
 * is turned off where it would blur the result. Several tests read the velocity straight after the
 * call, without a step, so impulses and velocity changes have to take effect at once.
 */
using System.Numerics;

namespace Kickstand.Engine.Tests.PhysicsWorld;

public sealed class RigidbodyTests : PhysicsFixture
{
    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]          // 10 N on 2 kg for 0.02 s
    [InlineData(ForceMode.Acceleration, 0.2f)]   // 10 m/s² for 0.02 s
    [InlineData(ForceMode.Impulse, 5f)]          // 10 N·s on 2 kg
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void Force_modes_change_the_velocity_by_the_expected_amount_in_one_step(ForceMode mode, float expected)
    {
        var box = Box(Vector3.Zero, mass: 2f);
        box.UseGravity = false;
        Steps(1);

        box.AddForce(new Vector3(10, 0, 0), mode);
        Steps(1);

        Assert.Equal(expected, box.Velocity.X, 3);
        Assert.Equal(0f, box.Velocity.Y, 4);
    }

    [Fact]
    public void A_force_off_the_centre_of_mass_turns_the_body()
    {
        var box = Box(Vector3.Zero);
        box.UseGravity = false;
        Steps(1);
        box.AddForceAtPosition(new Vector3(0, 0, 10), new Vector3(1, 0, 0), ForceMode.Impulse);
        // The turn follows the cross product of arm and push: (1, 0, 0) × (0, 0, 10) = (0, −10,
        // 0), hence a spin about −Y. It is read before any step has run.
        Assert.True(box.AngularVelocity.Y < -1f, $"pushing +Z at +X should spin about −Y, spins {box.AngularVelocity}");
    }

    [Theory]
    [InlineData(0f, 10f)]     // at the centre: full strength
    [InlineData(5f, 5f)]      // half way out: half
    [InlineData(10f, 0f)]     // at the edge: nothing
    [InlineData(15f, 0f)]     // beyond it: nothing
    public void Explosion_force_falls_off_linearly_to_the_radius(float distance, float expectedSpeed)
    {
        var box = Box(new Vector3(distance, 0, 0));
        box.UseGravity = false;
        Steps(1);
        // The speed gained is 10 × (1 − distance / 10), with the distance taken to the body's
        // centre and not its nearest face: 5 m out gives 5, where the face at 4.5 m would give
        // 5.5.
        box.AddExplosionForce(10f, Vector3.Zero, 10f, 0f, ForceMode.VelocityChange);
        Assert.Equal(expectedSpeed, box.Velocity.Length(), 3);
        // At distance zero there is no outward direction, so just the length of the velocity is
        // checked there.
        if (expectedSpeed > 0f && distance > 0f) Assert.True(box.Velocity.X > 0f);
    }

    [Fact]
    public void Explosion_upward_modifier_lifts_what_it_throws()
    {
        var box = Box(new Vector3(3, 0, 0));
        box.UseGravity = false;
        Steps(1);
        // The upward modifier of 1 acts as if the blast came from 1 m lower. From (0, −1, 0) the
        // box at x = 3 is pushed along (3, 1, 0), so Y gets a third of X, above the 0.2 asked for.
        box.AddExplosionForce(10f, Vector3.Zero, 20f, 1f, ForceMode.VelocityChange);
        Assert.True(box.Velocity.Y > 0.2f * box.Velocity.X, $"a lowered explosion centre should throw upward, velocity {box.Velocity}");
    }

    [Fact]
    public void Riding_constraints_keep_a_bike_in_its_plane_while_crashed_constraints_let_it_tumble()
    {
        Ground();
        // The same constraint value as TestBike uses. The loop below pins down its effect: Z
        // position and heading stay fixed while pitch is free.
        var riding = Bike(new Vector3(-5, 2, 0), (RigidbodyConstraints)104);
        var crashed = Bike(new Vector3(5, 2, 0), RigidbodyConstraints.None);
        foreach (var body in new[] { riding, crashed })
        {
            // A sideways, off-centre knock: it would push out of the plane and twist the bike.
            body.AddForceAtPosition(new Vector3(1, 2, 3), body.Position + new Vector3(0.6f, 0.3f, 0.2f), ForceMode.VelocityChange);
        }

        float pitched = 0f;
        for (int i = 0; i < 150; i++)
        {
            Steps(1);
            // The Y part of the forward axis is the sine of the pitch, so the 0.05 required after
            // the loop is about 3°. Without that check a body that could not turn at all would
            // pass.
            pitched = Math.Max(pitched, MathF.Abs(Vector3.Transform(Vector3.UnitZ, riding.Rotation).Y));
            Assert.Equal(0f, riding.Position.Z, 4);
            // Only pitch: the bike's side axis stays on world Z, its forward axis in the XY plane.
            var side = Vector3.Transform(Vector3.UnitX, riding.Rotation);
            var forward = Vector3.Transform(Vector3.UnitZ, riding.Rotation);
            // The bike is yawed by 90°, which points its local X along world −Z. The value is thus
            // near −1, and the absolute value is needed.
            Assert.True(MathF.Abs(side.Z) > 0.999f, $"side axis left world Z: {side}");
            Assert.True(MathF.Abs(forward.Z) < 1e-3f, $"forward axis left the plane: {forward}");
        }
        Assert.True(pitched > 0.05f, "the knock should have pitched the riding bike");
        Assert.True(MathF.Abs(crashed.Position.Z) > 0.1f, "without constraints the knock moves the bike out of the plane");
        // The forward axis starts along world X with no Z part, so any Z part here comes from the
        // knock.
        Assert.True(MathF.Abs(Vector3.Transform(Vector3.UnitZ, crashed.Rotation).Z) > 1e-2f, "without constraints the bike twists out of its heading");
    }

    [Fact]
    public void All_frozen_holds_a_body_where_it_is()
    {
        var box = Box(new Vector3(0, 5, 0));
        box.Constraints = RigidbodyConstraints.FreezeAll;
        // Given while frozen, this push must neither move the body nor be stored. Had 3 m/s upward
        // survived until the release, the box would be above y = 5 after half a second and fail
        // the last check.
        box.AddForce(new Vector3(3, 3, 3), ForceMode.VelocityChange);
        Seconds(1f);
        Assert.Equal(new Vector3(0, 5, 0), box.Position);
        box.Constraints = RigidbodyConstraints.None;
        Seconds(0.5f);
        Assert.True(box.Position.Y < 4.5f, "released, the body falls");
    }

    [Fact]
    public void Moving_the_transform_from_code_teleports_the_body_and_keeps_its_velocity()
    {
        var box = Box(new Vector3(0, 10, 0));
        box.UseGravity = false;
        box.Velocity = new Vector3(1, 0, 0);
        Steps(2);
        box.Transform.Position = new Vector3(50, 20, 0);
        Steps(1);
        // The new position is taken over before the step, and the kept velocity then adds one step
        // of travel: 50 + 1 × 0.02.
        Assert.Equal(50.02f, box.Position.X, 3);
        Assert.Equal(20f, box.Position.Y, 3);
        Assert.Equal(1f, box.Velocity.X, 3);
    }

    [Fact]
    public void Kinematic_bodies_move_only_by_code_and_push_others()
    {
        Ground();
        var pusher = Box(new Vector3(-2, 0.5f, 0), size: 1f);
        pusher.IsKinematic = true;
        var pushed = Box(new Vector3(0, 0.5f, 0), size: 1f);
        Seconds(0.5f);
        for (int i = 0; i < 50; i++)
        {
            // Each target is built from the current position, so a step has to run between calls
            // for the moves to add up: 50 × 0.04 = 2 m, from x = −2 to 0.
            pusher.MovePosition(pusher.Position + new Vector3(0.04f, 0, 0));
            Steps(1);
        }
        // The pusher keeps its height because gravity does not act on a kinematic body.
        Assert.Equal(0.5f, pusher.Position.Y, 3);
        Assert.Equal(0f, pusher.Position.X, 2);
        // With the pusher at x = 0 its front face is at 0.5, so the other box, 0.5 m from centre
        // to face, has to be near x = 1 or beyond.
        Assert.True(pushed.Position.X > 0.8f, $"the kinematic box should have shoved the other, which is at {pushed.Position.X}");
    }

    [Fact]
    public void Centre_of_mass_is_found_from_colliders_and_can_be_set()
    {
        var obj = new SceneObject("Hammer");
        var head = obj.CreateChild("Head");
        head.Transform.LocalPosition = new Vector3(1, 0, 0);
        head.AddComponent<BoxCollider>();
        var handle = obj.CreateChild("Handle");
        handle.Transform.LocalPosition = new Vector3(-1, 0, 0);
        handle.AddComponent<BoxCollider>().Size = new Vector3(1, 0.5f, 0.5f);
        // The body sits on the parent and gathers the colliders of both children. By volume the
        // handle counts 0.25; a head of one cubic metre would put the centre at (1 − 0.25) / 1.25
        // = 0.6.
        var body = obj.AddComponent<Rigidbody>();
        body.UseGravity = false;

        Assert.True(body.CenterOfMass.X > 0.5f, $"the heavier head pulls the centre toward +X, it is {body.CenterOfMass}");
        body.CenterOfMass = new Vector3(0, -0.5f, 0);
        // The object stands at the origin without rotation, so the local and world centres are the
        // same point.
        Assert.Equal(new Vector3(0, -0.5f, 0), body.WorldCenterOfMass);
        Steps(1);
        // Moving the centre of mass must not shift the object itself, even after a step has
        // written the pose back.
        Assert.Equal(Vector3.Zero, obj.Transform.Position);
    }

    [Fact]
    public void Sleeping_bodies_wake_for_forces()
    {
        Ground();
        var box = Box(new Vector3(0, 0.5f, 0));
        // The box starts in its resting position, so these three seconds are time for it to fall
        // asleep.
        Seconds(3f);
        Assert.True(box.IsSleeping());
        box.AddForce(new Vector3(0, 5, 0), ForceMode.VelocityChange);
        Steps(2);
        Assert.False(box.IsSleeping());
        // Two steps at nearly 5 m/s lift the box by about 0.19 m from 0.5, so a push that was
        // swallowed by the sleeping state would show.
        Assert.True(box.Position.Y > 0.55f);
    }

    [Fact]
    public void Hashing_is_seeded_the_same_in_every_run()
    {
        // The physics library orders its contact pairs by these hashes: with the per-process random seed two runs
        // of the same ride would part ways at the first contact. The values are those of the fixed seed.
        Assert.Null(Repeatability.Problem);
        Assert.Equal(661009321, HashCode.Combine(7, 11));
        Assert.Equal(603302481, HashCode.Combine(1, 2, 3));
    }

    [Fact]
    public void A_body_whose_step_breaks_down_is_put_back_at_rest_and_the_world_runs_on()
    {
        Ground();
        var broken = Box(new Vector3(0, 0.5f, 0));
        var other = Box(new Vector3(5, 3, 0));
        Seconds(0.5f);
        // The pose after half a second of normal running, which is what the body has to be
        // returned to.
        var before = broken.Position;

        broken.Velocity = new Vector3(float.NaN, 0, 0);
        Steps(1);

        // Compared without tolerance: the body goes back to the exact pose it had before the
        // broken step, and its whole velocity is cleared, not just the NaN part.
        Assert.Equal(before, broken.Position);
        Assert.Equal(Vector3.Zero, broken.Velocity);
        Assert.True(float.IsFinite(broken.Transform.Position.X));
        Seconds(1f);
        // The second box falls from y = 3 and rests at 0.5, half its size. Reaching that shows
        // that the NaN did not spread and that the world kept stepping.
        Assert.InRange(other.Position.Y, 0.45f, 0.55f);
        Assert.InRange(broken.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void Same_start_same_result()
    {
        float[] Run()
        {
            // Each run gets its own fixture, disposed before the next begins, so nothing is
            // carried over from the first pile to the second.
            using var fixture = new Scene();
            return fixture.Simulate();
        }
        // The arrays are compared for exact equality, so a difference in the last bit of a single
        // float fails the test.
        Assert.Equal(Run(), Run());
    }

    /// <summary>
    /// The yaw of 90° lays the box's 1.6 m long side along world X. There are no wheels here, so
    /// the box itself lands on the ground.
    /// </summary>
    private static Rigidbody Bike(Vector3 position, RigidbodyConstraints constraints)
    {
        var obj = new SceneObject("Bike");
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = new Vector3(0, 90, 0);
        obj.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.6f, 1.6f);
        var body = obj.AddComponent<Rigidbody>();
        body.Mass = 250f;
        body.Constraints = constraints;
        return body;
    }

    /// <summary>A small pile of boxes knocked over, run in its own engine.</summary>
    private sealed class Scene : PhysicsFixture
    {
        public float[] Simulate()
        {
            Ground();
            var boxes = new List<Rigidbody>();
            // Each box starts 1.01 m above the last, leaving a 0.01 m gap, and is shifted by 0.3
            // in X and 0.1 in Z. The stack leans and falls into many contacts, where a change in
            // solving order would show.
            for (int i = 0; i < 6; i++) boxes.Add(Box(new Vector3(i * 0.3f, 0.5f + i * 1.01f, 0.1f * i)));
            boxes[^1].AddForce(new Vector3(-4, 0, 1), ForceMode.VelocityChange);
            Seconds(3f);
            return boxes.SelectMany(b => new[] { b.Position.X, b.Position.Y, b.Position.Z, b.Rotation.W }).ToArray();
        }
    }
}
