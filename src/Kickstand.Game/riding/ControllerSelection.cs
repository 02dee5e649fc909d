using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Menus;

namespace Kickstand.Game.Riding;

/// <summary>The menu panel where the player picks a control scheme; the choice is recorded and the menu moves on to loading.</summary>
public class ControllerSelection : Zelk
{
    public SceneObject? LevelSelection;

    /// <summary>The loading panel.</summary>
    public SceneObject? LoadingScreen;

    public override void OnButtonClick(object? obj, EventArgs args)
    {
        switch (obj as string)
        {
            case "TiltMode":
                StoredKeys.Controller.Value = 0;
                LoadingScene();
                break;
            case "TouchMode":
                StoredKeys.Controller.Value = 1;
                LoadingScene();
                break;
        }
    }

    public void LoadingScene()
    {
        if (LoadingScreen is not null && LoadingScreen.ActiveSelf) ZelkEvents.Raise(ZelkEvents.PlayMenuTween, "Loading");
        else LoadingScreen?.SetActive(true);
        ZelkEvents.Raise(ZelkEvents.PlayMenuTween, "ControllerSelection");
        Menus.Menus.currentMenu = MenuStates.loading;
        Menus.Menus.previousMenu = MenuStates.LevelSelection;
    }
}
