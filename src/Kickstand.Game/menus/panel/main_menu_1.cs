/*
 * Start creates the missing stored defaults, reads the mute flags and level counts, and only then
 * opens the first panel: the level selection after a level's "next", otherwise whatever the
 * languages keeper picks. From there the button methods drive everything, mostly by switching one
 * panel off and another on through Hide and Show. The other parts of the class use the same panel
 * fields and helpers. What must outlast this controller goes into StoredKeys, game_data or the
 * static fields.
 */
using Kickstand.Engine;
using Kickstand.Game.Ads;
using Kickstand.Game.Core;
using Kickstand.Game.Localization;
using Kickstand.Game.Platform;

namespace Kickstand.Game.Menus;

/// <summary>
/// The panel menu's controller: decides which panel opens first, writes the menu's first-run defaults, and
/// answers the buttons of its panels (languages, riders, weapons, levels, settings, store, links, leaving).
/// </summary>
public partial class main_menu_1 : Behaviour
{
    /// <summary>Set by the level's "next" button, cleared by its "home" button: the menu opens on level selection.</summary>
    public static bool coming_from_inner_scene;

    /// <summary>The mission whose levels the level selection shows.</summary>
    public static int mission_no;

    /// <summary>
    /// Both flags mirror the stored "yes" or "no": Start reads them, and the sound buttons replace
    /// them with what the toggle returns.
    /// </summary>
    public bool isMusicMute;
    public bool isSoundMute;

    public SceneObject? level_selection_panel;
    public SceneObject? setting_menu_panel;
    public SceneObject? main_menu_panel;
    public SceneObject? Weapon_Selection;
    public SceneObject? character_selection;
    public SceneObject? rate_us_panel;
    public SceneObject? store_panel;
    public SceneObject? loading_panel;
    public SceneObject? nec_panel;
    public SceneObject? want_to_rate;
    public SceneObject? share_panel;

    public int total_coins;
    public int level_no;
    public int levels_unlocked = 1;
    /// <summary>
    /// Set by exit_rate when it shows the question. A new controller starts at false, so a player
    /// who closed the question without answering is asked again then.
    /// </summary>
    public bool once;
    public SceneObject? languages_panel;

    /// <summary>The languages panel's keeper: the choice, the texts and the way back to this panel.</summary>
    public LanguageChoice? languages;

    protected override void Awake() => App.TargetFrameRate = 60;

    protected override void Start()
    {
        // The defaults come before the reads below, so a first run finds "no" and starts with
        // music and sound on.
        StoredKeys.InstantPowerKill.CreateIfAbsent(0);
        StoredKeys.PlayerMedic.CreateIfAbsent(0);
        StoredKeys.FirstTime.CreateIfAbsent(0);
        StoredKeys.Music.CreateIfAbsent("no");
        StoredKeys.Sound.CreateIfAbsent("no");
        isMusicMute = StoredKeys.Music.Value == "yes";
        isSoundMute = StoredKeys.Sound.Value == "yes";

        var data = game_data.Instance;
        data.get_level_no(1);
        data.get_level_no(2);
        // Holds the count of mode 3 only until level_btn_pressed overwrites it with the pressed
        // level's number.
        level_no = data.get_level_no(3);
        // The mission buttons and the level lists read the plain count: it follows the mode being played.
        StoredKeys.PlainLevelsUnlocked.Value = data.get_level_no(data.ModeNo);

        // Opened after the plain count is stored, because a level list may read that count as soon
        // as it is activated.
        FirstPanel();
        total_coins = StoredKeys.TotalCoins.Value;
        AdService.Instance.ShowBanner(BannerPosition.Bottom, BannerType.Smart);
    }

    private void FirstPanel()
    {
        // Read but not reset here; being static, it keeps its value across scene loads until other
        // code changes it.
        if (coming_from_inner_scene)
        {
            Show(level_selection_panel);
            Hide(main_menu_panel);
        }
        else
        {
            languages?.ShowFirstPanel();
        }
    }

    public void language_selection_panel(int lang_id) => languages?.language_selection_panel(lang_id);

    public void language_change() => languages?.language_change();

    public void play_btn_presssed()
    {
        Hide(main_menu_panel);
        Show(character_selection);
        MenuSounds.Click();
    }

    public void play_btn_presssed_G3() => play_btn_presssed();

    public void open_character_selection() => play_btn_presssed();

    public void back_pressed_character()
    {
        Hide(character_selection);
        Show(main_menu_panel);
    }

    public void ModeSelectedClicked(int PrMode)
    {
        game_data.Instance.ModeNo = PrMode;
        // Repeats the copy made in Start for the newly picked mode; without it the level lists
        // would go on showing the previous mode's count.
        StoredKeys.PlainLevelsUnlocked.Value = game_data.Instance.get_level_no(PrMode);
        Show(character_selection);
        MenuSounds.Click();
    }

    public void open_weapon_selection()
    {
        Show(Weapon_Selection);
        MenuSounds.Click();
    }

    public void open_store()
    {
        MenuSounds.Click();
        // The pattern matches only a panel that exists and is itself switched off, so pressing
        // again just clicks.
        if (store_panel is { ActiveSelf: false }) Show(store_panel);
    }

    public void nec_open()
    {
        if (nec_panel is { ActiveSelf: false }) Show(nec_panel);
        // ActiveInHierarchy is false when a parent is off too, so the rider panel gets the message
        // only while it is really up.
        if (character_selection is { ActiveInHierarchy: true }) character_selection.SendMessage("Disable_EveryThing");
        MenuSounds.Click();
    }

    public void setting_btn_pressed()
    {
        MenuSounds.Click();
        Show(setting_menu_panel);
    }

    public void back_of_settings_panel()
    {
        MenuSounds.Click();
        Hide(setting_menu_panel);
    }

    public void show_pop_up() => Show(rate_us_panel);

    public void rate_us_main_menu()
    {
        MenuSounds.Click();
        // Stored before the page opens, so the press counts whatever the player does there.
        StoredKeys.RateUsPressed.Value = 1;
        App.OpenUrl(links.rate_us_link);
    }

    public void more_game_pressed()
    {
        MenuSounds.Click();
        // This address is empty until a links object has been made, whereas more_games_link1 has a
        // page from the start.
        App.OpenUrl(links.more_games_link);
    }

    public void more_game_pressed_1()
    {
        MenuSounds.Click();
        App.OpenUrl(links.more_games_link1);
    }

    public void fb_link()
    {
        MenuSounds.Click();
        App.OpenUrl(links.fb_link);
    }

    public void privacy_link()
    {
        MenuSounds.Click();
        App.OpenUrl(links.privacy_link);
    }

    public void simple_share()
    {
        // Without a Share component in the scene nothing is shared, but the click still sounds.
        SceneObject.FindObjectOfType<Share>()?.share_game();
        MenuSounds.Click();
    }

    /// <summary>
    /// A panel that was never assigned is skipped, so the button methods need no null checks of
    /// their own.
    /// </summary>
    private static void Show(SceneObject? panel) => panel?.SetActive(true);

    private static void Hide(SceneObject? panel) => panel?.SetActive(false);
}
