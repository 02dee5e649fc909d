/*
 * Checks the rotation convention, the arithmetic of parent and child poses, and the ordering and
 * lookup of children. Angles are degrees given as pitch, yaw and roll about X, Y and Z, with +Z as
 * forward, +X as right and +Y as up. Computed vectors go through Near because they carry rounding
 * error. Most expected values are worked out by hand, while the round-trip tests feed one
 * conversion into its inverse.
 */
using System.Numerics;

namespace Kickstand.Engine.Tests.Core;

public class TransformTests : EngineFixture
{
    /// <summary>
    /// Measures the distance between the two points, so the tolerance bounds the error of the three
    /// axes together.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
        => Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]   // yaw turns +Z toward +X
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)]  // pitch tips the nose down
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    public void Euler_angles_follow_the_game_convention(float x, float y, float z, float fx, float fy, float fz)
    {
        var t = new SceneObject().Transform;
        t.EulerAngles = new Vector3(x, y, z);
        Near(new Vector3(fx, fy, fz), t.Forward);
    }

    [Fact]
    public void Roll_is_applied_before_pitch_and_yaw()
    {
        // Roll 90 then yaw 90: the right axis first points up, and yaw about world up keeps it up.
        var q = Rotations.Euler(0f, 90f, 90f);
        // This tells the two orders apart: yaw first would take +X to -Z, which a roll about Z
        // leaves there.
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, q));
        // Forward lies on the roll axis, so roll does not move it and yaw alone takes it to +X.
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, q));
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 45f, 0f)]
    [InlineData(0f, 270f, 180f)]
    [InlineData(89.9f, 10f, 0f)]
    public void Euler_angles_survive_a_round_trip(float x, float y, float z)
    {
        var q = Rotations.Euler(x, y, z);
        var back = Rotations.ToEuler(q);
        // Compares the rotations and not the three angles, since different triples can mean the
        // same turn: a pitch of 350 equals one of -10. The 89.9 case sits close to straight down,
        // where yaw and roll turn about nearly the same axis.
        Assert.True(Rotations.Angle(q, Rotations.Euler(back)) < 0.05f, $"{back}");
    }

    [Fact]
    public void Reparenting_keeps_or_resets_the_world_pose()
    {
        var parent = new SceneObject("Parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);

        var kept = new SceneObject("Kept").Transform;
        kept.Position = new Vector3(1, 2, 3);
        kept.SetParent(parent, worldPositionStays: true);
        Near(new Vector3(1, 2, 3), kept.Position);
        // World scale stays 1 under a parent scaled by 2, so the local scale has to become 0.5.
        Near(Vector3.One, kept.LossyScale);

        var reset = new SceneObject("Reset").Transform;
        reset.Position = new Vector3(1, 2, 3);
        // The old world numbers are now read as local ones, which moves the object to (16, 4, -2)
        // in the world.
        reset.SetParent(parent, worldPositionStays: false);
        Near(new Vector3(1, 2, 3), reset.LocalPosition);
        // Local +Z of a parent yawed 90 degrees points to world +X, scaled by 2.
        Near(new Vector3(10 + 3 * 2, 2 * 2, -1 * 2), reset.Position);
    }

    [Fact]
    public void Moving_a_parent_moves_cached_children()
    {
        var parent = new SceneObject("P");
        var child = parent.CreateChild("C").Transform;
        child.LocalPosition = new Vector3(0, 1, 0);
        _ = child.Position; // fill the cache
        parent.Transform.Position = new Vector3(5, 0, 0);
        // A stale cache would still answer (0, 1, 0) here.
        Near(new Vector3(5, 1, 0), child.Position);
    }

    [Fact]
    public void Point_and_direction_conversions_invert_each_other()
    {
        var t = new SceneObject().Transform;
        t.Position = new Vector3(3, -2, 7);
        t.EulerAngles = new Vector3(20, 40, 60);
        t.LocalScale = new Vector3(1, 2, 3);
        var p = new Vector3(0.5f, -4, 2);
        // The point passes through scale, rotation and position and back, hence the wider
        // tolerance.
        Near(p, t.InverseTransformPoint(t.TransformPoint(p)), 1e-3f);
        Near(p, t.InverseTransformDirection(t.TransformDirection(p)));
        // The length is kept although the scale is (1, 2, 3), so directions are rotated but not
        // scaled. The last argument is a number of decimal places.
        Assert.Equal(p.Length(), t.TransformDirection(p).Length(), 3);
    }

    [Fact]
    public void LookAt_points_forward_at_the_target_with_up_kept_up()
    {
        var t = new SceneObject().Transform;
        t.Position = new Vector3(0, 0, -10);
        // The target differs from the position only by +10 in X, so forward has to become +X.
        t.LookAt(new Vector3(10, 0, -10));
        Near(Vector3.UnitX, t.Forward);
        Near(Vector3.UnitY, t.Up);
    }

    [Fact]
    public void Translate_and_rotate_in_own_or_world_axes()
    {
        var t = new SceneObject().Transform;
        t.EulerAngles = new Vector3(0, 90, 0);
        t.Translate(new Vector3(0, 0, 1));
        // With a yaw of 90 the object's own +Z is world +X. The same vector in world space then
        // adds to Z instead.
        Near(new Vector3(1, 0, 0), t.Position);
        t.Translate(new Vector3(0, 0, 1), Space.World);
        Near(new Vector3(1, 0, 1), t.Position);

        t.Rotate(new Vector3(90, 0, 0));              // pitch about its own right axis: nose down
        // Forward was +X, so a turn about world X would have left it alone. Pointing down proves
        // that its own axis was used.
        Near(new Vector3(0, -1, 0), t.Forward);
        // Clears the earlier turns so that the roll is checked on its own.
        t.Rotation = Quaternion.Identity;
        t.Rotate(new Vector3(0, 0, 90), Space.World);  // roll about world Z
        Near(Vector3.UnitY, t.Right);
    }

    [Fact]
    public void A_transform_cannot_become_its_own_descendant()
    {
        var a = new SceneObject("A");
        var b = a.CreateChild("B");
        // B is already below A, so this would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    [Fact]
    public void Children_keep_their_order_and_are_found_by_path()
    {
        var root = new SceneObject("Root");
        var first = root.CreateChild("First");
        root.CreateChild("Second").CreateChild("Deep");
        // The path starts below the transform that is asked, so Root is not part of it.
        Assert.Equal("Deep", root.Transform.Find("Second/Deep")!.SceneObject.Name);
        first.Transform.SetAsLastSibling();
        Assert.Equal(new[] { "Second", "First" }, Enumerable.Range(0, 2).Select(i => root.Transform.GetChild(i).SceneObject.Name));
        Assert.Null(root.Transform.Find("Second/Missing"));
    }
}
