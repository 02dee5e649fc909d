using System.Numerics;
using Jitter2;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Kickstand.Engine;

/// <summary>
/// Holds the rigid body on this object to <see cref="ConnectedBody"/> (or to the world when none is set) at
/// <see cref="Anchor"/>. The pose of the two bodies when the joint is made is its rest pose; limits count from it.
/// The joint is made at the first physics step that finds both bodies in the world, after any change of its
/// settings, and again whenever one of the bodies returns to the world.
/// </summary>
public abstract class Joint : Behaviour
{
    [Copied] private Rigidbody? _connectedBody;
    [Copied] private Vector3 _anchor;
    [Copied] private Vector3 _axis = Vector3.UnitX;
    [Copied] private bool _enableCollision;

    private Rigidbody? _own, _joined;
    private int _ownGeneration, _joinedGeneration;
    private bool _built;
    private bool _stale = true;

    public Rigidbody? ConnectedBody
    {
        get => _connectedBody;
        set { _connectedBody = value; Rebuild(); }
    }

    /// <summary>The joint's point in this object's frame.</summary>
    public Vector3 Anchor
    {
        get => _anchor;
        set { _anchor = value; Rebuild(); }
    }

    /// <summary>The joint's main axis in this object's frame: a hinge turns about it, a ball joint twists about it.</summary>
    public Vector3 Axis
    {
        get => _axis;
        set { _axis = value; Rebuild(); }
    }

    /// <summary>Whether the two joined bodies may still collide with each other.</summary>
    public bool EnableCollision
    {
        get => _enableCollision;
        set { _enableCollision = value; Rebuild(); }
    }

    protected internal override void OnEnable() => PhysicsSystem.Current.AddJoint(this);

    protected internal override void OnDisable() => PhysicsSystem.Existing?.RemoveJoint(this);

    /// <summary>Makes the joint when both bodies are in the world, again after a change or after either body was made anew.</summary>
    internal void Refresh(PhysicsSystem system)
    {
        var own = GetComponent<Rigidbody>();
        var joined = _connectedBody.IsAlive() ? _connectedBody : null;
        bool ready = own?.Body is not null && (joined is null || joined.Body is not null);
        if (_built && !_stale && ready && own == _own && joined == _joined
            && own!.Generation == _ownGeneration && (joined is null || joined.Generation == _joinedGeneration)) return;
        Teardown(system);
        _stale = false;
        if (!ready) return;

        var t = Transform;
        var axis = t.TransformDirection(Vector3.Normalize(_axis == Vector3.Zero ? Vector3.UnitX : _axis));
        Build(system.World, own!.Body!, joined?.Body ?? system.World.NullBody, t.TransformPoint(_anchor), axis);
        _own = own;
        _joined = joined;
        _ownGeneration = own.Generation;
        _joinedGeneration = joined?.Generation ?? 0;
        _built = true;
        if (!_enableCollision && joined is not null) system.Rules.Join(own, joined);
    }

    internal void Teardown(PhysicsSystem system)
    {
        if (!_built) return;
        _built = false;
        Remove(system.World);
        if (!_enableCollision && _own is not null && _joined is not null) system.Rules.Unjoin(_own, _joined);
        _own = _joined = null;
    }

    /// <summary>A setting changed: the joint is made anew, from the bodies' poses at the next step.</summary>
    protected void Rebuild() => _stale = true;

    /// <summary>Makes the library's constraints between the two bodies; anchor and axis are in world space.</summary>
    internal abstract void Build(World world, JRigidBody own, JRigidBody connected, Vector3 anchor, Vector3 axis);

    /// <summary>Removes them again; bodies that left the world took their constraints with them.</summary>
    internal abstract void Remove(World world);

    internal static void RemoveConstraint(World world, Jitter2.Dynamics.Constraints.Constraint? constraint)
    {
        if (constraint is not null && constraint.IsValid) world.Remove(constraint);
    }
}
