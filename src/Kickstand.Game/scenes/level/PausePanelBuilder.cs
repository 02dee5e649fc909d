/*
 * Builds the pause modal under the canvas and returns it hidden. The home button gets its action
 * here, from the IngameGui, while resume and restart are built without one. LevelInterfaceBuilder
 * stores the panel in both gui.pause_panel and hud.ResumeMenu.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Level;
using Kickstand.Game.Localization;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Scenes;

/// <summary>The pause panel: resume, restart and home.</summary>
public static class PausePanelBuilder
{
    /// <summary>
    /// LevelInterfaceBuilder finds the button by this name with First, which throws when nothing
    /// matches.
    /// </summary>
    public const string ResumeButton = "Resume";
    public const string RestartButton = "Restart";
    public const string HomeButton = "PauseHome";

    public static SceneObject Build(SceneObject canvas, IngameGui gui)
    {
        var modal = UiKit.Modal(canvas, "PausePanel");
        var card = UiKit.Panel(modal, "Card", Vector2.Zero, new Vector2(460f, 430f));
        // Slides in from the left each time the game pauses.
        card.AddComponent<curveMove>();
        UiKit.Title(card, "Title", new Vector2(0f, 150f), new Vector2(420f, 70f), LevelCaptions.Paused, 48, UiColors.Gold).Localized();
        // Shared by the three buttons, which stand 95 apart and so leave 19 between them.
        var size = new Vector2(320f, 76f);
        UiKit.Button(card, ResumeButton, LevelCaptions.Resume, new Vector2(0f, 50f), size, UiColors.Go, icon: Icon.Play, fontSize: 30).Named().Localized();
        UiKit.Button(card, RestartButton, LevelCaptions.Restart, new Vector2(0f, -45f), size, UiColors.Orange, icon: Icon.Restart, fontSize: 30).Named().Localized();
        UiKit.Button(card, HomeButton, LevelCaptions.Home, new Vector2(0f, -140f), size, UiColors.Blue, gui.home_btn_pressed, Icon.Home, 30, UiColors.Paper).Localized();
        // Starts hidden, so a search for its buttons has to include inactive objects.
        modal.SetActive(false);
        return modal;
    }
}
