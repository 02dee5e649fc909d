using System.Runtime.CompilerServices;

namespace Kickstand.Engine;

/// <summary>The cameras, lights and renderers live in one runtime; components join in their activation hooks.</summary>
internal sealed class RenderWorld
{
    private static readonly ConditionalWeakTable<Runtime, RenderWorld> Worlds = new();
    private static Runtime? _lastRuntime;
    private static RenderWorld? _lastWorld;

    /// <summary>Cameras that are live (enabled on an active object, activation hooks run).</summary>
    public readonly List<Camera> Cameras = new();

    /// <summary>Every camera of the scenes, live or not yet: the main-camera lookup works while a scene is being built.</summary>
    public readonly List<Camera> AttachedCameras = new();
    public readonly List<Light> Lights = new();
    private Renderer[] _renderers = new Renderer[64];

    /// <summary>Renderers enabled since the render system last looked: their meshes go to the graphics card before they are seen.</summary>
    public readonly List<Renderer> Joined = new();

    public int RendererCount { get; private set; }

    public Renderer RendererAt(int index) => _renderers[index];

    public static RenderWorld Current => For(Runtime.Current);

    public static RenderWorld For(Runtime runtime)
    {
        if (ReferenceEquals(runtime, _lastRuntime)) return _lastWorld!;
        var world = Worlds.GetValue(runtime, static _ => new RenderWorld());
        _lastRuntime = runtime;
        _lastWorld = world;
        return world;
    }

    public void Add(Renderer renderer)
    {
        if (renderer.WorldSlot >= 0) return;
        if (RendererCount == _renderers.Length) Array.Resize(ref _renderers, RendererCount * 2);
        renderer.WorldSlot = RendererCount;
        _renderers[RendererCount++] = renderer;
        Joined.Add(renderer);
    }

    public void Remove(Renderer renderer)
    {
        int slot = renderer.WorldSlot;
        if (slot < 0) return;
        var last = _renderers[--RendererCount];
        _renderers[slot] = last;
        last.WorldSlot = slot;
        _renderers[RendererCount] = null!;
        renderer.WorldSlot = -1;
    }
}
