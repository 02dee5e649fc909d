/*
 * Pins down how a level number maps to its area, scene, mission and course file, how finish times
 * become stars, and which sounds belong to each area. The catalogue is only read, so the tests
 * need no game fixture and can run in any order.
 */
using Kickstand.Game.Content;
using Kickstand.Game.Core;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Tests.Riding;

public sealed class LevelCatalogueTests
{
    /// <summary>
    /// Counting from zero, a mission is 24 levels and an area 6 of those. Level 61 is index 60: 60
    /// / 24 gives mission 2 with 12 left, 12 / 6 gives the third area, Water, and its place is 2 ×
    /// 6 + 1 = 13.
    /// </summary>
    [Theory]
    [InlineData(1, CourseArea.Airport, "AirportLevel_1", 0, 1)]
    [InlineData(6, CourseArea.Airport, "AirportLevel_6", 0, 6)]
    [InlineData(7, CourseArea.Jungle, "ForestLevel_7", 0, 1)]
    [InlineData(18, CourseArea.Water, "WaterLevel_18", 0, 6)]
    [InlineData(19, CourseArea.Sky, "SkyLevel_19", 0, 1)]
    [InlineData(25, CourseArea.Airport, "AirportLevel_25", 1, 7)]
    [InlineData(48, CourseArea.Sky, "SkyLevel_48", 1, 12)]
    [InlineData(61, CourseArea.Water, "WaterLevel_61", 2, 13)]
    [InlineData(72, CourseArea.Sky, "SkyLevel_72", 2, 18)]
    public void Each_mission_rides_the_four_areas_in_turn_six_levels_each(int number, CourseArea area, string scene, int mission, int placeInArea)
    {
        var level = LevelCatalogue.Get(number);

        Assert.Equal((area, scene, mission, placeInArea, $"level_{number}.json"), (level.Area, level.SceneName, level.Mission, level.PlaceInArea, level.CourseFile));
        // Looking up by scene name must return the very same object, not an equal one.
        Assert.Same(level, LevelCatalogue.ForScene(scene));
    }

    [Fact]
    public void Every_area_has_eighteen_levels_in_riding_order_and_every_scene_name_is_its_own()
    {
        foreach (var area in CourseAreas.All)
        {
            var levels = LevelCatalogue.InArea(area).ToArray();
            // Three missions of six levels make eighteen places, and the sequence must come out in
            // order without a sort.
            Assert.Equal(Enumerable.Range(1, 18), levels.Select(l => l.PlaceInArea));
            Assert.All(levels, l => Assert.StartsWith(CourseAreas.ScenePrefix(area) + "_", l.SceneName));
        }
        Assert.Equal(LevelCatalogue.Count, LevelCatalogue.All.Select(l => l.SceneName).Distinct().Count());
        // An unknown scene name gives null, while a number outside 1 to Count throws, so callers
        // handle the two differently.
        Assert.Null(LevelCatalogue.ForScene("Airport_1"));
        Assert.Throws<ArgumentOutOfRangeException>(() => LevelCatalogue.Get(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => LevelCatalogue.Get(LevelCatalogue.Count + 1));
    }

    /// <summary>
    /// Both limits are inclusive. Par itself still earns three stars, and 39 s, 1.3 times par,
    /// still earns two.
    /// </summary>
    [Theory]
    [InlineData(20f, 3)]
    [InlineData(30f, 3)]
    [InlineData(30.01f, 2)]
    [InlineData(39f, 2)]
    [InlineData(39.1f, 1)]
    [InlineData(600f, 1)]
    public void A_finish_at_par_earns_three_stars_a_little_over_two_and_any_other_one(float time, int stars)
        => Assert.Equal(stars, LevelCatalogue.Stars(parTime: 30f, time));

    [Fact]
    public void Every_area_has_its_own_ambience_and_menu_tune_and_both_can_be_played()
    {
        var loops = CourseAreas.All.Select(CourseAreas.Ambience).ToArray();
        var tunes = CourseAreas.All.Select(CourseAreas.MenuMusic).ToArray();

        // The ambience is compared in the order of CourseAreas.All, whereas the menu tunes only
        // have to differ from each other.
        Assert.Equal([LoopSounds.AirportLevel, LoopSounds.ForestLevel, LoopSounds.WaterLevel, LoopSounds.SkyLevel], loops);
        Assert.Equal(4, tunes.Distinct().Count());
        Assert.All(loops.Concat(tunes), name => Assert.True(SoundCatalogue.IsLoop(name), name));
    }
}
