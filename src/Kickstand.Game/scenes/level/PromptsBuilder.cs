/*
 * Builds six hidden modal panels under the canvas and stores each in its IngameGui field, with
 * methods of that same object as the button actions. Prompt makes the common part: the card, the
 * title, the optional line and the buttons. Build then adds icons or a label to each card, so a
 * panel has to be built before its extras. The rank number and the coin amount are also kept in
 * gui fields.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Level;
using Kickstand.Game.Localization;

namespace Kickstand.Game.Scenes;

/// <summary>The pop-ups over the complete panel: the share offer, the rate-us question and prompt, the rank reward and the two confirmations.</summary>
public static class PromptsBuilder
{
    public static void Build(SceneObject canvas, IngameGui gui)
    {
        gui.share_us_panel = Prompt(canvas, "SharePanel", LevelCaptions.ShareTitle, LevelCaptions.ShareLine,
            (LevelCaptions.Share, UiColors.Go, gui.share_game), (LevelCaptions.Close, UiColors.Muted, gui.share_close_btn));
        // The button action takes no argument, so a lambda passes the answer: 1 for yes, 0 for no.
        gui.rate_us_check_panel = Prompt(canvas, "EnjoyQuestion", LevelCaptions.EnjoyQuestion, LevelCaptions.EnjoyLine,
            (LevelCaptions.Yes, UiColors.Go, () => gui.yes_or_no(1)), (LevelCaptions.No, UiColors.Muted, () => gui.yes_or_no(0)));
        gui.rate_us_panel = Prompt(canvas, "RatePanel", LevelCaptions.RateTitle, LevelCaptions.RateLine,
            (LevelCaptions.Rate, UiColors.Gold, gui.rate_us_pressed), (LevelCaptions.NotNow, UiColors.Muted, gui.rate_us_clossed));
        Emblem(gui.rate_us_panel, Icon.Star, 5);
        Emblem(gui.rate_us_check_panel, Icon.Music, 1);
        Emblem(gui.share_us_panel, Icon.Coin, 1);

        gui.rank_reward_show_panel = Prompt(canvas, "RankReward", LevelCaptions.RankUp, LevelCaptions.RankUpLine,
            (LevelCaptions.Ok, UiColors.Gold, gui.rank_reward_show_back));
        var rankCard = gui.rank_reward_show_panel.Transform.Find("Card")!.SceneObject;
        UiKit.Icon(rankCard, "Star", Icon.Star, new Vector2(-50f, -10f), 70f, UiColors.Gold);
        gui.rank_number = UiKit.Label(rankCard, "RankNumber", new Vector2(30f, -10f), new Vector2(120f, 80f), "", 60, UiColors.Gold, bold: true);

        // The empty line makes Prompt leave out that label, which frees the middle of the card for
        // the coin amount.
        gui.doubled_panel = Prompt(canvas, "DoubledPanel", LevelCaptions.Doubled, "", (LevelCaptions.Ok, UiColors.Gold, gui.ok_pressed_doubled));
        var doubledCard = gui.doubled_panel.Transform.Find("Card")!.SceneObject;
        gui.double_coins_text = UiKit.CoinAmount(doubledCard, "Coins", new Vector2(-75f, 10f), 64f, 56, 160f);

        gui.share_added_coins = Prompt(canvas, "ShareAdded", LevelCaptions.ShareAdded, "", (LevelCaptions.Ok, UiColors.Gold, gui.ok_pressed_share_added_coins));
        UiKit.Icon(gui.share_added_coins.Transform.Find("Card")!.SceneObject, "Coin", Icon.Coin, new Vector2(0f, 10f), 72f, UiColors.Gold);
    }

    /// <summary>A row of icons in the free middle of a prompt's card.</summary>
    private static void Emblem(SceneObject prompt, Icon icon, int count)
    {
        var card = prompt.Transform.Find("Card")!.SceneObject;
        // Centres the row on x = 0: five icons stand at -112, -56, 0, 56 and 112, a single one at
        // 0. Steps of 56 leave 8 between icons of 48.
        for (int i = 0; i < count; i++) UiKit.Icon(card, "Emblem" + i, icon, new Vector2((i - (count - 1) / 2f) * 56f, -25f), 48f, UiColors.Gold);
    }

    /// <summary>A modal card with a title, an optional line and one or two buttons, hidden.</summary>
    private static SceneObject Prompt(SceneObject canvas, string name, string title, string line, params (string Caption, Color Color, Action Pressed)[] buttons)
    {
        var modal = UiKit.Modal(canvas, name, UiColors.PromptDim);
        // Build and Emblem find this card by its name and use the result without a null check, so
        // a new name here must be changed there too.
        var card = UiKit.Panel(modal, "Card", Vector2.Zero, new Vector2(560f, 340f));
        modal.AddComponent<PopUp>().Card = card.Transform;
        var heading = UiKit.Title(card, "Title", new Vector2(0f, 115f), new Vector2(520f, 64f), title, 40, UiColors.Gold).Localized();
        (heading.ResizeTextForBestFit, heading.ResizeTextMinSize, heading.ResizeTextMaxSize) = (true, 24, 40);
        if (line.Length > 0) UiKit.Label(card, "Line", new Vector2(0f, 50f), new Vector2(500f, 60f), line, 24, UiColors.Paper).Localized();
        float width = buttons.Length == 1 ? 220f : 230f;
        for (int i = 0; i < buttons.Length; i++)
        {
            // Two buttons 230 wide at -125 and 125 leave a gap of 20; a lone one sits in the
            // middle. A third would land on the second, since each index after 0 gets 125.
            float x = buttons.Length == 1 ? 0f : (i == 0 ? -125f : 125f);
            var (caption, color, pressed) = buttons[i];
            // The object's name comes from the caption: "Not now!" would give "NotnowButton". A
            // changed caption therefore renames the button for code that looks it up by name.
            var button = UiKit.Button(card, caption.Replace(" ", "").Replace("!", "") + "Button", caption, new Vector2(x, -110f), new Vector2(width, 70f), color, pressed, fontSize: 28).Localized();
            // The keys start on the last button, the one that closes the card: a key meant for the card under it opens no page.
            if (i == buttons.Length - 1) button.First();
        }
        modal.SetActive(false);
        return modal;
    }
}
