/*
 * Checks CourseParser on the basic course format, and the ground line that CourseProfile builds
 * from a parsed course. The good course is compared with heights worked out by hand. The refusal
 * tests spoil a copy of it, feed in broken text, or pad it past the size limit, and each expects a
 * CourseFormatException whose Field says where the trouble is.
 */
using System.Text.Json.Nodes;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Tests.Riding;

public class CourseParserTests
{
    /// <summary>
    /// The pieces are laid end to end from x = 0 and height 1: flat to 20, ramp to 25 (height 3),
    /// gap to 31 (height 1), bumps to 41, slope to 51 (height 0), flat to 71. The expected numbers
    /// below follow from this, so a change to one piece shifts those after it. The comment and the
    /// trailing comma are deliberate parts of the text: the parser has to accept both.
    /// </summary>
    private const string Good = """
        {
          // a small course: flat, a kicker over a gap, bumps, an eased slope down
          "name": "Test run",
          "par_time": 20,
          "ground": {
            "start_height": 1,
            "depth": 6,
            "pieces": [
              { "flat": 20 },
              { "ramp": 5, "rise": 2 },
              { "gap": 6, "rise": -2 },
              { "bumps": 10, "count": 2, "height": 0.5 },
              { "slope": 10, "rise": -1 },
              { "flat": 20 },
            ]
          },
          "start": 2,
          "checkpoints": [15, 40],
          "finish": 60,
          "obstacles": [ { "kind": "crate", "at": 50 } ],
          "decorations": [ { "kind": "tree", "at": 10, "z": 12, "scale": 2 } ]
        }
        """;

    [Fact]
    public void A_good_file_gives_its_course_and_ground_line()
    {
        var course = CourseParser.Parse(Good, "test.json");
        Assert.Equal("Test run", course.Name);
        Assert.Equal(new[] { 15f, 40f }, course.Checkpoints);
        Assert.Equal("crate", course.Obstacles[0].Kind);
        Assert.Equal(12f, course.Decorations[0].Z);

        var profile = new CourseProfile(course.Ground);
        // 20 + 5 + 6 + 10 + 10 + 20 = 71; the gap counts toward the length.
        Assert.Equal(71f, profile.Length);
        Assert.Equal(1f, profile.HeightAt(10f));
        Assert.Equal(2f, profile.HeightAt(22.5f)!.Value, 3);     // half way up the kicker
        Assert.Null(profile.HeightAt(28f));                       // over the gap
        Assert.Equal(1f, profile.HeightAt(31f)!.Value, 3);       // landing, between two humps
        // Two bumps share 10 units, so each is 5 long and the first peaks 2.5 past x = 31, at 1 +
        // 0.5.
        Assert.Equal(1.5f, profile.HeightAt(33.5f)!.Value, 3);   // top of the first hump
        Assert.Equal(0f, profile.HeightAt(60f)!.Value, 3);       // after the slope down
        var gap = Assert.Single(profile.Gaps);
        // The gap runs from x = 25 to 31, leaving at height 3 and landing at height 1.
        Assert.Equal(new CourseGap(25f, 31f, 3f, 1f), gap);
        // One gap splits the ground into two runs, 0 to 25 and 31 to 71.
        Assert.Equal(2, profile.Runs.Count);
        // Pairs each sample with its right-hand neighbour. The small allowance covers float
        // rounding in the subtraction.
        Assert.All(profile.Runs, run => Assert.All(run.Zip(run.Skip(1)), p => Assert.True(p.Second.X - p.First.X <= CourseProfile.SampleSpacing + 1e-4f)));
    }

