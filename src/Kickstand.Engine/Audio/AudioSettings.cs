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

    /// <summary>False in headless runs and on machines without a sound device; everything else behaves the same.</summary>
    public static bool DeviceAvailable => AudioSystem.Current.HasOutput;
}
