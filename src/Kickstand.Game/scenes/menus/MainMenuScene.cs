/*
 * Assembles the sliding main menu on one canvas: Build sets up the camera, music and backdrop,
 * then calls private builders for the panels and hands what they return to the components that
 * need it. The sliding panels are made through one shared TweenedPanels, whose Tweens go to the
 * MenusTweenHolder once the panels exist. The video offer and the loading screen are modals
 * outside that set and start hidden. The order inside Build matters, because later steps take or
 * look up objects made by earlier ones.
 */
using System.Globalization;
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Ads;
using Kickstand.Game.Content;
using Kickstand.Game.Core;
using Kickstand.Game.Localization;
using Kickstand.Game.Menus;

namespace Kickstand.Game.Scenes;

/// <summary>
/// The tweened menu "MainMenu": panels that slide instead of swapping — the main panel, the rider panel, the
/// level areas Airport, Jungle, Water and Sky with the star scheme's level buttons, the credits, the quit
/// question — driven by the menu's state pair and its back button. A level button loads its own level scene.
/// </summary>
public static class MainMenuScene
{
    /// <summary>The areas in their order, with the panel's object name, menu name, back button and level name part.</summary>
    public static readonly (string Area, string MenuName, string Back, string LevelPart)[] Areas =
    [
        ("Airport", "AirportMenu", "PortBack", "AirportLevel"),
        ("Jungle", "JungleMenu", "ForestBack", "ForestLevel"),
        ("Water", "WaterLevelMenu", "WaterBack", "WaterLevel"),
        ("Sky", "SkyLevelMenu", "SkyLevelBack", "SkyLevel"),
    ];

    /// <summary>
    /// Four areas of six levels fill the 24 places of a mission: Airport has places 1 to 6, Jungle
    /// 7 to 12, Water 13 to 18 and Sky 19 to 24. Changing this number or the count of areas shifts
    /// which levels the buttons stand for.
    /// </summary>
    public const int LevelsPerAreaInMission = 6;

    public static void Build()
    {
        Language_Changer_Manager.Place();
        HouseAdsBuilder.Ensure();
        MenuKit.ClickingCamera();
        MenuKit.Music();
        var canvas = MenuKit.Canvas("TweenedMenu");
        MenuKit.Backdrop(canvas);
        var panels = new TweenedPanels();

        // Made before the panels because LevelSelectScript below takes it as its LoadingScene; it
        // is parented to the canvas again at the end of Build.
        var loading = Loading(canvas);
        var main = canvas.AddComponent<MainMenu>();
        var riders = TweenedRiderPanel.Build(canvas, panels);
        var levelSelect = canvas.AddComponent<MainLevelSelect>();
        var levelButtons = canvas.AddComponent<LevelSelectScript>();
        levelButtons.LoadingScene = loading;

        var areaSelection = AreaSelection(canvas, panels);
        // The rider panel is built before the area selection exists, so this link can only be set
        // afterwards.
        riders.LevelSelect = areaSelection;
        // ToArray makes the panels at once and in the order of Areas; a bare Select would build
        // nothing until it was read. The next statement assigns them by index, so reordering Areas
        // would put a panel in the wrong field, and fewer than four areas would throw.
        var areaPanels = Areas.Select((area, i) => AreaPanel(canvas, panels, i)).ToArray();
        (levelSelect.AirportMenu, levelSelect.JungleMenu, levelSelect.WaterLevels, levelSelect.SkyLevels) = (areaPanels[0], areaPanels[1], areaPanels[2], areaPanels[3]);
        levelSelect.PlayerSelection = riders.SceneObject;
        // Must follow AreaSelection, since it looks up that panel's UnlockByVideo button by name.
        VideoUnlock(canvas, areaSelection);

        (main.PlayerSelection, main.PlayerSelectionScript) = (riders.SceneObject, riders);
        main.Credit = Credits(canvas, panels);
        main.ExitMenu = ExitQuestion(canvas, panels);
        MainPanel(canvas, panels);
        ShopPanels.TweenedMenu(canvas, panels, main);
        Coins(canvas);

        // Comes after every builder that receives the shared TweenedPanels, so that the tweens of
        // all their panels are there to hand over.
        canvas.AddComponent<MenusTweenHolder>().MenuTweens = panels.Tweens;
        canvas.AddComponent<MenuBackButton>();
        // The loading screen covers everything once a level is chosen.
        loading.Transform.SetParent(canvas.Transform, worldPositionStays: false);
    }

