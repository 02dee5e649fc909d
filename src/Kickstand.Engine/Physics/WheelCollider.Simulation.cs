using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Kickstand.Engine;

/// <summary>
/// One step of a wheel, in three parts the physics system runs for all wheels together. First the ground cast
/// and the suspension: a spring and a damper along the wheel's up axis, the damper and the bump stop at full
/// compression limited to what stops the body's motion at the wheel within the step, so stiff settings stay
/// stable at 50 steps a second. Then the tyres, solved together a few times over like friction contacts (a
/// bike's two wheels pull on each other through its pitch): each pushes the body so the tyre rolls without
/// slipping, capped by the grip its load allows. Last, grip falls along the slip curve where a tyre slides.
/// </summary>
public sealed partial class WheelCollider
{
    /// <summary>How many times the tyres of a step are solved over.</summary>
    internal const int TyreIterations = 4;

    // The tyre contact of the current step, and where its pushes go.
    private JRigidBody? _tyreBody, _groundBody;
    private BatchedImpulses? _impulses;
    private Vector3 _contact, _along;
    private float _perImpulse, _grip, _hold, _pushed, _startSpin;
    private bool _locked;

    private float SpinInertia => 0.5f * _mass * _radius * _radius;

    /// <summary>Casts for the ground and pushes the suspension; readies the tyre for solving.</summary>
    internal void BeginStep(PhysicsSystem system, float dt)
    {
        _tyreBody = null;
        _impulses = system.Impulses;
        var owner = Body;
        var body = owner?.Body;
        if (owner is null || body is null || owner.IsKinematic || !owner.DetectCollisions)
        {
            Airborne(dt);
            return;
        }
        // A resting bike with nothing to drive it keeps its last contact.
        if (!body.IsActive && MotorTorque == 0f) return;

        var t = Transform;
        var up = t.Up;
        var mount = t.TransformPoint(_center);
        if (!system.CastWheel(owner, mount, up, _radius, _suspensionDistance, out var point, out var normal, out float extension, out var ground))
        {
            Airborne(dt);
            return;
        }

        var groundBody = ground.HostBody;
        _groundBody = groundBody is not null && groundBody.MotionType == MotionType.Dynamic ? groundBody : null;
        var fromCentre = point - (Vector3)body.Position;
        float force = SuspensionForce(body, fromCentre, up, RelativeVelocity(body, point), extension, dt);
        Push(body, up * (force * dt), point + up * _forceAppPointDistance);
        if (_groundBody is not null) Push(_groundBody, -up * (force * dt), point);

        _extension = Math.Max(0f, extension);
        _grounded = true;
        _hit = new WheelHit { Point = point, Normal = normal, Force = force, Collider = ground };
        PrepareTyre(body, t.Forward, normal, point, force, dt);
    }

    private float SuspensionForce(JRigidBody body, Vector3 fromCentre, Vector3 up, Vector3 velocity, float extension, float dt)
    {
        float travel = _suspensionDistance;
        float compression = travel - extension;
        float speedUp = Vector3.Dot(velocity, up);
        float perImpulse = InverseMass(body, fromCentre, up);
        float stopping = MathF.Abs(speedUp) / (perImpulse * dt);

        float spring = _suspensionSpring.Spring * (compression - (1f - _suspensionSpring.TargetPosition) * travel);
        float damper = Math.Clamp(-_suspensionSpring.Damper * speedUp, -stopping, stopping);
        float force = spring + damper;
        if (extension <= 0f)
        {
            // Bottomed out: stop the fall at the wheel within this step and ease out any overlap.
            float wanted = -extension * 0.2f / dt - speedUp;
            force = Math.Max(force, wanted / (perImpulse * dt));
        }
        return Math.Max(0f, force);
    }

    private void PrepareTyre(JRigidBody body, Vector3 forward, Vector3 normal, Vector3 point, float load, float dt)
    {
        float inertia = SpinInertia;
        _spinSpeed += MotorTorque / inertia * dt;
        var along = forward - normal * Vector3.Dot(forward, normal);
        if (along.LengthSquared() < 1e-8f)
        {
            _spinSpeed = 0f;
            return;
        }
        _along = Vector3.Normalize(along);
        _contact = point;
        _tyreBody = body;
        _perImpulse = InverseMass(body, point - (Vector3)body.Position, _along);
        _grip = load * _forwardFriction.ExtremumValue * _forwardFriction.Stiffness * dt;
        _pushed = 0f;

        float brake = Math.Max(0f, BrakeTorque) * dt;
        float stop = MathF.Abs(_spinSpeed) * inertia;
        _locked = brake > 0f && stop <= brake;
        if (_locked)
        {
            // The brake holds the wheel: the tyre grips like a skid pad, as far as grip and brake allow.
            _hold = Math.Min(_grip, (brake - stop) / _radius);
            _spinSpeed = 0f;
        }
        else
        {
            _hold = _grip;
            _spinSpeed = MathX.MoveTowards(_spinSpeed, 0f, brake / inertia);
        }
        _startSpin = _spinSpeed;
    }

