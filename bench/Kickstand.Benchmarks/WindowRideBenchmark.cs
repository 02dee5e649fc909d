using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Game.Level;
using Kickstand.Game.Scenes;

namespace Kickstand.Benchmarks;

/// <summary>
/// Level 6 ridden by the autopilot in a real window (needs a display; run under xvfb-run), the game stepped by a
/// fixed 1/60 s a frame: the bytes a steady riding frame allocates, all of it and the 3D pass alone.
/// </summary>
public static class WindowRideBenchmark
{
    private const int Level = 6;
    private const int Frames = 600;

    public static void Run()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("needs a display: run under xvfb-run -a -s \"-screen 0 1280x720x24\"");
            return;
        }
        StoredSettings.Store = new MemorySettingsStore();
        GameRandom.Seed(1);
        GameReset.ToProgramStart();
        using var runtime = EngineSetup.Create(headless: false, new WindowOptions { Uncapped = true });
        GameLaunch.Bot = true;
        GameLaunch.RegisterScenes(runtime.Scenes);
        runtime.Scenes.LoadNow(SceneNames.Airport, new LevelEntry(Level));
        for (int i = 0; i < 300; i++) runtime.RunFrame();

        var render = runtime.GetSystem<RenderSystem>()!;
        long before3D = render.BytesAllocated;
        long bytes = Measure.AllocatedBytes(Frames, runtime.RunFrame);
        long bytes3D = render.BytesAllocated - before3D;

        Measure.Report($"bytes allocated over {Frames} window riding frames", $"{bytes}");
        Measure.Report($"of them in the 3D pass", $"{bytes3D}");
    }
}
