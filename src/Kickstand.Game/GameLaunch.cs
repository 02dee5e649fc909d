using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Ads;
using Kickstand.Game.Level;
using Kickstand.Game.Menus;
using Kickstand.Game.Platform;
using Kickstand.Game.Scenes;

namespace Kickstand.Game;

/// <summary>What the command line tells the game, and what a run reports when it ends.</summary>
public static class GameLaunch
{
    /// <summary>The autopilot rides instead of the player.</summary>
    public static bool Bot { get; set; }

    /// <summary>The folder of the stored settings and the log; null when the run has none (tests).</summary>
    public static string? DataFolder { get; set; }

    /// <summary>The scene a plain start opens.</summary>
    public const string FirstScene = SceneNames.Splash;

    /// <summary>Registers every scene of the game in build order.</summary>
    public static void RegisterScenes(SceneManager scenes)
    {
        VideoRequestReceiver.Install();
        scenes.SceneLoaded += static _ => SaveNotice.Ensure();
        PlacementRules.DevRelease = static () => read_date.dev_release;
        PlacementRules.IgnoreCountry = static () => preloadingscene.ignore_country;
        scenes.Register(SceneNames.Splash, SplashScene.Build);
        scenes.Register(SceneNames.StartUp, preloadingsceneScene.Build);
        scenes.Register(SceneNames.PanelMenu, main_menuScene.Build);
        scenes.Register(SceneNames.TweenedMenu, MainMenuScene.Build);
        scenes.Register(SceneNames.Airport, Airport1Scene.Build, Airport1Scene.Steps);
        LevelScene.Register(scenes);
        scenes.Register(SceneNames.Replay, ReplayScene.Build);
    }

    /// <summary>
    /// How the run stands: the latest race's level, "complete", "failed" or "running", race time and retries used;
    /// before any race, the level the run was asked for.
    /// </summary>
    public static RunOutcome Outcome(int requestedLevel = 0) => RaceRecord.Latest is { } race
        ? new RunOutcome(race.Level, race.Outcome, race.Time, race.RetriesUsed)
        : new RunOutcome(requestedLevel, RaceRecord.Running, 0f, 0);
}

public readonly record struct RunOutcome(int Level, string Result, float RaceTime, int RetriesUsed);
