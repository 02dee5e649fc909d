/*
 * Keeps the scene objects in a sparse list and answers lookups by scanning it from the front, so
 * the earliest created match wins. Each object stores its own slot, which lets Remove clear its
 * entry without a search. Removal leaves a null hole, so the loops here test for null, until
 * Compact closes the holes and MoveSlot updates the stored slots.
 */
namespace Kickstand.Engine;

/// <summary>Every live scene object in creation order, for lookups by name, tag and component type.</summary>
internal sealed class ObjectRegistry
{
    private readonly SparseList<SceneObject> _objects = new();
    /// <summary>
    /// Without this update after compaction, an object's slot would point at another entry and
    /// Remove would clear the wrong one.
    /// </summary>
    private static readonly Action<SceneObject, int> MoveSlot = static (o, slot) => o.RegistrySlot = slot;

    public void Add(SceneObject obj) => obj.RegistrySlot = _objects.Add(obj);

    public void Remove(SceneObject obj)
    {
        // A negative slot means not registered, so removing an object twice does nothing.
        if (obj.RegistrySlot < 0) return;
        _objects.RemoveAt(obj.RegistrySlot);
        obj.RegistrySlot = -1;
    }

    /// <summary>Closes the holes left by destroyed objects; called between frames.</summary>
    public void Compact() => _objects.Compact(MoveSlot);

    public int Count
    {
        get
        {
            // The list's own Count includes holes, so live entries are counted one by one.
            int n = 0;
            for (int i = 0; i < _objects.Count; i++) if (_objects[i] is not null) n++;
            return n;
        }
    }

    /// <summary>A copy of the live objects, safe to walk while objects are created or destroyed.</summary>
    public List<SceneObject> Snapshot()
    {
        var list = new List<SceneObject>(_objects.Count);
        for (int i = 0; i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (o is not null && !o.IsDestroyed) list.Add(o);
        }
        return list;
    }

    public SceneObject? FindByName(string name)
    {
        if (name.Contains('/'))
        {
            // The leading slash is optional. "/Root/Child/Leaf" splits into "Root" and
            // "Child/Leaf", and the second part is resolved from the root's transform; "/Root"
            // gives one part and means the root itself.
            var parts = name.TrimStart('/').Split('/', 2);
            for (int i = 0; i < _objects.Count; i++)
            {
                var o = _objects[i];
                if (o is null || o.Transform.Parent is not null || o.Name != parts[0] || !o.ActiveInHierarchy) continue;
                var hit = parts.Length == 1 ? o.Transform : o.Transform.Find(parts[1]);
                // A miss does not end the search, as another root of the same name may contain the
                // path.
                if (hit is not null && hit.SceneObject.ActiveInHierarchy) return hit.SceneObject;
            }
            return null;
        }
        // A name without a slash matches at any depth, not just among roots.
        for (int i = 0; i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (o is not null && o.ActiveInHierarchy && !o.IsDestroyed && o.Name == name) return o;
        }
        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        for (int i = 0; i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (o is not null && o.ActiveInHierarchy && !o.IsDestroyed && o.Tag == tag) return o;
        }
        return null;
    }

    /// <summary>
    /// Gives an empty array, not null, when nothing matches.
    /// </summary>
    public SceneObject[] FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        for (int i = 0; i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (o is not null && o.ActiveInHierarchy && !o.IsDestroyed && o.Tag == tag) list.Add(o);
        }
        return list.ToArray();
    }

    public T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        for (int i = 0; i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (o is null || o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchy)) continue;
            foreach (var c in o.Components)
            {
                // Without includeInactive a disabled behaviour is skipped too; components that are
                // not behaviours have no such switch and pass. T may be an interface, since the
                // test is on the component's runtime type.
                if (c is T match && !c.IsDestroyed && (includeInactive || c is not Behaviour { Enabled: false })) return match;
            }
        }
        return null;
    }

    public T[] FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        for (int i = 0; i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (o is null || o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchy)) continue;
            foreach (var c in o.Components)
            {
                // Same filter as in FindObjectOfType, but an object with two matching components
                // contributes both.
                if (c is T match && !c.IsDestroyed && (includeInactive || c is not Behaviour { Enabled: false })) list.Add(match);
            }
        }
        return list.ToArray();
    }

    public void Clear() => _objects.Clear();
}
