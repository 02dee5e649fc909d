using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Level;
using Kickstand.Game.Platform;
using Kickstand.Game.Scenes;
using Kickstand.Game.Tests.Ads;

namespace Kickstand.Game.Tests.Level;

/// <summary>What a race's end grants and asks for, and the rewards and prompts of the panels over it.</summary>
public sealed class InGamePanelsTests : LevelFlowFixture
{
    private const int Mode = 3;

    // The rate-us question (asked from level 3 on) would hold the panel's other pop-ups back.
    public InGamePanelsTests() => StoredKeys.YesNoRateUs.Value = 0;

    private static int Unlocked => game_data.Instance.get_level_no(Mode);

    private void Unlock(int levels) => game_data.Instance.set_level_no(Mode, levels);

    private void WinLevel(int level)
    {
        LoadLevel(level);
        TapStart();
        Win();
    }

    /// <summary>The interstitial of the race end closed, and the result card done with its crediting.</summary>
    private void CloseAdAndSettle()
    {
        AdService.Instance.Overlay.CloseInterstitial();
        Seconds(1.5f);
    }

    [Theory]
    [InlineData(5, 5, 12, 40, 6, 0, true)]   // the newest level: coins, the unlock, the report
    [InlineData(9, 9, 20, 60, 10, 3, true)]  // the ninth also brings three instant powers
    [InlineData(2, 7, 16, 0, 7, 0, false)]   // an older level: rank points only
    public void A_win_grants_rank_points_always_and_coins_and_the_unlock_only_for_the_newest_level(
        int level, int unlocked, int rankPoints, int coins, int unlockedAfter, int powers, bool reported)
    {
        Unlock(unlocked);
        StoredKeys.RankValue.Value = 100;
        StoredKeys.LevelStartCount.Value = 99;
        // The menu leaves no powers, so the level's item counter does not start the player with two.
        StoredKeys.InstantPowerKill.Value = 0;
        WinLevel(level);

        Assert.Equal(100 + rankPoints, StoredKeys.RankValue.Value);
        Assert.Equal(coins, Level.Gui.LevelCoins);
        Assert.Equal(unlockedAfter, Unlocked);
        Assert.Equal(powers, StoredKeys.InstantPowerKill.Value);
        Assert.Equal(reported ? ["kickstand_Level_Complete level_number=" + level] : Array.Empty<string>(), Events.Lines);
        Assert.True(Level.Gui.level_success_panel!.ActiveSelf);
    }

    [Fact]
    public void A_loss_shows_the_failed_panel_asks_for_ads_and_changes_nothing_stored_but_first_time()
    {
        using var hooks = new HookRecorder();
        LoadLevel(3);
        TapStart();
        var before = StoredSettings.Store.All().ToDictionary(p => p.Key, p => p.Value.Boxed);
        int asked = hooks.Interstitials, banners = hooks.ShowBanners;
        Lose();

        Assert.True(Level.Gui.level_fail_panel!.ActiveSelf);
        Assert.Equal((asked + 1, banners + 1), (hooks.Interstitials, hooks.ShowBanners));
        var after = StoredSettings.Store.All().ToDictionary(p => p.Key, p => p.Value.Boxed);
        Assert.Equal(1, after["first_time"]);
        after.Remove("first_time");
        before.Remove("first_time");
        Assert.Equal(before, after);
    }

    [Fact]
    public void The_coins_the_complete_panel_shows_are_what_both_balances_received_through_share_and_double()
    {
        StoredKeys.CurrentRank.Value = 10; // no rank reward over the panel
        StartAds();
        Unlock(5);
        LoadLevel(5);
        TapStart();
        var before = (StoredKeys.TotalCoins.Value, StoredKeys.TotalCurrency.Value);
        Win();
        CloseAdAndSettle();
        int raceCoins = Level.ResultCard.Coins;
        void Paid(int shown)
        {
            Assert.Equal(shown.ToString(), Level.Gui.game_end_total_coins!.Value);
            Assert.Equal((before.Item1 + raceCoins + shown, before.Item2 + raceCoins + shown), (StoredKeys.TotalCoins.Value, StoredKeys.TotalCurrency.Value));
        }
        Paid(40);                               // the level reward is paid with the win

        Level.Gui.share_add_coins();
        Seconds(1f);
        Paid(140);

        var offer = Element(CompletePanelBuilder.DoubleButton);
        Assert.True(offer.ActiveSelf);
        Press(offer);
        Assert.False(offer.ActiveSelf);           // gone at once: it cannot be pressed twice
        Seconds(TestAdOverlay.DefaultVideoSeconds + 1.5f);
        Assert.True(Level.Gui.doubled_panel!.ActiveSelf);
        Assert.Equal("80", Level.Gui.double_coins_text!.Value);
        Paid(180);                              // the reward doubled, the share bonus once
    }

