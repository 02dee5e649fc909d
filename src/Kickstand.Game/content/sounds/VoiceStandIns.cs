/*
 * Synthesizes radio calls and groans one sample at a time. All pairs each name with a delegate
 * that runs Speak only when SoundCatalogue builds that clip. Speak drives a saw through two vowel
 * filters, shapes it into syllables and, for radio voices, adds squelch and passes the result
 * through Radio. All randomness comes from generators seeded by the voice's own Seed, so a clip
 * comes out the same on each build.
 */
using Kickstand.Engine;

namespace Kickstand.Game.Content;

/// <summary>
/// Stand-ins for recorded voices: syllables of a buzzing voice shaped into vowels by two formant filters,
/// with a falling sentence melody, heard through a radio (narrow band, a little overdriven, with squelch at
/// both ends). Not words, but they read as a radio call from the base. The groans are single syllables, close up.
/// </summary>
internal static class VoiceStandIns
{
    private const int Rate = SoundCatalogue.SampleRate;

    private static readonly (float F1, float F2)[] Vowels = { (800f, 1200f), (500f, 1900f), (300f, 2300f), (500f, 900f), (350f, 800f) };

    private sealed record Voice(int Seed, float Seconds, float Pitch, float SyllableSeconds, bool Radio);

    /// <summary>
    /// Must stay above All, because static fields are initialized in textual order and All reads
    /// this array.
    /// </summary>
    private static readonly (string Name, Voice Voice)[] Voices =
    {
        ("VoiceOver1", new Voice(1, 1.8f, 115f, 0.18f, true)),
        ("VoiceOver2", new Voice(2, 2.4f, 105f, 0.2f, true)),
        ("VoiceOver3", new Voice(3, 1.6f, 125f, 0.16f, true)),
        ("VoiceOver4", new Voice(4, 2.2f, 110f, 0.19f, true)),
        ("VoiceOver5", new Voice(5, 2.0f, 120f, 0.17f, true)),
        ("RequestAirStrike", new Voice(6, 2.0f, 118f, 0.16f, true)),
        ("MissionAccomplished", new Voice(7, 1.6f, 112f, 0.22f, true)),
        ("UnderHeavyFire", new Voice(8, 1.5f, 145f, 0.12f, true)),
        ("PlayerKilled1", new Voice(9, 0.5f, 130f, 0.4f, false)),
        ("PlayerKilled2", new Voice(10, 0.6f, 110f, 0.5f, false)),
        ("PlayerKilled3", new Voice(11, 0.45f, 150f, 0.35f, false)),
    };

    public static readonly (string Name, Func<float[]> Build)[] All =
        Voices.Select(v => (v.Name, (Func<float[]>)(() => Speak(v.Voice)))).ToArray();

    private static float[] Speak(Voice voice)
    {
        var samples = new float[(int)(voice.Seconds * Rate)];
        // Syllable choices and audible noise draw from separate generators, so changing how much
        // breath is used leaves the rhythm and vowels alone.
        var rng = new SynthNoise(SynthNoise.Seed(9000, voice.Seed));
        var breath = new SynthNoise(SynthNoise.Seed(9001, voice.Seed));
        var f1 = new ResonantFilter(500f, 0.85f, Rate);
        var f2 = new ResonantFilter(1500f, 0.85f, Rate);
        var hiss = new ResonantFilter(3500f, 0f, Rate);
        float squelch = voice.Radio ? 0.08f : 0f;
        float speakFrom = squelch, speakTo = voice.Seconds - squelch;

        double phase = 0;
        // A zero length makes the first syllable get picked as soon as t reaches speakFrom.
        float syllableStart = speakFrom, syllableLength = 0f;
        (float F1, float F2) vowel = Vowels[0];
        bool consonant = false;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)Rate;
            if (t >= syllableStart + syllableLength && t < speakTo)
            {
                // The start lies 15 to 55 ms ahead, which leaves a silent gap while s is negative.
                // The order of the draws matters: adding or moving one changes the syllables that
                // follow.
                syllableStart = t + 0.015f + 0.04f * rng.NextUnit();
                syllableLength = voice.SyllableSeconds * (0.7f + 0.6f * rng.NextUnit());
                vowel = Vowels[(int)(rng.NextUnit() * Vowels.Length) % Vowels.Length];
                consonant = rng.NextUnit() < 0.5f;
                f1.Set(vowel.F1, 0.85f, Rate);
                f2.Set(vowel.F2, 0.85f, Rate);
            }
            float s = t - syllableStart;
            // Rises over 20 ms and falls over 40 ms, so syllables don't click; 10 ms in, the level
            // is one half.
            float envelope = s < 0f || s > syllableLength || t > speakTo ? 0f
                : MathF.Min(1f, s / 0.02f) * MathF.Min(1f, (syllableLength - s) / 0.04f);

            float sentence = (t - speakFrom) / MathF.Max(0.01f, speakTo - speakFrom);
            // Falls from 1.15 to 0.85 of the base pitch, so VoiceOver1 at 115 Hz glides from about
            // 132 to 98 Hz, with a 6% arch within each syllable. Before the first syllable the
            // length is 0 and s negative, and Clamp turns the resulting minus infinity into 0.
            float pitch = voice.Pitch * (1.15f - 0.3f * sentence) * (1f + 0.06f * MathF.Sin(MathF.PI * Math.Clamp(s / syllableLength, 0f, 1f)));
            // Phase accumulates in cycles, so a changing pitch bends the wave without jumps.
            phase += pitch / Rate;
            float buzz = Oscillators.Saw(phase, pitch / (double)Rate) + 0.05f * breath.Next();
            float voiced = f1.Process(buzz, FilterKind.BandPass) + 0.6f * f2.Process(buzz, FilterKind.BandPass);
            // The burst bypasses the envelope, so the consonant is heard while the vowel is still
            // fading in.
            float burst = consonant && s >= 0f && s < 0.03f ? 0.5f * hiss.Process(breath.Next(), FilterKind.HighPass) : 0f;
            float sample = voiced * envelope + burst;

            if (voice.Radio && (t < squelch || t > voice.Seconds - squelch)) sample += 0.3f * breath.Next();
            samples[i] = sample;
        }
        if (voice.Radio) Radio(samples);
        // Levels are set after Radio, whose filters and overdrive change the peak.
        LoopTools.Normalize(samples, 0.7f);
        LoopTools.SoftenEdges(samples, 32, (int)(0.01f * Rate));
        return samples;
    }

    /// <summary>A small loudspeaker: nothing below 300 Hz or above 3 kHz, and gently overdriven.</summary>
    private static void Radio(float[] samples)
    {
        // A common peak gives each voice the same drive into Tanh, where 0.1 becomes about 0.24
        // but 1 only 0.99.
        LoopTools.Normalize(samples, 1f);
        var low = new ResonantFilter(300f, 0.1f, Rate);
        var high = new ResonantFilter(3000f, 0.1f, Rate);
        for (int i = 0; i < samples.Length; i++)
        {
            float band = high.Process(low.Process(samples[i], FilterKind.HighPass), FilterKind.LowPass);
            samples[i] = MathF.Tanh(2.5f * band);
        }
    }
}
