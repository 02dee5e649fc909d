namespace Kickstand.Game.Riding;

/// <summary>
/// How well the autopilot rides. The expert sees the bike as it is and leans in fine touches; the novice acts on
/// what it saw a moment ago, leans only once the bike is well off, in long presses, and misjudges how fast to take
/// a kicker that must not be taken flat out — so it crashes now and then, where a course asks for care.
/// </summary>
public sealed record RiderSkill(float ReactionSeconds, float PitchTolerance, float LeanHoldSeconds, float SpeedMisjudgement)
{
    /// <summary>Whether it knows to lean back, to lean forward and to brake before a kicker: a rider who has not learnt a skill yet lacks it.</summary>
    public bool LeansBack { get; init; } = true;
    public bool LeansForward { get; init; } = true;
    public bool Brakes { get; init; } = true;

    public static readonly RiderSkill Expert = new(0f, 4f, 0f, 0f);

    public static readonly RiderSkill Novice = new(ReactionSeconds: 0.2f, PitchTolerance: 14f, LeanHoldSeconds: 0.2f, SpeedMisjudgement: 1f);
}
