using Kickstand.Engine;
using Kickstand.Game.Level;

namespace Kickstand.Game.Riding;

/// <summary>How one headless ride went: the run's report, the frames it took, whether it ended by itself, and where it crashed.</summary>
public sealed record RideResult(RunOutcome Outcome, int Frames, bool Ended, IReadOnlyList<float> CrashedAt)
{
    public bool Finished => Ended && Outcome.Result == RaceRecord.Complete;
}

/// <summary>
/// Rides one level with the autopilot in a fresh headless engine, through a riding scene and its whole level
/// flow, as <c>--headless --bot</c> does, until the run ends itself. The stored settings and build settings are
/// the caller's; every other process-wide value starts as at program start.
/// </summary>
public static class HeadlessRide
{
    /// <summary>Four minutes of game time: every course with all its retries takes far less.</summary>
    public const int FrameLimit = 60 * 240;

    /// <param name="addScenes">Registers further scenes, such as one that rides a course from outside the game.</param>
    public static RideResult Ride(string scene, int level, RiderSkill skill, int seed = 1234, Action<SceneManager>? addScenes = null)
    {
        GameReset.ToProgramStart();
        GameLaunch.Bot = true;
        GameRandom.Seed(seed);
        try
        {
            using var runtime = EngineSetup.Create(headless: true);
            GameLaunch.RegisterScenes(runtime.Scenes);
            addScenes?.Invoke(runtime.Scenes);
            runtime.Scenes.LoadNow(scene, new LevelEntry(level));
            var pilot = SceneObject.FindObjectOfType<Autopilot>();
            if (pilot is not null) (pilot.Skill, pilot.Seed) = (skill, seed);
            int frames = 0;
            while (!runtime.QuitRequested && frames < FrameLimit)
            {
                runtime.RunFrame();
                frames++;
            }
            return new RideResult(GameLaunch.Outcome(level), frames, runtime.QuitRequested, pilot?.CrashedAt.ToArray() ?? []);
        }
        finally
        {
            GameReset.ToProgramStart();
        }
    }
}
