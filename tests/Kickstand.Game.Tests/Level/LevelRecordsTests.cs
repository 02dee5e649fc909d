/*
 * Rides races on one level by ending a RaceRecord at a chosen time, then reads back the stars and
 * best time that were kept. Times are multiples of the level's par, so the cases follow the
 * catalogue if that par changes.
 */
using Kickstand.Game.Core;
using Kickstand.Game.Level;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Tests.Level;

public sealed class LevelRecordsTests : GameFixture
{
    private const int Level = 9;
    private static float Par => LevelCatalogue.Get(Level).ParTime;

    /// <summary>
    /// Returns nothing: the outcome is seen only through LevelRecords and StoredKeys, which the
    /// record's End writes.
    /// </summary>
    private static void Race(float time, bool won = true, bool practice = false)
    {
        var race = new RaceRecord(new LevelEntry(Level), practice);
        race.End(won, time);
    }

    [Fact]
    public void A_finish_keeps_the_stars_of_its_time_and_a_faster_one_betters_both()
    {
        Race(Par * 1.2f);
        Assert.Equal((2, Par * 1.2f), (LevelRecords.Stars(Level), LevelRecords.BestTime("Empty", Level)));
        Assert.Equal(2, StoredKeys.LevelStars(Level).Value);

        // 1.2 times par earned two stars; 0.95 brings the third and replaces the stored time.
        Race(Par * 0.95f);
        Assert.Equal((3, Par * 0.95f), (LevelRecords.Stars(Level), LevelRecords.BestTime("Empty", Level)));
    }

    [Fact]
    public void A_slower_finish_takes_nothing_away()
    {
        Race(Par * 0.9f);
        Race(Par * 2f);

        Assert.Equal((3, Par * 0.9f), (LevelRecords.Stars(Level), LevelRecords.BestTime("Empty", Level)));
    }

    [Theory]
    [InlineData(false, false)] // the race was lost
    [InlineData(true, true)]   // practice on a level not unlocked yet
    public void A_lost_race_or_a_practice_ride_keeps_nothing(bool won, bool practice)
    {
        // At 0.9 of par a counted win would earn three stars, so only the loss or the practice
        // flag can explain the empty record.
        Race(Par * 0.9f, won, practice);

        Assert.Equal((0, (float?)null), (LevelRecords.Stars(Level), LevelRecords.BestTime("Empty", Level)));
    }

    [Fact]
    public void The_best_time_is_kept_for_each_scene_beside_its_best_score()
    {
        Race(Par);

        Assert.Equal(Par, StoredKeys.BestTime("Empty", Level).Value);
        Assert.Equal("Empty_Level_9BestTime", StoredKeys.BestTime("Empty", Level).Name);
    }
}
