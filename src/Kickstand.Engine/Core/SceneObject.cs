using System.Runtime.CompilerServices;

namespace Kickstand.Engine;

/// <summary>
/// An object of a scene: a name, a tag, an active flag, a transform and the components attached to it.
/// Objects made with <see cref="CreateTemplate"/> stay outside every scene and only serve as originals
/// for <see cref="EngineObject.Instantiate{T}(T, Transform?)"/>.
/// </summary>
public sealed class SceneObject : EngineObject
{
    internal readonly List<Component> Components = new(4);
    private bool _activeSelf = true;
    internal int RegistrySlot = -1;
    internal Scene? HomeScene;

    /// <summary>Creates an active object at the root of the active scene.</summary>
    public SceneObject(string name = "Object") : this(name, template: false) { }

    private SceneObject(string name, bool template)
    {
        Name = name;
        IsTemplate = template;
        Transform = new Transform { SceneObject = this };
        Components.Add(Transform);
        if (!template)
        {
            var runtime = Runtime.Current;
            HomeScene = runtime.Scenes.ActiveScene;
            runtime.Registry.Add(this);
            ActiveInHierarchy = true;
        }
    }

    /// <summary>Creates an object that belongs to no scene: its components never run, it is only copied.</summary>
    public static SceneObject CreateTemplate(string name) => new(name, template: true);

    /// <summary>Creates a child of the same kind (scene object or template) at this object's origin.</summary>
    public SceneObject CreateChild(string name)
    {
        var child = new SceneObject(name, IsTemplate);
        child.Transform.SetParent(Transform, worldPositionStays: false);
        return child;
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public bool IsTemplate { get; }

    /// <summary>The scene this object's root belongs to; null for templates.</summary>
    public Scene? Scene => Transform.Root.SceneObject.HomeScene;

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every parent active; always false for templates.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        RefreshActivation();
    }

    /// <summary>Recomputes active-in-hierarchy for this subtree and runs the activation hooks that change.</summary>
    internal void RefreshActivation()
    {
        var parent = Transform.Parent;
        bool shouldBeActive = !IsTemplate && !IsDestroyed && _activeSelf && (parent is null || parent.SceneObject.ActiveInHierarchy);
        if (shouldBeActive == ActiveInHierarchy)
        {
            return;
        }
        ActiveInHierarchy = shouldBeActive;
        var lifecycle = Runtime.Current.Lifecycle;
        if (shouldBeActive)
        {
            // Parents wake before children, as a scene is read top-down.
            lifecycle.ObjectActivated(this);
            for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).SceneObject.RefreshActivation();
        }
        else
        {
            for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).SceneObject.RefreshActivation();
            lifecycle.ObjectDeactivated(this);
        }
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new() => (T)AttachComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(Transform) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} cannot be added as a component", nameof(type));
        return AttachComponent((Component)Activator.CreateInstance(type)!);
    }

    internal Component AttachComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add {component.GetType().Name} to destroyed object '{Name}'");
        component.SceneObject = this;
        Components.Add(component);
        component.OnAttached();
        if (!IsTemplate) Runtime.Current.Lifecycle.ComponentAdded(component);
        return component;
    }

    internal void DetachComponent(Component component) => Components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        var list = Components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is T match && !list[i].IsDestroyed) return match;
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in Components)
        {
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        }
        return null;
    }

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    /// <summary>Appends this object's components of type T to <paramref name="results"/> (which is not cleared).</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in Components)
        {
            if (c is T match && !c.IsDestroyed) results.Add(match);
        }
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>First T on this object or below it, depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate) return;
        GetComponents(results);
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>First T on this object or one of its parents, nearest first.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (!includeInactive && !t.SceneObject.ActiveInHierarchy && !IsTemplate) continue;
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    // ---- messages by name ----

    /// <summary>Calls the method of that name on every component of this object that has one.</summary>
    public void SendMessage(string methodName, object? argument = null, MessageOptions options = MessageOptions.DontRequireReceiver)
        => Messages.Send(this, methodName, argument, options, MessageReach.Self);

    /// <summary>Calls the method of that name on this object and all its active descendants.</summary>
    public void BroadcastMessage(string methodName, object? argument = null, MessageOptions options = MessageOptions.DontRequireReceiver)
        => Messages.Send(this, methodName, argument, options, MessageReach.Descendants);

    // ---- lookups over the loaded scenes (active objects only) ----

    /// <summary>The first active object with that name; a name with '/' is a path from a root object.</summary>
    public static SceneObject? Find(string name) => Runtime.Current.Registry.FindByName(name);

    public static SceneObject? FindWithTag(string tag) => Runtime.Current.Registry.FindWithTag(tag);

    public static SceneObject[] FindAllWithTag(string tag) => Runtime.Current.Registry.FindAllWithTag(tag);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
        => Runtime.Current.Registry.FindObjectOfType<T>(includeInactive);

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
        => Runtime.Current.Registry.FindObjectsOfType<T>(includeInactive);

    /// <summary>Keeps this object's root alive when another scene is loaded.</summary>
    public void KeepAcrossScenes() => Runtime.Current.Scenes.MarkPersistent(Transform.Root.SceneObject);

    /// <summary>"Root/Child/Grandchild", used in log lines.</summary>
    public string Path => Transform.Parent is null ? Name : Transform.Parent.SceneObject.Path + "/" + Name;

    public override string ToString() => $"SceneObject({Path})";

    internal override void DestroyInternal() => Runtime.Current.Destruction.DestroyObjectTree(this);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void MarkInactiveForDestruction() => ActiveInHierarchy = false;
}
