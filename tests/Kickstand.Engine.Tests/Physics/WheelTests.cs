/*
 * Drives the wheel colliders through TestBike: standing, accelerating, braking, climbing, landing
 * and hitting the ground at high speed. Tests first let the bike settle or run a few steps, then
 * set torque or velocity and watch it step by step. The ground is either the fixture's flat slab
 * or a course of flat, slope and flat built by Slope. Surface gives the height of the 10° course
 * at a given X, so wheel and frame heights can be measured against it.
 */
using System.Numerics;

namespace Kickstand.Engine.Tests.PhysicsWorld;

public sealed class WheelTests : PhysicsFixture
{
    [Fact]
    public void A_bike_settles_on_its_suspension_with_both_wheels_on_the_ground()
    {
        Ground();
        var bike = new TestBike(new Vector3(0, 0.2f, 0));

        Seconds(2f);

        Assert.True(bike.BothGrounded);
        Assert.True(bike.Body.Velocity.Length() < 0.05f, $"the bike should stand still, moves at {bike.Body.Velocity}");
        Assert.InRange(bike.LowestWheelPoint, -0.03f, 0.03f);
        Assert.True(bike.Front.GetGroundHit(out var hit));
        Assert.Equal("Ground", hit.Collider.Name);
        // The wheels sit 0.7 m either side of the centre of mass, so each carries about 1226 N.
        Assert.InRange(hit.Force, 800f, 1700f); // about half of 250 kg × 9.81 on each wheel
        Assert.True(Vector3.Distance(Vector3.UnitX, hit.ForwardDir) < 1e-4f);
        // The wheel hangs part way down its travel under the load.
        bike.Front.GetWorldPose(out var pose, out _);
        // The wheel object marks the top of the travel and the pose gives the drawn wheel, so the
        // difference is the droop. A value strictly between 0 and 0.3 means the spring carries the
        // load and rests on neither stop.
        float hanging = bike.Front.Transform.Position.Y - pose.Y;
        Assert.InRange(hanging, 0.02f, 0.28f);
    }

    [Fact]
    public void Motor_torque_on_the_rear_wheel_drives_the_bike_forward_in_its_plane()
    {
        Ground(width: 400f);
        // The slab reaches 200 m each way, so a start at −150 leaves 350 m of ground ahead.
        var bike = new TestBike(new Vector3(-150, 0.2f, 0));
        Seconds(1f);

        bike.Rear.MotorTorque = 450f;
        Seconds(3f);

        // 450 N·m at a radius of 0.33 m is about 1364 N, or 5.5 m/s² on 250 kg: some 16 m/s after
        // three seconds before losses.
        Assert.InRange(bike.Speed, 6f, 25f);
        Assert.Equal(0f, bike.Body.Position.Z, 3);
        Assert.True(bike.Rear.IsGrounded);
        Assert.True(bike.Rear.Rpm > 0f);
        // Rolling, the wheel's surface keeps pace with the ground.
        float surfaceSpeed = bike.Rear.Rpm / 60f * 2f * MathF.PI * TestBike.WheelRadius;
        // The ratio may go above 1 because a driven wheel slips a little and turns faster than the
        // ground passes.
        Assert.InRange(surfaceSpeed / bike.Speed, 0.9f, 1.3f);
    }

    [Fact]
    public void Brakes_stop_a_bike_from_speed_within_a_short_distance()
    {
        Ground(width: 400f);
        var bike = new TestBike(new Vector3(-150, 0.2f, 0));
        Seconds(1f);
        bike.Body.Velocity = new Vector3(12, 0, 0);
        Steps(2);
        // Read after the two steps, so the half metre covered in them does not count as braking
        // distance.
        float start = bike.Body.Position.X;

        bike.Brake();
        Seconds(4f);

        Assert.True(MathF.Abs(bike.Speed) < 0.05f, $"the bike should have stopped, moves at {bike.Speed}");
        // Locked wheels skid at the asymptote grip (0.5 g): about 15 m from 12 m/s.
        Assert.InRange(bike.Body.Position.X - start, 5f, 20f);
        // The wheel must be locked and not merely slow, and the extra second below checks that the
        // brakes also hold the bike at rest.
        Assert.Equal(0f, bike.Front.Rpm, 3);
        Seconds(1f);
        Assert.True(MathF.Abs(bike.Speed) < 0.05f, "braked on the flat the bike stays put");
    }

    [Fact]
    public void A_bike_climbs_a_twenty_degree_slope_under_power()
    {
        Slope(20f, out float top, out float length);
        var bike = new TestBike(new Vector3(-8, 0.2f, 0));
        Seconds(1f);

        bike.Rear.MotorTorque = 500f;
        float highest = 0f;
        // The step count caps the climb at ten seconds, so a bike that stalls fails the assertion
        // below instead of looping for ever.
        for (int i = 0; i < 500 && bike.Body.Position.X < length + 2f; i++)
        {
            Steps(1);
            highest = Math.Max(highest, bike.Body.Position.Y);
        }

        Assert.True(bike.Body.Position.X > length, $"the bike should reach the top of the slope, got to x = {bike.Body.Position.X}");
        // The body's position is the bike's origin, roughly at ground level, so it can be compared
        // with the top of the slope directly.
        Assert.True(highest > top - 0.5f);
        Assert.Equal(0f, bike.Body.Position.Z, 3);
    }

