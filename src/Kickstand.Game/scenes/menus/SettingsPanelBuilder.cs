/*
 * Builds the settings screen as two cards side by side: sound, language and full screen on the
 * left, the controls list on the right. The controls here keep no state of their own; each is tied
 * either to a main_menu_1 method or to a small component added to its object, such as
 * sprite_switch, FullScreenSwitch or GhostSwitch. Several buttons are made without an action and
 * get their listener afterwards, because the listener needs the finished button or a component on
 * it. Build returns the panel hidden, and also places the key bindings screen on the canvas.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Localization;
using Kickstand.Game.Menus;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Scenes;

/// <summary>
/// The settings: music and sound switches with their volumes, the coins, the language, full screen and the keys.
/// </summary>
public static class SettingsPanelBuilder
{
    public const string MusicSwitch = "MusicSwitch";
    public const string SoundSwitch = "SoundSwitch";
    public const string ChangeKeysButton = "ChangeKeys";
    public const string GhostSwitchButton = "GhostSwitch";
    public const string ChangeKeys = "CHANGE KEYS";

    /// <summary>The riding keys named as the player has them, then the keys nobody changes.</summary>
    private static readonly (RidingAction Action, string Does)[] RidingRows =
    [
        (RidingAction.Throttle, "Ride"),
        (RidingAction.Reverse, "Back up"),
        (RidingAction.LeanBack, "Lean back"),
        (RidingAction.LeanForward, "Lean forward"),
        (RidingAction.Pause, "Pause the race"),
    ];

    /// <summary>
    /// These rows follow the riding rows in the same list, so an entry's place on the card is its
    /// index here plus the length of RidingRows.
    /// </summary>
    private static readonly (string Keys, string Does)[] KeyList =
    [
        ("Arrows, Enter, Esc", "Move, press, go back"),
        ("Stick, A, B", "Menus on a gamepad"),
        ("F11  /  Alt+Enter", "Full screen"),
        ("G  /  H", "Screenshot of the menu"),
    ];

    /// <summary>
    /// The handlers are bound to the given menu while building, so it must exist by now; its other
    /// panels are not touched here.
    /// </summary>
    public static SceneObject Build(SceneObject canvas, main_menu_1 menu)
    {
        var panel = MenuKit.Screen(canvas, "SettingsScreen", "SETTINGS", menu.back_of_settings_panel, "SettingsBack");
        MenuKit.CoinChip(panel, "Coins");

        var sound = UiKit.Panel(panel, "SoundCard", new Vector2(-300f, -10f), new Vector2(560f, 460f));
        var music = Switch(sound, MusicSwitch, "MUSIC", Icon.Music, new Vector2(0f, 175f), isMusic: true, menu.music_clicked);
        music.First();
        VolumeSlider<music_senstivity_value>(sound, "MusicVolume", new Vector2(40f, 115f));
        Switch(sound, SoundSwitch, "SOUND", Icon.SoundOn, new Vector2(0f, 45f), isMusic: false, menu.sound_clicked);
        VolumeSlider<sound_senstivity_value>(sound, "SoundVolume", new Vector2(40f, -15f));
        MenuKit.BigButton(sound, "Language", "LANGUAGE", Icon.Globe, new Vector2(0f, -100f), new Vector2(480f, 64f), UiColors.Paper, menu.language_change, 26);
        // No action yet: the switch component below needs this button's caption first. The caption
        // is left unlocalized because its Text is handed to that component.
        var full = MenuKit.BigButton(sound, "FullScreen", FullScreenSwitch.OffCaption, Icon.Expand, new Vector2(0f, -180f), new Vector2(480f, 64f), UiColors.Paper, null, 26, localize: false);
        var fullSwitch = full.SceneObject.AddComponent<FullScreenSwitch>();
        fullSwitch.Caption = full.Transform.Find("Caption")!.SceneObject.GetComponent<Text>();
        full.OnClick.AddListener(fullSwitch.Toggle);

        // Needs the canvas as well as the panel, since the key bindings screen is a child of the
        // canvas and not of the settings.
        Keys(canvas, panel);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A row with a caption and a round switch that shows on or off by the stored flag.</summary>
    private static Button Switch(SceneObject card, string name, string caption, Icon icon, Vector2 position, bool isMusic, Action<SceneObject> pressed)
    {
        UiKit.Icon(card, caption + "Icon", icon, position + new Vector2(-200f, 0f), 44f, UiColors.Paper);
        UiKit.Label(card, caption + "Caption", position + new Vector2(-60f, 0f), new Vector2(200f, 50f), caption, 30, UiColors.Paper, TextAnchor.MiddleLeft, bold: true).Localized();
        var size = new Vector2(180f, 60f);
        var button = UiKit.Button(card, name, "", position + new Vector2(150f, 0f), size, UiColors.Inset);
        // Added after the button is made, because the handler passes on the button's own object.
        button.OnClick.AddListener(() => pressed(button.SceneObject));
        // Both looks fill the whole button and lie on top of each other; the knob is on the right
        // for on and on the left for off.
        var on = UiKit.Card(button.SceneObject, "On", Vector2.Zero, size, UiColors.Go, 30).SceneObject;
        UiKit.Label(on, "Caption", new Vector2(-22f, 0f), new Vector2(116f, 50f), "ON", 22, UiColors.Ink, bold: true).Localized();
        UiKit.Icon(on, "Knob", Icon.Check, new Vector2(60f, 0f), 36f, UiColors.Paper);
        var off = UiKit.Card(button.SceneObject, "Off", Vector2.Zero, size, UiColors.Inset, 30).SceneObject;
        UiKit.Label(off, "Caption", new Vector2(22f, 0f), new Vector2(116f, 50f), "OFF", 22, UiColors.Muted, bold: true).Localized();
        UiKit.Icon(off, "Knob", Icon.Close, new Vector2(-60f, 0f), 32f, UiColors.Muted);
        // The looks cover the button, so their graphics let the pointer through to it. Inactive
        // children are included, so a hidden look is covered too.
        foreach (var look in new[] { on, off }) foreach (var image in look.GetComponentsInChildren<Graphic>(includeInactive: true)) image.RaycastTarget = false;
        // Gets both looks and the flag that tells the music row from the sound row.
        var looks = button.SceneObject.AddComponent<sprite_switch>();
        (looks.ON, looks.OFF, looks.isMusic) = (on, off, isMusic);
        return button;
    }

    /// <summary>A volume slider: a track, a gold fill up to the value and a round handle.</summary>
    private static Slider VolumeSlider<T>(SceneObject card, string name, Vector2 position) where T : VolumeSlider, new()
    {
        // The track is the slider's target graphic and stays open to the pointer, while fill and
        // handle are set to ignore it.
        var track = UiKit.Card(card, name, position, new Vector2(400f, 26f), UiColors.Inset, 13);
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.TargetGraphic = track;
        var fillArea = UiKit.Rect(track.SceneObject, "FillArea", Vector2.Zero, Vector2.Zero);
        // Stretched over the track, so the fill is measured against the full 400 by 26 units.
        fillArea.GetComponent<RectTransform>()!.Stretch();
        var fill = UiKit.Card(fillArea, "Fill", Vector2.Zero, Vector2.Zero, UiColors.Gold, 13);
        fill.RaycastTarget = false;
        // The handle spans the track's height and reaches 9 units past it on either side.
        var handle = UiKit.Rect(track.SceneObject, "Handle", Vector2.Zero, new Vector2(44f, 18f)).AddComponent<Image>();
        (handle.Sprite, handle.Color, handle.RaycastTarget) = (Sprites.Circle, UiColors.Paper, false);
        (slider.FillRect, slider.HandleRect) = (fill.RectTransform, handle.RectTransform);
        UiKit.Focus(slider, new Vector2(400f, 26f));
        // The type argument picks which volume this slider drives. The component gets its slider
        // before the listener is added, so on_slider_change, which takes no value, can read it
        // from there.
        var volume = track.SceneObject.AddComponent<T>();
        volume.sen_slider = slider;
        slider.OnValueChanged.AddListener(_ => volume.on_slider_change());
        return slider;
    }

    /// <summary>
    /// Fills the right-hand card with the key rows, then the buttons for changing keys and for the
    /// ghost.
    /// </summary>
    private static void Keys(SceneObject canvas, SceneObject panel)
    {
        var card = UiKit.Panel(panel, "KeysCard", new Vector2(300f, -10f), new Vector2(560f, 460f));
        UiKit.Icon(card, "Icon", Icon.Keyboard, new Vector2(-220f, 190f), 48f, UiColors.Paper);
        UiKit.Label(card, "Title", new Vector2(0f, 190f), new Vector2(380f, 50f), "CONTROLS", 30, UiColors.Paper, TextAnchor.MiddleLeft, bold: true).Localized();
        for (int i = 0; i < RidingRows.Length + KeyList.Length; i++)
        {
            // Nine rows 34.5 apart run from 150 down to -126, and the last one ends at -144, 20
            // units above the buttons. A tenth would reach -178.5 and overlap them, so a new row
            // needs a tighter step.
            float y = 150f - i * 34.5f;
            bool riding = i < RidingRows.Length;
            // One index walks both lists: i = 6 is past the five riding rows and reads KeyList[1],
            // the gamepad line.
            var keys = UiKit.Label(card, "Keys" + i, new Vector2(-150f, y), new Vector2(230f, 36f), riding ? "" : KeyList[i - RidingRows.Length].Keys, 20, UiColors.Gold, TextAnchor.MiddleLeft, bold: true);
            // Riding rows start empty because their key can change; the label component is told
            // which action to name.
            if (riding) keys.SceneObject.AddComponent<RidingKeyLabel>().Action = RidingRows[i].Action;
            UiKit.Label(card, "Does" + i, new Vector2(118f, y), new Vector2(296f, 36f), riding ? RidingRows[i].Does : KeyList[i - RidingRows.Length].Does, 20, UiColors.Paper, TextAnchor.MiddleLeft).Localized();
        }
        // Created once and hidden or shown after that; the menu scene later finds it by name among
        // the canvas's children.
        var screen = KeyBindingsScreen.Build(canvas);
        UiKit.Button(card, ChangeKeysButton, ChangeKeys, new Vector2(-95f, -190f), new Vector2(300f, 52f), UiColors.Paper, () => screen.SetActive(true), Icon.Keyboard, 22).Localized();
        GhostButton(card, new Vector2(165f, -190f));
    }

    /// <summary>Whether the ghost of a level's best run rides beside the rider.</summary>
    private static void GhostButton(SceneObject card, Vector2 position)
    {
        // Must be built with an icon and an Image as its target graphic, since the lines below
        // look up both for the switch.
        var button = UiKit.Button(card, GhostSwitchButton, ReplayCaptions.Ghost, position, new Vector2(190f, 52f), UiColors.Go, null, Icon.Check, 22).Localized();
        var ghost = button.SceneObject.AddComponent<GhostSwitch>();
        (ghost.Face, ghost.Mark, ghost.On, ghost.Off) = ((Image)button.TargetGraphic!, button.Transform.Find("Icon")!.SceneObject.GetComponent<Image>(), UiColors.Go, UiColors.Paper);
        button.OnClick.AddListener(ghost.Toggle);
    }
}
