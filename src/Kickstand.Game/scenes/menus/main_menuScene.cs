/*
 * Assembles the whole panel menu on one canvas and wires it to a single main_menu_1 component,
 * whose fields receive the panels as they are built. Button handlers call back into that component
 * or show and hide panels directly. Build order sets what draws on top, so the main panel comes
 * early and the questions, the share note and the loading screen last. The back steps are
 * registered at the end, once the panels they name exist.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Ads;
using Kickstand.Game.Core;
using Kickstand.Game.Localization;
using Kickstand.Game.Menus;

namespace Kickstand.Game.Scenes;

/// <summary>
/// The panel menu "main_menu": the main panel, the rider, the level selection of the count scheme, the settings,
/// the languages, the questions on leaving and the loading screen into a level. Panels later in the build draw
/// over earlier ones.
/// </summary>
public static class main_menuScene
{
    public const string LeaveQuestion = "LeaveQuestion";

    public static void Build()
    {
        Language_Changer_Manager.Place();
        HouseAdsBuilder.Ensure();
        new SceneObject("Links").AddComponent<links>();
        MenuKit.ClickingCamera();
        MenuKit.Music();

        var canvas = MenuKit.Canvas("PanelMenu");
        MenuKit.Backdrop(canvas);
        var menu = canvas.AddComponent<main_menu_1>();
        var share = canvas.AddComponent<Share>();
        canvas.AddComponent<takeScreenShot>();

        // Declared empty because the main panel's handler refers to the question long before it is
        // built. The lambda captures the variable, not its value, so it finds the finished
        // question when pressed.
        SceneObject? leave = null;
        // PanelMenuMain.Build takes this as an argument, so the card is created first and has to
        // be moved forward in the drawing order afterwards.
        var privacy = PanelMenuPanels.Privacy(canvas);
        menu.main_menu_panel = PanelMenuMain.Build(canvas, menu, () => leave!.SetActive(true), privacy);
        // The privacy card slides in over the main panel's buttons, not under them.
        privacy.GetComponent<FlagSlide>()!.Panel!.Transform.SetAsLastSibling();
        MenuKit.CoinChip(menu.main_menu_panel, "Coins");
        menu.character_selection = RiderPanelBuilder.Build(canvas, menu).SceneObject;
        menu.level_selection_panel = PanelMenuLevels.Build(canvas, menu);
        var shop = ShopPanels.PanelMenu(canvas, menu);
        menu.setting_menu_panel = SettingsPanelBuilder.Build(canvas, menu);
        // Menu and language choice refer to each other, so both links are set before the languages
        // panel is built on them.
        var languages = canvas.AddComponent<LanguageChoice>();
        (menu.languages, languages.main_menu_panel) = (languages, menu.main_menu_panel);
        menu.languages_panel = LanguagesPanelBuilder.Build(canvas, languages);
        var moreGames = HouseAdPlaces.PanelMenu(canvas, menu);

        // Saying yes hides this question before exit_rate runs, so it does not stay open over
        // whatever comes next.
        leave = Questions.Build(canvas, LeaveQuestion, "LEAVE THE GAME?", "Your progress is kept for next time.", Icon.Exit,
            new("Stay", "NO", Icon.Close, UiColors.Paper, () => leave!.SetActive(false)),
            new("Leave", "YES", Icon.Check, UiColors.Stop, () => { leave!.SetActive(false); menu.exit_rate(); }));
        // Both answers go to the same method, with 0 for no and 1 for yes.
        menu.want_to_rate = Questions.Build(canvas, "LikeQuestion", "ENJOYING KICKSTAND?", "Tell us before you go.", Icon.Star,
            new("DontLike", "NOT REALLY", Icon.Close, UiColors.Paper, () => menu.yes_or_no(0)),
            new("Like", "YES!", Icon.Check, UiColors.Go, () => menu.yes_or_no(1)));
        menu.rate_us_panel = Questions.Build(canvas, "RatePrompt", "RATE KICKSTAND", "A few stars help other riders find us.", Icon.Star,
            new("Quit", "QUIT", Icon.Exit, UiColors.Paper, menu.close_btn_rate_us),
            new("RateNow", "RATE NOW", Icon.Star, UiColors.Gold, menu.rate_us_main_menu));
        share.Confirmation = PanelMenuPanels.Shared(canvas);
        menu.loading_panel = LoadingPanelBuilder.Build(canvas);

        // Entries go from the questions lying on top down to the main panel, whose own step opens
        // the leave question instead of closing anything. A new panel belongs before those it
        // covers.
        var back = canvas.AddComponent<BackChain>();
        back.Add(menu.rate_us_panel, () => menu.rate_us_panel.SetActive(false));
        back.Add(menu.want_to_rate, () => menu.want_to_rate.SetActive(false));
        back.Add(leave, () => leave.SetActive(false));
        // Backing out picks the language that is already stored, so the panel is left through its
        // usual route without a change of choice.
        back.Add(menu.languages_panel, () => menu.language_selection_panel(StoredKeys.LanguageSelected.Value));
        // The settings builder creates this screen without returning it, so it is looked up by
        // name, which works only after that builder has run.
        var keys = canvas.Transform.Find(KeyBindingsScreen.Name)?.SceneObject;
        back.Add(keys, () => KeyBindingsScreen.Back(keys!));
        back.Add(menu.setting_menu_panel, menu.back_of_settings_panel);
        foreach (var (panel, step) in shop) back.Add(panel, step);
        back.Add(menu.level_selection_panel, menu.back_of_level_selection_pressed);
        back.Add(menu.character_selection, menu.back_pressed_character);
        back.Add(moreGames.SceneObject, moreGames.Close);
        back.Add(menu.main_menu_panel, () => leave.SetActive(true));
    }
}
