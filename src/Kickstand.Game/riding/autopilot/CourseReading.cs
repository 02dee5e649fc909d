using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Riding;

/// <summary>
/// The course as the autopilot reads it ahead of the bike: where the bike leaves the ground (the lip of every
/// kicker and the edge before every gap), where it can come down safely, and which flights clear the obstacles.
/// </summary>
internal sealed class CourseReading
{
    /// <summary>
    /// A place where the bike leaves the ground at speed: the lip's X and height, the ground's climb angle there in
    /// radians, and where the run-up begins (the foot of the kicker): the speed at the foot is the speed at the lip.
    /// </summary>
    public readonly record struct TakeOff(float X, float Y, float Angle, float Foot);

    /// <summary>How a flight from a take-off ends.</summary>
    public readonly record struct Landing(float X, bool Safe);

    /// <summary>Half the bike's length: its body reaches this far either side of its root.</summary>
    private const float HalfLength = 0.95f;

    /// <summary>The body's underside must pass this far above an obstacle's top.</summary>
    private const float Clearance = 0.25f;

    /// <summary>Both wheels must come down on ground: this much of it either side of the landing point.</summary>
    private const float Footing = 1.2f;

    /// <summary>Ground falling away steeper than this (drop over run) is no place to land.</summary>
    private const float SteepestDownLanding = 0.75f;

    /// <summary>Coming down on a climb steeper than this (a kicker's face) throws the bike about.</summary>
    private const float SteepestUpLanding = 0.25f;

    /// <summary>A kicker throws the bike a little higher than its angle alone: the compressed springs push back.</summary>
    public const float KickerLift = 1.15f;

    private readonly CourseProfile _profile;
    private readonly ObstacleSpan[] _obstacles;
    private readonly List<TakeOff> _takeOffs = new();

    public CourseReading(CourseSite site, IReadOnlyList<ObstacleSpan> obstacles)
    {
        _profile = site.Profile;
        _obstacles = obstacles.ToArray();
        var spans = _profile.Spans;
        for (int i = 0; i < spans.Count; i++)
        {
            var span = spans[i];
            bool lip = span.Kind == GroundPieceKind.Ramp
                || (span.Kind != GroundPieceKind.Gap && i + 1 < spans.Count && spans[i + 1].Kind == GroundPieceKind.Gap);
            if (!lip) continue;
            float run = span.End - span.Start;
            float angle = span.Kind == GroundPieceKind.Ramp ? MathF.Atan2(span.HeightAfter - span.HeightBefore, run) : MathF.Atan(_profile.SlopeAt(span.End - 0.3f));
            _takeOffs.Add(new TakeOff(span.End, span.HeightAfter, angle, span.Kind == GroundPieceKind.Ramp ? span.Start : span.End));
        }
    }

    public CourseProfile Profile => _profile;

    /// <summary>The first take-off at or beyond X, if one lies within <paramref name="reach"/> metres.</summary>
    public TakeOff? NextTakeOff(float x, float reach)
    {
        foreach (var t in _takeOffs)
        {
            if (t.X >= x) return t.X - x <= reach ? t : null;
        }
        return null;
    }

    /// <summary>Where a bike leaving <paramref name="takeOff"/> at <paramref name="speed"/> along X comes down, and whether that is safe.</summary>
    public Landing FlightFrom(TakeOff takeOff, float speed, float maxClimb)
    {
        var velocity = new Vector2(speed, MathF.Min(speed * MathF.Tan(takeOff.Angle) * KickerLift, maxClimb));
        return Fly(new Vector2(takeOff.X, takeOff.Y), velocity);
    }

    /// <summary>Follows a flight from <paramref name="position"/> (the bike's root) until it meets the ground.</summary>
    public Landing Fly(Vector2 position, Vector2 velocity)
    {
        const float dt = 0.02f;
        float g = -Physics.Gravity.Y;
        var p = position;
        var v = velocity;
        for (int i = 0; i < 200; i++)
        {
            p += v * dt;
            v.Y -= g * dt;
            if (HitsObstacle(p)) return new Landing(p.X, false);
            if (_profile.HeightAt(p.X) is float ground && p.Y <= ground)
            {
                // Coming down onto the face of a step up is a crash into it, not a landing.
                bool face = ground - p.Y > 0.5f;
                return new Landing(p.X, !face && GoodGround(p.X));
            }
            if (p.Y < _profile.LowestHeight - 2f) break;
        }
        return new Landing(p.X, false);
    }

    private bool GoodGround(float x)
    {
        for (float dx = -Footing; dx <= Footing; dx += Footing)
        {
            if (_profile.HeightAt(x + dx) is null) return false;
            float slope = _profile.SlopeAt(x + dx);
            if (slope > SteepestUpLanding || slope < -SteepestDownLanding) return false;
        }
        return !OnObstacle(x);
    }

    private bool HitsObstacle(Vector2 root)
    {
        foreach (var o in _obstacles)
        {
            if (root.X + HalfLength >= o.Left && root.X - HalfLength <= o.Right && root.Y < o.Top + Clearance) return true;
        }
        return false;
    }

    private bool OnObstacle(float x)
    {
        foreach (var o in _obstacles)
        {
            if (x + HalfLength * 3f >= o.Left && x - HalfLength <= o.Right) return true;
        }
        return false;
    }
}
