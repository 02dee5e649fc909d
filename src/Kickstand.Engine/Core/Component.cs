namespace Kickstand.Engine;

/// <summary>A piece of behaviour or data attached to a <see cref="Engine.SceneObject"/>.</summary>
public abstract class Component : EngineObject
{
    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    public string Tag
    {
        get => SceneObject.Tag;
        set => SceneObject.Tag = value;
    }

    public bool CompareTag(string tag) => SceneObject.CompareTag(tag);

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class
        => SceneObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => SceneObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInParent<T>(includeInactive);

    public void SendMessage(string methodName, object? argument = null, MessageOptions options = MessageOptions.DontRequireReceiver)
        => SceneObject.SendMessage(methodName, argument, options);

    public void BroadcastMessage(string methodName, object? argument = null, MessageOptions options = MessageOptions.DontRequireReceiver)
        => SceneObject.BroadcastMessage(methodName, argument, options);

    /// <summary>Called once when the component is attached, before any lifecycle hook; engine components set up here.</summary>
    internal virtual void OnAttached() { }

    /// <summary>Called once when the component is destroyed, after its hooks; engine components let go of resources here.</summary>
    internal virtual void OnDetached() { }

    /// <summary>
    /// Copies this component's state from <paramref name="source"/> while a template is instantiated.
    /// The default copies public fields and fields marked <see cref="CopiedAttribute"/>; engine components
    /// with private state override it.
    /// </summary>
    protected internal virtual void CopyFrom(Component source, CloneMap map) => FieldCopier.Copy(source, this, map);

    internal override void DestroyInternal() => Runtime.Current.Destruction.DestroyComponent(this);

    public override string ToString() => $"{GetType().Name}({SceneObject?.Path})";
}

/// <summary>Marks a non-public field whose value a copy made from a template keeps.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CopiedAttribute : Attribute { }

/// <summary>Marks a public field that a copy made from a template starts fresh instead of copying.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute { }
