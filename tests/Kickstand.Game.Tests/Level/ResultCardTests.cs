/*
 * Opens result cards on hand-made labels and steps them frame by frame, checking the text, the
 * stored balances and the badge as they change. Each test sets its stored values and retries
 * first, then calls Open, which sets the race time and wakes the card. The race time and the retry
 * count are static, so the constructor resets them before each case. Frame counts matter
 * throughout, because the card reveals one thing at a time.
 */
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Level;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Tests.Level;

/// <summary>The result card: what it reveals frame by frame, the best score it keeps, the coins it credits.</summary>
public sealed class ResultCardTests : GameFixture
{
    /// <summary>
    /// Filled by Open and keyed by short names, so Shown works only after a card has been opened.
    /// </summary>
    private readonly Dictionary<string, Text> _labels = new();
    private GameEnd _card = null!;
    private SceneObject _buttons = null!, _badge = null!;

    public ResultCardTests()
    {
        Zelk.RetryCountLeft = 0;
        INGameUI.currentRaceTime = 0f;
    }

    private string Shown(string label) => _labels[label].Value;

    /// <summary>A card with plain labels, opened after a race of <paramref name="seconds"/>.</summary>
    private void Open(float seconds, RaceRecord? race = null, Image[]? stars = null)
    {
        // The card is given no time of its own, so the static race time has to be in place before
        // the root is activated.
        INGameUI.currentRaceTime = seconds;
        var root = new SceneObject("Card");
        root.SetActive(false);
        foreach (var name in new[] { "time", "retries", "score", "best", "coins" }) _labels[name] = root.CreateChild(name).AddComponent<Text>();
        _buttons = root.CreateChild("Buttons");
        _badge = root.CreateChild("NewBest");
        _card = root.AddComponent<GameEnd>();
        (_card.LevelTime, _card.Retrytext, _card.finalScore, _card.bestScore, _card.ErnedCurrencyText) = (_labels["time"], _labels["retries"], _labels["score"], _labels["best"], _labels["coins"]);
        (_card.buttonGroup, _card.newSticker, _card.Race, _card.Stars) = (_buttons, _badge, race, stars ?? []);
        root.SetActive(true);
    }

    /// <summary>The card's stars light by the race's time against level 2's par, practice or not.</summary>
    [Theory]
    [InlineData(0.9f, false, 3)]
    [InlineData(1.0f, false, 3)]
    [InlineData(1.2f, false, 2)]
    [InlineData(2.5f, false, 1)]
    [InlineData(1.2f, true, 2)]
    public void The_card_lights_the_stars_the_race_earned(float ofPar, bool practice, int lit)
    {
        // Times are fractions of level 2's par, so the cases survive a change of par. Exactly 1.0
        // still earns three stars, 1.2 earns two and 2.5 one.
        float seconds = LevelCatalogue.Get(2).ParTime * ofPar;
        var race = new RaceRecord(new LevelEntry(2), practice);
        race.End(won: true, seconds);
        var stars = Enumerable.Range(0, 3).Select(i => new SceneObject("Star" + i).AddComponent<Image>()).ToArray();
        Open(seconds, race, stars);
        Frames();

        Assert.Equal(lit, stars.Count(star => star.Color == Kickstand.Game.Scenes.UiColors.Gold));
        // Counting the unlit stars as well proves that each of the three has one of the two
        // colours, not merely that enough are gold.
        Assert.Equal(3 - lit, stars.Count(star => star.Color == GameEnd.UnearnedStar));
    }

    /// <summary>
    /// Trailing zeros are dropped and rounding may carry: 59.996 rounds to 60.00 and reads "60",
    /// while 180.8762 becomes "180.88".
    /// </summary>
    [Theory]
    [InlineData(8.040445f, "8.04")]
    [InlineData(12.5f, "12.5")]
    [InlineData(180.8762f, "180.88")]
    [InlineData(59.996f, "60")]
    public void The_card_shows_the_race_time_to_the_hundredth(float seconds, string shown)
    {
        Open(seconds);
        Frames();
        Assert.Equal(shown, Shown("time"));
    }

