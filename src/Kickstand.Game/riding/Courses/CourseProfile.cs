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

    public CourseProfile(GroundDefinition ground)
    {
        float x = 0f, y = ground.StartHeight;
        var run = new List<Vector2> { new(x, y) };
        foreach (var piece in ground.Pieces)
        {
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

    /// <summary>Ground height at X; null over a gap or outside the course.</summary>
    public float? HeightAt(float x)
    {
        foreach (var run in _runs)
        {
            if (x < run[0].X || x > run[^1].X) continue;
            for (int i = 1; i < run.Length; i++)
            {
                if (x > run[i].X) continue;
                var a = run[i - 1];
                var b = run[i];
                float t = b.X == a.X ? 0f : (x - a.X) / (b.X - a.X);
                return a.Y + (b.Y - a.Y) * t;
            }
        }
        return null;
    }

    /// <summary>Lowest ground height of the course, for placing fall zones and the ground's underside.</summary>
    public float LowestHeight => _runs.SelectMany(r => r).Min(p => p.Y);
}

/// <summary>Empty air between two stretches of ground: from X <see cref="Start"/> to <see cref="End"/>.</summary>
public readonly record struct CourseGap(float Start, float End, float HeightBefore, float HeightAfter);
