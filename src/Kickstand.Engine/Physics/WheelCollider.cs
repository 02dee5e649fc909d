using System.Numerics;
using Jitter2.LinearMath;

namespace Kickstand.Engine;

/// <summary>
/// A suspended wheel of the nearest rigid body above it, simulated by a ball cast down the suspension every step.
/// The wheel hangs from <see cref="Center"/> (its position at full compression) and travels down the object's −Y axis
/// by up to <see cref="SuspensionDistance"/>; it rolls along the object's +Z axis about its +X axis. Motor torque
/// spins it, brake torque holds it, and the tyre turns the difference between spin and ground speed into a push
/// along the ground, up to the grip of <see cref="ForwardFriction"/>. It has no sideways grip: a bike rides in a plane.
/// </summary>
public sealed partial class WheelCollider : Behaviour
{
    [Copied] private Vector3 _center;
    [Copied] private float _radius = 0.5f;
    [Copied] private float _mass = 20f;
    [Copied] private float _suspensionDistance = 0.3f;
    [Copied] private JointSpring _suspensionSpring = new(35000f, 4500f, 0.5f);
    [Copied] private WheelFrictionCurve _forwardFriction = WheelFrictionCurve.Default;
    [Copied] private float _wheelDampingRate = 0.25f;
    [Copied] private float _forceAppPointDistance;

    internal Rigidbody? Body;

    // State of the last step.
    private float _spinSpeed;
    private float _spinAngle;
    private float _extension;
    private bool _grounded;
    private WheelHit _hit;

    /// <summary>Where the wheel's centre sits at full compression, in the object's frame.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; MassChanged(); }
    }

    public float Radius
    {
        get => _radius;
        set { _radius = Math.Max(Collider.MinimumExtent, value); MassChanged(); }
    }

    /// <summary>The wheel's own mass: it sets how quickly torque spins it (a disc of this mass and radius).</summary>
    public float Mass
    {
        get => _mass;
        set => _mass = Math.Max(0.01f, value);
    }

    /// <summary>How far the wheel can drop below <see cref="Center"/>.</summary>
    public float SuspensionDistance
    {
        get => _suspensionDistance;
        set => _suspensionDistance = Math.Max(0f, value);
    }

    public JointSpring SuspensionSpring
    {
        get => _suspensionSpring;
        set => _suspensionSpring = value;
    }

    public WheelFrictionCurve ForwardFriction
    {
        get => _forwardFriction;
        set => _forwardFriction = value;
    }

    /// <summary>Newton-metres that slow a wheel spinning in the air.</summary>
    public float WheelDampingRate
    {
        get => _wheelDampingRate;
        set => _wheelDampingRate = Math.Max(0f, value);
    }

    /// <summary>How far above the ground contact the suspension and tyre forces act (0: at the contact).</summary>
    public float ForceAppPointDistance
    {
        get => _forceAppPointDistance;
        set => _forceAppPointDistance = value;
    }

    /// <summary>Newton-metres driving the wheel forward (negative: backward).</summary>
    public float MotorTorque { get; set; }

    /// <summary>Newton-metres holding the wheel still; zero or more.</summary>
    public float BrakeTorque { get; set; }

    public bool IsGrounded => _grounded;

    /// <summary>Turns per minute, positive rolling forward.</summary>
    public float Rpm => _spinSpeed * 60f / (2f * MathF.PI);

    public Rigidbody? AttachedRigidbody => Body;

    /// <summary>The ground under the wheel in the last step; false while it hangs in the air.</summary>
    public bool GetGroundHit(out WheelHit hit)
    {
        hit = _hit;
        return _grounded;
    }

    /// <summary>Where the wheel is drawn: down the suspension as far as it hangs, turned by its spin about the axle.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var t = Transform;
        position = t.TransformPoint(_center) - t.Up * _extension;
        rotation = Quaternion.Normalize(t.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitX, _spinAngle));
    }

    protected internal override void OnEnable()
    {
        _extension = _suspensionDistance;
        PhysicsSystem.Current.AddWheel(this);
    }

    protected internal override void OnDisable()
    {
        _grounded = false;
        PhysicsSystem.Existing?.RemoveWheel(this);
    }

    private void MassChanged()
    {
        if (Body is not null && IsActiveAndEnabled) Body.RebuildShapes();
    }

    /// <summary>Volume of the ball the wheel counts as in its body's mass spread.</summary>
    internal float Volume => 4f / 3f * MathF.PI * _radius * _radius * _radius;

    /// <summary>The wheel's centre at rest in the body's frame.</summary>
    internal Vector3 BodyFrameCenter(Rigidbody body)
    {
        body.RelativePose(Transform, out var position, out var rotation);
        return position + Vector3.Transform(_center - Vector3.UnitY * (_suspensionDistance * 0.5f), rotation);
    }

    /// <summary>Inertia (unit density) of the wheel's ball about a point <paramref name="offset"/> away from its centre.</summary>
    internal JSymmetricMatrix BallInertia(Vector3 offset, out float volume)
    {
        volume = Volume;
        float own = 0.4f * volume * _radius * _radius;
        float d2 = offset.LengthSquared();
        return new JSymmetricMatrix(
            own + volume * (d2 - offset.X * offset.X), -volume * offset.X * offset.Y, -volume * offset.X * offset.Z,
            own + volume * (d2 - offset.Y * offset.Y), -volume * offset.Y * offset.Z,
            own + volume * (d2 - offset.Z * offset.Z));
    }
}
