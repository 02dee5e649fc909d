using Kickstand.Engine;

namespace Kickstand.Game.Riding;

/// <summary>
/// The shipped course files, one per level ("level_1.json" …) in content/courses next to the game. A file that
/// cannot be used is logged with its file and field, and level 1's course is ridden instead; should that one fail
/// too, a plain built-in course stands in, so a player is never left without a level.
/// </summary>
public static class CourseLibrary
{
    /// <summary>One course per level of the catalogue; entry 0 is the course the random choice may also reach.</summary>
    public const int LevelCount = LevelCatalogue.Count;

    public const int FallbackLevel = 1;

    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content", "courses");

    public static string FileName(int level) => $"level_{level}.json";

    /// <summary>The course of <paramref name="level"/>, or level 1's when that file cannot be used.</summary>
    public static CourseDefinition Load(int level, string? folder = null)
    {
        folder ??= DefaultFolder;
        if (TryLoad(Path.Combine(folder, FileName(level)), out var course)) return course;
        if (level != FallbackLevel && TryLoad(Path.Combine(folder, FileName(FallbackLevel)), out course))
        {
            Log.Warn($"Level {level} is ridden on the course of level {FallbackLevel}");
            return course;
        }
        Log.Warn($"Level {level} is ridden on the built-in course");
        return BuiltIn;
    }

    /// <summary>Every level's course, entry N for level N, from 0 to <see cref="LevelCount"/>.</summary>
    public static CourseDefinition[] LoadAll(string? folder = null)
    {
        var courses = new CourseDefinition[LevelCount + 1];
        for (int level = 0; level <= LevelCount; level++) courses[level] = Load(level, folder);
        return courses;
    }

    /// <summary>The course's template, or null with a log line naming its file when it cannot be built.</summary>
    public static SceneObject? TryBuild(CourseDefinition course, ICourseScenery scenery)
    {
        try
        {
            return CourseBuilder.BuildTemplate(course, scenery);
        }
        catch (Exception ex)
        {
            Log.Error($"Course {course.Source} could not be built: {ex.GetType().Name}: {ex.Message}");
            return null;
        }
    }

    private static bool TryLoad(string path, out CourseDefinition course)
    {
        try
        {
            course = CourseParser.ParseFile(path);
            return true;
        }
        catch (CourseFormatException ex)
        {
            Log.Error($"Course file refused: {ex.Message}");
            course = null!;
            return false;
        }
    }

    /// <summary>A short flat run with two checkpoints: only ever seen when the shipped files are damaged.</summary>
    public static CourseDefinition BuiltIn { get; } = new()
    {
        Name = "Practice strip",
        Source = "(built in)",
        ParTime = 20f,
        Ground = new GroundDefinition { StartHeight = 0f, Depth = 8f, Pieces = [new GroundPiece(GroundPieceKind.Flat, 200f)] },
        Start = 5f,
        Checkpoints = [60f, 120f],
        Finish = 185f,
        Obstacles = [],
        Decorations = [],
    };
}