    private static void MainPanel(SceneObject canvas, TweenedPanels panels)
    {
        // The one panel in this class that asks to start open; the others made through
        // TweenedPanels here leave that argument at its default.
        var panel = panels.Panel(canvas, "MainPanel", "MainMenu", fromSide: -1f, open: true);
        UiKit.Title(panel, "Title", new Vector2(0f, 210f), new Vector2(900f, 140f), "KICKSTAND", 100, UiColors.Gold);
        UiKit.Label(panel, "Tagline", new Vector2(0f, 135f), new Vector2(900f, 44f), "WORLD TOUR", 30, UiColors.Paper, bold: true).Localized();
        // Uses UiKit.Button directly because MenuKit.BigButton would also call Named(), and the
        // ZelkButton added below is to be the only announcer of this button's name. Skipping
        // BigButton also means that the caption has to be localized by hand on the next line.
        var play = UiKit.Button(panel, "Play", "PLAY", new Vector2(0f, 20f), new Vector2(440f, 110f), UiColors.Go, icon: Icon.Play, fontSize: 50).First();
        play.Transform.Find("Caption")!.SceneObject.GetComponent<Text>()!.Localized();
        // The tour's first level counts as reached once the player sets out; the button's one announcer of its name.
        var opens = play.SceneObject.AddComponent<ZelkButton>();
        (opens.SelectedButtonType, opens.stringValue, opens.levelToLoad) = (ButtonType.SetPlayerPrefenceInt, StoredKeys.LevelStars(0).Name, "1");
        MenuKit.BigButton(panel, "Credit", "CREDITS", Icon.Info, new Vector2(-160f, -105f), new Vector2(290f, 80f), UiColors.Blue, fontSize: 28);
        MenuKit.BigButton(panel, "Exit", "QUIT", Icon.Exit, new Vector2(160f, -105f), new Vector2(290f, 80f), UiColors.Paper, fontSize: 28);
        HouseAdPlaces.TweenedMenu(panel);
    }

    private static void Coins(SceneObject canvas)
    {
        // Takes only the chip's look; MenuKit.CoinChip would also add a show_values component to
        // write the amount, while here TotalCurrency is given the Value text.
        var chip = MenuKit.CoinChipShape(canvas, "TotalCurrency");
        chip.AddComponent<TotalCurrency>().TotalCurrencytext = chip.Transform.Find("Value")!.SceneObject.GetComponent<Text>();
    }

    private static SceneObject AreaSelection(SceneObject canvas, TweenedPanels panels)
    {
        var panel = panels.Panel(canvas, "LevelSelection", "LevelSelection");
        MenuKit.Header(panel, "CHOOSE AN AREA", "LevelSelectionBack", null);
        // Indexed in step with Areas, so a fifth area needs a fifth colour or the loop below runs
        // past the end of this array.
        Color[] colors = [UiColors.Gold, UiColors.Go, UiColors.Blue, UiColors.Orange];
        for (int i = 0; i < Areas.Length; i++)
        {
            // The button's own caption stays empty because the label below carries the area's name
            // under the emblem. The four buttons sit at x = -450, -150, 150 and 450.
            var button = UiKit.Button(panel, Areas[i].Area, "", new Vector2(-450f + i * 300f, 40f), new Vector2(270f, 290f), colors[i]).Named();
            UiKit.Icon(button.SceneObject, "Emblem", Icon.Play, new Vector2(0f, 45f), 110f, UiColors.Ink);
            UiKit.Label(button.SceneObject, "Caption", new Vector2(0f, -80f), new Vector2(250f, 60f), Areas[i].Area.ToUpperInvariant(), 32, UiColors.Ink, bold: true).Localized();
            if (i == 0) button.First();
        }
        // No press action is passed here: VideoUnlock finds this button by its name and adds the
        // listener, so the name must be the same in both places.
        MenuKit.BigButton(panel, "UnlockByVideo", "UNLOCK A LEVEL", Icon.Video, new Vector2(0f, -175f), new Vector2(420f, 80f), UiColors.Paper, fontSize: 28);
        panel.AddComponent<AllLevelsUnlock>();
        return panel;
    }

