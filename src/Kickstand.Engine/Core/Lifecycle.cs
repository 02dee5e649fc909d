namespace Kickstand.Engine;

/// <summary>
/// Calls the behaviours' hooks at the right moments: wake-up, activation, first start, the per-frame
/// lists and deactivation. While a scene or a copy is being built, wake-ups wait until the whole tree
/// exists, so a component can find its neighbours in its wake-up hook.
/// </summary>
internal sealed class Lifecycle
{
    private readonly SparseList<Behaviour>[] _lists =
    {
        new(), new(), new(), new(),
    };
    private static readonly Action<Behaviour, int>[] SlotMovers =
    {
        static (b, slot) => b.UpdateSlots[0] = slot,
        static (b, slot) => b.UpdateSlots[1] = slot,
        static (b, slot) => b.UpdateSlots[2] = slot,
        static (b, slot) => b.UpdateSlots[3] = slot,
    };
    private readonly SparseList<Behaviour> _pendingStart = new();
    private readonly List<Component> _pendingWake = new();
    private int _batchDepth;

    /// <summary>Defers wake-ups until the matching <see cref="EndBatch"/>.</summary>
    public void BeginBatch() => _batchDepth++;

    public void EndBatch()
    {
        if (--_batchDepth > 0) return;
        // Wake in creation order; a wake-up may create more objects, which join the end of the list.
        for (int i = 0; i < _pendingWake.Count; i++)
        {
            if (_pendingWake[i] is Behaviour b && !b.IsDestroyed && b.SceneObject.ActiveInHierarchy && !b.Awakened) WakeAndEnable(b);
        }
        _pendingWake.Clear();
    }

    public void ComponentAdded(Component component)
    {
        if (component is not Behaviour behaviour) return;
        if (_batchDepth > 0) { _pendingWake.Add(behaviour); return; }
        if (behaviour.SceneObject.ActiveInHierarchy) WakeAndEnable(behaviour);
    }

    public void ObjectActivated(SceneObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || b.IsDestroyed) continue;
            if (!b.Awakened)
            {
                if (_batchDepth == 0) WakeAndEnable(b);
            }
            else if (b.Enabled)
            {
                GoLive(b);
            }
        }
    }

    public void ObjectDeactivated(SceneObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b)
            {
                b.StopAllSequences();
                if (b.Live) GoDormant(b);
            }
        }
    }

    public void EnabledChanged(Behaviour b)
    {
        if (!b.Awakened || b.IsDestroyed || !b.SceneObject.ActiveInHierarchy) return;
        if (b.Enabled && !b.Live) GoLive(b);
        else if (!b.Enabled && b.Live) GoDormant(b);
    }

    private void WakeAndEnable(Behaviour b)
    {
        b.Awakened = true;
        Call(b, static x => x.Awake(), "Awake");
        // The wake-up may have switched the object or the component off.
        if (b.Enabled && b.SceneObject.ActiveInHierarchy && !b.IsDestroyed && !b.Live) GoLive(b);
    }

    private void GoLive(Behaviour b)
    {
        b.Live = true;
        if (!b.Started && b.StartSlot < 0) b.StartSlot = _pendingStart.Add(b);
        if (b.Hooks.Update) b.UpdateSlots[(int)UpdateList.Update] = _lists[(int)UpdateList.Update].Add(b);
        if (b.Hooks.FixedUpdate) b.UpdateSlots[(int)UpdateList.FixedUpdate] = _lists[(int)UpdateList.FixedUpdate].Add(b);
        if (b.Hooks.LateUpdate) b.UpdateSlots[(int)UpdateList.LateUpdate] = _lists[(int)UpdateList.LateUpdate].Add(b);
        if (b.Hooks.OnGUI) b.UpdateSlots[(int)UpdateList.OnGUI] = _lists[(int)UpdateList.OnGUI].Add(b);
        Call(b, static x => x.OnEnable(), "OnEnable");
    }

    private void GoDormant(Behaviour b)
    {
        b.Live = false;
        for (int list = 0; list < _lists.Length; list++)
        {
            int slot = b.UpdateSlots[list];
            if (slot < 0) continue;
            _lists[list].RemoveAt(slot);
            b.UpdateSlots[list] = -1;
        }
        Call(b, static x => x.OnDisable(), "OnDisable");
    }

    /// <summary>Deactivation and the destruction hook of a component that is going away.</summary>
    public void Retire(Behaviour b)
    {
        b.StopAllSequences();
        if (b.Live) GoDormant(b);
        if (b.StartSlot >= 0) { _pendingStart.RemoveAt(b.StartSlot); b.StartSlot = -1; }
        if (b.Awakened) Call(b, static x => x.OnDestroy(), "OnDestroy");
    }

    /// <summary>Runs the first-start hook of every live behaviour that has not started yet.</summary>
    public void RunPendingStarts()
    {
        // A start may enable further behaviours; they are started in this same pass.
        for (int i = 0; i < _pendingStart.Count; i++)
        {
            var b = _pendingStart[i];
            if (b is null) continue;
            _pendingStart.RemoveAt(i);
            b.StartSlot = -1;
            if (!b.Live || b.Started) continue;
            b.Started = true;
            Call(b, static x => x.Start(), "Start");
        }
        _pendingStart.Compact(static (b, slot) => b.StartSlot = slot);
    }

    public void RunUpdate() => RunList(UpdateList.Update);
    public void RunFixedUpdate() => RunList(UpdateList.FixedUpdate);
    public void RunLateUpdate() => RunList(UpdateList.LateUpdate);
    public void RunOnGUI() => RunList(UpdateList.OnGUI);

    private void RunList(UpdateList which)
    {
        var list = _lists[(int)which];
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var b = list[i];
            if (b is null || !b.Started) continue;
            try
            {
                switch (which)
                {
                    case UpdateList.Update: b.Update(); break;
                    case UpdateList.FixedUpdate: b.FixedUpdate(); break;
                    case UpdateList.LateUpdate: b.LateUpdate(); break;
                    default: b.OnGUI(); break;
                }
            }
            catch (Exception ex)
            {
                Report(b, which.ToString(), ex);
            }
        }
        list.Compact(SlotMovers[(int)which]);
    }

    /// <summary>Every behaviour on live objects hears that the application quits.</summary>
    public static void BroadcastQuit(ObjectRegistry registry)
    {
        foreach (var obj in registry.Snapshot())
        {
            foreach (var c in obj.Components.ToArray())
            {
                if (c is Behaviour { Awakened: true } b) Call(b, static x => x.OnApplicationQuit(), "OnApplicationQuit");
            }
        }
    }

    public static void Call(Behaviour b, Action<Behaviour> hook, string hookName)
    {
        try
        {
            hook(b);
        }
        catch (Exception ex)
        {
            Report(b, hookName, ex);
        }
    }

    public static void Report(Component c, string hookName, Exception ex)
        => Log.Error(ex, $"{c.SceneObject.Path}: {c.GetType().Name}.{hookName} failed");

    public void Clear()
    {
        foreach (var list in _lists) list.Clear();
        _pendingStart.Clear();
        _pendingWake.Clear();
    }
}
