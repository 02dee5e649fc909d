/*
 * Measures what the cross-promotion client costs the main thread, against a content server started
 * in the same process. Each round creates a fresh runtime and client, runs frames until no web
 * request is left, checks that the content arrived, and then times idle frames in the same runtime
 * for comparison. Frame times are pooled over the rounds, while the total download time gives one
 * value per round.
 */
using System.Diagnostics;
using Kickstand.Engine;
using Kickstand.Game.Ads;
using Kickstand.PromoServer;

namespace Kickstand.Benchmarks;

/// <summary>
/// The cross-promotion client's start against the local server: how long the main thread spends in each frame
/// while its downloads run and their pictures are decoded, beside idle frames, and how long until all are in.
/// </summary>
public static class CrossPromoBenchmark
{
    public static void Run()
    {
        using var server = new ContentServer(ContentFolder.Default());
        server.Start();
        StoredSettings.Store = new MemorySettingsStore();
        // Set before any client exists, so that its three addresses lead to the local server.
        App.Build = new BuildSettings(new Dictionary<string, string>
        {
            [CrossPromoSettings.LocalServerKey] = server.BaseUrl + "/local",
            [CrossPromoSettings.GlobalServerKey] = server.BaseUrl + "/global",
            [CrossPromoSettings.GeolocationKey] = server.BaseUrl + "/geo/country.json",
        });

        const int rounds = 20;
        var busy = new List<double>();
        var idle = new List<double>();
        var fill = new List<double>();
        for (int round = 0; round < rounds; round++)
        {
            using var runtime = new Runtime(new HeadlessHost());
            runtime.Scenes.Register("Bench", static () => { });
            runtime.Scenes.LoadNow("Bench");
            // These counters are static and outlive the runtime; without the reset, the check for
            // 5 below would include earlier rounds.
            Get_Data_From_Server.inst_counter = Get_Data_From_Server.native_counter = 0;
            var started = Stopwatch.GetTimestamp();
            var client = new SceneObject("CrossPromo").AddComponent<Get_Data_From_Server>();
            var requests = runtime.GetSystem<WebRequests>()!;
            // If no request were running at this first check, the loop would be skipped and the
            // arrival check below would throw.
            while (requests.RunningCount > 0)
            {
                double ms = FrameMs(runtime);
                if (round > 0) busy.Add(ms); // the first round pays for compiling the code
                // Leaves time for the downloads between frames. The pause is outside FrameMs, so
                // it adds to the fill time but not to the busy frames.
                Thread.Sleep(1);
            }
            fill.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            if (Get_Data_From_Server.native_counter != 5 || client.get_inst_image(1) is null) throw new InvalidOperationException("the downloads did not all arrive");
            for (int i = 0; i < 200; i++) idle.Add(FrameMs(runtime));
        }
        Measure.Report("frame while the six downloads run, median", $"{Median(busy) * 1000:F1} µs");
        Measure.Report("frame while the six downloads run, 99th percentile", $"{Percentile(busy, 0.99) * 1000:F1} µs");
        Measure.Report("frame while the six downloads run, slowest", $"{busy.Max() * 1000:F1} µs");
        Measure.Report("idle frame, median", $"{Median(idle) * 1000:F1} µs");
        Measure.Report($"start to all 12 answers (median of {rounds})", $"{Median(fill):F1} ms");
        // Later benchmarks in the process must not keep the addresses of a server that is disposed
        // on return.
        App.Build = new BuildSettings();
    }

    private static double FrameMs(Runtime runtime)
    {
        long start = Stopwatch.GetTimestamp();
        runtime.RunFrame();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static double Median(List<double> values) => Percentile(values, 0.5);

    /// <summary>
    /// Sorts a copy and takes the element at length × fraction, rounded down and capped at the
    /// last: 20 values at 0.5 give index 10, the upper of the two middle ones. The list must not be
    /// empty.
    /// </summary>
    private static double Percentile(List<double> values, double fraction)
    {
        var sorted = values.Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * fraction))];
    }
}
