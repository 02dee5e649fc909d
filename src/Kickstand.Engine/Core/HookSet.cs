using System.Collections.Concurrent;
using System.Reflection;

namespace Kickstand.Engine;

/// <summary>Which lifecycle hooks a behaviour type overrides, found once per type by reflection.</summary>
internal sealed class HookSet
{
    private static readonly ConcurrentDictionary<Type, HookSet> Cache = new();

    public bool Update { get; private init; }
    public bool FixedUpdate { get; private init; }
    public bool LateUpdate { get; private init; }
    public bool OnGUI { get; private init; }

    public static HookSet For(Type type) => Cache.GetOrAdd(type, static t => new HookSet
    {
        Update = Overrides(t, nameof(Behaviour.Update)),
        FixedUpdate = Overrides(t, nameof(Behaviour.FixedUpdate)),
        LateUpdate = Overrides(t, nameof(Behaviour.LateUpdate)),
        OnGUI = Overrides(t, nameof(Behaviour.OnGUI)),
    });

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return method is not null && method.DeclaringType != typeof(Behaviour);
    }
}

/// <summary>The per-frame lists a live behaviour can be in; the value is its index in <see cref="Behaviour.UpdateSlots"/>.</summary>
internal enum UpdateList { Update = 0, FixedUpdate = 1, LateUpdate = 2, OnGUI = 3 }
