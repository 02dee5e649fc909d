/*
 * Runs its scenes one after another in a single window and a single engine instance. The scenes
 * are registered by name first; FrameMs then loads one, warms it up and returns its median frame,
 * and the report is printed only after the last scene is timed. Order matters, because the
 * allocation count uses whichever scene is loaded at that moment. On Linux without a DISPLAY the
 * run ends before settings or engine are touched.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Samples;

namespace Kickstand.Benchmarks;

/// <summary>
/// Frame times in a real window (needs a display; run under xvfb-run): an empty frame, a camera drawing only
/// its sky, the render demo, and 300 boxes sharing one mesh; plus the bytes a steady demo frame allocates.
/// </summary>
public static class RenderBenchmark
{
    private const int Samples = 300;

    public static void Run()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("needs a display: run under xvfb-run -a -s \"-screen 0 1280x720x24\"");
            return;
        }
        StoredSettings.Store = new MemorySettingsStore();
        using var runtime = EngineSetup.Create(headless: false);
        App.TargetFrameRate = 100_000; // do not wait for the display
        runtime.Scenes.Register("Empty", static () => { });
        runtime.Scenes.Register("Sky", static () => new SceneObject("Camera").AddComponent<Camera>());
        runtime.Scenes.Register("Boxes", BuildBoxes);
        DemoScenes.Register(runtime.Scenes);

        double empty = FrameMs(runtime, "Empty");
        double sky = FrameMs(runtime, "Sky");
        double demo = FrameMs(runtime, DemoScenes.Render);
        // Counts the demo's frames only because the demo is still loaded; FrameMs has just run 360
        // of them, so loading costs are behind it.
        long bytes = Measure.AllocatedBytes(Samples, runtime.RunFrame);
        double boxes = FrameMs(runtime, "Boxes");

        Measure.Report($"window {Screen.Width} × {Screen.Height}, empty frame, median", $"{empty:F3} ms");
        Measure.Report("camera drawing its sky only, median", $"{sky:F3} ms");
        Measure.Report("render demo, median", $"{demo:F3} ms");
        Measure.Report("render demo / empty frame", $"{demo / empty:F2}");
        Measure.Report($"bytes allocated over {Samples} steady demo frames", $"{bytes}");
        Measure.Report("300 lit boxes sharing one mesh, median", $"{boxes:F3} ms");
    }

    private static double FrameMs(Runtime runtime, string scene)
    {
        runtime.Scenes.LoadNow(scene);
        return Measure.MedianMs(Samples, runtime.RunFrame, warmup: 60);
    }

    /// <summary>
    /// Lays the boxes out in 20 columns and 15 rows, using integer division for the row. Box 299
    /// has column 19, row 14 and depth 5, which puts it at (13.5, 12.8, 5), in front of the camera
    /// at z = -22.
    /// </summary>
    private static void BuildBoxes()
    {
        var camera = new SceneObject("Camera");
        camera.Transform.Position = new Vector3(0f, 4f, -22f);
        camera.AddComponent<Camera>();
        new SceneObject("Sun").AddComponent<Light>().Transform.EulerAngles = new Vector3(50f, 30f, 0f);
        var material = new Material(Shader.Lit) { Color = Color.FromHex("#D49A4E") };
        for (int i = 0; i < 300; i++)
        {
            var box = new SceneObject($"Box{i}");
            box.Transform.Position = new Vector3(i % 20 * 1.5f - 15f, i / 20 * 1.2f - 4f, i % 7);
            var renderer = box.AddComponent<MeshRenderer>();
            renderer.Mesh = Meshes.Box();
            renderer.SharedMaterial = material;
        }
    }
}
