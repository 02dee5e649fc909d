using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// Draws the 3D part of every frame and owns the frame bracket: its Render begins the frame and draws
/// each enabled camera in order of depth (its object's behaviours hear OnPreCull, the camera culls, they
/// hear OnPreRender, it draws); the interface system draws after it; its EndFrame saves a requested
/// screenshot and presents. Headless, the hooks and the culling run (renderers know whether they are visible);
/// nothing is collected or drawn.
/// </summary>
public sealed class RenderSystem : EngineSystem, IScreenCapture
{
    private readonly IRenderBackend _backend;
    private readonly CameraDrawList _drawList = new();
    private readonly FrameLighting _lighting = new();
    private Camera[] _cameraOrder = new Camera[4];
    private (string Path, int Scale)? _requested;
    private string? _capturingTo;

    internal RenderSystem(IRenderBackend backend) => _backend = backend;

    /// <summary>A render system that draws nothing, for headless runs.</summary>
    public static RenderSystem Headless() => new(new NullRenderBackend());

    /// <summary>
    /// Fraction of the window's size the 3D part is drawn at (from 0.5 to 1), stretched over the window before the
    /// interface draws at full size: fewer pixels for a processor-drawn window to fill.
    /// </summary>
    public float RenderScale
    {
        get;
        set => field = float.IsFinite(value) ? Math.Clamp(value, SceneTarget.SmallestScale, 1f) : 1f;
    } = 1f;

    /// <summary>Bytes the 3D passes have allocated so far: benchmarks check that a steady frame adds none.</summary>
    public long BytesAllocated { get; private set; }

    public void CaptureNextFrame(string path, int scale = 1)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        if (scale < 1) throw new ArgumentOutOfRangeException(nameof(scale), scale, "the capture scale is 1 or more");
        _requested = (Path.GetFullPath(path), scale);
    }

    protected internal override void Render()
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        try
        {
            RenderCameras();
        }
        finally
        {
            BytesAllocated += GC.GetAllocatedBytesForCurrentThread() - allocated;
        }
    }

    private void RenderCameras()
    {
        var world = RenderWorld.For(Runtime);
        int capture = 0;
        _capturingTo = null;
        if (_requested is { } request)
        {
            _capturingTo = request.Path;
            capture = request.Scale;
            _requested = null;
        }
        _backend.BeginFrame(Runtime.Host.ScreenWidth, Runtime.Host.ScreenHeight, capture, RenderScale);
        try
        {
            PrepareJoined(world);
            for (int i = 0; i < world.RendererCount; i++) world.RendererAt(i).IsVisible = false;
            if (_backend.Draws) _lighting.Gather(world.Lights);
            var bend = new Vector3(
                Shader.GetGlobalFloat(ShaderProperty.CurvatureX),
                Shader.GetGlobalFloat(ShaderProperty.CurvatureY),
                Shader.GetGlobalFloat(ShaderProperty.Dist));

            int cameras = OrderCameras(world.Cameras);
            bool first = true;
            for (int i = 0; i < cameras; i++)
            {
                var camera = _cameraOrder[i];
                _cameraOrder[i] = null!;
                if (camera.IsActiveAndEnabled && DrawCamera(camera, world, bend, first)) first = false;
            }
        }
        finally
        {
            Camera.Current = null;
            _backend.EndScene();
        }
    }

    protected internal override void EndFrame()
    {
        var path = _capturingTo;
        _capturingTo = null;
        var error = _backend.EndFrame(path);
        if (path is null) return;
        if (error is null) Log.Info($"Screenshot saved to {path}");
        else Log.Warn($"Screenshot {path} not saved: {error}");
    }

    protected internal override void SceneChanged(Scene previous, Scene next)
    {
        RenderSettings.ResetToDefaults();
        _backend.ReleaseUnused();
    }

    protected internal override void Shutdown() => _backend.Shutdown();

    /// <summary>
    /// What renderers enabled since the last frame draw (meshes, text) is built and sent to the graphics card now,
    /// while a scene or a level is being set up, not on the frame a moving camera first sees it: a ride neither
    /// stutters nor allocates for it.
    /// </summary>
    private void PrepareJoined(RenderWorld world)
    {
        if (_backend.Draws)
        {
            foreach (var renderer in world.Joined)
            {
                if (renderer.WorldSlot >= 0) renderer.Prepare(_backend);
            }
        }
        world.Joined.Clear();
    }

    /// <summary>One camera's pass; the first one drawn puts the interface's backdrop canvases behind its objects.</summary>
    private bool DrawCamera(Camera camera, RenderWorld world, Vector3 bend, bool first)
    {
        Camera.Current = camera;
        CallHooks(camera, static b => b.OnPreCull(), nameof(Behaviour.OnPreCull));
        if (!camera.IsActiveAndEnabled) return false;

        var cull = new CameraView(camera, bend);
        bool draws = _backend.Draws;
        if (draws) _drawList.Begin(cull);
        int mask = camera.CullingMask;
        for (int i = 0; i < world.RendererCount; i++)
        {
            var renderer = world.RendererAt(i);
            if ((mask & (1 << (renderer.SceneObject.Layer & 31))) == 0) continue;
            if (!renderer.TryGetWorldSphere(cull, out var centre, out float radius) || !cull.Sees(centre, radius)) continue;
            if (renderer.TryGetWorldBox(out var box) && !cull.Sees(box)) continue;
            renderer.IsVisible = true;
            if (!draws) continue;
            _drawList.BeginRenderer(centre);
            renderer.Collect(cull, _drawList);
        }

        CallHooks(camera, static b => b.OnPreRender(), nameof(Behaviour.OnPreRender));
        if (!draws)
        {
            Camera.Current = null;
            return true;
        }
        _drawList.Sort();
        // The pre-render hooks may change the view (a field of view widened only for culling is put back).
        var view = new CameraView(camera, bend);
        var interfaceSystem = first ? InterfaceSystem.Current : null;
        bool backdrop = interfaceSystem?.GatherBackdrop() == true;
        _backend.ClearCamera(view, _lighting, skyBehind: !backdrop);
        if (backdrop) interfaceSystem!.PaintBackdrop();
        _backend.BeginDraws(view, _lighting);
        for (int i = 0; i < _drawList.Count; i++) _backend.Draw(_drawList[i]);
        _backend.EndCamera();
        Camera.Current = null;
        return true;
    }

    private static void CallHooks(Camera camera, Action<Behaviour> hook, string name)
    {
        var components = camera.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { IsActiveAndEnabled: true } b) Lifecycle.Call(b, hook, name);
        }
    }

    /// <summary>Copies the enabled cameras into <see cref="_cameraOrder"/> sorted by depth, keeping the order of equals.</summary>
    private int OrderCameras(List<Camera> cameras)
    {
        if (_cameraOrder.Length < cameras.Count) _cameraOrder = new Camera[cameras.Count * 2];
        for (int i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            int j = i - 1;
            while (j >= 0 && _cameraOrder[j].Depth > camera.Depth)
            {
                _cameraOrder[j + 1] = _cameraOrder[j];
                j--;
            }
            _cameraOrder[j + 1] = camera;
        }
        return cameras.Count;
    }
}
