/*
 * Checks the sound catalogue by name and by measurement: the expected clips exist, are marked as
 * loop or one-shot, and have a fitting length and level. Loops get a further test of the join
 * between their last and first samples. The theories take their names from the catalogue itself,
 * so a new sound is tested without being added here, while the two fixed lists guard the names
 * that must exist.
 */
using Kickstand.Engine;
using Kickstand.Game.Content;

namespace Kickstand.Game.Tests.Content;

public sealed class SoundCatalogueTests
{
    private static readonly string[] Loops =
    {
        "EngineSound", "AirportLevel", "ForestLevel", "WaterLevel",
        "MainMenuBG", "BG_Music1", "BG_Music2", "BG_Music3", "BG_Music4", "BG_Music5",
    };

    private static readonly string[] OneShots =
    {
        "Click", "ObstacleHit", "PlayerDeath", "GameComplete", "GameOver", "GameEnd", "Coin",
        "VoiceOver1", "VoiceOver2", "VoiceOver3", "VoiceOver4", "VoiceOver5",
    };

    public static TheoryData<string> AllNames => new(SoundCatalogue.Names.Order(StringComparer.Ordinal));
    public static TheoryData<string> LoopNames => new(SoundCatalogue.Names.Where(SoundCatalogue.IsLoop).Order(StringComparer.Ordinal));

    [Fact]
    public void Every_sound_the_game_asks_for_by_name_is_there_and_loops_are_marked()
    {
        Assert.All(Loops, name => Assert.True(SoundCatalogue.IsLoop(name), $"{name} should be a loop"));
        Assert.All(OneShots, name => Assert.True(SoundCatalogue.Contains(name) && !SoundCatalogue.IsLoop(name), $"{name} should be a one-shot"));
        // One past the last music track: the error has to list known names, so that a wrong name
        // is easy to correct.
        var error = Assert.Throws<KeyNotFoundException>(() => SoundCatalogue.Get("BG_Music6"));
        Assert.Contains("BG_Music5", error.Message);
        // Differs from the existing "Click" in case alone, so lookup must be case-sensitive.
        Assert.False(SoundCatalogue.TryGet("click", out _));
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Each_clip_has_a_fitting_length_and_is_clearly_audible_without_clipping(string name)
    {
        var clip = SoundCatalogue.Get(name);
        var samples = clip.Samples;
        bool music = name.StartsWith("BG_Music", StringComparison.Ordinal) || name == "MainMenuBG";
        if (music) Assert.InRange(clip.Length, 20f, 60f);
        else if (SoundCatalogue.IsLoop(name)) Assert.InRange(clip.Length, 1f, 60f);
        else Assert.InRange(clip.Length, 0.03f, 4f);

        float peak = 0f;
        foreach (float s in samples)
        {
            Assert.True(float.IsFinite(s));
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        // The peak must stay below full scale (1.0) and still be clearly audible; the RMS range
        // then rules out a clip that is one spike in near silence.
        Assert.InRange(peak, 0.3f, 0.95f);
        Assert.InRange(LoopTools.Rms(samples), 0.04f, 0.4f);
        if (!SoundCatalogue.IsLoop(name)) Assert.Equal(0f, samples[^1], 2); // dies away instead of stopping short
    }

    [Theory]
    [MemberData(nameof(LoopNames))]
    public void Loops_join_end_to_start_without_a_step(string name)
    {
        var s = SoundCatalogue.Get(name).Samples.ToArray();
        int n = s.Length;
        // Played round the loop, the join must be no sharper than the moments around it.
        float At(int i) => s[((i % n) + n) % n];
        // Indices wrap round, so Step(n - 1) is s[0] - s[n - 1], the jump at the join.
        float Step(int i) => At(i + 1) - At(i);
        // The change of slope at a sample. Bend(n - 1) and Bend(n) both use samples from either
        // side of the join.
        float Bend(int i) => At(i + 1) - 2f * At(i) + At(i - 1);
        float localStep = 0f, localBend = 0f;
        for (int i = -400; i < 400; i++)
        {
            // These two offsets take in the join's own step and bends; left in, the join would be
            // measured against itself and could not fail.
            if (i is -1 or 0) continue;
            localStep = MathF.Max(localStep, MathF.Abs(Step(n + i)));
            localBend = MathF.Max(localBend, MathF.Abs(Bend(n + i)));
        }
        Assert.True(MathF.Abs(Step(n - 1)) <= localStep, $"{name}: a step of {Step(n - 1):0.0000} at the join, at most {localStep:0.0000} around it");
        Assert.True(MathF.Abs(Bend(n - 1)) <= localBend && MathF.Abs(Bend(n)) <= localBend, $"{name}: a kink at the join");

        // A twentieth of a second at each end.
        int window = SoundCatalogue.SampleRate / 20;
        float end = LoopTools.Rms(s.AsSpan(n - window)), start = LoopTools.Rms(s.AsSpan(0, window));
        // The level may change by at most a factor of four across the join, in either direction.
        Assert.InRange(end / start, 0.25f, 4f);
    }

    [Fact]
    public void Building_a_sound_twice_gives_the_same_samples()
    {
        var piece = MusicPieces.All[1];
        // Two separate renders must match, so composing and rendering may not depend on state left
        // over from an earlier run.
        Assert.Equal(MusicComposer.Render(piece, 22050), MusicComposer.Render(piece, 22050));
    }
}
