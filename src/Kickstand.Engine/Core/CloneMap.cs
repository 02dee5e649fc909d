using System.Collections;

namespace Kickstand.Engine;

/// <summary>
/// While a tree is copied: which copy stands for which original, so references inside the tree point
/// to the copies and references outside it stay as they are.
/// </summary>
public sealed class CloneMap
{
    private readonly Dictionary<EngineObject, EngineObject> _copies = new(ReferenceEqualityComparer.Instance);

    internal void Add(EngineObject original, EngineObject copy) => _copies[original] = copy;

    public T Map<T>(T original) where T : EngineObject
        => _copies.TryGetValue(original, out var copy) ? (T)copy : original;

    /// <summary>
    /// The value a copied field gets: engine objects are mapped, arrays and lists are copied with mapped
    /// elements, serializable plain classes are copied field by field, anything else is shared.
    /// </summary>
    public object? MapValue(object? value)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            case EngineObject engineObject:
                return Map(engineObject);
            case Array array:
            {
                var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (int i = 0; i < array.Length; i++) copy.SetValue(MapValue(array.GetValue(i)), i);
                return copy;
            }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) copy.Add(MapValue(item));
                return copy;
            }
        }
        var type = value.GetType();
        if (type.IsValueType || type.IsPrimitive) return value;
        if (type.IsDefined(typeof(SerializableAttribute), false) && !typeof(Delegate).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) is not null)
        {
            var copy = Activator.CreateInstance(type)!;
            FieldCopier.CopyPlain(value, copy, this);
            return copy;
        }
        return value;
    }
}
