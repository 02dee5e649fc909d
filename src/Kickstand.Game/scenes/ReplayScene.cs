using Kickstand.Engine;
using Kickstand.Game.Content;
using Kickstand.Game.Level;
using Kickstand.Game.Localization;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Scenes;

/// <summary>
/// The replay viewer: the course of the replay's level in its own world, the bike of the rider who rode it, ridden
/// again step by step from the replay, under the viewer's controls. Loaded with a <see cref="ReplayEntry"/>, or
/// with a level entry to show that level's best run; a run that cannot be shown says why and offers the way back.
/// </summary>
public static class ReplayScene
{
    public const string Name = SceneNames.Replay;

    public static void Build(object? entry)
    {
        Language_Changer_Manager.Place();
        var watch = entry as ReplayEntry;
        int level = watch?.Level ?? LevelEntry.From(entry).Level;
        string returnScene = watch?.ReturnScene ?? SceneNames.PanelMenu;
        object? returnEntry = watch?.ReturnEntry;
        void Back() => Runtime.Current.Scenes.LoadAsync(returnScene, returnEntry);

        Replay? replay;
        try
        {
            replay = watch?.Replay ?? ReplayStore.TryBest(level);
        }
        catch (ReplayFormatException ex)
        {
            Log.Warn(ex.Message);
            Unplayable(ReplayCaptions.Refused, Back);
            return;
        }
        if (replay is null)
        {
            Unplayable(ReplayCaptions.NoReplay, Back, level);
            return;
        }
        string course = CourseOf(replay.Level);
        if (replay.Course != course)
        {
            Log.Warn($"The replay of level {replay.Level} was ridden on course {replay.Course}; the level's course is now {(course.Length > 0 ? course : "none")}");
            Unplayable(ReplayCaptions.OtherCourse, Back);
            return;
        }

        RidingScene.RaceSeed(replay.Seed);
        // The player steps before the bike: it hands each step its recorded input first.
        var player = new SceneObject("Replay").AddComponent<ReplayPlayer>();
        var controller = RidingRig.Create();
        controller.Rider = replay.Rider;
        RidingRig.BendWorld(WorldLight.Bending);
        SkyRing.Build();

        var flow = new SceneObject("LevelFlow");
        var starter = flow.AddComponent<game_starter>();
        (starter.Race, starter.ShowsAds) = (RaceRecord.Begin(new LevelEntry(replay.Level)), false);
        (starter.Levels, starter.GameControllerBike) = (CourseTemplates.Shipped, controller.SceneObject);
        (player.Replay, player.Starter) = (replay, starter);
        RidingRig.Overview(starter);

        var controls = flow.AddComponent<ReplayControls>();
        (controls.Player, controls.SkipsWait, controls.QuitsAtEnd) = (player, !App.IsHeadless, App.IsHeadless);
        (controls.ReturnScene, controls.ReturnEntry) = (returnScene, returnEntry);
        ReplayPanelBuilder.Build(controls, replay.Level);
    }

    /// <summary>The fingerprint of the course a level is ridden on now; empty for a level the game does not have.</summary>
    public static string CourseOf(int level)
        => level >= 0 && level < CourseTemplates.Shipped.Count ? CourseIdentity.Of(CourseTemplates.Shipped[level]?.GetComponent<CourseLayout>()) : "";

    private static void Unplayable(string line, Action back, params object[] values)
    {
        MenuKit.ClickingCamera();
        ReplayPanelBuilder.Message(line, back, values);
    }
}
