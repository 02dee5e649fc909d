/*
 * Hands the input indexes from 0 up to worker threads and runs each input on a further thread of
 * its own, so that one that never returns can be given up on. Run builds the inputs and prints the
 * totals, RunOne times and sorts one input, and Keep saves the remarkable ones to the temp folder.
 * With more than one worker, the input and consume delegates are called from several threads at
 * once. The counters are never reset, so a second Run on the same object adds to the old totals.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Kickstand.Fuzz;

/// <summary>
/// Feeds mutated inputs to a consumer on worker threads and counts what happened: finished, over the time
/// limit, never finished (given up on after <see cref="HangLimit"/>), or an exception that escaped.
/// </summary>
public sealed class FuzzRun(string name, int workers)
{
    public static readonly TimeSpan SlowLimit = TimeSpan.FromSeconds(1);
    public static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(10);
    private const int MostHangs = 8;

    public int Finished, Slow, Hung, Escaped;
    public double SlowestMs;
    private readonly ConcurrentDictionary<string, int> _escapes = new();

    public void Run(int count, Func<int, byte[]> input, Action<byte[]> consume)
    {
        // Starts at -1 so that the first increment yields index 0. Workers step past the end
        // before they stop, so the summary caps the value at count.
        int next = -1;
        var clock = Stopwatch.StartNew();
        var threads = Enumerable.Range(0, workers).Select(_ => new Thread(() =>
        {
            while (true)
            {
                int i = Interlocked.Increment(ref next);
                if (i >= count || Volatile.Read(ref Hung) >= MostHangs) return;
                var bytes = input(i);
                if (!RunOne(i, bytes, consume)) return; // this worker is stuck inside a hung input; it stops here
            }
        }) { IsBackground = true }).ToList();
        foreach (var t in threads) t.Start();
        foreach (var t in threads) t.Join();
        Console.WriteLine($"{name}: {Math.Min(count, next)} inputs in {clock.Elapsed.TotalSeconds:F1} s: {Finished} finished, "
            + $"{Slow} over {SlowLimit.TotalSeconds:0} s, {Hung} never finished{(Hung >= MostHangs ? " (run stopped)" : "")}, "
            + $"{Escaped} exceptions escaped; slowest finished {SlowestMs:F1} ms");
        foreach (var (type, n) in _escapes.OrderByDescending(p => p.Value)) Console.WriteLine($"    escaped {type}: {n}");
    }

    /// <summary>Saves an input that hung or was slow, so it can be run again on its own.</summary>
    private void Keep(int index, byte[] bytes, string what)
    {
        // Only the first word of the name is used: index 17 of "pictures through stb" becomes
        // kickstand-fuzz-pictures-17.bin, and a later run with the same word and index overwrites
        // it.
        var path = Path.Combine(Path.GetTempPath(), $"kickstand-fuzz-{name.Split(' ')[0]}-{index}.bin");
        File.WriteAllBytes(path, bytes);
        Console.WriteLine($"    input {index} {what}: kept in {path}");
    }

    private bool RunOne(int index, byte[] bytes, Action<byte[]> consume)
    {
        var done = new ManualResetEventSlim();
        var start = Stopwatch.GetTimestamp();
        // The 16 MB stack gives deeply nested input room, since a stack overflow cannot be caught
        // and would end the process. As a background thread, a hung consumer does not keep the
        // process alive.
        var inner = new Thread(() =>
        {
            try { consume(bytes); }
            catch (Exception ex)
            {
                // Only the first ten escapes are written to disk; the rest are just counted by
                // type.
                if (Interlocked.Increment(ref Escaped) <= 10) Keep(index, bytes, $"escaped {ex.GetType().Name}: {ex.Message}");
                _escapes.AddOrUpdate(ex.GetType().Name, 1, (_, n) => n + 1);
            }
            // Also reached after a caught exception, so an escaped input counts as finished too.
            done.Set();
        }, 16 * 1024 * 1024) { IsBackground = true };
        inner.Start();
        if (!done.Wait(HangLimit))
        {
            Interlocked.Increment(ref Hung);
            Keep(index, bytes, "never finished");
            return false;
        }
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        Interlocked.Increment(ref Finished);
        if (ms > SlowLimit.TotalMilliseconds)
        {
            Interlocked.Increment(ref Slow);
            Keep(index, bytes, $"took {ms:F0} ms");
        }
        // Interlocked has no maximum for doubles, so the compare and the write share a lock.
        lock (this) SlowestMs = Math.Max(SlowestMs, ms);
        return true;
    }
}
