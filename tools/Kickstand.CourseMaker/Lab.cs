/*
 * Measures how rideable a feature is by building a small course around each size of it and letting
 * the probe riders ride it. Family yields names paired with build functions, and Run takes its
 * share of them, lays each on a fresh draft, passes it through CourseWriter and CourseParser, and
 * rides the parsed course in Trials. The riding therefore meets the same rounded numbers a course
 * file would hold. Each variant ends as one console line, with several rides for the novice and a
 * single one for each other probe.
 */
using System.Globalization;
using Kickstand.Game.Riding;

namespace Kickstand.CourseMaker;

/// <summary>
/// Tries one feature at a time over a range of sizes with every probe rider, to find the sizes where a skill is
/// needed and the novice still gets through: the numbers the mission designs and the generator use.
/// </summary>
internal static class Lab
{
    /// <summary>
    /// Variants are made lazily and in a fixed order, which Run relies on to number them. An
    /// unknown family name yields nothing, so Run then prints nothing.
    /// </summary>
    public static IEnumerable<(string Name, Func<CourseDraft, CourseDraft> Build)> Family(string family)
    {
        switch (family)
        {
            case "lessons":
                yield return ("lean forward lesson", c => c.LeanForwardLesson());
                foreach (float rise in new[] { 2.6f, 3.2f })
                    foreach (float gap in new[] { 12f, 16f })
                        yield return ($"tall kicker r{rise} g{gap}", c => c.TallKicker(rise, gap));
                for (int v = 0; v < Features.BrakeVariants; v++)
                {
                    // A for loop shares one v among its lambdas, so each builder needs its own
                    // copy; a builder called after the loop would otherwise index past the last
                    // brake size. The foreach variables are new on each turn and need no copy.
                    int variant = v;
                    yield return ($"brake {v}", c => c.BrakeDrop(variant));
                }
                foreach (float d in new[] { 3f, 5f })
                    yield return ($"lean back d{d}", c => c.LeanBackDrop(d, 10f, 2f));
                break;
            case "forward":
                // Each size is met after a short straight, an obstacle hop and rollers, to show
                // whether what comes before changes the landing. That makes 2 x 3 x 2 x 3 x 3
                // sizes times three approaches, 324 variants.
                foreach (float rise in new[] { 3.0f, 3.2f })
                    foreach (float trench in new[] { 11f, 12f, 13f })
                        foreach (float pad in new[] { 6f, 8f })
                            foreach (float gap in new[] { 4f, 6f, 8f })
                                foreach (float up in new[] { 0f, 0.5f, 1f })
                                    foreach (var (approach, lead) in new (string, Func<CourseDraft, CourseDraft>)[] { ("a", c => c.Flat(18f)), ("b", c => c.ObstacleHop(1.5f, [("crate", 5f)])), ("c", c => c.Rollers(4, 0.5f)) })
                                        yield return ($"fwd r{rise} t{trench} p{pad} g{gap} u{up} {approach}", c => lead(c).Flat(44f)
                                            .Piece(GroundPieceKind.Ramp, 4f, rise).Piece(GroundPieceKind.Gap, trench, 0f).Piece(GroundPieceKind.Flat, pad).Piece(GroundPieceKind.Gap, gap, up).Landing(18f));
                break;
            case "landing":
                // The ground after the gap slopes down here, where TallKicker lands on the level.
                foreach (float rise in new[] { 2.6f, 3.2f })
                    foreach (float gap in new[] { 12f, 16f, 20f })
                        foreach (float length in new[] { 8f, 12f })
                            foreach (float down in new[] { 3f, 5f })
                                yield return ($"land r{rise} g{gap} l{length} d{down}", c => c.Flat(44f)
                                    .Piece(GroundPieceKind.Ramp, 4f, rise).Piece(GroundPieceKind.Gap, gap, 0.5f).Piece(GroundPieceKind.Slope, length, -down));
                break;
            case "brake":
                // The pieces are laid directly, without BrakeDrop, so sizes outside its table can
                // be tried; the run-out that Write adds is the ground after the second gap.
                foreach (float gap in new[] { 4f, 6f, 8f })
                    foreach (float drop in new[] { 3.5f, 5f })
                        foreach (float pad in new[] { 6f, 7f, 8f })
                            foreach (float gap2 in new[] { 6f, 8f, 10f })
                                foreach (float rise2 in new[] { -1.5f, -0.3f })
                                    yield return ($"brk g{gap} d{drop} p{pad} g{gap2} r{rise2}", c => c.Flat(CourseDraft.RunUp)
                                        .Piece(GroundPieceKind.Gap, gap, -drop).Piece(GroundPieceKind.Flat, pad).Piece(GroundPieceKind.Gap, gap2, rise2));
                break;
            case "hop":
                foreach (float r in new[] { 0.8f, 1.2f, 1.6f, 2f })
                    foreach (float g in new[] { 6f, 9f, 12f, 15f })
                        yield return ($"hop r{r} g{g}", c => c.Hop(r, g));
                break;
            case "obstacle":
                foreach (float r in new[] { 0.8f, 1.1f, 1.5f })
                    foreach (float after in new[] { 3f, 6f, 10f, 14f })
                        yield return ($"obst r{r} a{after}", c => c.ObstacleHop(r, [("crate", after), ("crate", after + 1f)]));
                break;
            case "stepup":
                foreach (float r in new[] { 1.2f, 1.8f, 2.4f })
                    foreach (float g in new[] { 5f, 8f, 11f })
                        foreach (float up in new[] { 0.5f, 1.2f })
                            yield return ($"stepup r{r} g{g} up{up}", c => c.StepUp(r, g, up));
                break;
        }
    }

