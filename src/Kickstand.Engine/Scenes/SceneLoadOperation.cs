namespace Kickstand.Engine;

/// <summary>
/// A background scene load. Progress climbs to 0.9 while the scene is prepared, step by step for a scene built in
/// steps, and holds there while <see cref="AllowSceneActivation"/> is false; once released the scene replaces the
/// current one at the end of a frame.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(SceneDefinition definition, object? entry)
    {
        Definition = definition;
        Entry = entry;
    }

    internal SceneDefinition Definition { get; }
    internal object? Entry { get; }
    internal Task<object?>? Preparation;
    internal IReadOnlyList<Action> Steps = [];
    internal int StepsDone;
    internal int FramesWaited;

    public bool AllowSceneActivation { get; set; } = true;

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    public string SceneName => Definition.Name;

    /// <summary>Raised on the main thread once the new scene is built.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal void RaiseCompleted() => Completed?.Invoke(this);
}