    /// <summary>
    /// The best score is stored under the active scene's name, so this reads the same entry the
    /// card writes in the test scene.
    /// </summary>
    private static int BestOfThisScene => StoredKeys.BestScore(Runtime.Current.Scenes.ActiveScene.Name).Value;

    [Fact]
    public void A_card_reveals_a_line_per_frame_and_credits_both_balances_one_frame_apart()
    {
        // Starting from 10 coins shows that the reward is added to the balance, not written over
        // it: 10 + 300 = 310.
        StoredKeys.TotalCoins.Value = 10;
        Zelk.RetryCountLeft = 2;
        Open(12.5f);

        Frames(); // the card starts, then shows the time
        Assert.Equal("12.5", Shown("time"));
        Assert.False(_buttons.ActiveSelf);
        Frames();
        Assert.Equal("2", Shown("retries"));
        Frames();
        Assert.Equal(("80", "80"), (Shown("score"), Shown("best")));   // one scale: a new best reads as the score
        Assert.Equal(0, StoredKeys.TotalCurrency.Value);
        Frames();
        Assert.Equal("300", Shown("coins"));
        // The two balances are credited in separate frames. Here the coins have arrived and the
        // currency has not; the next frame brings the currency, the buttons and the badge.
        Assert.Equal((310, 0), (StoredKeys.TotalCoins.Value, StoredKeys.TotalCurrency.Value));
        Frames();
        Assert.Equal(300, StoredKeys.TotalCurrency.Value);
        Assert.True(_buttons.ActiveSelf);
        Assert.True(_badge.ActiveSelf);
        Assert.Equal(scorecardstates.None, _card.presentstate);

        Frames(5); // it rests: nothing is credited twice
        Assert.Equal((310, 300), (StoredKeys.TotalCoins.Value, StoredKeys.TotalCurrency.Value));
    }

    [Theory]
    [InlineData(40f, 50, 50, false)]   // slower than the stored best: the best stays, no badge
    [InlineData(10f, 50, 100, true)]   // faster: the new best is stored and the badge shows
    public void The_best_score_of_the_scene_is_kept_and_beaten_only_by_a_faster_race(float seconds, int storedBest, int best, bool badge)
    {
        // Both cases start from a stored best of 50. A race of 40 s must leave it alone, while one
        // of 10 s scores 100 and replaces it.
        StoredKeys.BestScore(Runtime.Current.Scenes.ActiveScene.Name).Value = storedBest;
        Open(seconds);
        // One frame more than the five the whole reveal takes, so the card is at rest when it is
        // read.
        Frames(6);
        Assert.Equal(best, BestOfThisScene);
        Assert.Equal(best.ToString(), Shown("best"));
        Assert.Equal(badge, _badge.ActiveSelf);
    }

    [Fact]
    public void Retries_above_the_budget_are_shown_as_the_budget()
    {
        Zelk.RetryCountLeft = 7;
        Open(20f);
        Frames(3);
        Assert.Equal("5", Shown("retries"));
        // The cap reaches the shared counter too: 7 is written back as 5, not just displayed as 5.
        Assert.Equal(5, Zelk.RetryCountLeft);
    }

    [Fact]
    public void A_card_opened_before_any_race_finished_shows_zeros_and_credits_nothing()
    {
        Open(0f);
        Frames(6);
        Assert.Equal(("0", "0", "0"), (Shown("score"), Shown("best"), Shown("coins")));
        Assert.False(_badge.ActiveSelf);
        // The key itself must be absent: a stored best of 0 would read the same as no best at all.
        Assert.Equal((0, 0, false), (StoredKeys.TotalCoins.Value, StoredKeys.TotalCurrency.Value, StoredSettings.HasKey(Runtime.Current.Scenes.ActiveScene.Name + "BestScore")));
    }
}
