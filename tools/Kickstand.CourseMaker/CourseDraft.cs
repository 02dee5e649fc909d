using Kickstand.Game.Riding;

namespace Kickstand.CourseMaker;

/// <summary>
/// A course being laid out from the start onwards, one feature after another: the ground pieces, obstacles and
/// signs of each, and the places where a checkpoint may go (level ground with a run-up to what follows).
/// </summary>
internal sealed class CourseDraft
{
    /// <summary>Every feature starts with at least this much level ground, so a rider put down before it gets back to speed.</summary>
    public const float RunUp = 26f;

    private readonly List<GroundPiece> _pieces = new();
    private readonly List<PlacedThing> _obstacles = new();
    private readonly List<PlacedThing> _signs = new();
    private readonly List<MovingHazard> _hazards = new();
    private readonly List<float> _checkpointPlaces = new();

    public CourseDraft(string name, CourseArea area, float startHeight = 0f)
    {
        Name = name;
        Area = area;
        StartHeight = Height = startHeight;
    }

    public string Name { get; }
    public CourseArea Area { get; }
    public float StartHeight { get; }

    /// <summary>Where the ground laid so far ends, and its height there.</summary>
    public float X { get; private set; }
    public float Height { get; private set; }

    /// <summary>What the course asks of a rider, feature by feature, for the level's note.</summary>
    public List<string> Features { get; } = new();

    /// <summary>Where each feature ends, in the order of <see cref="Features"/>.</summary>
    public List<float> FeatureEnds { get; } = new();

    /// <summary>The feature a crash at <paramref name="x"/> belongs to.</summary>
    public string FeatureAt(float x)
    {
        for (int i = 0; i < FeatureEnds.Count; i++)
        {
            if (x <= FeatureEnds[i]) return $"{Features[i]} #{i}";
        }
        return "run-out";
    }

    public CourseDraft Piece(GroundPieceKind kind, float length, float rise = 0f, int count = 0, float height = 0f)
    {
        _pieces.Add(new GroundPiece(kind, length, rise, count, height));
        X += length;
        Height += kind is GroundPieceKind.Slope or GroundPieceKind.Ramp or GroundPieceKind.Gap ? rise : 0f;
        return this;
    }

    /// <summary>Level ground; a checkpoint may stand near its start when it is long enough to be a run-up.</summary>
    public CourseDraft Flat(float length)
    {
        if (length >= RunUp) _checkpointPlaces.Add(X + 3f);
        return Piece(GroundPieceKind.Flat, length);
    }

    /// <summary>
    /// Level ground where the bike comes down after a feature and settles, bounces included: no checkpoint stands
    /// here, and the next feature's run-up only begins after it.
    /// </summary>
    public CourseDraft Landing(float length) => Piece(GroundPieceKind.Flat, length);

    public CourseDraft Obstacle(string kind, float at, float? y = null) { _obstacles.Add(new PlacedThing(kind, at, y)); return this; }

    public CourseDraft Hazard(MovingHazard hazard) { _hazards.Add(hazard); return this; }

    /// <summary>
    /// A lesson sign at X, just behind the track and larger than life: close in front of the camera a sign would
    /// be in view for a moment only, behind the track it stays in view for a good stretch of the run-up.
    /// </summary>
    public CourseDraft Sign(string kind, float at) { _signs.Add(new PlacedThing(kind, at, Z: 5.5f, Scale: 1.6f)); return this; }

    public CourseDraft Note(string feature)
    {
        Features.Add(feature);
        FeatureEnds.Add(X);
        return this;
    }

    public IReadOnlyList<GroundPiece> Pieces => _pieces;
    public IReadOnlyList<PlacedThing> Obstacles => _obstacles;
    public IReadOnlyList<PlacedThing> Signs => _signs;
    public IReadOnlyList<MovingHazard> Hazards => _hazards;
    public IReadOnlyList<float> CheckpointPlaces => _checkpointPlaces;

    /// <summary>Decoration that moves, vehicles behind the track, power pick-ups and the fighting, which the riding does not touch.</summary>
    public List<TrafficRoute> Traffic { get; } = new();
    public List<PlacedThing> Props { get; } = new();
    public List<PlacedThing> Powers { get; } = new();
    public CourseCombat Combat { get; set; } = CourseCombat.None;
}
