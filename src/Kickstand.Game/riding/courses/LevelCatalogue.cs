using System.Globalization;

namespace Kickstand.Game.Riding;

/// <summary>One level: its number (from 1), area, course file, the scene that plays it on its own, and its par time.</summary>
public sealed record LevelInfo(int Number, CourseArea Area, string CourseFile, string SceneName, float ParTime)
{
    /// <summary>Mission 0, 1 or 2.</summary>
    public int Mission => (Number - 1) / LevelCatalogue.LevelsPerMission;

    /// <summary>Place among the area's levels, from 1: the area's panel lists its levels in this order.</summary>
    public int PlaceInArea => Mission * LevelCatalogue.LevelsPerAreaInMission + (Number - 1) % LevelCatalogue.LevelsPerAreaInMission + 1;

    /// <summary>Stars a finished race of <paramref name="raceTime"/> seconds earns: 3 at par or better, 2 a little over it, else 1.</summary>
    public int Stars(float raceTime) => LevelCatalogue.Stars(ParTime, raceTime);
}

/// <summary>
/// Every level of the game. Three missions of 24; each mission rides the four areas in turn, six levels each, so
/// level 1–6 are the airport's, 7–12 the jungle's, 13–18 the water's, 19–24 the sky's, and 25 is the airport again.
/// A level's course file is "level_N.json"; its scene of its own is the area's prefix, "_" and N ("ForestLevel_7").
/// Par times come from ridden races: about what a clean, quick ride takes.
/// </summary>
public static class LevelCatalogue
{
    public const int LevelsPerMission = 24;
    public const int Missions = 3;
    public const int LevelsPerAreaInMission = 6;
    public const int Count = LevelsPerMission * Missions;

    /// <summary>A finish within this factor of par still earns two stars.</summary>
    public const float TwoStarFactor = 1.3f;

    /// <summary>Par time of level N at entry N − 1.</summary>
    private static readonly float[] ParTimes =
    [
        29f, 34f, 34f, 37f, 36f, 49.5f, 34f, 35.5f, 40f, 45f, 48f, 54f,
        40.5f, 43f, 53.5f, 50f, 57f, 57f, 43.5f, 48f, 50.5f, 51.5f, 67f, 62.5f,
        43f, 45.5f, 49.5f, 49.5f, 44f, 52f, 48f, 52.5f, 54f, 63f, 63f, 57.5f,
        63f, 57.5f, 63f, 69.5f, 59f, 66.5f, 60.5f, 63.5f, 66.5f, 72.5f, 66.5f, 63f,
        63f, 65.5f, 69.5f, 58.5f, 60f, 69.5f, 69.5f, 72.5f, 66.5f, 69.5f, 82f, 72.5f,
        76f, 91.5f, 69.5f, 88.5f, 76f, 69.5f, 82.5f, 75f, 78f, 86f, 86f, 86f,
    ];

    private static readonly LevelInfo[] Entries = Enumerable.Range(1, Count).Select(Make).ToArray();

    private static readonly Dictionary<string, LevelInfo> ByScene = Entries.ToDictionary(e => e.SceneName, StringComparer.Ordinal);

    /// <summary>Levels 1 to <see cref="Count"/>, in order.</summary>
    public static IReadOnlyList<LevelInfo> All => Entries;

    public static bool Contains(int number) => number >= 1 && number <= Count;

    /// <summary>The level numbered <paramref name="number"/>; fails for a number outside 1..<see cref="Count"/>.</summary>
    public static LevelInfo Get(int number)
        => Contains(number) ? Entries[number - 1] : throw new ArgumentOutOfRangeException(nameof(number), number, $"levels run from 1 to {Count}");

    /// <summary>The area's 18 levels in their order on its panel.</summary>
    public static IEnumerable<LevelInfo> InArea(CourseArea area) => Entries.Where(e => e.Area == area);

    /// <summary>The level a level scene plays, by the scene's name; null for any other scene.</summary>
    public static LevelInfo? ForScene(string sceneName) => ByScene.GetValueOrDefault(sceneName);

    public static CourseArea AreaOf(int number) => (CourseArea)((number - 1) % LevelsPerMission / LevelsPerAreaInMission);

    public static int Stars(float parTime, float raceTime) => raceTime <= parTime ? 3 : raceTime <= parTime * TwoStarFactor ? 2 : 1;

    private static LevelInfo Make(int number)
    {
        var area = AreaOf(number);
        string scene = CourseAreas.ScenePrefix(area) + "_" + number.ToString(CultureInfo.InvariantCulture);
        return new LevelInfo(number, area, CourseLibrary.FileName(number), scene, ParTimes[number - 1]);
    }
}
