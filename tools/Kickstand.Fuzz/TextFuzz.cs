/*
 * Feeds damaged text to the game's course, link and country readers through FuzzRun, and checks
 * what the readers let through. A reader may refuse its input in its own way, but any other
 * exception, including the InvalidDataException thrown here when a result breaks a rule, is
 * counted as escaped. The course methods first set up a headless engine with an empty scene
 * loaded, because building a template creates scene objects. OneCourse replays a single file
 * without mutation.
 */
using System.Text;
using System.Text.RegularExpressions;
using Kickstand.Engine;
using Kickstand.Game.Ads;
using Kickstand.Game.Content;
using Kickstand.Game.Riding;

namespace Kickstand.Fuzz;

/// <summary>Mutated course files, link files and country answers through the game's own readers.</summary>
public static partial class TextFuzz
{
    /// <summary>
    /// Spliced in as raw JSON, so a number can also turn into a string, null, a list or an object.
    /// Among the numbers, 1e39 is beyond the range of a float and 2147483648 is one above the
    /// largest int.
    /// </summary>
    private static readonly string[] Extremes = { "1e39", "-1e39", "1e5", "1e9", "-1e9", "0", "-0", "1e-45", "99999", "-99999", "2147483648", "0.5", "\"x\"", "null", "[]", "{}" };

    /// <summary>
    /// Knows nothing of JSON, so it also matches digits inside strings: a name such as "lap2" can
    /// have its 2 swapped.
    /// </summary>
    [GeneratedRegex(@"-?\d+(\.\d+)?([eE][-+]?\d+)?")]
    private static partial Regex NumberToken();

    /// <summary>Bytes damaged, or one number swapped for an extreme value, or a list entry repeated many times.</summary>
    private static string MutateJson(string seed, int index)
    {
        var random = new Random(HashCode.Combine(21, index));
        switch (random.Next(3))
        {
            case 0:
                return Encoding.UTF8.GetString(Mutator.Mutate(Encoding.UTF8.GetBytes(seed), index, 21));
            case 1:
                var text = seed;
                for (int k = random.Next(1, 4); k > 0; k--)
                {
                    // Searched anew on each pass, because the previous swap moved the positions. A
                    // value just put in can be hit again.
                    var numbers = NumberToken().Matches(text);
                    if (numbers.Count == 0) break;
                    var m = numbers[random.Next(numbers.Count)];
                    text = text[..m.Index] + Extremes[random.Next(Extremes.Length)] + text[(m.Index + m.Length)..];
                }
                return text;
            default:
                // Prefers a list whose first entry is an object, written "[ {", and otherwise
                // takes the first list of any kind.
                int open = seed.IndexOf("[ {", StringComparison.Ordinal) is var o && o >= 0 ? o : seed.IndexOf('[');
                // IndexOf throws on a negative start, so a missing list is searched from 0 and
                // rejected on the next line.
                int close = seed.IndexOf('}', Math.Max(open, 0));
                if (open < 0 || close < 0) return seed;
                // Runs from just after the bracket to the first closing brace, so an entry with a
                // nested object is cut there. With two repeats, "[ {1}, {2} ]" becomes "[ {1},
                // {1}, {1}, {2} ]".
                var entry = seed[(open + 1)..(close + 1)];
                return seed[..(open + 1)] + string.Concat(Enumerable.Repeat(entry + ",", random.Next(1, 2000))) + seed[(open + 1)..];
        }
    }

    public static void Courses(int count)
    {
        var folder = CourseLibrary.DefaultFolder;
        if (!Directory.Exists(folder)) folder = Path.Combine(PictureFuzz.RepositoryRoot(), "src", "Kickstand.Game", "content", "courses");
        // Sorted, so that an index maps to the same file whatever order the folder listing has.
        var seeds = Directory.GetFiles(folder, "*.json").Order().Select(File.ReadAllText).ToArray();
        using var runtime = EngineSetup.Create(headless: true);
        runtime.Scenes.Register("Empty", static () => { });
        runtime.Scenes.LoadNow("Empty");
        var scenery = new AirportScenery();
        // Plain increments are enough, because the single worker waits for one input before it
        // starts the next.
        int built = 0, refused = 0;
        // One at a time: the engine's scene objects belong to one thread.
        new FuzzRun("course files (read, and built when accepted)", workers: 1).Run(count, i => Encoding.UTF8.GetBytes(MutateJson(seeds[i % seeds.Length], i)), bytes =>
        {
            CourseDefinition course;
            try
            {
                // Damaged input must end in a course or a CourseFormatException; anything else
                // counts as an escape.
                course = CourseParser.Parse(Encoding.UTF8.GetString(bytes), "fuzz.json");
            }
            catch (CourseFormatException)
            {
                refused++;
                return;
            }
            // Destroyed at once, or the templates of a long run would pile up in the scene.
            EngineObject.DestroyImmediate(CourseBuilder.BuildTemplate(course, scenery));
            built++;
        });
        Console.WriteLine($"    {built} accepted and built, {refused} refused with file and field");
    }

