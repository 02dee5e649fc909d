/*
 * Compares the frame time of an empty scene with that of 10,000 objects whose updates do nothing,
 * so the difference is the engine's own cost per object. Each measurement gets its own runtime,
 * which is disposed before the next begins.
 */
using Kickstand.Engine;

namespace Kickstand.Benchmarks;

/// <summary>Frame-loop overhead with 10,000 objects whose component updates do nothing, and allocations of steady frames.</summary>
public static class FrameLoopBenchmark
{
    private sealed class Idle : Behaviour
    {
        protected override void Update() { }
    }

    private static double MedianFrameMs(int objects, out long bytesOver1000Frames)
    {
        using var runtime = new Runtime(new HeadlessHost());
        runtime.Scenes.Register("Bench", () =>
        {
            for (int i = 0; i < objects; i++) new SceneObject($"O{i}").AddComponent<Idle>();
        });
        runtime.Scenes.LoadNow("Bench");
        double median = Measure.MedianMs(2000, runtime.RunFrame, warmup: 200);
        // Counted after the timed frames, on the same warmed-up scene, so start-up allocations
        // stay out of the figure.
        bytesOver1000Frames = Measure.AllocatedBytes(1000, runtime.RunFrame);
        return median;
    }

    public static void Run()
    {
        StoredSettings.Store = new MemorySettingsStore();
        double empty = MedianFrameMs(0, out _);
        double full = MedianFrameMs(10_000, out long bytes);
        Measure.Report("empty frame, median", $"{empty * 1000:F1} µs");
        Measure.Report("10,000 objects with an empty update, frame median", $"{full * 1000:F1} µs");
        Measure.Report("bytes allocated over 1,000 steady frames (10,000 objects)", $"{bytes}");
    }
}
