namespace Kickstand.Engine;

/// <summary>
/// A tiny sequencer: tracks of notes placed in beats at a tempo, each track played by one instrument.
/// Rendered as a loop, a note that rings past the end continues at the start, so the piece loops without a seam.
/// </summary>
public sealed class Arrangement
{
    private readonly List<Track> _tracks = new();

    public Arrangement(float beatsPerMinute, double lengthBeats)
    {
        if (beatsPerMinute <= 0f) throw new ArgumentOutOfRangeException(nameof(beatsPerMinute), beatsPerMinute, "the tempo must be above 0");
        if (lengthBeats <= 0) throw new ArgumentOutOfRangeException(nameof(lengthBeats), lengthBeats, "the length must be above 0");
        BeatsPerMinute = beatsPerMinute;
        LengthBeats = lengthBeats;
    }

    public float BeatsPerMinute { get; }
    public double LengthBeats { get; }
    public double SecondsPerBeat => 60.0 / BeatsPerMinute;
    public double LengthSeconds => LengthBeats * SecondsPerBeat;
    public IReadOnlyList<Track> Tracks => _tracks;

    public Track AddTrack(Instrument instrument, float gain = 1f)
    {
        var track = new Track(instrument, gain);
        _tracks.Add(track);
        return track;
    }

    /// <summary>
    /// Mixes every note. As a loop the result is exactly the arrangement's length and tails wrap to the start;
    /// otherwise it is long enough for the last note to die away.
    /// </summary>
    public float[] Render(int sampleRate, bool loop)
    {
        int length = (int)Math.Round(LengthSeconds * sampleRate);
        if (!loop)
        {
            foreach (var track in _tracks)
            {
                foreach (var note in track.Notes)
                {
                    int start = (int)Math.Round(note.StartBeat * SecondsPerBeat * sampleRate);
                    length = Math.Max(length, start + NoteSamples(track.Instrument, note, sampleRate));
                }
            }
        }

        var output = new float[length];
        // Repeated notes (a drum pattern, a chord that comes back) are rendered once and reused.
        var rendered = new Dictionary<(int Track, int Pitch, double Beats, float Velocity), float[]>();
        for (int t = 0; t < _tracks.Count; t++)
        {
            var track = _tracks[t];
            foreach (var note in track.Notes)
            {
                var key = (t, note.Pitch, note.Beats, note.Velocity);
                if (!rendered.TryGetValue(key, out var samples))
                {
                    samples = new float[NoteSamples(track.Instrument, note, sampleRate)];
                    var gate = (float)(note.Beats * SecondsPerBeat);
                    var seed = SynthNoise.Seed(t, note.Pitch, (int)(note.Beats * 1000));
                    track.Instrument.Render(samples, new NoteEvent(Oscillators.NoteFrequency(note.Pitch), gate, note.Velocity * track.Gain, sampleRate, seed));
                    rendered.Add(key, samples);
                }
                int start = (int)Math.Round(note.StartBeat * SecondsPerBeat * sampleRate);
                if (loop) LoopTools.AddWrapped(output, start, samples);
                else samples.AsSpan().CopyAddTo(output.AsSpan(start));
            }
        }
        return output;
    }

    private int NoteSamples(Instrument instrument, Note note, int sampleRate)
        => Math.Max(1, (int)Math.Ceiling(instrument.Length((float)(note.Beats * SecondsPerBeat)) * sampleRate));
}

/// <summary>A note of a track: when it starts and how long it is held, in beats, its MIDI pitch and its strength 0..1.</summary>
public readonly record struct Note(double StartBeat, double Beats, int Pitch, float Velocity);

/// <summary>The notes one instrument plays.</summary>
public sealed class Track
{
    private readonly List<Note> _notes = new();

    internal Track(Instrument instrument, float gain)
    {
        Instrument = instrument;
        Gain = gain;
    }

    public Instrument Instrument { get; }
    public float Gain { get; }
    public IReadOnlyList<Note> Notes => _notes;

    public Track Add(double startBeat, double beats, int pitch, float velocity = 1f)
    {
        _notes.Add(new Note(startBeat, beats, pitch, velocity));
        return this;
    }
}
