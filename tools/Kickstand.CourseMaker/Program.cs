/*
 * Builds the tool's command line: one command for each job, with option objects such as the level
 * list and seed count shared between commands. "ride" does its work here through Trials and prints
 * with Report, "lab" goes to Lab, and the others go to Measure with the levels LevelList expands.
 * The commands feed each other by way of files: "choose" prints seeds for the seeds file, "make"
 * turns seeds into course files, and "table" rides those files.
 */
using System.CommandLine;
using System.Globalization;
using Kickstand.CourseMaker;
using Kickstand.Game.Riding;

// Makes, rides and measures the game's courses.
var levels = new Option<string>("--levels") { Description = "Levels to ride: N, N-M or a comma list", DefaultValueFactory = _ => "1-" + LevelCatalogue.Count, HelpName = "LIST" };
var file = new Option<string?>("--file") { Description = "Ride this course file, or every course file in this folder, instead of shipped levels", HelpName = "PATH" };
var novice = new Option<bool>("--novice") { Description = "The novice rides instead of the expert" };
// In "choose", "table" and "diagnose" this counts the novice's rides only; the expert rides once.
// Those and "lab" raise it to at least 1, while "ride" takes it as given, so 0 rides nothing.
var seeds = new Option<int>("--seeds") { Description = "Ride each level with this many seeds", DefaultValueFactory = _ => 1, HelpName = "N" };

var trace = new Option<bool>("--trace") { Description = "Print the bike's state ten times a second (with --file)" };
var rider = new Option<string?>("--rider") { Description = "Ride with this one probe rider: " + string.Join(", ", Riders.Probes.Select(p => p.Name)), HelpName = "NAME" };
var probe = new Option<bool>("--probe") { Description = "Ride with every probe rider: the two skills and riders lacking one skill each" };

var ride = new Command("ride", "Ride levels headless with the autopilot and print how each went") { levels, file, novice, seeds, trace, probe, rider };
ride.SetAction(parse =>
{
    // --probe wins over --rider, and --rider over --novice. The last case relies on the order of
    // Riders.Probes: expert first, novice second. A name that matches no probe leaves no riders,
    // so nothing is ridden.
    var riders = parse.GetValue(probe) ? Riders.Probes
        : parse.GetValue(rider) is string named ? Riders.Probes.Where(p => p.Name == named).ToArray()
        : [parse.GetValue(novice) ? Riders.Probes[1] : Riders.Probes[0]];
    int count = parse.GetValue(seeds);
    var path = parse.GetValue(file);
    if (path is not null)
    {
        // Ordinal order is the same on every machine but is not numeric: level_10.json comes
        // before level_2.json.
        var files = Directory.Exists(path) ? Directory.GetFiles(path, "*.json").Order(StringComparer.Ordinal).ToArray() : [path];
        foreach (var one in files)
        {
            var course = CourseParser.ParseFile(one);
            foreach (var (name, skill) in riders)
            {
                // Seeds count up from 1000, so a repeated command rides with the same ones; Report
                // prints the offset s, not the seed itself.
                for (int s = 0; s < count; s++) Report(Path.GetFileName(one) + " " + name, s, Trials.Course(course, skill, 1000 + s, parse.GetValue(trace)));
            }
        }
        return 0;
    }
    foreach (int level in LevelList(parse.GetValue(levels)!))
    {
        foreach (var (name, skill) in riders)
        {
            for (int s = 0; s < count; s++) Report("level " + level + " " + name, s, Trials.Level(level, skill, 1000 + s));
        }
    }
    return 0;
});

