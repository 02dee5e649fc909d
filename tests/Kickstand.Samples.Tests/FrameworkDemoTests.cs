/*
 * Runs the framework scene in process and checks where its own timed steps leave it, then how it
 * answers clicks on its pause and resume buttons. The constructor only loads the scene, so the
 * frame counts in each test start from zero frames run.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Tests;

namespace Kickstand.Samples.Tests;

public class FrameworkDemoTests : GameFixture
{
    public FrameworkDemoTests()
    {
        DemoScenes.Register(Runtime.Scenes);
        Runtime.Scenes.LoadNow(DemoScenes.Framework);
    }

    [Fact]
    public void The_scene_presses_its_buttons_and_settles_into_a_slid_panel_a_running_gauge_and_shown_captions()
    {
        Frames(150);
        var panel = SceneObject.Find("MenuPanel")!;
        Assert.Equal(FrameworkDemo.MenuRest, panel.GetComponent<RectTransform>()!.AnchoredPosition);
        Assert.Contains("ShowMenu", SceneObject.Find("PressLog")!.GetComponent<Text>()!.Value);
        Assert.Equal(42, StoredSettings.GetInt(FrameworkDemo.ScoreKey));
        Assert.Equal("Stored demo_saved_number = 42", SceneObject.Find("Stored")!.GetComponent<Text>()!.Value);

        // Started at frame 20, the ten-second gauge has run a little over two seconds.
        Assert.Equal("8", SceneObject.Find("Seconds")!.GetComponent<Text>()!.Value);
        // A fill of 0.75 to 0.8 means 2 to 2.5 of the ten seconds are gone; 130 frames at 60 a
        // second make 2.17, which leaves 7.83, shown as 8.
        Assert.InRange(SceneObject.Find("Fill")!.GetComponent<Image>()!.FillAmount, 0.75f, 0.8f);
        Assert.Equal(1f, SceneObject.Find("Caption")!.GetComponent<Text>()!.GetAlpha(), 0.001f);
    }

    [Fact]
    public void The_player_can_pause_and_resume_game_time_with_the_pointer()
    {
        Frames(40);
        InterfacePointer.Click(SceneObject.Find("Pause")!);
        Frames(3);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal("Game time stopped", SceneObject.Find("Clock")!.GetComponent<Text>()!.Value);
        InterfacePointer.Click(SceneObject.Find("Resume")!);
        // Frames keep running while the time scale is 0, which is how the click on Resume still
        // gets handled.
        Frames(3);
        Assert.Equal(1f, Time.TimeScale);
    }
}
