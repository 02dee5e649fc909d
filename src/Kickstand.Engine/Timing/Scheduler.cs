/*
 * Holds delayed and repeating calls in one list and runs the due ones on each Tick, measured
 * against the clock's GameTime, so a time scale of 0 holds them back. Cancel only marks entries,
 * and Tick removes them after its loop, so a running call can add or cancel others without
 * shifting the indexes being walked.
 */
using System.Reflection;

namespace Kickstand.Engine;

/// <summary>Calls after a delay and repeating calls, by method name or delegate, on game time.</summary>
internal sealed class Scheduler
{
    private sealed class Entry
    {
        public required Behaviour Owner;
        public required string Name;
        public required Action Call;
        public double Due;
        public float Repeat;
        public bool Cancelled;
    }

    private readonly Clock _clock;
    private readonly List<Entry> _entries = new();

    public Scheduler(Clock clock) => _clock = clock;

    public void Add(Behaviour owner, string name, Action? action, float delay, float repeat)
    {
        if (owner.IsDestroyed) return;
        action ??= Bind(owner, name);
        if (action is null)
        {
            Log.Warn($"{owner.SceneObject.Path}: {owner.GetType().Name} has no method '{name}' to call");
            return;
        }
        _entries.Add(new Entry { Owner = owner, Name = name, Call = action, Due = _clock.GameTime + Math.Max(0f, delay), Repeat = repeat });
    }

    private static Action? Bind(Behaviour owner, string name)
    {
        // Finds only a parameterless overload; a private method declared on a base class is not
        // found.
        var method = owner.GetType().GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (method is null || method.ReturnType != typeof(void)) return null;
        return (Action)Delegate.CreateDelegate(typeof(Action), owner, method);
    }

    /// <summary>
    /// A null name cancels every call of this owner.
    /// </summary>
    public void Cancel(Behaviour owner, string? name)
    {
        foreach (var e in _entries)
        {
            if (e.Owner == owner && (name is null || e.Name == name)) e.Cancelled = true;
        }
    }

    public bool IsPending(Behaviour owner, string? name)
    {
        foreach (var e in _entries)
        {
            if (!e.Cancelled && e.Owner == owner && (name is null || e.Name == name)) return true;
        }
        return false;
    }

    /// <summary>Runs the calls that are due, in the order they were scheduled.</summary>
    public void Tick()
    {
        // Fixed before the loop, so a call added by a running call waits for the next Tick, even
        // with delay 0.
        int count = _entries.Count;
        for (int i = 0; i < count; i++)
        {
            var e = _entries[i];
            if (e.Cancelled || e.Owner.IsDestroyed || _clock.GameTime < e.Due - 1e-9) continue;
            // Steps from the old due time, so lateness does not add up: due 1.0, repeat 0.25, run
            // at 1.6 gives 1.25, and later Ticks catch up one call each.
            if (e.Repeat > 0f) e.Due += e.Repeat;
            else e.Cancelled = true;
            try { e.Call(); }
            catch (Exception ex) { Lifecycle.Report(e.Owner, e.Name, ex); }
        }
        _entries.RemoveAll(static e => e.Cancelled || e.Owner.IsDestroyed);
    }

    public void Clear() => _entries.Clear();
}
