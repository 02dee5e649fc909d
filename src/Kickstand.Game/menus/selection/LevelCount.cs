namespace Kickstand.Game.Menus;

/// <summary>The count scheme's arithmetic: levels come in missions of 24, and 1 to the stored count are open.</summary>
public static class LevelCount
{
    public const int LevelsInMission = 24;
    public const int Missions = 3;

    /// <summary>
    /// How many of mission <paramref name="mission"/>'s buttons are open when <paramref name="unlocked"/> levels are:
    /// every one in the missions before the newest level's, none in those after it.
    /// </summary>
    public static int VisibleInMission(int unlocked, int mission)
    {
        int newestMission = unlocked / LevelsInMission;
        if (mission == newestMission) return unlocked % LevelsInMission;
        return newestMission < mission ? 0 : unlocked;
    }

    /// <summary>Whether mission <paramref name="mission"/>'s button is open when the plain count is <paramref name="unlocked"/>.</summary>
    public static bool MissionOpen(int unlocked, int mission) => mission <= unlocked / LevelsInMission;

    /// <summary>The level number of button <paramref name="button"/> (1 to 24) of a mission.</summary>
    public static int LevelOf(int mission, int button) => mission * LevelsInMission + button;
}
