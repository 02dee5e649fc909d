using System.Diagnostics;
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Game.Core;
using Kickstand.Game.Level;
using Kickstand.Game.Scenes;

namespace Kickstand.Benchmarks;

/// <summary>
/// Level 1 of the airport ridden headless by the autopilot through the whole riding scene, as fast as the machine
/// allows: how long the scene takes to build, simulated seconds per wall second (and per CPU second of the main
/// thread, which other busy programs on the machine do not skew), and the bytes a steady riding frame allocates.
/// The first round includes the just-in-time compiler's warming up; the later rounds are the steady speed.
/// </summary>
public static class AirportRideBenchmark
{
    private const int Level = 1;
    private const int Rounds = 4;

    public static void Run()
    {
        StoredSettings.Store = new MemorySettingsStore();
        for (int round = 1; round <= Rounds; round++)
        {
            GameRandom.Seed(1);
            GameReset.ToProgramStart();
            using var runtime = EngineSetup.Create(headless: true);
            GameLaunch.Bot = true;
            GameLaunch.RegisterScenes(runtime.Scenes);

            var build = Stopwatch.StartNew();
            runtime.Scenes.LoadNow(SceneNames.Airport, new LevelEntry(Level));
            runtime.RunFrame();
            double buildMs = build.Elapsed.TotalMilliseconds;

            double start = Time.GameTime;
            var wall = Stopwatch.StartNew();
            double cpu = Measure.ThreadCpuSeconds();
            long bytes = Measure.AllocatedBytes(600, runtime.RunFrame);
            while (!runtime.QuitRequested) runtime.RunFrame();
            cpu = Measure.ThreadCpuSeconds() - cpu;
            double simulated = Time.GameTime - start;
            var outcome = GameLaunch.Outcome();

            Measure.Report($"round {round}: scene built with its seven courses, first frame", $"{buildMs:F0} ms");
            Measure.Report($"round {round}: race {outcome.Result} in {outcome.RaceTime:F1} s, {outcome.RetriesUsed} retries; simulated s per wall s",
                $"{simulated / wall.Elapsed.TotalSeconds:F0}");
            Measure.Report($"round {round}: simulated s per CPU s of the main thread", $"{simulated / cpu:F0}");
            Measure.Report($"round {round}: bytes allocated over 600 riding frames", $"{bytes}");
        }
    }
}
