/*
 * Checks the two ways a ball is thrown: by key from ThrowBall, and by a rider entering the trigger
 * of a Thrower. Both tests take their ball from one helper and judge the throw by the ball's
 * velocity along Z.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Effects;

namespace Kickstand.Game.Tests.Effects;

public sealed class ThrowingTests : GameFixture
{
    /// <summary>
    /// Gravity is off, so the ball neither drops nor gains speed by itself, and any velocity comes
    /// from the throw.
    /// </summary>
    private static Rigidbody Ball(Vector3 at)
    {
        var ball = new SceneObject("Ball");
        ball.Transform.Position = at;
        ball.AddComponent<SphereCollider>().Radius = 0.4f;
        var body = ball.AddComponent<Rigidbody>();
        (body.Mass, body.UseGravity) = (100f, false);
        return body;
    }

    [Fact]
    public void The_T_key_throws_the_held_ball_against_the_launchers_facing_and_the_launcher_goes_five_seconds_later()
    {
        var ball = Ball(new Vector3(0f, 10f, 0f));
        var launcher = new SceneObject("Launcher").AddComponent<ThrowBall>();
        launcher.Ball = ball;
        Frames(10);
        Assert.True(ball.IsKinematic);
        Assert.Equal(new Vector3(0f, 10f, 0f), ball.Transform.Position);

        Input.Script.Tap(KeyCode.T);
        Frames(10);
        Assert.False(ball.IsKinematic);
        Assert.True(ball.Velocity.Z < -5f, $"the ball flies along −Z, not {ball.Velocity}");

        // With the ten frames above this makes about 4.97 s since the key, just short of five; the
        // next 0.4 s passes it.
        Seconds(4.8f);
        Assert.False(launcher.IsDestroyed);
        Seconds(0.4f);
        Assert.True(launcher.IsDestroyed);
    }

    [Theory]
    [InlineData("Player", true)]
    [InlineData("TwoPlayers", true)]
    [InlineData("Untagged", false)]
    public void A_launcher_goes_off_for_anything_whose_tag_holds_Player(string tag, bool goesOff)
    {
        // The ball waits at Z = 20, well outside the trigger, so only the rider can set it off.
        var ball = Ball(new Vector3(0f, 10f, 20f));
        var trigger = new SceneObject("Thrower");
        var box = trigger.AddComponent<BoxCollider>();
        (box.Size, box.IsTrigger) = (new Vector3(2f, 4f, 4f), true);
        trigger.AddComponent<Thrower>().BallRigidBody = ball;

        var rider = new SceneObject("Rider") { Tag = tag };
        rider.Transform.Position = new Vector3(-4f, 0f, 0f);
        rider.AddComponent<BoxCollider>().Size = Vector3.One;
        var body = rider.AddComponent<Rigidbody>();
        (body.UseGravity, body.Velocity) = (false, new Vector3(8f, 0f, 0f));
        // At 8 units a second the rider's front edge goes from -3.5 to the trigger's edge at -1 in
        // about 0.3 s, leaving time for the throw to show.
        Seconds(1f);

        Assert.Equal(goesOff, ball.Velocity.Z < -10f);
    }
}
