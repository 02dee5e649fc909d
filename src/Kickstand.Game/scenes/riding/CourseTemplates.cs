using System.Collections;
using Kickstand.Engine;
using Kickstand.Game.Content;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Scenes;

/// <summary>
/// The course template of every level, entry N for level N (entry 0 is reached only by a random pick), each in
/// its area's look. A template is built the first time its level is placed and kept for the process, as the bike
/// templates are: the level starter places copies and never changes them, so a restart rebuilds nothing, and a
/// scene never waits for the courses it does not ride.
/// </summary>
public sealed class CourseTemplates : IReadOnlyList<SceneObject?>
{
    private readonly string? _folder;
    private readonly Func<CourseArea, ICourseScenery> _sceneryOf;
    private readonly SceneObject?[] _built = new SceneObject?[LevelCatalogue.Count + 1];
    private readonly CourseDefinition?[] _read = new CourseDefinition?[LevelCatalogue.Count + 1];

    /// <param name="folder">Where the course files are; null for the shipped ones.</param>
    /// <param name="sceneryOf">The dressing of each area; the areas' own unless told.</param>
    public CourseTemplates(string? folder = null, Func<CourseArea, ICourseScenery>? sceneryOf = null)
    {
        _folder = folder;
        _sceneryOf = sceneryOf ?? AreaSceneries.For;
    }

    /// <summary>The shipped courses, shared by every riding scene of the process.</summary>
    public static CourseTemplates Shipped { get; } = new();

    public int Count => _built.Length;

    public SceneObject? this[int level] => _built[level] ??= Build(level);

    /// <summary>Reads a level's course file ahead of building it, so that a load can do the two in different frames.</summary>
    public void Read(int level)
    {
        if (_built[level] is null) _read[level] ??= CourseLibrary.Load(level, _folder);
    }

    /// <summary>Level 0, outside the catalogue, is the airport's.</summary>
    public static CourseArea AreaOf(int level) => LevelCatalogue.Contains(level) ? LevelCatalogue.AreaOf(level) : CourseArea.Airport;

    /// <summary>Each course is read and built on its own: one that fails to build rides level 1's course, or the built-in one.</summary>
    private SceneObject Build(int level)
    {
        var scenery = _sceneryOf(AreaOf(level));
        var course = _read[level] ?? CourseLibrary.Load(level, _folder);
        _read[level] = null;
        if (CourseLibrary.TryBuild(course, scenery) is { } built) return built;
        var fallback = (level != CourseLibrary.FallbackLevel ? this[CourseLibrary.FallbackLevel] : null)
                       ?? CourseBuilder.BuildTemplate(CourseLibrary.BuiltIn, scenery);
        Log.Warn($"Level {level} is ridden on {fallback.Name}");
        return fallback;
    }

    public IEnumerator<SceneObject?> GetEnumerator()
    {
        for (int level = 0; level < Count; level++) yield return this[level];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
