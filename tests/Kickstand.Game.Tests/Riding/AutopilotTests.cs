using Kickstand.Engine;
using Kickstand.Game.Ads;
using Kickstand.Game.Core;
using Kickstand.Game.Level;
using Kickstand.Game.Platform;
using Kickstand.Game.Riding;
using Kickstand.Game.Scenes;
using Kickstand.Game.Tests.Ads;

namespace Kickstand.Game.Tests.Riding;

/// <summary>The autopilot on the shipped airport levels, in the whole riding scene with its level flow, headless.</summary>
public sealed class AutopilotTests : AdsFixture
{
    public AutopilotTests() : base(new Dictionary<string, string>
    {
        [CrossPromoSettings.LocalServerKey] = "off",
        [CrossPromoSettings.GlobalServerKey] = "off",
        [CrossPromoSettings.GeolocationKey] = "off",
    })
    {
        Analytics.Service = new Kickstand.Game.Tests.Level.RecordedAnalytics();
        GameLaunch.Bot = true;
    }

    public static TheoryData<int> Levels()
    {
        var levels = new TheoryData<int>();
        for (int level = 1; level <= CourseLibrary.LevelCount; level++) levels.Add(level);
        return levels;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_autopilot_finishes_each_level_within_its_retries_in_about_its_par_time(int level)
    {
        var (outcome, _) = Ride(level);

        Assert.Equal(RaceRecord.Complete, outcome.Result);
        Assert.InRange(outcome.RetriesUsed, 0, Zelk.TotalRetryCount - 1);
        float par = CourseLibrary.Load(level).ParTime;
        // The par time is the promise of the course file: a good ride takes about that long.
        Assert.InRange(outcome.RaceTime, par - 4f, par + 2f);
        Assert.InRange(outcome.RaceTime, 20f, 40f);
    }

    [Fact]
    public void The_same_level_ridden_twice_gives_the_same_race()
    {
        var first = Ride(2);
        var second = Ride(2);

        Assert.Equal(first, second);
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
        for (int frame = 0; frame < 60 * 45 && GameLaunch.Outcome().Result == RaceRecord.Running; frame++) runtime.RunFrame();

        var outcome = GameLaunch.Outcome();
        Assert.Equal(RaceRecord.Complete, outcome.Result);
        Assert.Equal(0, outcome.RetriesUsed);
    }

    /// <summary>A fresh headless run of the level with the autopilot riding, until the run ends itself.</summary>
    private static (RunOutcome Outcome, int Frames) Ride(int level)
    {
        GameReset.ToProgramStart();
        GameLaunch.Bot = true;
        GameRandom.Seed(1234);
        using var runtime = EngineSetup.Create(headless: true);
        GameLaunch.RegisterScenes(runtime.Scenes);
        runtime.Scenes.LoadNow(SceneNames.Airport, new LevelEntry(level));
        int frames = 0;
        while (!runtime.QuitRequested && frames < 60 * 60)
        {
            runtime.RunFrame();
            frames++;
        }
        Assert.True(runtime.QuitRequested, $"level {level}: the run did not end by itself ({GameLaunch.Outcome()})");
        return (GameLaunch.Outcome(), frames);
    }

    public override void Dispose()
    {
        base.Dispose();
    }
}
