using System.Diagnostics;

namespace Kickstand.Benchmarks;

/// <summary>Timing and allocation helpers: medians over repeated samples, bytes allocated on this thread.</summary>
public static class Measure
{
    /// <summary>Runs <paramref name="body"/> <paramref name="samples"/> times after a warm-up and returns the median in milliseconds.</summary>
    public static double MedianMs(int samples, Action body, int warmup = 20)
    {
        for (int i = 0; i < warmup; i++) body();
        var times = new double[samples];
        for (int i = 0; i < samples; i++)
        {
            long start = Stopwatch.GetTimestamp();
            body();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        return times[samples / 2];
    }

    /// <summary>Bytes allocated on this thread while <paramref name="body"/> runs <paramref name="repeats"/> times.</summary>
    public static long AllocatedBytes(int repeats, Action body)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < repeats; i++) body();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>CPU seconds the calling thread has used, which other busy programs do not inflate as they do the wall clock (Linux; wall time elsewhere).</summary>
    public static double ThreadCpuSeconds()
    {
        if (!OperatingSystem.IsLinux()) return Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;
        ClockGetTime(ThreadCpuClock, out var time);
        return time.Seconds + time.Nanoseconds * 1e-9;
    }

    private const int ThreadCpuClock = 3;

    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    public static void Report(string name, string value) => Console.WriteLine($"{name,-58} {value}");
}
