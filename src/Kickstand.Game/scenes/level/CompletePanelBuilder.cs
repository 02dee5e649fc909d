/*
 * Assembles the level's result panel, hidden, and wires it to IngameGui. Build makes the card and
 * the stars, then ResultCard creates the value labels and hands them to a GameEnd component, which
 * Build completes with the star images and the button row. Reward puts the coin label on the gui
 * and adds the double-coins button and the rank. The stars are shared: the card's popup holds them
 * as objects, GameEnd as images.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Effects;
using Kickstand.Game.Level;
using Kickstand.Game.Localization;

namespace Kickstand.Game.Scenes;

/// <summary>
/// The complete panel: the result card counting up the race on the left, the level's coin reward with the
/// double-coins video and the rank on the right, and home, restart and next once the card has finished.
/// </summary>
public static class CompletePanelBuilder
{
    public const string NextButton = "Next";
    public const string HomeButton = "CompleteHome";
    public const string RestartButton = "CompleteRestart";
    public const string DoubleButton = "DoubleCoins";

    public static SceneObject Build(SceneObject canvas, IngameGui gui)
    {
        var modal = UiKit.Modal(canvas, "CompletePanel");
        // Sits on the modal rather than the card, so it becomes active together with the whole
        // panel.
        modal.AddComponent<level_complete_analytics>();
        var card = UiKit.Panel(modal, "Card", new Vector2(0f, 10f), new Vector2(1000f, 580f));
        UiKit.Title(card, "Title", new Vector2(0f, 235f), new Vector2(900f, 80f), LevelCaptions.Complete, 54, UiColors.Gold).Localized();
        // Three stars at x -60, 0 and 60, the middle one larger. ToArray creates them here, once:
        // a lazy sequence would build new icons each time it was walked, and the popup and the
        // result must hold the same three.
        var stars = Enumerable.Range(0, 3).Select(i => UiKit.Icon(card, "Star" + i, Icon.Star, new Vector2(-60f + i * 60f, 168f), i == 1 ? 52f : 40f, UiColors.Gold).SceneObject).ToArray();
        // The card pops up, paused or not, and its stars come once it stands.
        var pop = card.AddComponent<popup_scaling>();
        (pop.initial_scale_factor, pop.speed, pop.next_obj) = (0.6f, 3f, stars);

        var result = ResultCard(card);
        result.Stars = stars.Select(star => star.GetComponent<Image>()!).ToArray();
        ReplayButtons.OnResult(card, new Vector2(390f, 235f));
        Reward(card, gui);

        var buttons = UiKit.Rect(card, "Buttons", new Vector2(0f, -225f), new Vector2(940f, 80f));
        var size = new Vector2(250f, 76f);
        UiKit.Button(buttons, HomeButton, LevelCaptions.Home, new Vector2(-300f, 0f), size, UiColors.Blue, gui.home_btn_pressed, Icon.Home, 28, UiColors.Paper).Localized();
        UiKit.Button(buttons, RestartButton, LevelCaptions.Restart, new Vector2(0f, 0f), size, UiColors.Orange, gui.restart_btn_pressed, Icon.Restart, 28).Localized();
        UiKit.Button(buttons, NextButton, LevelCaptions.Next, new Vector2(300f, 0f), size, UiColors.Go, gui.next_btn_pressed, Icon.ArrowRight, 30).Localized();
        // The three buttons share one parent, so GameEnd can hold and switch the row as a single
        // object.
        result.buttonGroup = buttons;

        modal.SetActive(false);
        return modal;
    }

    private static GameEnd ResultCard(SceneObject card)
    {
        var inset = UiKit.Card(card, "ResultCard", new Vector2(-235f, -20f), new Vector2(460f, 300f), UiColors.Inset).SceneObject;
        // The order matters: the values are handed to GameEnd by index below, and index 4 is the
        // one drawn in gold. Moving or inserting a row means changing those indexes as well.
        var rows = new (string Caption, string Name)[]
        {
            (LevelCaptions.Time, "LevelTime"), (LevelCaptions.Retries, "Retries"), (LevelCaptions.Score, "Score"),
            (LevelCaptions.Best, "Best"), (LevelCaptions.RaceCoins, "RaceCoins"),
        };
        var values = new Text[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            // Rows step down by 56 from 112, giving 112, 56, 0, -56 and -112, which fits the 300
            // high inset; a sixth at -168 would fall outside it. The new-best badge repeats this
            // formula with 3, the best row, so a change of spacing has to be made in both places.
            float y = 112f - i * 56f;
            UiKit.Label(inset, rows[i].Name + "Caption", new Vector2(-95f, y), new Vector2(220f, 48f), rows[i].Caption, 26, UiColors.Muted, TextAnchor.MiddleLeft).Localized();
            values[i] = UiKit.CountingLabel(inset, rows[i].Name, new Vector2(95f, y), new Vector2(220f, 48f), 30, i == 4 ? UiColors.Gold : UiColors.Paper);
        }
        // Beside the best it speaks of, clear of the stars and the time.
        var badge = UiKit.Card(inset, "NewBest", new Vector2(15f, 112f - 3 * 56f), new Vector2(160f, 42f), UiColors.Stop, 22).SceneObject;
        var best = UiKit.Label(badge, "Text", Vector2.Zero, new Vector2(160f, 40f), LevelCaptions.NewBest, 22, UiColors.Paper, bold: true).Localized();
        badge.AddComponent<blinkingText>().targettext = [best];
        badge.Transform.LocalEulerAngles = new Vector3(0f, 0f, -8f);

        var gameEnd = inset.AddComponent<GameEnd>();
        (gameEnd.LevelTime, gameEnd.Retrytext, gameEnd.finalScore, gameEnd.bestScore, gameEnd.ErnedCurrencyText) = (values[0], values[1], values[2], values[3], values[4]);
        gameEnd.newSticker = badge;
        return gameEnd;
    }

    private static void Reward(SceneObject card, IngameGui gui)
    {
        // Mirrors the result card: both are 460 wide and centred at 235 and -235, which leaves a
        // gap of 10 between them and 35 to each edge of the 1000 wide card.
        var inset = UiKit.Card(card, "Reward", new Vector2(235f, -20f), new Vector2(460f, 300f), UiColors.Inset).SceneObject;
        UiKit.Label(inset, "Caption", new Vector2(0f, 115f), new Vector2(420f, 40f), LevelCaptions.LevelReward, 26, UiColors.Muted).Localized();
        // The level's reward label goes to the gui, while the coins of the race itself are a row
        // of the result card held by GameEnd.
        gui.game_end_total_coins = UiKit.CoinAmount(inset, "Coins", new Vector2(-80f, 58f), 60f, 54, 180f);

        var video = UiKit.Button(inset, DoubleButton, LevelCaptions.DoubleCoins, new Vector2(0f, -22f), new Vector2(300f, 70f), UiColors.Gold, icon: Icon.Play, fontSize: 28).Localized();
        var offer = video.SceneObject.AddComponent<reward_video_interface>();
        // The flag and the press handler go together: both choose the double-coins offer of this
        // component.
        offer.is_double_coins = true;
        video.OnClick.AddListener(offer.double_coins_pressed);

        RankDisplay.Build(inset, "Rank", new Vector2(0f, -105f));
    }
}
