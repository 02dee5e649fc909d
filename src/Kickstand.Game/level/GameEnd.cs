using System.Globalization;
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Scenes;

namespace Kickstand.Game.Level;

/// <summary>The reveal steps of the result card.</summary>
public enum scorecardstates { show_LevelTime = 0, show_RetryCount = 1, show_buttons = 2, show_currency = 3, show_Score = 4, None = 5 }

/// <summary>
/// The result card: once shown it reveals the race's results one line per frame (time, retries, score, best
/// score, coins earned), credits the coins to both balances and then shows its buttons. In the riding scene it
/// reads its race and keeps the best of each level apart; a practice ride credits and stores nothing.
/// </summary>
public class GameEnd : Zelk
{
    public const string EndSound = "GameEnd";

    public Text? finalScore;
    public Text? bestScore;
    public Text? ErnedCurrencyText;
    public Text? LevelTime;
    public Text? Retrytext;
    public SceneObject? buttonGroup;
    public SceneObject? newSticker;

    /// <summary>The card's three stars: as many lit as the race earned against the level's par.</summary>
    public Image[] Stars = [];
    public static readonly Color UnearnedStar = Color.FromHex("#3A4D78");
    public scorecardstates presentstate;
    private bool isAchivedNewBest;
    private int highScore;
    private float RaceScore;
    private int EarnedCurrency;
    private float ScoreMultiplier = 1000f;

    /// <summary>The race this card closes; without one it reads the HUD's last race time and the scene's best.</summary>
    public RaceRecord? Race;

    private float RaceSeconds => Race?.Time ?? INGameUI.currentRaceTime;

    private bool Credits => Race is not { Practice: true };

    internal float Score => RaceScore;
    internal int Coins => EarnedCurrency;

    protected override void Start()
    {
        buttonGroup?.SetActive(false);
        newSticker?.SetActive(false);
        presentstate = scorecardstates.show_LevelTime;
        PlayerSingleShotSound(EndSound);
        CalculateScore();
        HighScore();
        ShowStars();
        StopLoopSpound(LoopSounds.EngineSound);
    }

    /// <summary>
    /// Score and coins of a race of <paramref name="raceSeconds"/>: round(1000 / t) and round(score / t) × 50,
    /// halves to even. Without a finished race (no time yet) both are 0, so nothing is credited.
    /// </summary>
    public static (float Score, int Coins) Result(float raceSeconds, float multiplier = 1000f)
    {
        if (!(raceSeconds > 0f) || float.IsInfinity(raceSeconds)) return (0f, 0);
        double score = Math.Round(multiplier / (double)raceSeconds, MidpointRounding.ToEven);
        int coins = (int)Math.Round(score / raceSeconds, MidpointRounding.ToEven) * 50;
        return ((float)score, coins);
    }

    private void CalculateScore()
    {
        (RaceScore, EarnedCurrency) = Result(RaceSeconds, ScoreMultiplier);
        if (!Credits) EarnedCurrency = 0;
    }

    private void HighScore()
    {
        // The shared riding scene keeps a best per level; a level's own scene keeps its best under its name.
        var key = StoredKeys.BestScore(Runtime.Current.Scenes.ActiveScene.Name, Race is { SceneOfItsOwn: false } ? Race.Level : null);
        if (RaceScore > key.Value && Credits)
        {
            key.Value = (int)Math.Round(RaceScore, MidpointRounding.ToEven);
            isAchivedNewBest = true;
        }
        highScore = key.Value;
    }

    protected override void Update()
    {
        switch (presentstate)
        {
            case scorecardstates.show_LevelTime:
                CountUpText.Show(LevelTime, Hundredths(RaceSeconds));
                presentstate = scorecardstates.show_RetryCount;
                break;
            case scorecardstates.show_RetryCount:
                if (RetryCountLeft >= TotalRetryCount) RetryCountLeft = TotalRetryCount;
                CountUpText.Show(Retrytext, Math.Min(Race?.RetriesUsed ?? RetryCountLeft, TotalRetryCount).ToString(CultureInfo.InvariantCulture));
                presentstate = scorecardstates.show_Score;
                break;
            case scorecardstates.show_Score:
                // The score on the scale the best is kept on, so a new best reads as one.
                CountUpText.Show(finalScore, General(RaceScore));
                CountUpText.Show(bestScore, highScore.ToString(CultureInfo.InvariantCulture));
                presentstate = scorecardstates.show_currency;
                break;
            case scorecardstates.show_currency:
                CountUpText.Show(ErnedCurrencyText, EarnedCurrency.ToString(CultureInfo.InvariantCulture));
                StoredKeys.TotalCoins.Value += EarnedCurrency;
                presentstate = scorecardstates.show_buttons;
                break;
            case scorecardstates.show_buttons:
                if (isAchivedNewBest) newSticker?.SetActive(true);
                buttonGroup?.SetActive(true);
                StoredKeys.TotalCurrency.Value += EarnedCurrency;
                ZelkEvents.Raise(ZelkEvents.showAdd);
                presentstate = scorecardstates.None;
                break;
        }
    }

    private void ShowStars()
    {
        int earned = Race is { } race ? LevelRecords.Earned(race) : Stars.Length;
        for (int i = 0; i < Stars.Length; i++) Stars[i].Color = i < earned ? UiColors.Gold : UnearnedStar;
    }

    /// <summary>Seconds to the hundredth, as a number so it counts up: 8.040445 s shows "8.04". The time kept is not rounded.</summary>
    internal static string Hundredths(float seconds) => seconds.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>The general number format: at most seven significant digits.</summary>
    private static string General(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    public override void OnButtonClick(object? obj, EventArgs args)
    {
        switch (obj as string)
        {
            case "PlayAgain":
                Runtime.Current.Scenes.ReloadAsync();
                SceneObject.SetActive(false);
                break;
            case "MainMenu":
                LoadScene(SceneNames.TweenedMenu);
                break;
        }
    }
}
