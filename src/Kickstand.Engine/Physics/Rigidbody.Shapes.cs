using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Kickstand.Engine;

public sealed partial class Rigidbody
{
    private Vector3 _automaticCenterOfMass;
    private Vector3 _automaticInertia = Vector3.One;

    /// <summary>The centre of mass in the object's frame with its scale applied: the simulated body's origin sits there.</summary>
    private Vector3 _centerOffset;

    private MotionAxes _appliedMotion = MotionAxes.All;

    /// <summary>Puts every attached collider on the body again around the current centre of mass, then sets mass and inertia.</summary>
    internal void RebuildShapes()
    {
        if (Body is null || System is null) return;
        var position = Position;
        var rotation = Rotation;
        for (int i = 0; i < Colliders.Count; i++) System.TakeOffBody(Colliders[i]);

        _automaticCenterOfMass = AutomaticCenterOfMass();
        _centerOffset = CenterOfMass * Transform.LossyScale;
        JVector origin = position + Vector3.Transform(_centerOffset, rotation);
        if (Body.Position != origin) Body.Position = origin;
        JQuaternion orientation = rotation;
        if (Body.Orientation != orientation) Body.Orientation = orientation;

        for (int i = 0; i < Colliders.Count; i++) System.PutOnBody(Colliders[i], this);
        UpdateMassProperties();
        ApplyMaterial();
    }

    /// <summary>The body's surface is its first solid collider's.</summary>
    internal void ApplyMaterial()
    {
        if (Body is null) return;
        for (int i = 0; i < Colliders.Count; i++)
        {
            if (!Colliders[i].IsSolid) continue;
            PhysicsSystem.ApplyMaterial(Body, Colliders[i]);
            return;
        }
    }

    /// <summary>Where a point of a child object sits in the body's frame (unscaled, relative to the object's origin).</summary>
    internal void RelativePose(Transform child, out Vector3 position, out Quaternion rotation)
    {
        var inverse = Quaternion.Inverse(Transform.Rotation);
        position = Vector3.Transform(child.Position - Transform.Position, inverse);
        rotation = Quaternion.Normalize(inverse * child.Rotation);
    }

    /// <summary>The offset of a body-frame point from the centre of mass.</summary>
    internal Vector3 FromCenter(Vector3 bodyFramePoint) => bodyFramePoint - _centerOffset;

    private Vector3 AutomaticCenterOfMass()
    {
        Vector3 sum = Vector3.Zero;
        float total = 0f;
        for (int i = 0; i < Colliders.Count; i++)
        {
            var collider = Colliders[i];
            if (!collider.IsSolid) continue;
            RelativePose(collider.Transform, out var position, out var rotation);
            foreach (var part in collider.Parts)
            {
                part.Primitive.CalculateMassInertia(out _, out var centre, out float volume);
                sum += (position + Vector3.Transform(part.Offset + Vector3.Transform(centre, part.Rotation), rotation)) * volume;
                total += volume;
            }
        }
        for (int i = 0; i < Wheels.Count; i++)
        {
            float volume = Wheels[i].Volume;
            sum += Wheels[i].BodyFrameCenter(this) * volume;
            total += volume;
        }
        if (total <= 0f) return Vector3.Zero;
        var scale = Transform.LossyScale;
        var centreInBody = sum / total;
        return new Vector3(SafeDivide(centreInBody.X, scale.X), SafeDivide(centreInBody.Y, scale.Y), SafeDivide(centreInBody.Z, scale.Z));
    }

    private static float SafeDivide(float a, float b) => b == 0f ? 0f : a / b;

    /// <summary>Mass spread like the solid colliders (wheels count as balls), scaled to <see cref="Mass"/>.</summary>
    internal void UpdateMassProperties()
    {
        if (Body is null) return;
        var inertia = JSymmetricMatrix.Zero;
        float volume = 0f;
        for (int i = 0; i < Colliders.Count; i++)
        {
            var collider = Colliders[i];
            if (!collider.IsSolid) continue;
            foreach (var part in collider.Parts)
            {
                if (part.Placed is null) continue;
                part.Placed.CalculateMassInertia(out var partInertia, out _, out float partVolume);
                inertia += partInertia;
                volume += partVolume;
            }
        }
        for (int i = 0; i < Wheels.Count; i++)
        {
            inertia += Wheels[i].BallInertia(FromCenter(Wheels[i].BodyFrameCenter(this)), out float wheelVolume);
            volume += wheelVolume;
        }
        if (volume <= 0f)
        {
            // No shape to go by: a ball of half a metre.
            inertia = JSymmetricMatrix.Identity * 0.1f;
            volume = 1f;
        }
        inertia *= _mass / volume;
        _automaticInertia = new Vector3(inertia.M11, inertia.M22, inertia.M33);
        if (_inertiaTensorSet) inertia = JSymmetricMatrix.CreateScale(_inertiaTensor);
        const float smallest = 1e-6f;
        inertia.M11 = Math.Max(inertia.M11, smallest);
        inertia.M22 = Math.Max(inertia.M22, smallest);
        inertia.M33 = Math.Max(inertia.M33, smallest);
        Body.SetMassInertia(inertia, _mass, false);
    }

    /// <summary>Maps the constraint flags onto the world axes the solver may move the body along.</summary>
    internal void RefreshAllowedMotion()
    {
        if (Body is null) return;
        var axes = ConstraintAxes.ToMotionAxes(_constraints, Body.Orientation);
        if (axes == _appliedMotion) return;
        _appliedMotion = axes;
        Body.AllowedMotion = axes;
    }
}
