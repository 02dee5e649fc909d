namespace Kickstand.Engine;

/// <summary>
/// Anything that lives in a scene and can be destroyed: scene objects and their components.
/// A reference to a destroyed object stays valid in C#; test it with <see cref="EngineObjectExtensions.IsAlive"/>.
/// </summary>
public abstract class EngineObject
{
    private static int _nextId;

    protected EngineObject() => InstanceId = Interlocked.Increment(ref _nextId);

    public int InstanceId { get; }

    /// <summary>True once the object has been destroyed (at the end of the frame, or at once).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Set when <see cref="Destroy"/> has been asked but the frame has not ended yet.</summary>
    internal bool DestroyPending { get; set; }

    /// <summary>Destroys the object at the end of this frame, or after <paramref name="delaySeconds"/> of game time.</summary>
    public static void Destroy(EngineObject? target, float delaySeconds = 0f)
    {
        if (!target.IsAlive()) return;
        Runtime.Current.Destruction.Schedule(target!, delaySeconds);
    }

    /// <summary>Destroys the object now: its hooks run before this call returns.</summary>
    public static void DestroyImmediate(EngineObject? target)
    {
        if (!target.IsAlive()) return;
        Runtime.Current.Destruction.DestroyNow(target!);
    }

    /// <summary>Copies a template (or any live object) into the active scene, components and all.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : EngineObject
        => Runtime.Current.Instantiator.Instantiate(original, parent, null, null);

    public static T Instantiate<T>(T original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
        where T : EngineObject
        => Runtime.Current.Instantiator.Instantiate(original, parent, position, rotation);

    internal abstract void DestroyInternal();
}

public static class EngineObjectExtensions
{
    /// <summary>Null-safe liveness test: false for null and for destroyed objects.</summary>
    public static bool IsAlive(this EngineObject? obj) => obj is not null && !obj.IsDestroyed;
}
