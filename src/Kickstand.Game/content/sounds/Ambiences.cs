using Kickstand.Engine;

namespace Kickstand.Game.Content;

/// <summary>
/// The areas' background loops: filtered noise beds that swell and fall with the loop's own period (so the level
/// at the end meets the start) and are joined by a short cross-fade, with calls, chimes and splashes laid on top
/// round the loop.
/// </summary>
internal static class Ambiences
{
    private const int Rate = SoundCatalogue.SampleRate;
    private const float SeamSeconds = 0.5f;

    /// <summary>A distant jet rumble that comes and goes, a faint turbine whine and a terminal chime.</summary>
    public static float[] Airport()
    {
        const float seconds = 20f;
        var loop = NoiseBed(seconds, 101, FilterKind.LowPass, 140f, 0.2f, t => 0.55f + 0.35f * Cycle(t, seconds, 1));
        Add(loop, NoiseBed(seconds, 102, FilterKind.BandPass, 600f, 0.1f, t => 0.12f + 0.04f * Cycle(t, seconds, 3, 1f)));
        var whine = new float[loop.Length];
        double phase = 0;
        for (int i = 0; i < whine.Length; i++)
        {
            float t = i / (float)Rate;
            float swell = 0.5f + 0.5f * Cycle(t, seconds, 1);
            phase += (2400f + 12f * MathF.Sin(MathF.Tau * 2f * t)) / Rate;
            whine[i] = 0.03f * swell * swell * Oscillators.Sine(phase);
        }
        Add(loop, whine);
        var chime = new FmBell { Ratio = 2f, Index = 1.2f, IndexDecay = 0.6f, Amp = Envelope.Struck(1.6f, 0.3f) };
        float at = 7f;
        foreach (int note in new[] { 76, 72, 79 })
        {
            Strike(loop, chime, note, at, 0.18f);
            at += 0.55f;
        }
        LoopTools.Normalize(loop, 0.6f);
        return loop;
    }

    /// <summary>Wind through leaves in gusts, and birds: quick trills and a two-note call.</summary>
    public static float[] Forest()
    {
        const float seconds = 18f;
        var loop = NoiseBed(seconds, 201, FilterKind.BandPass, 900f, 0.05f,
            t => 0.3f + 0.15f * Cycle(t, seconds, 2) + 0.1f * Cycle(t, seconds, 5, 1f));
        Add(loop, NoiseBed(seconds, 202, FilterKind.HighPass, 3500f, 0f, t => 0.06f + 0.04f * Cycle(t, seconds, 2)));
        var rng = new SynthNoise(SynthNoise.Seed(203));
        for (int call = 0; call < 9; call++)
        {
            float start = call * seconds / 9f + rng.NextUnit() * 1.2f;
            Trill(loop, start, chirps: 3 + (int)(rng.NextUnit() * 4), low: 2800f + 900f * rng.NextUnit(), rng.NextUnit() < 0.5f);
        }
        foreach (float at in new[] { 4.5f, 13f })
        {
            Call(loop, at, 784f, 0.35f);
            Call(loop, at + 0.45f, 659f, 0.45f);
        }
        LoopTools.Normalize(loop, 0.6f);
        return loop;
    }

    /// <summary>Waves rolling in every four seconds with foam hiss after each break, small laps and a far gull.</summary>
    public static float[] Water()
    {
        const float seconds = 16f;
        var loop = NoiseBed(seconds, 301, FilterKind.LowPass, 500f, 0.1f, t => 0.15f + 0.6f * Wave(t));
        Add(loop, NoiseBed(seconds, 302, FilterKind.HighPass, 2200f, 0f, t => 0.02f + 0.15f * Wave(t - 0.6f)));
        var rng = new SynthNoise(SynthNoise.Seed(303));
        for (int lap = 0; lap < 14; lap++)
        {
            float start = lap * seconds / 14f + rng.NextUnit() * 0.8f;
            Lap(loop, start, 300f + 400f * rng.NextUnit(), lap);
        }
        Gull(loop, 9.5f);
        Gull(loop, 10.1f);
        LoopTools.Normalize(loop, 0.6f);
        return loop;
    }

    /// <summary>Wind in gusts high over the city, the hum of traffic far below, a distant siren and the clank of a crane.</summary>
    public static float[] Sky()
    {
        const float seconds = 20f;
        var loop = NoiseBed(seconds, 401, FilterKind.LowPass, 380f, 0.3f,
            t => 0.3f + 0.25f * Cycle(t, seconds, 3) + 0.12f * Cycle(t, seconds, 7, 2f));
        Add(loop, NoiseBed(seconds, 402, FilterKind.BandPass, 1600f, 0.25f, t => 0.05f + 0.05f * Cycle(t, seconds, 3, 0.4f)));
        Add(loop, NoiseBed(seconds, 403, FilterKind.BandPass, 110f, 0.4f, t => 0.22f));
        var siren = new float[loop.Length];
        double phase = 0;
        for (int i = 0; i < siren.Length; i++)
        {
            float t = i / (float)Rate;
            // Two slow wails, swelling in and fading out between 5 and 11 seconds.
            float span = MathX.Clamp01((t - 5f) / 6f);
            float swell = MathF.Sin(MathF.PI * span);
            phase += (720f + 200f * MathF.Sin(MathF.Tau * 0.33f * t)) / Rate;
            siren[i] = 0.025f * swell * swell * Oscillators.Sine(phase);
        }
        Add(loop, siren);
        var clank = new FmBell { Ratio = 1.41f, Index = 3f, IndexDecay = 0.25f, Amp = Envelope.Struck(0.9f, 0.4f) };
        foreach (var (note, at) in new[] { (43, 14f), (41, 14.35f), (43, 17.2f) }) Strike(loop, clank, note, at, 0.12f);
        LoopTools.Normalize(loop, 0.6f);
        return loop;
    }

