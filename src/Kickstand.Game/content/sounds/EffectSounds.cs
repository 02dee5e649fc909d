/*
 * Synthesizes the short effects as sample arrays, offered by name in All and rendered only when
 * Build is called. Each builder sets up its noise, filters and phases, then hands Shot a function
 * of time in seconds; Shot samples it, levels the result and softens the ends. The functions carry
 * state from sample to sample, so they depend on being called once per sample in rising time.
 * Fixed noise seeds make a rebuilt sound repeat the same noise.
 */
using Kickstand.Engine;

namespace Kickstand.Game.Content;

/// <summary>The short effects: interface clicks, coins, hits, the crash, and the combat sounds.</summary>
internal static class EffectSounds
{
    private const int Rate = SoundCatalogue.SampleRate;

    public static readonly (string Name, Func<float[]> Build)[] All =
    {
        ("Click", Click),
        ("Back", Back),
        ("Buy", Buy),
        ("Play", Play),
        ("Coin", Coin),
        ("ObstacleHit", ObstacleHit),
        ("PlayerDeath", PlayerDeath),
        ("OpenFire", OpenFire),
        ("AirStrike", AirStrike),
    };

    /// <summary>A crisp, short tick.</summary>
    private static float[] Click()
    {
        // Created outside the function so that the sequence moves on with each sample; a generator
        // made inside would restart from its seed every time.
        var noise = new SynthNoise(SynthNoise.Seed(1));
        return Shot(0.05f, 0.6f, t => MathF.Sin(MathF.Tau * 1800f * t) * MathF.Exp(-t / 0.008f) + 0.4f * noise.Next() * MathF.Exp(-t / 0.0015f));
    }

    /// <summary>A softer, lower double tick.</summary>
    private static float[] Back()
        => Shot(0.12f, 0.55f, t => MathF.Sin(MathF.Tau * 1100f * t) * (MathF.Exp(-t / 0.01f) + 0.7f * Pulse(t - 0.06f, 0.01f)));

    /// <summary>Two bright pings and a shake: money well spent.</summary>
    private static float[] Buy()
    {
        var noise = new SynthNoise(SynthNoise.Seed(3));
        var shaker = new ResonantFilter(6000f, 0f, Rate);
        // The second ping enters at 0.09 s, while the first still sounds at exp(-0.75), about 0.47
        // of its level.
        return Shot(0.6f, 0.6f, t =>
            0.6f * MathF.Sin(MathF.Tau * 1568f * t) * Pulse(t, 0.12f)
            + 0.6f * MathF.Sin(MathF.Tau * 2093f * t) * Pulse(t - 0.09f, 0.3f)
            + 0.25f * shaker.Process(noise.Next(), FilterKind.HighPass) * Pulse(t, 0.05f));
    }

    /// <summary>A rising whoosh that says "go".</summary>
    private static float[] Play()
    {
        var noise = new SynthNoise(SynthNoise.Seed(4));
        var filter = new ResonantFilter(400f, 0.5f, Rate);
        double phase = 0;
        return Shot(0.5f, 0.6f, t =>
        {
            float p = t / 0.5f;
            filter.Set(400f + 3000f * p * p, 0.5f, Rate);
            // Phase is summed in cycles because the pitch glides from 300 to 900 Hz; multiplying
            // the current frequency by t would bend the pitch wrongly.
            phase += (300f + 600f * p) / Rate;
            return (filter.Process(noise.Next(), FilterKind.BandPass) + 0.3f * Oscillators.Sine(phase)) * MathF.Sin(MathF.PI * p);
        });
    }

    /// <summary>The classic two-step coin: a short B and a ringing E above it.</summary>
    private static float[] Coin()
    {
        double phase = 0;
        return Shot(0.4f, 0.5f, t =>
        {
            // Only the step size changes at 0.07 s; the phase runs on, so the wave does not
            // restart between the notes.
            float frequency = t < 0.07f ? 988f : 1319f;
            phase += frequency / Rate;
            float level = t < 0.07f ? 1f : MathF.Exp(-(t - 0.07f) / 0.12f);
            return Oscillators.Square(phase, frequency / (double)Rate, 0.5) * 0.5f * level;
        });
    }

    /// <summary>A heavy thud with a metallic clank on top.</summary>
    private static float[] ObstacleHit()
    {
        var noise = new SynthNoise(SynthNoise.Seed(6));
        var crunch = new ResonantFilter(1200f, 0.1f, Rate);
        double thud = 0;
        return Shot(0.6f, 0.8f, t =>
        {
            thud += (45f + 70f * MathF.Exp(-t / 0.04f)) / Rate;
            // The 593 Hz modulator is about 1.41 times the 420 Hz carrier, and that uneven ratio
            // gives the metallic overtones. They fade as the modulation decays.
            float clank = MathF.Sin(MathF.Tau * 420f * t + 2f * MathF.Sin(MathF.Tau * 593f * t) * MathF.Exp(-t / 0.1f));
            return Oscillators.Sine(thud) * MathF.Exp(-t / 0.18f)
                + 0.6f * crunch.Process(noise.Next(), FilterKind.LowPass) * MathF.Exp(-t / 0.09f)
                + 0.3f * clank * MathF.Exp(-t / 0.2f);
        });
    }

