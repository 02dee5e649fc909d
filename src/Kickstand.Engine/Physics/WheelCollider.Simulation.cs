using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Kickstand.Engine;

/// <summary>
/// One step of a wheel. The suspension is a spring and a damper along the wheel's up axis; the damper and the
/// bump stop at full compression are limited to what stops the body's motion at the wheel within the step, so
/// stiff settings stay stable at 50 steps a second. The tyre is solved like a friction contact: the push that
/// makes the tyre roll without slipping, capped by the grip the slip curve allows for the load.
/// </summary>
public sealed partial class WheelCollider
{
    private float SpinInertia => 0.5f * _mass * _radius * _radius;

    internal void Simulate(PhysicsSystem system, float dt)
    {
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
        if (!system.CastWheel(body, mount, up, _radius, _suspensionDistance, out var point, out var normal, out float extension, out var ground))
        {
            Airborne(dt);
            return;
        }

        var groundBody = ground.HostBody;
        var groundMoves = groundBody is not null && groundBody.MotionType == MotionType.Dynamic;
        var fromCentre = point - (Vector3)body.Position;
        var velocity = PointVelocity(body, fromCentre);
        if (groundMoves) velocity -= PointVelocity(groundBody!, point - (Vector3)groundBody!.Position);

        float force = SuspensionForce(body, fromCentre, up, velocity, extension, dt);
        var application = point + up * _forceAppPointDistance;
        Push(body, up * (force * dt), application);
        if (groundMoves) Push(groundBody!, -up * (force * dt), point);

        var forward = t.Forward;
        var along = forward - normal * Vector3.Dot(forward, normal);
        float slip = 0f;
        if (along.LengthSquared() > 1e-8f)
        {
            along = Vector3.Normalize(along);
            float impulse = TyreImpulse(body, fromCentre, along, Vector3.Dot(velocity, along), force, dt, out slip);
            Push(body, along * impulse, application);
            if (groundMoves) Push(groundBody!, -along * impulse, point);
        }
        else
        {
            _spinSpeed = 0f;
        }

        _extension = Math.Max(0f, extension);
        _grounded = true;
        _hit = new WheelHit { Point = point, Normal = normal, ForwardDir = along, Force = force, ForwardSlip = slip, Collider = ground };
        Turn(dt);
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

    /// <summary>The push along the ground this step (newton-seconds) and the slip ratio left after it; updates the spin.</summary>
    private float TyreImpulse(JRigidBody body, Vector3 fromCentre, Vector3 along, float groundSpeed, float load, float dt, out float slip)
    {
        float perImpulse = InverseMass(body, fromCentre, along);
        float startSpin = _spinSpeed + MotorTorque / SpinInertia * dt;
        float brake = Math.Max(0f, BrakeTorque) * dt;

        float spin = startSpin;
        float grip = load * _forwardFriction.ExtremumValue * _forwardFriction.Stiffness * dt;
        float impulse = SolveTyre(ref spin, groundSpeed, perImpulse, grip, brake);
        slip = SlipRatio(spin, groundSpeed + impulse * perImpulse);
        if (grip > 0f && MathF.Abs(impulse) >= grip * 0.999f)
        {
            // Sliding: grip falls along the curve with the slip.
            float sliding = load * _forwardFriction.Evaluate(slip) * dt;
            if (sliding < grip)
            {
                spin = startSpin;
                impulse = SolveTyre(ref spin, groundSpeed, perImpulse, sliding, brake);
                slip = SlipRatio(spin, groundSpeed + impulse * perImpulse);
            }
        }
        _spinSpeed = spin;
        return impulse;
    }

    private float SolveTyre(ref float spin, float groundSpeed, float perImpulse, float grip, float brake)
    {
        float inertia = SpinInertia;
        if (brake > 0f)
        {
            float stop = MathF.Abs(spin) * inertia;
            if (stop <= brake)
            {
                // The brake holds the wheel: the tyre grips like a skid pad, as far as grip and brake allow.
                float hold = Math.Min(grip, (brake - stop) / _radius);
                spin = 0f;
                return Math.Clamp(-groundSpeed / perImpulse, -hold, hold);
            }
            spin = MathX.MoveTowards(spin, 0f, brake / inertia);
        }
        float slipSpeed = spin * _radius - groundSpeed;
        float impulse = Math.Clamp(slipSpeed / (_radius * _radius / inertia + perImpulse), -grip, grip);
        spin -= impulse * _radius / inertia;
        return impulse;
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
        Turn(dt);
    }

    private void Turn(float dt) => _spinAngle = MathX.Repeat(_spinAngle + _spinSpeed * dt, 2f * MathF.PI);

    private static Vector3 PointVelocity(JRigidBody body, Vector3 fromCentre)
        => (Vector3)body.Velocity + Vector3.Cross(body.AngularVelocity, fromCentre);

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

    private static void Push(JRigidBody body, Vector3 impulse, Vector3 point)
    {
        JVector j = impulse;
        JVector at = point;
        body.ApplyImpulse(j, at, true);
    }
}
