namespace Kickstand.Game.Riding;

/// <summary>
/// One course as read from its file. Distances are metres along +X; heights are metres along +Y.
/// Things placed "at" an X stand on the ground there unless they give their own height.
/// </summary>
public sealed record CourseDefinition
{
    public required string Name { get; init; }

    /// <summary>The file it came from, for messages.</summary>
    public required string Source { get; init; }

    public required GroundDefinition Ground { get; init; }

    /// <summary>X of the start point.</summary>
    public required float Start { get; init; }

    /// <summary>X of each checkpoint in riding order.</summary>
    public required IReadOnlyList<float> Checkpoints { get; init; }

    /// <summary>X of the finish line.</summary>
    public required float Finish { get; init; }

    public required IReadOnlyList<PlacedThing> Obstacles { get; init; }

    public required IReadOnlyList<PlacedThing> Decorations { get; init; }

    /// <summary>Obstacles that swing, bob, pulse or turn.</summary>
    public IReadOnlyList<MovingHazard> Hazards { get; init; } = [];

    /// <summary>Vehicles driving behind the track.</summary>
    public IReadOnlyList<TrafficRoute> Traffic { get; init; } = [];

    /// <summary>Decoration that moves by itself (a turning radar, a blinking beacon…); never solid.</summary>
    public IReadOnlyList<PlacedThing> Props { get; init; } = [];

    /// <summary>Pick-ups on the riding line that start a power's countdown.</summary>
    public IReadOnlyList<PlacedThing> Powers { get; init; } = [];

    public CourseCombat Combat { get; init; } = CourseCombat.None;

    /// <summary>The intro played before the level, or null.</summary>
    public string? Intro { get; init; }

    /// <summary>A good rider's time in seconds, used to check the course keeps its promise.</summary>
    public required float ParTime { get; init; }
}

/// <summary>The ground as a run of pieces from X = 0 onwards.</summary>
public sealed record GroundDefinition
{
    public required float StartHeight { get; init; }

    /// <summary>Width of the ground slab across the riding plane (along Z).</summary>
    public required float Depth { get; init; }

    public required IReadOnlyList<GroundPiece> Pieces { get; init; }
}

public enum GroundPieceKind { Flat, Slope, Ramp, Bumps, Gap }

/// <summary>
/// One stretch of ground. Flat keeps the height; Slope eases the height up or down by <see cref="Rise"/>; Ramp is
/// a straight kicker rising by <see cref="Rise"/>; Bumps are <see cref="Count"/> rounded humps of <see cref="Height"/>;
/// Gap is empty air, after which the ground goes on <see cref="Rise"/> higher (negative: lower).
/// </summary>
public sealed record GroundPiece(GroundPieceKind Kind, float Length, float Rise = 0f, int Count = 0, float Height = 0f);

/// <summary>An obstacle or decoration of a given kind, placed at X (and Z across the plane for decorations).</summary>
public sealed record PlacedThing(string Kind, float At, float? Y = null, float Z = 0f, float Scale = 1f, float Rotation = 0f);
