using System.Numerics;
using Jitter2;
using Jitter2.Dynamics.Constraints;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Kickstand.Engine;

/// <summary>Turning limits of a hinge in degrees from its rest pose.</summary>
public struct JointLimits
{
    public float Min;
    public float Max;

    public JointLimits(float min, float max)
    {
        Min = min;
        Max = max;
    }
}

/// <summary>A hinge (knee, elbow): the bodies turn about <see cref="Joint.Axis"/> only, within <see cref="Limits"/> when <see cref="UseLimits"/> is on.</summary>
public sealed class HingeJoint : Joint
{
    [Copied] private bool _useLimits;
    [Copied] private JointLimits _limits = new(-45f, 45f);

    private Jitter2.Dynamics.Constraints.HingeJoint? _hinge;

    public bool UseLimits { get => _useLimits; set { _useLimits = value; Rebuild(); } }
    public JointLimits Limits { get => _limits; set { _limits = value; Rebuild(); } }

    internal override void Build(World world, JRigidBody own, JRigidBody connected, Vector3 anchor, Vector3 axis)
    {
        var range = _useLimits
            ? AngularLimit.FromDegree(Math.Min(_limits.Min, _limits.Max), Math.Max(_limits.Min, _limits.Max))
            : AngularLimit.Full;
        _hinge = new Jitter2.Dynamics.Constraints.HingeJoint(world, connected, own, anchor, axis, range, JointDrive.None);
    }

    internal override void Remove(World world)
    {
        if (_hinge is null) return;
        foreach (var constraint in _hinge.Constraints) RemoveConstraint(world, constraint);
        _hinge = null;
    }
}
