using Kickstand.Game.Core;

namespace Kickstand.Game.Riding;

/// <summary>The four worlds the courses are set in. The numbers are the ones the level areas store under "Area".</summary>
public enum CourseArea
{
    Airport = 0,
    Jungle = 1,
    Water = 2,
    Sky = 3,
}

/// <summary>What belongs to each area besides its courses: the names of its level scenes, its ambience and its menu tune.</summary>
public static class CourseAreas
{
    public static readonly IReadOnlyList<CourseArea> All = [CourseArea.Airport, CourseArea.Jungle, CourseArea.Water, CourseArea.Sky];

    /// <summary>
    /// What every level scene name of the area starts with; the level buttons carry these names. The jungle's
    /// scenes are the forest's, as its ambience is.
    /// </summary>
    public static string ScenePrefix(CourseArea area) => area switch
    {
        CourseArea.Airport => "AirportLevel",
        CourseArea.Jungle => "ForestLevel",
        CourseArea.Water => "WaterLevel",
        _ => "SkyLevel",
    };

    /// <summary>The loop that plays under a race in the area.</summary>
    public static string Ambience(CourseArea area) => area switch
    {
        CourseArea.Airport => LoopSounds.AirportLevel,
        CourseArea.Jungle => LoopSounds.ForestLevel,
        CourseArea.Water => LoopSounds.WaterLevel,
        _ => LoopSounds.SkyLevel,
    };

    public static string MenuMusic(CourseArea area) => area switch
    {
        CourseArea.Airport => LoopSounds.AirportMenu,
        CourseArea.Jungle => LoopSounds.JungleMenu,
        CourseArea.Water => LoopSounds.WaterMenu,
        _ => LoopSounds.SkyMenu,
    };
}
