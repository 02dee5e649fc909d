namespace Kickstand.Engine;

/// <summary>A gentle 6 dB per octave low-pass; the high-pass is what it takes away.</summary>
public struct OnePoleFilter
{
    private float _a;
    private float _y;

    public OnePoleFilter(float cutoff, int sampleRate) : this() => SetCutoff(cutoff, sampleRate);

    public void SetCutoff(float cutoff, int sampleRate) => _a = 1f - MathF.Exp(-MathF.Tau * cutoff / sampleRate);

    public float LowPass(float x) => _y += _a * (x - _y);

    public float HighPass(float x) => x - LowPass(x);
}

public enum FilterKind { LowPass, BandPass, HighPass }

/// <summary>
/// A resonant 12 dB per octave filter that stays stable while its cutoff moves (the trapezoidal state-variable
/// form). Resonance 0 is smooth, towards 1 it rings at the cutoff; the band-pass passes its centre at full level.
/// </summary>
public struct ResonantFilter
{
    private float _a1, _a2, _a3, _k;
    private float _ic1, _ic2;

    public ResonantFilter(float cutoff, float resonance, int sampleRate) : this() => Set(cutoff, resonance, sampleRate);

    public void Set(float cutoff, float resonance, int sampleRate)
    {
        float nyquistSafe = Math.Clamp(cutoff, 10f, sampleRate * 0.45f);
        float g = MathF.Tan(MathF.PI * nyquistSafe / sampleRate);
        _k = 2f - 1.95f * Math.Clamp(resonance, 0f, 1f);
        _a1 = 1f / (1f + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    public float Process(float x, FilterKind kind)
    {
        float v3 = x - _ic2;
        float v1 = _a1 * _ic1 + _a2 * v3;
        float v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2f * v1 - _ic1;
        _ic2 = 2f * v2 - _ic2;
        return kind switch
        {
            FilterKind.LowPass => v2,
            FilterKind.BandPass => _k * v1,
            _ => x - _k * v1 - v2,
        };
    }
}
