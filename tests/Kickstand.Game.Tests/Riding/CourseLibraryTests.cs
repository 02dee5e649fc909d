using Kickstand.Engine;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Tests.Riding;

public sealed class CourseLibraryTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("courses").FullName;
    private readonly List<string> _log = new();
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

    private void Ship(int level, string text) => File.WriteAllText(Path.Combine(_folder, CourseLibrary.FileName(level)), text);

    private static string Shipped(int level) => File.ReadAllText(Path.Combine(CourseLibrary.DefaultFolder, CourseLibrary.FileName(level)));

    [Fact]
    public void A_broken_course_is_logged_by_file_and_field_and_level_one_is_ridden_instead()
    {
        Ship(1, Shipped(1));
        Ship(3, Shipped(3).Replace("\"finish\"", "\"finnish\""));

        var course = CourseLibrary.Load(3, _folder);

        Assert.Equal(CourseParser.ParseFile(Path.Combine(_folder, "level_1.json")).Name, course.Name);
        Assert.Contains(_log, line => line.Contains("level_3.json: finnish"));
    }

    [Fact]
    public void Without_any_usable_file_the_built_in_course_stands_in()
    {
        Ship(1, "{ not a course");

        var course = CourseLibrary.Load(4, _folder);

        Assert.Same(CourseLibrary.BuiltIn, course);
        Assert.Contains(_log, line => line.Contains("level_4.json"));
        Assert.Contains(_log, line => line.Contains("level_1.json"));
        // The stand-in must itself be a course the bike can ride to the end.
        Assert.True(CourseLibrary.BuiltIn.Finish < new CourseProfile(CourseLibrary.BuiltIn.Ground).Length);
    }
}
