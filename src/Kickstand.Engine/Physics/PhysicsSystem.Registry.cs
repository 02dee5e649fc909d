/*
 * Keeps the library's world in step with the components. A collider hangs either on the nearest
 * body above it, through Attached, or on a still body of its own, through StaticBody; NearestBody
 * decides which, and mesh colliders take the second way regardless. When a body arrives or leaves,
 * the colliders concerned are taken out and added again so that this choice is made afresh.
 * Changes on a moving body end in RebuildShapes, while still colliders are placed here directly.
 * Joints are just listed here and built later by their own Refresh.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Kickstand.Engine;

/// <summary>Bodies, colliders, wheels and joints entering and leaving the world as their components switch on and off.</summary>
public sealed partial class PhysicsSystem
{
    private readonly List<RigidBodyShape> _placing = new();
    /// <summary>
    /// Kept apart from _placing because RemoveBody is still walking this list when AddCollider,
    /// through PlaceStill, fills the other.
    /// </summary>
    private readonly List<Collider> _releasing = new();

    internal void AddBody(Rigidbody rigidbody)
    {
        if (rigidbody.Body is not null) return;
        rigidbody.System = this;
        // Comes before the loops below, since NearestBody passes over a rigidbody whose Body is
        // null.
        rigidbody.Configure(World.CreateRigidBody());
        Bodies.Add(rigidbody);

        // Colliders and wheels already in the world below this body now belong to it.
        foreach (var collider in rigidbody.SceneObject.GetComponentsInChildren<Collider>())
        {
            // Colliders under a closer body keep that one. A mesh collider can pass this test, but
            // AddCollider gives it a still body again.
            if (!collider.InWorld || collider.Attached == rigidbody || NearestBody(collider) != rigidbody) continue;
            RemoveCollider(collider);
            AddCollider(collider);
        }
        foreach (var wheel in rigidbody.SceneObject.GetComponentsInChildren<WheelCollider>())
        {
            if (wheel.IsActiveAndEnabled && wheel.Body != rigidbody && NearestBody(wheel) == rigidbody) Reattach(wheel);
        }
    }

    internal void RemoveBody(Rigidbody rigidbody)
    {
        // Held in a local because World.Remove still needs it after Release.
        var body = rigidbody.Body;
        if (body is null) return;
        _releasing.Clear();
        // A copy, because RemoveCollider takes entries out of rigidbody.Colliders during the walk.
        _releasing.AddRange(rigidbody.Colliders);
        foreach (var collider in _releasing) RemoveCollider(collider);
        // The wheels lose their body but stay in the system's Wheels list, so a later AddBody or
        // AddWheel can hang them up again.
        foreach (var wheel in rigidbody.Wheels) wheel.Body = null;
        rigidbody.Wheels.Clear();
        rigidbody.Release();
        World.Remove(body);
        Bodies.Remove(rigidbody);
        // What is still switched on stands on its own (or joins a body further up).
        foreach (var collider in _releasing)
        {
            if (collider.IsActiveAndEnabled && !collider.IsDestroyed) AddCollider(collider);
        }
        _releasing.Clear();
    }

    internal void AddCollider(Collider collider)
    {
        if (collider.InWorld) return;
        // The parts must exist before either branch, as placing walks them.
        collider.EnsureParts();
        collider.InWorld = true;
        if (collider.IsTrigger) Triggers.Add(collider);
        var rigidbody = collider is MeshCollider ? null : NearestBody(collider);
        if (rigidbody is null)
        {
            PlaceStill(collider);
            return;
        }
        collider.Attached = rigidbody;
        rigidbody.Colliders.Add(collider);
        rigidbody.RebuildShapes();
    }

    internal void RemoveCollider(Collider collider)
    {
        if (!collider.InWorld) return;
        collider.InWorld = false;
        if (collider.IsTrigger) Triggers.Remove(collider);
        if (collider.Attached is { } rigidbody)
        {
            // Must run while Attached is still set, because it finds the library body through it.
            TakeOffBody(collider);
            rigidbody.Colliders.Remove(collider);
            collider.Attached = null;
            rigidbody.RebuildShapes();
            return;
        }
        var body = collider.StaticBody;
        if (body is null) return;
        foreach (var part in collider.Parts)
        {
            if (part.Placed is null) continue;
            Unregister(part.Placed);
            part.Placed = null;
        }
        // Place may have put a part's own primitive on this body, so the shapes are let go before
        // that primitive is placed elsewhere.
        body.ClearShapes(MassInertiaUpdateMode.Preserve);
        World.Remove(body);
        StaticColliders.Remove(collider);
        collider.StaticBody = null;
    }

    /// <summary>Puts a changed collider (new geometry or trigger flag) back into the world.</summary>
    internal void ReplaceCollider(Collider collider)
    {
        RemoveCollider(collider);
        if (collider.IsActiveAndEnabled) AddCollider(collider);
    }

    internal void MaterialChanged(Collider collider)
    {
        // A still body belongs to one collider and takes its values directly; a shared body may
        // carry several, so the rigidbody settles its own.
        if (collider.StaticBody is { } body) ApplyMaterial(body, collider);
        else collider.Attached?.ApplyMaterial();
    }

    internal static void ApplyMaterial(Jitter2.Dynamics.RigidBody body, Collider collider)
    {
        body.Friction = collider.Friction;
        body.Restitution = collider.Bounciness;
    }

    /// <summary>A collider with no body above it gets a still body of its own at its object's pose.</summary>
    private void PlaceStill(Collider collider)
    {
        var t = collider.Transform;
        var body = World.CreateRigidBody();
        body.MotionType = MotionType.Static;
        body.Tag = collider;
        BodyPose.Set(body, t.Position, t.Rotation);
        _placing.Clear();
        foreach (var part in collider.Parts)
        {
            var shape = Place(part.Primitive, part.Offset, part.Rotation);
            part.Placed = shape;
            Register(shape, collider);
            _placing.Add(shape);
        }
        // A collider without parts, such as a mesh with no triangles, keeps an empty still body,
        // which RemoveCollider clears away as usual.
        if (_placing.Count > 0) body.AddShapes(_placing, MassInertiaUpdateMode.Preserve);
        _placing.Clear();
        ApplyMaterial(body, collider);
        collider.StaticBody = body;
        collider.PlacedPosition = t.Position;
        collider.PlacedRotation = t.Rotation;
        collider.PlacedRevision = t.Revision;
        StaticColliders.Add(collider);
    }

    /// <summary>Places a collider's primitives on its body, relative to the body's centre of mass.</summary>
    internal void PutOnBody(Collider collider, Rigidbody rigidbody)
    {
        rigidbody.RelativePose(collider.Transform, out var position, out var rotation);
        foreach (var part in collider.Parts)
        {
            // The part's offset is turned into the body's frame before the shift to the centre of
            // mass. With the collider at (1, 0, 0) turned 90° about Y, a part offset of (0, 0, 1)
            // becomes (1, 0, 0), giving (2, 0, 0) for FromCenter.
            var offset = rigidbody.FromCenter(position + Vector3.Transform(part.Offset, rotation));
            // The right-hand factor acts first: the part's own turn, then the collider's.
            var turn = Quaternion.Normalize(rotation * part.Rotation);
            var shape = Place(part.Primitive, offset, turn);
            part.Placed = shape;
            Register(shape, collider);
            // Preserve leaves the body's mass and inertia as they are instead of deriving them
            // from the added shape.
            rigidbody.Body!.AddShape(shape, MassInertiaUpdateMode.Preserve);
        }
    }

    /// <summary>The primitive itself where it sits at its body's origin unturned, else a placed copy.</summary>
    private static RigidBodyShape Place(RigidBodyShape primitive, Vector3 offset, Quaternion rotation)
    {
        const float close = 1e-6f;
        bool atOrigin = offset.LengthSquared() < close * close;
        // A quaternion and its negative are the same rotation, so W = -1 also counts as unturned.
        // The tolerance lets through turns of up to about 0.16°.
        bool unturned = MathF.Abs(MathF.Abs(rotation.W) - 1f) < close;
        return atOrigin && unturned ? primitive : new TransformedShape(primitive, offset, JMatrix.CreateFromQuaternion(rotation));
    }

    internal void TakeOffBody(Collider collider)
    {
        var body = collider.Attached?.Body;
        foreach (var part in collider.Parts)
        {
            // Parts not placed are skipped, so a second call does nothing.
            if (part.Placed is null) continue;
            Unregister(part.Placed);
            body?.RemoveShape(part.Placed, MassInertiaUpdateMode.Preserve);
            part.Placed = null;
        }
    }

    internal void AddWheel(WheelCollider wheel)
    {
        if (!Wheels.Contains(wheel)) Wheels.Add(wheel);
        Reattach(wheel);
    }

    internal void RemoveWheel(WheelCollider wheel)
    {
        Wheels.Remove(wheel);
        var rigidbody = wheel.Body;
        wheel.Body = null;
        if (rigidbody is null) return;
        // Off the list before the rebuild, so that the body is rebuilt without this wheel.
        rigidbody.Wheels.Remove(wheel);
        rigidbody.RebuildShapes();
    }

    /// <summary>Hangs a wheel on the nearest body above it (its mass joins the body's spread).</summary>
    private void Reattach(WheelCollider wheel)
    {
        if (wheel.Body is { } old)
        {
            old.Wheels.Remove(wheel);
            old.RebuildShapes();
        }
        // With no body above, the wheel stays listed with a null Body until a body is added over
        // it.
        wheel.Body = NearestBody(wheel);
        if (wheel.Body is null) return;
        wheel.Body.Wheels.Add(wheel);
        wheel.Body.RebuildShapes();
    }

    internal void AddJoint(Joint joint)
    {
        if (!Joints.Contains(joint)) Joints.Add(joint);
    }

    internal void RemoveJoint(Joint joint)
    {
        Joints.Remove(joint);
        // Does nothing for a joint that was never built.
        joint.Teardown(this);
    }

    /// <summary>The closest rigid body in the world on the component's object or above it.</summary>
    private static Rigidbody? NearestBody(Component component)
    {
        for (var t = component.Transform; t is not null; t = t.Parent)
        {
            var rigidbody = t.SceneObject.GetComponent<Rigidbody>();
            // A rigidbody that is not in the world is passed over and the climb goes on, so a
            // collider under a switched-off body can join one further up.
            if (rigidbody?.Body is not null) return rigidbody;
        }
        return null;
    }
}
