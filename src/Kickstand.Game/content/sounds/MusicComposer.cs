using Kickstand.Engine;

namespace Kickstand.Game.Content;

/// <summary>
/// Writes a piece out as notes and renders it: sixteen bars in the form verse, verse, bridge, verse; a melody
/// grown from a two-bar motif whose strong beats land on chord tones, a bass line, chords and drums with a
/// fill before the bridge and before the loop starts again. The result loops exactly.
/// </summary>
internal static class MusicComposer
{
    public const int Bars = 16;
    private const int BeatsPerBar = 4;

    private readonly record struct MotifNote(double Beat, double Length, int Degree, bool Strong);

    public static float[] Render(MusicPiece piece, int sampleRate)
    {
        var (band, singer) = Compose(piece);
        var mix = band.Render(sampleRate, loop: true);
        var melody = singer.Render(sampleRate, loop: true);
        int echoDelay = (int)Math.Round(0.75 * band.SecondsPerBeat * sampleRate);
        LoopTools.LoopEcho(melody, echoDelay, feedback: 0.35f, mix: 0.28f);
        for (int i = 0; i < mix.Length; i++) mix[i] += melody[i];
        LoopTools.Normalize(mix, 0.8f);
        return mix;
    }

    /// <summary>The piece as notes: the band (chords first, then bass, then drums) and the melody on its own, which gets an echo.</summary>
    public static (Arrangement Band, Arrangement Melody) Compose(MusicPiece piece)
    {
        var band = new Arrangement(piece.BeatsPerMinute, Bars * BeatsPerBar);
        var singer = new Arrangement(piece.BeatsPerMinute, Bars * BeatsPerBar);
        var chords = ChordsPerBar(piece);
        WriteChords(band.AddTrack(piece.Chords, 0.22f), piece, chords);
        WriteBass(band.AddTrack(piece.Bass, 0.55f), piece, chords);
        WriteDrums(band, piece);
        WriteMelody(singer.AddTrack(piece.Lead, 0.42f), piece, chords);
        return (band, singer);
    }

    public static int[] ChordsPerBar(MusicPiece piece)
    {
        var bars = new int[Bars];
        for (int bar = 0; bar < Bars; bar++)
        {
            bool bridge = bar / 4 == 2;
            var progression = bridge ? piece.BridgeChords : piece.VerseChords;
            bars[bar] = progression[bar % progression.Length];
        }
        return bars;
    }

    private static void WriteChords(Track track, MusicPiece piece, int[] chords)
    {
        Span<int> tones = stackalloc int[3];
        for (int bar = 0; bar < Bars; bar++)
        {
            double start = bar * BeatsPerBar;
            for (int i = 0; i < 3; i++) tones[i] = Voice(piece.Key, chords[bar] + 2 * i);
            switch (piece.ChordStyle)
            {
                case ChordStyle.Sustained:
                    foreach (int tone in tones) track.Add(start, BeatsPerBar - 0.1, tone, 0.8f);
                    break;
                case ChordStyle.OffbeatStabs:
                    for (int beat = 0; beat < BeatsPerBar; beat++)
                    {
                        foreach (int tone in tones) track.Add(start + beat + 0.5, 0.25, tone, 0.9f);
                    }
                    break;
                case ChordStyle.Arpeggio:
                    for (int step = 0; step < BeatsPerBar * 2; step++)
                    {
                        int index = step % 4 == 3 ? 1 : step % 4;
                        int octave = step >= BeatsPerBar ? 12 : 0;
                        track.Add(start + step * 0.5, 0.4, tones[index] + octave, step % 2 == 0 ? 1f : 0.75f);
                    }
                    break;
            }
        }
    }

    /// <summary>A chord tone in the middle register (G3 up to F#4), whatever the key; the bass sits in A1 up to G#2.</summary>
    private static int Voice(MusicKey key, int degree) => InRange(key.Note(degree), 55);

    /// <summary>The same pitch class moved into the octave that starts at <paramref name="low"/>.</summary>
    private static int InRange(int note, int low)
    {
        while (note < low) note += 12;
        while (note >= low + 12) note -= 12;
        return note;
    }

    private static void WriteBass(Track track, MusicPiece piece, int[] chords)
    {
        var pattern = piece.BassPattern;
        for (int bar = 0; bar < Bars; bar++)
        {
            int root = InRange(piece.Key.Note(chords[bar]), 33);
            for (int step = 0; step < pattern.Length; step++)
            {
                int interval = pattern[step] switch { 'R' => 0, 'O' => 12, 'F' => 7, _ => -1 };
                if (interval < 0) continue;
                int length = 1;
                while (step + length < pattern.Length && pattern[step + length] == '-') length++;
                track.Add(bar * BeatsPerBar + step * 0.5, length * 0.5 - 0.05, root + interval, step % 2 == 0 ? 1f : 0.8f);
            }
        }
    }