    /// <summary>An area's panel: three rows of six level buttons, one row per mission, made from each row's first button.</summary>
    private static SceneObject AreaPanel(SceneObject canvas, TweenedPanels panels, int area)
    {
        var (name, menuName, back, part) = Areas[area];
        var panel = panels.Panel(canvas, name + "Levels", menuName);
        MenuKit.Header(panel, name.ToUpperInvariant(), back, null);
        for (int mission = 0; mission < LevelCount.Missions; mission++)
        {
            // The three missions' rows lie at y = 160, -5 and -170.
            float y = 160f - mission * 165f;
            UiKit.Label(panel, "Mission" + mission, new Vector2(-540f, y), new Vector2(140f, 40f), "", 20, UiColors.Muted, bold: true).Localized(PanelMenuLevels.MissionCaption, mission + 1);
            // The row has no size and serves as the origin of its tiles: the first sits at x =
            // -370, and six tiles 150 apart end at x = 380. With tiles 132 wide, that leaves gaps
            // of 18.
            var row = UiKit.Rect(panel, "Row" + mission, new Vector2(-370f, y), new Vector2(0f, 0f));
            // Places in a mission count from 1. For Water, area 2, this gives 2 * 6 + 1 = 13, and
            // LevelOf turns mission and place into the level number.
            int first = LevelCount.LevelOf(mission, area * LevelsPerAreaInMission + 1);
            // The level number belongs in the object's name because StarTile sets LevelFromName on
            // the tile; it is written with the invariant culture so that the player's locale can't
            // alter it.
            var template = StarTile(row, part + "_" + first.ToString(CultureInfo.InvariantCulture), first);
            if (mission == 0) template.First();
            var creator = row.AddComponent<LevelButtonCreator>();
            (creator.FirstButton, creator.ObjToCreateCount, creator.Spacing) = (template.SceneObject, LevelsPerAreaInMission, new Vector2(150f, 0f));
        }
        return panel;
    }

    /// <summary>A star-scheme level button: open once the level before it has stars, showing its own stars and best time.</summary>
    private static Button StarTile(SceneObject row, string name, int level)
    {
        var size = new Vector2(132f, 148f);
        var button = UiKit.Button(row, name, "", Vector2.Zero, size, UiColors.Gold).Named();
        var tile = button.SceneObject;
        var number = UiKit.Label(tile, "Number", new Vector2(0f, 30f), new Vector2(120f, 60f), "", 46, UiColors.Ink, bold: true);
        var stars = new SceneObject?[3];
        for (int i = 0; i < 3; i++)
        {
            // A faint slot stays visible under each star. The bright star on the same spot starts
            // hidden, so an unearned star still shows its place.
            UiKit.Icon(tile, "Slot" + i, Icon.Star, new Vector2(-32f + i * 32f, -18f), 30f, new Color(0.1f, 0.13f, 0.19f, 0.2f));
            stars[i] = UiKit.Icon(tile, "Star" + i, Icon.Star, new Vector2(-32f + i * 32f, -18f), 30f, UiColors.Orange).SceneObject;
            stars[i]!.SetActive(false);
        }
        var time = UiKit.Label(tile, "BestTime", new Vector2(0f, -50f), new Vector2(124f, 30f), "", 19, UiColors.Ink, bold: true);
        // As large as the tile and added after its other children, so it covers the number, stars
        // and time while it is active.
        var lockCover = UiKit.Card(tile, "Lock", Vector2.Zero, size, UiColors.Inset).SceneObject;
        UiKit.Icon(lockCover, "Icon", Icon.Lock, new Vector2(0f, 8f), 52f, UiColors.Muted);
        // The cover and its icon let pointer hits through, so the button beneath still receives
        // them instead of the cover swallowing them.
        foreach (var graphic in lockCover.GetComponentsInChildren<Graphic>(includeInactive: true)) graphic.RaycastTarget = false;

        // LevelUnLocker is given the lock, the stars and the number label; despite its name,
        // levelCount holds that text object and not a count.
        var unlocker = tile.AddComponent<LevelUnLocker>();
        (unlocker.lockButton, unlocker.levelCount, unlocker.buttonImage, unlocker.Stars) = (lockCover, number, (Image)button.TargetGraphic!, stars);
        // Only the best time is handed to LevelTile, because the number and stars of this kind of
        // tile are already with the LevelUnLocker.
        var face = tile.AddComponent<LevelTile>();
        (face.Level, face.LevelFromName, face.BestTime) = (level, true, time);
        return button;
    }

    private static SceneObject Credits(SceneObject canvas, TweenedPanels panels)
    {
        var panel = panels.Panel(canvas, "Credits", "CreditMenu");
        var card = UiKit.Panel(panel, "Card", Vector2.Zero, new Vector2(760f, 460f));
        UiKit.Title(card, "Title", new Vector2(0f, 170f), new Vector2(700f, 70f), "CREDITS", 48, UiColors.Gold).Localized();
        UiKit.Label(card, "Team", new Vector2(0f, 80f), new Vector2(680f, 50f), "Made by the Kickstand team", 28, UiColors.Paper).Localized();
        // Left unlocalized, unlike the lines around it, since it consists of font names.
        UiKit.Label(card, "Fonts", new Vector2(0f, 20f), new Vector2(680f, 50f), "DejaVu Sans · Droid Sans Fallback", 24, UiColors.Muted);
        UiKit.Label(card, "Thanks", new Vector2(0f, -40f), new Vector2(680f, 50f), "Thanks for riding!", 28, UiColors.Paper).Localized();
        MenuKit.BigButton(card, "CreditsBack", "BACK", Icon.ArrowLeft, new Vector2(0f, -170f), new Vector2(280f, 80f), UiColors.Paper, fontSize: 28).First();
        return panel;
    }

