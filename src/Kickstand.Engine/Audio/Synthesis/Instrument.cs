namespace Kickstand.Engine;

/// <summary>One note to sound: its pitch in hertz, how long it is held, how hard it is played, and a seed for its noise.</summary>
public readonly record struct NoteEvent(float Frequency, float Gate, float Velocity, int SampleRate, uint Seed);

/// <summary>Something that turns a note into samples.</summary>
public abstract class Instrument
{
    /// <summary>Seconds the note sounds in all when held for <paramref name="gate"/> seconds.</summary>
    public abstract float Length(float gate);

    /// <summary>Writes the note into <paramref name="output"/>, which is cleared and <see cref="Length"/> long.</summary>
    public abstract void Render(Span<float> output, in NoteEvent note);
}
