/*
 * Carries one run from its options to an exit code. Run prepares the folder, log and settings
 * store, then either prints the settings and stops or hands over to RunEngine. That resets the
 * game state, creates the runtime, loads the first scene, drives the frame loop and writes a JSON
 * report of the outcome. A data folder that cannot be used or an unknown scene ends the run with
 * the usage error code before a frame is run.
 */
using System.Text.Json;
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Game.Content;
using Kickstand.Game.Core;
using Kickstand.Game.Level;

namespace Kickstand;

/// <summary>Sets a run up from its options: data folder, log, stored settings, engine, scenes; runs it and reports.</summary>
public static class Launcher
{
    public const string SettingsFileName = "settings.db";

    /// <param name="moreScenes">Registers scenes beside the game's, as the samples' launcher does with its demos.</param>
    public static int Run(LaunchOptions options, TextWriter output, TextWriter error, Action<SceneManager>? moreScenes = null)
    {
        var dataDir = options.ResolvedDataDir;
        try
        {
            // Thrown inside the try so that a blank folder takes the same path as an unusable one:
            // a message and exit code 2.
            if (string.IsNullOrWhiteSpace(dataDir)) throw new ArgumentException("no folder given");
            dataDir = Path.GetFullPath(dataDir);
            Directory.CreateDirectory(dataDir);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"Cannot use the data folder '{options.DataDir ?? dataDir}': {ex.Message}");
            return CommandLine.UsageError;
        }
        // With --dump-settings the log stays off the console, so its lines do not mix with the
        // JSON.
        Log.Configure(Path.Combine(dataDir, GameIdentity.LogFile), console: !options.DumpSettings);
        try
        {
            // Declared inside the try, the store is disposed before the finally block flushes the
            // log. It also outlives the runtime, which RunEngine disposes before it returns.
            using var store = new SqliteSettingsStore(Path.Combine(dataDir, SettingsFileName));
            if (options.DumpSettings)
            {
                output.WriteLine(SettingsJson(store));
                return 0;
            }
            StoredSettings.Store = store;
            App.Build = GameIdentity.LoadBuildSettings();
            GameIdentity.HandToEngine();
            return RunEngine(options, output, error, moreScenes);
        }
        finally
        {
            Log.Flush();
        }
    }

    private static int RunEngine(LaunchOptions options, TextWriter output, TextWriter error, Action<SceneManager>? moreScenes)
    {
        GameReset.ToProgramStart();
        // Without --seed the tick count is used, so draws differ from run to run; a given seed
        // makes them repeatable.
        GameRandom.Seed(options.Seed ?? Environment.TickCount);
        GameLaunch.Bot = options.Bot;
        GameLaunch.DataFolder = options.ResolvedDataDir;
        // Links open in the player's browser only when there is a player: headless runs log them.
        App.UrlOpener = options.Headless ? new LoggingUrlOpener() : new SystemUrlOpener();

        using var runtime = EngineSetup.Create(options.Headless, GraphicsSettings.WindowOptions(options.Uncapped));
        _ = SoundCatalogue.PrepareInBackground();
        if (!StartFirstScene(runtime, options, error, moreScenes)) return CommandLine.UsageError;
        // This only warns: the run goes on and still writes its report.
        if (options.Screenshot is not null && options.Headless)
        {
            Log.Warn("--screenshot needs a window; a headless run draws nothing");
        }

        var times = new FrameTimes();
        int frames = RunFrames(runtime, options, times);

        // The report falls back to level 0 when no level was asked for.
        var outcome = GameLaunch.Outcome(options.Level ?? 0);
        output.WriteLine(JsonSerializer.Serialize(new
        {
            scene = runtime.Scenes.ActiveScene.Name,
            frames,
            level = outcome.Level,
            result = outcome.Result,
            race_time = MathF.Round(outcome.RaceTime, 3),
            retries_used = outcome.RetriesUsed,
            frame_ms = Rounded(times.Median),
            frame_ms_p99 = Rounded(times.Percentile99),
        }));
        return 0;
    }

    /// <summary>
    /// Registers the scenes and loads the one the options name. It gets the asked level as its entry: a riding scene
    /// rides it, a menu may start from it. False, with the reason written, when there is no such scene.
    /// </summary>
    public static bool StartFirstScene(Runtime runtime, LaunchOptions options, TextWriter error, Action<SceneManager>? moreScenes = null)
    {
        // Both registrations must come before the Exists check, or a scene added by moreScenes
        // would be refused as unknown.
        GameLaunch.RegisterScenes(runtime.Scenes);
        moreScenes?.Invoke(runtime.Scenes);
        var sceneName = options.Scene ?? GameLaunch.FirstScene;
        if (!runtime.Scenes.Exists(sceneName))
        {
            error.WriteLine($"Unknown scene '{sceneName}'. Known scenes: {string.Join(", ", runtime.Scenes.SceneNames)}");
            return false;
        }
        // The pattern tests for a value, not for zero: --level 0 passes an entry for level 0,
        // while no --level passes null.
        runtime.Scenes.LoadNow(sceneName, options.Level is int level ? new LevelEntry(level) : null);
        return true;
    }

    /// <summary>
    /// A missing time stays null in the report instead of turning into 0; 16.66667 becomes 16.667.
    /// </summary>
    private static float? Rounded(float? ms) => ms is float value ? MathF.Round(value, 3) : null;

    private static int RunFrames(Runtime runtime, LaunchOptions options, FrameTimes times)
    {
        // The host is asked first, then the first system that can capture; if neither can, capture
        // is null and the loop runs without a screenshot.
        var capture = options.Screenshot is not null && !options.Headless ? runtime.Host as IScreenCapture ?? runtime.Systems.OfType<IScreenCapture>().FirstOrDefault() : null;
        // Without --frames the limit is int.MaxValue, so in practice the loop runs until the
        // runtime asks to quit.
        int limit = options.Frames ?? int.MaxValue;
        int frames = 0;
        while (frames < limit && !runtime.QuitRequested)
        {
            // The capture has to be requested before the frame it records: with --frames 10 this
            // happens when frames is 9, just ahead of the tenth RunFrame.
            if (frames == limit - 1 && capture is not null) capture.CaptureNextFrame(Path.GetFullPath(options.Screenshot!));
            times.BeginFrame();
            runtime.RunFrame();
            times.EndFrame();
            // The postfix increment counts every frame, while the comparison sees the old value,
            // so the start time is logged once. It sits after EndFrame to keep the logging out of
            // the measured time.
            if (frames++ == 0) Log.Info($"First frame shown {(DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalSeconds:F2} s after the start");
        }
        return frames;
    }

    /// <summary>The store as one JSON object, keys in order, values with their own types.</summary>
    public static string SettingsJson(ISettingsStore store)
    {
        // Ordinal order compares character codes and ignores the culture, so the output is the
        // same on every machine; "Zoom" sorts before "coins".
        var values = new SortedDictionary<string, object>(StringComparer.Ordinal);
        foreach (var (key, value) in store.All()) values[key] = value.Boxed;
        return JsonSerializer.Serialize(values, new JsonSerializerOptions { WriteIndented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
    }
}
