namespace Kickstand.Engine;

/// <summary>
/// Finds the running engine's system of one kind for a static facade, remembering it until the runtime
/// changes. A runtime assembled without that system (a bare test runtime) gets a headless one on first use.
/// </summary>
internal sealed class CurrentSystem<T> where T : EngineSystem
{
    private readonly Func<T> _createHeadless;
    private Runtime? _owner;
    private T? _system;

    public CurrentSystem(Func<T> createHeadless) => _createHeadless = createHeadless;

    public T Get()
    {
        var runtime = Runtime.Current;
        if (ReferenceEquals(runtime, _owner) && _system is not null) return _system;
        _system = runtime.GetSystem<T>() ?? runtime.AddSystem(_createHeadless());
        _owner = runtime;
        return _system;
    }
}
