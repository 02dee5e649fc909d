using System.Numerics;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Kickstand.Engine;

public sealed partial class Rigidbody
{
    /// <summary>The body forces act on: none while out of the world or kinematic.</summary>
    private JRigidBody? Driven => _isKinematic ? null : Body;

    /// <summary>
    /// The impulse a force of this mode gives. Continuous forces act for one physics step, applied at once: the
    /// step that follows moves the body with the new velocity, as if the force had pushed throughout it.
    /// </summary>
    private Vector3 ImpulseOf(Vector3 force, ForceMode mode) => mode switch
    {
        ForceMode.Force => force * Clock.FixedStep,
        ForceMode.Acceleration => force * (_mass * Clock.FixedStep),
        ForceMode.VelocityChange => force * _mass,
        _ => force,
    };

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        var body = Driven;
        if (body is null) return;
        JVector impulse = ImpulseOf(force, mode);
        System!.Impulses.Apply(body, impulse, wake: true);
    }

    /// <summary>A force at a world point: it also turns the body unless the point is the centre of mass.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        var body = Driven;
        if (body is null) return;
        JVector impulse = ImpulseOf(force, mode);
        JVector at = position;
        System!.Impulses.Apply(body, impulse, at, wake: true);
    }

    /// <summary>
    /// Pushes the body away from an explosion at <paramref name="position"/>. The push points from the explosion
    /// (lowered by <paramref name="upwardsModifier"/>, which lifts what it throws) to the centre of mass and falls
    /// off linearly to nothing at <paramref name="radius"/>; a radius of 0 reaches everywhere at full strength.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 position, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var centre = WorldCenterOfMass;
        float distance = Vector3.Distance(centre, position);
        if (radius > 0f && distance >= radius) return;
        float falloff = radius > 0f ? 1f - distance / radius : 1f;
        var direction = centre - (position - Vector3.UnitY * upwardsModifier);
        float length = direction.Length();
        direction = length > 1e-6f ? direction / length : Vector3.UnitY;
        AddForce(direction * (explosionForce * falloff), mode);
    }

    /// <summary>Kinematic bodies travel to the position during the next step (pushing what is in the way); others teleport.</summary>
    public void MovePosition(Vector3 position)
    {
        if (Body is null || !_isKinematic) { Position = position; return; }
        _moveTarget = position;
    }
}
