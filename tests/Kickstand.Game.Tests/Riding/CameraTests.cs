/*
 * Checks how the riding camera follows a target and how the orbit viewer circles a point. The
 * constructor builds an input, a tagged main camera and a bare target, then runs one frame before
 * the tests begin. The camera tests move the target or set the throttle and call UpdateCam
 * directly, so each call is one step of the camera; the orbit test lets whole frames run instead.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Tests.Riding;

public sealed class CameraTests : GameFixture
{
    private readonly CameraController _camera;
    private readonly InputController _input;
    private readonly Transform _target;

    public CameraTests()
    {
        _input = new SceneObject("InputController").AddComponent<InputController>();
        var obj = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        obj.AddComponent<Camera>();
        _camera = obj.AddComponent<CameraController>();
        _camera.offset = new Vector3(-1.5f, 2f, -11f);
        _target = new SceneObject("Target").Transform;
        _camera.target = _target;
        Frames(1);
    }

    /// <summary>
    /// The three cases fit 55 plus the target height, held between 55 and 70: 7.5 gives 62.5, -3
    /// stays at 55 and 20 stops at 70.
    /// </summary>
    [Theory]
    [InlineData(7.5f, 62.5f)]
    [InlineData(-3f, 55f)]
    [InlineData(20f, 70f)]
    public void The_view_widens_with_the_target_height(float height, float fieldOfView)
    {
        _target.Position = new Vector3(10f, height, 0f);
        _camera.UpdateCam();
        Assert.Equal(fieldOfView, Camera.Main!.FieldOfView, 3);
        // The camera sits at target plus offset after a single update, without easing: x is 10 -
        // 1.5 = 8.5.
        Assert.Equal(new Vector3(8.5f, height + 2f, -11f), _camera.Transform.Position);
    }

    [Theory]
    [InlineData(1f, 34f)]
    [InlineData(0.1f, 28f)]
    [InlineData(-0.1f, 28f)]
    [InlineData(-1f, -20f)]
    public void The_throttle_swings_the_yaw_and_a_tenth_either_way_counts_as_idle(float throttle, float yaw)
    {
        _input.VerticalAxis = throttle;
        _camera.UpdateCam();
        Assert.Equal(yaw, _camera.rotAngle);
        // The wanted angle is set at once, but the transform only turns toward it, so it gets 200
        // updates to arrive. DeltaAngle brings the reading into the signed range, where 340
        // degrees counts as -20.
        for (int i = 0; i < 200; i++) _camera.UpdateCam();
        Assert.Equal(yaw, MathX.DeltaAngle(0f, _camera.Transform.LocalEulerAngles.Y), 1);
    }

    [Fact]
    public void Below_the_floor_the_camera_stops_and_stays_until_a_respawn()
    {
        _target.Position = new Vector3(0f, -5f, 0f);
        _camera.UpdateCam();
        _camera.UpdateCam();
        Assert.Equal(followplayerState.Stop, _camera.followPlayer);
        var stopped = _camera.Transform.Position;

        // Lifting the target above the floor is not enough by itself: once stopped, the camera
        // ignores it until the respawn event.
        _target.Position = new Vector3(20f, 6f, 0f);
        _camera.UpdateCam();
        Assert.Equal(stopped, _camera.Transform.Position);

        // The first update after the respawn still starts below the floor, but it moves the camera up to the
        // target, and the next one finds it above the floor again.
        ZelkEvents.Raise(ZelkEvents.OnPlayerRespawn);
        _camera.UpdateCam();
        Assert.Equal(new Vector3(18.5f, 8f, -11f), _camera.Transform.Position);
        _camera.UpdateCam();
        Assert.Equal(followplayerState.Follow, _camera.followPlayer);
    }

    [Fact]
    public void An_orbit_viewer_placed_with_its_target_set_circles_the_origin()
    {
        var viewer = new SceneObject("Viewer").AddComponent<OrbitViewer>();
        var thing = new SceneObject("Thing").Transform;
        thing.Position = new Vector3(5f, 0f, 5f);
        viewer.Target = thing;
        viewer.OrbitEnabled = true;
        viewer.Transform.Position = new Vector3(3f, 0f, 0f);
        Frames(30);
        // Setting Target directly leaves TargetPos at zero, so the circle is round the origin and
        // not round the thing at (5, 0, 5).
        Assert.Equal(Vector3.Zero, viewer.TargetPos);
        Assert.Equal(3f, viewer.Transform.Position.Length(), 3); // still 3 m from the origin, having turned
        Assert.NotEqual(3f, viewer.Transform.Position.X, 2);

        var other = new SceneObject("Other").Transform;
        other.Position = new Vector3(-4f, 0f, 0f);
        viewer.SetTransform(other);
        // SetTransform does move the viewer: it lands 1 m above the new target and 3 m along z
        // from it.
        Assert.Equal(new Vector3(-4f, 1f, 3f), viewer.Transform.Position);
    }
}
