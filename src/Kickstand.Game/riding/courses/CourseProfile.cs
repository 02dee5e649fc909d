using System.Numerics;

namespace Kickstand.Game.Riding;

/// <summary>
/// The ground line of a course worked out from its pieces: continuous runs of points (one run between each pair of
/// gaps), the gaps themselves, and the height at any X.
/// </summary>
public sealed class CourseProfile
{
    /// <summary>Points are at most this far apart, so bends and the curved world look smooth.</summary>
    public const float SampleSpacing = 0.5f;

    private readonly List<Vector2[]> _runs = new();
    private readonly List<CourseGap> _gaps = new();
    private readonly List<CourseSpan> _spans = new();

    public CourseProfile(GroundDefinition ground)
    {
        float x = 0f, y = ground.StartHeight;
        var run = new List<Vector2> { new(x, y) };
        foreach (var piece in ground.Pieces)
        {
            _spans.Add(new CourseSpan(piece.Kind, x, x + piece.Length, y, y + piece.Rise));
            if (piece.Kind == GroundPieceKind.Gap)
            {
                float landing = y + piece.Rise;
                _gaps.Add(new CourseGap(x, x + piece.Length, y, landing));
                _runs.Add(run.ToArray());
                x += piece.Length;
                y = landing;
                run = new List<Vector2> { new(x, y) };
                continue;
            }
            int steps = Math.Max(1, (int)MathF.Ceiling(piece.Length / SampleSpacing));
            for (int i = 1; i <= steps; i++)
            {
                float t = i / (float)steps;
                run.Add(new Vector2(x + piece.Length * t, y + Offset(piece, t)));
            }
            x += piece.Length;
            y += Offset(piece, 1f);
        }
        _runs.Add(run.ToArray());
        Length = x;
        LowestHeight = _runs.SelectMany(r => r).Min(p => p.Y);
    }

    /// <summary>Height change along a piece at fraction <paramref name="t"/> of its length.</summary>
    private static float Offset(GroundPiece piece, float t) => piece.Kind switch
    {
        GroundPieceKind.Slope => piece.Rise * t * t * (3f - 2f * t), // eased, so slopes meet flats without a kink
        GroundPieceKind.Ramp => piece.Rise * t,                      // straight, a kicker
        GroundPieceKind.Bumps => piece.Height * Sin2(MathF.PI * piece.Count * t),
        _ => 0f,
    };

    private static float Sin2(float a)
    {
        float s = MathF.Sin(a);
        return s * s;
    }

    /// <summary>Total length of the course along X.</summary>
    public float Length { get; }

    /// <summary>Continuous stretches of ground, left to right.</summary>
    public IReadOnlyList<Vector2[]> Runs => _runs;

    public IReadOnlyList<CourseGap> Gaps => _gaps;

    /// <summary>Where each piece of the ground lies, in the order of the file.</summary>
    public IReadOnlyList<CourseSpan> Spans => _spans;

    /// <summary>Ground height at X; null over a gap or outside the course.</summary>
    public float? HeightAt(float x)
    {
        foreach (var run in _runs)
        {
            if (x < run[0].X || x > run[^1].X) continue;
            // The first point at or beyond x; points are in order along X.
            int lo = 0, hi = run.Length - 1;
            while (lo < hi)
            {
                int mid = (lo + hi) >> 1;
                if (run[mid].X < x) lo = mid + 1;
                else hi = mid;
            }
            if (lo == 0) return run[0].Y;
            var a = run[lo - 1];
            var b = run[lo];
            float t = b.X == a.X ? 0f : (x - a.X) / (b.X - a.X);
            return a.Y + (b.Y - a.Y) * t;
        }
        return null;
    }

    /// <summary>Rise over run of the ground at X (0 over a gap).</summary>
    public float SlopeAt(float x)
    {
        const float h = 0.25f;
        if (HeightAt(x - h) is not float before || HeightAt(x + h) is not float after) return 0f;
        return (after - before) / (2f * h);
    }

    /// <summary>Lowest ground height of the course, for placing fall zones and the ground's underside.</summary>
    public float LowestHeight { get; }
}

/// <summary>One piece of ground laid out: its kind, from X <see cref="Start"/> to <see cref="End"/>, its heights at both ends.</summary>
public readonly record struct CourseSpan(GroundPieceKind Kind, float Start, float End, float HeightBefore, float HeightAfter);

/// <summary>Empty air between two stretches of ground: from X <see cref="Start"/> to <see cref="End"/>.</summary>
public readonly record struct CourseGap(float Start, float End, float HeightBefore, float HeightAfter);
