using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Ads;
using Kickstand.Game.Localization;
using Kickstand.Game.Menus;

namespace Kickstand.Game.Scenes;

/// <summary>
/// The panel menu's main panel: the title, PLAY with the three game modes under it, and a row of round buttons
/// for settings, language, rating, sharing, more games, privacy and leaving.
/// </summary>
public static class PanelMenuMain
{
    public const string PlayButton = "Play";

    /// <summary>The game modes by their number; each keeps its own progress.</summary>
    public static readonly (int Mode, string Caption, Icon Icon)[] Modes = [(3, "CAREER", Icon.Star), (1, "TIME ATTACK", Icon.Restart), (2, "FREE RIDE", Icon.ArrowRight)];

    public static SceneObject Build(SceneObject canvas, main_menu_1 menu, Action askToLeave, SceneObject privacy)
    {
        var panel = UiKit.Layer(canvas, "MainPanel");
        UiKit.Title(panel, "Title", new Vector2(0f, 258f), new Vector2(900f, 130f), "KICKSTAND", 96, UiColors.Gold);
        UiKit.Label(panel, "Tagline", new Vector2(0f, 190f), new Vector2(900f, 40f), "STUNT BIKE TRIALS", 28, UiColors.Paper, bold: true).Localized();
        MenuKit.BigButton(panel, PlayButton, "PLAY", Icon.Play, new Vector2(0f, 100f), new Vector2(420f, 104f), UiColors.Go, menu.play_btn_presssed, 50).First();
        for (int i = 0; i < Modes.Length; i++)
        {
            var (mode, caption, icon) = Modes[i];
            MenuKit.BigButton(panel, "Mode" + mode, caption, icon, new Vector2(-300f + i * 300f, -15f), new Vector2(280f, 70f), UiColors.Blue,
                () => menu.ModeSelectedClicked(mode), 26);
        }
        // The row of the rider, weapon and store panels' buttons: the rider's stands in the middle.
        MenuKit.BigButton(panel, "Riders", "RIDERS", Icon.Person, new Vector2(0f, ShopPanels.MainRowY), ShopPanels.MainRowButton, UiColors.Orange, menu.open_character_selection, 26);
        Round(panel, menu, askToLeave, privacy);
        return panel;
    }

    private static void Round(SceneObject panel, main_menu_1 menu, Action askToLeave, SceneObject privacy)
    {
        // High enough that the captions, two lines in some languages, stay clear of the banner along the bottom.
        var row = UiKit.Rect(panel, "RoundButtons", new Vector2(0f, -178f), new Vector2(1000f, 100f));
        (string Name, Icon Icon, Action? Pressed)[] buttons =
        [
            ("Settings", Icon.Settings, menu.setting_btn_pressed),
            ("Language", Icon.Globe, menu.language_change),
            ("RateUs", Icon.Star, null),
            ("Share", Icon.Share, menu.simple_share),
            ("MoreGames", Icon.Plus, () => { if (!MoreGamesPanel.TryOpen()) menu.more_game_pressed(); }),
            ("Privacy", Icon.Shield, privacy.GetComponent<i_button_listner_script>()!.i_button_listner),
            ("Leave", Icon.Exit, askToLeave),
        ];
        for (int i = 0; i < buttons.Length; i++)
        {
            var (name, icon, pressed) = buttons[i];
            var button = UiKit.RoundButton(row, name, icon, new Vector2(-390f + i * 130f, 0f), 78f, UiColors.Paper, pressed).Named();
            var caption = UiKit.Label(button.SceneObject, "Caption", new Vector2(0f, -58f), new Vector2(128f, 40f), Captions[i], 16, UiColors.Paper, bold: true);
            (caption.ResizeTextForBestFit, caption.ResizeTextMinSize, caption.ResizeTextMaxSize) = (true, 11, 16);
            // The rating button words itself by the player's answer; the others say what they are.
            if (name == "RateUs") button.SceneObject.AddComponent<rate_us_check>();
            else caption.Localized();
        }
    }

    private static readonly string[] Captions = ["SETTINGS", "LANGUAGE", "RATE US", "SHARE", "MORE GAMES", "PRIVACY", "QUIT"];
}
