using Kickstand.Engine;
using Kickstand.Game.Level;
using Kickstand.Game.Platform;
using Kickstand.Game.Scenes;

namespace Kickstand.Game;

/// <summary>What the command line tells the game, and what a run reports when it ends.</summary>
public static class GameLaunch
{
    private static bool _levelTaken;

    /// <summary>Level to play when a riding scene starts; null leaves the stored choice.</summary>
    public static int? Level
    {
        get;
        set
        {
            field = value;
            _levelTaken = false;
        }
    }

    /// <summary>The autopilot rides instead of the player.</summary>
    public static bool Bot { get; set; }

    /// <summary>The folder of the stored settings and the log; null when the run has none (tests).</summary>
    public static string? DataFolder { get; set; }

    /// <summary>
    /// The level the command line asked for, once: the first riding scene of the run plays it, later ones
    /// (next, restart from the menu) play what the player chose.
    /// </summary>
    public static int? TakeLevel()
    {
        if (_levelTaken) return null;
        _levelTaken = true;
        return Level;
    }

    /// <summary>The scene a plain start opens.</summary>
    public const string FirstScene = SceneNames.PanelMenu;

    /// <summary>Registers every scene of the game in build order.</summary>
    public static void RegisterScenes(SceneManager scenes)
    {
        VideoRequestReceiver.Install();
        scenes.Register(SceneNames.PanelMenu, main_menuScene.Build);
        scenes.Register(SceneNames.TweenedMenu, MainMenuScene.Build);
        scenes.Register(SceneNames.Airport, Airport1Scene.Build);
    }

    /// <summary>How the run stands: "complete", "failed" or "running", with the race time and retries used.</summary>
    public static RunOutcome Outcome() => RaceOutcome.Report(Level ?? 0);
}

public readonly record struct RunOutcome(int Level, string Result, float RaceTime, int RetriesUsed);
