/*
 * Pairs a sample array with its rate, both checked once in the constructor, so the mixer can step
 * through and wrap a clip without checking again.
 */
namespace Kickstand.Engine;

/// <summary>A sound held in memory as mono samples between −1 and 1. A looping clip joins its end to its start.</summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    private readonly float[] _samples;

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        // A looping voice wraps its position by the remainder of the sample count, which needs at
        // least one sample.
        if (samples.Length == 0) throw new ArgumentException($"the clip '{name}' has no samples", nameof(samples));
        if (sampleRate is < 8000 or > 192000) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"the clip '{name}' needs a sample rate between 8000 and 192000");
        Name = name;
        // Kept without a copy, so later writes to the caller's array change the sound.
        _samples = samples;
        // Samples aren't resampled here; at pitch 1 a 22050 Hz clip advances 0.5 samples per mixer
        // output sample.
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int SampleCount => _samples.Length;

    /// <summary>Seconds.</summary>
    public float Length => (float)_samples.Length / SampleRate;

    public ReadOnlySpan<float> Samples => _samples;

    internal float[] Data => _samples;

    public override string ToString() => $"AudioClip({Name}, {Length:0.###} s)";
}
