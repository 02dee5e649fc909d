/*
 * Holds the settings of the game's instruments, with one shared object for each. MusicPieces puts
 * the leads, basses and chord instruments straight into its pieces, so several pieces hold the
 * same object: RoundBass serves four of them, and a change to it is heard in all four. Drums are
 * not chosen by a piece, which carries only the hit patterns for kick, snare and hats.
 * SoundCatalogue can build its clips in parallel, so one instrument may be in use by several
 * renders at once, and its settings have to stay fixed once constructed.
 */
using Kickstand.Engine;

namespace Kickstand.Game.Content;

/// <summary>The instruments the game's music and jingles are played on.</summary>
internal static class Palette
{
    // Leads
    public static readonly Synthesizer SquareLead = new()
    {
        Square = 0.6f, Saw = 0.25f, Cutoff = 2600f, FilterSweep = 1f, FilterEnvelope = Envelope.Struck(0.3f),
        Amp = new Envelope(0.01f, 0.2f, 0.7f, 0.15f), VibratoCents = 12f, VibratoDelay = 0.25f,
    };

    public static readonly Synthesizer PluckLead = new()
    {
        Saw = 1f, Cutoff = 1100f, Resonance = 0.2f, FilterSweep = 2.5f, FilterEnvelope = Envelope.Struck(0.25f),
        Amp = Envelope.Struck(0.6f, 0.15f),
    };

    /// <summary>
    /// The whole-number ratio puts the FM sidebands on harmonics of the note, so the bell stays in
    /// tune with the chords; a fractional ratio would make it clang.
    /// </summary>
    public static readonly FmBell BellLead = new() { Ratio = 3f, Index = 2.5f, IndexDecay = 0.3f, Amp = Envelope.Struck(1.2f, 0.2f) };

    public static readonly Synthesizer FluteLead = new()
    {
        Triangle = 0.8f, Sine = 0.4f, Breath = 0.04f, Cutoff = 3500f,
        Amp = new Envelope(0.04f, 0.2f, 0.8f, 0.2f), VibratoCents = 18f, VibratoRate = 5.5f,
    };

    public static readonly Synthesizer SawLead = new()
    {
        Saw = 1f, Unison = 2, DetuneCents = 14f, Cutoff = 2200f, Resonance = 0.3f, FilterSweep = 1f,
        FilterEnvelope = Envelope.Struck(0.2f), Amp = new Envelope(0.005f, 0.15f, 0.75f, 0.12f), VibratoCents = 10f,
    };

    // Basses
    public static readonly Synthesizer SynthBass = new()
    {
        Saw = 0.7f, Square = 0.3f, SubOctave = 0.5f, Cutoff = 380f, Resonance = 0.35f, FilterSweep = 2f,
        FilterEnvelope = Envelope.Struck(0.15f), KeyTracking = 0.3f, Amp = new Envelope(0.003f, 0.2f, 0.6f, 0.06f),
    };

    public static readonly Synthesizer RoundBass = new()
    {
        Triangle = 0.9f, Sine = 0.6f, Cutoff = 900f, KeyTracking = 0.2f, Amp = new Envelope(0.005f, 0.3f, 0.7f, 0.08f),
    };

    public static readonly Synthesizer PickBass = new()
    {
        Saw = 1f, Cutoff = 550f, FilterSweep = 1.5f, FilterEnvelope = Envelope.Struck(0.2f), KeyTracking = 0.3f,
        Amp = Envelope.Struck(0.7f, 0.08f),
    };

    // Chords
    public static readonly Synthesizer WarmPad = new()
    {
        Saw = 0.6f, Triangle = 0.3f, Unison = 3, DetuneCents = 16f, Cutoff = 1300f, KeyTracking = 0.2f,
        Amp = new Envelope(0.25f, 0.6f, 0.8f, 0.5f),
    };

    /// <summary>
    /// Played as offbeat stabs in three pieces but with sustained chords in WaterMenuBG, so a
    /// longer or shorter envelope affects both styles.
    /// </summary>
    public static readonly Synthesizer StabKeys = new()
    {
        Square = 0.5f, Saw = 0.5f, Cutoff = 1800f, FilterSweep = 1f, FilterEnvelope = Envelope.Struck(0.15f),
        Amp = Envelope.Struck(0.3f, 0.06f),
    };

    public static readonly Synthesizer ArpPluck = new()
    {
        Square = 0.7f, PulseWidth = 0.3f, Cutoff = 1600f, FilterSweep = 1.5f, FilterEnvelope = Envelope.Struck(0.12f),
        Amp = Envelope.Struck(0.35f, 0.08f),
    };

    /// <summary>
    /// Plays the chords of the menu theme but the lead of BG_Music5 and WaterMenuBG, so a change
    /// has to suit both parts.
    /// </summary>
    public static readonly FmBell ElectricPiano = new() { Ratio = 1f, Index = 1.6f, IndexDecay = 0.5f, Amp = Envelope.Struck(1.4f, 0.25f) };

    // Drums
    public static readonly DrumVoice Kick = new()
    {
        ToneStart = 160f, ToneEnd = 45f, ToneSweep = 0.035f, ToneDecay = 0.3f,
        NoiseLevel = 0.25f, NoiseDecay = 0.006f, NoiseCutoff = 3000f, Duration = 0.45f,
    };

    /// <summary>
    /// The high-pass at 1400 Hz keeps the noise well above the body, which sweeps from 240 to 180
    /// Hz, so the two layers don't mask each other.
    /// </summary>
    public static readonly DrumVoice Snare = new()
    {
        ToneStart = 240f, ToneEnd = 180f, ToneSweep = 0.02f, ToneDecay = 0.07f, ToneLevel = 0.5f,
        NoiseLevel = 0.8f, NoiseDecay = 0.13f, NoiseFilter = FilterKind.HighPass, NoiseCutoff = 1400f, Duration = 0.3f,
    };

    /// <summary>
    /// The tone is switched off explicitly, because Kick and Tom leave ToneLevel at its default and
    /// rely on it for their sweep.
    /// </summary>
    public static readonly DrumVoice Clap = new()
    {
        ToneLevel = 0f, NoiseLevel = 1f, NoiseDecay = 0.1f, NoiseFilter = FilterKind.BandPass, NoiseCutoff = 1500f,
        NoiseResonance = 0.3f, Duration = 0.25f,
    };

    public static readonly DrumVoice HiHat = new()
    {
        ToneLevel = 0f, NoiseLevel = 0.5f, NoiseDecay = 0.025f, NoiseCutoff = 8000f, Duration = 0.08f,
    };

    public static readonly DrumVoice OpenHat = new()
    {
        ToneLevel = 0f, NoiseLevel = 0.4f, NoiseDecay = 0.2f, NoiseCutoff = 7500f, Duration = 0.4f,
    };

    public static readonly DrumVoice Crash = new()
    {
        ToneLevel = 0f, NoiseLevel = 0.35f, NoiseDecay = 0.8f, NoiseCutoff = 5000f, Duration = 1.8f,
    };

    public static readonly DrumVoice Tom = new()
    {
        ToneStart = 200f, ToneEnd = 110f, ToneSweep = 0.08f, ToneDecay = 0.25f,
        NoiseLevel = 0.15f, NoiseDecay = 0.02f, NoiseCutoff = 2000f, Duration = 0.4f,
    };
}
