using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Level;

namespace Kickstand.Game.Riding;

/// <summary>How one headless ride went: the run's report, the frames it took, whether it ended by itself, and where it crashed.</summary>
public sealed record RideResult(RunOutcome Outcome, int Frames, bool Ended, IReadOnlyList<float> CrashedAt)
{
    public bool Finished => Ended && Outcome.Result == RaceOutcome.Complete;
}

/// <summary>
/// Rides one level with the autopilot in a fresh headless engine, through a riding scene and its whole level
/// flow, as <c>--headless --bot</c> does, until the run ends itself. The stored settings and build settings are
/// the caller's.
/// </summary>
public static class HeadlessRide
{
    /// <summary>Four minutes of game time: every course with all its retries takes far less.</summary>
    public const int FrameLimit = 60 * 240;

    /// <param name="addScenes">Registers further scenes, such as one that rides a course from outside the game.</param>
    public static RideResult Ride(string scene, int level, RiderSkill skill, int seed = 1234, Action<SceneManager>? addScenes = null)
    {
        ZelkEvents.ResetToProgramStart();
        RaceOutcome.Reset();
        GameManager.level_start_count = 0;
        Zelk.RetryCountLeft = 0;
        Zelk.GameRestart = false;
        GameRandom.Seed(seed);
        var (bot, asked) = (GameLaunch.Bot, GameLaunch.Level);
        GameLaunch.Bot = true;
        try
        {
            using var runtime = EngineSetup.Create(headless: true);
            GameLaunch.RegisterScenes(runtime.Scenes);
            addScenes?.Invoke(runtime.Scenes);
            GameLaunch.Level = level;
            runtime.Scenes.LoadNow(scene);
            var pilot = SceneObject.FindObjectOfType<Autopilot>();
            if (pilot is not null) (pilot.Skill, pilot.Seed) = (skill, seed);
            int frames = 0;
            while (!runtime.QuitRequested && frames < FrameLimit)
            {
                runtime.RunFrame();
                frames++;
            }
            return new RideResult(GameLaunch.Outcome(), frames, runtime.QuitRequested, pilot?.CrashedAt.ToArray() ?? []);
        }
        finally
        {
            (GameLaunch.Bot, GameLaunch.Level) = (bot, asked);
            ZelkEvents.ResetToProgramStart();
        }
    }
}
