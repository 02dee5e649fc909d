using Kickstand.Engine;

namespace Kickstand.Game.Content;

/// <summary>
/// The bike's motor: firing strokes at a steady idle, each a short resonant knock with a puff of exhaust noise,
/// slightly uneven like a real engine. Exactly 96 strokes in two seconds, so the loop joins on a stroke; the
/// bike raises the pitch when it accelerates.
/// </summary>
internal static class EngineLoop
{
    private const float StrokesPerSecond = 48f;
    private const int Strokes = 96;

    public static float[] Build()
    {
        int rate = SoundCatalogue.SampleRate;
        int length = (int)(Strokes / StrokesPerSecond * rate);
        var loop = new float[length];
        var stroke = new float[(int)(0.03f * rate)];
        var variation = new SynthNoise(SynthNoise.Seed(7001));
        for (int k = 0; k < Strokes; k++)
        {
            float strength = 0.8f + 0.2f * variation.NextUnit();
            float body = 150f + 25f * variation.NextUnit();
            var puff = new SynthNoise(SynthNoise.Seed(7002, k));
            for (int i = 0; i < stroke.Length; i++)
            {
                float t = i / (float)rate;
                float knock = MathF.Sin(MathF.Tau * body * t) * MathF.Exp(-t / 0.006f);
                float exhaust = puff.Next() * MathF.Exp(-t / 0.004f) * 0.5f;
                float rumble = MathF.Sin(MathF.Tau * 48f * t) * MathF.Exp(-t / 0.012f) * 0.6f;
                stroke[i] = (knock + exhaust + rumble) * strength;
            }
            LoopTools.AddWrapped(loop, (int)Math.Round(k * (double)length / Strokes), stroke);
        }
        LoopTools.FilterAround(loop, FilterKind.LowPass, 1400f, 0.2f, rate);
        LoopTools.Normalize(loop, 0.7f);
        return loop;
    }
}
