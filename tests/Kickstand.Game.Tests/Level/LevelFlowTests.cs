using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Level;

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
        Assert.Equal(coins, StoredKeys.TotalCoins.Value);
        Assert.Equal(coins, StoredKeys.TotalCurrency.Value);
        Assert.Equal(2, StoredSettings.GetInt("3levels_unlocked"));
        Assert.Equal(4, StoredKeys.RankValue.Value);
        Assert.Equal(1, StoredKeys.FirstTime.Value);
        Assert.Equal(new[] { "kickstand_Level_Start level_number=1", "kickstand_Level_Complete level_number=1" }, Events.Lines);

        var outcome = GameLaunch.Outcome();
        Assert.Equal(("complete", 1), (outcome.Result, outcome.Level));
        Assert.InRange(outcome.RaceTime, 12.4f, 12.6f);
    }

    [Fact]
    public void Losing_all_retries_shows_the_failed_panel_and_reports_failed()
    {
        LoadLevel(1);
        TapStart();
        Zelk.RetryCountLeft = Zelk.TotalRetryCount;
        Lose();

        Assert.True(Level.Gui.level_fail_panel!.ActiveSelf);
        Assert.False(Level.Gui.level_success_panel!.ActiveSelf);
        Assert.False(Level.Hud.HUD!.ActiveSelf);
        Assert.Equal(("failed", 5), (GameLaunch.Outcome().Result, GameLaunch.Outcome().RetriesUsed));
    }
}
