using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Kickstand.Engine;

/// <summary>
/// Puts its object under physics: gravity, forces, contacts with the colliders on the object and its children.
/// The physics step writes the body's pose into the transform after each step; moving the transform from code
/// teleports the body. With <see cref="RigidbodyInterpolation.Interpolate"/> the transform shows a pose blended
/// between the last two steps while frames are drawn, and the true pose again before the next step, so code in
/// FixedUpdate always reads where the body really is (<see cref="Position"/> does so at any time).
/// </summary>
public sealed partial class Rigidbody : Behaviour
{
    [Copied] private float _mass = 1f;
    [Copied] private float _drag;
    [Copied] private float _angularDrag = 0.05f;
    [Copied] private bool _useGravity = true;
    [Copied] private bool _isKinematic;
    [Copied] private bool _detectCollisions = true;
    [Copied] private RigidbodyConstraints _constraints;
    [Copied] private Vector3 _centerOfMass;
    [Copied] private bool _centerOfMassSet;
    [Copied] private Vector3 _inertiaTensor;
    [Copied] private bool _inertiaTensorSet;
    [Copied] private RigidbodyInterpolation _interpolation;
    [Copied] private CollisionDetectionMode _collisionDetectionMode;

    // Velocities kept while the body is out of the world, and handed to it when it enters.
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    internal JRigidBody? Body;
    internal PhysicsSystem? System;

    /// <summary>Counts the bodies made for this component; joints rebuild when it changes.</summary>
    internal int Generation;

    internal readonly List<Collider> Colliders = new(2);
    internal readonly List<WheelCollider> Wheels = new(2);

    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "mass must be above 0");
            _mass = value;
            if (Body is not null) UpdateMassProperties();
        }
    }

    /// <summary>Share of the linear velocity lost per second.</summary>
    public float Drag
    {
        get => _drag;
        set { _drag = Math.Max(0f, value); ApplyDamping(); }
    }

    /// <summary>Share of the angular velocity lost per second.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set { _angularDrag = Math.Max(0f, value); ApplyDamping(); }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Body is null) return;
            Body.AffectedByGravity = value;
            Body.SetActivationState(true);
        }
    }

    /// <summary>A kinematic body is moved only by code (transform, <see cref="MovePosition"/>) and pushes others without being pushed.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (Body is null) return;
            Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            if (value) Body.Velocity = Body.AngularVelocity = JVector.Zero;
            UpdateMassProperties();
            Body.SetActivationState(true);
        }
    }

    /// <summary>Off: the body's colliders touch nothing, enter no triggers and carry no wheels; queries still see them.</summary>
    public bool DetectCollisions
    {
        get => _detectCollisions;
        set
        {
            if (_detectCollisions == value) return;
            _detectCollisions = value;
            Body?.ClearContactCache();
            Body?.SetActivationState(true);
        }
    }

    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            RefreshAllowedMotion();
        }
    }

    public RigidbodyInterpolation Interpolation
    {
        get => _interpolation;
        set => _interpolation = value;
    }

    public CollisionDetectionMode CollisionDetectionMode
    {
        get => _collisionDetectionMode;
        set
        {
            _collisionDetectionMode = value;
            if (Body is not null) Body.EnableCcd = value == CollisionDetectionMode.Continuous;
        }
    }

    /// <summary>Centre of mass in the object's frame; found from the colliders until it is set.</summary>
    public Vector3 CenterOfMass
    {
        get => _centerOfMassSet ? _centerOfMass : _automaticCenterOfMass;
        set
        {
            if (_centerOfMassSet && _centerOfMass == value) return;
            _centerOfMass = value;
            _centerOfMassSet = true;
            RebuildShapes();
        }
    }

    /// <summary>Moments of inertia about the body's own axes through its centre of mass; found from the colliders until set.</summary>
    public Vector3 InertiaTensor
    {
        get => _inertiaTensorSet ? _inertiaTensor : _automaticInertia;
        set
        {
            if (value.X <= 0f || value.Y <= 0f || value.Z <= 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "every moment of inertia must be above 0");
            _inertiaTensor = value;
            _inertiaTensorSet = true;
            if (Body is not null) UpdateMassProperties();
        }
    }

    public Vector3 WorldCenterOfMass => Body is not null ? (Vector3)Body.Position : Transform.TransformPoint(CenterOfMass);

    public Vector3 Velocity
    {
        get => Body is not null ? Body.Velocity : _velocity;
        set
        {
            _velocity = value;
            if (Body is null || _isKinematic) return;
            Body.Velocity = value;
            if (value != Vector3.Zero) Body.SetActivationState(true);
        }
    }

    /// <summary>Radians per second about world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is not null ? Body.AngularVelocity : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Body is null || _isKinematic) return;
            Body.AngularVelocity = value;
            if (value != Vector3.Zero) Body.SetActivationState(true);
        }
    }

    /// <summary>Where the body is, whatever the transform shows between steps. Setting it teleports the body.</summary>
    public Vector3 Position
    {
        get => Body is null ? Transform.Position : KeepFrozen((Vector3)Body.Position - Vector3.Transform(_centerOffset, (Quaternion)Body.Orientation));
        set => Teleport(value, Rotation);
    }

    /// <summary>How the body is turned, whatever the transform shows between steps. Setting it teleports the body.</summary>
    public Quaternion Rotation
    {
        get => Body is null ? Transform.Rotation : Body.Orientation;
        set => Teleport(Position, value);
    }

    public bool IsSleeping() => Body is not null && !Body.IsActive;

    public void Sleep() => Body?.SetActivationState(false);

    protected internal override void OnEnable() => PhysicsSystem.Current.AddBody(this);

    protected internal override void OnDisable() => PhysicsSystem.Existing?.RemoveBody(this);

    private void ApplyDamping()
    {
        if (Body is null) return;
        float step = Clock.FixedStep;
        Body.Damping = (Math.Clamp(_drag * step, 0f, 1f), Math.Clamp(_angularDrag * step, 0f, 1f));
    }

    /// <summary>Hands the component's settings and velocities to a freshly made body.</summary>
    internal void Configure(JRigidBody body)
    {
        Body = body;
        Generation++;
        body.Tag = this;
        body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = _useGravity;
        body.EnableCcd = _collisionDetectionMode == CollisionDetectionMode.Continuous;
        ApplyDamping();
        _appliedMotion = MotionAxes.All;
        PlaceBodyAtTransform();
        RebuildShapes();
        RefreshAllowedMotion();
        if (!_isKinematic)
        {
            body.Velocity = _velocity;
            body.AngularVelocity = _angularVelocity;
        }
    }

    /// <summary>Keeps the velocities for the next time the body enters the world.</summary>
    internal void Release()
    {
        if (Body is null) return;
        _velocity = Body.Velocity;
        _angularVelocity = Body.AngularVelocity;
        Body = null;
    }
}
