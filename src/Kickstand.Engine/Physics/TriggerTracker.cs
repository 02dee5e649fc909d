using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Kickstand.Engine;

/// <summary>
/// Finds what overlaps each trigger after every step, by exact shape tests (sleeping bodies included), and reports
/// enter, stay and exit once per trigger and entering body: a body with several colliders enters once.
/// </summary>
internal sealed class TriggerTracker
{
    private sealed class Pair
    {
        public Collider Trigger = null!, Other = null!;
        public SceneObject? TriggerBodyObject, OtherBodyObject;
        public int SeenStep;
        public ContactPhase Phase;
    }

    private readonly PhysicsSystem _system;
    private readonly Dictionary<long, Pair> _pairs = new();
    private readonly Stack<Pair> _spare = new();
    private readonly List<Pair> _events = new();
    private readonly List<long> _finished = new();
    private readonly List<Pair> _released = new();
    private readonly List<IDynamicTreeProxy> _candidates = new();
    private int _step;

    public TriggerTracker(PhysicsSystem system) => _system = system;

    public void Collect()
    {
        _step++;
        var triggers = _system.Triggers;
        for (int t = 0; t < triggers.Count; t++) Probe(triggers[t]);

        foreach (var (key, pair) in _pairs)
        {
            bool gone = !pair.Trigger.InWorld || !pair.Other.InWorld;
            if (pair.SeenStep == _step && !gone)
            {
                _events.Add(pair);
                continue;
            }
            _finished.Add(key);
            if (pair.Phase == ContactPhase.Enter) continue;
            pair.Phase = ContactPhase.Exit;
            _events.Add(pair);
        }
        foreach (var key in _finished)
        {
            _released.Add(_pairs[key]);
            _pairs.Remove(key);
        }
        _finished.Clear();
    }

    public void Dispatch()
    {
        foreach (var pair in _events)
        {
            var phase = pair.Phase;
            ContactHooks.Trigger(pair.Trigger.SceneObject, phase, pair.Other);
            ContactHooks.Trigger(pair.TriggerBodyObject, phase, pair.Other);
            ContactHooks.Trigger(pair.Other.SceneObject, phase, pair.Trigger);
            ContactHooks.Trigger(pair.OtherBodyObject, phase, pair.Trigger);
            if (phase == ContactPhase.Enter) pair.Phase = ContactPhase.Stay;
        }
        _events.Clear();
        foreach (var pair in _released) _spare.Push(pair);
        _released.Clear();
    }

    private void Probe(Collider trigger)
    {
        var host = trigger.HostBody;
        if (!trigger.InWorld || host is null || !CollisionRules.Detects(trigger)) return;
        var tree = _system.World.DynamicTree;
        foreach (var part in trigger.Parts)
        {
            var shape = part.Placed;
            if (shape is null) continue;
            _candidates.Clear();
            var box = shape.WorldBoundingBox;
            tree.Query(_candidates, box);
            for (int i = 0; i < _candidates.Count; i++)
            {
                if (_candidates[i] is not RigidBodyShape otherShape || otherShape.RigidBody is not { } otherHost) continue;
                var other = _system.ColliderOf(otherShape.ShapeId);
                if (other is null || !MayOverlap(trigger, other)) continue;
                if (!NarrowPhase.Overlap(shape, otherShape, host.Orientation, otherHost.Orientation, host.Position, otherHost.Position)) continue;
                Seen(trigger, other);
            }
        }
    }

    private bool MayOverlap(Collider trigger, Collider other)
    {
        if (other == trigger) return false;
        // A body's own colliders, and two colliders that stand still, never meet.
        if (other.Attached == trigger.Attached) return false;
        // Two triggers meet once, from the one made first.
        if (other.IsTrigger && other.InstanceId < trigger.InstanceId) return false;
        if (!CollisionRules.Detects(other)) return false;
        return !_system.Rules.LayersIgnore(trigger.SceneObject.Layer, other.SceneObject.Layer);
    }

    private void Seen(Collider trigger, Collider other)
    {
        EngineObject entity = (EngineObject?)other.Attached ?? other;
        long key = ((long)trigger.InstanceId << 32) | (uint)entity.InstanceId;
        if (!_pairs.TryGetValue(key, out var pair))
        {
            pair = _spare.Count > 0 ? _spare.Pop() : new Pair();
            pair.Trigger = trigger;
            pair.TriggerBodyObject = ContactHooks.BodyObject(trigger);
            pair.Phase = ContactPhase.Enter;
            pair.SeenStep = 0;
            _pairs.Add(key, pair);
        }
        if (pair.SeenStep == _step) return;
        pair.SeenStep = _step;
        pair.Other = other;
        pair.OtherBodyObject = ContactHooks.BodyObject(other);
    }
}
