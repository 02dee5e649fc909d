/*
 * Checks the rider's ragdoll: its jointed parts, the hold that freezes it early in a level, its
 * throw in a crash and its return at the respawn, and last how leaning moves the rider. The tests
 * stand on flat ground laid by the constructor and get a bike from the fixture, which runs 50
 * physics steps before handing it over. Those steps count toward the three seconds of the hold, so
 * the step counts used here depend on them.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Content;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Tests.Riding;

public sealed class RagdollTests : RidingFixture
{
    public RagdollTests() => Flat();

    [Fact]
    public void The_ragdoll_has_a_jointed_part_for_every_rider_bone_posed_where_the_rider_sits()
    {
        var bike = Bike(new Vector3(0f, 0.05f, 0f));
        var copier = bike.GetComponent<RagDollDataCopier>()!;
        Assert.True(copier.bodyParts.Count >= 10);
        foreach (var pair in copier.bodyParts)
        {
            Assert.NotNull(pair.ReTarget!.GetComponent<Rigidbody>());
            Assert.True(Vector3.Distance(pair.Target!.Position, pair.ReTarget.Position) < 1e-3f, $"{pair.ReTarget.Name} is not on its bone");
        }
        // The pattern fails both for a part without a joint and for a joint tied to nothing, so a
        // loose part lowers the count.
        int joined = copier.bodyParts.Count(pair => pair.ReTarget!.GetComponent<Joint>() is { ConnectedBody: not null });
        Assert.Equal(copier.bodyParts.Count - 1, joined); // all but the hips hang from another part
    }

    [Fact]
    public void A_ragdoll_shown_early_is_held_frozen_and_untouchable_until_three_seconds_into_the_level_then_goes_limp()
    {
        var bike = Bike(new Vector3(0f, 0.05f, 0f), alive: false);
        var parts = bike.RagdollObject!.GetComponentsInChildren<Rigidbody>(includeInactive: true);
        bike.RagdollObject.SetActive(true);
        // With the 50 steps run in Bike this makes 70 steps of 0.02 s, or 1.4 s, well inside the
        // hold.
        Steps(20);
        Assert.All(parts, part => Assert.Equal(RigidbodyConstraints.FreezeAll, part.Constraints));
        Assert.All(parts, part => Assert.False(part.DetectCollisions));
        float held = parts[0].Position.Y;

        // Now 160 steps have run, or 3.2 s, just past the release at three seconds.
        Steps(90);
        Assert.All(parts, part => Assert.Equal(RigidbodyConstraints.None, part.Constraints));
        Assert.All(parts, part => Assert.True(part.DetectCollisions));
        Steps(100);
        Assert.True(parts[0].Position.Y < held - 0.3f, "released, the rider slumps");
        Assert.True(parts[0].Position.Y > -0.2f, "and lands on the ground rather than falling through it");
    }

    [Fact]
    public void A_crash_throws_the_ragdoll_on_with_the_bike_speed_and_the_respawn_poses_it_back_on_the_seat()
    {
        Wall(14f);
        var bike = Bike(new Vector3(0f, 0.05f, 0f));
        Steps(100); // past the hold
        Hold(KeyCode.UpArrow);
        // canDetectFall turns false at the crash and true again once the respawn is done, so it
        // marks both ends of the wait.
        StepUntil(() => !bike.canDetectFall);
        var hips = bike.RagdollObject!.Transform.GetChild(0).GetComponent<Rigidbody>()!;
        Assert.True(hips.Velocity.X > 3f, $"the rider flies on, moving at {hips.Velocity}");
        Let(KeyCode.UpArrow);
        StepUntil(() => bike.canDetectFall, seconds: 3f);

        var copier = bike.GetComponent<RagDollDataCopier>()!;
        foreach (var pair in copier.bodyParts)
        {
            var rider = bike.Transform.InverseTransformPoint(pair.Target!.Position);
            var part = bike.Transform.InverseTransformPoint(pair.ReTarget!.Position);
            Assert.True(Vector3.Distance(rider, part) < 0.03f, $"{pair.ReTarget.Name} is not back on its bone");
        }
    }

    [Fact]
    public void Leaning_moves_the_rider_over_the_bars_or_back_over_the_seat()
    {
        var bike = Bike(new Vector3(0f, 0.05f, 0f), alive: false);
        var head = bike.PlayerObject!.Transform.Find("Hips/Spine/Head")!;
        var animator = bike.CharAnimator!;
        // Measured along the bike's own length, so where the bike stands and how it is pitched do
        // not enter into it. Larger values lie nearer the bars.
        float Forward() => bike.Transform.InverseTransformPoint(head.Position).Z;
        Frames(5);
        float upright = Forward();

        animator.SetFloat(RiderRig.Lean, 1f);
        Frames(30);
        float forward = Forward();
        animator.SetFloat(RiderRig.Lean, -1f);
        // Twice the frames of the forward lean, because the head has to swing from full forward
        // through upright to the back.
        Frames(60);
        float back = Forward();

        Assert.True(forward > upright + 0.1f, $"leaning forward the head should move toward the bars: {upright} → {forward}");
        Assert.True(back < upright - 0.1f, $"leaning back it should move over the seat: {upright} → {back}");
    }
}
