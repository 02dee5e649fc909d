/*
 * Holds constant English texts with no state or methods, each serving as a lookup key, so
 * rewording one here without the same change in the language files cuts it off from its
 * translations. Numbered placeholders belong to the key and are filled only after the lookup, so
 * level 3 looks up "LEVEL {0}", not "LEVEL 3".
 */
namespace Kickstand.Game.Level;

/// <summary>The captions of the level's interface as authored; each is the key of its translations in the language files.</summary>
public static class LevelCaptions
{
    public const string Level = "LEVEL {0}";
    public const string PlayLevel = "Play level {0}";
    public const string TapToStart = "Click or press a key to start";

    /// <summary>Filled with the keys of throttle, reverse, lean back and lean forward.</summary>
    public const string ControlsHint = "Hold {0} to ride · {1} to back up\n{2} lean back · {3} lean forward";
    public const string Rank = "RANK";
    public const string Paused = "PAUSED";
    public const string Resume = "Resume";
    public const string Restart = "Restart";
    public const string Home = "Home";
    public const string Next = "Next";
    /// <summary>
    /// Display text only: the race's outcome is compared with RaceRecord.Complete, "complete", and
    /// the same split holds for Failed below.
    /// </summary>
    public const string Complete = "LEVEL COMPLETE";
    public const string Failed = "OUT OF RETRIES";
    public const string Crashed = "CRASHED!";
    public const string InThePit = "INTO THE PIT!";
    /// <summary>
    /// Takes one value, the retries left; with 2 it ends in "retries left: 2".
    /// </summary>
    public const string RetriesLeft = "Back to the last checkpoint · retries left: {0}";
    public const string NoRetriesLeft = "That was the last retry";
    public const string FailedLine = "The bike crashed once too often. Try the level again!";
    public const string Time = "Time";
    public const string Retries = "Retries";
    public const string Score = "Score";
    public const string Best = "Best";
    public const string RaceCoins = "Race coins";
    public const string NewBest = "NEW BEST!";
    public const string LevelReward = "Level reward";
    public const string DoubleCoins = "Double it";
    public const string EnjoyQuestion = "Enjoying the ride?";
    public const string EnjoyLine = "Tell us: it helps us make the next levels better.";
    public const string Yes = "Yes!";
    public const string No = "Not really";
    public const string RateTitle = "Rate us";
    public const string RateLine = "A few stars help other riders find the game.";
    public const string Rate = "Rate";
    public const string NotNow = "Not now";
    public const string ShareTitle = "Share the ride";
    /// <summary>
    /// The 100 is part of the wording, not a placeholder, so a different amount needs a new text
    /// here and in ShareAdded.
    /// </summary>
    public const string ShareLine = "Tell your friends and get 100 coins.";
    public const string Share = "Share";
    public const string Close = "Close";
    public const string Doubled = "Coins doubled!";
    public const string ShareAdded = "+100 coins for sharing!";
    public const string Ok = "OK";
    public const string RankUp = "RANK UP!";
    /// <summary>
    /// Has no placeholder, so formatting cannot insert the rank into this line.
    /// </summary>
    public const string RankUpLine = "You reached rank";
    public const string Loading = "Loading";
}
