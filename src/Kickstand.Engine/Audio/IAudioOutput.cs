namespace Kickstand.Engine;

/// <summary>Fills <paramref name="block"/> with the next samples of the mix (mono, <see cref="AudioSystem.OutputSampleRate"/>).</summary>
public delegate void MixCallback(Span<float> block);

/// <summary>Where the mixed sound goes: a sound device, or anything else that wants the samples.</summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>Called once a frame; asks <paramref name="mix"/> for as many blocks as the output has room for.</summary>
    void Feed(MixCallback mix);
}
