/*
 * Checks what the game rides when a course file is broken or its course cannot be built. Each test
 * ships chosen level files into a temporary folder of its own, loads from there and then looks at
 * the course it got and at the log. CourseLibrary.Load covers files that do not parse;
 * CourseTemplates covers a course that parses but fails during building, which FailingScenery
 * brings about. The constructor starts collecting log lines before any load, and Dispose stops
 * that and deletes the folder.
 */
using Kickstand.Engine;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Tests.Riding;

public sealed class CourseLibraryTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("courses").FullName;
    private readonly List<string> _log = new();
    /// <summary>
    /// Kept in a field so that Dispose removes the very delegate that was added; a second lambda
    /// with the same body would not be equal to it.
    /// </summary>
    private readonly Action<LogLevel, string> _listener;

    public CourseLibraryTests()
    {
        _listener = (_, line) => _log.Add(line);
        Log.AddListener(_listener);
    }

    public void Dispose()
    {
        Log.RemoveListener(_listener);
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The name comes from CourseLibrary.FileName, the same rule the library's files go by, so a
    /// course written here is found under its level number.
    /// </summary>
    private void Ship(int level, string text) => File.WriteAllText(Path.Combine(_folder, CourseLibrary.FileName(level)), text);

    private static string Shipped(int level) => File.ReadAllText(Path.Combine(CourseLibrary.DefaultFolder, CourseLibrary.FileName(level)));

    [Fact]
    public void A_broken_course_is_logged_by_file_and_field_and_level_one_is_ridden_instead()
    {
        Ship(1, Shipped(1));
        // Misspelling the key leaves valid JSON with an unknown field, so the log has to name the
        // field and not just a syntax error.
        Ship(3, Shipped(3).Replace("\"finish\"", "\"finnish\""));

        var course = CourseLibrary.Load(3, _folder);

        Assert.Equal(CourseParser.ParseFile(Path.Combine(_folder, "level_1.json")).Name, course.Name);
        Assert.Contains(_log, line => line.Contains("level_3.json: finnish"));
    }

    [Fact]
    public void Without_any_usable_file_the_built_in_course_stands_in()
    {
        // Level 1 is unreadable and level 4 does not exist, so both the asked-for course and its
        // fallback fail, and each must leave its own log line.
        Ship(1, "{ not a course");

        var course = CourseLibrary.Load(4, _folder);

        Assert.Same(CourseLibrary.BuiltIn, course);
        Assert.Contains(_log, line => line.Contains("level_4.json"));
        Assert.Contains(_log, line => line.Contains("level_1.json"));
        // The stand-in must itself be a course the bike can ride to the end.
        Assert.True(CourseLibrary.BuiltIn.Finish < new CourseProfile(CourseLibrary.BuiltIn.Ground).Length);
    }

    /// <summary>The airport's dressing, except that it throws on the ground of one course.</summary>
    private sealed class FailingScenery(string failingCourse) : ICourseScenery
    {
        private readonly Kickstand.Game.Content.AirportScenery _real = new();

        public CourseArea Area => _real.Area;

        public void DressGround(SceneObject ground, CourseSite site, GroundStretch stretch)
        {
            // The failure goes by course name, so the same scenery still dresses level 1, which
            // the fallback needs.
            if (site.Course.Name == failingCourse) throw new InvalidOperationException("no ground for this one");
            _real.DressGround(ground, site, stretch);
        }

        public System.Numerics.Vector3 DressObstacle(SceneObject obstacle, string kind) => _real.DressObstacle(obstacle, kind);
        public void DressStart(SceneObject start, CourseSite site) => _real.DressStart(start, site);
        public void DressCheckpoint(SceneObject checkpoint, int number, CourseSite site) => _real.DressCheckpoint(checkpoint, number, site);
        public void DressFinish(SceneObject finish, CourseSite site) => _real.DressFinish(finish, site);
        public void AddDecorations(SceneObject parent, IReadOnlyList<PlacedThing> things, CourseSite site) => _real.AddDecorations(parent, things, site);
        public void AddSurroundings(SceneObject parent, CourseSite site) => _real.AddSurroundings(parent, site);
    }

    [Fact]
    public void A_course_that_fails_to_build_is_logged_by_file_and_rides_level_one_while_the_others_are_untouched()
    {
        // Good copies of levels 0 to 4 are shipped, so the only thing that can go wrong is the
        // building of level 3.
        for (int level = 0; level <= 4; level++) Ship(level, Shipped(level));
        var third = CourseParser.ParseFile(Path.Combine(_folder, "level_3.json"));
        using var runtime = EngineSetup.Create(headless: true);
        runtime.Scenes.Register("Empty", static () => { });
        runtime.Scenes.LoadNow("Empty");

        var templates = new Kickstand.Game.Scenes.CourseTemplates(_folder, _ => new FailingScenery(third.Name));

        var first = CourseParser.ParseFile(Path.Combine(_folder, "level_1.json"));
        // The failed level shares level 1's template object itself rather than a second build of
        // it.
        Assert.Same(templates[1], templates[3]);
        Assert.Equal($"Course {first.Name}", templates[3]!.Name);
        // Levels 0, 2 and 4 must not be level 1's template, which shows that the failure did not
        // spread to them.
        Assert.All(new[] { 0, 2, 4 }, level => Assert.NotSame(templates[1], templates[level]));
        Assert.Contains(_log, line => line.Contains("level_3.json") && line.Contains("no ground for this one"));
    }
}
