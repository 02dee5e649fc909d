/*
 * Drives a level from loading to the first seconds of riding and checks what the player sees and
 * what is stored. Each test calls the fixture's LoadLevel, then starts the race by tap or key, or
 * leaves it waiting, and reads results from Level's starter, HUD and panels. Input goes through
 * scripted keys, pointer presses or raised ZelkEvents, and frames are run afterwards so the scene
 * can react. Counters and flags in StoredKeys, Zelk and GameManager outlive a single load, so
 * several tests load repeatedly or set them by hand first.
 */
using Kickstand.Engine;
using Kickstand.Game.Riding;
using Kickstand.Game.Ads;
using Kickstand.Game.Core;
using Kickstand.Game.Level;
using Kickstand.Game.Scenes;

namespace Kickstand.Game.Tests.Level;

/// <summary>The level's set-up, the start tap and the race HUD, the first-start analytics and the tutorial.</summary>
public sealed class LevelStartTests : LevelFlowFixture
{
    private string PlacedCourse => Level.Starter.PlacedCourse!.Name;

    [Theory]
    [InlineData(1, "Course1")]
    [InlineData(3, "Course3")]
    public void A_level_places_its_own_course_at_the_origin_and_prepares_the_level_controller(int level, string course)
    {
        LoadLevel(level);
        // Only the start of the name is compared, so anything that follows the course name on the
        // placed object is ignored.
        Assert.StartsWith(course, PlacedCourse);
        Assert.Equal(System.Numerics.Vector3.Zero, Level.Starter.PlacedCourse!.Transform.Position);
        Assert.Equal(1f, Time.TimeScale);   // the level controller lets the level run under the start panel
        Assert.False(Level.Starter.IsGameStarted);
    }

    /// <summary>
    /// The cases lie just past the last course, further past it, and below zero.
    /// </summary>
    [Theory]
    [InlineData(Courses)]
    [InlineData(Courses + 3)]
    [InlineData(-1)]
    public void A_level_without_a_course_of_its_own_gets_a_random_one(int level)
    {
        var seen = new HashSet<string>();
        // The choice is random, so one load proves nothing; 24 loads give the draw room to vary
        // and to land on entry 0.
        for (int i = 0; i < 24; i++)
        {
            LoadLevel(level);
            seen.Add(PlacedCourse);
        }
        Assert.True(seen.Count > 1, "always the same course");
        Assert.Contains(seen, c => c.StartsWith("Course0")); // entry 0 is reached only this way
    }

    [Fact]
    public void Every_second_level_load_of_the_run_refreshes_the_house_pictures()
    {
        var changed = new List<bool>();
        int last = -1;
        for (int load = 1; load <= 6; load++)
        {
            LoadLevel(1);
            // The first load has no earlier number to compare with and is recorded as false; after
            // that a change is expected on loads 2, 4 and 6 only.
            changed.Add(load > 1 && Get_Data_From_Server.inst_random_no != last);
            last = Get_Data_From_Server.inst_random_no;
        }
        Assert.Equal([false, true, false, true, false, true], changed);
        // The count rises on every load, including those that leave the pictures alone.
        Assert.Equal(6, GameManager.level_start_count);
    }

    [Fact]
    public void The_tap_starts_the_clock_once_and_paused_time_does_not_count()
    {
        LoadLevel(1);
        Seconds(3f);      // waiting under the start panel is not racing
        TapStart();
        TapStart();       // a second tap changes nothing
        Seconds(2f);
        // The 3 seconds before the tap are left out and the second tap does not reset the clock,
        // so 2 seconds show. Milliseconds are not compared, because the frames run around a tap
        // add a few.
        Assert.StartsWith("0M:  2S:  ", Level.Hud.LevelTime!.Value);

        Press(Element(HudBuilder.PauseButton));
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(Level.Gui.pause_panel!.ActiveSelf);
        // With the time scale at 0 these 30 seconds add nothing: 2 seconds before the pause and 1
        // after it read as 3.
        Seconds(30f);
        Press(Element(PausePanelBuilder.ResumeButton));
        Assert.True(Level.Hud.HUD!.ActiveSelf);
        Assert.False(Level.Gui.pause_panel.ActiveSelf);
        Seconds(1f);
        Assert.StartsWith("0M:  3S:  ", Level.Hud.LevelTime.Value);
    }

    [Fact]
    public void The_hud_shows_the_retries_used_out_of_the_budget()
    {
        LoadLevel(1);
        TapStart();
        // Despite its name, RetryCountLeft holds the retries used: 2 is shown as "2 / 5", not as 3
        // left.
        Zelk.RetryCountLeft = 2;
        Frames();
        Assert.Equal("2 / 5", Level.Hud.RetryCountText!.Value);
    }

