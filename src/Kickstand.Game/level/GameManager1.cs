using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Level;

/// <summary>Loads the music and sound volumes into the process-wide values the sound players use.</summary>
public class GameManager1 : Behaviour
{
    public static float music_volume = 0.5f;
    public static float sound_volume = 0.5f;
    private float value;

    protected override void Awake()
    {
        value = StoredKeys.MusicValue.ReadOrCreate();
        music_volume = value;
        sound_volume = StoredKeys.SoundValue.ReadOrCreate();
    }
}
