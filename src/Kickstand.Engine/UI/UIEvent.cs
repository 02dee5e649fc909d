namespace Kickstand.Engine;

/// <summary>
/// Listeners of an interface event (a click). Listeners added or removed while the event runs take effect
/// from its next run; invoking allocates nothing; a listener that throws is logged and the rest still run.
/// </summary>
public sealed class UIEvent
{
    private Listeners<Action> _listeners;

    public void AddListener(Action listener) => _listeners.Add(listener);
    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void Invoke()
    {
        foreach (var listener in _listeners.Snapshot)
        {
            try { listener(); }
            catch (Exception ex) { Listeners<Action>.Report(ex, listener); }
        }
    }
}

/// <summary>Listeners of an interface event that carries a value (a slider's value, a toggle's state).</summary>
public sealed class UIEvent<T>
{
    private Listeners<Action<T>> _listeners;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);
    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void Invoke(T value)
    {
        foreach (var listener in _listeners.Snapshot)
        {
            try { listener(value); }
            catch (Exception ex) { Listeners<Action<T>>.Report(ex, listener); }
        }
    }
}

/// <summary>A copy-on-change array of delegates: running over <see cref="Snapshot"/> is safe while listeners change.</summary>
internal struct Listeners<TDelegate> where TDelegate : Delegate
{
    private TDelegate[]? _items;

    public readonly TDelegate[] Snapshot => _items ?? Array.Empty<TDelegate>();
    public readonly int Count => _items?.Length ?? 0;

    public void Add(TDelegate listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _items = [.. Snapshot, listener];
    }

    /// <summary>Removes the last registration of the listener.</summary>
    public void Remove(TDelegate listener)
    {
        var items = Snapshot;
        int i = Array.LastIndexOf(items, listener);
        if (i >= 0) _items = [.. items[..i], .. items[(i + 1)..]];
    }

    public void Clear() => _items = null;

    public static void Report(Exception ex, Delegate listener) => Log.Error(ex, $"interface listener {listener.Method.DeclaringType?.Name}.{listener.Method.Name} failed");
}
