using Kickstand.Game.Riding;

namespace Kickstand.CourseMaker;

/// <summary>The riders a course is tried with: the two skills, and riders who lack one skill each, to find what a course asks for.</summary>
internal static class Riders
{
    public static readonly (string Name, RiderSkill Skill)[] Probes =
    [
        ("expert", RiderSkill.Expert),
        ("novice", RiderSkill.Novice),
        ("no-lean-back", RiderSkill.Expert with { LeansBack = false }),
        ("no-lean-fwd", RiderSkill.Expert with { LeansForward = false }),
        ("no-brake", RiderSkill.Expert with { Brakes = false }),
        ("throttle", RiderSkill.Expert with { LeansBack = false, LeansForward = false, Brakes = false }),
    ];
}
