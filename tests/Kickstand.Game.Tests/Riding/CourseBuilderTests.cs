/*
 * Builds one small course from JSON, places it and checks both what the riding finds by name and
 * tag and what bodies do on it. The first test reads positions, sizes and trigger flags straight
 * from the placed objects. The others drop or throw a ball and let the physics run, with some axes
 * frozen to keep the motion to the one under test. TriggerLog, added to the ball, records which
 * zones it enters and in what order.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Content;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Tests.Riding;

public sealed class CourseBuilderTests : GameFixture
{
    // Flat to 20, a kicker to 25 (height 2), a gap to 31 landing at height 3, flat to 60.
    private static readonly CourseDefinition Course = CourseParser.Parse("""
        {
          "name": "Builder test", "par_time": 20,
          "ground": { "start_height": 1, "depth": 8, "pieces": [
            { "flat": 20 }, { "ramp": 5, "rise": 1 }, { "gap": 6, "rise": 1 }, { "flat": 29 } ] },
          "start": 3, "checkpoints": [12, 40], "finish": 55,
          "obstacles": [ { "kind": "crate", "at": 45 }, { "kind": "barrier", "at": 15, "rotation": 10 } ],
          "decorations": [ { "kind": "hangar", "at": 10, "z": 30 }, { "kind": "windsock", "at": 30, "z": 6 }, { "kind": "cloud", "at": 5, "y": 40, "z": 90 } ]
        }
        """, "builder_test.json");

    /// <summary>
    /// Builds the template and places a copy at the origin without rotation, so course coordinates
    /// can be compared directly with world positions.
    /// </summary>
    private static SceneObject Place() => EngineObject.Instantiate(CourseBuilder.BuildTemplate(Course, new AirportScenery()), Vector3.Zero, Quaternion.Identity);

    [Fact]
    public void The_placed_course_carries_the_names_and_tags_the_riding_looks_for()
    {
        Place();

        var start = Assert.Single(SceneObject.FindAllWithTag("StartSpawnPoint"));
        Assert.Equal(new Vector3(3f, 1f + CourseBuilder.SpawnHeight, 0f), start.Transform.Position);

        var falls = SceneObject.FindAllWithTag("FallDownCollider");
        Assert.Equal(3, falls.Length); // under the gap, against its higher far face, and under everything
        Assert.All(falls, f => Assert.True(f.GetComponent<BoxCollider>()!.IsTrigger));
        // The zone under everything may also be centred between 25 and 29, so the width limit
        // leaves it out; the one against the far face is kept out by its position.
        var underGap = falls.Single(f => f.Transform.Position.X is > 25f and < 29f && f.GetComponent<BoxCollider>()!.Size.X < 50f);
        var zone = underGap.GetComponent<BoxCollider>()!;
        // The lower lip is at 2: start height 1 plus the kicker's rise of 1. The gap rises 1 more,
        // which puts the far lip at 3.
        Assert.Equal(2f - CourseBuilder.LipCatch, underGap.Transform.Position.Y + zone.Size.Y * 0.5f, 3); // just under its lower lip
        Assert.True(underGap.Transform.Position.Y - zone.Size.Y * 0.5f <= 2f - CourseBuilder.FallDepth, "and reaches well below it");

        var obstacles = SceneObject.FindAllWithTag("Obstacle");
        Assert.Equal(2, obstacles.Length);
        Assert.All(obstacles, o => Assert.False(o.GetComponent<BoxCollider>()!.IsTrigger));

        for (int i = 1; i <= 2; i++)
        {
            // Checkpoint names count from 1 while the course's list counts from 0, hence the i - 1
            // below.
            var checkpoint = SceneObject.Find($"CheckPoint{i}")!;
            Assert.True(checkpoint.GetComponent<BoxCollider>()!.IsTrigger);
            var respawn = checkpoint.Transform.GetChild(0);
            Assert.Equal(CourseBuilder.RespawnPointName, respawn.SceneObject.Name);
            float x = Course.Checkpoints[i - 1];
            // The checkpoint at 12 stands on ground at 1 and the one at 40 on ground at 3, so
            // neither height needs the slope of the ramp.
            Assert.Equal(new Vector3(x, (x < 25f ? 1f : 3f) + CourseBuilder.SpawnHeight, 0f), respawn.Position);
        }
        Assert.Null(SceneObject.Find("CheckPoint3"));
        Assert.True(SceneObject.Find("LevelComplete")!.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.NotNull(SceneObject.FindObjectOfType<CourseLayout>()!.Site);
    }

    [Theory]
    [InlineData(8f, 1f)]      // flat ground
    [InlineData(22.5f, 1.5f)] // half way up the kicker
    [InlineData(45f, 4f)]     // on top of the crate (1 m tall on ground at 3)
    public void A_ball_comes_to_rest_on_the_ground_or_an_obstacle(float x, float surface)
    {
        Place();
        var ball = Ball(new Vector3(x, surface + 2f, 0f));
        // With x and z frozen the ball can only fall, so it cannot roll down the kicker or off the
        // crate before it is measured.
        ball.Constraints = RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ;

        Seconds(2f);

        // Taking off the 0.25 m radius gives the ball's underside. On the kicker's 1 in 5 slope
        // the centre rests about 0.255 m above the surface, well within the tolerance.
        Assert.InRange(ball.Position.Y - 0.25f, surface - 0.1f, surface + 0.1f);
    }

    [Fact]
    public void A_short_jump_hits_the_far_cliff_and_drops_into_the_fall_zone()
    {
        Place();
        var ball = Ball(new Vector3(27f, 2f, 0f));
        ball.Constraints = RigidbodyConstraints.FreezePositionZ;
        // At 8 m/s the ball would cover 12 m in the 1.5 s and reach 39, so ending short of 31
        // shows that the cliff face stopped it.
        ball.Velocity = new Vector3(8f, 0f, 0f);
        var log = ball.SceneObject.AddComponent<TriggerLog>();

        Seconds(1.5f);

        Assert.True(ball.Position.X < 31f, $"the ball went through the cliff face to {ball.Position}");
        Assert.Equal("FallDownCollider", log.Entered.FirstOrDefault());
    }

    [Fact]
    public void A_body_caught_on_the_far_cliff_just_under_its_lip_is_in_a_fall_zone()
    {
        Place();
        // Hanging by its frame against the face, 0.8 m under the lip: it would stay there for good.
        var ball = Ball(new Vector3(30.7f, 2.2f, 0f));
        // Frozen on every axis, the ball must be reported just for overlapping the zone. Its right
        // side is at 30.95, so it stays 0.05 m clear of the face at 31.
        ball.Constraints = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezePositionX;
        var log = ball.SceneObject.AddComponent<TriggerLog>();

        Seconds(0.2f);

        Assert.Equal("FallDownCollider", log.Entered.FirstOrDefault());
    }

    [Fact]
    public void A_body_rolling_along_passes_the_checkpoint_and_the_finish()
    {
        Place();
        var ball = Ball(new Vector3(34f, 3.3f, -2f)); // beside the crate
        // Height is frozen 0.05 m clear of the ground at 3, so friction and bumps cannot slow the
        // ball.
        ball.Constraints = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezePositionY;
        ball.UseGravity = false;
        // Two seconds at 12 m/s take it from 34 to 58, past the checkpoint at 40 and the finish at
        // 55.
        ball.Velocity = new Vector3(12f, 0f, 0f);
        var log = ball.SceneObject.AddComponent<TriggerLog>();

        Seconds(2f);

        // Comparing the whole list also proves the order, that each is entered once and that no
        // other trigger lies in the way.
        Assert.Equal(new[] { "CheckPoint2", "LevelComplete" }, log.Entered);
    }

    private static Rigidbody Ball(Vector3 position)
    {
        var ball = new SceneObject("Ball");
        ball.Transform.Position = position;
        ball.AddComponent<SphereCollider>().Radius = 0.25f;
        return ball.AddComponent<Rigidbody>();
    }

    private sealed class TriggerLog : Behaviour
    {
        public readonly List<string> Entered = new();

        protected override void OnTriggerEnter(Collider other) => Entered.Add(other.SceneObject.Name);
    }
}
