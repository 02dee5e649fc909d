/*
 * Plays whole stretches of the real riding scene headless: an autopilot run, a stepped load, a run
 * with the settings file locked, pausing, repeated falls and riding backward. Tests pick a level
 * through a LevelEntry or game_data, load the scene, and then let frames pass while scripted keys,
 * clicks or the bot drive it. Results are read from the launch outcome, the stored keys and the
 * objects found in the scene. The autopilot flag has to be set before the scene loads.
 */
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Level;
using Kickstand.Game.Riding;
using Kickstand.Game.Scenes;

namespace Kickstand.Game.Tests.Level;

/// <summary>The level flow in the game's riding scene, with the real bike and courses.</summary>
public sealed class RidingLevelTests : LevelFlowFixture
{
    public RidingLevelTests() : base(realScene: true) { }

    [Fact]
    public void The_autopilot_taps_start_finishes_level_one_and_the_run_ends_with_the_rewards_stored()
    {
        GameLaunch.Bot = true;
        Runtime.Scenes.LoadNow(SceneName, new LevelEntry(1));
        // The cap of 5400 frames keeps a stuck ride from hanging the test; the QuitRequested check
        // below then reports how far it got.
        int frames = Runtime.Run(maxFrames: 60 * 90);

        Assert.True(Runtime.QuitRequested, $"still riding after {frames} frames");
        Assert.Equal(("complete", 0), (GameLaunch.Outcome().Result, GameLaunch.Outcome().RetriesUsed));
        Assert.True(SceneObject.FindObjectOfType<game_starter>()!.IsGameStarted);
        Assert.Equal((2, 4, 1), (StoredSettings.GetInt("3levels_unlocked"), StoredKeys.RankValue.Value, StoredKeys.FirstTime.Value));
        var card = SceneObject.FindObjectOfType<GameEnd>()!;
        Assert.True(card.Coins > 0);
        // Both balances must agree and stand exactly 20 above the coins the card counts.
        Assert.Equal((card.Coins + 20, card.Coins + 20), (StoredKeys.TotalCoins.Value, StoredKeys.TotalCurrency.Value));
        Assert.Equal(["kickstand_Level_Start level_number=1", "kickstand_Level_Complete level_number=1"], Events.Lines);
    }

    [Theory]
    [InlineData(SceneName)]
    [InlineData("AirportLevel_3")]
    public void A_riding_scene_is_made_ready_in_steps_its_load_counting_up_to_the_hold_before_it_comes_in(string scene)
    {
        Runtime.Scenes.LoadNow(SceneNames.PanelMenu);
        var load = Runtime.Scenes.LoadAsync(scene, new LevelEntry(3))!;
        // Holding back activation parks the load at 0.9, so its steps can be watched while the
        // menu remains the active scene.
        load.AllowSceneActivation = false;
        var seen = new List<float>();
        for (int frame = 0; frame < 60 && load.Progress < 0.9f; frame++)
        {
            Frames();
            // Only changes are recorded, so the count of four below means four different progress
            // values, not four frames.
            if (seen.Count == 0 || seen[^1] != load.Progress) seen.Add(load.Progress);
        }
        Assert.True(seen.Count >= 4, $"progress went {string.Join(", ", seen)}");
        // Sorting must change nothing: progress may never step back.
        Assert.Equal(seen.Order(), seen);
        Assert.Equal(SceneNames.PanelMenu, Runtime.Scenes.ActiveScene.Name);

        load.AllowSceneActivation = true;
        FramesUntil(() => load.IsDone, "the riding scene");
        Assert.Equal(3, SceneObject.FindObjectOfType<game_starter>(includeInactive: true)!.Race.Level);
    }

