/*
 * Rides the shipped levels headless and checks the race that comes out. The constructor swaps in a
 * recording analytics service and sets the bot flag. Three tests then ride through HeadlessRide,
 * which hands back the outcome, the frame count and the crash positions; the beginner's test
 * builds its own runtime, holds one key and steps the frames itself.
 */
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Level;
using Kickstand.Game.Platform;
using Kickstand.Game.Riding;
using Kickstand.Game.Scenes;
using Kickstand.Game.Tests.Ads;

namespace Kickstand.Game.Tests.Riding;

/// <summary>The autopilot on the shipped levels, in the whole riding scene with its level flow, headless.</summary>
public sealed class AutopilotTests : AdsFixture
{
    public AutopilotTests()
    {
        Analytics.Service = new Kickstand.Game.Tests.Level.RecordedAnalytics();
        GameLaunch.Bot = true;
    }

    [Fact]
    public void Every_level_of_every_mission_is_finished_by_the_autopilot_within_its_retries_and_its_par_time()
    {
        // Failures are gathered rather than asserted one by one, so a single run names each level
        // that went wrong.
        var failures = new List<string>();
        foreach (var level in LevelCatalogue.All)
        {
            var ride = HeadlessRide.Ride(SceneNames.Airport, level.Number, RiderSkill.Expert);
            var outcome = ride.Outcome;
            if (!ride.Finished) failures.Add($"level {level.Number} not finished ({outcome.Result}, {outcome.RetriesUsed} retries, crashed at {string.Join(", ", ride.CrashedAt.Select(x => x.ToString("0")))})");
            // The par time is the promise of the level: a clean, quick ride makes it, and not by far.
            else if (outcome.RaceTime > level.ParTime || outcome.RaceTime < level.ParTime * 0.85f)
                failures.Add($"level {level.Number} took {outcome.RaceTime:0.0} s against a par of {level.ParTime} s");
        }

        Assert.True(failures.Count == 0, "The autopilot could not finish: " + string.Join("; ", failures));
    }

    [Theory]
    [InlineData("AirportLevel_1", 1)]
    [InlineData("ForestLevel_7", 7)]
    [InlineData("WaterLevel_13", 13)]
    [InlineData("SkyLevel_19", 19)]
    public void A_level_scene_of_the_tweened_menu_rides_its_own_level_whatever_its_load_carries(string scene, int level)
    {
        // Level 40 matches none of the four scenes, so a ride that took its level from the load
        // would fail the check below.
        var ride = HeadlessRide.Ride(scene, level: 40, RiderSkill.Expert);

        Assert.True(ride.Finished, $"{scene}: {ride.Outcome}");
        Assert.Equal(level, ride.Outcome.Level);
    }

    [Fact]
    public void The_same_level_ridden_twice_gives_the_same_race()
    {
        // Both rides share one seed, so any difference in outcome, frame count or crash positions
        // comes from state left behind or from timing that does not repeat.
        var first = HeadlessRide.Ride(SceneNames.Airport, 2, RiderSkill.Novice, seed: 7);
        var second = HeadlessRide.Ride(SceneNames.Airport, 2, RiderSkill.Novice, seed: 7);

        Assert.Equal((first.Outcome, first.Frames), (second.Outcome, second.Frames));
        Assert.Equal(first.CrashedAt, second.CrashedAt);
    }

    [Fact]
    public void Level_one_is_finished_by_a_beginner_who_only_holds_the_throttle()
    {
        GameReset.ToProgramStart();
        using var runtime = EngineSetup.Create(headless: true);
        GameLaunch.RegisterScenes(runtime.Scenes);
        runtime.Scenes.LoadNow(SceneNames.Airport, new LevelEntry(1));
        runtime.RunFrame();
        Input.Script.Press(KeyCode.UpArrow);
        // The limit is 5400 frames, 90 seconds at 60 a second. A race still running by then leaves
        // the loop as Running and fails the Complete check.
        for (int frame = 0; frame < 60 * 90 && GameLaunch.Outcome().Result == RaceRecord.Running; frame++) runtime.RunFrame();

        var outcome = GameLaunch.Outcome();
        Assert.Equal(RaceRecord.Complete, outcome.Result);
        Assert.Equal(0, outcome.RetriesUsed);
    }

    public override void Dispose()
    {
        base.Dispose();
    }
}
