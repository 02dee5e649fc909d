/*
 * Generates the largest course files that fit the size limit and measures parsing and template
 * building together. Run tries all lists at once and then each list alone. For each variant, Worst
 * shrinks the entry count until the JSON from Course fits, and Build returns the time, the bytes
 * allocated and the bytes still held. The worst of each figure is reported at the end; the limits
 * of 200 ms and 64 MB are printed beside the results and not enforced here.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Kickstand.Engine;
using Kickstand.Game.Content;
using Kickstand.Game.Riding;

namespace Kickstand.Benchmarks;

/// <summary>
/// The costliest course files the limits accept, read and built into a template: every list at its longest (as
/// far as the file size allows), or one kind of entry filling the whole file. Each must build within 200 ms and
/// 64 MB, so no course file can stall the riding scene.
/// </summary>
public static class CourseLimitsBenchmark
{
    /// <summary>
    /// Entry has an arm for each name but "checkpoints", which Course writes itself, and
    /// "throwers", which takes the default arm. A name added here without its own arm would be
    /// written in the throwers' form.
    /// </summary>
    private static readonly string[] Lists = { "checkpoints", "obstacles", "decorations", "hazards", "traffic", "props", "powers", "enemies", "throwers" };

    public static void Run()
    {
        using var runtime = EngineSetup.Create(headless: true);
        runtime.Scenes.Register("Empty", static () => { });
        runtime.Scenes.LoadNow("Empty");
        var scenery = new AirportScenery();
        Build(Worst(Lists), scenery); // warm-up: first calls compile

        double slowest = 0, most = 0, churn = 0;
        // Ten variants: the full set, then nine with a single list, where one kind of entry has
        // the whole file size to itself.
        foreach (var variant in new[] { Lists }.Concat(Lists.Select(l => new[] { l })))
        {
            var json = Worst(variant);
            var (ms, allocated, retained) = Build(json, scenery);
            Measure.Report($"largest accepted course, {(variant.Length > 1 ? "every list" : variant[0])} ({json.Length / 1024} KB): build ms / MB allocated / MB kept",
                $"{ms:F1} / {allocated / 1048576.0:F1} / {retained / 1048576.0:F1}");
            slowest = Math.Max(slowest, ms);
            most = Math.Max(most, retained / 1048576.0);
            churn = Math.Max(churn, allocated / 1048576.0);
        }
        Measure.Report("largest accepted course, slowest build ms (limit 200)", $"{slowest:F1}");
        Measure.Report("largest accepted course, most MB kept by the template (limit 64)", $"{most:F1}");
        Measure.Report("largest accepted course, most MB allocated while building (collected afterwards)", $"{churn:F1}");
    }

    /// <summary>
    /// Measures one parse and build. The collections beforehand settle the heap, so that garbage
    /// from the previous variant is not freed in the middle and subtracted from this one's retained
    /// bytes.
    /// </summary>
    private static (double Ms, long Allocated, long Retained) Build(string json, ICourseScenery scenery)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long before = GC.GetTotalMemory(forceFullCollection: true);
        long allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
        var clock = Stopwatch.StartNew();
        var course = CourseParser.Parse(json, "worst.json");
        var template = CourseBuilder.BuildTemplate(course, scenery);
        // Read before the forced collection below, which would otherwise count as build time.
        double ms = clock.Elapsed.TotalMilliseconds;
        long allocated = GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore;
        // After a full collection only what is still reachable is counted, so temporary parsing
        // data shows up in allocated but not here.
        long retained = GC.GetTotalMemory(forceFullCollection: true) - before;
        // Holds the template reachable through the collection above, so that its memory is
        // counted; it may be destroyed only after that.
        GC.KeepAlive(template);
        EngineObject.DestroyImmediate(template);
        return (ms, allocated, retained);
    }

    /// <summary>The longest ground the limits allow, with the given lists filled as far as the file size lets them.</summary>
    private static string Worst(string[] lists)
    {
        // Each try cuts the count by a tenth, rounded down: 100, 90, 81, 72. The result is
        // therefore near the size limit and not exactly at it. The loop ends only on a fit, so the
        // ground pieces alone must fit the limit.
        for (int entries = CourseLimits.MostItems; ; entries = entries * 9 / 10)
        {
            var json = Course(lists, entries);
            if (Encoding.UTF8.GetByteCount(json) <= CourseLimits.MostFileBytes) return json;
        }
    }

    private static string Course(string[] lists, int entries)
    {
        var pieces = new List<string>();
        // Rounded down to hundredths, so that all the pieces together do not exceed the longest
        // ground and F writes the length without further rounding.
        float length = MathF.Floor(CourseLimits.LongestGround / CourseLimits.MostItems * 100f) / 100f;
        // Five piece kinds repeated in turn; their rises of 2, 2 and -4 add up to zero over a
        // round.
        string[] pattern =
        {
            $"{{\"flat\":{F(length)}}}", $"{{\"bumps\":{F(length)},\"count\":{(int)length},\"height\":1}}",
            $"{{\"slope\":{F(length)},\"rise\":2}}", $"{{\"ramp\":{F(length)},\"rise\":2}}", $"{{\"gap\":{F(length)},\"rise\":-4}}",
        };
        // The last piece is flat whatever its place in the pattern, because the finish is set one
        // metre into it.
        for (int i = 0; i < CourseLimits.MostItems; i++) pieces.Add(i == CourseLimits.MostItems - 1 ? pattern[0] : pattern[i % pattern.Length]);
        float ground = length * CourseLimits.MostItems;
        // Spreads n entries evenly from 10 m after the start to short of 10 m before the end: with
        // 1000 m of ground and 4 entries they stand at 10, 255, 500 and 745.
        float Spot(int i, int n) => 10f + (ground - 20f) * i / n;
        // Checkpoints stand on the flat piece that begins each round of the pattern.
        int rounds = CourseLimits.MostItems / pattern.Length;
        // Checkpoints count from 1, as round 0 holds the start, so 23 pieces make 4 full rounds
        // and at most 3 checkpoints. All of them fall before the finish. Variants without the list
        // still get one.
        int checkpoints = Has("checkpoints") ? Math.Min(entries, rounds - 1) : 1;

        var sb = new StringBuilder("{\"name\":\"Worst\",\"par_time\":60,\"ground\":{\"depth\":8,\"pieces\":[");
        sb.AppendJoin(',', pieces).Append("]},\"start\":0.5,\"finish\":").Append(F(ground - length + 1f));
        // Written apart from the other lists because checkpoints are bare numbers, not objects.
        sb.Append(",\"checkpoints\":[").AppendJoin(',', Enumerable.Range(1, checkpoints).Select(i => F(i * length * pattern.Length + 1f))).Append(']');
        foreach (var list in lists.Where(l => l != "checkpoints"))
        {
            sb.Append(",\"").Append(list).Append("\":[");
            sb.AppendJoin(',', Enumerable.Range(0, entries).Select(i => Entry(list, i, Spot(i, entries))));
            sb.Append(']');
        }
        return sb.Append('}').ToString();

        bool Has(string list) => lists.Contains(list);
    }

    private static string Entry(string list, int i, float at) => list switch
    {
        "obstacles" => $"{{\"kind\":\"crate\",\"at\":{F(at)}}}",
        "decorations" => $"{{\"kind\":\"{new[] { "hangar", "tower", "plane", "tree", "lamp" }[i % 5]}\",\"at\":{F(at)},\"z\":20}}",
        "hazards" => $"{{\"kind\":\"barrel\",\"at\":{F(at)},\"y\":3,\"move\":\"swing\",\"size\":40,\"period\":2}}",
        "traffic" => $"{{\"kind\":\"truck\",\"path\":[[{F(at)},10],[{F(at + 20)},10]],\"speed\":6}}",
        "props" => $"{{\"kind\":\"{new[] { "radar", "beacon", "balloon", "lookout" }[i % 4]}\",\"at\":{F(at)},\"z\":15}}",
        "powers" => $"{{\"kind\":\"sword\",\"at\":{F(at)},\"y\":2}}",
        "enemies" => $"{{\"at\":{F(at)},\"z\":6}}",
        _ => $"{{\"kind\":\"rider\",\"at\":{F(at)},\"z\":6}}",
    };

    /// <summary>
    /// The invariant culture keeps the decimal separator a point; a comma would break the JSON.
    /// </summary>
    private static string F(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
