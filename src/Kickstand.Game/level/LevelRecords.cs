using Kickstand.Game.Core;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Level;

/// <summary>
/// What a player has earned on each level, kept at the finish of every race that counts: its stars (under the
/// star scheme's "Level_N", 0 to 3, the best ever kept) from the race time against the level's par, and its best
/// time beside its best score. A practice ride keeps nothing.
/// </summary>
public static class LevelRecords
{
    public static void Finished(RaceRecord race, string scene)
    {
        if (race.Practice || race.Outcome != RaceRecord.Complete || !LevelCatalogue.Contains(race.Level)) return;
        float time = race.Time;
        if (!float.IsFinite(time) || time <= 0f) return;
        var stars = StoredKeys.LevelStars(race.Level);
        int earned = LevelCatalogue.Get(race.Level).Stars(time);
        if (earned > stars.Value) stars.Value = earned;
        var best = StoredKeys.BestTime(scene, race.Level);
        if (best.Value <= 0f || time < best.Value) best.Value = time;
    }

    /// <summary>The stars a finished race earns against its level's par, practice or not; 3 on a level without a par.</summary>
    public static int Earned(RaceRecord race)
        => LevelCatalogue.Contains(race.Level) && float.IsFinite(race.Time) && race.Time > 0f ? LevelCatalogue.Get(race.Level).Stars(race.Time) : 3;

    /// <summary>Stars earned on the level so far, 0 to 3.</summary>
    public static int Stars(int level) => Math.Clamp(StoredKeys.LevelStars(level).Value, 0, 3);

    /// <summary>The best time on the level in the scene, or null before it was first finished there.</summary>
    public static float? BestTime(string scene, int level) => StoredKeys.BestTime(scene, level).Value is > 0f and var t ? t : null;
}
