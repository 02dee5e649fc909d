using System.Numerics;

namespace Kickstand.Game.Riding;

/// <summary>How a moving hazard moves.</summary>
public enum HazardMove
{
    /// <summary>Up and down by <see cref="MovingHazard.Size"/> metres about its centre height.</summary>
    Bob,

    /// <summary>Swings across the track from a pivot above it, <see cref="MovingHazard.Size"/> degrees either way.</summary>
    Swing,

    /// <summary>Grows and shrinks by the fraction <see cref="MovingHazard.Size"/> of its size.</summary>
    Pulse,

    /// <summary>Turns about the track's cross axis at <see cref="MovingHazard.Size"/> degrees per second.</summary>
    Spin,

    /// <summary>Turns at <see cref="MovingHazard.Size"/> degrees per second and back every period, snapping level at each turn.</summary>
    Rock,
}

/// <summary>
/// An obstacle that moves: it crashes the rider as any obstacle does. <see cref="Y"/> is the centre height of a bob,
/// the pivot of a swing, the foot of the others; null stands it on the ground.
/// </summary>
public sealed record MovingHazard(string Kind, float At, float? Y, HazardMove Move, float Size, float Period, float Rope);

/// <summary>How a vehicle drives its path.</summary>
public enum TrafficMode
{
    /// <summary>To the last point and back through the others, for ever.</summary>
    Loop,

    /// <summary>From the first point to the second, where it stays and its wheels stop.</summary>
    Stops,

    /// <summary>Stands at the first point until the rider passes <see cref="TrafficRoute.Cue"/>, then drives to the second.</summary>
    Cued,
}

/// <summary>A vehicle on the ground behind the track, driving points given as (X, Z). Seen, never touched.</summary>
public sealed record TrafficRoute(string Kind, IReadOnlyList<Vector2> Path, float Speed, TrafficMode Mode, float Cue);

/// <summary>The fighting a course may hold: soldiers beside the track, the X where the rider calls in the strike, ball launchers.</summary>
public sealed record CourseCombat
{
    public static readonly CourseCombat None = new();

    /// <summary>Soldiers, each at X and Z (behind the track).</summary>
    public IReadOnlyList<PlacedThing> Enemies { get; init; } = [];

    /// <summary>The X at which passing the rider calls in the air strike; null when the course has none.</summary>
    public float? AirStrike { get; init; }

    /// <summary>Ball launchers: kind "rider" goes off as the rider passes, "key" throws on its key.</summary>
    public IReadOnlyList<PlacedThing> Throwers { get; init; } = [];
}
