using Kickstand.Engine;
using Kickstand.Game.Effects;
using Kickstand.Game.Level;

namespace Kickstand.Game.Riding;

/// <summary>
/// What the race was given before one physics step: the throttle and lean the bike read (−1..1), whether a throw was
/// asked for, and whether a medic kit gave a retry back.
/// </summary>
public readonly record struct RideInput(float Throttle, float Lean, bool Throw, bool Medic = false)
{
    public static readonly RideInput None = default;
}

/// <summary>The rider crossed the checkpoint at <see cref="X"/> in race step <see cref="Step"/> (steps since the start).</summary>
public readonly record struct CheckpointPass(float X, int Step);

/// <summary>Where the bike was after one race step: its root in the riding plane, its pitch in degrees, and whether it was riding (not crashed).</summary>
public readonly record struct PathPoint(float X, float Y, float Pitch, bool Riding);

/// <summary>
/// One race, recorded so it can be ridden again: the level and its course, the seed and the rider it was ridden
/// with, and what the bike read in every physics step from the moment the course was placed. The same inputs on
/// the same course give the same race, step for step. The bike's path is kept beside them for the ghost, which
/// shows the run without riding it again, and to tell when a replay drifts from what was ridden.
/// </summary>
public sealed record Replay
{
    /// <summary>
    /// The version of the file and of the riding it was made with. Raise it whenever either changes so that an
    /// older replay would play differently: older replays are then refused, never misplayed — unless
    /// <see cref="OldestPlayable"/> says they still play as they were ridden.
    /// </summary>
    public const int Version = 2;

    /// <summary>Version 1 kept no weapon stats; its throws did nothing to the race, so it plays with a weapon as it comes.</summary>
    public const int OldestPlayable = 1;

    /// <summary>An hour of racing; anything longer is no replay of ours.</summary>
    public const int MaxSteps = 50 * 60 * 60;

    public int Level { get; init; }

    /// <summary>Tells one version of a course from another: a replay only plays on the course it was ridden on.</summary>
    public string Course { get; init; } = "";

    public int Seed { get; init; }

    /// <summary>The rider (and so the bike) that rode it, from 1.</summary>
    public int Rider { get; init; } = 1;

    /// <summary>The weapon chosen at the time, from 1.</summary>
    public int Weapon { get; init; } = 1;

    /// <summary>The levels of the weapon's stats, which decide the throws at the soldiers.</summary>
    public WeaponStats WeaponStats { get; init; } = WeaponStats.Default;

    /// <summary>The game that recorded it, for the player's eyes and the log.</summary>
    public string GameVersion { get; init; } = "";

    public DateTime RecordedAt { get; init; }

    /// <summary>"complete" or "failed".</summary>
    public string Outcome { get; init; } = "";

    public bool Complete => Outcome == RaceRecord.Complete;

    /// <summary>The race time the race clock showed at the end, in seconds.</summary>
    public float RaceTime { get; init; }

    public int RetriesUsed { get; init; }

    /// <summary>Frames from the course's placing to the one the race ended in.</summary>
    public int Frames { get; init; }

    /// <summary>The step (from the course's placing) in which the bike came alive.</summary>
    public int AliveStep { get; init; }

    /// <summary>The first step of the race, after the start tap.</summary>
    public int StartStep { get; init; }

    /// <summary>The step after the race's last one; the race ran <see cref="RaceSteps"/> steps.</summary>
    public int EndStep { get; init; }

    public int RaceSteps => EndStep - StartStep;

    /// <summary>One entry per step from the course's placing up to <see cref="EndStep"/>.</summary>
    public IReadOnlyList<RideInput> Inputs { get; init; } = [];

    public IReadOnlyList<CheckpointPass> Checkpoints { get; init; } = [];

    /// <summary>Where the bike was at the start and after each race step: <see cref="RaceSteps"/> + 1 points.</summary>
    public IReadOnlyList<PathPoint> Path { get; init; } = [];

    /// <summary>Better than <paramref name="other"/> as the level's best run: finished, and faster.</summary>
    public bool Beats(Replay? other) => Complete && (other is null || !other.Complete || other.Course != Course || RaceSteps < other.RaceSteps);

    /// <summary>The race time at <paramref name="raceStep"/> steps into the race, on the clock the race was timed by.</summary>
    public float TimeAt(int raceStep)
    {
        // The race clock reads game time at frames, which may sit up to a step off the physics steps; the
        // offset is fixed for the whole race, so the end reads exactly the time recorded.
        float offset = RaceTime - RaceSteps * Clock.FixedStep;
        return MathF.Max(0f, raceStep * Clock.FixedStep + offset);
    }
}