    [Fact]
    public void A_bike_lands_a_three_metre_drop_and_stays_on_its_wheels()
    {
        Ground();
        var bike = new TestBike(new Vector3(0, 3.2f, 0));
        // Added to the root, next to the rigidbody, and before the fall, so that a blow to the
        // frame on landing is recorded.
        var log = bike.Root.AddComponent<ContactLog>();

        while (!bike.Front.IsGrounded && !bike.Rear.IsGrounded) Steps(1);
        // Counts the steps with both wheels off the ground in the three seconds after touchdown;
        // one wheel lifting alone is allowed.
        int airborneSteps = 0;
        float rebound = 0f;
        for (int i = 0; i < 150; i++)
        {
            Steps(1);
            if (!bike.Front.IsGrounded && !bike.Rear.IsGrounded) airborneSteps++;
            rebound = Math.Max(rebound, bike.Body.Velocity.Y);
        }

        Assert.Equal(0, airborneSteps);
        Assert.True(rebound < 1f, $"the landing threw the bike back up at {rebound} m/s");
        Assert.True(bike.BothGrounded);
        Assert.InRange(bike.LowestWheelPoint, -0.03f, 0.03f);
        Assert.Equal(0, log.Count("enter")); // the suspension took the landing, not the frame
    }

    [Theory]
    [InlineData(40f, 0f)]     // flat out along the ground and into a rise
    [InlineData(0f, -40f)]    // straight down onto it
    public void A_bike_at_forty_metres_a_second_does_not_pass_through_the_ground(float along, float down)
    {
        // The long flats leave room for the speed: 300 steps at 40 m/s cover 240 m, from x = −60
        // to 180, while the course runs from −200 to 312.
        Slope(10f, out _, out float length, flatBefore: 200f, flatAfter: 300f);
        var bike = new TestBike(new Vector3(-60, down < 0f ? 6f : 0.2f, 0));
        Steps(2);
        // At 40 m/s a step covers 0.8 m, more than the 0.5 m height of the frame box, so a check
        // of end positions alone could miss the thin mesh surface.
        bike.Body.Velocity = new Vector3(along, down, 0);

        // The frame's underside sits 0.6 m above the bike's origin.
        float deepest = float.MaxValue;
        for (int i = 0; i < 300; i++)
        {
            Steps(1);
            // Keeps the smallest clearance of all steps, so a frame that dips below the surface
            // and comes back up still fails.
            deepest = Math.Min(deepest, bike.Body.Position.Y + 0.6f - Surface(bike.Body.Position.X, length));
        }

        Assert.True(deepest > -0.05f, $"the frame sank {-deepest} m into the ground");
        Assert.True(bike.BothGrounded, "the bike should end up on its wheels");
        Assert.InRange(bike.LowestWheelPoint - Surface(bike.Body.Position.X, length), -0.05f, 0.05f);
    }

    /// <summary>
    /// Has to match the course from Slope with 10°, as the angle is fixed here: x = 6 gives 1.06,
    /// and from x = 12 on the height stays at 2.12. It does not fit the 20° course.
    /// </summary>
    private static float Surface(float x, float slopeLength)
        => x <= 0f ? 0f : Math.Min(x, slopeLength) * MathF.Tan(10f * MathX.Deg2Rad);

    [Fact]
    public void The_wheel_pose_spins_with_the_wheel_and_hangs_down_in_the_air()
    {
        Ground(width: 400f);
        var bike = new TestBike(new Vector3(-150, 0.2f, 0));
        Seconds(1f);
        bike.Body.Velocity = new Vector3(5, 0, 0);
        bike.Rear.GetWorldPose(out _, out var before);
        // Kept short so the turn stays clear: rolling at 5 m/s for 0.06 s is at most about 0.9
        // rad, well under half a turn, beyond which the rotation would read as a shorter one the
        // other way.
        Steps(3);
        bike.Rear.GetWorldPose(out _, out var after);
        // Rolling forward the wheel turns about its axle, the bike's side axis (world −Z).
        var turn = Quaternion.Normalize(after * Quaternion.Inverse(before));
        // The X, Y and Z of a rotation quaternion hold its axis scaled by the sine of half the
        // angle. With the axle along world Z, just Z may differ from zero; 0.1 stands for about
        // 11°.
        Assert.True(MathF.Abs(turn.Z) > 0.1f && MathF.Abs(turn.X) < 1e-3f && MathF.Abs(turn.Y) < 1e-3f, $"unexpected turn {turn}");

        bike.Root.Transform.Position += new Vector3(0, 5, 0);
        Steps(1);
        Assert.False(bike.Rear.IsGrounded);
        Assert.False(bike.Rear.GetGroundHit(out _));
        bike.Rear.GetWorldPose(out var hanging, out _);
        // With no ground in reach the wheel drops by its full suspension travel of 0.3 m.
        Assert.Equal(bike.Rear.Transform.Position.Y - 0.3f, hanging.Y, 3);
    }

    /// <summary>Flat ground up to x = 0, then a slope rising at <paramref name="degrees"/> over 12 m, then flat again.</summary>
    private static void Slope(float degrees, out float top, out float length, float flatBefore = 30f, float flatAfter = 30f)
    {
        // Measured along X and not along the incline, which is why the height uses the tangent:
        // 20° gives a top of about 4.37, 10° about 2.12.
        length = 12f;
        top = length * MathF.Tan(degrees * MathX.Deg2Rad);
        // The points must run towards growing X, since Strip winds its triangles so that they then
        // face up.
        var mesh = Strip("Course", new Vector2(-flatBefore, 0), new Vector2(0, 0), new Vector2(length, top), new Vector2(length + flatAfter, top));
        mesh.Friction = 0.8f;
    }
}
