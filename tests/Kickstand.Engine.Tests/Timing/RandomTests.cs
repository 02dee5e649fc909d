/*
 * Checks the bounds and repeatability of the seeded GameRandom and the smoothness of PerlinNoise.
 * GameRandom keeps one static sequence, so the range tests seed it before drawing.
 */
namespace Kickstand.Engine.Tests.Timing;

public class RandomTests
{
    [Fact]
    public void Integer_ranges_exclude_the_top_and_cover_every_value()
    {
        GameRandom.Seed(5);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            int v = GameRandom.Range(3, 7);
            Assert.InRange(v, 3, 6);
            seen.Add(v);
        }
        // Range(3, 7) can give 3, 4, 5 and 6; with 2000 draws from a fixed seed, all four must
        // turn up. An empty or reversed range returns its first argument.
        Assert.Equal(4, seen.Count);
        Assert.Equal(4, GameRandom.Range(4, 4));
        Assert.Equal(4, GameRandom.Range(4, 2));
    }

    [Fact]
    public void Float_ranges_include_both_ends_and_a_seed_repeats_the_draws()
    {
        GameRandom.Seed(42);
        var first = Enumerable.Range(0, 50).Select(_ => GameRandom.Range(-1f, 1f)).ToArray();
        GameRandom.Seed(42);
        var second = Enumerable.Range(0, 50).Select(_ => GameRandom.Range(-1f, 1f)).ToArray();
        Assert.Equal(first, second);
        Assert.All(first, v => Assert.InRange(v, -1f, 1f));
        Assert.Equal(2f, GameRandom.Range(2f, 2f));
    }

    [Fact]
    public void Perlin_noise_is_smooth_and_within_bounds()
    {
        // Walks x from 0 to 9.99 at a fixed y, crossing whole-number coordinates, where a faulty
        // blend would show as a jump.
        float previous = PerlinNoise.Sample(0f, 0.37f);
        for (int i = 1; i < 1000; i++)
        {
            float v = PerlinNoise.Sample(i * 0.01f, 0.37f);
            Assert.InRange(v, 0f, 1f);
            Assert.True(MathF.Abs(v - previous) < 0.05f);
            previous = v;
        }
        Assert.Equal(PerlinNoise.Sample(3.3f, 1.1f), PerlinNoise.Sample(3.3f, 1.1f));
    }
}
