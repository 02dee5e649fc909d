using System.Numerics;

namespace Kickstand.Engine;

/// <summary>One point where two colliders touch, seen from the receiving collider: the normal points away from the other one.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, float Separation, Collider ThisCollider, Collider OtherCollider);

/// <summary>
/// What a contact hook learns about the other side. The engine reuses these objects from step to step:
/// read what you need inside the hook and do not keep the reference.
/// </summary>
public sealed class Collision
{
    private readonly List<ContactPoint> _contacts = new(ContactTracker.UsualPoints);

    internal Collision() { }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; private set; } = null!;

    /// <summary>The other collider's rigid body, if it has one.</summary>
    public Rigidbody? Rigidbody { get; private set; }

    /// <summary>The other collider's object.</summary>
    public SceneObject SceneObject => Collider.SceneObject;

    /// <summary>The other body's transform, or the other collider's when it has no body.</summary>
    public Transform Transform => Rigidbody?.Transform ?? Collider.Transform;

    /// <summary>The other object's velocity relative to this one's, before the step resolved the contact.</summary>
    public Vector3 RelativeVelocity { get; private set; }

    /// <summary>The total impulse the solver applied to this side in the step, in newton-seconds.</summary>
    public Vector3 Impulse { get; private set; }

    public IReadOnlyList<ContactPoint> Contacts => _contacts;

    public int ContactCount => _contacts.Count;

    public ContactPoint GetContact(int index) => _contacts[index];

    internal void Begin(Collider other, Vector3 relativeVelocity)
    {
        Collider = other;
        Rigidbody = other.AttachedRigidbody;
        RelativeVelocity = relativeVelocity;
        Impulse = Vector3.Zero;
        _contacts.Clear();
    }

    internal void Add(in ContactPoint point, Vector3 impulse)
    {
        _contacts.Add(point);
        Impulse += impulse;
    }
}
