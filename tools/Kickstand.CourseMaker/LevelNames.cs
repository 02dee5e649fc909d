using Kickstand.Game.Riding;

namespace Kickstand.CourseMaker;

/// <summary>The names of the generated levels: a place of the area and a word for the ride, the same for a level every time.</summary>
internal static class LevelNames
{
    private static readonly Dictionary<CourseArea, string[]> Places = new()
    {
        [CourseArea.Airport] = ["Apron", "Hangar", "Runway", "Taxiway", "Cargo", "Terminal", "Radar", "Gate", "Fuel depot", "Tarmac", "Jetway", "Airstrip"],
        [CourseArea.Jungle] = ["Fern", "Vine", "Canopy", "Mangrove", "Temple", "Orchid", "Monkey", "Jaguar", "Bamboo", "Ruins", "Swamp", "Liana"],
        [CourseArea.Water] = ["Wharf", "Jetty", "Quay", "Slipway", "Dockside", "Harbour", "Mooring", "Boathouse", "Pier", "Seawall", "Marina", "Anchor"],
        [CourseArea.Sky] = ["Rooftop", "Girder", "Crane", "Antenna", "Skyline", "Penthouse", "Scaffold", "Helipad", "Water tower", "Cornice", "Chimney", "Billboard"],
    };

    private static readonly string[] Rides = ["dash", "run", "sprint", "line", "circuit", "loop", "rush", "stretch", "chase", "trail", "gauntlet", "climb"];

    /// <summary>The name of generated level <paramref name="number"/>; no two levels share one.</summary>
    public static string For(int number, CourseArea area)
    {
        var place = Places[area];
        int index = (number - 1) / LevelCatalogue.LevelsPerMission * LevelCatalogue.LevelsPerAreaInMission + (number - 1) % LevelCatalogue.LevelsPerAreaInMission;
        return place[index % place.Length] + " " + Rides[(index * 5 + (int)area * 3) % Rides.Length];
    }
}
