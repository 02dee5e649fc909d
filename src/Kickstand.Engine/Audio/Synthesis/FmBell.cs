namespace Kickstand.Engine;

/// <summary>
/// Two-operator frequency modulation: a sine whose phase is pushed by a second sine at <see cref="Ratio"/>
/// times the pitch. A bright strike that mellows as the modulation fades: bells, chimes, electric pianos.
/// </summary>
public sealed class FmBell : Instrument
{
    public float Ratio { get; init; } = 3.5f;
    /// <summary>Modulation depth at the strike, and how fast it fades (seconds).</summary>
    public float Index { get; init; } = 4f;
    public float IndexDecay { get; init; } = 0.4f;
    public Envelope Amp { get; init; } = Envelope.Struck(1.5f, 0.2f);

    public override float Length(float gate) => Amp.Length(gate);

    public override void Render(Span<float> output, in NoteEvent note)
    {
        double carrier = 0, modulator = 0;
        double step = note.Frequency / (double)note.SampleRate;
        for (int i = 0; i < output.Length; i++)
        {
            float t = i / (float)note.SampleRate;
            float index = Index * MathF.Exp(-t / IndexDecay);
            float mod = index * Oscillators.Sine(modulator);
            output[i] = Oscillators.Sine(carrier + mod / Math.Tau) * Amp.Level(t, note.Gate) * note.Velocity;
            carrier += step;
            modulator += step * Ratio;
        }
    }
}
