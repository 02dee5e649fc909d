using Kickstand.Engine;
using Kickstand.Game.Riding;
using Kickstand.Samples;

namespace Kickstand.Benchmarks;

/// <summary>
/// Cost and allocations of riding frames on the demo strip: the bike flat out, over the kicker and leaning in the
/// air, the rider posed, the camera following; then the frames after it hits the crate, with the ragdoll loose.
/// </summary>
public static class RidingBenchmark
{
    public static void Run()
    {
        StoredSettings.Store = new MemorySettingsStore();
        using var runtime = EngineSetup.Create(headless: true);
        DemoScenes.Register(runtime.Scenes);
        runtime.Scenes.LoadNow(DemoScenes.Riding);
        var bike = SceneObject.FindObjectOfType<bikeController>()!;

        for (int i = 0; i < 60; i++) runtime.RunFrame();
        Measure.Report("riding frames (run-up, kicker, jump), bytes per frame", $"{Measure.AllocatedBytes(240, runtime.RunFrame) / 240.0:0.0} B");
        Measure.Report("riding frame (median)", $"{Measure.MedianMs(60, runtime.RunFrame, warmup: 0):0.000} ms");

        while (!bike.RagdollObject!.ActiveSelf) runtime.RunFrame();
        for (int i = 0; i < 5; i++) runtime.RunFrame();
        Measure.Report("frame with the ragdoll loose (median)", $"{Measure.MedianMs(60, runtime.RunFrame, warmup: 0):0.000} ms");
    }
}
