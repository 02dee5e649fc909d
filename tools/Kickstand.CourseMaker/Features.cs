using Kickstand.Game.Content;
using Kickstand.Game.Riding;

namespace Kickstand.CourseMaker;

/// <summary>
/// The building blocks of a course. Each lays its own run-up of level ground first, then the thing itself, and
/// says in a word what it asks of a rider. Sizes are in metres; rises are relative to the ground before them.
/// </summary>
internal static class Features
{
    /// <summary>How far before the thing it announces a lesson sign stands.</summary>
    private const float Lesson = 24f;

    /// <summary>A tall kicker that lands just past a lip is taken flat out: the bike must reach its top speed first, whatever came before.</summary>
    private const float FullSpeedRunUp = 44f;

    /// <summary>Before a pad the bike must be on both wheels in time to brake, not still bouncing from the feature before.</summary>
    private const float SettledRunUp = 40f;

    /// <summary>Level ground and nothing else.</summary>
    public static CourseDraft Cruise(this CourseDraft c, float length) => c.Flat(length).Note("cruise");

    /// <summary>A row of rounded humps, ridden on the throttle.</summary>
    public static CourseDraft Rollers(this CourseDraft c, int count, float height, float runUp = CourseDraft.RunUp)
        => c.Flat(runUp).Piece(GroundPieceKind.Bumps, count * 6f, count: count, height: height).Landing(12f).Note("rollers");

    /// <summary>A long climb, a level top, and the way down again.</summary>
    public static CourseDraft Hill(this CourseDraft c, float rise, float length, float top = 12f, float runUp = CourseDraft.RunUp)
        => c.Flat(runUp).Piece(GroundPieceKind.Slope, length, rise).Flat(top).Piece(GroundPieceKind.Slope, length, -rise).Note("hill");

    /// <summary>A climb to higher ground that stays.</summary>
    public static CourseDraft Climb(this CourseDraft c, float rise, float length, float runUp = CourseDraft.RunUp)
        => c.Flat(runUp).Piece(GroundPieceKind.Slope, length, rise).Note(rise > 0f ? "climb" : "descent");

    /// <summary>A small kicker over a trench back down to the same level: flat out clears it.</summary>
    public static CourseDraft Hop(this CourseDraft c, float rise, float gap, float runUp = CourseDraft.RunUp)
        => c.Flat(runUp).Piece(GroundPieceKind.Ramp, 5f, rise).Piece(GroundPieceKind.Gap, gap, -rise).Landing(MathF.Max(8f, 30f - gap)).Note("hop");

    /// <summary>A kicker and its way down, then obstacles on the ground beyond, cleared in the air.</summary>
    public static CourseDraft ObstacleHop(this CourseDraft c, float rise, IReadOnlyList<(string Kind, float After)> obstacles, float runUp = CourseDraft.RunUp)
    {
        c.Flat(runUp).Piece(GroundPieceKind.Ramp, 5f, rise).Piece(GroundPieceKind.Slope, 1.5f, -rise);
        float lip = c.X;
        c.Landing(MathF.Max(34f, obstacles.Max(o => o.After) + 16f));
        foreach (var (kind, after) in obstacles) c.Obstacle(kind, lip + after);
        return c.Note("obstacle hop");
    }

    /// <summary>Off a ledge down to lower ground over a gap: flat out flies it.</summary>
    public static CourseDraft Drop(this CourseDraft c, float depth, float gap, float runUp = CourseDraft.RunUp)
        => c.Flat(runUp).Piece(GroundPieceKind.Gap, gap, -depth).Landing(22f).Note("drop");

    /// <summary>A kicker up onto a ledge higher than the ground before it.</summary>
    public static CourseDraft StepUp(this CourseDraft c, float rise, float gap, float up, float runUp = CourseDraft.RunUp)
        => c.Flat(runUp).Piece(GroundPieceKind.Ramp, 5f, rise).Piece(GroundPieceKind.Gap, gap, up - rise).Landing(MathF.Max(8f, 28f - gap)).Note("step up");


    /// <summary>
    /// The lesson of leaning forward to land, its size found by riding (<c>lab forward</c>): a steep kicker over a
    /// trench, a pad and a second gap (rises from the kicker's top), which flat out the bike overflies to come down
    /// just past the far lip, nose high from the kicker. Leaning forward it lands; left nose high it loops out
    /// backwards into the gap. It is that close only when met flat out after a long straight, so it is the lesson
    /// alone; afterwards the tall kickers land on open ground (<see cref="TallKicker"/>).
    /// </summary>
    public static CourseDraft LeanForwardLesson(this CourseDraft c)
    {
        // No checkpoint on this run-up: put down there, the bike would not reach its top speed in time.
        c.Landing(FullSpeedRunUp);
        c.Sign(LessonSignKinds.LeanForward, c.X - Lesson);
        return c.Piece(GroundPieceKind.Ramp, 4f, 3f).Piece(GroundPieceKind.Gap, 12f, 0f)
            .Piece(GroundPieceKind.Flat, 8f).Piece(GroundPieceKind.Gap, 6f, 0.3f).Landing(18f).Note("lean forward to land");
    }

    /// <summary>
    /// A steep kicker over a wide gap onto open ground: the bike flies high and nose up, and leaning forward lands it
    /// on both wheels at speed; nose high it lands hard and loses time, but not the race.
    /// </summary>
    public static CourseDraft TallKicker(this CourseDraft c, float rise, float gap, float landing = 0.5f, float runUp = FullSpeedRunUp)
        => c.Flat(runUp).Piece(GroundPieceKind.Ramp, 4f, rise).Piece(GroundPieceKind.Gap, gap, landing).Landing(24f).Note("tall kicker, lean forward to land");

