/*
 * Plays one long session in a window: it records a best run headless, rides level 1 against it,
 * watches it in the viewer and ends at the level's tile in the menu. The stages lean on one
 * another, since the run stored in _data feeds both ghost and tile, and the viewer is still paused
 * when the menu loads. RunUntil carries the session from one state to the next, and the faults
 * gathered by ScreenCheck are judged at the end.
 */
using Kickstand.Engine;
using Kickstand.Engine.Tests.Rendering;
using Kickstand.Game.Core;
using Kickstand.Game.Level;
using Kickstand.Game.Platform;
using Kickstand.Game.Riding;
using Kickstand.Game.Scenes;
using StbImageSharp;

namespace Kickstand.Game.Tests.Riding;

/// <summary>
/// Level 1 in a real window against the ghost of a best run: the course overview before the start, the ghost beside
/// the rider, and the replay viewer playing the best run. Set KICKSTAND_SHOTS to a folder to keep the pictures.
/// </summary>
public sealed class ReplaysOnScreenTests : IDisposable
{
    private readonly ScreenCheck _shots = new("kickstand-replays-");
    private readonly string _data = Directory.CreateTempSubdirectory("kickstand-replays-data-").FullName;
    private Runtime? _runtime;

    [WindowFact]
    public void The_overview_the_ghost_beside_the_rider_and_the_replay_viewer_are_drawn()
    {
        // Settings are kept in memory, so the test does not change those stored on the machine.
        StoredSettings.Store = new MemorySettingsStore();
        var best = ReplayTests.Record(1, autopilot: false, _data);
        GameReset.ToProgramStart();
        // Set to the folder Record wrote to, because the ghost and the menu tile need the best run
        // kept there.
        GameLaunch.DataFolder = _data;
        Analytics.Service = new Kickstand.Game.Tests.Level.RecordedAnalytics();
        _runtime = TestWindow.Open();
        _shots.Runtime = _runtime;
        GameLaunch.RegisterScenes(_runtime.Scenes);
        _runtime.Scenes.LoadNow(SceneNames.Airport, new LevelEntry(1));

        // Past the intro to the start panel, then the whole course.
        RunUntil(() => SceneObject.Find(StartPanelBuilder.StartButton) is { ActiveInHierarchy: true } && SceneObject.FindObjectOfType<FaderController>() is null, "the start panel never came up", 60f);
        var overview = SceneObject.FindObjectOfType<CourseOverview>()!;
        Input.Script.Tap(KeyCode.O);
        // Swing is 1 when the overview is fully open and 0 when it is closed, so the picture waits
        // for the end of the movement.
        RunUntil(() => overview.Swing == 1f, "the overview never opened");
        var whole = _shots.Capture("overview");
        Input.Script.Tap(KeyCode.O);
        RunUntil(() => overview.Swing == 0f, "the overview never closed");

        // A slower start than the best run's, so the ghost draws ahead.
        var ghost = SceneObject.FindObjectOfType<GhostRider>()!;
        var bike = SceneObject.FindObjectOfType<bikeController>()!;
        Input.Script.Tap(KeyCode.Space);
        RunFrames(20);
        Input.Script.Press(KeyCode.UpArrow);
        RunUntil(() => ghost.Look!.ActiveSelf && ghost.Look.Transform.Position.X - bike.Transform.Position.X > 2.5f, "the ghost never drew ahead");
        _shots.Capture("ghost");
        var split = SceneObject.FindObjectOfType<GhostSplits>()!;
        RunUntil(() => split.Panel!.ActiveSelf, "no difference to the ghost at the first checkpoint", 40f);
        _shots.Shot("ghost-split", split.Panel!);
        // A positive difference means the rider is behind the ghost.
        Assert.True(split.LastDifference > 0f, $"a later start came out {split.LastDifference} s against the ghost");
        // Lets go of the throttle, which would otherwise still be held when the viewer loads.
        Input.Script.ReleaseAll();

        _runtime.Scenes.LoadNow(SceneNames.Replay, new ReplayEntry(1, SceneNames.PanelMenu) { Replay = best });
        var player = SceneObject.FindObjectOfType<ReplayPlayer>()!;
        // 300 steps are 6 s of racing.
        RunUntil(() => player.RaceStep > 300, "the replay never got going");
        // Pauses the viewer; the time scale check in the menu further down depends on it.
        Input.Script.Tap(KeyCode.Space);
        RunFrames(3);
        _shots.Shot("replay", SceneObject.Find("ReplayInterface")!);

        // The level's tile in the menu offers its best run.
        Kickstand.Game.Core.StoredKeys.LanguageSelected.Value = 1;
        _runtime.Scenes.LoadNow(SceneNames.PanelMenu);
        RunFrames(30);
        // The second button is reached through the first, so each is awaited until active, and the
        // 40 frames after a click give the next panel time to come in.
        foreach (var step in new[] { PanelMenuMain.PlayButton, "ChooseLevel" })
        {
            RunUntil(() => SceneObject.Find(step) is { ActiveInHierarchy: true }, $"{step} never came up");
            InterfacePointer.Click(SceneObject.Find(step)!);
            RunFrames(40);
        }
        RunUntil(() => SceneObject.Find(ReplayButtons.TileButton) is { ActiveInHierarchy: true }, "level 1's tile offers no replay");
        Assert.Equal(1f, Time.TimeScale);    // the viewer was left paused
        RunFrames(30);
        _shots.Shot("level-tile", SceneObject.Find("LevelSelection")!);

        Assert.Empty(_shots.Faults);
        Assert.True(Bright(whole) > 0, "the overview is empty");
    }

    /// <summary>
    /// Counts the pixels whose three channels add up to more than 60 of 765: (21, 20, 20) counts,
    /// (20, 20, 20) does not. It relies on three bytes per pixel, without alpha.
    /// </summary>
    private static int Bright(ImageResult image)
    {
        int count = 0;
        for (int i = 0; i + 2 < image.Data.Length; i += 3) if (image.Data[i] + image.Data[i + 1] + image.Data[i + 2] > 60) count++;
        return count;
    }

    private void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++) _runtime!.RunFrame();
    }

    private void RunUntil(Func<bool> done, string failure, float seconds = 20f)
    {
        // Allows three times the stated seconds in real time, so the default of 20 gives up after
        // 60 s. The condition is tested before each frame, so one that already holds costs no
        // frame.
        double until = Time.RealTime + seconds * 3f;
        while (!done())
        {
            Assert.True(Time.RealTime < until, failure);
            _runtime!.RunFrame();
        }
    }

    /// <summary>
    /// The runtime is still null if the test failed before the window opened. It is closed first,
    /// and the data folder is deleted last.
    /// </summary>
    public void Dispose()
    {
        _runtime?.Dispose();
        GameReset.ToProgramStart();
        _shots.Cleanup();
        Directory.Delete(_data, recursive: true);
    }
}
