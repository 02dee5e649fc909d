/*
 * Builds the more-games window hidden and returns its MoreGamesPanel component. Build lays out the
 * fixed parts and calls Tile for each slot; Tile makes one pressable card and registers the card,
 * its picture and its name label with the panel under the same slot number. Pictures and names
 * start empty, to be filled through those entries.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Ads;
using Kickstand.Game.Localization;

namespace Kickstand.Game.Scenes;

/// <summary>
/// The more-games panel: the promoted games side by side, each opening its store page, a top-new-games button and
/// a button to the studio's page of all its games.
/// </summary>
public static class MoreGamesPanelBuilder
{
    public const string ObjectName = "MoreGamesPanel";
    public const string TopNewGamesButton = "TopNewGames";
    public const string AllGamesButton = "AllGames";
    public const string CloseButton = "MoreGamesClose";
    public static readonly Vector2 TileSize = new(176f, 222f);

    public static MoreGamesPanel Build(SceneObject canvas, Action allGames)
    {
        var modal = UiKit.Modal(canvas, ObjectName);
        var panel = modal.AddComponent<MoreGamesPanel>();
        var card = UiKit.Panel(modal, "Card", new Vector2(0f, 20f), new Vector2(1040f, 500f));
        UiKit.Title(card, "Title", new Vector2(0f, 200f), new Vector2(700f, 70f), "MORE GAMES", 46, UiColors.Gold).Localized();
        HouseAdKit.AdMark(card, new Vector2(-430f, 200f), new Vector2(140f, 32f));
        UiKit.RoundButton(card, CloseButton, Icon.Close, new Vector2(470f, 200f), 64f, UiColors.Paper, panel.Close);

        var row = UiKit.Rect(card, "Games", new Vector2(0f, 20f), new Vector2(1000f, TileSize.Y));
        // Slots run from 1 to IconSet.Slots inclusive, so entry 0 of the panel's tile collections
        // is not set here.
        for (int slot = 1; slot <= IconSet.Slots; slot++) Tile(row, panel, slot);

        var top = UiKit.Button(card, TopNewGamesButton, "TOP NEW GAMES", new Vector2(-200f, -175f), new Vector2(360f, 76f), UiColors.Orange, icon: Icon.Star, fontSize: 26).Localized();
        // The handler belongs to a component on the button's own object, so the button has to
        // exist before its press can be wired.
        top.OnClick.AddListener(top.SceneObject.AddComponent<Top_new_games>().open_top_new_game);
        UiKit.Button(card, AllGamesButton, "ALL OUR GAMES", new Vector2(200f, -175f), new Vector2(360f, 76f), UiColors.Blue, allGames, Icon.Globe, 26, UiColors.Paper).Localized();
        top.SceneObject.AddComponent<FirstSelected>();
        modal.SetActive(false);
        return panel;
    }

    private static void Tile(SceneObject row, MoreGamesPanel panel, int slot)
    {
        var tile = UiKit.Card(row, "Game" + slot, Vector2.Zero, TileSize, UiColors.Inset);
        // The lambda captures this method's parameter, so each tile keeps its own number. Written
        // inside Build's for loop it would share the loop variable, and every press would pass
        // IconSet.Slots + 1.
        var button = HouseAdKit.Pressable(tile, () => panel.open_game(slot));
        UiKit.Focus(button, TileSize);
        panel.tiles[slot] = tile.SceneObject;
        panel.tile_icons[slot] = HouseAdKit.FramedPicture(tile.SceneObject, "Icon", new Vector2(0f, 22f), new Vector2(140f), 4f);
        panel.tile_names[slot] = UiKit.Label(tile.SceneObject, "Name", new Vector2(0f, -80f), new Vector2(164f, 52f), "", 21, UiColors.Paper, bold: true);
    }
}
