namespace Kickstand.Engine;

/// <summary>
/// Basic waveforms of a phase in 0..1. The saw and the square take the phase step per sample to round off
/// their jumps, which keeps high notes from sounding harsh.
/// </summary>
public static class Oscillators
{
    public static float Sine(double phase) => MathF.Sin((float)(phase * Math.Tau));

    public static float Triangle(double phase)
    {
        float t = (float)(phase - Math.Floor(phase));
        return 4f * MathF.Abs(t - 0.5f) - 1f;
    }

    public static float Saw(double phase, double step)
    {
        double t = phase - Math.Floor(phase);
        return (float)(2.0 * t - 1.0 - Blep(t, step));
    }

    public static float Square(double phase, double step, double pulseWidth = 0.5)
    {
        double t = phase - Math.Floor(phase);
        double v = t < pulseWidth ? 1.0 : -1.0;
        v += Blep(t, step);
        double shifted = t + 1.0 - pulseWidth;
        v -= Blep(shifted - Math.Floor(shifted), step);
        return (float)v;
    }

    /// <summary>The correction that smooths a jump of 2 at phase 0 over one sample either side.</summary>
    private static double Blep(double t, double step)
    {
        if (step <= 0) return 0;
        if (t < step)
        {
            t /= step;
            return t + t - t * t - 1.0;
        }
        if (t > 1.0 - step)
        {
            t = (t - 1.0) / step;
            return t * t + t + t + 1.0;
        }
        return 0;
    }

    /// <summary>Hertz of a MIDI note number (69 is the A at 440 Hz).</summary>
    public static float NoteFrequency(float midiNote) => 440f * MathF.Pow(2f, (midiNote - 69f) / 12f);
}
