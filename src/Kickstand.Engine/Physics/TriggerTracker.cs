using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Kickstand.Engine;

/// <summary>
/// Finds what overlaps each trigger after every step, by exact shape tests (sleeping bodies included), and reports
/// enter, stay and exit once per trigger and entering body: a body with several colliders enters once.
/// A still trigger can only meet colliders of bodies, so it skips the tree search while its box is clear of the box
/// around all of them (checkpoints and fall zones far from the bike).
/// </summary>
internal sealed class TriggerTracker : PairTracker<TriggerTracker.Pair>
{
    internal sealed class Pair : TrackedPair
    {
        public Collider Trigger = null!, Other = null!;
        public SceneObject? TriggerBodyObject, OtherBodyObject;
    }

    private readonly PhysicsSystem _system;
    private readonly List<IDynamicTreeProxy> _candidates = new(Prepared);
    private JBoundingBox _bodiesBox;

    public TriggerTracker(PhysicsSystem system) => _system = system;

    protected override void Gather()
    {
        var triggers = _system.Triggers;
        if (triggers.Count == 0) return;
        _bodiesBox = BoxAroundBodies();
        for (int t = 0; t < triggers.Count; t++) Probe(triggers[t]);
    }

    /// <summary>The box around every shape on a body, as the tree's search tests them.</summary>
    private JBoundingBox BoxAroundBodies()
    {
        var box = JBoundingBox.SmallBox;
        var bodies = _system.Bodies;
        for (int b = 0; b < bodies.Count; b++)
        {
            var colliders = bodies[b].Colliders;
            for (int c = 0; c < colliders.Count; c++)
            {
                var parts = colliders[c].Parts;
                for (int p = 0; p < parts.Count; p++)
                {
                    if (parts[p].Placed is { } shape) JBoundingBox.CreateMerged(box, shape.WorldBoundingBox, out box);
                }
            }
        }
        return box;
    }

    protected override Verdict Review(Pair pair)
        => pair.SeenStep == Step && pair.Trigger.InWorld && pair.Other.InWorld ? Verdict.Report : Verdict.End;

    protected override void Deliver(Pair pair)
    {
        var phase = pair.Phase;
        ContactHooks.Trigger(pair.Trigger.SceneObject, phase, pair.Other);
        ContactHooks.Trigger(pair.TriggerBodyObject, phase, pair.Other);
        ContactHooks.Trigger(pair.Other.SceneObject, phase, pair.Trigger);
        ContactHooks.Trigger(pair.OtherBodyObject, phase, pair.Trigger);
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
            var box = shape.WorldBoundingBox;
            if (trigger.Attached is null && JBoundingBox.Disjoint(box, _bodiesBox)) continue;
            _candidates.Clear();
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
        var pair = Track(Key(trigger, (EngineObject?)other.Attached ?? other), out bool isNew);
        if (isNew)
        {
            pair.Trigger = trigger;
            pair.TriggerBodyObject = ContactHooks.BodyObject(trigger);
        }
        if (pair.SeenStep == Step) return;
        // The first of the body's colliders found in the step speaks for it.
        pair.SeenStep = Step;
        pair.Other = other;
        pair.OtherBodyObject = ContactHooks.BodyObject(other);
    }
}
