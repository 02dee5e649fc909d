using Kickstand.Engine;
using Kickstand.Game.Content;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Scenes;

/// <summary>The course templates of the airport, entry N for level N (entry 0 is reached only by a random pick).</summary>
public static class AirportLevels
{
    public static SceneObject?[] Templates(string? folder = null)
    {
        var scenery = new AirportScenery();
        return CourseLibrary.LoadAll(folder).Select(course => (SceneObject?)CourseBuilder.BuildTemplate(course, scenery)).ToArray();
    }
}
