namespace Kickstand.Game.Content;

/// <summary>
/// The game's music: the menu theme, the five riding tracks and the tunes of the four level areas, each in its own
/// key, tempo and groove.
/// </summary>
internal static class MusicPieces
{
    public static readonly MusicPiece[] All =
    {
        // Bright and bouncy: the menus.
        new("MainMenuBG", new MusicKey(60, MusicKey.Major), 118f,
            VerseChords: new[] { 0, 4, 5, 3 }, BridgeChords: new[] { 3, 4, 2, 5 },
            Lead: Palette.BellLead, Bass: Palette.RoundBass, Chords: Palette.ElectricPiano, ChordStyle.OffbeatStabs,
            BassPattern: "R..R.FO.",
            Kick: "x.......x.......", Snare: "....x.......x...", Hats: "x.o.x.o.x.o.x.oo",
            MelodySeed: 11, MelodyDensity: 1f),

        // Driving minor: full throttle.
        new("BG_Music1", new MusicKey(57, MusicKey.Minor), 140f,
            VerseChords: new[] { 0, 5, 2, 6 }, BridgeChords: new[] { 3, 0, 4, 4 },
            Lead: Palette.SawLead, Bass: Palette.SynthBass, Chords: Palette.WarmPad, ChordStyle.Sustained,
            BassPattern: "RRRRRRRO",
            Kick: "x...x...x...x...", Snare: "....x.......x..o", Hats: "o.x.o.x.o.x.o.xx",
            MelodySeed: 23, MelodyDensity: 1.25f),

        // Sunny major with a skipping bass.
        new("BG_Music2", new MusicKey(62, MusicKey.Major), 126f,
            VerseChords: new[] { 0, 3, 4, 3 }, BridgeChords: new[] { 5, 3, 1, 4 },
            Lead: Palette.SquareLead, Bass: Palette.PickBass, Chords: Palette.StabKeys, ChordStyle.OffbeatStabs,
            BassPattern: "R.FOR.F.",
            Kick: "x.....x...x.....", Snare: "....x.......x...", Hats: "x.x.x.x.x.x.x.x.",
            MelodySeed: 37, MelodyDensity: 1.1f),

        // Dark and rolling, arpeggios over a harmonic minor.
        new("BG_Music3", new MusicKey(52, MusicKey.HarmonicMinor), 112f,
            VerseChords: new[] { 0, 5, 3, 4 }, BridgeChords: new[] { 5, 3, 0, 4 },
            Lead: Palette.FluteLead, Bass: Palette.SynthBass, Chords: Palette.ArpPluck, ChordStyle.Arpeggio,
            BassPattern: "R---R-F-",
            Kick: "x.......x.x.....", Snare: "....x.......x...", Hats: "x.o.x.o.x.o.x.o.",
            MelodySeed: 41, MelodyDensity: 0.85f),

        // Funky mixolydian: loose and swinging.
        new("BG_Music4", new MusicKey(55, MusicKey.Mixolydian), 132f,
            VerseChords: new[] { 0, 6, 3, 0 }, BridgeChords: new[] { 3, 3, 6, 4 },
            Lead: Palette.PluckLead, Bass: Palette.PickBass, Chords: Palette.StabKeys, ChordStyle.OffbeatStabs,
            BassPattern: "R.RO.RF.",
            Kick: "x..x..x...x..x..", Snare: "....x..o....x...", Hats: "xoxoxoxoxoxoxoxo",
            MelodySeed: 53, MelodyDensity: 1.2f),

        // Laid-back dorian with a warm pad.
        new("BG_Music5", new MusicKey(50, MusicKey.Dorian), 100f,
            VerseChords: new[] { 0, 3, 0, 3 }, BridgeChords: new[] { 6, 2, 3, 4 },
            Lead: Palette.ElectricPiano, Bass: Palette.RoundBass, Chords: Palette.WarmPad, ChordStyle.Sustained,
            BassPattern: "R--.R-O.",
            Kick: "x.........x.....", Snare: "....x.......x...", Hats: "x.x.x.x.x.x.x.xo",
            MelodySeed: 67, MelodyDensity: 0.9f),

        // The airport's levels: a brisk major march with bells, like a departures hall.
        new("AirportMenuBG", new MusicKey(65, MusicKey.Major), 122f,
            VerseChords: new[] { 0, 5, 3, 4 }, BridgeChords: new[] { 1, 4, 0, 4 },
            Lead: Palette.BellLead, Bass: Palette.PickBass, Chords: Palette.StabKeys, ChordStyle.OffbeatStabs,
            BassPattern: "R.R.F.O.",
            Kick: "x.......x...x...", Snare: "....x.......x...", Hats: "x.x.x.x.x.x.x.xo",
            MelodySeed: 71, MelodyDensity: 1f),

        // The jungle's levels: a flute over plucked arpeggios and tom-heavy drums in dorian.
        new("JungleMenuBG", new MusicKey(57, MusicKey.Dorian), 104f,
            VerseChords: new[] { 0, 6, 3, 0 }, BridgeChords: new[] { 3, 6, 0, 4 },
            Lead: Palette.FluteLead, Bass: Palette.RoundBass, Chords: Palette.ArpPluck, ChordStyle.Arpeggio,
            BassPattern: "R..RF..O",
            Kick: "x..x....x..x....", Snare: "....x..o....x...", Hats: "x.ox.ox.x.ox.oxo",
            MelodySeed: 79, MelodyDensity: 0.95f),

        // The harbour's levels: an unhurried mixolydian swing on electric piano over held chords.
        new("WaterMenuBG", new MusicKey(62, MusicKey.Mixolydian), 96f,
            VerseChords: new[] { 0, 6, 0, 3 }, BridgeChords: new[] { 3, 4, 6, 4 },
            Lead: Palette.ElectricPiano, Bass: Palette.RoundBass, Chords: Palette.StabKeys, ChordStyle.Sustained,
            BassPattern: "R-OR-FRO",
            Kick: "x.......x.....x.", Snare: "........x.......", Hats: "..x...x...x...xx",
            MelodySeed: 83, MelodyDensity: 0.8f),

        // The rooftops' levels: a driving minor arpeggio under a saw lead, wind in a pad.
        new("SkyMenuBG", new MusicKey(59, MusicKey.Minor), 128f,
            VerseChords: new[] { 0, 5, 6, 4 }, BridgeChords: new[] { 5, 3, 6, 4 },
            Lead: Palette.SawLead, Bass: Palette.SynthBass, Chords: Palette.WarmPad, ChordStyle.Sustained,
            BassPattern: "RRORRFRO",
            Kick: "x...x...x...x...", Snare: "....x.......x...", Hats: "ooxooxooxooxooxo",
            MelodySeed: 89, MelodyDensity: 1.15f),
    };
}
