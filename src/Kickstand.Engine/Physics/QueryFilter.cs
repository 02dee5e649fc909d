using Jitter2.Collision;

namespace Kickstand.Engine;

/// <summary>
/// Which colliders a cast or overlap may report. One instance serves every query of a system, so the
/// library's filter delegates are made once and queries allocate nothing.
/// </summary>
internal sealed class QueryFilter
{
    private readonly PhysicsSystem _system;
    private int _layerMask;
    private bool _hitTriggers;
    private Transform? _ignoredTree;
    private bool _solidOnly;

    public QueryFilter(PhysicsSystem system)
    {
        _system = system;
        Ray = Accepts;
        Sweep = Accepts;
    }

    public DynamicTree.RayCastFilterPre Ray { get; }
    public DynamicTree.SweepCastFilterPre Sweep { get; }

    /// <summary>Sets the rules of the next query.</summary>
    public QueryFilter For(int layerMask, QueryTriggerInteraction triggers)
    {
        _layerMask = layerMask;
        _hitTriggers = triggers == QueryTriggerInteraction.Collide || (triggers == QueryTriggerInteraction.UseGlobal && _system.QueriesHitTriggers);
        _ignoredTree = null;
        _solidOnly = false;
        return this;
    }

    /// <summary>
    /// Rules of a wheel's ground cast: solid colliders that detect collisions, none of its own body or of bodies
    /// below that body's object (a rider's ragdoll hanging on the bike is not ground).
    /// </summary>
    public QueryFilter ForWheel(Rigidbody own)
    {
        _layerMask = Physics.AllLayers;
        _hitTriggers = false;
        _ignoredTree = own.Transform;
        _solidOnly = true;
        return this;
    }

    public bool Accepts(IDynamicTreeProxy proxy)
    {
        var collider = _system.ColliderOf(proxy);
        return collider is not null && Accepts(collider);
    }

    public bool Accepts(Collider collider)
    {
        if (collider.IsTrigger && !_hitTriggers) return false;
        if ((_layerMask & LayerBit(collider.SceneObject.Layer)) == 0) return false;
        if (_ignoredTree is not null && collider.Attached is { } body && body.Transform.IsChildOf(_ignoredTree)) return false;
        return !_solidOnly || CollisionRules.Detects(collider);
    }

    private static int LayerBit(int layer) => (uint)layer < 32 ? 1 << layer : 0;
}
