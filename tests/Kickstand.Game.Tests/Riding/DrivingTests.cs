/*
 * Measures the bike's handling against numbers: leaning, the shove for a stuck bike, speed and
 * climb limits, brakes, the rider's foot, top speed and hill climbing. Tests set keys with Hold
 * and Let, run frames so the input is read, then advance physics in steps of 0.02 s and read the
 * rigid body or the wheel colliders. A start 200 up isolates behaviour in the air, while a start
 * at 0.05 puts the bike on the ground.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Content;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Tests.Riding;

public sealed class DrivingTests : RidingFixture
{
    /// <summary>
    /// A negative pitch change leans back. Starting from level, the left key gives (0 - 2) * 0.98 =
    /// -1.96 after one step and (-1.96 - 2) * 0.98 = -3.88 after two.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.LeftArrow, -2f)]
    [InlineData(KeyCode.RightArrow, 1f)]
    public void In_the_air_leaning_pitches_the_bike_back_two_degrees_or_forward_one_per_step(KeyCode key, float degrees)
    {
        var bike = Bike(new Vector3(0f, 200f, 0f));
        Hold(key);
        Frames(2);
        // Clears any spin picked up while the key was being read, so the pitch changes measured
        // below come from leaning alone.
        bike.bikeRigidBody!.AngularVelocity = Vector3.Zero;
        for (int i = 0; i < 5; i++)
        {
            float before = Pitch(bike);
            Steps(1);
            // Each step also eases the bike 2 % of the way back toward level.
            Assert.Equal((before + degrees) * 0.98f, Pitch(bike), 1);
        }
        Assert.Equal(0f, bike.Transform.Position.Z);
    }

    [Fact]
    public void Throttle_without_speed_earns_a_shove_of_forty_five_kilonewtons_once_three_tenths_of_a_second_add_up()
    {
        Flat();
        var bike = Bike(new Vector3(0f, 0.05f, 0f));
        bike.ForwardSpeed = 0f; // no drive at all: only the shove moves it
        Hold(KeyCode.UpArrow);
        Frames(2);
        float shoveAt = 0f;
        // The condition also keeps the clock, adding one step's 0.02 s each time it is tested.
        // With the drive at zero, only the shove can push the speed past 1.
        StepUntil(() => { shoveAt += 0.02f; return bike.bikeRigidBody!.Velocity.X > 1f; });
        Assert.InRange(shoveAt, 0.3f, 0.38f);
        // 45 kN for one 0.02 s step on 200 kg.
        Assert.Equal(15000f * 3f * 0.02f / BikeTuning.Mass, bike.bikeRigidBody!.Velocity.X, 0);
        // A shove uses up the collected time, so the next one has to be earned from zero.
        Assert.Equal(0f, bike.stuckTime);
    }

    [Fact]
    public void Against_a_wall_the_shoves_keep_coming_every_time_three_tenths_of_a_second_add_up()
    {
        Flat();
        // The tag keeps this wall from counting as a crash obstacle; it only has to hold the bike.
        Wall(1.6f, tag: "Untagged");
        var bike = Bike(new Vector3(0f, 0.05f, 0f));
        Hold(KeyCode.UpArrow);
        int shoves = 0;
        float last = 0f;
        for (int i = 0; i < 150; i++)
        {
            Steps(1);
            // stuckTime grows while the bike is stuck and falls back when a shove is given, so a
            // drop between two steps marks one shove.
            if (bike.stuckTime < last) shoves++;
            last = bike.stuckTime;
        }
        Assert.True(bike.bikeRigidBody!.Position.X < 1f, "the wall should hold the bike");
        Assert.InRange(shoves, 8, 10); // 3 s of throttle in 0.32 s spells
    }

    [Fact]
    public void A_bike_on_its_back_gets_no_shove()
    {
        // Shoved along its own forward, a bike on its back would slide away, or climb for ever when the nose points up.
        Flat();
        var bike = Bike(new Vector3(0f, 0.05f, 0f));
        bike.bikeRigidBody!.Position = new Vector3(0f, 2.5f, 0f);
        bike.bikeRigidBody.Rotation = Rotations.Euler(180f, 90f, 0f);
        Hold(KeyCode.UpArrow);
        Steps(150);
        Assert.True(bike.BikeFilpped);
        // Three seconds of throttle would be enough for several shoves; a value still at zero
        // shows that no time is collected at all while flipped.
        Assert.Equal(0f, bike.stuckTime);
        Assert.True(MathF.Abs(bike.bikeRigidBody.Position.X) < 1f, $"the bike was shoved to x = {bike.bikeRigidBody.Position.X:0.0} m");
    }

    [Theory]
    [InlineData(30f, 0f, 16f, 0f)]      // too fast: held to the limit
    [InlineData(-9f, 0f, -5f, 0f)]      // too fast backward
    [InlineData(30f, 12f, 30f, 9f)]     // climbing too fast as well: the climb limit puts the sampled X speed back
    [InlineData(10f, 12f, 10f, 9f)]
    public void Speed_and_climb_limits_hold_the_bike_in_the_step_they_are_broken(float vx, float vy, float expectedX, float expectedY)
    {
        var bike = Bike(new Vector3(0f, 200f, 0f));
        bike.bikeRigidBody!.Velocity = new Vector3(vx, vy, 0f);
        Steps(1);
        var velocity = bike.bikeRigidBody.Velocity;
        Assert.Equal(expectedX, velocity.X, 1);
        // Gravity still acts in the step that applies the limit: a climb of 12 is cut to 9 and
        // ends at 9 - 0.196, about 8.8.
        Assert.Equal(expectedY + (vy == 0f ? vy : 0f) - 9.81f * 0.02f, velocity.Y, 1);
    }

    [Fact]
    public void Letting_go_of_the_throttle_brakes_hard_on_the_ground_and_changes_nothing_in_the_air()
    {
        Flat();
        var bike = Bike(new Vector3(0f, 0.05f, 0f));
        // Index 0 is the front wheel and index 1 the rear, an order the different brake torques
        // below depend on.
        var (front, rear) = (bike.wheelColliders[0], bike.wheelColliders[1]);
        Hold(KeyCode.UpArrow);
        Frames(2);
        Steps(10);
        Assert.Equal((300f, 300f), (front.MotorTorque, rear.MotorTorque));
        Assert.Equal((0f, 0f), (front.BrakeTorque, rear.BrakeTorque));

        Let(KeyCode.UpArrow);
        Frames(2);
        Steps(1);
        Assert.Equal((0f, 0f), (front.MotorTorque, rear.MotorTorque));
        // With a mass of 200 this is 440000 in front and 240000 at the rear.
        Assert.Equal((2200f * BikeTuning.Mass, 1200f * BikeTuning.Mass), (front.BrakeTorque, rear.BrakeTorque));

        Hold(KeyCode.DownArrow);
        Frames(2);
        // Lifts the bike clear of the ground while reverse is still held, and the steps that
        // follow let the wheels lose contact before the key is released.
        bike.Transform.Position += new Vector3(0f, 50f, 0f);
        Steps(3);
        Let(KeyCode.DownArrow);
        Frames(2);
        Steps(3);
        Assert.False(front.IsGrounded);
        // In the air the wheels keep the torque they had when the key was let go: the reverse
        // drive stays at -300 and no brake is applied.
        Assert.Equal((-300f, -300f), (front.MotorTorque, rear.MotorTorque));
        Assert.Equal((0f, 0f), (front.BrakeTorque, rear.BrakeTorque));
    }

    [Fact]
    public void Standing_still_the_rider_puts_a_foot_down_once_and_lifts_it_riding_off()
    {
        Flat();
        var bike = Bike(new Vector3(0f, 0.05f, 0f));
        var shin = bike.PlayerObject!.Transform.Find("Hips/ThighR/ShinR")!;
        // Finds the ankle by going one shin length along the shin from its joint. Measuring in the
        // bike's own space keeps the bike's height and tilt out of the comparison.
        float Ankle() => bike.Transform.InverseTransformPoint(shin.Position + shin.Up * RiderSkeleton.Shin).Y;
        float seated = Ankle();

        int footDowns = 0;
        bool wasDown = false;
        for (int i = 0; i < 250; i++)
        {
            Steps(1);
            // Counts only changes from up to down, so a foot that flickers during the five seconds
            // would give more than 1.
            if (bike.isFootDown && !wasDown) footDowns++;
            wasDown = bike.isFootDown;
        }
        Assert.Equal(1, footDowns);
        Assert.True(Ankle() < seated - 0.25f, $"the boot should be down on the ground, ankle at {Ankle()} from {seated}");

        Hold(KeyCode.UpArrow);
        StepUntil(() => bike.bikeRigidBody!.Velocity.Length() > 2.2f);
        Steps(1);
        Assert.False(bike.isFootDown);
        // The flag clears at once, but the leg gets 0.8 s to move back to its seated pose.
        Steps(40);
        Assert.Equal(seated, Ankle(), 1);
    }

    [Fact]
    public void Full_throttle_reaches_top_speed_in_the_plane_and_the_brakes_stop_it_inside_twenty_metres()
    {
        // The ground is long enough for four seconds of full throttle and the braking after it.
        Flat(600f);
        var bike = Bike(new Vector3(0f, 0.05f, 0f));
        Hold(KeyCode.UpArrow);
        Frames(2);
        Steps(200);
        var body = bike.bikeRigidBody!;
        Assert.InRange(body.Velocity.X, BikeTuning.MaxMoveVel - 0.5f, BikeTuning.MaxMoveVel + 0.2f);
        Assert.Equal(0f, body.Position.Z);
        Assert.InRange(Pitch(bike), -6f, 6f);

        Let(KeyCode.UpArrow);
        float from = body.Position.X;
        Steps(200);
        Assert.True(MathF.Abs(body.Velocity.X) < 0.2f, $"still moving at {body.Velocity.X}");
        // The lower bound matters as well: a bike that stopped dead instead of braking would cover
        // less than 8.
        Assert.InRange(body.Position.X - from, 8f, 20f);
        Assert.True(bike.wheelColliders[0].IsGrounded && bike.wheelColliders[1].IsGrounded);
    }

    [Fact]
    public void The_bike_climbs_a_twenty_degree_slope_to_the_top()
    {
        Slope(20f, 20f);
        var bike = Bike(new Vector3(-10f, 0.05f, 0f));
        Hold(KeyCode.UpArrow);
        StepUntil(() => bike.bikeRigidBody!.Position.X > 24f, seconds: 8f);
        // A run of 20 at 20 degrees rises 20 * tan(20°) = 7.28, so the bike must be at least 6.78
        // high. The upper bound catches a bike that has been thrown into the air.
        Assert.InRange(bike.bikeRigidBody!.Position.Y, 20f * MathF.Tan(20f * MathX.Deg2Rad) - 0.5f, 9f);
        Assert.Equal(PlayerStates.Alive, bike.playerState);
    }
}
