namespace Kickstand.Engine;

/// <summary>
/// The loudness shape of a note: up in <see cref="Attack"/> seconds, down to <see cref="Sustain"/> in
/// <see cref="Decay"/>, held while the note is held, then to silence in <see cref="Release"/>. It always ends
/// at exactly 0, so notes never click off.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck sound that dies away on its own in <paramref name="decay"/> seconds.</summary>
    public static Envelope Struck(float decay, float release = 0.05f) => new(0.002f, decay, 0f, release);

    /// <summary>The level <paramref name="t"/> seconds into a note held for <paramref name="gate"/> seconds.</summary>
    public float Level(float t, float gate)
    {
        if (t < 0f) return 0f;
        if (t < gate) return Held(t);
        if (Release <= 0f) return 0f;
        float r = 1f - (t - gate) / Release;
        return r <= 0f ? 0f : Held(gate) * r * r;
    }

    /// <summary>Seconds the note sounds in all for a hold of <paramref name="gate"/> seconds.</summary>
    public float Length(float gate) => gate + Release;

    private float Held(float t)
    {
        if (t < Attack) return t / Attack;
        if (Decay <= 0f) return Sustain;
        float d = MathF.Min(1f, (t - Attack) / Decay);
        float fall = 1f - d;
        return Sustain + (1f - Sustain) * fall * fall;
    }
}
