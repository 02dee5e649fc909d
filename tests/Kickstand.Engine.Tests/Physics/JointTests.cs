/*
 * Builds small jointed assemblies, steps them and measures whether the joined points stay together
 * and the angles stay within their limits. The chain tests share a builder that takes the joint
 * type as a callback, and a gap measure that compares neighbouring link ends. Angles are read from
 * body rotations after each step, so a brief overshoot is caught as well as the final pose. The
 * last test hides and shows a jointed pair to see that the joint still holds.
 */
using System.Numerics;

namespace Kickstand.Engine.Tests.PhysicsWorld;

public sealed class JointTests : PhysicsFixture
{
    /// <summary>A chain of capsules hanging from a fixed point, each held to the one above at its top end.</summary>
    private static List<Rigidbody> Chain(int links, Func<SceneObject, Joint> join)
    {
        var bodies = new List<Rigidbody>();
        Rigidbody? above = null;
        for (int i = 0; i < links; i++)
        {
            var link = new SceneObject($"Link{i}");
            // Link centres lie at y = 9.5, 8.5 and so on, so the top end of link 0 is at 10 and
            // that of link 1 at 9, exactly the bottom end of link 0. The chain therefore starts
            // with no gap.
            link.Transform.Position = new Vector3(0, 10 - i * 1f - 0.5f, 0);
            link.AddComponent<CapsuleCollider>().Height = 1f;
            link.GetComponent<CapsuleCollider>()!.Radius = 0.15f;
            var body = link.AddComponent<Rigidbody>();
            // The callback adds and sets up the joint once the link has its rigidbody. Anchor and
            // connected body are filled in here afterwards, so a callback that set them would be
            // overruled.
            var joint = join(link);
            joint.Anchor = new Vector3(0, 0.5f, 0);
            // Null for the first link, which ties it to a fixed point in the world instead of
            // another body; WorstGap expects that point at (0, 10, 0).
            joint.ConnectedBody = above;
            bodies.Add(body);
            above = body;
        }
        return bodies;
    }

    /// <summary>
    /// Returns the largest distance between two points that a joint should hold together. The first
    /// link is measured against the fixed point, so the list must be non-empty and start with the
    /// top link.
    /// </summary>
    private static float WorstGap(List<Rigidbody> chain)
    {
        float worst = Vector3.Distance(chain[0].Transform.TransformPoint(new Vector3(0, 0.5f, 0)), new Vector3(0, 10, 0));
        for (int i = 1; i < chain.Count; i++)
        {
            var top = chain[i].Transform.TransformPoint(new Vector3(0, 0.5f, 0));
            var bottomOfAbove = chain[i - 1].Transform.TransformPoint(new Vector3(0, -0.5f, 0));
            worst = Math.Max(worst, Vector3.Distance(top, bottomOfAbove));
        }
        return worst;
    }

    [Fact]
    public void A_ragdoll_chain_of_ball_joints_stays_together_while_it_swings()
    {
        var chain = Chain(5, link => link.AddComponent<CharacterJoint>());
        chain[^1].AddForce(new Vector3(10, 0, 4), ForceMode.VelocityChange);

        float worst = 0f;
        for (int i = 0; i < 150; i++)
        {
            Steps(1);
            worst = Math.Max(worst, WorstGap(chain));
        }

        Assert.True(worst < 0.1f, $"a joint came apart by {worst} m");
        // The last link starts at y = 5.5. Staying below 9 shows that the chain still hangs and
        // was not flung up over its fixed point.
        Assert.True(chain[^1].Position.Y < 9f);
    }

    [Theory]
    [InlineData(40f)]
    [InlineData(15f)]
    public void Swing_limits_keep_a_limb_inside_its_cone(float swing)
    {
        var chain = Chain(1, link =>
        {
            var joint = link.AddComponent<CharacterJoint>();
            // Equal limits on both swings make the cone round, so a single angle from the vertical
            // is enough to judge it.
            joint.Swing1Limit = joint.Swing2Limit = swing;
            joint.Axis = Vector3.UnitY;
            joint.SwingAxis = Vector3.UnitX;
            return joint;
        });
        float widest = 0f, angle = 0f;
        for (int i = 0; i < 100; i++)
        {
            // A steady sideways pull, strong enough to lift the limb to the horizontal without the limit.
            chain[0].AddForce(new Vector3(20, 0, 0), ForceMode.Acceleration);
            Steps(1);
            var down = Vector3.Transform(-Vector3.UnitY, chain[0].Rotation);
            // The limb hangs along its local −Y, so at rest down.Y is −1 and the angle is acos(1)
            // = 0. The clamp keeps a rounding excess such as 1.0000001 from turning the result
            // into NaN.
            angle = MathF.Acos(Math.Clamp(-down.Y, -1f, 1f)) / MathX.Deg2Rad;
            widest = Math.Max(widest, angle);
        }

        // This is the angle after the last step. A pull of 20 sideways against 9.81 down balances
        // at about 64° from the vertical, past both limits tried, so the limb should come to lean
        // on the edge of its cone.
        Assert.InRange(angle, swing - 1f, swing + 1f);
        // Limits act once passed, so a limb may overshoot by about one step's travel before it is pulled back.
        Assert.True(widest < swing + 6f, $"the limb overshot its {swing}° cone to {widest}°");
    }

