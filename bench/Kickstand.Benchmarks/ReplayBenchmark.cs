/*
 * Records one headless race, plays that replay back in several rounds, and then, if a window can
 * be opened, times the riding scene with and without the ghost. Each stage makes its own engine
 * instance and first calls GameReset.ToProgramStart, since the launch options and the settings
 * store are static and shared. Options such as the bot and the data folder are set after that
 * reset. The recording and the ghost stage use the same temporary folder, so the race has to be
 * recorded first.
 */
using System.Diagnostics;
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Game.Core;
using Kickstand.Game.Level;
using Kickstand.Game.Riding;
using Kickstand.Game.Scenes;

namespace Kickstand.Benchmarks;

/// <summary>
/// Replays of level 3 (moving hazards) ridden by the autopilot: how fast the viewer plays one back headless (race
/// seconds per wall and per CPU second of the main thread), the bytes a playback frame allocates, the size of the
/// file; and, in a window (run under xvfb-run), what the ghost of the best run adds to a riding frame.
/// </summary>
public static class ReplayBenchmark
{
    private const int Level = 3;
    private const int Rounds = 3;
    /// <summary>
    /// Frames in the allocation count, and also per ghost state: 10 turns each of Samples / 10 = 30
    /// frames make 300 shown and 300 hidden.
    /// </summary>
    private const int Samples = 300;

    public static void Run()
    {
        var data = Directory.CreateTempSubdirectory("kickstand-bench-replay-").FullName;
        try
        {
            StoredSettings.Store = new MemorySettingsStore();
            StoredKeys.LevelsUnlocked(3).Value = 6;
            var replay = Record(data);
            Measure.Report($"level {Level} by the autopilot: {replay.RaceSteps} race steps, {replay.RaceTime:F2} s, file", $"{ReplayFile.Write(replay).Length} bytes");
            for (int round = 1; round <= Rounds; round++) Playback(replay, round);
            if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            {
                Console.WriteLine("the ghost's frame cost needs a display: run under xvfb-run -a -s \"-screen 0 1280x720x24\"");
                return;
            }
            GhostFrameCost(data);
        }
        finally
        {
            // Reached on the early return for a missing display and on exceptions too, so the
            // static game state and the folder are cleaned up in each case.
            GameReset.ToProgramStart();
            Directory.Delete(data, recursive: true);
        }
    }

    private static Replay Record(string data)
    {
        // Seeded before the scene loads, so that draws from GameRandom start from the same point
        // on each run.
        GameRandom.Seed(1);
        GameReset.ToProgramStart();
        (GameLaunch.Bot, GameLaunch.DataFolder) = (true, data);
        using var runtime = EngineSetup.Create(headless: true);
        GameLaunch.RegisterScenes(runtime.Scenes);
        runtime.Scenes.LoadNow(SceneNames.Airport, new LevelEntry(Level));
        var recorder = SceneObject.FindObjectOfType<ReplayRecorder>()!;
        while (recorder.Finished is null && !runtime.QuitRequested) runtime.RunFrame();
        // The loop also stops when the game asks to quit, in which case there may be no finished
        // replay to hand on.
        return recorder.Finished ?? throw new InvalidOperationException("the autopilot's race was not recorded");
    }

    private static void Playback(Replay replay, int round)
    {
        GameReset.ToProgramStart();
        using var runtime = EngineSetup.Create(headless: true);
        GameLaunch.RegisterScenes(runtime.Scenes);
        runtime.Scenes.LoadNow(SceneNames.Replay, new ReplayEntry(replay.Level, SceneNames.PanelMenu) { Replay = replay });
        var player = SceneObject.FindObjectOfType<ReplayPlayer>()!;
        while (!player.Started) runtime.RunFrame();

        // Timing starts only once the player reports Started, which keeps engine creation and
        // scene loading out of the rates.
        var wall = Stopwatch.StartNew();
        double cpu = Measure.ThreadCpuSeconds();
        // These 600 frames lie inside the timed span and are part of the playback; the loop after
        // them only runs what is left of it.
        long bytes = Measure.AllocatedBytes(600, runtime.RunFrame);
        while (!player.Ended) runtime.RunFrame();
        cpu = Measure.ThreadCpuSeconds() - cpu;
        double raced = player.RaceTime;
        Measure.Report($"round {round}: played back, ended at step {player.EndStep} of {replay.EndStep}, race s per wall s", $"{raced / wall.Elapsed.TotalSeconds:F0}");
        // Off Linux ThreadCpuSeconds falls back to wall time, so there this figure nearly equals
        // the one above. A 60 s race that used 0.5 s of CPU reports 120.
        Measure.Report($"round {round}: race s per CPU s of the main thread", $"{raced / cpu:F0}");
        Measure.Report($"round {round}: bytes allocated over 600 playback frames", $"{bytes}");
    }

    /// <summary>
    /// The riding scene waiting at its start panel with the ghost standing beside the bike: frames with the ghost shown
    /// and hidden, in turns, so the machine's other work weighs on both alike.
    /// </summary>
    private static void GhostFrameCost(string data)
    {
        GameReset.ToProgramStart();
        GameLaunch.DataFolder = data;
        StoredKeys.Ghost.Value = 1;
        using var runtime = EngineSetup.Create(headless: false);
        App.TargetFrameRate = 100_000;
        GameLaunch.RegisterScenes(runtime.Scenes);
        Zelk.GameRestart = true;    // straight to the start panel
        runtime.Scenes.LoadNow(SceneNames.Airport, new LevelEntry(Level));
        for (int i = 0; i < 120; i++) runtime.RunFrame();
        // A missing rider and a rider without a Look both end here, which is why the next lookup
        // can assume the rider exists.
        var look = SceneObject.FindObjectOfType<GhostRider>()?.Look ?? throw new InvalidOperationException("no ghost to measure");
        var ghost = SceneObject.FindObjectOfType<GhostRider>()!;
        var shown = new List<double>();
        var hidden = new List<double>();
        for (int turn = 0; turn < 20; turn++)
        {
            bool on = turn % 2 == 0;
            ghost.Enabled = on;
            look.SetActive(on);
            // Five unmeasured frames after each switch keep the cost of switching out of the
            // samples.
            for (int i = 0; i < 5; i++) runtime.RunFrame();
            // With one sample and no warm-up MedianMs returns the time of that single frame, so
            // the lists hold separate frames and the median is taken over all turns at the end.
            for (int i = 0; i < Samples / 10; i++) (on ? shown : hidden).Add(Measure.MedianMs(1, runtime.RunFrame, warmup: 0));
        }
        // The last turn, 19, is odd and leaves the ghost hidden; it must be shown again before its
        // allocations are counted.
        ghost.Enabled = true;
        look.SetActive(true);
        long bytes = Measure.AllocatedBytes(Samples, runtime.RunFrame);
        double with = Median(shown), without = Median(hidden);
        Measure.Report($"window, level {Level} at the start panel with the ghost, median frame", $"{with:F3} ms");
        Measure.Report("the same with the ghost hidden, median frame", $"{without:F3} ms");
        Measure.Report("the ghost's cost per frame", $"{with - without:F3} ms");
        Measure.Report($"bytes allocated over {Samples} frames with the ghost", $"{bytes}");
    }

    /// <summary>
    /// Sorts the caller's list in place. For an even count it takes the upper of the two middle
    /// values, index 150 of 300; an empty list would throw.
    /// </summary>
    private static double Median(List<double> times)
    {
        times.Sort();
        return times[times.Count / 2];
    }
}