    /// <summary>Reads and builds one course file, for an input a run kept: prints the verdict and the time.</summary>
    public static void OneCourse(string path)
    {
        using var runtime = EngineSetup.Create(headless: true);
        runtime.Scenes.Register("Empty", static () => { });
        runtime.Scenes.LoadNow("Empty");
        var clock = System.Diagnostics.Stopwatch.StartNew();
        try
        {
            var course = CourseParser.Parse(File.ReadAllText(path), Path.GetFileName(path));
            Console.WriteLine($"read in {clock.Elapsed.TotalMilliseconds:F0} ms");
            CourseBuilder.BuildTemplate(course, new AirportScenery());
            // The clock is not restarted, so this time includes the reading.
            Console.WriteLine($"built in {clock.Elapsed.TotalMilliseconds:F0} ms");
        }
        catch (CourseFormatException ex)
        {
            Console.WriteLine($"refused in {clock.Elapsed.TotalMilliseconds:F0} ms: {ex.Message}");
        }
    }

    public static void Links(int count)
    {
        // Gives the app an id of its own, which the check below needs to tell whether a kept link
        // points back to this game.
        App.Build = new BuildSettings(new Dictionary<string, string> { [BuildSettings.ApplicationIdKey] = "com.kickstand.game" });
        var root = Path.Combine(PictureFuzz.RepositoryRoot(), "src", "Kickstand.Game", "content", "crosspromo");
        var seeds = Directory.GetFiles(root, "*.html", SearchOption.AllDirectories).Order().Select(File.ReadAllText).ToArray();
        new FuzzRun("link files", workers: 4).Run(count, i => Mutator.Mutate(Encoding.UTF8.GetBytes(seeds[i % seeds.Length]), i, 33), bytes =>
        {
            var text = Encoding.UTF8.GetString(bytes);
            // The same text is split in both ways, so each splitter and the checks behind it see
            // every input.
            foreach (var entry in PromoText.SplitEntries(text).Concat(PromoText.SplitOnCommas(text)))
            {
                if (PromoText.WebLinkOrNull(entry, "fuzz") is { } link)
                {
                    // A kept link must be within the length limit, free of outer blanks, a web
                    // address and not a link to this game. A refused entry is null and passes.
                    bool sound = link.Length <= PromoText.MaxLinkLength && link == link.Trim() && App.IsWebAddress(link, out _)
                        && PromoText.ApplicationIdOf(link) != App.ApplicationId;
                    if (!sound) throw new InvalidDataException($"kept a link it should refuse: {link}");
                }
                // Checked for each entry, also when its link was refused.
                if (PromoText.DisplayNameOf(entry).Any(char.IsControl)) throw new InvalidDataException("a name kept a control character");
            }
        });
    }

    public static void Countries(int count)
    {
        // Two answers with a country and one failure answer that has none.
        string[] seeds =
        {
            "{\"countryCode\":\"NL\",\"country\":\"Netherlands\",\"city\":\"Amsterdam\"}",
            "{\"countryCode\":\"CI\",\"country\":\"Côte d'Ivoire\"}",
            "{\"status\":\"fail\",\"message\":\"reserved range\"}",
        };
        new FuzzRun("country answers", workers: 4).Run(count, i => Mutator.Mutate(Encoding.UTF8.GetBytes(seeds[i % seeds.Length]), i, 44), bytes =>
        {
            // No country is a valid outcome. One that is returned may hold only letters, spaces
            // and hyphens, so "Côte d'Ivoire" must not come back with its apostrophe.
            if (PromoText.CountryOf(Encoding.UTF8.GetString(bytes)) is { } country
                && (country.Length > PromoText.MaxCountryLength || !country.All(c => char.IsLetter(c) || c is ' ' or '-')))
                throw new InvalidDataException($"kept a country that is no name: {country}");
        });
    }
}
