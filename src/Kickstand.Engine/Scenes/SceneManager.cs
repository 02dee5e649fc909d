namespace Kickstand.Engine;

/// <summary>
/// The registered scenes (the build order) and the loaded one. Loads happen between frames: the old
/// scene's objects are deactivated and destroyed, survivors stay, the level clock restarts and the
/// new scene's builder runs with wake-ups deferred until the whole scene exists. A load may carry an entry (any
/// value the caller hands in); the builder receives it and the loaded scene keeps it.
/// </summary>
public sealed class SceneManager
{
    private readonly Runtime _runtime;
    private readonly List<SceneDefinition> _buildOrder = new();
    private readonly List<SceneLoadOperation> _background = new();
    private SceneDefinition? _requested;
    private object? _requestedEntry;

    internal SceneManager(Runtime runtime)
    {
        _runtime = runtime;
        ActiveScene = new Scene("", -1);
        PersistentScene = new Scene("KeptAcrossScenes", -1);
    }

    public Scene ActiveScene { get; private set; }

    /// <summary>Home of the objects kept across scene loads.</summary>
    public Scene PersistentScene { get; }

    public int SceneCount => _buildOrder.Count;

    public IReadOnlyList<string> SceneNames => _buildOrder.Select(d => d.Name).ToArray();

    /// <summary>Raised after a scene has been built and woken.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Adds a scene at the end of the build order and returns its build index.</summary>
    public int Register(SceneDefinition definition)
    {
        if (Find(definition.Name) is not null) throw new ArgumentException($"A scene named '{definition.Name}' is already registered");
        definition.BuildIndex = _buildOrder.Count;
        _buildOrder.Add(definition);
        return definition.BuildIndex;
    }

    public int Register(string name, Action build) => Register(new SceneDefinition(name, build));

    /// <summary>A scene whose builder receives the entry of each load.</summary>
    public int Register(string name, Action<object?> build) => Register(new SceneDefinition(name, build));

    /// <summary>A scene made ready in <paramref name="steps"/> before <paramref name="build"/> assembles it; both receive the entry of each load.</summary>
    public int Register(string name, Action<object?> build, Func<object?, IReadOnlyList<Action>> steps) => Register(new SceneDefinition(name, build, steps));

    public bool Exists(string name) => Find(name) is not null;

    public string? NameOf(int buildIndex) => buildIndex >= 0 && buildIndex < _buildOrder.Count ? _buildOrder[buildIndex].Name : null;

    private SceneDefinition? Find(string name)
    {
        foreach (var d in _buildOrder)
        {
            if (d.Name == name) return d;
        }
        return null;
    }

    private SceneDefinition? Resolve(string name)
    {
        var definition = Find(name);
        if (definition is null) Log.Error($"No scene named '{name}'; known scenes: {string.Join(", ", SceneNames)}");
        return definition;
    }

    private SceneDefinition? Resolve(int buildIndex)
    {
        if (buildIndex >= 0 && buildIndex < _buildOrder.Count) return _buildOrder[buildIndex];
        Log.Error($"No scene with build index {buildIndex}; there are {_buildOrder.Count}");
        return null;
    }

    /// <summary>Replaces the current scene at the end of this frame.</summary>
    public void Load(string name, object? entry = null) => Request(Resolve(name), entry);

    public void Load(int buildIndex, object? entry = null) => Request(Resolve(buildIndex), entry);

    private void Request(SceneDefinition? definition, object? entry)
    {
        if (definition is null) return;
        (_requested, _requestedEntry) = (definition, entry);
    }

    /// <summary>Starts a background load; null when no such scene is registered.</summary>
    public SceneLoadOperation? LoadAsync(string name, object? entry = null) => StartBackground(Resolve(name), entry);

    public SceneLoadOperation? LoadAsync(int buildIndex, object? entry = null) => StartBackground(Resolve(buildIndex), entry);

    /// <summary>Loads the active scene again in the background, with the entry it was loaded with.</summary>
    public SceneLoadOperation? ReloadAsync() => LoadAsync(ActiveScene.Name, ActiveScene.Entry);