    [Fact]
    public void A_replay_that_earned_no_level_coins_offers_nothing_to_double()
    {
        StartAds();
        Unlock(7);
        WinLevel(2);
        CloseAdAndSettle();
        Assert.Equal("0", Level.Gui.game_end_total_coins!.Value);
        Assert.False(Element(CompletePanelBuilder.DoubleButton).ActiveSelf);
    }

    [Fact]
    public void A_video_closed_early_grants_nothing()
    {
        StoredKeys.CurrentRank.Value = 10;
        StartAds();
        Unlock(5);
        WinLevel(5);
        CloseAdAndSettle();
        int coins = StoredKeys.TotalCoins.Value;
        Press(Element(CompletePanelBuilder.DoubleButton));
        Assert.Equal(FullScreenAd.RewardedVideo, AdService.Instance.Overlay.Showing);
        AdService.Instance.Overlay.CloseVideo();
        Frames();

        Assert.Equal(coins, StoredKeys.TotalCoins.Value);
        Assert.False(Level.Gui.doubled_panel!.ActiveSelf);
    }

    [Fact]
    public void Sharing_adds_exactly_one_hundred_coins_and_confirms_it()
    {
        LoadLevel(1);
        StoredKeys.TotalCoins.Value = 7;
        Level.Gui.share_us_panel!.SetActive(true);
        Level.Gui.share_game();

        Assert.Equal(107, StoredKeys.TotalCoins.Value);
        Assert.Equal(1, StoredKeys.ShareUsPrompt.Value);
        Assert.False(Level.Gui.share_us_panel.ActiveSelf);
        Assert.True(Level.Gui.share_added_coins!.ActiveSelf);
    }

    [Fact]
    public void Key_less_interstitials_alternate_between_the_two_networks_whichever_moment_asks()
    {
        StartAds();
        var overlay = AdService.Instance.Overlay;
        var shown = new List<string>();
        void Take()
        {
            shown.Add(overlay.FullScreenNetwork);
            overlay.CloseInterstitial();
            Seconds(0.3f); // the network loads its next one
        }

        Unlock(2);
        LoadLevel(2);                       // scene start
        Take();
        TapStart();
        Press(Element(HudBuilder.PauseButton));   // pause
        Take();
        Press(Element(PausePanelBuilder.ResumeButton));
        Win();                              // race end
        Take();
        LoadLevel(1);                       // level 1 asks for none
        Assert.Equal(FullScreenAd.None, overlay.Showing);

        Assert.Equal(["NetworkA", "NetworkB", "NetworkA"], shown);
    }

    [Fact]
    public void The_first_level_start_shows_a_banner_and_no_interstitial_and_the_tap_hides_the_banner()
    {
        using var hooks = new HookRecorder();
        LoadLevel(1);
        Assert.Equal((1, 0), (hooks.ShowBanners, hooks.Interstitials));
        TapStart();
        Assert.Equal(1, hooks.HideBanners);
    }

