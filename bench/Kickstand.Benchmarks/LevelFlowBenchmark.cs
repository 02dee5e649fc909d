using System.Diagnostics;
using Kickstand.Engine;
using Kickstand.Game.Scenes;
using Kickstand.Game;
using Kickstand.Game.Core;
using Kickstand.Game.Level;
using Kickstand.Game.Riding;

namespace Kickstand.Benchmarks;

/// <summary>
/// The riding scene in one process: resident memory after the autopilot's first ride of level 1 and after 20
/// restarts from the pause panel's button, and how long a restart takes from the button to a bike that answers
/// the keys again (frames and time headless; a window adds the frames' 1/60 s each), and what a racing frame allocates.
/// </summary>
public static class LevelFlowBenchmark
{
    private const int Restarts = 20;
    private const int RideFramesAfterRestart = 240;

    public static void Run()
    {
        StoredSettings.Store = new MemorySettingsStore();
        GameRandom.Seed(7);
        GameReset.ToProgramStart();
        GameLaunch.Bot = true;
        using var runtime = EngineSetup.Create(headless: true);
        GameLaunch.RegisterScenes(runtime.Scenes);
        runtime.Scenes.LoadNow("Airport_1", new LevelEntry(1));

        int frames = 0;
        while (!runtime.QuitRequested && frames < 60 * 120)
        {
            runtime.RunFrame();
            frames++;
        }
        var first = GameLaunch.Outcome();
        Measure.Report("first ride of level 1 (autopilot)", $"{first.Result}, {first.RaceTime:F2} s race, {frames} frames");
        long afterRide = Resident();
        Measure.Report("resident memory after the first ride", $"{afterRide / 1048576.0:F1} MiB");

        // From here on the rider is the benchmark, pressing throttle after each restart.
        GameLaunch.Bot = false;
        var restartFrames = new List<int>();
        var restartMs = new List<double>();
        for (int i = 0; i < Restarts; i++)
        {
            var (count, ms) = Restart(runtime);
            restartFrames.Add(count);
            restartMs.Add(ms);
            Input.Script.Press(KeyCode.RightArrow);
            for (int f = 0; f < RideFramesAfterRestart; f++) runtime.RunFrame();
            Input.Script.Release(KeyCode.RightArrow);
            runtime.RunFrame();
        }
        long afterRestarts = Resident();
        Measure.Report($"resident memory after {Restarts} restarts", $"{afterRestarts / 1048576.0:F1} MiB ({(afterRestarts - afterRide) * 100.0 / afterRide:+0.0;-0.0} %)");
        restartMs.Sort();
        restartFrames.Sort();
        double median = restartMs[Restarts / 2];
        int medianFrames = restartFrames[Restarts / 2];
        Measure.Report("restart button to a bike that answers the keys, headless", $"{median:F1} ms median, {restartMs[^1]:F1} ms worst, {medianFrames} frames");
        Measure.Report("the same in a window at 60 frames a second", $"about {median + medianFrames * 1000.0 / 60.0:F0} ms");

        // Racing in steady state (the throttle key started the race): the HUD's clock and retries running; the clock's
        // text is new ten times a second.
        Input.Script.Press(KeyCode.RightArrow);
        for (int f = 0; f < 120; f++) runtime.RunFrame();
        long bytes = Measure.AllocatedBytes(600, runtime.RunFrame);
        Input.Script.Release(KeyCode.RightArrow);
        Measure.Report("bytes allocated per racing frame (600 frames)", $"{bytes / 600.0:F0}");
    }

    /// <summary>Presses the pause panel's restart and runs frames until the new scene's bike takes input.</summary>
    private static (int Frames, double Ms) Restart(Runtime runtime)
    {
        var oldBike = SceneObject.FindObjectOfType<bikeController>();
        long start = Stopwatch.GetTimestamp();
        ZelkEvents.Raise(ZelkButton.buttonUp, PausePanelBuilder.RestartButton);
        int frames = 0;
        while (frames < 600)
        {
            runtime.RunFrame();
            frames++;
            var bike = SceneObject.FindObjectOfType<bikeController>();
            if (bike is not null && bike != oldBike && bike.playerState == PlayerStates.Alive && bike.inputScript is not null) break;
        }
        return (frames, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    /// <summary>Resident memory once the garbage is collected and the collector has handed its free memory back.</summary>
    private static long Resident()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        using var process = Process.GetCurrentProcess();
        process.Refresh();
        return process.WorkingSet64;
    }
}
