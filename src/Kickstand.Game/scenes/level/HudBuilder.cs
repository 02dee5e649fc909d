/*
 * Assembles the race HUD on one layer and gives INGameUI the labels, speaker buttons and root it
 * works with. Build makes the top row itself, then has the crash notice, the riding buttons, the
 * power countdowns and the weapon chip added to the same layer. Pause and sound buttons get no
 * press handler here, only their constant names. The notice and the riding buttons start hidden,
 * each with its controlling component on an object that stays outside what is hidden.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Content;
using Kickstand.Game.Level;

namespace Kickstand.Game.Scenes;

/// <summary>
/// The race HUD: rider, race time and retries along the top, sound and pause buttons at the top right, the notice
/// of a crash in the middle and, for pointer and touch play, the riding buttons in the bottom corners.
/// </summary>
public static class HudBuilder
{
    public const string PauseButton = "Pause";
    public const string ThrottleButton = "Throttle", ReverseButton = "Reverse", LeanBackButton = "LeanBack", LeanForwardButton = "LeanForward";
    public const string SoundOnButton = "SoundON";
    public const string SoundOffButton = "SoundOFF";

    public static SceneObject Build(SceneObject canvas, INGameUI hud)
    {
        var root = UiKit.Layer(canvas, "HUD");

        // Positions are offsets from the point named in Anchor: with (0, 1), the top left, (20,
        // -20) means 20 to the right and 20 down.
        var rider = UiKit.Card(root, "Rider", new Vector2(20f, -20f), new Vector2(250f, 72f), UiColors.Chip, 36).SceneObject.Anchor(0f, 1f);
        var portrait = UiKit.Rect(rider, "Portrait", new Vector2(-89f, 0f), new Vector2(58f, 58f)).AddComponent<Image>();
        portrait.PreserveAspect = true;
        var name = UiKit.Label(rider, "Name", new Vector2(30f, 0f), new Vector2(160f, 50f), "", 26, alignment: TextAnchor.MiddleLeft, bold: true);
        var riderInfo = portrait.SceneObject.AddComponent<Ingame_Player_Image_Name>();
        (riderInfo.Players_Images, riderInfo.Players_Names, riderInfo.Player_Name_Text) = (RiderPortraits.All, RiderPortraits.Names, name);

        var clock = UiKit.Card(root, "Clock", new Vector2(0f, -20f), new Vector2(380f, 72f), UiColors.Chip, 36).SceneObject.Anchor(0.5f, 1f);
        // The starting text comes from RaceClock too, so zero is written in the clock's own
        // format.
        hud.LevelTime = UiKit.Label(clock, "LevelTime", Vector2.Zero, new Vector2(360f, 60f), RaceClock.Text(0), 30, UiColors.Gold, bold: true);

        // Shares the clock's top-centre anchor: the clock reaches 190 to the right and this chip
        // begins at 300 - 85 = 215, leaving 25 between them.
        var retries = UiKit.Card(root, "Retries", new Vector2(300f, -20f), new Vector2(170f, 72f), UiColors.Chip, 36).SceneObject.Anchor(0.5f, 1f);
        UiKit.Icon(retries, "Icon", Icon.Restart, new Vector2(-48f, 0f), 36f, UiColors.Muted);
        hud.RetryCountText = UiKit.Label(retries, "RetryCount", new Vector2(22f, 0f), new Vector2(110f, 60f), "0 / 5", 28, bold: true);

        UiKit.RoundButton(root, PauseButton, Icon.Pause, new Vector2(-20f, -20f), 72f, UiColors.Gold).Named().SceneObject.Anchor(1f, 1f);
        // Each face is the button that switches to the other: shown while muted, "SoundON" turns the sound back on.
        bool muted = AudioSettings.MasterVolume <= 0f;
        // Both speaker buttons take the same place, 88 left of the pause button: its width of 72
        // and a gap of 16.
        hud.SpeakerOff = UiKit.RoundButton(root, SoundOffButton, Icon.SoundOn, new Vector2(-108f, -20f), 72f, UiColors.Paper).Named().SceneObject.Anchor(1f, 1f);
        hud.SpeakerOn = UiKit.RoundButton(root, SoundOnButton, Icon.SoundOff, new Vector2(-108f, -20f), 72f, UiColors.Muted).Named().SceneObject.Anchor(1f, 1f);
        // The opposite flags leave exactly one of the two showing. The volume is read once, while
        // building, so a later change has to switch them through the hud's fields.
        hud.SpeakerOff.SetActive(!muted);
        hud.SpeakerOn.SetActive(muted);

        CrashNotice(root);
        RidingButtons(canvas, root);
        PowerCountdownsBuilder.Build(root);
        WeaponChipBuilder.Build(root);
        hud.HUD = root;
        return root;
    }

    private static void CrashNotice(SceneObject root)
    {
        // The component goes on the HUD root because the panel starts inactive; placed on the
        // panel, it would be inactive with it.
        var notice = root.AddComponent<CrashNotice>();
        notice.Panel = UiKit.Panel(root, "CrashNotice", new Vector2(0f, 120f), new Vector2(640f, 150f));
        notice.Title = UiKit.Title(notice.Panel, "Title", new Vector2(0f, 28f), new Vector2(600f, 70f), LevelCaptions.Crashed, 48, UiColors.Stop);
        notice.Line = UiKit.Label(notice.Panel, "Line", new Vector2(0f, -38f), new Vector2(600f, 44f), "", 26, UiColors.Paper);
        notice.Panel.SetActive(false);
    }

    /// <summary>Lean on the left, throttle and reverse on the right, where the thumbs rest; hidden until the pointer is used.</summary>
    private static void RidingButtons(SceneObject canvas, SceneObject root)
    {
        var layer = UiKit.Layer(root, "RidingButtons");
        const float size = 120f;
        // Lives on the canvas, not on the layer or the HUD root, so hiding either of them does not
        // deactivate it.
        var buttons = canvas.AddComponent<PointerRidingButtons>();
        buttons.Buttons = layer;
        // Left-hand buttons use side 0 with positive x, right-hand ones side 1 with negative x, so
        // both pairs are measured inward from their own corner. Steps of 150 leave 30 between
        // buttons 120 wide; throttle takes the outer place, reverse the inner.
        buttons.LeanBack = Round(layer, LeanBackButton, Icon.ArrowLeft, new Vector2(40f, 40f), 0f);
        buttons.LeanForward = Round(layer, LeanForwardButton, Icon.ArrowRight, new Vector2(190f, 40f), 0f);
        buttons.Reverse = Round(layer, ReverseButton, Icon.ArrowDown, new Vector2(-190f, 40f), 1f);
        buttons.Throttle = Round(layer, ThrottleButton, Icon.ArrowUp, new Vector2(-40f, 40f), 1f);
        layer.SetActive(false);

        // A static local function cannot capture variables, but it can use size because that is a
        // constant.
        static Button Round(SceneObject layer, string name, Icon icon, Vector2 position, float side)
        {
            var button = UiKit.RoundButton(layer, name, icon, position, size, UiColors.Chip, ink: UiColors.Paper);
            button.SceneObject.Anchor(side, 0f);
            return button;
        }
    }
}
