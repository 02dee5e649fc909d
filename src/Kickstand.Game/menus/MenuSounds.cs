using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Menus;

/// <summary>The click of a menu button, played by whatever sound player rides on the main camera.</summary>
public static class MenuSounds
{
    public static void Click() => Camera.Main?.SceneObject.SendMessage(SingleShotSounds.Click);
}