    /// <summary>A cosine that runs <paramref name="cycles"/> whole times round the loop: −1..1.</summary>
    private static float Cycle(float t, float loopSeconds, int cycles, float phase = 0f)
        => MathF.Cos(MathF.Tau * cycles * t / loopSeconds + phase);

    /// <summary>The swell of one wave, 0..1, repeating every 4 seconds: a slow rise, a break, a long pull back.</summary>
    private static float Wave(float t)
    {
        float p = ((t % 4f) + 4f) % 4f / 4f;
        return p < 0.4f ? MathF.Pow(p / 0.4f, 2f) : MathF.Pow(1f - (p - 0.4f) / 0.6f, 1.5f);
    }

    /// <summary>Noise through a filter, shaped by <paramref name="level"/>, made into a seamless loop.</summary>
    private static float[] NoiseBed(float seconds, int seed, FilterKind kind, float cutoff, float resonance, Func<float, float> level)
    {
        int length = (int)(seconds * Rate);
        var rendered = new float[length + (int)(SeamSeconds * Rate)];
        var noise = new SynthNoise(SynthNoise.Seed(seed));
        var filter = new ResonantFilter(cutoff, resonance, Rate);
        for (int i = 0; i < 2048; i++) filter.Process(noise.Next(), kind);
        for (int i = 0; i < rendered.Length; i++) rendered[i] = filter.Process(noise.Next(), kind) * level(i / (float)Rate);
        return LoopTools.CrossfadeLoop(rendered, length);
    }

    private static void Add(float[] loop, float[] layer)
    {
        for (int i = 0; i < loop.Length; i++) loop[i] += layer[i];
    }

    private static void Strike(float[] loop, Instrument instrument, int note, float at, float velocity)
    {
        var sound = new float[(int)(instrument.Length(0.3f) * Rate)];
        instrument.Render(sound, new NoteEvent(Oscillators.NoteFrequency(note), 0.3f, velocity, Rate, (uint)note));
        LoopTools.AddWrapped(loop, (int)(at * Rate), sound);
    }

    /// <summary>A run of quick rising (or falling) whistles.</summary>
    private static void Trill(float[] loop, float start, int chirps, float low, bool rising)
    {
        const float chirp = 0.07f, gap = 0.05f;
        var sound = new float[(int)(chirps * (chirp + gap) * Rate)];
        double phase = 0;
        for (int i = 0; i < sound.Length; i++)
        {
            float t = i / (float)Rate;
            float within = t % (chirp + gap);
            if (within > chirp) continue;
            float p = within / chirp;
            float sweep = rising ? p : 1f - p;
            phase += (low * (1f + 0.5f * sweep * sweep)) / Rate;
            sound[i] = 0.12f * MathF.Sin(MathF.PI * p) * Oscillators.Sine(phase);
        }
        LoopTools.AddWrapped(loop, (int)(start * Rate), sound);
    }

    /// <summary>One soft whistled note with a gentle rise and fall.</summary>
    private static void Call(float[] loop, float start, float frequency, float seconds)
    {
        var sound = new float[(int)(seconds * Rate)];
        for (int i = 0; i < sound.Length; i++)
        {
            float p = i / (float)sound.Length;
            sound[i] = 0.08f * MathF.Sin(MathF.PI * p) * MathF.Sin(MathF.Tau * frequency * i / Rate);
        }
        LoopTools.AddWrapped(loop, (int)(start * Rate), sound);
    }

    /// <summary>A small slap of water against the shore: a short, pitched burst of noise.</summary>
    private static void Lap(float[] loop, float start, float pitch, int seed)
    {
        var sound = new float[(int)(0.25f * Rate)];
        var noise = new SynthNoise(SynthNoise.Seed(304, seed));
        var filter = new ResonantFilter(pitch, 0.6f, Rate);
        for (int i = 0; i < sound.Length; i++)
        {
            float t = i / (float)Rate;
            float shape = MathF.Min(1f, t / 0.01f) * MathF.Exp(-t / 0.06f);
            sound[i] = 0.25f * filter.Process(noise.Next(), FilterKind.BandPass) * shape;
        }
        LoopTools.AddWrapped(loop, (int)(start * Rate), sound);
    }

    /// <summary>A distant gull's cry: a nasal tone that jumps up and slides down.</summary>
    private static void Gull(float[] loop, float start)
    {
        var sound = new float[(int)(0.45f * Rate)];
        var formant = new ResonantFilter(1800f, 0.5f, Rate);
        double phase = 0;
        for (int i = 0; i < sound.Length; i++)
        {
            float p = i / (float)sound.Length;
            float frequency = 900f + 500f * MathF.Sin(MathF.PI * MathF.Min(1f, p * 1.6f));
            phase += frequency / Rate;
            float shape = MathF.Sin(MathF.PI * p);
            sound[i] = 0.05f * shape * formant.Process(Oscillators.Saw(phase, frequency / (double)Rate), FilterKind.BandPass);
        }
        LoopTools.AddWrapped(loop, (int)(start * Rate), sound);
    }
}