var family = new Argument<string>("family") { Description = "lessons, hop, obstacle or stepup" };
var part = new Option<string>("--part") { Description = "K/N: ride every Nth variant from the Kth, to share the work between processes", DefaultValueFactory = _ => "0/1" };
var labOut = new Option<string?>("--out") { Description = "Also write each variant's course file into this folder", HelpName = "DIR" };
var lab = new Command("lab", "Ride one feature over a range of sizes with every probe rider") { family, part, seeds, labOut };
lab.SetAction(parse =>
{
    // "2/4" becomes 2 and 4, and the default "0/1" is the whole work in one process. Both numbers
    // are required.
    var share = parse.GetValue(part)!.Split('/');
    Lab.Run(parse.GetValue(family)!, int.Parse(share[0], CultureInfo.InvariantCulture), int.Parse(share[1], CultureInfo.InvariantCulture), Math.Max(1, parse.GetValue(seeds)), parse.GetValue(labOut));
    return 0;
});

var candidates = new Option<int>("--candidates") { Description = "Seeds tried per generated level", DefaultValueFactory = _ => 8, HelpName = "N" };
var choose = new Command("choose", "Choose each generated level's seed: print 'level seed' lines for level-seeds.txt") { levels, candidates, seeds };
choose.SetAction(parse =>
{
    // Level 30 with 8 candidates tries seeds 3000 to 3007; hand-made levels are skipped. The
    // result is only printed. Leave "none" lines out of the seeds file, as Measure.Seeds parses
    // the second word as a number; a level without a line uses its number times 100.
    Measure.Choose(LevelList(parse.GetValue(levels)!), parse.GetValue(candidates), Math.Max(1, parse.GetValue(seeds)));
    return 0;
});

var make = new Command("make", "Write the levels' course files into the game's content") { levels };
make.SetAction(parse =>
{
    Measure.Make(LevelList(parse.GetValue(levels)!));
    return 0;
});

// Par is the expert's time plus 5 percent, rounded up to a half second: 41.3 s gives 43.5. The
// catalogue is changed as source text, so rebuild before the next "make", or it writes the old par
// times back.
var update = new Option<bool>("--update") { Description = "Write the par times into the course files and the level catalogue" };
var table = new Command("table", "Ride the shipped levels: par, autopilot time and the novice's retries, as a table") { levels, seeds, update };
table.SetAction(parse =>
{
    Measure.Table(LevelList(parse.GetValue(levels)!), Math.Max(1, parse.GetValue(seeds)), parse.GetValue(update));
    return 0;
});

// Builds the courses afresh instead of reading the files, so a changed design can be tried before
// "make".
var diagnose = new Command("diagnose", "Ride each level's draft with the expert and the novice and name the feature of every crash") { levels, seeds };
diagnose.SetAction(parse =>
{
    Measure.Diagnose(LevelList(parse.GetValue(levels)!), Math.Max(1, parse.GetValue(seeds)));
    return 0;
});

var command = new RootCommand("Makes, rides and measures Kickstand's courses") { ride, lab, choose, make, table, diagnose };
// The handlers return 0 however the rides went, so the exit code does not tell whether a level was
// finished.
return command.Parse(args).Invoke();

static void Report(string what, int seed, RideResult r)
{
    var crashes = string.Join(" ", r.CrashedAt.Select(x => x.ToString("0", CultureInfo.InvariantCulture)));
    Console.WriteLine(FormattableString.Invariant($"{what,-24} seed {seed}  {r.Outcome.Result,-8} {r.Outcome.RaceTime,6:0.0} s  retries {r.Outcome.RetriesUsed}  crashes [{crashes}]{(r.Ended ? "" : "  (did not end)")}"));
}

// Levels come in the order written, repeats included. The list is read as it is consumed, so a bad
// number throws only after the levels before it are done.
static IEnumerable<int> LevelList(string list)
{
    foreach (var part in list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
    {
        var ends = part.Split('-');
        // A single "7" splits into one piece, which is both first and last, so it gives just 7;
        // "3-5" gives 3, 4, 5, and "5-3" gives nothing.
        int from = int.Parse(ends[0], CultureInfo.InvariantCulture), to = int.Parse(ends[^1], CultureInfo.InvariantCulture);
        for (int n = from; n <= to; n++) yield return n;
    }
}
