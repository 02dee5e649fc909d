using Kickstand.Engine;

namespace Kickstand.Game.Menus;

/// <summary>The panel menu's controller; for now the flag the level's buttons leave for the menu scene.</summary>
public class main_menu_1 : Behaviour
{
    /// <summary>Set by the level's "next" button, cleared by its "home" button: the menu opens on level selection.</summary>
    public static bool coming_from_inner_scene;
}
