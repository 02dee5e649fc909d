/*
 * Answers whether two colliders may push each other, for the library's broad and narrow phases and
 * for the contact tracker's review of known pairs. Both filters look up the colliders through the
 * physics system and leave the verdict to MayTouch. IgnoreLayers, Join and Unjoin edit the layer
 * table and joint counts it reads, so a change counts from the next query.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Kickstand.Engine;

/// <summary>
/// Which pairs of colliders may push each other: never triggers, never bodies with collision detection off,
/// never layers set to ignore each other, never two bodies joined by a joint that keeps them apart.
/// </summary>
internal sealed class CollisionRules : IBroadPhaseFilter, INarrowPhaseFilter
{
    private const int Layers = 32;
    private readonly PhysicsSystem _system;
    private readonly INarrowPhaseFilter? _library;
    private readonly bool[] _ignoredLayers = new bool[Layers * Layers];
    private readonly Dictionary<long, int> _joinedBodies = new();

    public CollisionRules(PhysicsSystem system, INarrowPhaseFilter? library)
    {
        _system = system;
        _library = library;
    }

    /// <summary>
    /// A proxy without a collider behind it passes, since these rules have nothing to judge it by.
    /// </summary>
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        var a = _system.ColliderOf(proxyA);
        var b = _system.ColliderOf(proxyB);
        return a is null || b is null || MayTouch(a, b);
    }

    /// <summary>
    /// A pair that passes the rules must still satisfy the library's own filter, when one was
    /// given.
    /// </summary>
    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        var a = _system.ColliderOf(shapeA);
        var b = _system.ColliderOf(shapeB);
        if (a is not null && b is not null && !MayTouch(a, b)) return false;
        return _library is null || _library.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration);
    }

    public bool MayTouch(Collider a, Collider b)
    {
        if (a.IsTrigger || b.IsTrigger) return false;
        if (!Detects(a) || !Detects(b)) return false;
        if (LayersIgnore(a.SceneObject.Layer, b.SceneObject.Layer)) return false;
        return a.Attached is null || b.Attached is null || !_joinedBodies.ContainsKey(Key(a.Attached, b.Attached));
    }

    /// <summary>
    /// A collider without a body has no flag to read, so it counts as detecting.
    /// </summary>
    public static bool Detects(Collider c) => c.Attached is not { DetectCollisions: false };

    /// <summary>
    /// The unsigned casts make negative layers huge, so an out-of-range layer yields false instead
    /// of a bad index.
    /// </summary>
    public bool LayersIgnore(int a, int b) => (uint)a < Layers && (uint)b < Layers && _ignoredLayers[a * Layers + b];

    public void IgnoreLayers(int a, int b, bool ignore)
    {
        if ((uint)a >= Layers) throw new ArgumentOutOfRangeException(nameof(a), a, "layers run from 0 to 31");
        if ((uint)b >= Layers) throw new ArgumentOutOfRangeException(nameof(b), b, "layers run from 0 to 31");
        _ignoredLayers[a * Layers + b] = ignore;
        _ignoredLayers[b * Layers + a] = ignore;
    }

    /// <summary>Two bodies joined without collision between them; counted, as several joints may join the same pair.</summary>
    public void Join(Rigidbody a, Rigidbody b)
    {
        var key = Key(a, b);
        _joinedBodies[key] = _joinedBodies.GetValueOrDefault(key) + 1;
    }

    /// <summary>
    /// With two joints on a pair, the first call leaves a count of 1 and the bodies still pass
    /// through each other.
    /// </summary>
    public void Unjoin(Rigidbody a, Rigidbody b)
    {
        var key = Key(a, b);
        if (!_joinedBodies.TryGetValue(key, out int count)) return;
        if (count <= 1) _joinedBodies.Remove(key);
        else _joinedBodies[key] = count - 1;
    }

    /// <summary>
    /// Ids 7 and 3 give one key in either order: 3 in the upper half, 7 in the lower. The uint cast
    /// keeps a negative id's sign bits out of the upper half.
    /// </summary>
    private static long Key(EngineObject a, EngineObject b)
    {
        int low = Math.Min(a.InstanceId, b.InstanceId), high = Math.Max(a.InstanceId, b.InstanceId);
        return ((long)low << 32) | (uint)high;
    }
}
