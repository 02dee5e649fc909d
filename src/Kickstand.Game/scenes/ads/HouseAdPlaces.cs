using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Ads;
using Kickstand.Game.Level;
using Kickstand.Game.Menus;

namespace Kickstand.Game.Scenes;

/// <summary>Where the house ads sit in the menus and the level panels: native icons beside the main buttons, the more-games panel, and which panels want the house banner.</summary>
public static class HouseAdPlaces
{
    /// <summary>The panel menu: an icon beside PLAY, the banner on the main panel but not over the rider and level pages, and the more-games panel.</summary>
    public static MoreGamesPanel PanelMenu(SceneObject canvas, main_menu_1 menu)
    {
        if (menu.main_menu_panel is { } main)
        {
            NativeIconBuilder.Build(main, new Vector2(-530f, 130f));
            main.AddComponent<BannerHandlerScript>();
        }
        foreach (var page in new[] { menu.character_selection, menu.level_selection_panel })
        {
            if (page is not null) page.AddComponent<BannerHandlerScript>().hideOnThisPanel = true;
        }
        return MoreGamesPanelBuilder.Build(canvas, menu.more_game_pressed);
    }

    /// <summary>The tweened menu: an icon beside PLAY on the main panel.</summary>
    public static void TweenedMenu(SceneObject mainPanel) => NativeIconBuilder.Build(mainPanel, new Vector2(-530f, -20f));

    /// <summary>The level: an icon beside the pause card and beside the failed card.</summary>
    public static void LevelPanels(IngameGui gui)
    {
        // On the cards, so the icon slides and pops in with them.
        if (gui.pause_panel is { } pause) NativeIconBuilder.Build(CardOf(pause), new Vector2(380f, 0f));
        if (gui.level_fail_panel is { } failed) NativeIconBuilder.Build(CardOf(failed), new Vector2(440f, 0f));
    }

    private static SceneObject CardOf(SceneObject panel) => panel.Transform.Find("Card")?.SceneObject ?? panel;
}
