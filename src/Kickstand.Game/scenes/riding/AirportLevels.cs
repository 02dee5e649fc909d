using Kickstand.Engine;
using Kickstand.Game.Content;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Scenes;

/// <summary>The course templates of the airport, entry N for level N (entry 0 is reached only by a random pick).</summary>
public static class AirportLevels
{
    private static SceneObject?[]? _shipped;

    /// <summary>
    /// The shipped courses are built once per process, as the bike templates are: the level starter places copies
    /// and never changes them, so a restart rebuilds nothing. Another folder is read afresh.
    /// </summary>
    public static SceneObject?[] Templates(string? folder = null)
        => folder is null ? _shipped ??= Build(null) : Build(folder);

    private static SceneObject?[] Build(string? folder)
    {
        var scenery = new AirportScenery();
        return CourseLibrary.LoadAll(folder).Select(course => (SceneObject?)CourseBuilder.BuildTemplate(course, scenery)).ToArray();
    }
}
