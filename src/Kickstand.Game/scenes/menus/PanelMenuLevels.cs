/*
 * Builds the level selection screen of the panel menu, with the mission tabs above a draggable row
 * of tiles. Each mission and each place gets both an open and a locked object on the same spot,
 * and the pairs are handed to the locking components. Presses go to the main_menu_1 passed in,
 * while levelSelection_Scroll receives the row's parts and is told when a drag begins and ends.
 */
using System.Globalization;
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Localization;
using Kickstand.Game.Menus;

namespace Kickstand.Game.Scenes;

/// <summary>
/// The panel menu's level selection: three mission tabs and a dragged row of the mission's 24 tiles that glides
/// to the newest open level.
/// </summary>
public static class PanelMenuLevels
{
    /// <summary>
    /// Measured from centre to centre: tiles are 150 wide, so 30 stays free between neighbours.
    /// </summary>
    public const float TileSpacing = 180f;
    public const string MissionCaption = "MISSION {0}";

    public static SceneObject Build(SceneObject canvas, main_menu_1 menu)
    {
        var panel = MenuKit.Screen(canvas, "LevelSelection", "SELECT LEVEL", menu.back_of_level_selection_pressed, "LevelSelectionBack");
        MenuKit.CoinChip(panel, "Coins");
        Missions(panel, menu);
        Row(panel, menu);
        UiKit.Label(panel, "Hint", new Vector2(0f, -215f), new Vector2(900f, 40f), "Win a level to open the next one", 24, UiColors.Muted).Localized();
        // Hidden only after everything is in place; the caller gets the panel back inactive and
        // has to show it.
        panel.SetActive(false);
        return panel;
    }

    private static void Missions(SceneObject panel, main_menu_1 menu)
    {
        var tabs = UiKit.Rect(panel, "Missions", new Vector2(0f, 195f), new Vector2(900f, 80f));
        var locking = tabs.AddComponent<mission_sel_locking>();
        for (int mission = 0; mission < LevelCount.Missions; mission++)
        {
            // A for loop has one variable for all its rounds, so the press action needs its own
            // copy; otherwise each tab would pass the loop's final value, LevelCount.Missions.
            // Missions count from 0 in code and from 1 in names and captions.
            int chosen = mission;
            var position = new Vector2(-290f + mission * 290f, 0f);
            // The caption has a {0} to fill, so BigButton's plain localizing is turned off and the
            // next line supplies the mission number.
            var open = MenuKit.BigButton(tabs, "Mission" + (mission + 1), MissionCaption, Icon.Star, position, new Vector2(270f, 70f), UiColors.Blue,
                () => menu.mission_selected(chosen), 26, localize: false);
            open.Transform.Find("Caption")!.SceneObject.GetComponent<Text>()!.Localized(MissionCaption, mission + 1);
            var locked = UiKit.Card(tabs, "MissionLocked" + (mission + 1), position, new Vector2(270f, 70f), UiColors.Inset).SceneObject;
            UiKit.Icon(locked, "Lock", Icon.Lock, new Vector2(-90f, 0f), 36f, UiColors.Muted);
            UiKit.Label(locked, "Caption", new Vector2(20f, 0f), new Vector2(200f, 60f), "", 26, UiColors.Muted, bold: true).Localized(MissionCaption, mission + 1);
            (locking.mission_unlocked[mission], locking.mission_locked[mission]) = (open.SceneObject, locked);
        }
    }

    private static void Row(SceneObject panel, main_menu_1 menu)
    {
        var view = UiKit.Rect(panel, "LevelRow", new Vector2(0f, -15f), new Vector2(1280f, 250f));
        view.AddComponent<RectMask2D>();
        // A clear image over the whole view gives the pointer something to hit between the tiles,
        // so a drag can start there too.
        var catcher = view.AddComponent<Image>();
        catcher.Color = Color.Clear;
        var content = UiKit.Rect(view, "Tiles", Vector2.Zero, new Vector2(TileSpacing * LevelCount.LevelsInMission, 240f));
        var middle = UiKit.Rect(view, "Middle", Vector2.Zero, new Vector2(20f, 20f));

        var locking = content.AddComponent<level_selection_locking>();
        // One slot longer than the mission, because tiles are stored by their place from 1; slot 0
        // stays null.
        var tiles = new RectTransform?[LevelCount.LevelsInMission + 1];
        for (int button = 1; button <= LevelCount.LevelsInMission; button++)
        {
            // Copied for the press action, which works out the level when pressed, from the
            // mission open at that moment.
            int place = button;
            var position = new Vector2((button - 1) * TileSpacing, 0f);
            // A tile's level follows the mission that is open when the row shows.
            var open = LevelTiles.Open(content, "Level" + button, button, position, () => menu.level_btn_pressed(LevelCount.LevelOf(main_menu_1.mission_no, place)), place);
            if (button == 1) open.First();
            var locked = LevelTiles.Locked(content, "Locked" + button, button, position, place);
            (locking.unlocked_levels[button], locking.locked_levels[button]) = (open.SceneObject, locked);
            tiles[button] = open.RectTransform;
        }

        // Scrolls sideways only, and Unrestricted means the ScrollRect doesn't hold the row within
        // its ends.
        var scroll = view.AddComponent<ScrollRect>();
        (scroll.Content, scroll.Vertical, scroll.MovementType) = (content.GetComponent<RectTransform>(), false, ScrollMovementType.Unrestricted);
        var snap = view.AddComponent<levelSelection_Scroll>();
        (snap.panel, snap.mid_coll, snap.unlocked, snap.center) = (content.GetComponent<RectTransform>(), middle.GetComponent<RectTransform>(), tiles, middle.GetComponent<RectTransform>());
        // Drops the empty slot 0, so bttn counts from 0 while unlocked above keeps counting from
        // 1: place 1 is bttn[0]. The range makes a new array, so it must be taken after the loop
        // has filled tiles.
        snap.bttn = tiles[1..];
        var drag = view.AddComponent<EventTrigger>();
        drag.Add(EventTriggerType.BeginDrag, _ => snap.StartDrag());
        drag.Add(EventTriggerType.EndDrag, _ => snap.EndDrag());
    }
}
