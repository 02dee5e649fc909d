namespace Kickstand.Game.Content;

/// <summary>A key: a tonic and the steps of its scale, turning scale degrees into MIDI notes.</summary>
internal sealed record MusicKey(int Tonic, int[] Steps)
{
    public static readonly int[] Major = { 0, 2, 4, 5, 7, 9, 11 };
    public static readonly int[] Minor = { 0, 2, 3, 5, 7, 8, 10 };
    public static readonly int[] Dorian = { 0, 2, 3, 5, 7, 9, 10 };
    public static readonly int[] Mixolydian = { 0, 2, 4, 5, 7, 9, 10 };
    public static readonly int[] HarmonicMinor = { 0, 2, 3, 5, 7, 8, 11 };

    /// <summary>MIDI note of a scale degree (0 the tonic, 7 the tonic an octave up, −1 the step below).</summary>
    public int Note(int degree)
    {
        int octave = (int)Math.Floor(degree / 7.0);
        return Tonic + 12 * octave + Steps[degree - 7 * octave];
    }

    /// <summary>True when the degree is the root, third or fifth of the chord built on <paramref name="chordRoot"/>.</summary>
    public static bool InChord(int degree, int chordRoot)
    {
        int relative = ((degree - chordRoot) % 7 + 7) % 7;
        return relative is 0 or 2 or 4;
    }

    /// <summary>The chord tone nearest to <paramref name="degree"/>, preferring the step below on a tie.</summary>
    public static int NearestChordTone(int degree, int chordRoot)
    {
        for (int distance = 0; distance < 4; distance++)
        {
            if (InChord(degree - distance, chordRoot)) return degree - distance;
            if (InChord(degree + distance, chordRoot)) return degree + distance;
        }
        return degree;
    }
}
