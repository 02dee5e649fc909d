/*
 * Checks the building blocks of synthesized sound: envelopes, oscillators, filters, arrangements,
 * loop helpers and noise. The tests compute samples into arrays and judge them by exact values
 * where the result is known and by RMS level where only loudness matters. Nothing is played, so no
 * engine is needed. Filters and noise generators carry state from one sample to the next, so a
 * test creates new ones and draws their samples in order.
 */
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.Audio;

public sealed class SynthesisTests
{
    /// <summary>
    /// Samples per second. Half of it, 4000 Hz, is the highest frequency that can be represented,
    /// and the test tones stay below that.
    /// </summary>
    private const int Rate = 8000;

    private static float[] Tone(float frequency, float seconds = 0.5f)
        => Enumerable.Range(0, (int)(seconds * Rate)).Select(i => MathF.Sin(MathF.Tau * frequency * i / Rate)).ToArray();

    /// <summary>
    /// The gate is the moment of release, here 1 s. Decay runs from 0.1 s to 0.3 s, and the release
    /// from 1.0 s to 1.2 s, after which the level must be exactly zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]        // nothing before the note
    [InlineData(0.05f, 0.5f)]   // halfway up the attack
    [InlineData(0.1f, 1f)]      // top of the attack
    [InlineData(0.3f, 0.5f)]    // settled on the sustain
    [InlineData(1.0f, 0.5f)]    // still held
    [InlineData(1.1f, 0.125f)]  // halfway through the release: (1 − ½)² of the sustain
    [InlineData(1.2f, 0f)]      // released
    [InlineData(5f, 0f)]
    public void An_envelope_rises_holds_and_releases_to_exactly_nothing(float t, float level)
    {
        var envelope = new Envelope(Attack: 0.1f, Decay: 0.2f, Sustain: 0.5f, Release: 0.2f);
        Assert.Equal(level, envelope.Level(t, gate: 1f), 3);
    }

    [Fact]
    public void A_note_released_during_its_attack_falls_from_where_it_had_got_to()
    {
        // The gate closes halfway up the attack, at level 0.5. The release has to start there;
        // starting from the sustain of 1 would make the level jump up.
        var envelope = new Envelope(0.1f, 0.1f, 1f, 0.1f);
        Assert.Equal(0.5f, envelope.Level(0.05f, gate: 0.05f), 3);
        Assert.True(envelope.Level(0.051f, gate: 0.05f) < 0.5f);
    }

    /// <summary>
    /// Note 69 is 440 Hz and 12 notes make an octave, so 81 doubles it and 57 halves it.
    /// </summary>
    [Theory]
    [InlineData(69f, 440f)]
    [InlineData(81f, 880f)]
    [InlineData(57f, 220f)]
    public void Note_numbers_become_frequencies(float note, float hertz)
        => Assert.Equal(hertz, Oscillators.NoteFrequency(note), 2);

    [Theory]
    [InlineData(FilterKind.LowPass, 100f, 0.6f, 1f)]
    [InlineData(FilterKind.LowPass, 3000f, 0f, 0.06f)]
    [InlineData(FilterKind.HighPass, 3000f, 0.6f, 1f)]
    [InlineData(FilterKind.HighPass, 50f, 0f, 0.06f)]
    [InlineData(FilterKind.BandPass, 500f, 0.6f, 1f)]
    [InlineData(FilterKind.BandPass, 3500f, 0f, 0.15f)]
    public void Filters_pass_what_they_should_and_stop_the_rest(FilterKind kind, float toneHz, float minRms, float maxRms)
    {
        var filter = new ResonantFilter(500f, 0f, Rate);
        var tone = Tone(toneHz);
        // The first 800 samples, a tenth of a second, are dropped because the filter starts from
        // silence and needs time to settle. RMS is an average, so the shorter output can still be
        // compared with the full tone.
        var output = tone.Select(s => filter.Process(s, kind)).Skip(Rate / 10).ToArray();
        float gain = LoopTools.Rms(output) / LoopTools.Rms(tone);
        Assert.InRange(gain, minRms, maxRms);
    }

