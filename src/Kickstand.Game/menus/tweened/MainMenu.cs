using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Menus;

/// <summary>The main panel of the tweened menu: each button slides it away and brings its own panel in.</summary>
public class MainMenu : Zelk
{
    public SceneObject? PlayerSelection;
    public SceneObject? Store;
    public SceneObject? Credit;
    public SceneObject? ExitMenu;
    public SceneObject? FreeCoinObj;
    public PlayerSelectionMenu? PlayerSelectionScript;

    protected override void OnEnable()
    {
        base.OnEnable();
        // The rider panel shows its rider itself; none stands on the main panel.
        if (PlayerSelectionScript is null) return;
        foreach (var rider in PlayerSelectionScript.AllPlayers) rider.playerObject?.SetActive(false);
    }

    public override void OnButtonClick(object? obj, EventArgs args)
    {
        var (state, panel, menuName) = obj switch
        {
            "Play" => (MenuStates.PlaySelections, PlayerSelection, "PlayerSelection"),
            "Credit" => (MenuStates.CreditMenu, Credit, "CreditMenu"),
            "Exit" => (MenuStates.Exit, ExitMenu, "ExitMenu"),
            "Store" => (MenuStates.StoreSelection, Store, "Store"),
            "FreeCoins" => (MenuStates.FreeCoinsScene, FreeCoinObj, "FreeCurrency"),
            _ => (MenuStates.mainMenu, null, ""),
        };
        if (menuName.Length == 0) return;
        Menus.Enter(state, MenuStates.mainMenu);
        Menus.Play("MainMenu");
        Menus.Open(panel, menuName);
    }
}