    /// <summary>
    /// Sizes found by riding (<c>lab brake</c>): off a ledge down onto a short pad with a gap after it. Flat out the
    /// bike flies past the pad into the gap, so the rider brakes before the ledge, lands on the pad and rides off its
    /// end. Listed from the forgiving to the tight, with the novice's retries over eight rides of each alone.
    /// </summary>
    private static readonly (float Gap, float Drop, float Pad, float Gap2, float Rise2, float NoviceRetries)[] BrakeSizes =
    [
        (6f, 5f, 7f, 8f, -1.5f, 0f), (4f, 3.5f, 7f, 8f, -1.5f, 0f), (8f, 5f, 8f, 8f, -1.5f, 0f), (6f, 3.5f, 7f, 10f, -1.5f, 0f),
        (4f, 5f, 8f, 10f, -1.5f, 0f), (8f, 5f, 7f, 6f, -1.5f, 0f), (4f, 3.5f, 7f, 6f, -0.3f, 0f),
        (4f, 3.5f, 8f, 8f, -1.5f, 0.1f), (4f, 5f, 7f, 10f, -1.5f, 0.1f), (8f, 5f, 8f, 10f, -1.5f, 0.1f),
        (4f, 3.5f, 6f, 10f, -1.5f, 0.3f), (6f, 3.5f, 8f, 10f, -1.5f, 0.3f), (6f, 3.5f, 8f, 6f, -0.3f, 0.3f), (8f, 3.5f, 6f, 6f, -0.3f, 0.3f),
        (8f, 5f, 7f, 10f, -1.5f, 0.3f), (6f, 3.5f, 6f, 8f, -1.5f, 0.4f), (8f, 5f, 7f, 8f, -0.3f, 0.4f),
        (4f, 3.5f, 8f, 10f, -1.5f, 0.5f), (6f, 5f, 7f, 8f, -0.3f, 0.5f), (8f, 5f, 6f, 8f, -1.5f, 0.5f),
        (8f, 5f, 6f, 6f, -0.3f, 0.6f), (4f, 3.5f, 6f, 8f, -0.3f, 0.8f), (6f, 3.5f, 6f, 6f, -0.3f, 0.8f), (6f, 3.5f, 7f, 8f, -0.3f, 0.8f),
        (6f, 5f, 8f, 8f, -0.3f, 0.8f), (8f, 5f, 6f, 10f, -1.5f, 0.8f), (8f, 5f, 6f, 8f, -0.3f, 1.4f),
    ];

    public static int BrakeVariants => BrakeSizes.Length;

    /// <summary>How often the novice crashes on a brake pad of that variant, ridden alone: retries per ride.</summary>
    public static float BrakeHardness(int variant) => BrakeSizes[variant].NoviceRetries;

    /// <summary>A drop onto a pad that must be taken slowly; <paramref name="variant"/> picks one of the ridden sizes.</summary>
    public static CourseDraft BrakeDrop(this CourseDraft c, int variant, bool sign = false, float runUp = SettledRunUp)
    {
        var (gap, drop, pad, gap2, rise2, _) = BrakeSizes[variant];
        // No checkpoint on this run-up: a rider put down just before a pad meets it in a way no other ride does.
        c.Landing(runUp);
        if (sign) c.Sign(LessonSignKinds.Brake, c.X - Lesson);
        return c.Piece(GroundPieceKind.Gap, gap, -drop).Piece(GroundPieceKind.Flat, pad).Piece(GroundPieceKind.Gap, gap2, rise2).Landing(18f).Note("brake for a pad");
    }

    /// <summary>Effects' sizes of the two hazards the autopilot can time: a crate bobbing over the track, a barrel swinging on a rope.</summary>
    public static MovingHazard Bobbing(float at) => new("crate", at, null, HazardMove.Bob, 1.8f, 3f, 0f);

    public static MovingHazard Swinging(float at, string kind = "barrel") => new(kind, at, null, HazardMove.Swing, 65f, 3f, 5f);

    /// <summary>A moving hazard on a straight of its own (with its sign where it is first met): the rider waits for its gap and rides through.</summary>
    public static CourseDraft MovingHazardLesson(this CourseDraft c, bool swing, bool sign = false)
    {
        c.Flat(CourseDraft.RunUp);
        float at = c.X + 14f;
        if (sign) c.Sign(LessonSignKinds.MovingHazard, at - Lesson);
        return c.Landing(34f).Hazard(swing ? Swinging(at, "tyres") : Bobbing(at)).Note("ride a moving hazard");
    }

    /// <summary>
    /// Off a ledge onto a climb: the bike tips nose down off the edge and meets rising ground; leaning back it
    /// lands on both wheels and keeps its speed. The bike forgives a nose-down landing here, so this one teaches
    /// rather than tests.
    /// </summary>
    public static CourseDraft LeanBackDrop(this CourseDraft c, float depth, float gap, float climb, bool sign = false, float runUp = CourseDraft.RunUp)
    {
        c.Flat(runUp);
        if (sign) c.Sign(LessonSignKinds.LeanBack, c.X - Lesson);
        return c.Piece(GroundPieceKind.Gap, gap, -depth).Piece(GroundPieceKind.Slope, climb * 3f, climb).Landing(16f).Note("lean back off a drop");
    }
}