    /// <summary>Rides each variant of the family and prints a line per variant: the probes' results and the novice's retries over the seeds.</summary>
    public static void Run(string family, int part, int parts, int seeds, string? folder = null)
    {
        int i = 0;
        foreach (var (name, build) in Family(family))
        {
            // The counter advances for skipped variants too, so runs with the same parts and a
            // different part, from 0 to parts - 1, share a family without overlap. With 4 parts,
            // part 1 takes variants 1, 5, 9 and so on.
            if (i++ % parts != part) continue;
            // The cruise puts the feature's own run-up at 30 m and its checkpoint place at 33 m,
            // inside the 36 m that the writer refuses. Only the forward family, with its longer
            // approach, gets a checkpoint.
            var draft = new CourseDraft("Lab", CourseArea.Airport, 10f).Cruise(30f);
            // The returned draft can be ignored, since the features change the one they are given.
            build(draft);
            string text = CourseWriter.Write(draft, 20f, name);
            // The folder must already exist. A variant called "hop r2 g9" is saved as
            // hop_r2_g9.json.
            if (folder is not null) File.WriteAllText(Path.Combine(folder, name.Replace(' ', '_') + ".json"), text);
            var course = CourseParser.Parse(text, name);
            var cells = new List<string>();
            foreach (var (rider, skill) in Riders.Probes)
            {
                if (rider == "novice")
                {
                    // The novice rides once per seed, from 2000 upwards, so a repeated run uses
                    // the same seeds and variants can be compared.
                    var rides = Enumerable.Range(0, seeds).Select(s => Trials.Course(course, skill, 2000 + s)).ToList();
                    int done = rides.Count(r => r.Finished);
                    // The average counts finished rides only: three finishes out of four with 0, 1
                    // and 1 retries print as "novice 3/4 r0.7". When none finishes, the 9 stands
                    // in, as Average would throw on an empty sequence.
                    cells.Add(string.Create(CultureInfo.InvariantCulture, $"novice {done}/{seeds} r{rides.Where(r => r.Finished).Select(r => r.Outcome.RetriesUsed).DefaultIfEmpty(9).Average():0.0}"));
                    continue;
                }
                // The other probes show the retries of their one ride, or X if they did not
                // finish.
                var result = Trials.Course(course, skill, 2000);
                cells.Add($"{rider} {(result.Finished ? result.Outcome.RetriesUsed.ToString(CultureInfo.InvariantCulture) : "X")}");
            }
            Console.WriteLine($"{name,-26} {string.Join("  ", cells)}");
        }
    }
}
