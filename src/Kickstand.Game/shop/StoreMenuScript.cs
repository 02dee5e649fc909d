using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Shop;

/// <summary>Closes the tweened store's not-enough-coins pop-up: the pop-up slides out and the store back in.</summary>
public class StoreMenuScript : Zelk
{
    public SceneObject? Mainmenu;
    public SceneObject? NoCurrenPopUp;
    public SceneObject? StoreObj;

    public override void OnButtonClick(object? obj, EventArgs args)
    {
        if (obj as string != "ok") return;
        ZelkEvents.Raise(ZelkEvents.PlayMenuTween, StoreUpgradeHandler.InsufficientPopUp);
        ZelkEvents.Raise(ZelkEvents.PlayMenuTween, StoreUpgradeHandler.StoreMenu);
    }
}
