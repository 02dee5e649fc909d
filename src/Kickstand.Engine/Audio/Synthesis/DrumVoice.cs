namespace Kickstand.Engine;

/// <summary>
/// A drum: a tone that sweeps from <see cref="ToneStart"/> to <see cref="ToneEnd"/> and a filtered noise burst,
/// each with its own decay. Kicks are mostly tone, hats all noise, snares and toms a mix. Pitch is ignored.
/// </summary>
public sealed class DrumVoice : Instrument
{
    public float ToneStart { get; init; } = 150f;
    public float ToneEnd { get; init; } = 50f;
    public float ToneSweep { get; init; } = 0.05f;
    public float ToneDecay { get; init; } = 0.3f;
    public float ToneLevel { get; init; } = 1f;

    public float NoiseLevel { get; init; }
    public float NoiseDecay { get; init; } = 0.1f;
    public FilterKind NoiseFilter { get; init; } = FilterKind.HighPass;
    public float NoiseCutoff { get; init; } = 6000f;
    public float NoiseResonance { get; init; }

    /// <summary>Seconds in all; the sound fades to nothing by then.</summary>
    public float Duration { get; init; } = 0.5f;

    public override float Length(float gate) => Duration;

    public override void Render(Span<float> output, in NoteEvent note)
    {
        var noise = new SynthNoise(note.Seed);
        var filter = new ResonantFilter(NoiseCutoff, NoiseResonance, note.SampleRate);
        double phase = 0;
        for (int i = 0; i < output.Length; i++)
        {
            float t = i / (float)note.SampleRate;
            float sweep = MathF.Exp(-t / MathF.Max(ToneSweep, 1e-4f));
            float frequency = ToneEnd + (ToneStart - ToneEnd) * sweep;
            phase += frequency / note.SampleRate;
            float tone = ToneLevel * Oscillators.Sine(phase) * MathF.Exp(-t / ToneDecay);
            float hiss = NoiseLevel == 0f ? 0f : NoiseLevel * filter.Process(noise.Next(), NoiseFilter) * MathF.Exp(-t / NoiseDecay);
            // Half a millisecond in and ten out, so a hit neither starts nor stops on a step.
            float edges = MathF.Min(MathF.Min(1f, t / 0.0005f), MathF.Min(1f, (Duration - t) / 0.01f));
            output[i] = (tone + hiss) * edges * note.Velocity;
        }
    }
}
