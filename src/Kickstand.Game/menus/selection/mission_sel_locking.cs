using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Menus;

/// <summary>The three mission buttons of the count scheme, each open or locked by the plain level count.</summary>
public class mission_sel_locking : Behaviour
{
    public static int levels_in_mission = LevelCount.LevelsInMission;

    public int levels_unlocked = 1;
    public SceneObject?[] mission_locked = new SceneObject?[LevelCount.Missions];
    public SceneObject?[] mission_unlocked = new SceneObject?[LevelCount.Missions];

    protected override void OnEnable()
    {
        levels_unlocked = StoredKeys.PlainLevelsUnlocked.Value;
        for (int i = 0; i < LevelCount.Missions; i++)
        {
            bool open = LevelCount.MissionOpen(levels_unlocked, i);
            if (i < mission_unlocked.Length) mission_unlocked[i]?.SetActive(open);
            if (i < mission_locked.Length) mission_locked[i]?.SetActive(!open);
        }
    }
}