    /// <summary>One pass of the tyre: the push that makes it roll without slipping now, within its grip.</summary>
    internal void SolveTyre()
    {
        if (_tyreBody is null) return;
        float groundSpeed = Vector3.Dot(RelativeVelocity(_tyreBody, _contact), _along);
        float inertia = SpinInertia;
        float wanted = _locked
            ? -groundSpeed / _perImpulse
            : (_spinSpeed * _radius - groundSpeed) / (_radius * _radius / inertia + _perImpulse);
        float total = Math.Clamp(_pushed + wanted, -_hold, _hold);
        Apply(total - _pushed);
    }

    /// <summary>Where the tyre slid, lets grip fall along the slip curve; then turns the wheel.</summary>
    internal void EndStep(float dt)
    {
        if (_tyreBody is not null)
        {
            float groundSpeed = Vector3.Dot(RelativeVelocity(_tyreBody, _contact), _along);
            float slip = SlipRatio(_spinSpeed, groundSpeed);
            if (_hold > 0f && MathF.Abs(_pushed) >= _hold * 0.999f)
            {
                float sliding = _hit.Force * _forwardFriction.Evaluate(slip) * dt;
                if (sliding < MathF.Abs(_pushed)) Apply(MathF.CopySign(sliding, _pushed) - _pushed);
                slip = SlipRatio(_spinSpeed, Vector3.Dot(RelativeVelocity(_tyreBody, _contact), _along));
            }
            _hit.ForwardDir = _along;
            _hit.ForwardSlip = slip;
            _tyreBody = null;
            _groundBody = null;
        }
        Turn(dt);
    }

    private void Apply(float impulse)
    {
        if (impulse == 0f) return;
        _pushed += impulse;
        Push(_tyreBody!, _along * impulse, _contact, wake: false);
        if (_groundBody is not null) Push(_groundBody, -_along * impulse, _contact, wake: false);
        if (!_locked) _spinSpeed -= impulse * _radius / SpinInertia;
    }

    private float SlipRatio(float spin, float groundSpeed) => (spin * _radius - groundSpeed) / Math.Max(MathF.Abs(groundSpeed), 1f);

    private void Airborne(float dt)
    {
        _grounded = false;
        _extension = _suspensionDistance;
        _hit = default;
        float inertia = SpinInertia;
        float spin = _spinSpeed + MotorTorque / inertia * dt;
        _spinSpeed = MathX.MoveTowards(spin, 0f, (Math.Max(0f, BrakeTorque) + _wheelDampingRate) * dt / inertia);
    }

    private void Turn(float dt) => _spinAngle = MathX.Repeat(_spinAngle + _spinSpeed * dt, 2f * MathF.PI);

    /// <summary>The wheel body's velocity at a point, less the ground's when the ground moves.</summary>
    private Vector3 RelativeVelocity(JRigidBody body, Vector3 point)
    {
        var velocity = PointVelocity(body, point);
        return _groundBody is null ? velocity : velocity - PointVelocity(_groundBody, point);
    }

    private static Vector3 PointVelocity(JRigidBody body, Vector3 point)
        => (Vector3)body.Velocity + Vector3.Cross(body.AngularVelocity, point - (Vector3)body.Position);

    /// <summary>Velocity change at a point along a direction per unit impulse there, within the body's allowed motion.</summary>
    private static float InverseMass(JRigidBody body, Vector3 fromCentre, Vector3 direction)
    {
        ref var data = ref body.Data;
        Vector3 inverseMass = data.InverseMassVector;
        float linear = direction.X * direction.X * inverseMass.X + direction.Y * direction.Y * inverseMass.Y + direction.Z * direction.Z * inverseMass.Z;
        JVector arm = Vector3.Cross(fromCentre, direction);
        float angular = JVector.Dot(arm, JVector.Transform(arm, data.InverseInertiaWorld));
        return Math.Max(linear + angular, 1e-9f);
    }

    private void Push(JRigidBody body, Vector3 impulse, Vector3 point, bool wake = true)
    {
        JVector j = impulse;
        JVector at = point;
        _impulses!.Apply(body, j, at, wake);
    }
}
