/*
 * Plays whole levels over the bike-less riding scene and checks what they leave behind. A test
 * loads a level, taps start, lets game time pass and raises the win or loss, then reads the
 * panels, the result card, the stored keys, the recorded analytics and the launch outcome. The
 * level property is replaced whenever a scene is built, so after a reload it refers to the new
 * flow. Wins are mostly followed by two seconds of frames in which the result card finishes
 * counting.
 */
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Level;
using Kickstand.Game.Scenes;

namespace Kickstand.Game.Tests.Level;

/// <summary>A level from the start tap to the complete or failed panel, as a player goes through it.</summary>
public sealed class LevelFlowTests : LevelFlowFixture
{
    [Fact]
    public void Winning_level_one_credits_the_card_coins_unlocks_level_two_and_reports_start_and_completion()
    {
        LoadLevel(1);
        Assert.True(Level.StartPanel.ActiveSelf);
        Assert.False(Level.Hud.HUD!.ActiveSelf);

        TapStart();
        Assert.True(Level.Starter.IsGameStarted);
        Assert.True(Level.Hud.HUD.ActiveSelf);
        Assert.False(Level.StartPanel.ActiveSelf);
        Seconds(12.5f);
        Win();
        Seconds(2f);

        Assert.True(Level.Gui.level_success_panel!.ActiveSelf);
        Assert.Equal(scorecardstates.None, Level.ResultCard.presentstate);
        int coins = Level.ResultCard.Coins;
        Assert.True(coins > 0);
        Assert.Equal(20, Level.Gui.LevelCoins);   // level 1's reward, paid with the win beside the card's coins
        // Both balances receive the same sum: the coins counted on the card plus the level's
        // reward of 20.
        Assert.Equal((coins + 20, coins + 20), (StoredKeys.TotalCoins.Value, StoredKeys.TotalCurrency.Value));
        Assert.Equal(2, StoredSettings.GetInt("3levels_unlocked"));
        // Rank points are 2 × unlocked levels + 2, with one level unlocked at the time of the win.
        Assert.Equal(4, StoredKeys.RankValue.Value);
        Assert.Equal(1, StoredKeys.FirstTime.Value);
        Assert.Equal(new[] { "kickstand_Level_Start level_number=1", "kickstand_Level_Complete level_number=1" }, Events.Lines);

        var outcome = GameLaunch.Outcome();
        Assert.Equal(("complete", 1), (outcome.Result, outcome.Level));
        // The tap's three frames and the win's one add at most 4/60 s, about 0.07 s, to the 12.5 s
        // ridden.
        Assert.InRange(outcome.RaceTime, 12.4f, 12.6f);
    }

    /// <summary>
    /// A race after others in the same run, restarted or loaded anew, times only itself, also when it starts in the
    /// frame its start panel comes up (the throttle held through the intro).
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void A_later_race_times_only_itself_on_the_hud_the_card_and_the_best_time(bool restart, bool startsWithPanel)
    {
        LoadLevel(1);
        TapStart();
        // The first race is left unfinished, so the best time checked at the end can only come
        // from the second.
        Seconds(20f);
        if (restart)
        {
            Press(Element(HudBuilder.PauseButton));
            InterfacePointer.Click(Element(PausePanelBuilder.RestartButton));
            // Until the reload the level still refers to the old flow, whose starter has already
            // started, so only the new flow meets this condition.
            FramesUntil(() => Level.Starter.IsAlive() && !Level.Starter.IsGameStarted, "the restarted level");
        }
        else Runtime.Scenes.LoadNow(SceneName, new LevelEntry(1));
        // Starts at once, without a single frame spent on the start panel.
        if (startsWithPanel) Level.Starter.start_the_game();
        else
        {
            WaitForStartPanel();
            // Time spent waiting on the start panel must not count towards the race.
            Seconds(3f);
            TapStart();
        }

        Seconds(5f);
        // A clock that carried the first race's 20 s over would read 24 s or more here.
        Assert.StartsWith("0M:  4S:", Level.Hud.LevelTime!.Value);
        Win();
        Assert.InRange(GameLaunch.Outcome().RaceTime, 4.9f, 5.2f);
        // A missing best time becomes 0 and so falls outside the range.
        Assert.InRange(LevelRecords.BestTime(SceneName, 1) ?? 0f, 4.9f, 5.2f);
    }

