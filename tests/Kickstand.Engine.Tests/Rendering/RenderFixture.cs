/*
 * Gives rendering tests an engine without a graphics card. RenderFixture registers a RenderSystem
 * whose backend is a RecordingBackend, and tests add cameras and boxes, run frames and read what
 * was recorded. Within a frame, BeginFrame empties the lists of the last one, ClearCamera opens a
 * pass and Draw adds to the newest pass. Dispose puts back the static render state so that one
 * test does not colour the next.
 */
using System.Numerics;

namespace Kickstand.Engine.Tests.Rendering;

/// <summary>Records what the render system hands to its backend, frame by frame.</summary>
internal sealed class RecordingBackend : IRenderBackend
{
    /// <summary>
    /// The field of view is stored by value because Camera is a live object whose setting may
    /// change after the pass.
    /// </summary>
    public readonly List<(Camera Camera, float FieldOfView, List<DrawItem> Draws)> Passes = new();
    /// <summary>
    /// Capture scales and paths are not cleared between frames, so a test can compare several
    /// frames in a row.
    /// </summary>
    public readonly List<int> CaptureScales = new();
    public readonly List<string?> CapturePaths = new();

    /// <summary>Every call of the frame by name, with whatever else tests add to it.</summary>
    public readonly List<string> Calls = new();

    public void BeginFrame(int width, int height, int captureScale, float renderScale)
    {
        Passes.Clear();
        // The list is emptied, not replaced, so a painter that was handed the same list keeps
        // writing into the one being read.
        Calls.Clear();
        Calls.Add("begin frame");
        CaptureScales.Add(captureScale);
    }

    public void ClearCamera(in CameraView view, FrameLighting lighting, bool skyBehind)
    {
        Passes.Add((view.Camera, view.Camera.FieldOfView, new List<DrawItem>()));
        Calls.Add($"clear {view.Camera.Name}{(skyBehind ? " sky behind" : "")}");
    }

    public void BeginDraws(in CameraView view, FrameLighting lighting) => Calls.Add($"draw {view.Camera.Name}");
    public void Prepare(Mesh mesh) => Calls.Add($"prepare {mesh.Name}");
    /// <summary>
    /// Relies on ClearCamera having opened a pass for this camera; with no pass the index would
    /// throw.
    /// </summary>
    public void Draw(in DrawItem item) => Passes[^1].Draws.Add(item);
    public void EndCamera() { }
    public void EndScene() => Calls.Add("end scene");

    public string? EndFrame(string? capturePath)
    {
        CapturePaths.Add(capturePath);
        return null;
    }

    public void ReleaseUnused() { }
    public void Shutdown() { }

    /// <summary>Names of the objects drawn by the only camera of the last frame, in draw order.</summary>
    public List<string> DrawnNames() => Passes.Single().Draws.Select(d => d.Source.Name).ToList();
}

/// <summary>A headless engine with a render system whose draws are recorded.</summary>
public abstract class RenderFixture : EngineFixture
{
    internal readonly RecordingBackend Backend = new();

    protected RenderFixture()
    {
        Runtime.AddSystem(new RenderSystem(Backend));
    }

    /// <summary>
    /// By default the camera stands 10 m back on -Z and looks along +Z at the origin, which the
    /// distances worked out in the tests build on.
    /// </summary>
    protected static Camera AddCamera(string name = "Main Camera", Vector3? position = null, float yaw = 0f, bool main = true)
    {
        var obj = new SceneObject(name);
        if (main) obj.Tag = Camera.MainCameraTag;
        obj.Transform.Position = position ?? new Vector3(0f, 0f, -10f);
        obj.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        return obj.AddComponent<Camera>();
    }

    /// <summary>
    /// The box mesh is the shared one-metre cube, so a test that needs to alter a mesh must assign
    /// its own.
    /// </summary>
    protected static MeshRenderer AddBox(string name, Vector3 position, Material? material = null)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = Meshes.Box();
        renderer.SharedMaterial = material;
        return renderer;
    }

    /// <summary>
    /// Render settings and shader globals are static and outlive the engine instance, so they are
    /// reset here. A test that sets any other global has to restore it itself.
    /// </summary>
    public override void Dispose()
    {
        RenderSettings.ResetToDefaults();
        foreach (var name in new[] { "_CurvatureX", "_CurvatureY", "_Dist" }) Shader.SetGlobalFloat(name, 0f);
        base.Dispose();
    }
}
