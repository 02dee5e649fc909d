using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Menus;

/// <summary>The quit question of the tweened menu: Yes quits, No goes back to the main panel.</summary>
public class ExitScript : Zelk
{
    public SceneObject? Mainmenu;
    public SceneObject? TotalCoin;

    protected override void OnEnable()
    {
        base.OnEnable();
        TotalCoin?.SetActive(false);
    }

    public override void OnButtonClick(object? obj, EventArgs args)
    {
        switch (obj)
        {
            case "Yes":
                App.Quit();
                break;
            case "No":
                ZelkEvents.Raise(ZelkEvents.OnBackButtonPress);
                break;
        }
    }
}
