/*
 * Builds a plain menu on one canvas: coins, rank, language choice, three pages of level buttons
 * and a shortcut to the newest open level. Build reads the coins and the unlocked level as it runs
 * and writes them into the captions, so these show the values of that moment. Level buttons and
 * shortcut both end in Play, which stores the chosen level in game_data and hands over to the
 * loading screen. The order in Build matters, because callbacks capture objects made earlier and
 * later children draw over earlier ones.
 */
using System.Globalization;
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Ads;
using Kickstand.Game.Core;
using Kickstand.Game.Level;
using Kickstand.Game.Localization;
using Kickstand.Game.Platform;

namespace Kickstand.Game.Scenes;

/// <summary>
/// A menu that shows the coins and rank and pages of level buttons, and plays the chosen level in the riding
/// scene, standing in for the menus to come. Until the start-up scene exists it also starts the ad service.
/// </summary>
public static class PlaceholderMenu
{
    public const int Levels = 24;
    public const int LevelsPerPage = 8;
    public const string PlayButton = "PlayNewest";

    public static void Build()
    {
        Language_Changer_Manager.Place();
        var ads = AdService.Instance;
        ads.Initialize();
        // Looks for the tag first, so building the menu again while a tagged object is still there
        // adds no second one.
        if (SceneObject.FindWithTag(Get_Data_From_Server.ObjectTag) is null) new SceneObject("CrossPromo").AddComponent<Get_Data_From_Server>();

        var canvas = new SceneObject("Menu");
        canvas.AddComponent<Canvas>();
        var backdrop = UiKit.Layer(canvas, "Backdrop").AddComponent<Image>();
        backdrop.Sprite = Sprites.VerticalGradient(Color.FromHex("#3C7BD6"), Color.FromHex("#1F2B47"));
        var title = UiKit.Title(canvas, "Title", new Vector2(40f, -30f), new Vector2(600f, 90f), "KICKSTAND", 72, UiColors.Gold);
        title.Alignment = TextAnchor.MiddleLeft;
        title.SceneObject.Anchor(0f, 1f);

        var coins = UiKit.Card(canvas, "Coins", new Vector2(-30f, -36f), new Vector2(220f, 72f), UiColors.Chip, 36).SceneObject.Anchor(1f, 1f);
        UiKit.Icon(coins, "Icon", Icon.Coin, new Vector2(-70f, 0f), 46f, UiColors.Gold);
        UiKit.Label(coins, "Value", new Vector2(25f, 0f), new Vector2(140f, 60f), StoredKeys.TotalCoins.Value.ToString(CultureInfo.InvariantCulture), 32, UiColors.Gold, TextAnchor.MiddleLeft, bold: true);
        var rank = UiKit.Card(canvas, "RankChip", new Vector2(-270f, -36f), new Vector2(400f, 72f), UiColors.Chip, 36).SceneObject.Anchor(1f, 1f);
        RankDisplay.Build(rank, "Rank", Vector2.Zero);

        var languages = canvas.AddComponent<LanguageChoice>();
        LanguagesPanelBuilder.OpenButton(canvas, new Vector2(30f, 110f), languages).SceneObject.Anchor(0f, 0f);

        // Made before the buttons because their callbacks capture it; it is attached to the canvas
        // again at the end to come out on top.
        var loading = LoadingPanelBuilder.Build(canvas);
        int unlocked = game_data.Instance.get_level_no(game_data.Instance.ModeNo);
        var pages = LevelPages(canvas, unlocked, level => Play(loading, level));

        // Capped at the last level that has a button: with 30 unlocked the shortcut still plays
        // level 24.
        var newest = Math.Min(unlocked, Levels);
        UiKit.Button(canvas, PlayButton, string.Format(CultureInfo.InvariantCulture, LevelCaptions.PlayLevel, newest), new Vector2(0f, -212f),
            new Vector2(380f, 80f), UiColors.Go, () => Play(loading, newest), Icon.Play, 34);

        // Built after the level buttons so that it covers them, while sharing the LanguageChoice
        // the open button was given above.
        LanguagesPanelBuilder.Build(canvas, languages);
        // The loading screen draws over everything else.
        loading.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        ads.ShowBanner(BannerPosition.Bottom, BannerType.Smart);
    }

    /// <summary>
    /// Lays the levels out on numbered pages and connects the arrows to the pager that holds them.
    /// </summary>
    private static level_next_controller LevelPages(SceneObject canvas, int unlocked, Action<int> play)
    {
        var area = UiKit.Panel(canvas, "Levels", new Vector2(0f, 40f), new Vector2(900f, 360f));
        var pager = area.AddComponent<level_next_controller>();
        pager.how_many_level_in_one_panel = LevelsPerPage;
        // Rounds up so that a part-filled page still counts: 24 levels give 31 / 8 = 3 pages, and
        // 25 would give 4.
        int pageCount = (Levels + LevelsPerPage - 1) / LevelsPerPage;
        // Pages are numbered from 1, so the array has one slot more than there are pages and slot
        // 0 gets an empty, zero-sized page.
        pager.panels = new SceneObject?[pageCount + 1];
        pager.panels[0] = UiKit.Rect(area, "Page0", Vector2.Zero, Vector2.Zero);
        for (int page = 1; page <= pageCount; page++)
        {
            var holder = UiKit.Rect(area, "Page" + page, Vector2.Zero, new Vector2(760f, 340f));
            for (int i = 0; i < LevelsPerPage; i++)
            {
                // Levels run on across pages: on page 2, i = 5 gives 8 + 5 + 1 = 14.
                int level = (page - 1) * LevelsPerPage + i + 1;
                // Four columns 190 apart and two rows 156 apart, centred on the page: i = 5 lands
                // in the second column of the lower row, at (-95, -78).
                var position = new Vector2(-285f + i % 4 * 190f, 78f - i / 4 * 156f);
                LevelButton(holder, level, position, unlocked, play);
            }
            pager.panels[page] = holder;
        }
        UiKit.RoundButton(area, "Previous", Icon.ArrowLeft, new Vector2(-410f, 0f), 64f, UiColors.Paper, pager.pre_btn_click);
        UiKit.RoundButton(area, "Following", Icon.ArrowRight, new Vector2(410f, 0f), 64f, UiColors.Paper, pager.next_btn_click);
        return pager;
    }

    private static void LevelButton(SceneObject page, int level, Vector2 position, int unlocked, Action<int> play)
    {
        bool open = level <= unlocked;
        // Orange marks the newest open level, gold the open ones before it and the inset colour
        // the locked ones.
        var color = level == unlocked ? UiColors.Orange : open ? UiColors.Gold : UiColors.Inset;
        var button = UiKit.Button(page, "Level_" + level, open ? level.ToString(CultureInfo.InvariantCulture) : "", position, new Vector2(136f, 136f),
            color, open ? () => play(level) : null, open ? null : Icon.Lock, 56, open ? UiColors.Ink : UiColors.Muted);
        button.Interactable = open;
    }

    /// <summary>As a level button of the panel menu: the level is chosen and the riding scene loads behind the loading screen.</summary>
    private static void Play(SceneObject loading, int level)
    {
        // Set before the load begins, so the choice is already stored when the riding scene
        // starts.
        game_data.Instance.level_no = level;
        loading.SetActive(true);
        loading.SendMessage("start_loading", SceneNames.Airport);
        Time.TimeScale = 0f;
    }
}
