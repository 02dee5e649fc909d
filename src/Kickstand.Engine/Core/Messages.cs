/*
 * Delivers a message by finding a method of the given name on an object's behaviours and invoking
 * it by reflection. Send checks the target and picks the reach, Deliver handles one object and
 * DeliverDown repeats that through the active subtree. Resolve picks the overload that fits the
 * argument. The received flag travels back up to Send, which logs an error if a receiver was
 * required and none was found.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Kickstand.Engine;

public enum MessageOptions { DontRequireReceiver, RequireReceiver }

internal enum MessageReach { Self, Descendants }

/// <summary>
/// Calls methods by name on an object's components. Lookups are cached per type and name; a method
/// with no parameter accepts a message with or without an argument.
/// </summary>
internal static class Messages
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Cache = new();
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;

    public static void Send(SceneObject target, string methodName, object? argument, MessageOptions options, MessageReach reach)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy) return;
        bool received = reach == MessageReach.Self ? Deliver(target, methodName, argument) : DeliverDown(target, methodName, argument);
        if (!received && options == MessageOptions.RequireReceiver)
        {
            Log.Error($"{target.Path}: message '{methodName}' has no receiver");
        }
    }

    private static bool DeliverDown(SceneObject obj, string name, object? argument)
    {
        bool received = Deliver(obj, name, argument);
        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            // The compound assignment does not short-circuit, so children still get the message
            // after an earlier receiver was found. Activity is read only now, as a previous
            // receiver may have switched this child off.
            if (child.ActiveInHierarchy) received |= DeliverDown(child, name, argument);
        }
        return received;
    }

    private static bool Deliver(SceneObject obj, string name, object? argument)
    {
        bool received = false;
        // A receiver may add or remove components; walk a copy.
        var components = obj.Components.ToArray();
        foreach (var component in components)
        {
            // A component destroyed by an earlier receiver is still in the copied array, hence the
            // check.
            if (component is not Behaviour behaviour || component.IsDestroyed) continue;
            var method = Resolve(component.GetType(), name, argument);
            if (method is null) continue;
            // Set before the call, so a method that throws still counts as a receiver.
            received = true;
            try
            {
                method.Invoke(component, method.GetParameters().Length == 0 ? null : new[] { argument });
            }
            catch (TargetInvocationException ex)
            {
                // Reflection wraps what the method threw; the inner exception is the one worth
                // logging. The remaining components still get the message.
                Lifecycle.Report(behaviour, name, ex.InnerException ?? ex);
            }
        }
        return received;
    }

    private static MethodInfo? Resolve(Type type, string name, object? argument)
    {
        var candidates = Cache.GetOrAdd((type, name), static key =>
            key.Item1.GetMethods(Flags).Where(m => m.Name == key.Item2 && m.GetParameters().Length <= 1 && !m.IsGenericMethod).ToArray());
        MethodInfo? noArgs = null;
        foreach (var m in candidates)
        {
            var parameters = m.GetParameters();
            if (parameters.Length == 0) { noArgs ??= m; continue; }
            var p = parameters[0].ParameterType;
            // A fitting one-parameter method wins over a parameterless one. For the argument 5, an
            // overload taking string is passed over and one taking int is returned. For null,
            // string or a nullable value type fits but int does not, so the parameterless method
            // is the fallback.
            if (argument is null ? !p.IsValueType || Nullable.GetUnderlyingType(p) is not null : p.IsInstanceOfType(argument)) return m;
        }
        return noArgs;
    }
}