    /// <param name="how">"pause" the pause card's Restart, "key" the restart key, "card" the result card's Restart.</param>
    [Theory]
    [InlineData("pause")]
    [InlineData("key")]
    [InlineData("card")]
    public void Restart_reloads_the_same_course_and_the_tutorial_is_not_shown_again(string how)
    {
        // Level 2 has a course of its own, so coming back to Course2 shows that the level was kept
        // rather than drawn at random. The hint must be visible here, or its absence after the
        // restart would prove nothing.
        LoadLevel(2);
        Assert.True(Element("ControlsHint").ActiveSelf);
        TapStart();
        switch (how)
        {
            case "key":
                Input.Script.Tap(RidingKeys.Of(RidingAction.Restart)[0]);
                Frames(3);
                break;
            case "pause":
                Press(Element(HudBuilder.PauseButton));
                Press(Element(PausePanelBuilder.RestartButton));
                break;
            default:
                Win();
                var restart = Element(CompletePanelBuilder.RestartButton);
                // The card's Restart is not active as soon as the race is won, so the press has to
                // wait for it.
                FramesUntil(() => restart.ActiveInHierarchy, "the result card's buttons");
                Press(restart);
                WaitForStartPanel();
                break;
        }
        Frames(4);

        Assert.StartsWith("Course2", PlacedCourse);
        Assert.False(Level.Starter.IsGameStarted);
        Assert.False(Element("ControlsHint").ActiveSelf);
        Assert.False(Zelk.GameRestart);   // the tutorial's game start clears it
    }

