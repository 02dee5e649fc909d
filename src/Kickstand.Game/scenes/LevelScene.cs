using Kickstand.Engine;
using Kickstand.Game.Level;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Scenes;

/// <summary>
/// The level scenes of the tweened menu, one per level, named as its level buttons are ("AirportLevel_1",
/// "ForestLevel_7", "WaterLevel_13", "SkyLevel_19" …): each rides its own level's course, whatever its load carries.
/// </summary>
public static class LevelScene
{
    public static void Register(SceneManager scenes)
    {
        foreach (var level in LevelCatalogue.All)
        {
            int number = level.Number;
            scenes.Register(level.SceneName, _ => RidingScene.Build(RaceRecord.Begin(new LevelEntry(number), sceneOfItsOwn: true)),
                _ => RidingScene.Steps(number));
        }
    }
}
