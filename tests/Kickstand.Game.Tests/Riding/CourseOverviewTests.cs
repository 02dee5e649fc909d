/*
 * Drives the course overview through real input in a loaded level 1 scene and watches its Swing
 * value, which runs from 0 (closed) to 1 (fully out). The constructor brings the scene to the
 * start panel, and the single test then goes through three states in order: waiting to start,
 * racing, and paused. Each state relies on the one before it.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Level;
using Kickstand.Game.Platform;
using Kickstand.Game.Riding;
using Kickstand.Game.Scenes;
using Kickstand.Game.Tests.Ads;

namespace Kickstand.Game.Tests.Riding;

/// <summary>The course overview of level 1's riding scene, headless.</summary>
public sealed class CourseOverviewTests : AdsFixture
{
    /// <summary>
    /// Scenes have to be registered before LoadNow can find the airport by name. Waiting for an
    /// active start button makes the test begin with the race not yet started.
    /// </summary>
    public CourseOverviewTests()
    {
        Analytics.Service = new Kickstand.Game.Tests.Level.RecordedAnalytics();
        Zelk.GameRestart = true;    // straight to the start panel
        GameLaunch.RegisterScenes(Runtime.Scenes);
        Runtime.Scenes.LoadNow(SceneNames.Airport, new LevelEntry(1));
        FramesUntil(() => SceneObject.Find(StartPanelBuilder.StartButton) is { ActiveInHierarchy: true }, "the start panel");
    }

    private static CourseOverview Overview => SceneObject.FindObjectOfType<CourseOverview>()!;

    [Fact]
    public void Before_the_start_the_key_swings_out_to_the_whole_course_and_the_start_swings_back()
    {
        var site = SceneObject.FindObjectOfType<CourseLayout>()!.Site!;
        var canvas = SceneObject.Find("LevelInterface")!.GetComponent<Canvas>()!;
        Input.Script.Tap(KeyCode.O);
        FramesUntil(() => Overview.Swing == 1f, "the overview opening");

        Assert.False(canvas.Enabled);
        var camera = Camera.Main!;
        // Viewport coordinates run from 0 to 1 across the picture, so both ends of the ground must
        // project inside that range for the whole course to be in view.
        foreach (float x in new[] { site.MinX, site.MaxX })
        {
            var seen = camera.WorldToViewportPoint(new Vector3(x, site.SurfaceAt(x), 0f));
            Assert.InRange(seen.X, 0f, 1f);
            Assert.InRange(seen.Y, 0f, 1f);
        }
        Assert.False(SceneObject.FindObjectOfType<game_starter>()!.IsGameStarted);   // the key is not a start key

        // The race starting closes it; while racing the key does nothing.
        SceneObject.FindObjectOfType<game_starter>()!.start_the_game();
        FramesUntil(() => Overview.Swing == 0f, "the overview closing");
        Assert.True(canvas.Enabled);
        Input.Script.Tap(KeyCode.O);
        // Five frames give a wrongly accepted key time to show.
        Frames(5);
        Assert.False(Overview.Open);

        // Paused, the gamepad's X opens it.
        Time.TimeScale = 0f;
        Input.Script.PressPad(GamepadButton.West);
        Frames(2);
        Input.Script.ReleasePad(GamepadButton.West);
        FramesUntil(() => Overview.Swing == 1f, "the overview opening while paused");
    }
}
