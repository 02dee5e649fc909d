using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Level;

/// <summary>How the race of the riding scene stands, for the report a headless run prints when it ends.</summary>
public static class RaceOutcome
{
    public const string Running = "running";
    public const string Complete = "complete";
    public const string Failed = "failed";

    private static int? _level;
    private static string _result = Running;
    private static float _raceTime;
    private static float? _startedAt;

    /// <summary>A riding scene was set up for <paramref name="level"/>; the race has not started.</summary>
    internal static void Prepared(int level)
    {
        (_level, _result, _raceTime, _startedAt) = (level, Running, 0f, null);
    }

    /// <summary>The start tap: the race clock runs from the game clock's <paramref name="gameTime"/>.</summary>
    internal static void Started(float gameTime) => _startedAt = gameTime;

    internal static void Ended(bool won, float raceTime)
    {
        _result = won ? Complete : Failed;
        _raceTime = raceTime;
        _startedAt = null;
    }

    /// <summary>The race as it stands; before any riding scene, the level the run was asked for and "running".</summary>
    public static RunOutcome Report(int requestedLevel)
    {
        float time = _startedAt is float start && Runtime.IsRunning ? Time.GameTime - start : _raceTime;
        return new RunOutcome(_level ?? requestedLevel, _result, time, Zelk.RetryCountLeft);
    }

    /// <summary>Back to a run that has not reached a riding scene.</summary>
    internal static void Reset() => (_level, _result, _raceTime, _startedAt) = (null, Running, 0f, null);
}
