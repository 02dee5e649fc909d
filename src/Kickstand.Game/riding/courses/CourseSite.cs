using System.Numerics;

namespace Kickstand.Game.Riding;

/// <summary>
/// A course laid out for building: its ground line with a stretch of flat ground before the start and after the
/// end, so the camera never sees the edge of the world, and the depth of the ground under it.
/// </summary>
public sealed class CourseSite
{
    /// <summary>Flat ground before X = 0.</summary>
    public const float LeadIn = 40f;

    /// <summary>
    /// A barrier across the lead-in: a bike ridden backward off the start stops there, with ground and scenery still
    /// in view behind it, instead of riding off the end of the world.
    /// </summary>
    public const float BackStopX = -25f;

    /// <summary>Flat ground after the end of the course.</summary>
    public const float RunOut = 70f;

    /// <summary>How far the ground's body reaches below its lowest point.</summary>
    public const float Underground = 14f;

    public CourseSite(CourseDefinition course)
    {
        Course = course;
        Profile = new CourseProfile(course.Ground);
        Bottom = Profile.LowestHeight - Underground;
        var stretches = new List<GroundStretch>();
        var runs = Profile.Runs;
        for (int i = 0; i < runs.Count; i++)
        {
            var points = new List<Vector2>(runs[i].Length + 2);
            if (i == 0) points.Add(new Vector2(-LeadIn, runs[i][0].Y));
            points.AddRange(runs[i]);
            if (i == runs.Count - 1) points.Add(new Vector2(runs[i][^1].X + RunOut, runs[i][^1].Y));
            stretches.Add(new GroundStretch(points, CliffAtStart: i > 0, CliffAtEnd: i < runs.Count - 1));
        }
        Stretches = stretches;
    }

    public CourseDefinition Course { get; }

    public CourseProfile Profile { get; }

    /// <summary>Width of the ground across the riding plane; it runs from −Depth/2 to +Depth/2 in Z.</summary>
    public float Depth => Course.Ground.Depth;

    /// <summary>Height of the underside of the ground.</summary>
    public float Bottom { get; }

    /// <summary>The continuous stretches of ground, left to right, the first and last lengthened.</summary>
    public IReadOnlyList<GroundStretch> Stretches { get; }

    /// <summary>Leftmost and rightmost X of any ground.</summary>
    public float MinX => -LeadIn;
    public float MaxX => Profile.Length + RunOut;

    /// <summary>Ground height at X including the flat ends; over a gap the height of the nearer edge.</summary>
    public float SurfaceAt(float x)
    {
        if (x <= 0f) return Stretches[0].Surface[0].Y;
        if (x >= Profile.Length) return Stretches[^1].Surface[^1].Y;
        if (Profile.HeightAt(x) is float y) return y;
        foreach (var gap in Profile.Gaps)
        {
            if (x >= gap.Start && x <= gap.End) return x - gap.Start < gap.End - x ? gap.HeightBefore : gap.HeightAfter;
        }
        return 0f;
    }
}

/// <summary>A continuous stretch of ground: its riding line left to right, and whether a gap lies at either end.</summary>
public sealed record GroundStretch(IReadOnlyList<Vector2> Surface, bool CliffAtStart, bool CliffAtEnd);
