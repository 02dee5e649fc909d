using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Tests.Riding;

public sealed class AutopilotPlanTests : GameFixture
{
    // A steep kicker at 40–46 over a trench onto a 12 m pad (52–64), then a wide gap (64–78) down to the flat.
    private static readonly CourseDefinition Pad = CourseParser.Parse("""
        {
          "name": "Pad", "par_time": 20,
          "ground": { "start_height": 0, "pieces": [
            { "flat": 40 }, { "ramp": 6, "rise": 2 }, { "gap": 6, "rise": -2 }, { "flat": 12 },
            { "gap": 14, "rise": -1 }, { "flat": 60 } ] },
          "start": 5, "checkpoints": [20, 90], "finish": 130,
          "obstacles": [ { "kind": "crate", "at": 100 } ]
        }
        """, "pad.json");

    private const float TopSpeed = 16f, MaxClimb = 9f;

    private static CourseReading Reading() => new(new CourseSite(Pad), [new ObstacleSpan(99.5f, 100.5f, 1f)]);

    [Fact]
    public void A_kicker_that_overflies_its_landing_at_full_speed_is_taken_slower_and_the_bike_brakes_for_it_in_time()
    {
        var course = Reading();
        var kicker = course.NextTakeOff(0f, 80f)!.Value;
        Assert.Equal(46f, kicker.X);
        Assert.Equal(40f, kicker.Foot);
        Assert.False(course.FlightFrom(kicker, TopSpeed, MaxClimb).Safe);

        var plan = new RidePlan(course, TopSpeed, MaxClimb);
        float speed = plan.TakeOffSpeed(kicker);
        Assert.InRange(speed, 5f, TopSpeed - 1f);
        var landing = course.FlightFrom(kicker, speed, MaxClimb);
        Assert.True(landing.Safe);
        Assert.InRange(landing.X, 53f, 63f);
        // A little slower still lands on the pad: a short run-up does not drop the bike into the trench.
        Assert.True(course.FlightFrom(kicker, speed - 0.75f, MaxClimb).Safe);

        // Far from the kicker the throttle stays open; close to it at full speed the bike brakes; at the chosen
        // speed it drives on; up the ramp it holds the throttle.
        Assert.Equal(1, Throttle(plan, x: 5f, speed: TopSpeed));
        Assert.Equal(0, Throttle(plan, x: 34f, speed: TopSpeed));
        Assert.Equal(1, Throttle(plan, x: 34f, speed: speed - 0.5f));
        Assert.Equal(1, Throttle(plan, x: 42f, speed: TopSpeed));
    }

    [Fact]
    public void A_flight_is_unsafe_into_a_gap_or_an_obstacle_and_safe_onto_open_ground()
    {
        var course = Reading();
        var edge = course.NextTakeOff(50f, 80f)!.Value;
        Assert.Equal((64f, 0f, 0f), (edge.X, edge.Y, edge.Angle)); // a level edge, no kicker
        Assert.False(course.FlightFrom(edge, TopSpeed, MaxClimb).Safe);                // drops into the wide gap
        Assert.True(course.Fly(new Vector2(60f, 3f), new Vector2(16f, 3f)).Safe);       // high enough to clear it
        Assert.False(course.Fly(new Vector2(95f, 0.6f), new Vector2(8f, 1f)).Safe);     // flies into the crate
        Assert.True(course.Fly(new Vector2(102f, 2f), new Vector2(8f, 0f)).Safe);
    }

    [Fact]
    public void In_the_air_the_lean_turns_the_bike_toward_the_slope_it_will_land_on()
    {
        var plan = new RidePlan(Reading(), TopSpeed, MaxClimb);
        // Flying level toward the flat: nose up too far is corrected forward, nose down too far back, level left alone.
        Assert.Equal(1, Lean(plan, pitch: 25f));
        Assert.Equal(-1, Lean(plan, pitch: -25f));
        Assert.Equal(0, Lean(plan, pitch: 0f));
    }

    private static int Throttle(RidePlan plan, float x, float speed)
    {
        plan.Decide(new BikeView(new Vector2(x, 0f), new Vector2(speed, 0f), 0f, 0f, FrontGrounded: true, RearGrounded: true), 1f / 60f);
        return plan.Throttle;
    }

    private static int Lean(RidePlan plan, float pitch)
    {
        plan.Decide(new BikeView(new Vector2(105f, 3f), new Vector2(10f, 0f), pitch, 0f, FrontGrounded: false, RearGrounded: false), 1f / 60f);
        return plan.Lean;
    }
}
