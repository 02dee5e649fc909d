using System.Numerics;
using Jitter2.Collision.Shapes;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Kickstand.Engine;

/// <summary>
/// A shape other objects bump into. Under a <see cref="Rigidbody"/> (on its object or a child) it becomes part
/// of that body; otherwise it stands still in the world and follows its object when the object is moved.
/// Switching it off (or its object) takes it out of the world and ends its contacts.
/// </summary>
public abstract class Collider : Behaviour
{
    [Copied] private bool _isTrigger;
    [Copied] private float _friction = 0.6f;
    [Copied] private float _bounciness;

    private bool _partsBuilt;
    internal readonly List<ShapePart> Parts = new(1);

    /// <summary>The body this collider is part of; null while it stands on its own.</summary>
    internal Rigidbody? Attached;

    /// <summary>The collider's own static body while it is not part of a rigid body.</summary>
    internal JRigidBody? StaticBody;

    /// <summary>The pose of the object when its static body was last placed, and the transform's revision then.</summary>
    internal Vector3 PlacedPosition;
    internal Quaternion PlacedRotation;
    internal int PlacedRevision;

    internal bool InWorld;

    /// <summary>A trigger reports overlaps (<see cref="Behaviour.OnTriggerEnter"/>) and never pushes anything.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            Replace();
        }
    }

    /// <summary>Friction coefficient of the surface (0 ice, 1 rubber).</summary>
    public float Friction
    {
        get => _friction;
        set
        {
            _friction = Math.Max(0f, value);
            PhysicsSystem.Existing?.MaterialChanged(this);
        }
    }

    /// <summary>How much of the impact speed comes back (0 none, 1 all).</summary>
    public float Bounciness
    {
        get => _bounciness;
        set
        {
            _bounciness = Math.Clamp(value, 0f, 1f);
            PhysicsSystem.Existing?.MaterialChanged(this);
        }
    }

    /// <summary>The rigid body this collider belongs to, if any.</summary>
    public Rigidbody? AttachedRigidbody => Attached;

    /// <summary>True while the collider takes part in the world.</summary>
    public bool IsInWorld => InWorld;

    internal JRigidBody? HostBody => Attached is not null ? Attached.Body : StaticBody;

    /// <summary>Solid colliders give a body its mass; triggers do not.</summary>
    internal bool IsSolid => !_isTrigger;

    protected internal override void OnEnable() => PhysicsSystem.Current.AddCollider(this);

    protected internal override void OnDisable() => PhysicsSystem.Existing?.RemoveCollider(this);

    /// <summary>Builds the primitives once per geometry change.</summary>
    internal List<ShapePart> EnsureParts()
    {
        if (_partsBuilt) return Parts;
        Parts.Clear();
        BuildParts(Parts, Transform.LossyScale);
        _partsBuilt = true;
        return Parts;
    }

    /// <summary>Adds this collider's primitives, in its object's frame with <paramref name="scale"/> applied.</summary>
    internal abstract void BuildParts(List<ShapePart> parts, Vector3 scale);

    /// <summary>The geometry changed: rebuild the primitives and, when in the world, put the new ones there.</summary>
    protected void GeometryChanged()
    {
        _partsBuilt = false;
        Replace();
    }

    private void Replace()
    {
        if (InWorld) PhysicsSystem.Existing?.ReplaceCollider(this);
    }

    internal static float Largest(Vector3 v) => Math.Max(Math.Abs(v.X), Math.Max(Math.Abs(v.Y), Math.Abs(v.Z)));

    /// <summary>Sizes below this are raised to it: the solver cannot work with flat or empty shapes.</summary>
    internal const float MinimumExtent = 1e-3f;
}
