/*
 * Rides whole levels without a window to show that a lesson sign stands where its skill is really
 * needed. Each lesson level is ridden twice, by the expert and by a copy of the expert lacking one
 * skill, and the crash positions are compared with the position of the sign. A second test reads
 * the course files to see which levels carry each sign.
 */
using Kickstand.Engine;
using Kickstand.Game.Content;
using Kickstand.Game.Riding;
using Kickstand.Game.Scenes;
using Kickstand.Game.Tests.Ads;

namespace Kickstand.Game.Tests.Riding;

/// <summary>The levels that first ask for a skill, ridden by the autopilot with the skill and without it.</summary>
public sealed class LessonLevelTests : AdsFixture
{
    public static TheoryData<int, string, string> Lessons() => new()
    {
        { 3, LessonSignKinds.LeanForward, "leans" },
        { 5, LessonSignKinds.Brake, "brakes" },
    };

    [Theory]
    [MemberData(nameof(Lessons))]
    public void A_rider_without_the_skill_a_sign_announces_crashes_just_past_it_again_and_again_and_the_skilled_one_rides_clean(int level, string sign, string skill)
    {
        // Any skill word other than "brakes" takes away both leans, so a new lesson row needs its
        // own case here. The with expression makes a copy and leaves Expert unchanged.
        var lacking = skill == "brakes" ? RiderSkill.Expert with { Brakes = false } : RiderSkill.Expert with { LeansBack = false, LeansForward = false };
        float at = CourseLibrary.Load(level).Decorations.Single(d => d.Kind == sign).At;

        var skilled = HeadlessRide.Ride(SceneNames.Airport, level, RiderSkill.Expert);
        var unskilled = HeadlessRide.Ride(SceneNames.Airport, level, lacking);

        Assert.True(skilled.Finished && skilled.CrashedAt.Count == 0, $"level {level}: the skilled rider crashed at {string.Join(", ", skilled.CrashedAt)}");
        // Crashes count only within the 90 m past the sign: for a sign at 200, one at 250 counts
        // and one at 300 does not.
        Assert.True(unskilled.CrashedAt.Count(x => x > at && x < at + 90f) >= 3, $"level {level}: a rider who never {skill} crashed only at {string.Join(", ", unskilled.CrashedAt)}");
    }

    [Fact]
    public void Every_skill_sign_stands_in_the_first_mission_once_before_its_skill_is_asked_for_again()
    {
        var firsts = LessonSignKinds.All.ToDictionary(kind => kind, kind => LevelCatalogue.All.Where(l => CourseLibrary.Load(l.Number).Decorations.Any(d => d.Kind == kind)).Select(l => l.Number).ToArray());

        // The moving hazard sign is exempt from the rule of one level per sign.
        Assert.All(firsts.Where(f => f.Key != LessonSignKinds.MovingHazard), f => Assert.Single(f.Value));
        Assert.Equal([3, 5, 7], new[] { LessonSignKinds.LeanForward, LessonSignKinds.Brake, LessonSignKinds.LeanBack }.Select(k => firsts[k][0]));
    }
}
