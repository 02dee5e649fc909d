using Kickstand.Engine;
using Kickstand.Game.Platform;

namespace Kickstand.Game;

/// <summary>What the command line tells the game, and what a run reports when it ends.</summary>
public static class GameLaunch
{
    /// <summary>Level to play when a riding scene starts; null leaves the stored choice.</summary>
    public static int? Level { get; set; }

    /// <summary>The autopilot rides instead of the player.</summary>
    public static bool Bot { get; set; }

    /// <summary>Registers every scene of the game in build order.</summary>
    public static void RegisterScenes(SceneManager scenes)
    {
        VideoRequestReceiver.Install();
        // The game's scenes join here as they are built.
    }

    /// <summary>How the run stands: "complete", "failed" or "running", with the race time and retries used.</summary>
    public static RunOutcome Outcome() => new(Level ?? 0, "running", 0f, 0);
}

public readonly record struct RunOutcome(int Level, string Result, float RaceTime, int RetriesUsed);
