using Kickstand.Engine;

namespace Kickstand.Game.Content;

/// <summary>The short tunes at the end of a race: finished, failed, the result card, a mission won.</summary>
internal static class Jingles
{
    public static readonly (string Name, Func<float[]> Build)[] All =
    {
        ("GameComplete", GameComplete),
        ("GameOver", GameOver),
        ("GameEnd", GameEnd),
        ("MissionJingle", MissionJingle),
    };

    /// <summary>A rising fanfare in C major ending on a held high C over the full chord, with a roll and a crash.</summary>
    private static float[] GameComplete()
    {
        var tune = new Arrangement(150f, 6);
        var lead = tune.AddTrack(Palette.SquareLead, 0.5f);
        lead.Add(0, 0.45, 72).Add(0.5, 0.45, 76).Add(1, 0.45, 79).Add(1.5, 2.5, 84);
        var chord = tune.AddTrack(Palette.WarmPad, 0.3f);
        foreach (int note in new[] { 60, 64, 67 }) chord.Add(1.5, 2.5, note);
        tune.AddTrack(Palette.RoundBass, 0.5f).Add(1.5, 2.5, 36);
        var snare = tune.AddTrack(Palette.Snare, 0.35f);
        for (int i = 0; i < 6; i++) snare.Add(i * 0.25, 0.25, 0, 0.4f + 0.1f * i);
        tune.AddTrack(Palette.Crash, 0.6f).Add(1.5, 1, 0);
        tune.AddTrack(Palette.Kick, 0.8f).Add(1.5, 1, 0);
        return Finish(tune);
    }

    /// <summary>The sad trombone: four falling steps, the last one wobbling.</summary>
    private static float[] GameOver()
    {
        var tune = new Arrangement(100f, 5);
        var horn = new Synthesizer
        {
            Saw = 1f, Cutoff = 700f, FilterSweep = 1f, FilterEnvelope = new Envelope(0.08f, 0.3f, 0.3f, 0.2f),
            Amp = new Envelope(0.04f, 0.2f, 0.8f, 0.25f), VibratoCents = 40f, VibratoRate = 6f, VibratoDelay = 0.3f,
        };
        tune.AddTrack(horn, 0.6f).Add(0, 0.7, 55).Add(0.75, 0.7, 54).Add(1.5, 0.7, 53).Add(2.25, 2, 52);
        tune.AddTrack(Palette.Tom, 0.5f).Add(2.25, 1, 0);
        return Finish(tune);
    }

    /// <summary>A sparkling bell run up the major seventh chord for the result card.</summary>
    private static float[] GameEnd()
    {
        var tune = new Arrangement(160f, 4);
        var bells = tune.AddTrack(Palette.BellLead, 0.5f);
        int[] run = { 72, 76, 79, 83, 84 };
        for (int i = 0; i < run.Length; i++) bells.Add(i * 0.25, i == run.Length - 1 ? 2 : 0.25, run[i]);
        var pad = tune.AddTrack(Palette.ElectricPiano, 0.35f);
        foreach (int note in new[] { 60, 64, 67, 71 }) pad.Add(1, 2, note);
        return Finish(tune);
    }

    /// <summary>A short military-style call for a mission won.</summary>
    private static float[] MissionJingle()
    {
        var tune = new Arrangement(120f, 4);
        tune.AddTrack(Palette.SquareLead, 0.5f).Add(0, 0.3, 67).Add(0.33, 0.3, 67).Add(0.66, 0.3, 67).Add(1, 2, 72);
        var snare = tune.AddTrack(Palette.Snare, 0.4f);
        foreach (double beat in new[] { 0, 0.33, 0.66, 1.0 }) snare.Add(beat, 0.25, 0);
        return Finish(tune);
    }

    private static float[] Finish(Arrangement tune)
    {
        var samples = tune.Render(SoundCatalogue.SampleRate, loop: false);
        LoopTools.Normalize(samples, 0.75f);
        LoopTools.SoftenEdges(samples, 16, (int)(0.02f * SoundCatalogue.SampleRate));
        return samples;
    }
}
