/*
 * Checks composed pieces as note data, without rendering sound. MusicComposer.Compose returns a
 * band (chords, bass and drums) and a separate melody, and the tests compare their pitches with
 * the piece's key and its chords per bar. Pitches are compared modulo 12, so the octave does not
 * matter.
 */
using Kickstand.Engine;
using Kickstand.Game.Content;

namespace Kickstand.Game.Tests.Content;

public sealed class MusicCompositionTests
{
    public static TheoryData<string> Pieces => new(MusicPieces.All.Select(p => p.Name));

    /// <summary>
    /// Single throws on a missing or repeated name, so piece names must be unique.
    /// </summary>
    private static MusicPiece Piece(string name) => MusicPieces.All.Single(p => p.Name == name);

    [Theory]
    [MemberData(nameof(Pieces))]
    public void A_piece_has_melody_chords_bass_and_drums_all_in_its_key(string name)
    {
        var piece = Piece(name);
        var (band, melody) = MusicComposer.Compose(piece);
        Assert.True(band.LengthSeconds >= 20, $"{name} lasts {band.LengthSeconds:0.0} s");

        var pitched = band.Tracks.Where(t => t.Instrument is not DrumVoice).Concat(melody.Tracks).ToList();
        var drums = band.Tracks.Where(t => t.Instrument is DrumVoice).ToList();
        Assert.Equal(3, pitched.Count); // chords, bass, melody
        Assert.All(pitched, t => Assert.True(t.Notes.Count >= 16));
        Assert.True(drums.Sum(t => t.Notes.Count) >= 64);

        // Turns the key into pitch classes: a tonic of 57 with a step of 3 gives 60 % 12 = 0.
        var scale = piece.Key.Steps.Select(step => (piece.Key.Tonic + step) % 12).ToHashSet();
        foreach (var note in pitched.SelectMany(t => t.Notes))
        {
            Assert.Contains(note.Pitch % 12, scale);
        }
        // Relies on track order: index 1 of the band must be the bass.
        Assert.All(band.Tracks[1].Notes, n => Assert.InRange(n.Pitch, 33, 56)); // the bass stays low
        Assert.All(melody.Tracks[0].Notes, n => Assert.True(n.Pitch > piece.Key.Tonic, "the melody sings above the chords"));
    }

    [Theory]
    [MemberData(nameof(Pieces))]
    public void Melody_notes_on_the_beat_are_tones_of_the_chord_of_their_bar(string name)
    {
        var piece = Piece(name);
        var chords = MusicComposer.ChordsPerBar(piece);
        var (_, melody) = MusicComposer.Compose(piece);
        // Keeps notes that start on a whole beat: 3.0 stays, 2.5 is left out as a passing note may
        // be.
        var onBeat = melody.Tracks[0].Notes.Where(n => n.StartBeat % 1 == 0).ToList();
        Assert.NotEmpty(onBeat);
        foreach (var note in onBeat)
        {
            // Bars have four beats, so a note at beat 9 lies in bar 2, counted from 0.
            int bar = (int)(note.StartBeat / 4);
            // Scale degrees 0, 2 and 4 above the chord's own degree are its root, third and fifth.
            var chordTones = new[] { 0, 2, 4 }.Select(d => piece.Key.Note(chords[bar] + d) % 12);
            Assert.Contains(note.Pitch % 12, chordTones);
        }
    }

    [Fact]
    public void Every_piece_is_its_own_key_tempo_or_melody()
    {
        var identities = MusicPieces.All.Select(p => (p.Key.Tonic, p.BeatsPerMinute, p.MelodySeed)).ToList();
        Assert.Equal(identities.Count, identities.Distinct().Count());
        // Subtracting the tonic makes the comparison independent of key, so the same opening
        // twelve notes transposed still count as a repeat.
        var melodies = MusicPieces.All.Select(p => string.Join(",", MusicComposer.Compose(p).Melody.Tracks[0].Notes.Take(12).Select(n => n.Pitch - p.Key.Tonic))).ToList();
        Assert.Equal(melodies.Count, melodies.Distinct().Count());
    }
}