    [Fact]
    public void A_hinge_turns_about_its_axis_within_its_limits()
    {
        var door = new SceneObject("Door");
        door.Transform.Position = new Vector3(0.5f, 1, 0);
        door.AddComponent<BoxCollider>().Size = new Vector3(1, 2, 0.1f);
        var body = door.AddComponent<Rigidbody>();
        body.UseGravity = false;
        var hinge = door.AddComponent<HingeJoint>();
        // The door's centre is at x = 0.5, so the hinge line runs through its left edge at world x
        // = 0. The last assertion expects that edge to remain at (0, 1, 0).
        hinge.Anchor = new Vector3(-0.5f, 0, 0);
        hinge.Axis = Vector3.UnitY;
        hinge.UseLimits = true;
        hinge.Limits = new JointLimits(-30f, 30f);
        // The push lands on the outer edge, 0.5 m from the centre, so it both turns the door and
        // pulls at the hinge.
        body.AddForceAtPosition(new Vector3(0, 0, 2), new Vector3(1, 1, 0), ForceMode.VelocityChange);

        float widest = 0f;
        for (int i = 0; i < 100; i++)
        {
            Steps(1);
            var side = Vector3.Transform(Vector3.UnitX, body.Rotation);
            widest = Math.Max(widest, MathF.Abs(MathF.Atan2(side.Z, side.X)) / MathX.Deg2Rad);
            Assert.True(MathF.Abs(Vector3.Transform(Vector3.UnitY, body.Rotation).Y) > 0.99f, "the door left its hinge axis");
        }
        // The lower bound shows that the door really swung out to its 30° limit; the upper one
        // leaves 7° for the overshoot before the limit pulls it back.
        Assert.InRange(widest, 25f, 37f);
        Assert.True(Vector3.Distance(door.Transform.TransformPoint(new Vector3(-0.5f, 0, 0)), new Vector3(0, 1, 0)) < 0.05f);
    }

    [Fact]
    public void Joints_come_back_when_a_hidden_ragdoll_is_shown_again()
    {
        var ragdoll = new SceneObject("Ragdoll");
        var torso = ragdoll.CreateChild("Torso");
        torso.Transform.Position = new Vector3(0, 5, 0);
        torso.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.6f, 0.2f);
        var torsoBody = torso.AddComponent<Rigidbody>();
        // A frozen torso keeps the shoulder at one known place, so any distance measured at the
        // end belongs to the joint.
        torsoBody.Constraints = RigidbodyConstraints.FreezeAll;
        var arm = ragdoll.CreateChild("Arm");
        arm.Transform.Position = new Vector3(0.5f, 5.2f, 0);
        arm.AddComponent<CapsuleCollider>().Direction = CapsuleDirection.X;
        arm.GetComponent<CapsuleCollider>()!.Height = 0.6f;
        arm.GetComponent<CapsuleCollider>()!.Radius = 0.08f;
        var armBody = arm.AddComponent<Rigidbody>();
        var joint = arm.AddComponent<CharacterJoint>();
        joint.ConnectedBody = torsoBody;
        // The arm is 0.6 m long and centred at x = 0.5, so its inner end is at 0.5 − 0.3 = 0.2,
        // the shoulder point checked below.
        joint.Anchor = new Vector3(-0.3f, 0, 0);

        ragdoll.SetActive(false);
        Seconds(0.5f);
        ragdoll.SetActive(true);
        // A free arm would fall about 4.9 m in this second, so a joint that did not come back
        // cannot pass the 0.05 m check.
        Seconds(1f);

        var shoulder = arm.Transform.TransformPoint(new Vector3(-0.3f, 0, 0));
        Assert.True(Vector3.Distance(shoulder, new Vector3(0.2f, 5.2f, 0)) < 0.05f, $"the arm fell off its shoulder to {shoulder}");
    }
}
