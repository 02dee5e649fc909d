namespace Kickstand.Engine;

/// <summary>
/// A classic subtractive voice: a blend of saw, square, triangle and sine (optionally several detuned copies
/// and a sub-octave), a resonant low-pass whose cutoff follows its own envelope and the note's pitch, and a
/// loudness envelope. Leads, basses, pads and plucks are all settings of this one voice.
/// </summary>
public sealed class Synthesizer : Instrument
{
    private const int CoefficientInterval = 16;

    public float Saw { get; init; }
    public float Square { get; init; }
    public float PulseWidth { get; init; } = 0.5f;
    public float Triangle { get; init; }
    public float Sine { get; init; }
    public float SubOctave { get; init; }
    public float Breath { get; init; }

    /// <summary>Copies of the oscillators, spread over <see cref="DetuneCents"/>.</summary>
    public int Unison { get; init; } = 1;
    public float DetuneCents { get; init; }

    public float Cutoff { get; init; } = 8000f;
    public float Resonance { get; init; }
    /// <summary>How far, in octaves, the filter envelope opens the cutoff.</summary>
    public float FilterSweep { get; init; }
    public Envelope FilterEnvelope { get; init; } = new(0.001f, 0.3f, 0f, 0.1f);
    /// <summary>0: the cutoff stays put; 1: it moves with the note's pitch from middle A.</summary>
    public float KeyTracking { get; init; } = 0.5f;

    public Envelope Amp { get; init; } = new(0.005f, 0.1f, 0.8f, 0.1f);

    public float VibratoRate { get; init; } = 5f;
    public float VibratoCents { get; init; }
    public float VibratoDelay { get; init; } = 0.2f;

    public override float Length(float gate) => Amp.Length(gate);

    public override void Render(Span<float> output, in NoteEvent note)
    {
        int rate = note.SampleRate;
        int voices = Math.Max(1, Unison);
        Span<double> phases = stackalloc double[voices];
        Span<double> ratios = stackalloc double[voices];
        var noise = new SynthNoise(note.Seed);
        for (int v = 0; v < voices; v++)
        {
            double spread = voices == 1 ? 0 : (v / (double)(voices - 1) - 0.5) * DetuneCents;
            ratios[v] = Math.Pow(2, spread / 1200.0);
            phases[v] = noise.NextUnit();
        }
        double subPhase = 0;
        float tracking = MathF.Pow(note.Frequency / 440f, KeyTracking);
        var filter = new ResonantFilter();
        float voiceGain = 1f / MathF.Sqrt(voices);

        for (int i = 0; i < output.Length; i++)
        {
            float t = i / (float)rate;
            if (i % CoefficientInterval == 0)
            {
                float open = FilterSweep * FilterEnvelope.Level(t, note.Gate);
                filter.Set(Cutoff * tracking * MathF.Pow(2f, open), Resonance, rate);
            }
            float vibrato = VibratoCents <= 0f || t < VibratoDelay ? 1f
                : MathF.Pow(2f, VibratoCents / 1200f * MathF.Sin(MathF.Tau * VibratoRate * (t - VibratoDelay)));
            double step = note.Frequency * vibrato / (double)rate;

            float sample = 0f;
            for (int v = 0; v < voices; v++)
            {
                double s = step * ratios[v];
                double p = phases[v];
                if (Saw != 0f) sample += Saw * Oscillators.Saw(p, s);
                if (Square != 0f) sample += Square * Oscillators.Square(p, s, PulseWidth);
                if (Triangle != 0f) sample += Triangle * Oscillators.Triangle(p);
                if (Sine != 0f) sample += Sine * Oscillators.Sine(p);
                phases[v] = p + s - Math.Floor(p + s);
            }
            sample *= voiceGain;
            if (SubOctave != 0f)
            {
                sample += SubOctave * Oscillators.Sine(subPhase);
                subPhase += step * 0.5;
                subPhase -= Math.Floor(subPhase);
            }
            if (Breath != 0f) sample += Breath * noise.Next();

            output[i] = filter.Process(sample, FilterKind.LowPass) * Amp.Level(t, note.Gate) * note.Velocity;
        }
    }
}
