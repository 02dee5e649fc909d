/*
 * Plays through the ends a ride can meet (obstacle, lying upside down, fall zone, finish, too many
 * respawns) and the way back from them. Tests lay out ground, walls and zones, then put a bike and
 * a GameController among them and advance physics in steps of 0.02 s, so step counts stand for
 * delays. While a crash is being handled canDetectFall is false, and it turns true again on
 * respawn, which is why most waits watch it. Zelk.RetryCountLeft counts upward, one for each
 * respawn.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Tests.Riding;

public sealed class CrashTests : RidingFixture
{
    private readonly GameController _level;

    /// <summary>
    /// The controller is only created here. Its Awake is called by the tests once the bike and the
    /// obstacles exist.
    /// </summary>
    public CrashTests()
    {
        Flat();
        _level = new SceneObject("GameControllerBike").AddComponent<GameController>();
    }

    /// <summary>The bike at the start, the level prepared around it, and the throttle open.</summary>
    private bikeController Ride()
    {
        var bike = Bike(new Vector3(0f, 0.05f, 0f));
        _level.CallAwake();
        Hold(KeyCode.UpArrow);
        return bike;
    }

    [Fact]
    public void An_obstacle_swaps_the_rider_for_the_ragdoll_and_two_seconds_later_the_bike_is_back_at_the_start_with_the_obstacle_armed()
    {
        // The wall must stand before Ride wakes the level, which prepares itself around what is
        // already there.
        var crate = Wall(12f);
        var bike = Ride();
        StepUntil(() => !bike.canDetectFall);

        Assert.False(crate.Enabled);
        Assert.False(bike.PlayerObject!.ActiveSelf);
        Assert.True(bike.RagdollObject!.ActiveSelf);
        Assert.Equal(RigidbodyConstraints.None, bike.bikeRigidBody!.Constraints);
        // An obstacle crash leaves the state Alive, while a fall sets it to none. The test of a
        // fall during a pending crash relies on that difference.
        Assert.Equal(PlayerStates.Alive, bike.playerState);

        // With the throttle released the respawned bike stays near the start, so its position can
        // still be checked some steps later.
        Let(KeyCode.UpArrow);
        // 95 steps are 1.9 s, just short of the respawn; ten more make 2.1 s, just past it.
        Steps(95);
        Assert.Equal(0, Zelk.RetryCountLeft);
        Steps(10);
        Assert.Equal(1, Zelk.RetryCountLeft);
        Assert.True(crate.Enabled);
        Assert.True(bike.canDetectFall);
        Assert.True(bike.PlayerObject.ActiveSelf);
        Assert.False(bike.RagdollObject.ActiveSelf);
        Assert.Equal(bike.Transform, bike.RagdollObject.Transform.Parent);
        Assert.Equal(bikeController.RidingConstraints, bike.bikeRigidBody.Constraints);
        Assert.True(bike.bikeRigidBody.Position.X < 1f, $"back at the start, found at {bike.bikeRigidBody.Position}");
        // The bike faces along the course at a yaw of 90 degrees. DeltaAngle compares the angles
        // across the 360 degree wrap.
        Assert.Equal(0f, MathX.DeltaAngle(90f, bike.Transform.EulerAngles.Y), 1);
    }

    [Fact]
    public void A_bike_lying_on_its_back_crashes_after_a_moment_and_comes_back_upright_at_the_checkpoint()
    {
        var bike = Bike(new Vector3(0f, 0.05f, 0f));
        _level.CallAwake();
        string? cause = null;
        // The event passes the cause of death as its sender, so the handler keeps it as a string.
        EventHandler heard = (sender, _) => cause = sender as string;
        ZelkEvents.OnPlayerDead += heard;
        try
        {
            bike.Transform.Position = new Vector3(3f, 1.2f, 0f);
            bike.Transform.EulerAngles = new Vector3(180f, 90f, 0f);
            // One second upside down must not count as a crash yet; the wait below allows up to
            // three more.
            Steps(50);
            Assert.True(bike.BikeFilpped && bike.canDetectFall, "the bike should lie on its back, not crashed yet");
            StepUntil(() => !bike.canDetectFall, seconds: 3f);
            Assert.Equal(bikeController.ObstacleCrash, cause);
            Assert.True(bike.RagdollObject!.ActiveSelf);

            Steps(110);
            Assert.Equal(1, Zelk.RetryCountLeft);
            Assert.True(bike.canDetectFall);
            Assert.False(bike.BikeFilpped);
            Assert.InRange(MathF.Abs(Pitch(bike)), 0f, 10f);
        }
        finally
        {
            // The event is static and outlives this test, so the handler is taken off even when an
            // assertion fails.
            ZelkEvents.OnPlayerDead -= heard;
        }
    }

    [Fact]
    public void A_fall_zone_stops_the_camera_throws_the_ragdoll_clear_and_respawns_after_three_seconds()
    {
        Zone("PitFall", 8f, tag: "FallDownCollider", width: 2f);
        var bike = Ride();
        Frames(2);
        StepUntil(() => !bike.canDetectFall);

        Assert.Equal(PlayerStates.none, bike.playerState);
        // The ragdoll leaves the bike's hierarchy so that it can fly on by itself; the respawn
        // makes it a child of the bike again.
        Assert.Null(bike.RagdollObject!.Transform.Parent);
        Assert.True(bike.RagdollObject.ActiveSelf);
        Assert.True(bike.bikeRigidBody!.Velocity.Length() < 1f, "the fall stops the bike dead");

        Let(KeyCode.UpArrow);
        // 140 steps are 2.8 s and 155 are 3.1 s, on either side of the three-second respawn. A
        // fall waits a second longer than an obstacle crash.
        Steps(140);
        Assert.Equal(0, Zelk.RetryCountLeft);
        Steps(15);
        Assert.Equal(1, Zelk.RetryCountLeft);
        Assert.Equal(PlayerStates.Alive, bike.playerState);
        Assert.Equal(bike.Transform, bike.RagdollObject.Transform.Parent);
    }

    [Fact]
    public void A_fall_while_an_obstacle_crash_is_pending_schedules_no_second_respawn()
    {
        Wall(10f);
        var bike = Ride();
        StepUntil(() => !bike.canDetectFall);
        Let(KeyCode.UpArrow);
        // The pit is laid over the crashed bike while its respawn is still pending, so a fall is
        // offered at a moment when it must be ignored.
        var pit = Zone("PitFall", 10f, tag: "FallDownCollider", width: 6f);
        Steps(20);
        Assert.Equal(PlayerStates.Alive, bike.playerState); // the fall was not taken
        pit.Enabled = false;

        // Six seconds outlast both the two-second and the three-second delay, so a second
        // scheduled respawn would have raised the count to 2.
        Steps(300);
        Assert.Equal(1, Zelk.RetryCountLeft);
    }

    [Fact]
    public void The_bike_respawns_at_the_last_checkpoint_it_passed()
    {
        var first = Zone("CheckPoint A", 6f);
        var second = Zone("CheckPoint B", 14f);
        Wall(22f);
        var bike = Ride();
        // The bike remembers the zone's first child, not the zone itself, and that child's
        // position is where it will reappear. Waiting for both checkpoints in turn shows that the
        // later one replaces the earlier.
        StepUntil(() => bike.CurrentCheckPoint == first.Transform.GetChild(0));
        StepUntil(() => bike.CurrentCheckPoint == second.Transform.GetChild(0));
        StepUntil(() => !bike.canDetectFall);
        Let(KeyCode.UpArrow);
        StepUntil(() => bike.canDetectFall, seconds: 3f);

        // Exact equality works because the wait stops as soon as the respawn happens, before the
        // bike has moved on.
        Assert.Equal(second.Transform.GetChild(0).Position, bike.Transform.Position);
        Assert.Equal(0f, MathX.DeltaAngle(90f, bike.Transform.EulerAngles.Y), 1);
        Assert.Equal(Vector3.Zero, bike.bikeRigidBody!.Velocity);
    }

    [Fact]
    public void The_fifth_respawn_ends_the_run_on_the_next_step_and_a_late_respawn_changes_nothing()
    {
        int ends = 0;
        ZelkEvents.OnGameEnd += (_, _) => ends++;
        Wall(8f);
        var bike = Ride();
        // The throttle is pressed anew for each crash, since it was released after the last one.
        // The game-over alternative lets the fifth wait finish if the run ends before the count is
        // seen.
        for (int crash = 1; crash <= 5; crash++)
        {
            Hold(KeyCode.UpArrow);
            StepUntil(() => !bike.canDetectFall);
            Let(KeyCode.UpArrow);
            StepUntil(() => Zelk.RetryCountLeft == crash || bike.IsGameOver, seconds: 3f);
        }
        Steps(2);

        Assert.Equal(1, ends);
        Assert.True(bike.IsGameOver);
        Assert.False(bike.Enabled);
        Assert.True(bike.bikeRigidBody!.Velocity.Length() < 0.5f);
        Assert.Equal(PlayerStates.GameOver, bike.playerState);

        var where = bike.Transform.Position;
        // Stands for a delayed respawn that arrives after the run is over. It must neither count a
        // sixth retry nor move the bike.
        bike.RespawnAtCheckPoint();
        Assert.Equal(5, Zelk.RetryCountLeft);
        Assert.Equal(where, bike.Transform.Position);
        Steps(50);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void The_finish_completes_the_level_once_and_the_bike_comes_to_rest_a_second_later()
    {
        int completes = 0;
        ZelkEvents.OnGameComplete += (_, _) => completes++;
        var finish = Zone("LevelComplete", 12f, width: 3f);
        var bike = Ride();
        StepUntil(() => completes > 0);

        // The finish switches itself off when touched, so the bike cannot complete the level a
        // second time.
        Assert.False(finish.Enabled);
        Assert.False(bike.Enabled);
        Assert.True(bike.bikeRigidBody!.Velocity.X > 3f, "the bike rolls on for a moment");
        // After 45 steps (0.9 s) the bike still rolls; after 55 (1.1 s) it has been stopped.
        Steps(45);
        Assert.True(bike.bikeRigidBody.Velocity.X > 0.1f);
        Steps(10);
        Assert.True(bike.bikeRigidBody.Velocity.Length() < 0.5f);
        Steps(100);
        Assert.True(bike.bikeRigidBody.Velocity.Length() < 0.5f, "it stays where it stopped");
        Assert.Equal(1, completes);
    }

    [Fact]
    public void A_respawn_raised_elsewhere_counts_a_retry_and_restores_riding_without_moving_the_bike()
    {
        var bike = Ride();
        Steps(30);
        // Sets by hand two things a crash changes, the freed constraints and the state none, so
        // the event has something to restore although no crash took place.
        bike.bikeRigidBody!.Constraints = RigidbodyConstraints.None;
        bike.playerState = PlayerStates.none;
        var where = bike.Transform.Position;

        ZelkEvents.Raise(ZelkEvents.OnPlayerRespawn);

        Assert.Equal(1, Zelk.RetryCountLeft);
        Assert.Equal(PlayerStates.Alive, bike.playerState);
        Assert.Equal(bikeController.RidingConstraints, bike.bikeRigidBody.Constraints);
        Assert.Equal(where, bike.Transform.Position);
    }
}
