/*
 * Checks that FrameTimes ignores the first SkippedFrames samples and takes its figures from the
 * rest, whatever their order.
 */
namespace Kickstand.Engine.Tests.Timing;

public sealed class FrameTimesTests
{
    [Fact]
    public void The_first_frames_are_left_out_of_the_median_and_the_slowest_one_in_a_hundred()
    {
        var times = new FrameTimes();
        // Slow loading frames, then 1 ms … 100 ms in a shuffled order.
        for (int i = 0; i < FrameTimes.SkippedFrames; i++) times.Add(500f);
        // 101 is prime, so i * 37 % 101 differs for each i from 1 to 100 and the sort gives a
        // fixed shuffle.
        var rest = Enumerable.Range(1, 100).Select(i => (float)i).OrderBy(i => (i * 37) % 101).ToArray();
        foreach (float ms in rest) times.Add(ms);

        Assert.Equal(50f, times.Median);
        Assert.Equal(99f, times.Percentile99);
    }

    [Fact]
    public void A_run_no_longer_than_the_left_out_frames_has_no_figures()
    {
        var times = new FrameTimes();
        for (int i = 0; i < FrameTimes.SkippedFrames; i++) times.Add(5f);
        Assert.Null(times.Median);
        // The first sample that counts is the whole data set, so it is also the 99th percentile.
        times.Add(7f);
        Assert.Equal(7f, times.Percentile99);
    }
}
