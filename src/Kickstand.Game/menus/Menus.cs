using Kickstand.Engine;

namespace Kickstand.Game.Menus;

/// <summary>
/// Which panel of the tweened menu is in front and where it was entered from; the back button slides back by
/// them. Kept for the whole run, across scene loads.
/// </summary>
public class Menus : Behaviour
{
    public static MenuStates currentMenu = MenuStates.mainMenu;
    public static MenuStates previousMenu = MenuStates.mainMenu;
}