    private static SceneObject ExitQuestion(SceneObject canvas, TweenedPanels panels)
    {
        var panel = panels.Panel(canvas, "ExitQuestion", "ExitMenu");
        var card = UiKit.Panel(panel, "Card", Vector2.Zero, new Vector2(700f, 340f));
        UiKit.Icon(card, "Icon", Icon.Exit, new Vector2(0f, 110f), 60f, UiColors.Gold);
        UiKit.Title(card, "Title", new Vector2(0f, 40f), new Vector2(640f, 60f), "LEAVE THE GAME?", 42, UiColors.Paper).Localized();
        // NO is where keys and a gamepad start, so confirming straight after the panel opens
        // doesn't land on YES.
        MenuKit.BigButton(card, "No", "NO", Icon.Close, new Vector2(-160f, -90f), new Vector2(280f, 84f), UiColors.Paper, fontSize: 30).First();
        MenuKit.BigButton(card, "Yes", "YES", Icon.Check, new Vector2(160f, -90f), new Vector2(280f, 84f), UiColors.Stop, fontSize: 30);
        panel.AddComponent<ExitScript>();
        return panel;
    }

    private static void VideoUnlock(SceneObject canvas, SceneObject areaSelection)
    {
        // A plain modal, not one of the sliding panels, so it is shown and hidden with SetActive
        // and has no menu name.
        var panel = UiKit.Modal(canvas, "VideoUnlock");
        var card = UiKit.Panel(panel, "Card", Vector2.Zero, new Vector2(720f, 360f));
        UiKit.Icon(card, "Icon", Icon.Video, new Vector2(0f, 115f), 64f, UiColors.Gold);
        var info = UiKit.Label(card, "Info", new Vector2(0f, 30f), new Vector2(640f, 90f), "A short video marks ##### as done and opens the level after it.", 26, UiColors.Paper);
        // Not localized here because videoUnlockLevel receives this caption as buttonText and
        // writes it itself.
        var watch = MenuKit.BigButton(card, "watchVideo", videoUnlockLevel.WatchCaption, Icon.Play, new Vector2(160f, -105f), new Vector2(300f, 84f), UiColors.Go, fontSize: 24, localize: false);
        var caption = watch.Transform.Find("Caption")!.SceneObject.GetComponent<Text>()!;
        MenuKit.BigButton(card, "backToLevelSelection", "BACK", Icon.ArrowLeft, new Vector2(-160f, -105f), new Vector2(280f, 84f), UiColors.Paper, fontSize: 26).First();
        var unlock = panel.AddComponent<videoUnlockLevel>();
        (unlock.infoText, unlock.buttonText, unlock.LevelSelMenu) = (info, caption, areaSelection);
        panel.SetActive(false);
        var open = areaSelection.Transform.Find("UnlockByVideo")!.SceneObject.GetComponent<Button>()!;
        // The button was made without a press action, so this listener both plays the click and
        // shows the modal.
        open.OnClick.AddListener(() =>
        {
            MenuSounds.Click();
            panel.SetActive(true);
        });
    }

    private static SceneObject Loading(SceneObject canvas)
    {
        var panel = UiKit.Modal(canvas, "Loading", Color.FromHex("#101726"));
        var header = UiKit.Title(panel, "Header", new Vector2(0f, 70f), new Vector2(600f, 80f), "Loading", 52, UiColors.Paper);
        var track = UiKit.Card(panel, "Track", new Vector2(0f, -10f), new Vector2(600f, 32f), UiColors.Card, 16).SceneObject;
        // The bar is 584 by 18 inside a track of 600 by 32, which leaves a rim of 8 at the sides
        // and 7 above and below.
        var bar = UiKit.Bar(track, "Bar", new Vector2(584f, 18f), UiColors.Gold);
        var percent = UiKit.Label(panel, "Percent", new Vector2(0f, -60f), new Vector2(300f, 50f), "1%", 28, UiColors.Muted, bold: true);
        // The type argument names the Loading component, not this method of the same name, as only
        // types are considered there.
        var loading = panel.AddComponent<Loading>();
        (loading.progressBallImage, loading.loadinTextCount, loading.loadingHeader) = (bar, percent, header);
        panel.SetActive(false);
        return panel;
    }
}
