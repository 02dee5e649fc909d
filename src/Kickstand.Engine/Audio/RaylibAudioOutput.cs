using Raylib_cs;

namespace Kickstand.Engine;

/// <summary>The sound device through Raylib: one mono stream that the mixer refills from the main thread.</summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput
{
    /// <summary>Samples per refill: about 46 ms, short enough to feel immediate, long enough to ride out a slow frame.</summary>
    public const int BlockFrames = 2048;

    private readonly float[] _block = new float[BlockFrames];
    private AudioStream _stream;
    private bool _open;

    private RaylibAudioOutput(AudioStream stream)
    {
        _stream = stream;
        _open = true;
    }

    /// <summary>Opens the default device, or returns null after one log line when the machine has none.</summary>
    public static RaylibAudioOutput? TryOpen()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info("No sound device: the game plays silently");
            return null;
        }
        Raylib.SetAudioStreamBufferSizeDefault(BlockFrames);
        var stream = Raylib.LoadAudioStream(AudioMixer.OutputSampleRate, 32, 1);
        Raylib.PlayAudioStream(stream);
        return new RaylibAudioOutput(stream);
    }

    /// <summary>Refills whatever the device has finished playing.</summary>
    public void Feed(MixCallback mix)
    {
        for (int guard = 0; guard < 2 && Raylib.IsAudioStreamProcessed(_stream); guard++)
        {
            mix(_block);
            fixed (float* samples = _block) Raylib.UpdateAudioStream(_stream, samples, BlockFrames);
        }
    }

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
