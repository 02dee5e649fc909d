using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Level;

/// <summary>
/// One race of a riding scene: the level it is for, whether it only counts as practice, the race time, the retries
/// used and how it ended. The level starter, the HUD, the panels and the run's report all read this one record.
/// </summary>
public sealed class RaceRecord
{
    public const string Running = "running";
    public const string Complete = "complete";
    public const string Failed = "failed";

    private float? _startedAt;
    private float _time;
    private int? _retries;

    public RaceRecord(LevelEntry entry, bool practice, bool sceneOfItsOwn = false)
    {
        Entry = entry;
        Practice = practice;
        SceneOfItsOwn = sceneOfItsOwn;
    }

    public LevelEntry Entry { get; }

    public int Level => Entry.Level;

    /// <summary>A level beyond the unlocked ones (asked for on the command line): nothing is unlocked, credited or reported.</summary>
    public bool Practice { get; }

    /// <summary>The level has a scene of its own; in the shared riding scene every level is ridden in the same one.</summary>
    public bool SceneOfItsOwn { get; }

    /// <summary>"running" until the finish ("complete") or the last retry ("failed").</summary>
    public string Outcome { get; private set; } = Running;

    public bool HasStarted => _startedAt is not null || Outcome != Running;

    public bool HasEnded => Outcome != Running;

    /// <summary>Seconds of game clock since the start tap; fixed once the race ended.</summary>
    public float Time => _startedAt is float start && Runtime.IsRunning ? Engine.Time.GameTime - start : _time;

    /// <summary>Respawns so far; fixed once the race ended.</summary>
    public int RetriesUsed => _retries ?? Zelk.RetryCountLeft;

    /// <summary>The race of the riding scene loaded last; null until one was.</summary>
    public static RaceRecord? Latest { get; private set; }

    /// <summary>The race a riding scene is built for, from the entry its load carried.</summary>
    public static RaceRecord Begin(object? entry, bool sceneOfItsOwn = false)
    {
        var level = LevelEntry.From(entry);
        var race = new RaceRecord(level, practice: !IsUnlocked(level.Level, sceneOfItsOwn), sceneOfItsOwn);
        if (race.Practice) Log.Info($"Level {level.Level} is not unlocked yet: riding it as practice, nothing is unlocked, credited or reported");
        return Latest = race;
    }

    /// <summary>
    /// A level of the shared riding scene opens by the panel menu's count; a level scene of its own is reached from
    /// the tweened menu, where a level opens once the one before it has stars.
    /// </summary>
    private static bool IsUnlocked(int level, bool sceneOfItsOwn)
    {
        if (sceneOfItsOwn) return level <= 1 || StoredKeys.LevelStars(level).Value != 0 || StoredKeys.LevelStars(level - 1).Value != 0;
        return level <= game_data.Instance.get_level_no(game_data.Instance.ModeNo);
    }

    /// <summary>The start tap: the race clock runs from the game clock's <paramref name="gameTime"/>.</summary>
    internal void Start(float gameTime)
    {
        if (!HasEnded) _startedAt = gameTime;
    }

    internal void End(bool won, float raceTime)
    {
        if (HasEnded) return;
        Outcome = won ? Complete : Failed;
        (_time, _retries, _startedAt) = (raceTime, Zelk.RetryCountLeft, null);
        if (won) LevelRecords.Finished(this, Runtime.Current.Scenes.ActiveScene.Name);
    }

    /// <summary>Forgets the run's races, as at program start.</summary>
    internal static void Reset() => Latest = null;
}