    [Theory]
    [InlineData(-1, 0, 3, true, false)]   // not asked yet: the question
    [InlineData(1, 0, 8, false, true)]    // agreed, not rated: the rate-us prompt on every fourth level
    [InlineData(1, 0, 6, false, false)]
    [InlineData(1, 1, 8, false, false)]   // rated once: never again
    [InlineData(0, 0, 8, false, false)]   // declined: nothing
    [InlineData(-1, 0, 2, false, false)]  // the first two levels ask nothing
    public void After_a_win_the_rate_us_chain_follows_the_stored_answers_once_the_result_card_was_seen(int answer, int rated, int level, bool question, bool prompt)
    {
        StoredKeys.YesNoRateUs.Value = answer;
        StoredKeys.RateUsPressed.Value = rated;
        Unlock(level);
        WinLevel(level);
        Assert.Equal((false, false), (Level.Gui.rate_us_check_panel!.ActiveSelf, Level.Gui.rate_us_panel!.ActiveSelf));
        CloseAdAndSettle();
        Assert.Equal((question, prompt), (Level.Gui.rate_us_check_panel!.ActiveSelf, Level.Gui.rate_us_panel!.ActiveSelf));
        Assert.True(Level.Gui.RankChecked);   // the rank is stored whether or not a question waits
    }

    [Fact]
    public void Answering_the_question_stores_the_answer_and_yes_leads_on_to_the_prompt()
    {
        StoredKeys.YesNoRateUs.Value = -1;
        Unlock(4);
        WinLevel(4);
        Level.Gui.yes_or_no(1);
        Assert.Equal(1, StoredKeys.YesNoRateUs.Value);
        Assert.False(Level.Gui.rate_us_check_panel!.ActiveSelf);
        Assert.True(Level.Gui.rate_us_panel!.ActiveSelf);

        Level.Gui.rate_us_pressed();
        Assert.Equal(1, StoredKeys.RateUsPressed.Value);
        Assert.False(Level.Gui.rate_us_panel.ActiveSelf);
    }

    [Theory]
    [InlineData(1, null, 0, 1, 0.5f, false)]   // the first win of level 1: rank 1 from the rank display, 4 points
    [InlineData(2, 1, 0, 1, 0.5f, false)]      // 6 points after level 2 at rank 1: |6 − 4| / 4
    [InlineData(3, 1, 0, 2, 0f, true)]         // 8 points: rank 2, |8 − 8| / 8
    public void The_rank_check_after_a_win_ranks_up_at_most_once_and_sets_the_progress(
        int level, int? rankBefore, int pointsBefore, int rankAfter, float progress, bool rankUp)
    {
        if (rankBefore is int rank) StoredKeys.CurrentRank.Value = rank;
        StoredKeys.RankValue.Value = pointsBefore;
        // The wins' points: 2 × unlocked + 2, so 4 on level 1, 6 with two levels, 8 with three.
        Unlock(level);
        WinLevel(level);
        Seconds(1.5f);   // the card reveals and counts up first

        Assert.Equal(rankAfter, StoredKeys.CurrentRank.Value);
        Assert.Equal(progress, StoredKeys.RankPercentage.Value, 3);
        Assert.Equal(rankUp, Level.Gui.rank_reward_show_panel!.ActiveSelf);
        Assert.Equal(rankUp, Level.Gui.share_us_panel!.ActiveSelf);   // the share offer waits under the rank reward
        if (rankUp) Assert.Equal(rankAfter.ToString(), Level.Gui.rank_number!.Value);
    }

    [Fact]
    public void The_rank_display_starts_a_fresh_install_at_rank_one_a_quarter_full_and_keeps_points_already_earned()
    {
        StoredKeys.RankValue.Value = 4;
        LoadLevel(1);
        var header = Level.StartPanel.GetComponentInChildren<header_panel>()!;
        Assert.Equal("1", header.player_rank!.Value);
        Assert.Equal(0.25f, header.rank_bar!.FillAmount);
        Assert.Equal(4, StoredKeys.RankValue.Value);
    }

    [Fact]
    public void Home_and_next_leave_for_the_menu_through_the_loading_screen_and_tell_it_where_to_open()
    {
        Unlock(1);
        WinLevel(1);
        Level.Gui.next_btn_pressed();
        Assert.True(Level.Gui.loading_panel!.ActiveSelf);
        Assert.True(Menus.main_menu_1.coming_from_inner_scene);
        Seconds(1f);
        Assert.Equal(SceneNames.PanelMenu, Runtime.Scenes.ActiveScene.Name);
    }
}
