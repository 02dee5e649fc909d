/*
 * Guards course building against scenery meshes that stretch over a whole course. Course writes a
 * JSON course out of repeated ground and parses it, and WidestRenderer builds it in one area's
 * scenery, places a copy and measures the widest renderer along X. The theory compares two repeats
 * with six in four areas, so a mesh spanning the course would show up as a large difference.
 */
using Kickstand.Engine;
using Kickstand.Game.Content;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Tests.Riding;

public sealed class SceneryLengthTests : GameFixture
{
    private static CourseDefinition Course(int repeats)
    {
        var pieces = string.Join(", ", Enumerable.Repeat("""{ "flat": 60 }, { "ramp": 5, "rise": 1 }, { "gap": 6, "rise": -1 }, { "slope": 30, "rise": 2 }, { "flat": 20 }, { "slope": 30, "rise": -2 }""", repeats));
        // One repeat is 60 + 5 + 6 + 30 + 20 + 30 = 151 m long and its rises cancel out, so two
        // repeats give 302 m and six give 906 m. Change this number together with the pieces, as
        // the finish and the tree are placed from it.
        float length = repeats * 151f;
        return CourseParser.Parse($$"""
            {
              "name": "Length test", "par_time": 60,
              "ground": { "start_height": 0, "depth": 8, "pieces": [ {{pieces}} ] },
              "start": 3, "checkpoints": [], "finish": {{length - 10f}}, "obstacles": [],
              "decorations": [ { "kind": "hangar", "at": 40, "z": 30 }, { "kind": "tree", "at": {{length - 40f}}, "z": 20 } ]
            }
            """, "length_test.json");
    }

    private static float WidestRenderer(CourseDefinition course, CourseArea area)
    {
        var template = CourseBuilder.BuildTemplate(course, AreaSceneries.For(area));
        var placed = EngineObject.Instantiate(template, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        return placed.GetComponentsInChildren<MeshRenderer>().Max(r => r.Bounds.Size.X);
    }

    [Theory]
    [InlineData(CourseArea.Airport)]
    [InlineData(CourseArea.Jungle)]
    [InlineData(CourseArea.Water)]
    [InlineData(CourseArea.Sky)]
    public void No_piece_of_scenery_grows_with_the_course_so_a_long_one_culls_as_well_as_a_short_one(CourseArea area)
    {
        float shortCourse = WidestRenderer(Course(2), area);
        float longCourse = WidestRenderer(Course(6), area);

        // Batches of props fall a few metres differently on the two; a whole-course mesh would be hundreds of metres wider.
        Assert.True(longCourse <= shortCourse + 10f, $"{area}: the widest renderer of a three times longer course is {longCourse:F0} m, of the short one {shortCourse:F0} m");
    }
}
