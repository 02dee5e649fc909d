/*
 * Copies field values between two objects, choosing by reflection which fields take part.
 * CopyPlain walks the list that FieldsOf builds and caches per type, with ShouldCopy judging each
 * field. Values pass through the CloneMap on the way, so Instantiator creates and maps the whole
 * tree before it copies any state.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kickstand.Engine;

/// <summary>
/// Copies the configurable state of a component: public fields, fields marked <see cref="CopiedAttribute"/>
/// and the backing fields of public auto-properties. Private working state starts fresh in a copy.
/// </summary>
internal static class FieldCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Cache = new();

    public static void Copy(Component source, Component target, CloneMap map) => CopyPlain(source, target, map);

    /// <summary>
    /// The list comes from the source's runtime type, so the target must be of that type or derive
    /// from it, or SetValue throws.
    /// </summary>
    public static void CopyPlain(object source, object target, CloneMap map)
    {
        foreach (var field in FieldsOf(source.GetType()))
        {
            field.SetValue(target, map.MapValue(field.GetValue(source)));
        }
    }

    private static FieldInfo[] FieldsOf(Type type) => Cache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Reflection does not return a base type's private fields through the derived type, so
        // each level is read separately until an engine base type is reached.
        for (var current = t; current is not null && current != typeof(Component) && current != typeof(Behaviour) && current != typeof(object); current = current.BaseType)
        {
            if (current.Assembly == typeof(Component).Assembly && current.Namespace == typeof(Component).Namespace && IsEngineBase(current)) break;
            foreach (var f in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (ShouldCopy(current, f)) fields.Add(f);
            }
        }
        return fields.ToArray();
    });

    private static bool IsEngineBase(Type t) => t == typeof(Component) || t == typeof(Behaviour);

    private static bool ShouldCopy(Type declaring, FieldInfo field)
    {
        // Exclusion marks are tested first and so win even over a public field.
        if (field.IsDefined(typeof(NotCopiedAttribute)) || field.IsDefined(typeof(NonSerializedAttribute))) return false;
        // Delegates stay behind, even public ones, so the copy does not call the source's
        // subscribers.
        if (typeof(Delegate).IsAssignableFrom(field.FieldType)) return false;
        if (field.IsPublic || field.IsDefined(typeof(CopiedAttribute))) return true;
        if (!field.IsDefined(typeof(CompilerGeneratedAttribute)) || !field.Name.StartsWith('<')) return false;
        // Backing field of an auto-property: copy it when the property can be set from outside.
        var propertyName = field.Name[1..field.Name.IndexOf('>')];
        var property = declaring.GetProperty(propertyName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly);
        // A get-only property or one with a private setter fails here, and its value starts fresh
        // in the copy.
        return property?.SetMethod is { IsPublic: true };
    }
}
