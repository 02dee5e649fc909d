using System.Globalization;
using System.Text.RegularExpressions;
using Kickstand.Game.Riding;

namespace Kickstand.CourseMaker;

/// <summary>
/// Rides levels to choose and check them: the generator's seed for each generated level (the candidate whose
/// novice retries come nearest the level's place on the curve), and the table of par times, autopilot times and
/// novice retries, with the par times written back into the course files and the catalogue.
/// </summary>
internal static class Measure
{
    public static string CoursesFolder => Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../../../src/Kickstand.Game/content/courses"));
    public static string SeedsFile => Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../level-seeds.txt"));
    public static string CatalogueFile => Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../../../src/Kickstand.Game/riding/courses/LevelCatalogue.cs"));

    /// <summary>The novice's retries the curve asks of level <paramref name="level"/>: none at level 1, rising evenly to 1.2 at the last.</summary>
    public static float Target(int level) => 1.2f * (level - 1) / (LevelCatalogue.Count - 1);

    public static Dictionary<int, int> Seeds()
    {
        var seeds = new Dictionary<int, int>();
        if (!File.Exists(SeedsFile)) return seeds;
        foreach (var line in File.ReadAllLines(SeedsFile))
        {
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length >= 2 && !line.StartsWith('#')) seeds[int.Parse(parts[0], CultureInfo.InvariantCulture)] = int.Parse(parts[1], CultureInfo.InvariantCulture);
        }
        return seeds;
    }

    public static int SeedOf(int level) => Seeds().TryGetValue(level, out int seed) ? seed : level * 100;

    public sealed record Ridden(float ExpertTime, int ExpertRetries, bool ExpertFinished, float NoviceMean, int NoviceWorst, int NoviceFinished, int NoviceRides);

    public static Ridden Ride(CourseDefinition course, CourseArea area, int noviceSeeds)
    {
        var expert = Trials.Course(course, RiderSkill.Expert, 1234, area: area);
        var novices = Enumerable.Range(0, noviceSeeds).Select(s => Trials.Course(course, RiderSkill.Novice, 5000 + s, area: area)).ToList();
        var finished = novices.Where(r => r.Finished).ToList();
        return new Ridden(expert.Outcome.RaceTime, expert.Outcome.RetriesUsed, expert.Finished,
            finished.Count == 0 ? 9f : (float)finished.Average(r => r.Outcome.RetriesUsed), finished.Count == 0 ? 9 : finished.Max(r => r.Outcome.RetriesUsed),
            finished.Count, novices.Count);
    }

    /// <summary>For each generated level, rides candidate seeds and keeps the one the expert rides clean and every novice finishes, nearest the curve.</summary>
    public static void Choose(IEnumerable<int> levels, int candidates, int noviceSeeds)
    {
        foreach (int level in levels.Where(Levels.Generated))
        {
            var area = LevelCatalogue.AreaOf(level);
            (int Seed, Ridden Ridden, float Miss)? best = null;
            for (int k = 0; k < candidates; k++)
            {
                int seed = level * 100 + k;
                var course = CourseParser.Parse(Levels.Text(level, seed, 30f), $"level_{level}.json");
                var ridden = Ride(course, area, noviceSeeds);
                if (!ridden.ExpertFinished || ridden.ExpertRetries > 0 || ridden.NoviceFinished < ridden.NoviceRides) continue;
                float miss = MathF.Abs(ridden.NoviceMean - Target(level));
                if (best is null || miss < best.Value.Miss) best = (seed, ridden, miss);
            }
            Console.WriteLine(best is { } b
                ? string.Create(CultureInfo.InvariantCulture, $"{level} {b.Seed}   # novice {b.Ridden.NoviceMean:0.00} (target {Target(level):0.00}), expert {b.Ridden.ExpertTime:0.0} s")
                : $"{level} none   # no candidate passed");
        }
    }

    /// <summary>Rides each level's draft with the expert and the novice and names the feature of every crash.</summary>
    public static void Diagnose(IEnumerable<int> levels, int noviceSeeds)
    {
        foreach (int level in levels)
        {
            var draft = Levels.Draft(level, SeedOf(level));
            var course = CourseParser.Parse(Levels.Text(level, SeedOf(level), 30f), $"level_{level}.json");
            var area = LevelCatalogue.AreaOf(level);
            var rides = new List<(string, RideResult)> { ("expert", Trials.Course(course, RiderSkill.Expert, 1234, area: area)) };
            for (int s = 0; s < noviceSeeds; s++) rides.Add(($"novice {s}", Trials.Course(course, RiderSkill.Novice, 5000 + s, area: area)));
            foreach (var (who, r) in rides)
            {
                var crashes = r.CrashedAt.Select(x => draft.FeatureAt(x)).GroupBy(f => f).Select(g => $"{g.Key} x{g.Count()}");
                Console.WriteLine($"{level} {who,-9} {(r.Finished ? "ok  " : "FAIL")} {string.Join(", ", crashes)}");
            }
        }
    }

    /// <summary>Writes the levels' course files with their seeds and the par times the catalogue holds.</summary>
    public static void Make(IEnumerable<int> levels)
    {
        foreach (int level in levels)
        {
            var text = Levels.Text(level, SeedOf(level), LevelCatalogue.Get(level).ParTime);
            CourseParser.Parse(text, $"level_{level}.json");
            File.WriteAllText(Path.Combine(CoursesFolder, $"level_{level}.json"), text);
        }
    }

    /// <summary>Rides the shipped levels and prints the table; with <paramref name="update"/>, par times go into the files and the catalogue.</summary>
    public static void Table(IEnumerable<int> levels, int noviceSeeds, bool update)
    {
        var pars = new Dictionary<int, float>();
        Console.WriteLine("| Level | Area | Name | Par s | Autopilot s | Novice retries (mean / worst) | Novice target |");
        Console.WriteLine("|---|---|---|---|---|---|---|");
        foreach (int level in levels)
        {
            var info = LevelCatalogue.Get(level);
            var course = CourseLibrary.Load(level, CoursesFolder);
            var ridden = Ride(course, info.Area, noviceSeeds);
            float par = MathF.Ceiling(ridden.ExpertTime * 1.05f * 2f) / 2f;
            pars[level] = par;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {level} | {info.Area} | {course.Name} | {par:0.0} | {ridden.ExpertTime:0.0}{(ridden.ExpertRetries > 0 ? $" ({ridden.ExpertRetries} retries)" : "")}{(ridden.ExpertFinished ? "" : " NOT FINISHED")} | {ridden.NoviceMean:0.00} / {ridden.NoviceWorst}{(ridden.NoviceFinished < ridden.NoviceRides ? $" ({ridden.NoviceRides - ridden.NoviceFinished} not finished)" : "")} | {Target(level):0.00} |"));
        }
        if (!update) return;
        foreach (var (level, par) in pars)
        {
            var path = Path.Combine(CoursesFolder, $"level_{level}.json");
            File.WriteAllText(path, Regex.Replace(File.ReadAllText(path), "\"par_time\": [0-9.]+", "\"par_time\": " + CourseWriter.N(par)));
        }
        var all = LevelCatalogue.All.Select(l => pars.TryGetValue(l.Number, out float p) ? p : l.ParTime).ToArray();
        var rows = Enumerable.Range(0, all.Length / 12).Select(r => "        " + string.Join(" ", all.Skip(r * 12).Take(12).Select(p => CourseWriter.N(p) + "f,")));
        var source = File.ReadAllText(CatalogueFile);
        int open = source.IndexOf("ParTimes =", StringComparison.Ordinal);
        int from = source.IndexOf('[', open) + 1, to = source.IndexOf("];", from, StringComparison.Ordinal);
        File.WriteAllText(CatalogueFile, source[..from] + "\n" + string.Join("\n", rows) + "\n    " + source[to..]);
    }
}