    private SceneLoadOperation? StartBackground(SceneDefinition? definition, object? entry)
    {
        if (definition is null) return null;
        var operation = new SceneLoadOperation(definition, entry);
        if (definition.Steps is not null) operation.Steps = definition.Steps(entry);
        if (definition.Prepare is not null)
        {
            var prepare = definition.Prepare;
            operation.Preparation = Task.Run(prepare);
        }
        _background.Add(operation);
        return operation;
    }

    /// <summary>Builds the scene right now; used at start-up and by tests.</summary>
    public void LoadNow(string name, object? entry = null)
    {
        var definition = Find(name) ?? throw new ArgumentException($"No scene named '{name}'; known scenes: {string.Join(", ", SceneNames)}");
        ReadyAtOnce(definition, entry);
        Activate(definition, entry, prepared: null);
    }

    internal void MarkPersistent(SceneObject root) => root.HomeScene = PersistentScene;

    /// <summary>Between frames: moves background loads on and performs a requested load.</summary>
    internal void ProcessPending()
    {
        for (int i = 0; i < _background.Count; i++)
        {
            var op = _background[i];
            op.FramesWaited++;
            bool prepared = op.Preparation is null ? op.FramesWaited >= 1 : op.Preparation.IsCompleted;
            if (!prepared) { op.Progress = 0.45f; continue; }
            if (op.StepsDone < op.Steps.Count)
            {
                RunStep(op.Definition, op.Steps[op.StepsDone++]);
                op.Progress = 0.9f * op.StepsDone / (op.Steps.Count + 1);
                continue;
            }
            op.Progress = 0.9f;
            if (!op.AllowSceneActivation || op.FramesWaited < 2) continue;
            _background.RemoveAt(i);
            object? data = null;
            if (op.Preparation is not null)
            {
                if (op.Preparation.IsFaulted)
                {
                    Log.Error(op.Preparation.Exception!.GetBaseException(), $"Preparing scene '{op.SceneName}' failed; building it without");
                }
                else
                {
                    data = op.Preparation.Result;
                }
            }
            Activate(op.Definition, op.Entry, data);
            op.Progress = 1f;
            op.IsDone = true;
            op.RaiseCompleted();
            return; // one scene change per frame
        }
        if (_requested is not null)
        {
            var (definition, entry) = (_requested, _requestedEntry);
            (_requested, _requestedEntry) = (null, null);
            ReadyAtOnce(definition, entry);
            Activate(definition, entry, prepared: null);
        }
    }

    /// <summary>A load that does not wait: every step of the scene at once, before it is built.</summary>
    private static void ReadyAtOnce(SceneDefinition definition, object? entry)
    {
        if (definition.Steps is null) return;
        foreach (var step in definition.Steps(entry)) RunStep(definition, step);
    }

    /// <summary>A step that fails is left out: the builder does what it did not.</summary>
    private static void RunStep(SceneDefinition definition, Action step)
    {
        try
        {
            step();
        }
        catch (Exception ex)
        {
            Log.Error(ex, $"A step of making scene '{definition.Name}' ready failed");
        }
    }

    private void Activate(SceneDefinition definition, object? entry, object? prepared)
    {
        var old = ActiveScene;
        foreach (var obj in _runtime.Registry.Snapshot())
        {
            if (obj.Transform.Parent is null && obj.HomeScene != PersistentScene) EngineObject.DestroyImmediate(obj);
        }
        _runtime.Registry.Compact();
        ActiveScene = new Scene(definition.Name, definition.BuildIndex, entry);
        _runtime.Clock.RestartLevelClock();
        _runtime.NotifySceneChanged(old, ActiveScene);

        _runtime.Lifecycle.BeginBatch();
        try
        {
            if (definition.BuildPrepared is not null) definition.BuildPrepared(prepared);
            else if (definition.BuildWithEntry is not null) definition.BuildWithEntry(entry);
            else definition.Build();
        }
        catch (Exception ex)
        {
            Log.Error(ex, $"Building scene '{definition.Name}' failed");
        }
        finally
        {
            _runtime.Lifecycle.EndBatch();
        }
        Log.Info($"Scene '{definition.Name}' loaded");
        SceneLoaded?.Invoke(ActiveScene);
    }
}
