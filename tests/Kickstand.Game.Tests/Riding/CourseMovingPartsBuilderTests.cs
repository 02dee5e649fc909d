using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Content;
using Kickstand.Game.Effects;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Tests.Riding;

public sealed class CourseMovingPartsBuilderTests : GameFixture
{
    /// <summary>
    /// The ground is one flat of 200 m, so nothing but the parts themselves affects the results.
    /// Each of the four hazard moves appears once, and of the three vehicles only the car has a
    /// cue.
    /// </summary>
    private const string File = """
        {
          "name": "Moving parts", "par_time": 20,
          "ground": { "depth": 6, "pieces": [ { "flat": 200 } ] },
          "start": 2, "checkpoints": [40], "finish": 190,
          "obstacles": [ { "kind": "cone", "at": 20 } ],
          "hazards": [
            { "kind": "crate", "at": 60, "move": "bob", "size": 1.5, "period": 3 },
            { "kind": "barrel", "at": 90, "move": "swing", "size": 60, "period": 2.5, "rope": 4 },
            { "kind": "tyres", "at": 120, "move": "pulse", "size": 0.2, "period": 1.5 },
            { "kind": "barrier", "at": 140, "move": "rock", "size": 40, "period": 2 }
          ],
          "traffic": [
            { "kind": "tug", "path": [[0, 10], [80, 10]] },
            { "kind": "truck", "path": [[0, 14], [30, 14]], "stops": true },
            { "kind": "car", "path": [[10, 9], [70, 9]], "cue": 45 }
          ],
          "props": [ { "kind": "radar", "at": 20, "z": 40 }, { "kind": "beacon", "at": 30, "z": 6 }, { "kind": "balloon", "at": 50, "z": 30 }, { "kind": "lookout", "at": 5, "z": 5 } ],
          "powers": [ { "kind": "sword", "at": 35 } ],
          "enemies": [ { "at": 150, "z": 9 } ],
          "air_strike": 130,
          "throwers": [ { "kind": "rider", "at": 100, "z": 14 }, { "kind": "key", "at": 160, "z": 14 } ]
        }
        """;

    private readonly CourseDefinition _course = CourseParser.Parse(File, "moving.json");

    private SceneObject Placed() => EngineObject.Instantiate(CourseBuilder.BuildTemplate(_course, new AirportScenery()));

    [Fact]
    public void Moving_hazards_are_solid_obstacles_while_traffic_and_moving_props_have_nothing_to_touch()
    {
        var course = Placed();
        var hazards = course.Transform.Find("Moving hazards")!.SceneObject.GetComponentsInChildren<BoxCollider>();
        Assert.Equal(4, hazards.Length);
        // The obstacle tag goes with the solid box on the same object, so a hit on a moving hazard
        // can be told by the tag as with a standing one.
        Assert.All(hazards, b => Assert.Equal(CourseBuilder.ObstacleTag, b.SceneObject.Tag));
        Assert.All(hazards, b => Assert.False(b.IsTrigger));
        foreach (var part in new[] { "Traffic", "Moving props" })
            Assert.All(course.Transform.Find(part)!.SceneObject.GetComponentsInChildren<Collider>(), c => Assert.True(c.IsTrigger, $"{c} under {part} is solid"));
        foreach (var part in new[] { "Powers", "Combat" })
            Assert.DoesNotContain(course.Transform.Find(part)!.SceneObject.GetComponentsInChildren<Collider>(), c => c.SceneObject.Tag.Contains("Obstacle"));

        var layout = course.GetComponent<CourseLayout>()!;
        // Only the bob and the swing are listed as sweeps over time; the pulse and the rock count
        // as standing obstacles instead.
        Assert.Equal(new[] { HazardMove.Bob, HazardMove.Swing }, layout.Sweeps.Select(s => s.Move));
        Assert.Equal(3, layout.Obstacles.Count);     // the cone, and the pulse and the rock at their widest
        // The single entry under enemies accounts for this one; the strike called at 130 adds no
        // object with this tag when the course is placed.
        Assert.Single(SceneObject.FindAllWithTag(air_strike_movement.EnemyTag));
    }

    [Fact]
    public void What_the_riding_reads_of_a_bobbing_or_swinging_hazard_is_where_its_box_really_is()
    {
        var course = Placed();
        var layout = course.GetComponent<CourseLayout>()!;
        // The first two boxes are the crate and the barrel, in the order the file declares them.
        // The sweeps must keep that order too, since both are read by the same index below.
        var boxes = course.Transform.Find("Moving hazards")!.SceneObject.GetComponentsInChildren<BoxCollider>().Take(2).ToArray();
        for (int step = 0; step < 12; step++)
        {
            // Twelve steps of 13 frames make 156, or 2.6 s at 60 a second: more than the swing's
            // whole period of 2.5 s and most of the bob's 3 s.
            Frames(13);
            for (int i = 0; i < 2; i++)
            {
                // Read after the frames have run, so the prediction and the box are compared at
                // the same game time.
                var swept = layout.Sweeps[i].At(Time.GameTime);
                // The centre is taken through the transform because a swinging box is turned, and
                // any offset of its centre turns with it.
                var centre = boxes[i].Transform.TransformPoint(boxes[i].Center);
                Assert.InRange(centre.X, swept.Left, swept.Right);
                Assert.InRange(centre.Y, swept.Bottom, swept.Top);
            }
        }
    }

    [Fact]
    public void Traffic_drives_off_a_waiting_car_waits_for_its_cue_and_passing_the_call_sends_the_strike()
    {
        var course = Placed();
        var tug = course.GetComponentInChildren<moving_car_script>()!;
        var car = course.GetComponentInChildren<move_towards>()!;
        var start = car.Transform.Position;
        Seconds(2f);
        Assert.True(tug.Transform.Position.X > 5f);
        // Exact equality is meant: until its cue the car must not move at all, while the tug sets
        // off by itself.
        Assert.Equal(start, car.Transform.Position);

        var rider = new SceneObject("Bike") { Tag = "Player" };
        // High enough to pass over the hazards, low enough for the gates.
        rider.Transform.Position = new Vector3(40f, 9f, 0f);
        rider.AddComponent<BoxCollider>().Size = Vector3.One;
        var body = rider.AddComponent<Rigidbody>();
        (body.UseGravity, body.Velocity) = (false, new Vector3(30f, 0f, 0f));
        // From 40 to 135 at 30 m/s takes about 3.2 s, inside the limit of 4 s. The rider crosses
        // the cue at 45 early on, which leaves the car about 3 s to get going, and the call at 130
        // just before the end.
        for (int i = 0; i < 60 * 4 && rider.Transform.Position.X < 135f; i++) Frames();

        Assert.True(car.Transform.Position.X > start.X + 5f, "the cue never sent the car on");
        // One pass over the call must send exactly one strike.
        Assert.Single(SceneObject.FindObjectsOfType<air_strike_movement>());
    }
}
