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
    private readonly SceneObject?[] _built = new SceneObject?[LevelCatalogue.Count + 1];

    /// <param name="folder">Where the course files are; null for the shipped ones.</param>
    public CourseTemplates(string? folder = null) => _folder = folder;

    /// <summary>The shipped courses, shared by every riding scene of the process.</summary>
    public static CourseTemplates Shipped { get; } = new();

    public int Count => _built.Length;

    public SceneObject? this[int level] => _built[level] ??= Build(level);

    /// <summary>Level 0, outside the catalogue, is the airport's.</summary>
    public static CourseArea AreaOf(int level) => LevelCatalogue.Contains(level) ? LevelCatalogue.AreaOf(level) : CourseArea.Airport;

    private SceneObject Build(int level) => CourseBuilder.BuildTemplate(CourseLibrary.Load(level, _folder), AreaSceneries.For(AreaOf(level)));

    public IEnumerator<SceneObject?> GetEnumerator()
    {
        for (int level = 0; level < Count; level++) yield return this[level];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
