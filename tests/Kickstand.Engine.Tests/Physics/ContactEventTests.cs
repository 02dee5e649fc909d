/*
 * Checks when collision and trigger hooks fire, on which objects, and what they report. Contact
 * logs on the objects record each hook as the kind, the other side's name and the step after an
 * "@", and the tests compare these texts after simulated time has passed. Two small behaviours at
 * the end cover what a log cannot: the details of a first collision, and a trigger that switches
 * itself off inside its hook.
 */
using System.Numerics;

namespace Kickstand.Engine.Tests.PhysicsWorld;

public sealed class ContactEventTests : PhysicsFixture
{
    [Fact]
    public void Collision_start_and_end_pair_up_across_bounces_and_reach_both_objects()
    {
        var ground = Ground();
        var groundLog = ground.SceneObject.AddComponent<ContactLog>();
        var ball = new SceneObject("Ball");
        ball.Transform.Position = new Vector3(0, 2, 0);
        var sphere = ball.AddComponent<SphereCollider>();
        sphere.Bounciness = 0.8f;
        ground.Bounciness = 0.8f;
        ball.AddComponent<Rigidbody>();
        var ballLog = ball.AddComponent<ContactLog>();

        Seconds(4f);

        int enters = ballLog.Count("enter"), exits = ballLog.Count("exit");
        Assert.True(enters >= 2, $"a bouncy ball should land more than once, landed {enters} times");
        // The ball may be lying on the ground when time runs out, which leaves one start without
        // its end.
        Assert.InRange(enters - exits, 0, 1);
        // Every start comes before its end.
        for (int i = 0; i < ballLog.Events.Count; i++) Assert.StartsWith(i % 2 == 0 ? "enter" : "exit", ballLog.Events[i]);
        Assert.Equal(ballLog.Events.Select(e => e.Split(' ')[0] + e[e.IndexOf('@')..]), groundLog.Events.Select(e => e.Split(' ')[0] + e[e.IndexOf('@')..]));
    }

    [Fact]
    public void Collision_reports_the_other_side_with_points_normal_and_impact_speed()
    {
        Ground();
        var box = Box(new Vector3(0, 3, 0));
        var probe = box.SceneObject.AddComponent<FirstCollision>();

        Seconds(1.5f);

        Assert.NotNull(probe.Other);
        Assert.Equal("Ground", probe.Other!.Name);
        // The ground has a collider but no body, so the hook gets null here and code using it must
        // expect that.
        Assert.Null(probe.OtherBody);
        Assert.InRange(probe.ImpactSpeed, 6.5f, 8.5f); // sqrt(2 · 9.81 · 2.5) = 7 m/s
        Assert.True(probe.Points > 0);
        Assert.True(probe.Normal.Y > 0.99f, $"normal should point up at the box, was {probe.Normal}");
        // The contact lies on the ground's top surface at y = 0, not at the centre of either
        // object.
        Assert.True(probe.PointY is > -0.05f and < 0.05f);
        Assert.True(probe.ImpulseY > 0f);
    }

    [Fact]
    public void A_collider_switched_off_ends_its_contact_and_stops_holding_anything()
    {
        var ground = Ground();
        var box = Box(new Vector3(0, 1, 0));
        var log = box.SceneObject.AddComponent<ContactLog>();
        Seconds(1f);
        Assert.Equal(1, log.Count("enter"));

        ground.Enabled = false;
        // A single step is enough for the end to be reported; the box does not have to move away
        // first.
        Steps(1);
        Assert.Equal(1, log.Count("exit"));
        Seconds(1f);
        Assert.True(box.Position.Y < -2f, $"the box should fall through the switched-off ground, is at {box.Position.Y}");
        // The count is still 1, so falling through the disabled ground starts no new contact.
        Assert.Equal(1, log.Count("enter"));
    }

    [Fact]
    public void Hooks_of_a_child_collider_reach_the_body_object_too()
    {
        Ground();
        var bike = new SceneObject("Bike");
        bike.Transform.Position = new Vector3(0, 1, 0);
        var frame = bike.CreateChild("Frame");
        // The collider is on the child and the body on the parent, so one contact concerns two
        // objects and both get the hook.
        frame.AddComponent<BoxCollider>().Size = new Vector3(1.5f, 0.4f, 0.4f);
        bike.AddComponent<Rigidbody>();
        var bikeLog = bike.AddComponent<ContactLog>();
        var frameLog = frame.AddComponent<ContactLog>();

        Seconds(1f);

        // The step is cut off because only the kind and the name are known beforehand. The full
        // texts, steps included, are compared between the two logs below.
        Assert.Equal(new[] { "enter Ground" }, bikeLog.Events.Select(e => e[..e.IndexOf(" @", StringComparison.Ordinal)]));
        Assert.Equal(bikeLog.Events, frameLog.Events);
    }