    /// <summary>
    /// Each row makes one edit and names the field that must be blamed. Several depend on the
    /// layout of the good course: a start at 28 is over the gap, a second checkpoint at 10 comes
    /// before the first at 15, and a finish at 500 is past the end at 71. Size decides the path
    /// too: a flat of 1e9 is refused at the number itself, while 1e5 is refused at the piece that
    /// holds it.
    /// </summary>
    public static TheoryData<Action<JsonObject>, string> BadFiles => new()
    {
        { c => c.Remove("name"), "name" },
        { c => c["par_time"] = "fast", "par_time" },
        { c => c["ground"]!["pieces"]![1]!["rise"] = null, "ground.pieces[1].rise" },
        { c => c["ground"]!["pieces"]![1]!["rise"] = 50, "ground.pieces[1].rise" },
        { c => c["ground"]!["pieces"]![3]!["count"] = 1.5, "ground.pieces[3].count" },
        { c => c["ground"]!["pieces"]![0] = new JsonObject { ["flat"] = 5, ["slope"] = 5 }, "ground.pieces[0]" },
        { c => c["ground"]!["pieces"]![0] = new JsonObject { ["gap"] = 5 }, "ground.pieces[0]" },
        { c => c["ground"]!["pieces"] = new JsonArray(), "ground.pieces" },
        { c => c["ground"]!["colour"] = "green", "ground.colour" },
        { c => c["start"] = 28, "start" },
        { c => c["checkpoints"]![1] = 10, "checkpoints[1]" },
        { c => c["finish"] = 500, "finish" },
        { c => c["obstacles"]![0]!["kind"] = "piano", "obstacles[0].kind" },
        { c => c["decorations"]![0]!["scale"] = 0, "decorations[0].scale" },
        { c => c["decorations"]![0]!["z"] = -3.5, "decorations[0].z" },
        // Numbers and counts beyond what any course means: each would cost the scene seconds or gigabytes.
        { c => c["ground"]!["pieces"]![4]!["rise"] = 1e39, "ground.pieces[4].rise" },
        { c => c["ground"]!["pieces"]![0]!["flat"] = 1e5, "ground.pieces[0]" },
        { c => c["ground"]!["pieces"]![0]!["flat"] = 1e9, "ground.pieces[0].flat" },
        { c => c["ground"]!["pieces"]![4]!["rise"] = -3000, "ground.pieces[4]" },
        { c => c["ground"]!["start_height"] = 1e5, "ground.start_height" },
        { c => c["ground"]!["pieces"]![3]!["count"] = 11, "ground.pieces[3].count" },
        { c => c["ground"]!["pieces"]![3]!["height"] = 1e5, "ground.pieces[3].height" },
        { c => c["obstacles"] = new JsonArray(Enumerable.Range(0, 100_000).Select(_ => (JsonNode)new JsonObject { ["kind"] = "crate", ["at"] = 50 }).ToArray()), "obstacles" },
        { c => c["decorations"]![0]!["rotation"] = -1e6, "decorations[0].rotation" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_refused_naming_the_file_and_the_field(Action<JsonObject> spoil, string field)
    {
        // JsonNode.Parse rejects comments and trailing commas by default, so both must be allowed
        // here to load the good text. ToJsonString writes neither back, so the spoiled text is
        // strict JSON and the edit is its only fault.
        var course = JsonNode.Parse(Good, documentOptions: new() { CommentHandling = System.Text.Json.JsonCommentHandling.Skip, AllowTrailingCommas = true })!.AsObject();
        spoil(course);
        var error = Assert.Throws<CourseFormatException>(() => CourseParser.Parse(course.ToJsonString(), "level_9.json"));
        Assert.Equal("level_9.json", error.File);
        Assert.Equal(field, error.Field);
        // The message must open with file and field, so that someone editing a course can find the
        // mistake from the text alone.
        Assert.StartsWith($"level_9.json: {field}: ", error.Message);
    }

    [Fact]
    public void Text_that_is_not_json_is_refused_with_its_line()
    {
        // The stray word is on the third line counting from 1, which is how the error must report
        // it.
        var error = Assert.Throws<CourseFormatException>(() => CourseParser.Parse("{\n  \"name\": \"x\",\n  oops\n}", "broken.json"));
        Assert.Contains("line 3", error.Field);
    }

    [Fact]
    public void A_file_larger_than_any_course_is_refused_before_it_is_read()
    {
        var path = Path.Combine(Path.GetTempPath(), $"kickstand-huge-{Environment.ProcessId}.json");
        // Trailing spaces keep the JSON valid, so only the length can cause the refusal. The text
        // exceeds the limit by the length of the good course.
        File.WriteAllText(path, Good + new string(' ', CourseLimits.MostFileBytes));
        try
        {
            var error = Assert.Throws<CourseFormatException>(() => CourseParser.ParseFile(path));
            // The size belongs to no field, so the error carries this fixed marker instead.
            Assert.Equal("(file)", error.Field);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
