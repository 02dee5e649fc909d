using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Content;
using Kickstand.Game.Level;

namespace Kickstand.Game.Scenes;

/// <summary>The race HUD: rider, race time and retries along the top, sound and pause buttons at the top right.</summary>
public static class HudBuilder
{
    public const string PauseButton = "Pause";
    public const string SoundOnButton = "SoundON";
    public const string SoundOffButton = "SoundOFF";

    public static SceneObject Build(SceneObject canvas, INGameUI hud)
    {
        var root = UiKit.Layer(canvas, "HUD");

        var rider = UiKit.Card(root, "Rider", new Vector2(20f, -20f), new Vector2(250f, 72f), UiColors.Chip, 36).SceneObject.Anchor(0f, 1f);
        var portrait = UiKit.Rect(rider, "Portrait", new Vector2(-89f, 0f), new Vector2(58f, 58f)).AddComponent<Image>();
        portrait.PreserveAspect = true;
        var name = UiKit.Label(rider, "Name", new Vector2(30f, 0f), new Vector2(160f, 50f), "", 26, alignment: TextAnchor.MiddleLeft, bold: true);
        var riderInfo = portrait.SceneObject.AddComponent<Ingame_Player_Image_Name>();
        (riderInfo.Players_Images, riderInfo.Players_Names, riderInfo.Player_Name_Text) = (RiderPortraits.All, RiderPortraits.Names, name);

        var clock = UiKit.Card(root, "Clock", new Vector2(0f, -20f), new Vector2(380f, 72f), UiColors.Chip, 36).SceneObject.Anchor(0.5f, 1f);
        hud.LevelTime = UiKit.Label(clock, "LevelTime", Vector2.Zero, new Vector2(360f, 60f), RaceClock.Text(0), 30, UiColors.Gold, bold: true);

        var retries = UiKit.Card(root, "Retries", new Vector2(300f, -20f), new Vector2(170f, 72f), UiColors.Chip, 36).SceneObject.Anchor(0.5f, 1f);
        UiKit.Icon(retries, "Icon", Icon.Restart, new Vector2(-48f, 0f), 36f, UiColors.Muted);
        hud.RetryCountText = UiKit.Label(retries, "RetryCount", new Vector2(22f, 0f), new Vector2(110f, 60f), "0 / 5", 28, bold: true);

        UiKit.RoundButton(root, PauseButton, Icon.Pause, new Vector2(-20f, -20f), 72f, UiColors.Gold).Named().SceneObject.Anchor(1f, 1f);
        // Each face is the button that switches to the other: shown while muted, "SoundON" turns the sound back on.
        bool muted = AudioSettings.MasterVolume <= 0f;
        hud.SpeakerOff = UiKit.RoundButton(root, SoundOffButton, Icon.SoundOn, new Vector2(-108f, -20f), 72f, UiColors.Paper).Named().SceneObject.Anchor(1f, 1f);
        hud.SpeakerOn = UiKit.RoundButton(root, SoundOnButton, Icon.SoundOff, new Vector2(-108f, -20f), 72f, UiColors.Muted).Named().SceneObject.Anchor(1f, 1f);
        hud.SpeakerOff.SetActive(!muted);
        hud.SpeakerOn.SetActive(muted);

        hud.HUD = root;
        return root;
    }
}