    [Fact]
    public void A_looping_arrangement_carries_ringing_notes_over_to_its_start()
    {
        var ring = new Synthesizer { Sine = 1f, Amp = new Envelope(0.001f, 0f, 1f, 0.5f) };
        // 60 beats a minute makes a beat one second. The note starts at 1.5 s, is held for 0.5 s
        // and rings on until 2.5 s.
        var tune = new Arrangement(60f, 2); // two seconds
        tune.AddTrack(ring).Add(1.5, 0.5, 69); // held to the very end, then half a second of release
        var loop = tune.Render(Rate, loop: true);
        var once = tune.Render(Rate, loop: false);

        Assert.Equal(2 * Rate, loop.Length);
        Assert.Equal((int)(2.5f * Rate), once.Length);
        Assert.True(LoopTools.Rms(loop.AsSpan(0, Rate / 4)) > 0.05f, "the release is heard at the loop's start");
        // Nothing else sounds at the start, so the loop's first quarter second must equal, sample
        // for sample, what the plain render holds after the 2 s mark.
        Assert.Equal(once.AsSpan(2 * Rate, Rate / 4).ToArray(), loop.AsSpan(0, Rate / 4).ToArray());
    }

    [Fact]
    public void A_cross_faded_loop_starts_where_its_end_left_off_and_keeps_its_level()
    {
        var noise = new SynthNoise(5);
        // 10000 samples for a loop of 8000; the 2000 left over are the material for the
        // cross-fade.
        var rendered = Enumerable.Range(0, Rate + Rate / 4).Select(_ => noise.Next() * 0.5f).ToArray();
        var loop = LoopTools.CrossfadeLoop(rendered, Rate);
        Assert.Equal(Rate, loop.Length);
        // rendered[Rate] is the sample that would have followed the loop's last one, so going
        // round from end to start continues the sound without a click.
        Assert.Equal(rendered[Rate], loop[0]);
        Assert.InRange(LoopTools.Rms(loop.AsSpan(0, Rate / 4)) / LoopTools.Rms(rendered.AsSpan(Rate / 2, Rate / 4)), 0.8f, 1.25f);
        // A loop as long as the input leaves nothing to fade with.
        Assert.Throws<ArgumentException>(() => LoopTools.CrossfadeLoop(rendered, rendered.Length));
    }

    [Fact]
    public void A_loop_filtered_around_itself_still_joins_smoothly()
    {
        // A square wave of whole cycles: low-passed in one plain pass, its end would not meet its start.
        var square = Enumerable.Range(0, Rate).Select(i => (i / 40) % 2 == 0 ? 1f : -1f).ToArray();
        // The wave repeats every 80 samples, so 8000 hold exactly 100 cycles. Unfiltered, it
        // starts at 1 and ends at −1, a gap of 2. The array is filtered in place.
        LoopTools.FilterAround(square, FilterKind.LowPass, 200f, 0f, Rate);
        Assert.True(MathF.Abs(square[0] - square[^1]) < 0.05f);

        var oncePass = Enumerable.Range(0, Rate).Select(i => (i / 40) % 2 == 0 ? 1f : -1f).ToArray();
        var filter = new ResonantFilter(200f, 0f, Rate);
        Assert.True(MathF.Abs(filter.Process(oncePass[0], FilterKind.LowPass)) < 0.1f); // a cold filter starts from silence
    }

    [Fact]
    public void Noise_is_the_same_for_a_seed_and_stays_in_range()
    {
        var a = new SynthNoise(42);
        var b = new SynthNoise(42);
        // Stored in an array because enumerating the query again would draw further numbers from
        // the generator.
        var values = Enumerable.Range(0, 10000).Select(_ => a.Next()).ToArray();
        Assert.Equal(values, Enumerable.Range(0, 10000).Select(_ => b.Next()));
        Assert.All(values, v => Assert.InRange(v, -1f, 1f));
        Assert.InRange(values.Average(), -0.03, 0.03);
    }
}
