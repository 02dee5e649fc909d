/*
 * Turns the name of a pressed area button into one row of a table, then stores the area number,
 * moves the selection panel, opens the area's panel and records the new menu state.
 */
using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Menus;

/// <summary>The level areas of the tweened menu: a press stores the area and slides its level panel in.</summary>
public class MainLevelSelect : Zelk
{
    public SceneObject? PlayerSelection;
    public SceneObject? AirportMenu;
    public SceneObject? JungleMenu;
    public SceneObject? WaterLevels;
    public SceneObject? SkyLevels;

    public override void OnButtonClick(object? obj, EventArgs args)
    {
        var (area, panel, menuName, state) = obj switch
        {
            "Airport" => (0, AirportMenu, "AirportMenu", MenuStates.Airport),
            "Jungle" => (1, JungleMenu, "JungleMenu", MenuStates.Jungle),
            "Water" => (2, WaterLevels, "WaterLevelMenu", MenuStates.Water),
            "Sky" => (3, SkyLevels, "SkyLevelMenu", MenuStates.Sky),
            _ => (-1, null, "", MenuStates.mainMenu),
        };
        // Names outside the table, and null, give -1 and leave storage and panels untouched.
        if (area < 0) return;
        StoredKeys.Area.Value = area;
        Menus.Play("LevelSelection");
        Menus.Open(panel, menuName);
        // With LevelSelection as the previous state, MenuBackButton.StepFrom plays both panels
        // back.
        Menus.Enter(state, MenuStates.LevelSelection);
    }
}
