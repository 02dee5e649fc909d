/*
 * Lays out the failed panel as a hidden modal and returns its root for the caller to show, with
 * restart and home calling straight into IngameGui.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Effects;
using Kickstand.Game.Level;
using Kickstand.Game.Localization;

namespace Kickstand.Game.Scenes;

/// <summary>The failed panel, shown when the retries are used up: restart or home.</summary>
public static class FailedPanelBuilder
{
    public const string RestartButton = "FailedRestart";
    public const string HomeButton = "FailedHome";

    public static SceneObject Build(SceneObject canvas, IngameGui gui)
    {
        var modal = UiKit.Modal(canvas, "FailedPanel");
        modal.AddComponent<GameOverScript>();
        // HouseAdPlaces finds the card by the name "Card" and otherwise falls back to the whole
        // panel, so a rename would leave its ad icon out of the card's pop.
        var card = UiKit.Panel(modal, "Card", Vector2.Zero, new Vector2(600f, 400f));
        var pop = card.AddComponent<popup_scaling_disable>();
        (pop.initial_scale_factor, pop.speed) = (0.6f, 3f);
        UiKit.Icon(card, "Icon", Icon.Close, new Vector2(0f, 140f), 64f, UiColors.Stop);
        UiKit.Title(card, "Title", new Vector2(0f, 70f), new Vector2(560f, 70f), LevelCaptions.Failed, 46, UiColors.Stop).Localized();
        UiKit.Label(card, "Line", new Vector2(0f, -5f), new Vector2(520f, 70f), LevelCaptions.FailedLine, 24, UiColors.Muted).Localized();
        var size = new Vector2(240f, 76f);
        UiKit.Button(card, RestartButton, LevelCaptions.Restart, new Vector2(-130f, -120f), size, UiColors.Orange, gui.restart_btn_pressed, Icon.Restart, 28).Localized();
        UiKit.Button(card, HomeButton, LevelCaptions.Home, new Vector2(130f, -120f), size, UiColors.Blue, gui.home_btn_pressed, Icon.Home, 28, UiColors.Paper).Localized();
        // Placed on the modal, not the card: the card is 400 high and ends at y -200, so -250 lies
        // below it and does not scale with it.
        ReplayButtons.OnResult(modal, new Vector2(0f, -250f));
        modal.SetActive(false);
        return modal;
    }
}
