/*
 * Tests the two intro riders against tagged markers, without a real intro scene. Helpers place
 * trigger boxes and a weightless runner, and frames then let the physics report the contacts. The
 * tests read the effects from the rider's body and from a fader that starts inactive and is
 * switched on at the end of a cutscene. Bodies are moved by hand to leave a marker and enter it
 * again.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Level;

namespace Kickstand.Game.Tests.Level;

public sealed class CutSceneTests : GameFixture
{
    /// <summary>
    /// The box reaches 2 units to each side of its position, so a runner placed at the same point
    /// is inside it from the first frame.
    /// </summary>
    private static SceneObject Marker(string tag, Vector3 at, bool kinematic = false)
    {
        var marker = new SceneObject(tag) { Tag = tag };
        marker.Transform.Position = at;
        var box = marker.AddComponent<BoxCollider>();
        (box.Size, box.IsTrigger) = (new Vector3(4f, 4f, 4f), true);
        if (kinematic) marker.AddComponent<Rigidbody>().IsKinematic = true;
        return marker;
    }

    private static (CutSceneController Scene, Rigidbody Body, SceneObject Fader) Runner(Vector3 at)
    {
        var runner = new SceneObject("Runner");
        runner.Transform.Position = at;
        runner.AddComponent<CapsuleCollider>();
        // Without gravity the runner stays where it is put, and a velocity set by a jump can be
        // compared exactly.
        var body = runner.AddComponent<Rigidbody>();
        (body.UseGravity, body.Constraints) = (false, RigidbodyConstraints.FreezeRotation);
        var fader = new SceneObject("Fader");
        fader.SetActive(false);
        var scene = runner.AddComponent<CutSceneController>();
        (scene.Player, scene.Fader) = (runner, fader);
        return (scene, body, fader);
    }

    [Fact]
    public void The_jump_to_the_level_brings_the_fader_on_a_real_second_later_even_with_the_game_paused()
    {
        var (_, _, fader) = Runner(Vector3.Zero);
        Marker("JumpToGamePlay", Vector3.Zero);
        Frames(2);
        // Time stops only after the marker was touched, so just the wait for the fader runs while
        // paused.
        Time.TimeScale = 0f;

        // With the two frames before, 52 frames are about 0.87 s, still short of the second; the
        // next 20 bring it to 1.2 s.
        Frames(50);
        Assert.False(fader.ActiveSelf);
        Frames(20);
        Assert.True(fader.ActiveSelf);
    }

    [Fact]
    public void The_second_jump_happens_once_however_often_its_marker_is_touched()
    {
        var (_, body, _) = Runner(Vector3.Zero);
        Marker("SecondJumpPoint", Vector3.Zero);
        Frames(2);
        Assert.Equal(new Vector3(0f, 8f, 5f), body.Velocity);

        // Cleared so that a second jump would show as a velocity other than zero.
        body.Velocity = Vector3.Zero;
        body.Position = new Vector3(0f, 50f, 0f);
        Frames(3);
        body.Position = Vector3.Zero;
        Frames(3);
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    [Fact]
    public void The_last_wall_gives_the_rider_its_weight_back()
    {
        var (_, body, _) = Runner(new Vector3(0f, 1f, 0f));
        var wall = new SceneObject("Wall") { Tag = "LastWall" };
        // The wall spans x from 0.4 to 0.8, close enough to touch the runner's capsule at x 0
        // without any movement.
        wall.Transform.Position = new Vector3(0.6f, 1f, 0f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 4f, 4f);
        Frames(3);
        Assert.True(body.UseGravity);
    }

    [Fact]
    public void The_short_intro_gives_its_rider_one_body_at_the_last_wall_and_fades_on_the_last_ground()
    {
        // The rider starts without a body of its own, so the wall carries a kinematic one for the
        // contact.
        var wall = Marker("LastWall", new Vector3(0f, 0f, 0f), kinematic: true);
        var ground = new SceneObject("Ground") { Tag = "lastground" };
        ground.Transform.Position = new Vector3(0f, -6f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 20f);
        var fader = new SceneObject("Fader");
        fader.SetActive(false);
        var rider = new SceneObject("Rider");
        rider.AddComponent<CapsuleCollider>();
        rider.AddComponent<cutscenetemp>().Fader = fader;
        Frames(2);
        var body = Assert.Single(rider.GetComponents<Rigidbody>());
        Assert.Equal(RigidbodyConstraints.FreezeRotation, body.Constraints);

        // Out of the wall and back in, still falling: no second body.
        body.Position = new Vector3(0f, 30f, 0f);
        Frames(2);
        body.Position = new Vector3(0f, 0.5f, 0f);
        Frames(2);
        Assert.Single(rider.GetComponents<Rigidbody>());
        // The wall is still in the scene, so the missing second body is not due to a missing wall.
        Assert.Same(wall, SceneObject.Find("LastWall"));

        // Allows two seconds for the fall to the ground, whose top lies at -6 + 0.5 = -5.5.
        for (int i = 0; i < 120 && !fader.ActiveSelf; i++) Frames();
        Assert.True(fader.ActiveSelf);
    }
}
