/*
 * Checks how CourseParser.Parse turns the optional moving and fighting sections of a course's JSON
 * text into typed data. One well-formed course, held as a constant, serves two purposes. It is
 * parsed as it stands and compared with expected values, and it is parsed into an editable JSON
 * tree that a table row spoils in one place before it goes back to text. The refusal must then
 * carry the exact path of the offending field. A separate small course shows that these sections
 * may be left out.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Tests.Riding;

public class CourseMovingPartsParserTests
{
    // Ground from 0 to 100, 6 wide: the track's back edge is at z = 3.
    private const string Good = """
        {
          "name": "Moving parts",
          "par_time": 20,
          "ground": { "depth": 6, "pieces": [ { "flat": 100 } ] },
          "start": 2, "checkpoints": [40], "finish": 90,
          "intro": "parkour",
          "hazards": [
            { "kind": "crate", "at": 30, "y": 3, "move": "bob", "size": 1.5, "period": 3 },
            { "kind": "barrel", "at": 50, "move": "swing", "size": 40, "period": 2.5, "rope": 5 },
            { "kind": "tyres", "at": 60, "move": "spin", "size": 90 }
          ],
          "traffic": [
            { "kind": "tug", "path": [[-20, 12], [60, 12], [80, 20]], "speed": 5 },
            { "kind": "truck", "path": [[0, 8], [30, 8]], "stops": true },
            { "kind": "car", "path": [[10, 9], [70, 9]], "cue": 45 }
          ],
          "props": [ { "kind": "radar", "at": 20, "z": 40, "y": 18 } ],
          "powers": [ { "kind": "sword", "at": 35 } ],
          "enemies": [ { "at": 70, "z": 9 }, { "at": 72, "z": 11 } ],
          "air_strike": 65,
          "throwers": [ { "kind": "rider", "at": 55, "z": 14 } ]
        }
        """;

    /// <summary>
    /// Reads the good course once and samples it, leaning on the entries that omit a field, since
    /// those show what the parser fills in.
    /// </summary>
    [Fact]
    public void A_course_reads_its_moving_hazards_traffic_fighting_and_intro()
    {
        var course = CourseParser.Parse(Good, "moving.json");

        Assert.Equal("parkour", course.Intro);
        Assert.Equal(new[] { HazardMove.Bob, HazardMove.Swing, HazardMove.Spin }, course.Hazards.Select(h => h.Move));
        // The barrel gives no y, so the third value is null rather than 0. The other numbers come
        // straight from the JSON: size 40, period 2.5, rope 5.
        Assert.Equal(new MovingHazard("barrel", 50f, null, HazardMove.Swing, 40f, 2.5f, 5f), course.Hazards[1]);
        // The mode is derived from the optional fields: neither gives Loop, "stops": true gives
        // Stops, and a "cue" gives Cued.
        Assert.Equal(new[] { TrafficMode.Loop, TrafficMode.Stops, TrafficMode.Cued }, course.Traffic.Select(t => t.Mode));
        Assert.Equal(new Vector2(80f, 20f), course.Traffic[0].Path[2]);
        // The truck has no "speed" in the JSON, so this 6 is the parser's default. Changing that
        // default breaks this line.
        Assert.Equal(6f, course.Traffic[1].Speed);
        Assert.Equal(45f, course.Traffic[2].Cue);
        Assert.Equal(2, course.Combat.Enemies.Count);
        Assert.Equal(65f, course.Combat.AirStrike);
        Assert.Equal("rider", course.Combat.Throwers[0].Kind);
        Assert.Equal("sword", course.Powers[0].Kind);
        Assert.Equal(18f, course.Props[0].Y);
    }

    /// <summary>
    /// Missing sections must read as empty lists, and a missing intro or air strike as null, so
    /// callers can loop over hazards and traffic without a null check.
    /// </summary>
    [Fact]
    public void A_course_without_moving_parts_has_none()
    {
        var course = CourseParser.Parse("""{ "name": "x", "par_time": 5, "ground": { "pieces": [ { "flat": 50 } ] }, "start": 1, "checkpoints": [], "finish": 40 }""", "plain.json");

        Assert.Empty(course.Hazards);
        Assert.Empty(course.Traffic);
        Assert.Null(course.Intro);
        Assert.Null(course.Combat.AirStrike);
    }

    /// <summary>
    /// Each row pairs one edit of the good course with the field path the error must name. Paths
    /// count from zero and go as deep as the mistake: a point with one coordinate is refused at
    /// path[1], but a z of 2, in front of the back edge at 3, at path[1][1]. Some rows break a rule
    /// between fields: a bobbing crate may not have a rope, a spinning hazard may not have a
    /// period, and a vehicle that stops may not have a cue.
    /// </summary>
    public static TheoryData<Action<JsonObject>, string> BadFiles => new()
    {
        { c => c["intro"] = "opera", "intro" },
        { c => c["hazards"]![0]!["move"] = "dance", "hazards[0].move" },
        { c => c["hazards"]![0]!["kind"] = "piano", "hazards[0].kind" },
        { c => c["hazards"]![0]!["at"] = 150, "hazards[0].at" },
        { c => c["hazards"]![0]!["size"] = 9, "hazards[0].size" },
        { c => c["hazards"]![0]!["period"] = 0.1, "hazards[0].period" },
        { c => c["hazards"]![0]!.AsObject().Remove("period"), "hazards[0].period" },
        { c => c["hazards"]![0]!["rope"] = 3, "hazards[0].rope" },
        { c => c["hazards"]![1]!["rope"] = 40, "hazards[1].rope" },
        { c => c["hazards"]![2]!["period"] = 2, "hazards[2].period" },
        { c => c["traffic"]![0]!["path"] = new JsonArray(new JsonArray(1, 12)), "traffic[0].path" },
        { c => c["traffic"]![0]!["path"]![1] = new JsonArray(60, 2), "traffic[0].path[1][1]" },
        { c => c["traffic"]![0]!["path"]![1] = new JsonArray(60), "traffic[0].path[1]" },
        { c => c["traffic"]![0]!["path"]![0] = new JsonArray(-90, 12), "traffic[0].path[0][0]" },
        { c => c["traffic"]![0]!["speed"] = 100, "traffic[0].speed" },
        { c => c["traffic"]![0]!["stops"] = true, "traffic[0].path" },
        { c => c["traffic"]![1]!["stops"] = "yes", "traffic[1].stops" },
        { c => c["traffic"]![1]!["cue"] = 20, "traffic[1].cue" },
        { c => c["props"]![0]!["kind"] = "hangar", "props[0].kind" },
        { c => c["props"]![0]!["z"] = -5, "props[0].z" },
        { c => c["powers"]![0]!["kind"] = "shield", "powers[0].kind" },
        { c => c["enemies"]![1]!["z"] = 0, "enemies[1].z" },
        { c => c["enemies"]![1]!["kind"] = "tank", "enemies[1].kind" },
        { c => c["air_strike"] = -1, "air_strike" },
        { c => c["throwers"]![0]!["kind"] = "cannon", "throwers[0].kind" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_moving_part_is_refused_naming_the_file_and_the_field(Action<JsonObject> spoil, string field)
    {
        // A fresh tree is parsed for each row, so one row's edit cannot leak into the next.
        var course = JsonNode.Parse(Good)!.AsObject();
        spoil(course);

        var error = Assert.Throws<CourseFormatException>(() => CourseParser.Parse(course.ToJsonString(), "level_9.json"));
        Assert.Equal(field, error.Field);
    }
}
