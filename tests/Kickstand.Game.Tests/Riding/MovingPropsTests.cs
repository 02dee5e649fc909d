/*
 * Runs the moving scenery frame by frame and compares positions, angles and flags with values
 * worked out from speed and time at 60 frames a second. Thing makes a bare object for each
 * component to sit on. Where a component needs its fields or children ready as it starts, the
 * object is kept inactive until they are set. Some tests change state beyond their own objects,
 * such as the time scale or the static objCreated flag.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Tests.Riding;

public sealed class MovingPropsTests : GameFixture
{
    private static SceneObject Thing(string name, Vector3 at = default)
    {
        var thing = new SceneObject(name);
        thing.Transform.Position = at;
        return thing;
    }

    /// <summary>
    /// Thirty frames are half a second. About y that is 30 × 10 = 300 degrees, about x or z only
    /// 0.5 × 10 = 5.
    /// </summary>
    [Theory]
    [InlineData("y", 0f, 300f, 0f)]    // 10 degrees a frame: 600 a second
    [InlineData("x", 5f, 0f, 0f)]      // 10 degrees a second
    [InlineData("-z", 0f, 0f, -5f)]
    [InlineData("w", 0f, 0f, 0f)]      // not an axis: stands still
    public void A_spinner_turns_per_frame_about_y_and_per_second_about_x_and_z(string axis, float x, float y, float z)
    {
        var spinner = Thing("Spinner").AddComponent<rotate>();
        (spinner.rotate_along, spinner.speed) = (axis, 10f);
        Frames(30);

        // Compares the rotations themselves, because different Euler angles can describe the same
        // one.
        Assert.True(Rotations.Angle(Rotations.Euler(x, y, z), spinner.Transform.Rotation) < 0.5f);
    }

    [Fact]
    public void A_sine_bob_swings_its_full_amplitude_each_way_every_period_and_stands_still_while_paused()
    {
        var bob = Thing("Bob", new Vector3(0f, 5f, 0f)).AddComponent<TrignometricMovement>();
        (bob.CheckForSin_Y_Move, bob.MovementDistance, bob.MovementFrequency) = (true, new Vector3(0f, 2f, 0f), new Vector3(0f, MathF.PI, 0f));
        // A frequency of π radians a second gives a period of 2 s, or 120 frames, so 240 frames
        // cover two full swings between 5 - 2 = 3 and 5 + 2 = 7.
        var heights = new List<float>();
        for (int i = 0; i < 240; i++)
        {
            Frames();
            heights.Add(bob.Transform.Position.Y);
        }

        Assert.InRange(heights.Max(), 6.98f, 7f);
        Assert.InRange(heights.Min(), 3f, 3.02f);
        Assert.Equal(heights[130], heights[10], 2);    // two seconds apart: the same height

        Time.TimeScale = 0f;
        float held = bob.Transform.Position.Y;
        Frames(20);
        Assert.Equal(held, bob.Transform.Position.Y);
    }

    [Fact]
    public void A_ping_pong_turn_reverses_on_its_timer_and_snaps_level_at_each_reversal()
    {
        var rock = Thing("Rock").AddComponent<pingPongRotate>();
        (rock.InvokeTime, rock.rotateSpeed, rock.catchUpSpeed) = (new Vector2(2f, 2f), 90f, 1000f);

        // At 90 degrees a second, 1.95 s gives about 175 degrees. The reversal at 2 s snaps to
        // zero, so at 2.1 s the angle is near -9, not near 170.
        Seconds(1.95f);
        Assert.InRange(rock.rotar.Z, 150f, 180f);
        Seconds(0.15f);
        Assert.InRange(rock.rotar.Z, -15f, 0f);        // snapped back, now turning the other way
        Seconds(1.8f);
        Assert.InRange(rock.rotar.Z, -180f, -150f);
        Seconds(0.15f);
        Assert.InRange(rock.rotar.Z, 0f, 15f);
    }

    [Fact]
    public void Traffic_drives_its_waypoints_to_the_end_and_back_turning_soon_after_each_arrival()
    {
        // The points lie 10 apart and the car covers 20 a second, so a leg takes about half a
        // second and the 8 s limit below leaves ample room for seven visits.
        var points = new[] { "A", "B", "C" }.Select((n, i) => Thing(n, new Vector3(i * 10f, 0f, 0f)).Transform).ToArray();
        var car = Thing("Car").AddComponent<moving_car_script>();
        (car.position, car.speed) = (points, 20f);

        var visited = new List<string>();
        // While arrivedAt is -1 the car is still on its way; otherwise it holds the frame in which
        // it first came within reach of the target.
        int arrivedAt = -1, longestWait = 0;
        for (int frame = 0; frame < 60 * 8 && visited.Count < 7; frame++)
        {
            Frames();
            var target = car.target_transform!;
            // A new target name marks a turn. The wait runs from the recorded arrival to this
            // frame, and clearing arrivedAt readies it for the next leg.
            if (visited.Count == 0 || visited[^1] != target.Name)
            {
                visited.Add(target.Name);
                if (arrivedAt >= 0) longestWait = Math.Max(longestWait, frame - arrivedAt);
                arrivedAt = -1;
            }
            else if (arrivedAt < 0 && Vector3.Distance(car.Transform.Position, target.Position) <= moving_car_script.ArrivalDistance) arrivedAt = frame;
        }

        Assert.Equal(new[] { "A", "B", "C", "B", "A", "B", "C" }, visited);
        // A check every fifth frame and the turn a frame later; at either end the reversed list costs one more check.
        Assert.InRange(longestWait, 1, 12);
    }

    [Fact]
    public void A_cued_vehicle_makes_for_its_first_point_waits_there_and_drives_one_leg_each_cue()
    {
        var first = Thing("First", new Vector3(5f, 0f, 0f)).Transform;
        var second = Thing("Second", new Vector3(15f, 0f, 0f)).Transform;
        var plane = Thing("Plane").AddComponent<move_towards>();
        (plane.position_array, plane.speed) = ([first, second], 10f);

        // The first point is 5 away at speed 10, so the plane is there after half a second. The
        // further second below shows that it stays without a cue.
        Seconds(1f);
        Assert.False(plane.is_normal_moving);
        Assert.InRange(Vector3.Distance(first.Position, plane.Transform.Position), 0f, move_towards.ArrivalDistance);
        Seconds(1f);
        Assert.InRange(Vector3.Distance(first.Position, plane.Transform.Position), 0f, move_towards.ArrivalDistance);

        plane.make_true();
        Frames();
        Assert.True(plane.is_normal_moving);
        // The second leg is 10 long and takes about a second, which leaves half a second for the
        // stop to show.
        Seconds(1.5f);
        Assert.False(plane.is_normal_moving);
        Assert.InRange(Vector3.Distance(second.Position, plane.Transform.Position), 0f, move_towards.ArrivalDistance);
    }

    [Fact]
    public void A_vehicle_sent_to_a_point_lets_go_of_its_marker_stops_on_it_and_stills_its_wheels()
    {
        var truck = Thing("Truck");
        // The truck stays inactive until its wheel, marker and PointToMove are in place, so the
        // drive finds them when it is switched on.
        truck.SetActive(false);
        var wheel = truck.CreateChild("Wheel").AddComponent<rotate>();
        var marker = truck.CreateChild("Marker");
        marker.Transform.Position = new Vector3(16f, 0f, 0f);
        var drive = truck.AddComponent<CarMovement>();
        drive.PointToMove = marker;
        truck.SetActive(true);
        Frames();
        // As a child the marker would move along with the truck and could never be reached, so it
        // has to be detached first.
        Assert.Null(marker.Transform.Parent);

        Seconds(1f);
        Assert.True(drive.StartMove);
        Assert.True(wheel.Enabled);
        Seconds(1f);
        Assert.Equal(new Vector3(16f, 0f, 0f), truck.Transform.Position);
        Assert.False(drive.StartMove);
        Assert.False(wheel.Enabled);
    }

    [Fact]
    public void A_watcher_keeps_turning_toward_the_rider()
    {
        var rider = Thing("Bike", new Vector3(10f, 0f, 0f));
        rider.Tag = "Player";
        var watcher = Thing("Lookout").AddComponent<look_at_player>();
        Frames(60);

        // A dot product above 0.99 means the watcher faces within about 8 degrees of the rider.
        Assert.True(Vector3.Dot(watcher.Transform.Forward, Vector3.UnitX) > 0.99f);
        // Moving the rider shows that the watcher keeps following and does not aim just once.
        rider.Transform.Position = new Vector3(0f, 0f, -10f);
        Frames(60);
        Assert.True(Vector3.Dot(watcher.Transform.Forward, -Vector3.UnitZ) > 0.99f);
    }

    [Fact]
    public void Only_the_first_lasting_object_of_a_run_lives_on_through_scene_changes()
    {
        // The flag is static and outlives scenes and tests, so it is cleared before the run and
        // again at the end; left set, it would make the next first object look like a second one.
        infinite_object.objCreated = false;
        Runtime.Scenes.Register("Radio", static () => new SceneObject("Radio").AddComponent<infinite_object>());
        Runtime.Scenes.LoadNow("Radio");
        Frames();
        var first = SceneObject.Find("Radio");
        Runtime.Scenes.LoadNow("Radio");
        Frames();

        Assert.True(first.IsAlive());
        // The second load builds another Radio, which must give way to the one carried over.
        Assert.Single(SceneObject.FindObjectsOfType<infinite_object>());
        infinite_object.objCreated = false;
    }

    [Fact]
    public void The_world_bend_flips_vertically_every_period_and_sideways_every_four_and_rolls_the_camera_with_it()
    {
        var camera = Thing("Camera");
        var holder = Thing("Bend");
        holder.SetActive(false);
        var bend = holder.AddComponent<CurveController>();
        (bend.EndX, bend.EndY, bend.TimeToChange, bend.SpeedToChange, bend.Distance, bend.canUpdate, bend.camTrans) = (0.001f, 0.002f, 5f, 1f, 25f, true, camera.Transform);
        holder.SetActive(true);
        var signs = new List<(float X, float Y)>();
        // The samples sit just either side of the changes. With a 5 s period the vertical sign
        // flips at 5, 10, 15 and 20 s, the sideways one only at 20 s.
        foreach (float at in new[] { 4.9f, 5.1f, 10.1f, 19.9f, 20.1f })
        {
            // Steps by the difference to the current game time, so each sample falls at its
            // absolute time and errors do not add up.
            Seconds(at - Time.GameTime);
            signs.Add((MathF.Sign(bend.TargetX), MathF.Sign(bend.TargetY)));
        }

        Assert.Equal(new[] { (1f, -1f), (1f, 1f), (1f, -1f), (1f, 1f), (-1f, -1f) }, signs);
        Assert.Equal(bend.CurveY, Shader.GetGlobalFloat("_CurvatureY"));
        Assert.Equal(25f, Shader.GetGlobalFloat("_Dist"));
        // Turns an angle such as 350 into -10, so that its sign can be compared with that of the
        // bend.
        float roll = MathX.DeltaAngle(0f, camera.Transform.LocalEulerAngles.Z);
        Assert.Equal(MathF.Sign(bend.CurveX), MathF.Sign(roll));
    }

    [Fact]
    public void A_paused_panel_slides_home_in_forty_frames_and_shows_its_follow_ups_from_two_fifths_of_the_way()
    {
        var panel = Thing("Panel", new Vector3(100f, 50f, 0f));
        var buttons = Thing("Buttons");
        var slide = panel.AddComponent<curveMove>();
        slide.next_obj = [buttons];
        // With game time stopped, the slide can only advance by counting frames.
        Time.TimeScale = 0f;

        Frames();
        Assert.InRange(panel.Transform.Position.X, -100f, -90f);    // set aside, and a first small step home
        // Fifteen frames have now run, 15 / 40 = 0.375 and short of two fifths; two more make 17 /
        // 40 = 0.425, so the buttons appear.
        Frames(14);
        Assert.False(buttons.ActiveSelf);
        Frames(2);
        Assert.True(buttons.ActiveSelf);
        Frames(24);
        Assert.Equal(new Vector3(100f, 50f, 0f), panel.Transform.Position);

        // Switching the panel off and on must start the slide afresh, with the buttons hidden
        // again and the panel back on the left.
        panel.SetActive(false);
        panel.SetActive(true);
        Frames();
        Assert.False(buttons.ActiveSelf);
        Assert.True(panel.Transform.Position.X < 0f);
    }
}
