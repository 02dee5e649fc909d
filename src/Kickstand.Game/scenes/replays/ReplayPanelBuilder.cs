/*
 * Assembles the replay viewer's canvas and ties it to two components. The buttons call methods of
 * the ReplayControls passed in, while the ReplayHud made here is handed the labels, notes and
 * button faces that change during playback. Build also sets EndCard on the controls, so a caller
 * gets back a canvas with the card already attached but hidden. Message builds a canvas of the
 * same name in its place and needs no controls, only a line of text and an action for the back
 * button.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Localization;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Scenes;

/// <summary>
/// The replay viewer's interface: the level and the race time along the top, the speed and play controls along the
/// bottom with the keys that work them, a note while paused or skipping the wait, and a card when the run is over.
/// </summary>
public static class ReplayPanelBuilder
{
    /// <summary>
    /// Object names, not captions. The end card has its own pair, so its buttons can be told apart
    /// from those in the bar, although they call the same methods.
    /// </summary>
    public const string PlayButton = "ReplayPlay", SlowerButton = "ReplaySlower", FasterButton = "ReplayFaster";
    public const string AgainButton = "ReplayAgain", BackButton = "ReplayBack", EndAgainButton = "ReplayEndAgain", EndBackButton = "ReplayEndBack";

    public static SceneObject Build(ReplayControls controls, int level)
    {
        var canvas = new SceneObject("ReplayInterface");
        canvas.AddComponent<Canvas>().SortingOrder = 10;
        canvas.AddComponent<KeyboardNavigation>();
        var hud = canvas.AddComponent<ReplayHud>();
        hud.Controls = controls;

        // Anchored to the top left corner (0, 1), so the offset of 20 and -20 runs inwards from
        // it; the clock hangs from the top centre in the same way.
        var title = UiKit.Card(canvas, "Title", new Vector2(20f, -20f), new Vector2(330f, 72f), UiColors.Chip, 36).SceneObject.Anchor(0f, 1f);
        UiKit.Label(title, "Caption", Vector2.Zero, new Vector2(310f, 60f), "", 26, UiColors.Paper, bold: true).Localized(ReplayCaptions.Replay, level);
        var clock = UiKit.Card(canvas, "Clock", new Vector2(0f, -20f), new Vector2(380f, 72f), UiColors.Chip, 36).SceneObject.Anchor(0.5f, 1f);
        hud.Clock = UiKit.Label(clock, "Time", Vector2.Zero, new Vector2(360f, 60f), "", 30, UiColors.Gold, bold: true);

        // This note and the next share the spot at y 140 and would overlap if both were shown.
        // Their wording is fixed, so the hud gets the objects and not the labels.
        hud.PausedNote = UiKit.Title(canvas, "PausedNote", new Vector2(0f, 140f), new Vector2(600f, 80f), ReplayCaptions.Paused, 54, UiColors.Gold).Localized().SceneObject;
        hud.WaitNote = UiKit.Label(canvas, "WaitNote", new Vector2(0f, 140f), new Vector2(800f, 50f), ReplayCaptions.Waiting, 28, UiColors.Paper).Localized().SceneObject;

        // Raised by the height of the banner band plus 12 units, so the controls stay clear of
        // that strip at the bottom edge.
        var bar = UiKit.Card(canvas, "Controls", new Vector2(0f, UiKit.BannerBand + 12f), new Vector2(720f, 104f), UiColors.Chip, 26).SceneObject.Anchor(0.5f, 0f);
        // The row is placed by hand on a bar that runs from x -360 to 360, and its right half is
        // tight: the faster button ends at 63, the speed label covers 67 to 157 and the back
        // button starts at 170.
        var button = new Vector2(76f, 58f);
        UiKit.Button(bar, AgainButton, "", new Vector2(-285f, 16f), button, UiColors.Orange, controls.WatchAgain, Icon.Restart);
        UiKit.Button(bar, SlowerButton, "", new Vector2(-185f, 16f), button, UiColors.Paper, controls.Slower, Icon.Minus);
        var play = UiKit.Button(bar, PlayButton, "", new Vector2(-80f, 16f), new Vector2(96f, 58f), UiColors.Gold, controls.TogglePause).First();
        // Both faces lie on top of each other at the middle of the play button, which has no icon
        // of its own; the hud holds the two.
        hud.PlayFace = UiKit.Icon(play.SceneObject, "PlayFace", Icon.Play, Vector2.Zero, 34f, UiColors.Ink).SceneObject;
        hud.PauseFace = UiKit.Icon(play.SceneObject, "PauseFace", Icon.Pause, Vector2.Zero, 34f, UiColors.Ink).SceneObject;
        UiKit.Button(bar, FasterButton, "", new Vector2(25f, 16f), button, UiColors.Paper, controls.Faster, Icon.Plus);
        hud.Speed = UiKit.Label(bar, "Speed", new Vector2(112f, 16f), new Vector2(90f, 54f), "", 28, UiColors.Gold, bold: true);
        UiKit.Button(bar, BackButton, ReplayCaptions.Back, new Vector2(255f, 16f), new Vector2(170f, 58f), UiColors.Blue, controls.Back, Icon.ArrowLeft, ink: UiColors.Paper).Localized();
        // The key names are looked up once, while the panel is built, and passed as a value for
        // the localized line.
        UiKit.Label(bar, "Keys", new Vector2(0f, -34f), new Vector2(700f, 30f), "", 18, UiColors.Muted).Localized(ReplayCaptions.Controls, RidingKeys.Names(RidingAction.Overview));

        // The card must be stored before the next line, which uses controls.EndCard as the parent
        // of its note. That note covers y -2 to 38, between the title's lower edge at 45 and the
        // buttons' upper edge at -22.
        controls.EndCard = EndCard(canvas, controls);
        hud.AstrayNote = UiKit.Label(controls.EndCard, "Astray", new Vector2(0f, 18f), new Vector2(580f, 40f), ReplayCaptions.Astray, 20, UiColors.Muted).Localized().SceneObject;
        return canvas;
    }

    private static SceneObject EndCard(SceneObject canvas, ReplayControls controls)
    {
        var card = UiKit.Panel(canvas, "ReplayOver", new Vector2(0f, 60f), new Vector2(640f, 270f));
        UiKit.Title(card, "Title", new Vector2(0f, 80f), new Vector2(580f, 70f), ReplayCaptions.Over, 48, UiColors.Gold).Localized();
        UiKit.Button(card, EndAgainButton, ReplayCaptions.WatchAgain, new Vector2(-140f, -60f), new Vector2(250f, 76f), UiColors.Orange, controls.WatchAgain, Icon.Restart, 26).Localized().First();
        UiKit.Button(card, EndBackButton, ReplayCaptions.Back, new Vector2(140f, -60f), new Vector2(250f, 76f), UiColors.Blue, controls.Back, Icon.ArrowLeft, 26, UiColors.Paper).Localized();
        // The card carries a KeyboardNavigation of its own beside the canvas's, and its own button
        // marked First.
        card.AddComponent<KeyboardNavigation>();
        card.SetActive(false);
        return card;
    }

    /// <summary>In place of the viewer: why there is nothing to show, and the way back.</summary>
    public static SceneObject Message(string line, Action back, params object[] values)
    {
        // Same object name and sorting order as the viewer's canvas, so a scene should hold one or
        // the other.
        var canvas = new SceneObject("ReplayInterface");
        canvas.AddComponent<Canvas>().SortingOrder = 10;
        canvas.AddComponent<KeyboardNavigation>();
        var card = UiKit.Panel(canvas, "ReplayMessage", Vector2.Zero, new Vector2(760f, 260f));
        UiKit.Label(card, "Line", new Vector2(0f, 50f), new Vector2(700f, 110f), "", 28, UiColors.Paper).Localized(line, values);
        UiKit.Button(card, BackButton, ReplayCaptions.Back, new Vector2(0f, -70f), new Vector2(250f, 76f), UiColors.Blue, back, Icon.ArrowLeft, 26, UiColors.Paper).Localized().First();
        return canvas;
    }
}
