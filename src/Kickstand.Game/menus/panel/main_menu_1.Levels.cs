/*
 * Starts a chosen level behind the loading panel, and swaps the level selection with the rider
 * panel or reopens it for another mission.
 */
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Level;
using Kickstand.Game.Scenes;

namespace Kickstand.Game.Menus;

public partial class main_menu_1
{
    public void level_btn_pressed(int level_no_pressed)
    {
        level_no = level_no_pressed;
        game_data.Instance.level_no = level_no_pressed;
        Hide(level_selection_panel);
        Show(loading_panel);
        loading_panel?.GetComponent<loading_text>()?.start_loading(SceneNames.Airport, new LevelEntry(level_no_pressed));
        Time.TimeScale = 0f;
        MenuSounds.Click();
    }

    public void back_of_level_selection_pressed()
    {
        Hide(level_selection_panel);
        Show(character_selection);
        MenuSounds.Click();
    }

    /// <summary>Opens the levels of a mission; a locked mission's button is not pressable.</summary>
    public void mission_selected(int mission)
    {
        mission_no = mission;
        // Off and then on, so a selection that is already open is activated afresh and its
        // OnEnable code runs with the mission_no set just before.
        level_selection_panel?.SetActive(false);
        Show(level_selection_panel);
        MenuSounds.Click();
    }
}
