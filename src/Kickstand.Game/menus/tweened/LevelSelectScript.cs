using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Menus;

/// <summary>
/// The level buttons of the tweened menu's areas: the pressed button's name is the scene to ride, kept for the
/// loading screen, which then loads it.
/// </summary>
public class LevelSelectScript : Zelk
{
    /// <summary>The name parts of the level buttons of the four areas.</summary>
    public static readonly string[] LevelButtonKinds = ["AirportLevel", "ForestLevel", "WaterLevel", "SkyLevel"];

    public SceneObject? LoadingScene;

    public override void OnButtonClick(object? obj, EventArgs args)
    {
        if (obj is not string name || !IsLevelButton(name)) return;
        StoredKeys.LevelName.Value = name;
        Menus.Play("AirportMenu");
        Menus.Play("JungleMenu");
        Menus.Play("WaterLevelMenu");
        Menus.Play("SkyLevelMenu");
        LoadingScene?.SetActive(true);
    }

    /// <summary>A level button's name holds its area's part; the Sky area's back button, "SkyLevelBack", is no level.</summary>
    public static bool IsLevelButton(string name)
    {
        if (MenuBackButton.BackNames.Contains(name)) return false;
        foreach (var kind in LevelButtonKinds)
        {
            if (name.Contains(kind, StringComparison.Ordinal)) return true;
        }
        return false;
    }
}
