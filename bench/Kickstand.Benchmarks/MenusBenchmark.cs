using System.Diagnostics;
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Game.Core;
using Kickstand.Game.Scenes;

namespace Kickstand.Benchmarks;

/// <summary>
/// Start-up and the way into a race. A fresh process of the game (the built executable, headless, a fresh data
/// folder) to the consent question on a first run, and to the menu with consent answered but without the timed
/// bar (started in the menu); then, in this process, a press on level 1 in the menu to the riding scene's first
/// frame, the first time and once the course is built.
/// </summary>
public static class MenusBenchmark
{
    private const int Starts = 5;

    public static void Run()
    {
        InProcessStart();
        var game = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "src", "Kickstand", "bin", "Release", "net10.0", "Kickstand"));
        if (File.Exists(game))
        {
            Measure.Report("cold start to the consent question (median of 5)", $"{ColdStart(game, [], "Scene 'preloadingscene' loaded"):F0} ms");
            Measure.Report("cold start to the menu, consent given, no bar (median of 5)", $"{ColdStart(game, ["--scene", SceneNames.PanelMenu], "Scene 'main_menu' loaded"):F0} ms");
        }
        else
        {
            Measure.Report("cold starts", $"skipped: build the game first ({game})");
        }
        var (first, again) = MenuToRiding();
        Measure.Report("menu: level 1 pressed to the first riding frame", $"{first:F0} ms first, {again:F0} ms once the course is built");
    }

    /// <summary>Milliseconds from starting the process to the log line <paramref name="mark"/>.</summary>
    private static double ColdStart(string game, string[] options, string mark)
    {
        var times = new List<double>();
        for (int i = 0; i < Starts; i++)
        {
            var data = Directory.CreateTempSubdirectory("kickstand-start-");
            // The log goes to the error stream; the run's report to the output.
            var start = new ProcessStartInfo(game) { RedirectStandardError = true, UseShellExecute = false };
            foreach (var option in (string[])["--headless", "--frames", "600", "--data-dir", data.FullName, .. options]) start.ArgumentList.Add(option);
            var clock = Stopwatch.StartNew();
            using var process = Process.Start(start)!;
            double at = double.NaN;
            while (process.StandardError.ReadLine() is { } line)
            {
                if (!double.IsNaN(at) || !line.Contains(mark, StringComparison.Ordinal)) continue;
                at = clock.Elapsed.TotalMilliseconds;
                process.Kill();
            }
            process.WaitForExit();
            data.Delete(recursive: true);
            times.Add(at);
        }
        times.Sort();
        return times[Starts / 2];
    }

    /// <summary>
    /// The same start in this process, its code not yet compiled: the engine made, the splash's first frame, the
    /// consent question up. Left out: starting .NET and opening the stored settings.
    /// </summary>
    private static void InProcessStart()
    {
        StoredSettings.Store = new MemorySettingsStore();
        GameReset.ToProgramStart();
        var clock = Stopwatch.StartNew();
        using var runtime = EngineSetup.Create(headless: true);
        GameLaunch.RegisterScenes(runtime.Scenes);
        double made = clock.Elapsed.TotalMilliseconds;
        runtime.Scenes.LoadNow(GameLaunch.FirstScene);
        runtime.RunFrame();
        double splash = clock.Elapsed.TotalMilliseconds;
        while (SceneObject.Find("Consent") is not { ActiveInHierarchy: true }) runtime.RunFrame();
        double consent = clock.Elapsed.TotalMilliseconds;
        Measure.Report("in this process: engine / splash frame / consent question", $"{made:F0} / {splash:F0} / {consent:F0} ms");
    }

    private static (double First, double Again) MenuToRiding()
    {
        StoredSettings.Store = new MemorySettingsStore();
        GameReset.ToProgramStart();
        StoredKeys.LanguageSelected.Value = 1;
        using var runtime = EngineSetup.Create(headless: true);
        GameLaunch.RegisterScenes(runtime.Scenes);
        double Ride()
        {
            runtime.Scenes.LoadNow(SceneNames.PanelMenu);
            for (int i = 0; i < 5; i++) runtime.RunFrame();
            Named("LevelSelection").SetActive(true);
            for (int i = 0; i < 30; i++) runtime.RunFrame();
            var clock = Stopwatch.StartNew();
            InterfacePointer.Click(Named("Level1"));
            while (runtime.Scenes.ActiveScene.Name != SceneNames.Airport) runtime.RunFrame();
            runtime.RunFrame();
            return clock.Elapsed.TotalMilliseconds;
        }
        return (Ride(), Ride());
    }

    private static SceneObject Named(string name) => SceneObject.FindObjectsOfType<Transform>(includeInactive: true).First(t => t.Name == name).SceneObject;
}
