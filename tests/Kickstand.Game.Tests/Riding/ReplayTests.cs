/*
 * Rides whole levels headless while a ReplayRecorder takes them down, then plays the recording in
 * the replay scene and compares how both end. Record and Watch do the work: both reset the game,
 * seed the random numbers, create a runtime, load a scene and run frames until the recorder or the
 * player is finished. Their seeds differ, 1234 against 99, so a match cannot come from equal
 * seeding. Both dispose the runtime on leaving, so counts taken from the live scene go through the
 * atEnd callback. UnevenHost supplies irregular frame times.
 */
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Effects;
using Kickstand.Game.Level;
using Kickstand.Game.Platform;
using Kickstand.Game.Riding;
using Kickstand.Game.Scenes;
using Kickstand.Game.Tests.Ads;

namespace Kickstand.Game.Tests.Riding;

/// <summary>Races recorded by the autopilot in the whole riding scene, ridden again in the replay viewer, headless.</summary>
public sealed class ReplayTests : AdsFixture
{
    public ReplayTests()
    {
        Analytics.Service = new Kickstand.Game.Tests.Level.RecordedAnalytics();
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, true)]     // moving hazards, watched after another level in the same run
    public void A_recorded_race_replays_to_the_same_end_step_time_and_frames(int level, bool afterAnotherLevel)
        => ReplaysAsRecorded(Record(level), afterAnotherLevel);

    [Fact]
    public void A_race_ridden_at_an_uneven_frame_rate_replays_step_for_step_at_an_even_one()
    {
        // A busy window: frames of 1/30 s to 1/144 s in turn; the replay is watched at the headless 1/60 s.
        var recorded = Record(3, unevenFrames: true);

        var (player, race) = Watch(recorded, before: null);

        // Frames is not compared: the uneven frames average about 1/58 s, so the same steps take a
        // different number of frames at 1/60 s.
        Assert.Equal(recorded.EndStep, player.EndStep);
        Assert.Equal(recorded.RaceTime, race.Time);
        Assert.InRange(player.Drift, 0f, 1e-4f);
    }

    /// <summary>
    /// Select is lazy, so the levels are ridden one at a time and the riding stops at the first
    /// whose inputs hold a medic step.
    /// </summary>
    [Fact]
    public void A_race_with_crashes_and_respawns_replays_as_recorded()
    {
        // A rider who only holds the throttle, and takes a medic kit after the first crash: the first of these
        // levels that throws it off.
        var crashed = new[] { 3, 4, 10, 9, 8, 5, 6, 2 }.Select(level => Record(level, autopilot: false, medic: true)).FirstOrDefault(r => r.Inputs.Any(i => i.Medic));
        Assert.NotNull(crashed);
        ReplaysAsRecorded(crashed!, afterAnotherLevel: false);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]      // ridden at a busy window's uneven frames, watched at even ones
    public void A_fight_with_an_upgraded_weapon_replays_throw_for_throw_though_the_choice_changed_since(bool unevenFrames)
    {
        var upgraded = new WeaponStats(5, 3, 5, 2);
        StoredKeys.WeaponSelected.Value = 2;
        (StoredKeys.WeaponClipSize(2).Value, StoredKeys.WeaponDamage(2).Value, StoredKeys.WeaponZoom(2).Value, StoredKeys.WeaponStability(2).Value) = (5, 3, 5, 2);
        (int Thrown, int Felled, int Down) fought = default, replayed = default;
        // Reads the counts from the scene now loaded, so it has to run before the runtime is
        // disposed. Without a weapon it gives −1, which cannot be mistaken for a fight without
        // hits.
        static (int, int, int) Fight() => SceneObject.FindObjectOfType<RiderWeapon>() is { } weapon
            ? (weapon.Thrown, weapon.Felled, SceneObject.FindObjectsOfType<EnemySoldier>().Count(s => s.IsDown))
            : (-1, -1, -1);

        // The autopilot rides the level with soldiers while the throw key goes every 30 frames.
        var recorded = Record(4, throwEvery: 30, unevenFrames: unevenFrames, atEnd: () => fought = Fight());
        Assert.Equal((2, upgraded), (recorded.Weapon, recorded.WeaponStats));
        // Without a single hit, equal counts on both sides would prove little.
        Assert.True(fought.Felled > 0, $"the rider brought no soldier down ({fought.Thrown} thrown)");

        // Another weapon is chosen before watching, so the viewer has to take weapon 2 and its
        // levels from the replay.
        StoredKeys.WeaponSelected.Value = 1;
        var (player, race) = Watch(new ReplayEntry(recorded.Level, SceneNames.PanelMenu) { Replay = recorded }, before: null, atEnd: () => replayed = Fight());
        Assert.Equal(fought, replayed);
        Assert.Equal((recorded.EndStep, recorded.RaceTime), (player.EndStep, race.Time));
        Assert.InRange(player.Drift, 0f, 1e-4f);
    }

    /// <summary>
    /// Compares frame counts too, which holds only for races recorded at the even headless rate
    /// that the viewer also runs at.
    /// </summary>
    private static void ReplaysAsRecorded(Replay recorded, bool afterAnotherLevel)
    {
        var (player, race) = Watch(recorded, before: afterAnotherLevel ? 2 : null);

        Assert.Equal(recorded.EndStep, player.EndStep);
        Assert.Equal(recorded.Frames, player.Frames);
        Assert.Equal(recorded.Outcome, race.Outcome);
        Assert.Equal(recorded.RetriesUsed, race.RetriesUsed);
        Assert.Equal(recorded.RaceTime, race.Time);
        Assert.InRange(player.Drift, 0f, 1e-4f);
        Assert.False(player.WentAstray);
    }

    [Fact]
    public void A_finished_race_is_kept_as_the_level_s_best_and_the_viewer_shows_it_from_the_level_alone()
    {
        var data = Directory.CreateTempSubdirectory("kickstand-best-").FullName;
        try
        {
            var recorded = Record(1, autopilot: true, data);
            Assert.Equal(recorded.EndStep, ReplayStore.Best(1)?.EndStep);

            // The viewer gets a level and no replay, so it has to find the run in the store under
            // the same data folder.
            var (player, race) = Watch(new LevelEntry(1), before: null, data);

            Assert.Equal(recorded.EndStep, player.EndStep);
            Assert.Equal(recorded.RaceTime, race.Time);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>The level ridden in a fresh run, by the autopilot or by a rider who only holds the throttle; the race's replay.</summary>
    internal static Replay Record(int level, bool autopilot = true, string? data = null, bool medic = false, bool unevenFrames = false, int throwEvery = 0, Action? atEnd = null)
    {
        GameReset.ToProgramStart();
        (GameLaunch.Bot, GameLaunch.DataFolder) = (autopilot, data);
        GameRandom.Seed(1234);
        // Disposed on every way out of the method, a failed assertion included.
        using var runtime = unevenFrames ? UnevenHost.Runtime() : EngineSetup.Create(headless: true);
        GameLaunch.RegisterScenes(runtime.Scenes);
        runtime.Scenes.LoadNow(SceneNames.Airport, new LevelEntry(level));
        var recorder = SceneObject.FindObjectOfType<ReplayRecorder>()!;
        if (!autopilot)
        {
            // One frame runs before the key goes down; after that the throttle is held to the end
            // of the ride.
            runtime.RunFrame();
            Input.Script.Press(KeyCode.UpArrow);
        }
        for (int frame = 0; recorder.Finished is null && frame < HeadlessRide.FrameLimit; frame++)
        {
            // With throwEvery = 30 the key is tapped on frames 29, 59, 89 and so on, ahead of
            // RunFrame so that the frame sees it.
            if (throwEvery > 0 && frame % throwEvery == throwEvery - 1) Input.Script.Tap(KeyCode.T);
            runtime.RunFrame();
            // As the level's medic button does it.
            if (medic && Kickstand.Game.Core.Zelk.RetryCountLeft == 1 && frame % 2 == 0)
            {
                // Lowering the count is what uses the kit, and clearing the flag limits the ride
                // to one.
                Kickstand.Game.Core.Zelk.RetryCountLeft--;
                medic = false;
            }
        }
        // Null here means the ride reached the frame limit without coming to an end.
        Assert.NotNull(recorder.Finished);
        atEnd?.Invoke();
        return recorder.Finished!;
    }

    /// <summary>Plays the replay in the viewer of a fresh run, after riding another level for a while when asked.</summary>
    private static (ReplayPlayer Player, RaceRecord Race) Watch(Replay replay, int? before) => Watch(new ReplayEntry(replay.Level, SceneNames.PanelMenu) { Replay = replay }, before);

    private static (ReplayPlayer Player, RaceRecord Race) Watch(object entry, int? before, string? data = null, Action? atEnd = null)
    {
        GameReset.ToProgramStart();
        GameLaunch.DataFolder = data;
        GameRandom.Seed(99);
        var runtime = EngineSetup.Create(headless: true);
        try
        {
            GameLaunch.RegisterScenes(runtime.Scenes);
            // The other level runs for 480 frames, 8 s at 1/60 s. The autopilot is switched off
            // afterwards so that it is not on when the viewer loads.
            if (before is int other)
            {
                GameLaunch.Bot = true;
                runtime.Scenes.LoadNow(SceneNames.Airport, new LevelEntry(other));
                for (int frame = 0; frame < 60 * 8; frame++) runtime.RunFrame();
                GameLaunch.Bot = false;
            }
            runtime.Scenes.LoadNow(SceneNames.Replay, entry);
            var player = SceneObject.FindObjectOfType<ReplayPlayer>()!;
            Assert.NotNull(player);
            for (int frame = 0; !player.Ended && frame < HeadlessRide.FrameLimit; frame++) runtime.RunFrame();
            Assert.True(player.Ended, "the replay did not end");
            atEnd?.Invoke();
            // The pair is made before the finally block disposes the runtime; callers then read
            // only the results left in the two objects.
            return (player, RaceRecord.Latest!);
        }
        finally
        {
            runtime.Dispose();
        }
    }
}

/// <summary>A headless run whose frames come as unevenly as a busy window's.</summary>
internal sealed class UnevenHost : IHost
{
    /// <summary>
    /// The seven frames add up to about 0.121 s, roughly six physics steps of 0.02 s. A frame of
    /// 1/30 s brings one or two steps and one of 1/144 s often none, so steps and frames fall out
    /// of line.
    /// </summary>
    private static readonly float[] Frames = [1f / 30f, 1f / 144f, 1f / 75f, 1f / 45f, 1f / 120f, 1f / 60f, 1f / 50f];
    private int _next;

    /// <summary>
    /// Used by Record in place of EngineSetup.Create so that frame times come from this host, with
    /// rendering and sound still headless.
    /// </summary>
    public static Runtime Runtime()
    {
        var runtime = new Runtime(new UnevenHost());
        runtime.AddSystem(new InputSystem());
        runtime.AddSystem(new PhysicsSystem());
        runtime.AddSystem(RenderSystem.Headless());
        runtime.AddSystem(new InterfaceSystem());
        runtime.AddSystem(new AnimationSystem());
        runtime.AddSystem(AudioSystem.Headless());
        return runtime;
    }

    public bool IsHeadless => true;
    public bool CloseRequested => false;
    public int ScreenWidth => 1280;
    public int ScreenHeight => 720;
    /// <summary>
    /// Starts over after the seventh entry. The index begins at 0 in a new host, so each run gets
    /// the same sequence.
    /// </summary>
    public float NextFrameTime() => Frames[_next++ % Frames.Length];
    /// <summary>
    /// Does nothing, so a frame rate asked for by the game cannot alter the sequence.
    /// </summary>
    public void SetTargetFrameRate(int framesPerSecond) { }
    public void Dispose() { }
}