    [Fact]
    public void With_the_file_locked_by_another_program_the_race_still_ends_the_player_is_told_once_and_the_results_wait_in_memory()
    {
        var folder = Directory.CreateTempSubdirectory("kickstand-locked-");
        try
        {
            var path = Path.Combine(folder.FullName, "settings.db");
            using var store = new SqliteSettingsStore(path);
            // Pooling is off so that disposing this connection really closes it and lets go of the
            // lock and the file.
            using var other = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False");
            other.Open();
            using var hold = other.CreateCommand();
            // An immediate transaction takes SQLite's write lock at once, without waiting for a
            // first write. The store is opened before it, so only its later writes meet the lock.
            hold.CommandText = "BEGIN IMMEDIATE";
            hold.ExecuteNonQuery();
            StoredSettings.Store = store;
            GameLaunch.Bot = true;
            Runtime.Scenes.LoadNow(SceneName, new LevelEntry(1));
            bool told = false;
            for (int frame = 0; frame < 60 * 90 && !Runtime.QuitRequested; frame++)
            {
                // Frames are run one by one because the notice may be gone again by the end;
                // `told` remembers whether it was ever up.
                Runtime.RunFrame();
                told |= SaveNotice.mInstance.Showing;
            }
            Assert.Equal("complete", GameLaunch.Outcome().Result);
            Assert.True(told);
            Assert.NotNull(SceneObject.FindObjectOfType<GameEnd>());
            // The unlocked level reads back as 2 although the file could not take it, and the
            // pending count shows that it still waits to be written.
            Assert.Equal(2, StoredSettings.GetInt("3levels_unlocked"));
            Assert.True(store.PendingCount > 0);
            Assert.Single(SceneObject.FindObjectsOfType<SaveNotice>());
        }
        finally
        {
            // By now the `using` locals have been disposed. Later tests get a memory store, and
            // pooled connections are cleared before the delete, since an open handle can block
            // removal of the folder on Windows.
            StoredSettings.Store = new MemorySettingsStore();
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            folder.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData(99)]
    [InlineData(-1)]
    [InlineData(0)]
    public void A_stored_rider_number_no_rider_answers_still_rides_a_bike(int rider)
    {
        StoredKeys.CharacterSelected.Value = rider;
        Runtime.Scenes.LoadNow(SceneName);
        WaitForStartPanel();
        Assert.NotNull(SceneObject.FindWithTag("Player"));
    }

    [Fact]
    public void Escape_pauses_the_race_and_resumes_it_but_not_through_an_ad_in_front()
    {
        game_data.Instance.level_no = 2;
        Runtime.Scenes.LoadNow(SceneName);
        Frames(2);
        InterfacePointer.Click(SceneObject.Find(StartPanelBuilder.StartButton)!);
        Seconds(1f);
        var gui = SceneObject.FindObjectOfType<IngameGui>()!;

        Input.Script.Tap(KeyCode.Escape);
        Frames(2);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(gui.pause_panel!.ActiveInHierarchy);

        // Something drawn in front of the pause panel, as a full-screen ad is.
        var ad = new SceneObject("AdInFront");
        var canvas = ad.AddComponent<Canvas>();
        canvas.SortingOrder = 100;
        // The cover is far larger than the window and sorts at 100, so the pause panel lies behind
        // it wherever a pointer might land.
        InterfaceElement.Create<Image>(canvas, "Cover", System.Numerics.Vector2.Zero, new System.Numerics.Vector2(4000f, 4000f));
        Input.Script.Tap(KeyCode.Escape);
        Frames(2);
        // Time still at zero shows that Escape did not resume the race behind the cover.
        Assert.Equal(0f, Time.TimeScale);

        // With the cover destroyed, and a frame passed for it to go, the same panel resumes; P is
        // tapped this time, so both keys are covered.
        EngineObject.Destroy(ad);
        Frames(1);
        Input.Script.Tap(KeyCode.P);
        Frames(2);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(gui.pause_panel.ActiveInHierarchy);
    }

    [Fact]
    public void Falling_off_the_course_five_times_ends_the_run_failed_with_the_failed_panel_up()
    {
        game_data.Instance.level_no = 1;
        Runtime.Scenes.LoadNow(SceneName);
        InterfacePointer.Click(WaitForStartPanel());
        Frames(3);
        var gui = SceneObject.FindObjectOfType<IngameGui>()!;
        // The position of a real fall collider is reused, so each crash goes through the course's
        // own trigger and not a direct call.
        var fall = SceneObject.FindAllWithTag("FallDownCollider")[0].Transform.Position;

        // The loop ends at the retry budget or as soon as the failed panel is up. The bike is
        // looked up again each round, so no reference is carried across a respawn.
        for (int crash = 0; crash < Zelk.TotalRetryCount && !gui.level_fail_panel!.ActiveSelf; crash++)
        {
            var bike = SceneObject.FindObjectOfType<bikeController>()!;
            bike.bikeRigidBody!.Position = fall;
            Seconds(4f); // the fall, the respawn 3 s later
        }
        Frames(2);

        Assert.True(gui.level_fail_panel!.ActiveSelf);
        Assert.False(gui.level_success_panel!.ActiveSelf);
        Assert.Equal(("failed", Zelk.TotalRetryCount), (GameLaunch.Outcome().Result, GameLaunch.Outcome().RetriesUsed));
    }

    [Fact]
    public void Riding_backward_off_the_start_stops_at_the_back_barrier_on_ground_without_a_crash()
    {
        Runtime.Scenes.LoadNow(SceneName, new LevelEntry(1));
        WaitForStartPanel();
        // The start button is not clicked here, yet IsGameStarted must be true at the end, so the
        // arrow key has to start the race as well.
        Input.Script.Press(KeyCode.DownArrow);
        var bike = SceneObject.FindObjectOfType<bikeController>()!;
        float start = bike.Transform.Position.X;
        Seconds(30f);

        Assert.True(SceneObject.FindObjectOfType<game_starter>()!.IsGameStarted);
        Assert.Equal(0, GameLaunch.Outcome().RetriesUsed);
        // The upper limit is the smaller of two: the bike must have moved back at least 10 units
        // and also be within 6 of the barrier. Falling below BackStopX would mean it got through.
        Assert.InRange(bike.Transform.Position.X, CourseSite.BackStopX, MathF.Min(start - 10f, CourseSite.BackStopX + 6f));
    }
}
