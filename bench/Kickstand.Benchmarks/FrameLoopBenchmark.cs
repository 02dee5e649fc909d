using Kickstand.Engine;

namespace Kickstand.Benchmarks;

/// <summary>Frame-loop overhead with 10,000 objects whose component updates do nothing, and allocations of steady frames.</summary>
public static class FrameLoopBenchmark
{
    private sealed class Idle : Behaviour
    {
        protected override void Update() { }
    }

    public static void Run()
    {
        StoredSettings.Store = new MemorySettingsStore();
        using var runtime = new Runtime(new HeadlessHost());
        runtime.Scenes.Register("Bench", () =>
        {
            for (int i = 0; i < 10_000; i++) new SceneObject($"O{i}").AddComponent<Idle>();
        });
        runtime.Scenes.LoadNow("Bench");
        runtime.Run(120);

        double empty;
        using (var bare = new Runtime(new HeadlessHost()))
        {
            bare.Scenes.Register("Empty", () => { });
            bare.Scenes.LoadNow("Empty");
            empty = Measure.MedianMs(2000, bare.RunFrame, warmup: 200);
        }
        // The bare runtime above replaced the current one; make the bench runtime current again.
        using var again = new Runtime(new HeadlessHost());
        again.Scenes.Register("Bench", () =>
        {
            for (int i = 0; i < 10_000; i++) new SceneObject($"O{i}").AddComponent<Idle>();
        });
        again.Scenes.LoadNow("Bench");
        double full = Measure.MedianMs(2000, again.RunFrame, warmup: 200);
        long bytes = Measure.AllocatedBytes(1000, again.RunFrame);

        Measure.Report("empty frame, median", $"{empty * 1000:F1} µs");
        Measure.Report("10,000 objects with an empty update, frame median", $"{full * 1000:F1} µs");
        Measure.Report("bytes allocated over 1,000 steady frames", $"{bytes}");
    }
}
