using Kickstand.Engine;

namespace Kickstand.Game.Content;

/// <summary>How the chords of a piece are played.</summary>
internal enum ChordStyle { Sustained, OffbeatStabs, Arpeggio }

/// <summary>
/// Everything that makes one piece of music its own: key, tempo, the chords of its verse and bridge (one scale
/// degree per bar), its instruments, its grooves and the seed its melody grows from.
/// Patterns: bass in eighths ('R' root, 'O' octave up, 'F' fifth, '-' hold, '.' rest);
/// drums in sixteenths ('x' hit, 'o' soft hit, '.' nothing).
/// </summary>
internal sealed record MusicPiece(
    string Name,
    MusicKey Key,
    float BeatsPerMinute,
    int[] VerseChords,
    int[] BridgeChords,
    Instrument Lead,
    Instrument Bass,
    Instrument Chords,
    ChordStyle ChordStyle,
    string BassPattern,
    string Kick,
    string Snare,
    string Hats,
    int MelodySeed,
    float MelodyDensity);
