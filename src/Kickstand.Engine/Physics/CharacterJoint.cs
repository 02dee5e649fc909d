using System.Numerics;
using Jitter2;
using Jitter2.Dynamics.Constraints;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Kickstand.Engine;

/// <summary>
/// A ball joint for ragdoll limbs: the limb twists about <see cref="Joint.Axis"/> between
/// <see cref="LowTwistLimit"/> and <see cref="HighTwistLimit"/> and swings that axis by up to
/// <see cref="Swing1Limit"/> about <see cref="SwingAxis"/> and <see cref="Swing2Limit"/> about the third axis. Degrees.
/// </summary>
public sealed class CharacterJoint : Joint
{
    /// <summary>Swing limits below this are raised to it: a cone closed completely cannot be solved.</summary>
    private const float NarrowestSwing = 1f;

    [Copied] private Vector3 _swingAxis = Vector3.UnitY;
    [Copied] private float _lowTwistLimit = -20f;
    [Copied] private float _highTwistLimit = 70f;
    [Copied] private float _swing1Limit = 40f;
    [Copied] private float _swing2Limit = 40f;

    private BallSocket? _socket;
    private TwistAngle? _twist;
    private EllipticalConeLimit? _swing;

    public Vector3 SwingAxis { get => _swingAxis; set { _swingAxis = value; Rebuild(); } }
    public float LowTwistLimit { get => _lowTwistLimit; set { _lowTwistLimit = value; Rebuild(); } }
    public float HighTwistLimit { get => _highTwistLimit; set { _highTwistLimit = value; Rebuild(); } }
    public float Swing1Limit { get => _swing1Limit; set { _swing1Limit = value; Rebuild(); } }
    public float Swing2Limit { get => _swing2Limit; set { _swing2Limit = value; Rebuild(); } }

    internal override void Build(World world, JRigidBody own, JRigidBody connected, Vector3 anchor, Vector3 axis)
    {
        _socket = world.CreateConstraint<BallSocket>(connected, own);
        _socket.Initialize(anchor);

        _twist = world.CreateConstraint<TwistAngle>(connected, own);
        float low = Math.Min(_lowTwistLimit, _highTwistLimit), high = Math.Max(_lowTwistLimit, _highTwistLimit);
        _twist.Initialize(axis, axis, AngularLimit.FromDegree(low, high));

        var swingAxis = Transform.TransformDirection(_swingAxis);
        // Swinging about the swing axis tilts the twist axis toward this direction.
        var reference = Vector3.Cross(swingAxis, axis);
        if (reference.LengthSquared() < 1e-8f) reference = Vector3.Cross(Math.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX, axis);
        _swing = world.CreateConstraint<EllipticalConeLimit>(connected, own);
        _swing.Initialize(axis, Vector3.Normalize(reference),
            AngularLimit.FromDegree(0f, Math.Clamp(_swing1Limit, NarrowestSwing, 179f)),
            AngularLimit.FromDegree(0f, Math.Clamp(_swing2Limit, NarrowestSwing, 179f)));
    }

    internal override void Remove(World world)
    {
        RemoveConstraint(world, _socket);
        RemoveConstraint(world, _twist);
        RemoveConstraint(world, _swing);
        _socket = null;
        _twist = null;
        _swing = null;
    }
}
