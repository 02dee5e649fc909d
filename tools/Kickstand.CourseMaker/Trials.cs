/*
 * Runs one headless ride per call and returns its result, either on a shipped level or on a course
 * definition whose scene is registered just for that ride. The static constructor sets the shared
 * build settings and network status before the first call gets in. Both entry points then replace
 * the shared settings store, so rides must not overlap: a second one would swap the store under
 * the first.
 */
using Kickstand.Engine;
using Kickstand.Game.Ads;
using Kickstand.Game.Content;
using Kickstand.Game.Level;
using Kickstand.Game.Riding;
using Kickstand.Game.Scenes;

namespace Kickstand.CourseMaker;

/// <summary>Rides courses headless with the autopilot, offline and with a fresh store each time.</summary>
internal static class Trials
{
    private const string TrialScene = "Trial";

    static Trials()
    {
        App.Build = new BuildSettings(new Dictionary<string, string>
        {
            [CrossPromoSettings.LocalServerKey] = "off",
            [CrossPromoSettings.GlobalServerKey] = "off",
            [CrossPromoSettings.GeolocationKey] = "off",
        });
        App.Network = new FixedNetworkStatus(NetworkReachability.NotReachable);
    }

    /// <summary>A shipped level, as the game places it.</summary>
    public static RideResult Level(int level, RiderSkill skill, int seed)
    {
        StoredSettings.Store = new MemorySettingsStore();
        return HeadlessRide.Ride(SceneNames.Airport, level, skill, seed);
    }

    /// <summary>A course that is not shipped (yet), in the look of <paramref name="area"/>.</summary>
    public static RideResult Course(CourseDefinition course, RiderSkill skill, int seed, bool trace = false, CourseArea area = CourseArea.Airport)
    {
        StoredSettings.Store = new MemorySettingsStore();
        var template = CourseBuilder.BuildTemplate(course, AreaSceneries.For(area));
        // Both slots hold the same template object, not two copies, so a change through one slot
        // shows in the other.
        var templates = Enumerable.Repeat<SceneObject?>(template, 2).ToArray();
        return HeadlessRide.Ride(TrialScene, 1, skill, seed, scenes => scenes.Register(TrialScene, entry =>
        {
            // The rig comes first because the level builder takes its scene object.
            var controller = RidingRig.Create();
            LevelInterfaceBuilder.Build(RaceRecord.Begin(entry), templates, controller.SceneObject);
            new SceneObject("Autopilot").AddComponent<Autopilot>();
            if (trace) new SceneObject("Tracer").AddComponent<Tracer>();
        }));
    }
}
