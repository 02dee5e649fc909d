/*
 * Drops a box from 10 m and checks the whole fall against physics: one landing at the time free
 * fall predicts, then complete rest. The landing time comes from the contact log, and the rest is
 * watched step by step, since a single reading could miss a jitter.
 */
using System.Numerics;

namespace Kickstand.Engine.Tests.PhysicsWorld;

public sealed class FallingBoxTests : PhysicsFixture
{
    [Fact]
    public void A_box_dropped_from_ten_metres_lands_after_free_fall_time_and_settles_still()
    {
        Ground();
        var box = Box(new Vector3(0, 10.5f, 0));
        var log = box.SceneObject.AddComponent<ContactLog>();

        Seconds(1.6f);
        var landing = Assert.Single(log.Events, e => e.StartsWith("enter"));
        // The log writes the step number after the "@", and multiplying it by the fixed step gives
        // seconds.
        float landedAt = int.Parse(landing[(landing.IndexOf('@') + 1)..]) * Clock.FixedStep;
        Assert.InRange(landedAt, 1.39f, 1.47f); // sqrt(2 · 10 / 9.81) = 1.428 s

        Seconds(2f);
        float restY = box.Position.Y;
        float highest = restY, lowest = restY;
        for (int i = 0; i < 50; i++)
        {
            Steps(1);
            highest = Math.Max(highest, box.Position.Y);
            lowest = Math.Min(lowest, box.Position.Y);
        }
        // The centre of a box 1 high rests at 0.5; the range allows it to sink in slightly.
        Assert.InRange(restY, 0.47f, 0.51f);
        Assert.True(highest - lowest < 1e-3f, $"the box still moves by {highest - lowest} m at rest");
        Assert.True(box.Velocity.Length() < 0.01f);
        // A box that flickers between touching and not touching would log an end here, even if its
        // height hardly changed.
        Assert.Equal(0, log.Count("exit"));
        Assert.Equal(box.Position, box.Transform.Position);
    }
}
