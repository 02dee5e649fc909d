using System.Globalization;
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Level;
using Kickstand.Game.Localization;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Scenes;

/// <summary>The start panel: the whole screen is its button; a card names the level, shows the rank and, on the first starts, the controls.</summary>
public static class StartPanelBuilder
{
    /// <summary>The object the player (and the autopilot) taps to start the race.</summary>
    public const string StartButton = "TapToStart";

    public static SceneObject Build(SceneObject canvas, game_starter starter, Tutorial tutorial)
    {
        var panel = UiKit.Layer(canvas, "StartPanel");
        var tap = UiKit.Modal(panel, StartButton, new Color(0.04f, 0.06f, 0.12f, 0.25f));
        var button = tap.AddComponent<Button>();
        (button.TargetGraphic, button.Transition) = (tap.GetComponent<Image>(), SelectableTransition.None);
        button.OnClick.AddListener(starter.start_the_game);
        tap.AddComponent<StartOnKey>().Starter = starter;

        // Right of centre, clear of the rider waiting at the start.
        var card = UiKit.Panel(panel, "Card", new Vector2(190f, 40f), new Vector2(560f, 380f));
        // The card only informs: a click on it is a tap on the panel.
        card.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        UiKit.Title(card, "Level", new Vector2(0f, 130f), new Vector2(520f, 80f), "", 60, UiColors.Gold).Localized(LevelCaptions.Level, starter.Race.Level);
        var prompt = UiKit.Label(card, "Prompt", new Vector2(0f, 58f), new Vector2(520f, 50f), LevelCaptions.TapToStart, 32, bold: true).Localized();
        prompt.SceneObject.AddComponent<Pulse>();

        var hint = UiKit.Card(card, "ControlsHint", new Vector2(0f, -36f), new Vector2(480f, 100f), UiColors.Inset).SceneObject;
        UiKit.Label(hint, "Text", Vector2.Zero, new Vector2(460f, 90f), "", 24, UiColors.Muted).Localized(LevelCaptions.ControlsHint, ControlKeys());
        hint.SetActive(false);
        tutorial.TutorialContainer = hint;

        RankDisplay.Build(card, "Rank", new Vector2(0f, -136f));
        return panel;
    }

    /// <summary>The controls as the key table has them.</summary>
    public static string ControlsHint() => string.Format(CultureInfo.InvariantCulture, LevelCaptions.ControlsHint, ControlKeys());

    /// <summary>The keys of throttle, reverse, lean back and lean forward, as the hint names them.</summary>
    private static object[] ControlKeys() =>
        [RidingKeys.Names(RidingAction.Throttle), RidingKeys.Names(RidingAction.Reverse), RidingKeys.Names(RidingAction.LeanBack), RidingKeys.Names(RidingAction.LeanForward)];
}
