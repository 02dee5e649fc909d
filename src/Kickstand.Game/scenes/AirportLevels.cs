using Kickstand.Engine;
using Kickstand.Game.Content;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Scenes;

/// <summary>The course templates of the airport, entry N for level N (entry 0 is reached only by a random pick).</summary>
public static class AirportLevels
{
    public static SceneObject[] Templates(string? folder = null)
    {
        var scenery = new AirportScenery();
        return CourseLibrary.LoadAll(folder).Select(course => CourseBuilder.BuildTemplate(course, scenery)).ToArray();
    }

    /// <summary>The entry for a level number; a number outside the list picks one at random.</summary>
    public static int IndexFor(int level, int count) => level >= 0 && level < count ? level : GameRandom.Range(0, count);
}
