using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Level;
using Kickstand.Game.Platform;
using Kickstand.Game.Riding;
using Kickstand.Game.Scenes;
using Kickstand.Game.Tests.Ads;

namespace Kickstand.Game.Tests.Riding;

/// <summary>The ghost of level 1's best run in the whole riding scene, headless.</summary>
public sealed class GhostTests : AdsFixture
{
    private readonly string _data = Directory.CreateTempSubdirectory("kickstand-ghost-").FullName;

    public GhostTests()
    {
        Analytics.Service = new Kickstand.Game.Tests.Level.RecordedAnalytics();
    }

    [Fact]
    public void The_same_ride_again_meets_its_ghost_at_every_checkpoint_and_rides_beside_it_all_the_way()
    {
        var best = ReplayTests.Record(1, autopilot: true, _data);
        Assert.NotEmpty(best.Checkpoints);

        var differences = new List<float>();
        float farthestApart = 0f;
        Ride(autopilot: true, (ghost, splits, bike) =>
        {
            if (splits.LastDifference is float d) differences.Add(d);
            if (ghost.Look!.ActiveSelf) farthestApart = MathF.Max(farthestApart, MathF.Abs(ghost.Look.Transform.Position.X - bike.Transform.Position.X));
        });

        Assert.All(differences, d => Assert.Equal(0f, d));
        Assert.NotEmpty(differences);
        // The same race: the ghost is where the bike is, a frame's blending apart at most.
        Assert.InRange(farthestApart, 0f, 0.5f);
    }

    [Fact]
    public void Another_ride_sees_how_far_ahead_or_behind_the_ghost_it_finished_and_the_setting_keeps_the_ghost_away()
    {
        var best = ReplayTests.Record(1, autopilot: true, _data);

        float? last = null;
        Ride(autopilot: false, (_, splits, _) => last = splits.LastDifference ?? last);
        float behind = RaceRecord.Latest!.Time - best.RaceTime;
        Assert.NotEqual(0f, behind);
        // Both counted in whole physics steps; the race clock reads frames, a step either way.
        Assert.InRange(last!.Value, behind - 0.021f, behind + 0.021f);

        StoredSettings.Store = new MemorySettingsStore();
        StoredKeys.Ghost.Value = 0;
        Assert.Null(StartRide(out var runtime));
        runtime.Dispose();
    }

    /// <summary>Rides level 1 in a fresh run with the best run's ghost, calling <paramref name="watch"/> after every frame.</summary>
    private void Ride(bool autopilot, Action<GhostRider, GhostSplits, bikeController> watch)
    {
        var ghost = StartRide(out var runtime, autopilot);
        try
        {
            Assert.NotNull(ghost);
            var splits = ghost!.GetComponent<GhostSplits>()!;
            for (int frame = 0; RaceRecord.Latest is not { HasEnded: true } && frame < HeadlessRide.FrameLimit; frame++)
            {
                // Past the intro, the throttle starts the race as the start panel comes up.
                if (!autopilot && frame > 0 && Input.Script.PendingChanges == 0 && SceneObject.Find(StartPanelBuilder.StartButton) is { ActiveInHierarchy: true } && !Input.GetKey(KeyCode.UpArrow)) Input.Script.Press(KeyCode.UpArrow);
                runtime.RunFrame();
                if (SceneObject.FindWithTag("Player")?.GetComponent<bikeController>() is { } bike) watch(ghost, splits, bike);
            }
            Assert.True(RaceRecord.Latest!.HasEnded);
        }
        finally
        {
            runtime.Dispose();
        }
    }

    private GhostRider? StartRide(out Runtime runtime, bool autopilot = false)
    {
        GameReset.ToProgramStart();
        (GameLaunch.Bot, GameLaunch.DataFolder) = (autopilot, _data);
        GameRandom.Seed(1234);
        runtime = EngineSetup.Create(headless: true);
        GameLaunch.RegisterScenes(runtime.Scenes);
        runtime.Scenes.LoadNow(SceneNames.Airport, new LevelEntry(1));
        runtime.RunFrame();
        return SceneObject.FindObjectOfType<GhostRider>();
    }

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(_data, recursive: true);
    }
}