    [Fact]
    public void A_body_with_several_colliders_enters_a_trigger_once_per_pass()
    {
        var zone = Trigger(new Vector3(5, 0.5f, 0), new Vector3(1, 3, 3), "Checkpoint");
        var zoneLog = zone.SceneObject.AddComponent<ContactLog>();
        var bike = new SceneObject("Bike");
        bike.Transform.Position = new Vector3(0, 0.5f, 0);
        // The parts are 0.4 wide and 0.6 apart, which leaves gaps of 0.2. The zone is 1 wide, so
        // some part is inside it from the first entry to the last exit.
        foreach (var x in new[] { -0.6f, 0f, 0.6f })
        {
            var part = bike.CreateChild("Part");
            part.Transform.LocalPosition = new Vector3(x, 0, 0);
            part.AddComponent<BoxCollider>().Size = new Vector3(0.4f);
        }
        var body = bike.AddComponent<Rigidbody>();
        // Without gravity the bike keeps its height and goes straight through the zone.
        body.UseGravity = false;
        var bikeLog = bike.AddComponent<ContactLog>();

        for (int pass = 0; pass < 2; pass++)
        {
            // At 5 m/s for 2 s the bike goes from x = 0 to about 10 and then back, crossing the
            // zone at x = 5 once each way.
            body.Velocity = new Vector3(pass == 0 ? 5 : -5, 0, 0);
            Seconds(2f);
        }

        // Two passes give two starts and two ends; counting each of the three parts separately
        // would give six.
        Assert.Equal(2, bikeLog.Count("trigger-enter"));
        Assert.Equal(2, bikeLog.Count("trigger-exit"));
        Assert.Equal(2, zoneLog.Count("trigger-enter"));
        Assert.All(bikeLog.Events, e => Assert.Contains("Checkpoint", e));
        // The zone is told which collider came in, so its log names the part and not the bike that
        // carries the body.
        Assert.All(zoneLog.Events, e => Assert.Contains("Part", e));
    }

    [Fact]
    public void A_trigger_switched_off_inside_its_own_hook_fires_once_and_ends_the_overlap()
    {
        var finish = Trigger(new Vector3(0, 0, 0), new Vector3(4, 4, 4), "Finish");
        finish.SceneObject.AddComponent<SwitchOffOnEnter>();
        // The box starts inside the trigger, so the overlap begins without any movement.
        var box = Box(new Vector3(0, 0, 0));
        box.UseGravity = false;
        var log = box.SceneObject.AddComponent<ContactLog>();

        Seconds(1f);

        // Switching off must still produce the end, and only after the start, although the box
        // never leaves the area.
        Assert.Equal(new[] { "trigger-enter Finish", "trigger-exit Finish" }, log.Events.Select(e => e[..e.IndexOf(" @", StringComparison.Ordinal)]));
        Assert.False(finish.IsInWorld);
    }

    [Fact]
    public void Triggers_push_nothing_and_still_colliders_never_meet_each_other()
    {
        var zone = Trigger(new Vector3(0, 2, 0), new Vector3(3, 1, 3));
        var zoneLog = zone.SceneObject.AddComponent<ContactLog>();
        Ground().SceneObject.AddComponent<ContactLog>();
        var box = Box(new Vector3(0, 4, 0));

        Seconds(2f);

        // The box has to fall through the zone, which spans y = 1.5 to 2.5, and come to rest on
        // the ground with its centre at 0.5.
        Assert.InRange(box.Position.Y, 0.45f, 0.55f);
        Assert.Equal(new[] { "trigger-enter Box", "trigger-exit Box" }, zoneLog.Events.Select(e => e[..e.IndexOf(" @", StringComparison.Ordinal)]));
    }

    /// <summary>
    /// Keeps the values of the first collision as plain fields, so the test can check them after
    /// the simulation has moved on.
    /// </summary>
    private sealed class FirstCollision : Behaviour
    {
        public Collider? Other;
        public Rigidbody? OtherBody;
        public float ImpactSpeed, PointY, ImpulseY;
        public Vector3 Normal;
        public int Points;

        protected internal override void OnCollisionEnter(Collision collision)
        {
            // Later contacts, such as a small bounce, would overwrite the impact speed of the
            // first landing.
            if (Other is not null) return;
            Other = collision.Collider;
            OtherBody = collision.Rigidbody;
            ImpactSpeed = collision.RelativeVelocity.Length();
            Points = collision.ContactCount;
            Normal = collision.GetContact(0).Normal;
            PointY = collision.GetContact(0).Point.Y;
            ImpulseY = collision.Impulse.Y;
        }
    }

    private sealed class SwitchOffOnEnter : Behaviour
    {
        /// <summary>
        /// Changes the collider while its own event is being delivered, so the engine has to cope
        /// with a trigger that goes away in mid-report.
        /// </summary>
        protected internal override void OnTriggerEnter(Collider other) => GetComponent<Collider>()!.Enabled = false;
    }
}
