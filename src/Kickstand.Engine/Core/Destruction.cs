/*
 * Takes destruction requests and carries them out at the end of the frame, after a delay in game
 * time, or immediately. Schedule queues a target, Flush moves due delayed targets into the
 * end-of-frame list and calls DestroyInternal on those still alive, and DestroyNow skips the
 * queues. Whole objects go through DestroyObjectTree, which deactivates the subtree before
 * retiring it, while single components go through DestroyComponent. Both end in RetireComponent,
 * so hooks, timers and resources are wound down the same way.
 */
namespace Kickstand.Engine;

/// <summary>Destroys objects and components at the end of the frame (or after a delay), or at once.</summary>
internal sealed class Destruction
{
    private readonly Runtime _runtime;
    private readonly List<EngineObject> _endOfFrame = new();
    private readonly List<(EngineObject Target, double DueGameTime)> _delayed = new();

    public Destruction(Runtime runtime) => _runtime = runtime;

    public void Schedule(EngineObject target, float delaySeconds)
    {
        if (target is Transform)
        {
            Log.Warn($"{((Transform)target).SceneObject.Path}: a transform cannot be destroyed on its own; destroy its object");
            return;
        }
        if (delaySeconds > 0f)
        {
            // DestroyPending stays false while the delay runs, so a later request without delay
            // can still destroy the target first. A delay of 2 asked at game time 10 falls due at
            // the first flush where GameTime is at least 12.
            _delayed.Add((target, _runtime.Clock.GameTime + delaySeconds));
            return;
        }
        if (target.DestroyPending) return;
        target.DestroyPending = true;
        _endOfFrame.Add(target);
    }

    public void DestroyNow(EngineObject target)
    {
        if (target is Transform t) { Schedule(t, 0f); return; }
        target.DestroyInternal();
    }

    /// <summary>Runs at the end of every frame.</summary>
    public void Flush()
    {
        double now = _runtime.Clock.GameTime;
        // Walks backwards because RemoveAt shifts later entries down; going forwards would skip
        // the one after each removal.
        for (int i = _delayed.Count - 1; i >= 0; i--)
        {
            if (_delayed[i].DueGameTime > now) continue;
            var target = _delayed[i].Target;
            _delayed.RemoveAt(i);
            if (target.IsAlive() && !target.DestroyPending)
            {
                target.DestroyPending = true;
                _endOfFrame.Add(target);
            }
        }
        // Destroy hooks may destroy more; those go in this same flush.
        for (int i = 0; i < _endOfFrame.Count; i++)
        {
            var target = _endOfFrame[i];
            // An entry may already be gone by its turn, for instance retired along with its
            // parent's tree earlier in this loop.
            if (!target.IsDestroyed) target.DestroyInternal();
        }
        _endOfFrame.Clear();
    }

    public void DestroyObjectTree(SceneObject root)
    {
        if (root.IsDestroyed) return;
        root.DestroyPending = true;
        // Deactivate the whole subtree first so every disable hook sees a consistent world.
        root.Transform.RemoveFromParentForDestruction();
        Deactivate(root);
        Retire(root);
    }

    private void Deactivate(SceneObject obj)
    {
        var children = obj.Transform.Children;
        // Children go before their parent, so the deepest objects are deactivated first.
        for (int i = 0; i < children.Count; i++) Deactivate(children[i].SceneObject);
        if (obj.ActiveInHierarchy)
        {
            obj.MarkInactiveForDestruction();
            _runtime.Lifecycle.ObjectDeactivated(obj);
        }
    }

    private void Retire(SceneObject obj)
    {
        var components = obj.Components;
        for (int i = components.Count - 1; i >= 0; i--)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            RetireComponent(c);
        }
        var children = obj.Transform.Children;
        // Each pass unlinks the last child, which shrinks the list and ends the loop.
        while (children.Count > 0)
        {
            var child = children[^1];
            child.RemoveFromParentForDestruction();
            Retire(child.SceneObject);
        }
        _runtime.Registry.Remove(obj);
        obj.IsDestroyed = true;
    }

    public void DestroyComponent(Component component)
    {
        if (component.IsDestroyed) return;
        RetireComponent(component);
        component.SceneObject.DetachComponent(component);
    }

    private void RetireComponent(Component c)
    {
        if (c is Behaviour b)
        {
            _runtime.Lifecycle.Retire(b);
            // A null name cancels every scheduled call of this behaviour, named or not.
            _runtime.Scheduler.Cancel(b, null);
        }
        // An exception here is reported and swallowed, so the rest of the tree or queue is still
        // destroyed.
        try { c.OnDetached(); }
        catch (Exception ex) { Lifecycle.Report(c, "OnDetached", ex); }
        c.IsDestroyed = true;
    }

    public void Clear()
    {
        _endOfFrame.Clear();
        _delayed.Clear();
    }
}