    private static void WriteDrums(Arrangement band, MusicPiece piece)
    {
        var kick = band.AddTrack(Palette.Kick, 0.9f);
        var snare = band.AddTrack(Palette.Snare, 0.5f);
        var hats = band.AddTrack(Palette.HiHat, 0.35f);
        var crash = band.AddTrack(Palette.Crash, 0.5f);
        var toms = band.AddTrack(Palette.Tom, 0.45f);
        for (int bar = 0; bar < Bars; bar++)
        {
            double start = bar * BeatsPerBar;
            bool fill = bar % 8 == 7;
            int fillFrom = fill ? 12 : 16;
            Hits(kick, piece.Kick, start, fillFrom);
            Hits(snare, piece.Snare, start, fillFrom);
            Hits(hats, piece.Hats, start, 16);
            if (fill)
            {
                for (int s = fillFrom; s < 16; s++) toms.Add(start + s * 0.25, 0.25, 0, 0.6f + 0.1f * (s - fillFrom));
            }
            if (bar % 8 == 0) crash.Add(start, 1, 0, 1f);
        }
    }

    private static void Hits(Track track, string pattern, double barStart, int until)
    {
        for (int s = 0; s < Math.Min(until, pattern.Length); s++)
        {
            float velocity = pattern[s] switch { 'x' => 1f, 'o' => 0.55f, _ => 0f };
            if (velocity > 0f) track.Add(barStart + s * 0.25, 0.25, 0, velocity);
        }
    }

    private static void WriteMelody(Track track, MusicPiece piece, int[] chords)
    {
        var verse = Motif(new SynthNoise(SynthNoise.Seed(piece.MelodySeed, 1)), piece.MelodyDensity, startDegree: 4);
        var answer = Answer(verse, new SynthNoise(SynthNoise.Seed(piece.MelodySeed, 2)), piece.MelodyDensity);
        var bridge = Motif(new SynthNoise(SynthNoise.Seed(piece.MelodySeed, 3)), piece.MelodyDensity * 1.15f, startDegree: 7);
        for (int section = 0; section < 4; section++)
        {
            int bar = section * 4;
            if (section == 2)
            {
                Place(track, piece, chords, bridge, bar);
                Place(track, piece, chords, Shift(bridge, 2), bar + 2);
            }
            else
            {
                Place(track, piece, chords, verse, bar);
                Place(track, piece, chords, answer, bar + 2);
            }
        }
    }

    /// <summary>Two bars of rhythm and contour, in scale degrees above the tonic.</summary>
    private static List<MotifNote> Motif(SynthNoise rng, float density, int startDegree)
    {
        var notes = new List<MotifNote>();
        int degree = startDegree;
        double beat = 0;
        while (beat < 6)
        {
            foreach (var (offset, length) in Cell(ref rng, density))
            {
                notes.Add(new MotifNote(beat + offset, length, degree, offset == 0));
                degree = Math.Clamp(degree + Step(ref rng), 0, 11);
            }
            beat += 1;
        }
        // The phrase ends on a held note in the last two beats.
        notes.Add(new MotifNote(6, 1.5, degree, true));
        return notes;
    }

    /// <summary>The motif's first bar again, then a new second bar that comes home to the tonic.</summary>
    private static List<MotifNote> Answer(List<MotifNote> motif, SynthNoise rng, float density)
    {
        var notes = motif.Where(n => n.Beat < 4).ToList();
        int degree = notes.Count > 0 ? notes[^1].Degree : 4;
        for (double beat = 4; beat < 6; beat += 1)
        {
            foreach (var (offset, length) in Cell(ref rng, density))
            {
                degree = Math.Clamp(degree + Step(ref rng), 1, 11);
                notes.Add(new MotifNote(beat + offset, length, degree, offset == 0));
            }
        }
        notes.Add(new MotifNote(6, 1.75, degree > 3 ? 7 : 0, true));
        return notes;
    }

    private static List<MotifNote> Shift(List<MotifNote> motif, int degrees)
        => motif.Select(n => n with { Degree = n.Degree + degrees }).ToList();

    /// <summary>Puts a motif at a bar, an octave above the key's tonic, its strong notes moved onto the chord of their bar.</summary>
    private static void Place(Track track, MusicPiece piece, int[] chords, List<MotifNote> motif, int firstBar)
    {
        foreach (var note in motif)
        {
            int bar = firstBar + (int)(note.Beat / BeatsPerBar);
            int degree = note.Degree;
            if (note.Strong) degree = MusicKey.NearestChordTone(degree, chords[bar]);
            track.Add(firstBar * BeatsPerBar + note.Beat, note.Length * 0.92, piece.Key.Note(degree + 7), note.Strong ? 0.95f : 0.75f);
        }
    }

    /// <summary>One beat of rhythm: the start and length of each note in it.</summary>
    private static (double Offset, double Length)[] Cell(ref SynthNoise rng, float density)
    {
        float pick = rng.NextUnit();
        if (pick < 0.15f / density) return Array.Empty<(double, double)>();
        if (pick < 0.45f / density) return new[] { (0.0, 1.0) };
        if (pick < 0.7f) return new[] { (0.0, 0.5), (0.5, 0.5) };
        if (pick < 0.85f) return new[] { (0.0, 0.75), (0.75, 0.25) };
        if (pick < 0.93f) return new[] { (0.5, 0.5) };
        return new[] { (0.0, 0.25), (0.25, 0.25), (0.5, 0.5) };
    }

    /// <summary>Melodies move mostly by step, sometimes leap, rarely stay.</summary>
    private static int Step(ref SynthNoise rng)
    {
        float pick = rng.NextUnit();
        return pick switch
        {
            < 0.3f => 1,
            < 0.6f => -1,
            < 0.72f => 2,
            < 0.84f => -2,
            < 0.9f => 3,
            < 0.95f => -3,
            _ => 0,
        };
    }
}
