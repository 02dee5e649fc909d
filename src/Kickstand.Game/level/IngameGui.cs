using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Menus;
using Kickstand.Game.Scenes;

namespace Kickstand.Game.Level;

/// <summary>
/// The panels of the riding scene: pause, level complete and level failed, with the pop-ups over them. It closes
/// the race with what a win earns (rank points, level coins, the next level's unlock), decides when banners and
/// interstitials are asked for, runs the rate-us and share prompts and serves the panels' buttons.
/// </summary>
public partial class IngameGui : Behaviour
{
    public SceneObject? rate_us_check_panel;
    public SceneObject? level_fail_panel;
    public SceneObject? level_success_panel;
    public SceneObject? pause_panel;

    /// <summary>The loading screen; it answers "start_loading" and "start_loading_loaded".</summary>
    public SceneObject? loading_panel;

    public SceneObject? rate_us_panel;
    public SceneObject? share_us_panel;
    public SceneObject? doubled_panel;
    public SceneObject? share_added_coins;
    public SceneObject? store_panel;
    public SceneObject? nec_panel;
    public SceneObject? rank_reward_show_panel;

    /// <summary>The coins shown on the complete panel.</summary>
    public Text? game_end_total_coins;
    public Text? double_coins_text;
    public Text? rank_number;

    private int level_no;

    /// <summary>The race these panels close.</summary>
    public RaceRecord Race = null!;
    private bool game_status;
    private int level_coins;
    private int shared_coins;
    private int level_rank_reward;
    private bool isMusicMute;
    private bool isSoundMute;

    /// <summary>Which of the two alternating networks the next interstitial without a key goes to.</summary>
    public static bool switch_ad;

    /// <summary>The level's coin reward of this win, doubled once a video was watched; the share bonus stays apart.</summary>
    internal int LevelCoins => level_coins;
    internal int LevelRankReward => level_rank_reward;

    protected override void Start()
    {
        StoredKeys.NextButtonCounter.CreateIfAbsent();
        level_no = Race.Level;
        isMusicMute = StoredKeys.Music.Value == "yes";
        isSoundMute = StoredKeys.Sound.Value == "yes";
    }

    /// <summary>The race HUD's hand-over: true for a win, false when the retries ran out.</summary>
    public void game_ended(bool status)
    {
        game_status = status;
        calculate_scores();
    }

    /// <summary>Closes the race.</summary>
    public void calculate_scores()
    {
        if (StoredKeys.FirstTime.Value == 0) StoredKeys.FirstTime.Value = 1;
        Show_Banner();
        show_ad_without_date_checker(null);

        if (game_status && Race.Practice)
        {
            // Ridden ahead of the unlocked levels: the panel closes the ride, nothing is granted.
            ShowCoins();
            pause_panel?.SetActive(false);
            level_success_panel?.SetActive(true);
        }
        else if (game_status)
        {
            var data = game_data.Instance;
            int unlocked = data.get_level_no(data.ModeNo);
            level_rank_reward = StoredKeys.RankValue.Value + 2 * unlocked + 2;
            StoredKeys.RankValue.Value = level_rank_reward;
            if (level_no >= unlocked)
            {
                if (unlocked == 9) StoredKeys.InstantPowerKill.Value += 3;
                level_coins = 5 * level_no + 15;
                // The reward the panel shows is paid with the win; a watched video pays it once more.
                CoinBalances.Credit(level_coins);
                data.set_level_no(data.ModeNo, unlocked + 1);
                level_success_panel?.GetComponent<level_complete_analytics>()?.push_level_complete_data(level_no);
            }
            ShowCoins();
            pause_panel?.SetActive(false);
            level_success_panel?.SetActive(true);
            if (level_no >= 3) StartSequence(AskOnceTheCardIsSeen());
            StartSequence(check_for_rank());
        }
        else
        {
            pause_panel?.SetActive(false);
            level_fail_panel?.SetActive(true);
        }
        Time.TimeScale = 1f;
    }

    public void game_pause()
    {
        Show_Banner();
        show_ad_without_date_checker(null);
        Time.TimeScale = 0f;
        pause_panel?.SetActive(true);
    }

    public void resume_pressed()
    {
        Hide_Banner();
        Time.TimeScale = 1f;
        pause_panel?.SetActive(false);
    }

    /// <summary>Reloads the level behind the loading screen, as a restart: no intro, no tutorial.</summary>
    public void restart_btn_pressed()
    {
        Zelk.GameRestart = true;
        loading_panel?.SetActive(true);
        loading_panel?.SendMessage("start_loading_loaded");
    }

    public void home_btn_pressed()
    {
        main_menu_1.coming_from_inner_scene = false;
        LeaveForMenu();
        Time.TimeScale = 1f;
    }

    /// <summary>To the menu, which then opens on its level selection.</summary>
    public void next_btn_pressed()
    {
        main_menu_1.coming_from_inner_scene = true;
        LeaveForMenu();
    }

    private void LeaveForMenu()
    {
        loading_panel?.SetActive(true);
        loading_panel?.SendMessage("start_loading", SceneNames.PanelMenu);
    }

    /// <summary>What this win has paid: the level reward and the share bonus.</summary>
    private void ShowCoins() => CountUpText.Show(game_end_total_coins, (level_coins + shared_coins).ToString(System.Globalization.CultureInfo.InvariantCulture));
}
