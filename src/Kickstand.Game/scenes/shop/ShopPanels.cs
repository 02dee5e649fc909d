using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Localization;
using Kickstand.Game.Menus;
using Kickstand.Game.Shop;
using static Kickstand.Game.Localization.Language_Changer;

namespace Kickstand.Game.Scenes;

/// <summary>Where the shop's panels join the two menus: the panels themselves, the buttons that open them and their ways back.</summary>
public static class ShopPanels
{
    public const string WeaponsButton = "Weapons";
    public const string StoreButton = "Store";
    public const string FreeCoinsButton = "FreeCoins";

    /// <summary>The row of RIDERS, WEAPONS and STORE on the panel menu's main panel, between the modes and the round buttons.</summary>
    public const float MainRowY = -100f;
    public static readonly Vector2 MainRowButton = new(280f, 64f);

    /// <summary>
    /// The panel menu's weapons, item store and coin packs, with WEAPONS and STORE beside RIDERS and REMOVE ADS at the
    /// top left of the main panel; the rider panel rides on to the level selection, built before this. Gives the
    /// panels' ways back, the ones on top first, for the menu's back key.
    /// </summary>
    public static IReadOnlyList<(SceneObject Panel, Action Back)> PanelMenu(SceneObject canvas, main_menu_1 menu)
    {
        var riders = menu.character_selection?.GetComponent<character_selection>();
        if (riders is not null) riders.LevelSelectionPanel = menu.level_selection_panel;
        var weapons = WeaponPanelBuilder.Build(canvas, menu);
        menu.Weapon_Selection = weapons.SceneObject;
        var packs = CoinPacksBuilder.Build(canvas);
        var store = ItemStoreBuilder.Build(canvas, packs.SceneObject);
        menu.store_panel = store.SceneObject;
        // The coin packs open over any of the shop's panels.
        packs.SceneObject.Transform.SetAsLastSibling();
        menu.nec_panel = packs.SceneObject;
        (packs.main_menu_panel, packs.Character_Selection_Panel, packs.weapon_selection_panel, packs.settings_panel) =
            (menu.main_menu_panel, menu.character_selection, menu.Weapon_Selection, menu.setting_menu_panel);

        if (menu.main_menu_panel is { } main)
        {
            MenuKit.BigButton(main, WeaponsButton, "WEAPONS", Icon.Star, new Vector2(-300f, MainRowY), MainRowButton, UiColors.Orange, menu.open_weapon_selection, 26);
            MenuKit.BigButton(main, StoreButton, "STORE", Icon.Cart, new Vector2(300f, MainRowY), MainRowButton, UiColors.Orange, menu.open_store, 26);
            ItemStoreBuilder.RemoveAds(main, new Vector2(28f, -24f), new Vector2(240f, 56f)).SceneObject.Anchor(0f, 1f);
        }

        var steps = new List<(SceneObject, Action)>
        {
            (packs.SceneObject, packs.ok_pressed),
            (weapons.not_enough_coinobj!, () => weapons.not_enough_coinobj!.SetActive(false)),
            (weapons.SceneObject, weapons.back_pressed),
            (store.SceneObject, store.back_pressed),
        };
        if (riders?.not_enough_coinobj is { } riderPopUp)
        {
            steps.Insert(1, (riderPopUp, () =>
            {
                riderPopUp.SetActive(false);
                riders.StartMoving(riders.current_character);
            }));
        }
        return steps;
    }

    /// <summary>The tweened menu's store and free coins panels, opened by STORE and FREE COINS under the main panel's buttons.</summary>
    public static void TweenedMenu(SceneObject canvas, TweenedPanels panels, MainMenu main)
    {
        main.Store = TweenedStoreBuilder.Store(canvas, panels);
        main.FreeCoinObj = TweenedStoreBuilder.FreeCoins(canvas, panels);
        if (canvas.Transform.Find("MainPanel")?.SceneObject is not { } mainPanel) return;
        MenuKit.BigButton(mainPanel, StoreButton, "STORE", Icon.Coin, new Vector2(-160f, -230f), new Vector2(290f, 80f), UiColors.Orange, fontSize: 28);
        MenuKit.BigButton(mainPanel, FreeCoinsButton, "FREE COINS", Icon.Play, new Vector2(160f, -230f), new Vector2(290f, 80f), UiColors.Gold, fontSize: 28);
    }
}
