using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Menus;

/// <summary>
/// The level buttons of one mission in the count scheme: each shows its playable or its locked look, and the
/// newest open level is highlighted.
/// </summary>
public class level_selection_locking : Behaviour
{
    public const string HighlightFlag = "unlocked";

    public int mission_selected;
    public int levels_unlocked = 1;

    /// <summary>Entries 1 to 24: the playable and the locked look of each button; entry 0 holds nothing.</summary>
    public SceneObject?[] unlocked_levels = new SceneObject?[LevelCount.LevelsInMission + 1];
    public SceneObject?[] locked_levels = new SceneObject?[LevelCount.LevelsInMission + 1];

    protected override void OnEnable()
    {
        var key = StoredKeys.LevelsUnlocked(game_data.Instance.ModeNo);
        int unlocked = key.ReadOrCreate();
        levels_unlocked = unlocked;
        mission_selected = main_menu_1.mission_no;
        int visible = LevelCount.VisibleInMission(unlocked, mission_selected);
        for (int i = 1; i <= LevelCount.LevelsInMission; i++)
        {
            bool open = i <= visible;
            if (At(unlocked_levels, i) is { } playable)
            {
                playable.SetActive(open);
                // The newest level counts across missions, so the highlight follows it into missions 2 and 3.
                if (open && LevelCount.LevelOf(mission_selected, i) == unlocked) playable.GetComponent<Animator>()?.SetBool(HighlightFlag, true);
            }
            At(locked_levels, i)?.SetActive(!open);
        }
        MenuSounds.Click();
    }

    private static SceneObject? At(SceneObject?[] entries, int i) => i < entries.Length ? entries[i] : null;
}