    /// <summary>The crash: a long smash of debris and a falling, sorry tone.</summary>
    private static float[] PlayerDeath()
    {
        var noise = new SynthNoise(SynthNoise.Seed(7));
        var debris = new ResonantFilter(4000f, 0.1f, Rate);
        double tone = 0, thud = 0;
        return Shot(1.4f, 0.8f, t =>
        {
            debris.Set(300f + 3700f * MathF.Exp(-t / 0.3f), 0.1f, Rate);
            thud += (40f + 80f * MathF.Exp(-t / 0.05f)) / Rate;
            // Falls from 330 to 110 Hz over 1.1 s and then holds, as the exponent stops at 1.
            // Halfway, at 0.55 s, it is about 191 Hz.
            float pitch = 330f * MathF.Pow(1f / 3f, MathF.Min(1f, t / 1.1f));
            tone += pitch / Rate;
            // The saw is silent until 0.15 s but its pitch falls from the start, so it is first
            // heard near 284 Hz.
            return 0.8f * debris.Process(noise.Next(), FilterKind.LowPass) * MathF.Exp(-t / 0.35f)
                + Oscillators.Sine(thud) * MathF.Exp(-t / 0.2f)
                + 0.25f * Oscillators.Saw(tone, pitch / (double)Rate) * Pulse(t - 0.15f, 0.9f);
        });
    }

    /// <summary>A burst of eight shots.</summary>
    private static float[] OpenFire()
    {
        var noise = new SynthNoise(SynthNoise.Seed(8));
        var body = new ResonantFilter(2500f, 0.1f, Rate);
        return Shot(0.8f, 0.8f, t =>
        {
            float since = t % 0.085f;
            bool firing = t < 8 * 0.085f;
            // After the eighth shot's slot ends at 0.68 s, time counts on from that shot's start
            // at 0.595 s, so its tail dies away. At 0.7 s this gives 0.105, where the remainder
            // would give 0.02 and sound a ninth shot.
            if (!firing) since = t - 7 * 0.085f;
            float shot = MathF.Exp(-since / 0.02f);
            return body.Process(noise.Next(), FilterKind.LowPass) * shot + 0.6f * MathF.Sin(MathF.Tau * 80f * since) * MathF.Exp(-since / 0.03f);
        });
    }

    /// <summary>A jet sweeping over, its roar falling as it passes, then the blast.</summary>
    private static float[] AirStrike()
    {
        var noise = new SynthNoise(SynthNoise.Seed(9));
        var jet = new ResonantFilter(2000f, 0.3f, Rate);
        var blast = new ResonantFilter(600f, 0.1f, Rate);
        double boom = 0;
        return Shot(3.2f, 0.85f, t =>
        {
            float pass = Math.Clamp(t / 1.8f, 0f, 1f);
            jet.Set(2200f - 1600f * pass, 0.3f, Rate);
            float roar = jet.Process(noise.Next(), FilterKind.BandPass) * MathF.Sin(MathF.PI * pass) * 0.8f;
            float after = t - 1.7f;
            // Negative times must not go on: the decays below would grow hugely instead of fading.
            // The boom's phase also starts only here, 0.1 s before the roar ends.
            if (after < 0f) return roar;
            boom += (35f + 60f * MathF.Exp(-after / 0.08f)) / Rate;
            // The 5 ms ramp lets the noise rise from zero instead of starting with a click.
            float explosion = blast.Process(noise.Next(), FilterKind.LowPass) * MathF.Exp(-after / 0.5f) * MathF.Min(1f, after / 0.005f);
            return roar + explosion + Oscillators.Sine(boom) * MathF.Exp(-after / 0.4f);
        });
    }

    /// <summary>A decay that starts at <paramref name="t"/> = 0 and is silent before it.</summary>
    private static float Pulse(float t, float decay) => t < 0f ? 0f : MathF.Exp(-t / decay);

    /// <summary>Samples the sound over <paramref name="seconds"/>, levels it to <paramref name="peak"/> and softens its ends.</summary>
    internal static float[] Shot(float seconds, float peak, Func<float, float> sample)
    {
        var samples = new float[(int)(seconds * Rate)];
        for (int i = 0; i < samples.Length; i++) samples[i] = sample(i / (float)Rate);
        // Levelling makes the amplitudes inside the builders relative to one another only. The
        // ends are softened afterwards, so a peak within them can finish below the requested
        // level.
        LoopTools.Normalize(samples, peak);
        LoopTools.SoftenEdges(samples, 16, (int)(0.01f * Rate));
        return samples;
    }
}
