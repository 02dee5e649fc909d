using Kickstand.Engine;
using Kickstand.Game.Content;
using Kickstand.Game.Level;
using Kickstand.Game.Localization;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Scenes;

/// <summary>
/// What every riding scene is made of: the riding rig (input, camera, level controller with the riders), the level
/// flow over every level's course template — its level starter places the race's course, which brings its area's
/// world, light and ambience with it — the bending of that world, the turning sky, the course's intro when it has
/// one, the recorder of the race, the ghost of the level's best run, and the autopilot when it rides.
/// </summary>
public static class RidingScene
{
    public static void Build(RaceRecord race)
    {
        int seed = RaceSeed();
        Language_Changer_Manager.Place();
        var controller = RidingRig.Create();
        RidingRig.BendWorld(WorldLight.Bending);
        SkyRing.Build();
        var level = LevelInterfaceBuilder.Build(race, CourseTemplates.Shipped, controller.SceneObject);
        IntroBuilder.PlayBefore(level, CourseTemplates.Shipped);
        var recorder = new SceneObject("Replay recorder").AddComponent<ReplayRecorder>();
        (recorder.Starter, recorder.Seed) = (level.Starter, seed);
        GhostBuilder.Build(level);
        RidingRig.Overview(level.Starter);
        if (GameLaunch.Bot) new SceneObject("Autopilot").AddComponent<Autopilot>();
    }

    /// <summary>Starts the scene's random draws afresh from a seed of their own, which a replay of the race keeps.</summary>
    public static int RaceSeed(int? seed = null)
    {
        int chosen = seed ?? unchecked((int)GameRandom.NextUInt());
        GameRandom.Seed(chosen);
        return chosen;
    }

    /// <summary>
    /// What a riding scene makes ahead, a frame each while its loading screen counts: the level's course file,
    /// its course with the area's scenery, the bikes and the riding sounds. The scene's builder finds them made.
    /// </summary>
    public static IReadOnlyList<Action> Steps(int level)
    {
        var courses = CourseTemplates.Shipped;
        if (level < 0 || level >= courses.Count) level = CourseLibrary.FallbackLevel;
        return [() => courses.Read(level), () => _ = courses[level], () => _ = BikeTemplates.All, RidingRig.PrepareSounds];
    }
}
