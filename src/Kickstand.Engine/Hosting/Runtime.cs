/*
 * Owns the engine's parts and drives them frame by frame. Run repeats RunFrame until a quit or the
 * frame limit, and RunFrame interleaves the system phases with component hooks, scheduled calls
 * and sequences in a fixed order. The constructor makes the instance the process-wide current one,
 * which static code reaches through Current, and Dispose withdraws it. Systems are stored in the
 * order added, which is also their calling order.
 */
namespace Kickstand.Engine;

/// <summary>
/// One running engine: the clocks, the objects and their components, the scenes and the systems,
/// and the frame loop that drives them. There is one current runtime per process (tests make a fresh one each).
/// </summary>
public sealed class Runtime : IDisposable
{
    private static Runtime? _current;
    private readonly List<EngineSystem> _systems = new();
    private bool _quitRequested;
    private bool _disposed;

    public Runtime(IHost host)
    {
        Host = host;
        Clock = new Clock();
        Lifecycle = new Lifecycle();
        Registry = new ObjectRegistry();
        Sequences = new SequenceRunner(Clock);
        Scheduler = new Scheduler(Clock);
        Destruction = new Destruction(this);
        Instantiator = new Instantiator(Lifecycle);
        // Set before SceneManager is built, so Current already resolves to this runtime inside
        // that constructor. A later Runtime simply takes the place over.
        _current = this;
        Scenes = new SceneManager(this);
    }

    /// <summary>The running engine.</summary>
    public static Runtime Current => _current ?? throw new InvalidOperationException("No engine is running");

    public static bool IsRunning => _current is not null;

    public IHost Host { get; }
    public Clock Clock { get; }
    public SceneManager Scenes { get; }
    internal Lifecycle Lifecycle { get; }
    internal ObjectRegistry Registry { get; }
    internal SequenceRunner Sequences { get; }
    internal Scheduler Scheduler { get; }
    internal Destruction Destruction { get; }
    internal Instantiator Instantiator { get; }

    public bool QuitRequested => _quitRequested || Host.CloseRequested;

    /// <summary>Ends the loop after the current frame.</summary>
    public void RequestQuit() => _quitRequested = true;

    /// <summary>
    /// Sets the back reference before the system joins the list, so its first hook can already use
    /// Runtime.
    /// </summary>
    public T AddSystem<T>(T system) where T : EngineSystem
    {
        system.Runtime = this;
        _systems.Add(system);
        return system;
    }

    public IReadOnlyList<EngineSystem> Systems => _systems;

    /// <summary>
    /// Returns the first added system that is a T or derives from it. CurrentSystem relies on null
    /// to know it must add a headless one.
    /// </summary>
    public T? GetSystem<T>() where T : EngineSystem
    {
        foreach (var s in _systems)
        {
            if (s is T match) return match;
        }
        return null;
    }

    /// <summary>Runs frames until quit or until <paramref name="maxFrames"/> have run; returns the frames run.</summary>
    public int Run(int? maxFrames = null)
    {
        int frames = 0;
        // Quit is tested only between frames, so a frame in progress always completes; a limit of
        // 0 runs none.
        while (!QuitRequested && (maxFrames is null || frames < maxFrames))
        {
            RunFrame();
            frames++;
        }
        return frames;
    }

    /// <summary>One whole frame.</summary>
    public void RunFrame()
    {
        Clock.BeginFrame(Host.NextFrameTime());
        ForEachSystem(static s => s.BeginFrame());

        Lifecycle.RunPendingStarts();
        int steps = Clock.TakeFixedSteps();
        // With zero steps the loop is skipped. Components run before the systems in each step, and
        // InFixedStep is true only for those two.
        for (int i = 0; i < steps; i++)
        {
            Clock.InFixedStep = true;
            Lifecycle.RunFixedUpdate();
            for (int s = 0; s < _systems.Count; s++) Guard(_systems[s], Clock.FixedStep);
            Clock.InFixedStep = false;
            Clock.AdvanceFixed();
            Sequences.ResumeAfterFixedStep();
            Lifecycle.RunPendingStarts();
        }

        ForEachSystem(static s => s.EarlyUpdate());
        Lifecycle.RunPendingStarts();
        Lifecycle.RunUpdate();
        Scheduler.Tick();
        Sequences.ResumeFrame();
        ForEachSystem(static s => s.Update());
        Lifecycle.RunPendingStarts();
        Lifecycle.RunLateUpdate();
        ForEachSystem(static s => s.LateUpdate());
        ForEachSystem(static s => s.Render());
        Sequences.ResumeEndOfFrame();
        ForEachSystem(static s => s.EndFrame());

        // Clean-up waits until the phases are over: queued destruction first, then scene changes,
        // then registry compaction.
        Destruction.Flush();
        Scenes.ProcessPending();
        Registry.Compact();
    }

    /// <summary>Calls every live component's immediate-mode GUI hook; the interface system calls this while drawing.</summary>
    internal void RunGuiHooks() => Lifecycle.RunOnGUI();

    internal void NotifySceneChanged(Scene previous, Scene next)
    {
        foreach (var s in _systems) s.SceneChanged(previous, next);
    }

    private void ForEachSystem(Action<EngineSystem> phase)
    {
        // Indexing with a fresh Count lets a system added during a phase join it; foreach would
        // throw. A failing system is logged and the rest still run.
        for (int i = 0; i < _systems.Count; i++)
        {
            try { phase(_systems[i]); }
            catch (Exception ex) { Log.Error(ex, $"{_systems[i].GetType().Name} failed"); }
        }
    }

    private static void Guard(EngineSystem system, float step)
    {
        try { system.FixedStep(step); }
        catch (Exception ex) { Log.Error(ex, $"{system.GetType().Name} physics step failed"); }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Lifecycle.BroadcastQuit(Registry);
        // As at quitting: every object goes, so deactivation hooks unsubscribe from process-wide events.
        if (_current == this)
        {
            // Skipped when a newer runtime is current, as hooks using Current would reach the
            // wrong one. Only roots are destroyed directly, from a snapshot.
            foreach (var obj in Registry.Snapshot())
            {
                if (obj.Transform.Parent is null) Destruction.DestroyNow(obj);
            }
        }
        foreach (var s in _systems)
        {
            try { s.Shutdown(); }
            catch (Exception ex) { Log.Error(ex, $"{s.GetType().Name} shutdown failed"); }
        }
        Host.Dispose();
        // Cleared last, so shutdown code can still use Current.
        if (_current == this) _current = null;
    }
}