    [Fact]
    public void Losing_all_retries_shows_the_failed_panel_and_reports_failed()
    {
        LoadLevel(1);
        TapStart();
        // With the counter at its total the outcome reports five retries used, so this counter
        // holds retries spent, whatever its name suggests.
        Zelk.RetryCountLeft = Zelk.TotalRetryCount;
        Lose();

        Assert.True(Level.Gui.level_fail_panel!.ActiveSelf);
        Assert.False(Level.Gui.level_success_panel!.ActiveSelf);
        Assert.False(Level.Hud.HUD!.ActiveSelf);
        Assert.Equal(("failed", 5), (GameLaunch.Outcome().Result, GameLaunch.Outcome().RetriesUsed));
    }

    [Fact]
    public void A_level_not_unlocked_yet_is_ridden_as_practice_unlocking_crediting_and_reporting_nothing()
    {
        var lines = new List<string>();
        // The lock keeps the list whole should a line be logged from another thread.
        Action<LogLevel, string> listen = (_, line) => { lock (lines) lines.Add(line); };
        Log.AddListener(listen);
        try
        {
            LoadLevel(5);
            TapStart();
            Seconds(10f);
            Win();
            Seconds(2f);
        }
        finally
        {
            // Removed even when the ride throws, so that the listener does not outlive this test.
            Log.RemoveListener(listen);
        }

        Assert.True(Level.Gui.level_success_panel!.ActiveSelf);
        Assert.Equal(("complete", 5), (GameLaunch.Outcome().Result, GameLaunch.Outcome().Level));
        // The unlocked count stays at 1, which is what made level 5 practice, and coins, currency
        // and rank points stay at zero.
        Assert.Equal((1, 0, 0, 0), (StoredSettings.GetInt("3levels_unlocked"), StoredKeys.TotalCoins.Value, StoredKeys.TotalCurrency.Value, StoredKeys.RankValue.Value));
        Assert.Equal(("0", "0"), (Level.Gui.game_end_total_coins!.Value, Element("RaceCoins").GetComponent<Text>()!.Value));
        Assert.Empty(Events.Lines);
        Assert.Single(lines, line => line.Contains("practice"));
    }

    [Fact]
    public void Each_level_keeps_its_own_best_score_in_the_shared_riding_scene()
    {
        // With three levels unlocked neither ride is practice, so both scores are stored.
        game_data.Instance.set_level_no(game_data.Instance.ModeNo, 3);
        float Ride(int level, float seconds)
        {
            LoadLevel(level);
            TapStart();
            Seconds(seconds);
            Win();
            Seconds(2f);
            return Level.ResultCard.Score;
        }
        float first = Ride(1, 10f);
        float second = Ride(2, 20f);

        // The longer ride scores lower, so seeing that lower score as a new best proves level 1's
        // higher score was not consulted.
        Assert.True(second < first);
        Assert.Equal(second.ToString(), Element("Best").GetComponent<Text>()!.Value);
        Assert.True(Element("NewBest").ActiveSelf);
        // Scores are stored as whole numbers, so the card's value is cut to an int before
        // comparing.
        Assert.Equal(((int)first, (int)second), (StoredKeys.BestScore(SceneName, 1).Value, StoredKeys.BestScore(SceneName, 2).Value));
        Assert.False(StoredSettings.HasKey(SceneName + "BestScore"));

        // A level with a scene of its own keeps the best under the scene's name.
        Runtime.Scenes.Register("OwnLevel_3", entry => Level = BuildFlowScene(new LevelEntry(3), sceneOfItsOwn: true));
        // No entry is passed; the builder registered above supplies level 3 itself.
        Runtime.Scenes.LoadNow("OwnLevel_3");
        Frames(2);
        TapStart();
        Seconds(10f);
        Win();
        Seconds(2f);
        Assert.Equal((int)Level.ResultCard.Score, StoredKeys.BestScore("OwnLevel_3").Value);
        // The key has no level suffix when the scene belongs to one level.
        Assert.False(StoredSettings.HasKey("OwnLevel_3_Level_3BestScore"));
    }
    [Theory]
    [InlineData(7, 6, 2, false)]   // the tweened menu opened level 7: level 6 has stars
    [InlineData(8, 7, 0, true)]    // level 7 has none yet: level 8 is practice
    public void A_level_scene_of_its_own_opens_by_the_stars_of_the_level_before_it(int level, int before, int starsBefore, bool practice)
    {
        StoredKeys.LevelStars(before).Value = starsBefore;
        Runtime.Scenes.Register("OwnLevel", _ => Level = BuildFlowScene(new LevelEntry(level), sceneOfItsOwn: true));
        Runtime.Scenes.LoadNow("OwnLevel");
        Frames(2);

        // The unlocked count is 1 in both cases and would open neither level, so only the stars of
        // the level before decide.
        Assert.Equal(1, game_data.Instance.get_level_no(game_data.Instance.ModeNo));
        Assert.Equal(practice, Level.Race.Practice);
    }
}
