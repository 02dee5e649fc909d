namespace Kickstand.Engine;

/// <summary>The whole application's sound: a master volume over every source, and whether a device plays it.</summary>
public static class AudioSettings
{
    /// <summary>0 silences everything, 1 is full volume; sources keep playing either way.</summary>
    public static float MasterVolume
    {
        get => AudioSystem.Current.Mixer.MasterVolume;
        set => AudioSystem.Current.Mixer.MasterVolume = value;
    }
}
