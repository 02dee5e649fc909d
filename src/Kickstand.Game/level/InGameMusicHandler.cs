/*
 * Each enable picks the clip afresh from the current mode and starts it on the component's
 * AudioSource, so a changed mode is heard only after re-enabling.
 */
using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Level;

/// <summary>Plays the level's background music, chosen by the game mode.</summary>
public class InGameMusicHandler : Behaviour
{
    public AudioClip? BoxingRingFightBgMusic;
    public AudioClip? FightingBgMusic;

    protected override void OnEnable()
    {
        if (GetComponent<AudioSource>() is not { } source) return;
        var clip = game_data.Instance.ModeNo == 1 ? FightingBgMusic : BoxingRingFightBgMusic;
        // A mode without a clip leaves the source as it was.
        if (clip is null) return;
        source.Clip = clip;
        source.Play();
    }
}