    [Fact]
    public void Mainmenu_on_the_hud_loads_MainMenu()
    {
        LoadLevel(1);
        // The event is raised directly with the button's name, which is what selects the scene to
        // load.
        ZelkEvents.Raise(ZelkButton.buttonUp, "Mainmenu");
        Frames(3);
        Assert.Equal(SceneNames.TweenedMenu, Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Sound_buttons_mute_and_unmute_and_swap_their_faces()
    {
        LoadLevel(1);
        new SceneObject("Sounds").AddComponent<SoundController>();
        TapStart();
        // The two buttons share one place in turn: pressing either hides it and shows its
        // opposite, so the visible one tells the current state.
        Press(Element(HudBuilder.SoundOffButton));
        Assert.Equal(0f, AudioSettings.MasterVolume);
        Assert.True(Element(HudBuilder.SoundOnButton).ActiveSelf);
        Assert.False(Element(HudBuilder.SoundOffButton).ActiveSelf);
        Press(Element(HudBuilder.SoundOnButton));
        Assert.Equal(1f, AudioSettings.MasterVolume);
        Assert.True(Element(HudBuilder.SoundOffButton).ActiveSelf);
    }

    [Fact]
    public void Each_level_number_reports_its_first_start_once_in_order()
    {
        // The stored value is the next level number due a report, so starting at 1 makes level 1
        // the first.
        StoredKeys.LevelStartCount.Value = 1;
        game_data.Instance.set_level_no(game_data.Instance.ModeNo, 4);
        // Traced: 1 reports and moves the count to 2, the second 1 is ignored, 2 reports and moves
        // it to 3, 4 is passed over because 3 is due, and 3 reports, leaving 4.
        foreach (int level in new[] { 1, 1, 2, 4, 3 }) LoadLevel(level);
        Assert.Equal(["kickstand_Level_Start level_number=1", "kickstand_Level_Start level_number=2", "kickstand_Level_Start level_number=3"], Events.Lines);
        Assert.Equal(4, StoredKeys.LevelStartCount.Value);
    }

    [Fact]
    public void The_controls_hint_shows_on_the_first_five_fresh_starts_and_a_restart_counts_without_showing_it()
    {
        var shown = new List<bool>();
        for (int i = 0; i < 6; i++)
        {
            LoadLevel(1);
            shown.Add(Element("ControlsHint").ActiveSelf);
        }
        Assert.Equal([true, true, true, true, true, false], shown);

        // With the count back at 0 the hint would be due again, so only the restart flag can be
        // holding it back; the count still goes to 1.
        StoredKeys.AlreadyShownCount.Value = 0;
        Zelk.GameRestart = true;
        LoadLevel(1);
        Assert.False(Element("ControlsHint").ActiveSelf);
        Assert.Equal(1, StoredKeys.AlreadyShownCount.Value);
    }

    [Fact]
    public void A_key_press_starts_the_race_as_a_tap_does()
    {
        LoadLevel(1);
        Input.Script.Tap(KeyCode.RightArrow);
        Frames(2);
        Assert.True(Level.Starter.IsGameStarted);
    }

    [Theory]
    [InlineData(KeyCode.Escape)]
    [InlineData(KeyCode.P)]
    [InlineData(KeyCode.F11)]
    public void A_pause_or_window_key_on_the_start_panel_neither_starts_nor_pauses_the_race(KeyCode key)
    {
        LoadLevel(1);
        Input.Script.Tap(key);
        Frames(3);
        // In order: race not started, start panel still up, pause panel not opened.
        Assert.Equal((false, true, false), (Level.Starter.IsGameStarted, Level.StartPanel.ActiveSelf, Level.Gui.pause_panel!.ActiveSelf));
    }

    [Fact]
    public void The_start_panel_waits_behind_the_level_start_ad_and_only_a_press_meant_for_it_starts_the_race()
    {
        // Ads must be running before the level loads, since the load is what asks for the
        // interstitial.
        StartAds();
        LoadLevel(2);
        var overlay = Platform.AdService.Instance.Overlay;
        Assert.Equal(Platform.FullScreenAd.Interstitial, overlay.Showing);

        // Neither this key nor the press on the ad's Close button may reach the start panel
        // beneath; only the same key after closing starts the race.
        Input.Script.Tap(KeyCode.UpArrow);           // a key while the ad is up
        Frames(3);
        Press(SceneObject.Find("AdService")!.Transform.Find("TestAdCanvas/TestFullScreenAd/Close")!.SceneObject);
        Assert.Equal(Platform.FullScreenAd.None, overlay.Showing);
        Assert.Equal((false, true), (Level.Starter.IsGameStarted, Level.StartPanel.ActiveSelf));

        Input.Script.Tap(KeyCode.UpArrow);
        Frames(3);
        Assert.True(Level.Starter.IsGameStarted);
    }

    [Fact]
    public void Pointer_play_brings_up_riding_buttons_that_throttle_reverse_and_lean_and_a_key_puts_them_away()
    {
        LoadLevel(1);
        // The riding buttons are judged by the axes this controller reports, so the test adds one
        // to the scene.
        var input = new SceneObject("InputController").AddComponent<Kickstand.Game.Riding.InputController>();
        TapStart();
        var layer = Element("RidingButtons");
        Assert.True(layer.ActiveInHierarchy);

        (float, float) Holding(string button)
        {
            // The axes are read while the pointer is down, then must return to zero after release,
            // so no reading carries over from the button before. Throttle and reverse give
            // vertical 1 and -1; leaning back and forward give horizontal -1 and 1.
            Input.Script.MovePointer(InterfacePointer.CenterOf(Element(button)));
            Input.Script.PressPointer();
            Frames(3);
            var held = (input.VerticalAxis, input.horizontalAxis);
            Input.Script.ReleasePointer();
            Frames(3);
            Assert.Equal((0f, 0f), (input.VerticalAxis, input.horizontalAxis));
            return held;
        }
        Assert.Equal((1f, 0f), Holding(HudBuilder.ThrottleButton));
        Assert.Equal((-1f, 0f), Holding(HudBuilder.ReverseButton));
        Assert.Equal((0f, -1f), Holding(HudBuilder.LeanBackButton));
        Assert.Equal((0f, 1f), Holding(HudBuilder.LeanForwardButton));

        // A key switches play back to the keyboard, which hides the whole button layer.
        Input.Script.Tap(KeyCode.UpArrow);
        Frames(2);
        Assert.False(layer.ActiveInHierarchy);
    }

    [Fact]
    public void A_keyboard_start_shows_no_riding_buttons()
    {
        LoadLevel(1);
        Input.Script.Tap(KeyCode.UpArrow);
        Frames(3);
        Assert.True(Level.Starter.IsGameStarted);
        Assert.False(Element("RidingButtons").ActiveInHierarchy);
    }

    /// <summary>
    /// The retry the crash itself costs is already taken off the budget of 5: with 0 used, 5 - 0 -
    /// 1 leaves 4; with 2 used, 2; with 4 used nothing is left and the line changes its wording.
    /// </summary>
    [Theory]
    [InlineData(Kickstand.Game.Riding.bikeController.PitFall, 0, "INTO THE PIT!", "Back to the last checkpoint · retries left: 4")]
    [InlineData(Kickstand.Game.Riding.bikeController.ObstacleCrash, 2, "CRASHED!", "Back to the last checkpoint · retries left: 2")]
    [InlineData(Kickstand.Game.Riding.bikeController.PitFall, 4, "INTO THE PIT!", "That was the last retry")]
    public void A_crash_says_what_happened_and_the_retries_left_until_the_bike_is_back(string cause, int used, string title, string line)
    {
        LoadLevel(1);
        TapStart();
        Zelk.RetryCountLeft = used;
        ZelkEvents.Raise(ZelkEvents.OnPlayerDead, cause);
        Frames();
        var notice = Element("CrashNotice");
        Assert.True(notice.ActiveInHierarchy);
        Assert.Equal((title, line), (notice.Transform.Find("Title")!.SceneObject.GetComponent<Text>()!.Value, notice.Transform.Find("Line")!.SceneObject.GetComponent<Text>()!.Value));

        // The notice is not timed out here: it is the respawn event that takes it down.
        ZelkEvents.Raise(ZelkEvents.OnPlayerRespawn);
        Frames();
        Assert.False(notice.ActiveSelf);
    }
}
