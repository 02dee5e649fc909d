using Kickstand.Game.Level;

namespace Kickstand.Game.Tests.Level;

/// <summary>The numbers of the level flow: the race clock's text, a race's score and coins, the rank thresholds, the pager's page.</summary>
public sealed class LevelRulesTests
{
    [Theory]
    [InlineData(65.23, "1M:  5S:  230Ms")]
    [InlineData(75.5, "1M:  15S:  500Ms")]
    [InlineData(61 * 60.0, "1M:  0S:  0Ms")]     // hours are dropped
    [InlineData(0.0004, "0M:  0S:  0Ms")]
    [InlineData(59.9996, "1M:  0S:  0Ms")]       // rounded to the millisecond before splitting
    public void The_race_clock_shows_minutes_seconds_and_milliseconds(double seconds, string shown)
        => Assert.Equal(shown, RaceClock.Text(seconds));

    [Theory]
    [InlineData(12.5f, 80f, 300)]
    [InlineData(40f, 25f, 50)]
    [InlineData(45f, 22f, 0)]     // round(22 / 45) is 0: slow races earn no coins
    [InlineData(0f, 0f, 0)]       // no race finished yet: nothing to divide by, nothing earned
    [InlineData(-3f, 0f, 0)]
    public void A_race_scores_a_thousand_over_its_time_and_coins_in_fifties(float seconds, float score, int coins)
        => Assert.Equal((score, coins), GameEnd.Result(seconds));

    [Theory]
    [InlineData(0, 4.0)]
    [InlineData(1, 8.0)]
    [InlineData(2, 16.0)]
    [InlineData(5, 128.0)]
    public void Each_rank_needs_twice_the_points_of_the_one_before(int rank, double threshold)
        => Assert.Equal(threshold, IngameGui.RankThreshold(rank));

    [Theory]
    [InlineData(25, 10, 5, 3)]
    [InlineData(10, 10, 5, 1)]
    [InlineData(0, 10, 5, 1)]
    [InlineData(11, 10, 5, 2)]
    [InlineData(200, 10, 5, 4)]   // never past the last page
    public void The_pager_opens_on_the_page_of_the_highest_unlocked_level(int unlocked, int perPage, int pages, int page)
        => Assert.Equal(page, level_next_controller.OpeningPage(unlocked / (float)perPage, pages));
}
