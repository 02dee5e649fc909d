using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Menus;

/// <summary>The music and sound switches of every panel that has them: the flag is stored and the button redraws.</summary>
public static class SoundSwitches
{
    public const string Muted = "yes";
    public const string Playing = "no";

    /// <summary>Flips the music; returns whether it is muted now.</summary>
    public static bool ToggleMusic(bool muted, SceneObject button)
    {
        MenuSounds.Click();
        StoredKeys.Music.Value = muted ? Playing : Muted;
        button.SendMessage("sprite_swap");
        return !muted;
    }

    /// <summary>Flips the sound effects, without a click of their own; returns whether they are muted now.</summary>
    public static bool ToggleSound(bool muted, SceneObject button)
    {
        StoredKeys.Sound.Value = muted ? Playing : Muted;
        button.SendMessage("sprite_swap2");
        return !muted;
    }

    public static bool IsMuted(bool music) => (music ? StoredKeys.Music : StoredKeys.Sound).Value == Muted;
}
