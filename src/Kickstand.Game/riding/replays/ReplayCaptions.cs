namespace Kickstand.Game.Riding;

/// <summary>The captions of replays and the ghost as authored; each is the key of its translations in the language files.</summary>
public static class ReplayCaptions
{
    public const string Replay = "REPLAY · LEVEL {0}";
    public const string Paused = "PAUSED";
    public const string Waiting = "Skipping the wait at the start...";
    public const string Over = "REPLAY OVER";
    public const string WatchAgain = "Watch again";
    public const string Back = "Back";
    public const string WatchReplay = "Watch replay";
    public const string NoReplay = "No replay of level {0} yet: finish it to keep your best run.";
    public const string Refused = "This replay cannot be played.";
    public const string OtherCourse = "This replay was ridden on another version of the course.";
    public const string Astray = "This replay went its own way: the game has changed since it was ridden.";
    /// <summary>Filled with the overview's keys, which the player may have changed.</summary>
    public const string Controls = "Space pause · ← → speed · R again · {0} overview · Esc back";
    public const string Overview = "COURSE OVERVIEW";
    public const string OverviewBack = "Press {0} again to return";
    public const string Ghost = "GHOST";
}
