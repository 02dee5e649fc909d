using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Menus;

/// <summary>
/// Which panel of the tweened menu is in front and where it was entered from; the back button slides back by
/// them. Kept for the whole run, across scene loads. Panels move by playing menu names over the hub.
/// </summary>
public class Menus : Behaviour
{
    public static MenuStates currentMenu = MenuStates.mainMenu;
    public static MenuStates previousMenu = MenuStates.mainMenu;

    /// <summary>Writes the pair before any tween is raised, so the panels that answer see the new state.</summary>
    public static void Enter(MenuStates current, MenuStates previous) => (currentMenu, previousMenu) = (current, previous);

    /// <summary>Slides every panel registered under a name containing <paramref name="menuName"/>.</summary>
    public static void Play(string menuName) => ZelkEvents.PlayMenuTween?.Invoke(menuName, EventArgs.Empty);

    /// <summary>
    /// A panel opened for the first time slides in by its own entrance on activation; one already open slides
    /// back the other way under its menu name.
    /// </summary>
    public static void Open(SceneObject? panel, string menuName)
    {
        if (panel is null) return;
        if (!panel.ActiveSelf) panel.SetActive(true);
        else Play(menuName);
    }

}
