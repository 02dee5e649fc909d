/*
 * Walks through the shop by name: Click and Press look up a button, send it a pointer click, and
 * the frames run afterwards let the game react. A test first calls Start, which resets the game
 * and loads one scene, and then alternates presses with checks on StoredKeys and pictures taken by
 * Shot. The steps of a test build on each other, since balances, unlocked items and the open panel
 * carry over, so moving a step changes the numbers after it. ScreenCheck gathers its faults across
 * the pictures, and each test ends by requiring that list to be empty.
 */
using Kickstand.Engine;
using Kickstand.Engine.Tests.Rendering;
using Kickstand.Game.Core;
using Kickstand.Game.Level;
using Kickstand.Game.Menus;
using Kickstand.Game.Platform;
using Kickstand.Game.Scenes;
using Kickstand.Game.Shop;
using Kickstand.Game.Tests.Level;

namespace Kickstand.Game.Tests.Shop;

/// <summary>
/// Goes through the shop in a real window as a player does, by clicks, and photographs every screen: each must show
/// all its captions, and the coins shown must be the coins stored. Set KICKSTAND_SHOTS to a folder to keep the pictures.
/// </summary>
public sealed class ShopOnScreenTests : IDisposable
{
    private readonly ScreenCheck _screen = new("kickstand-shop-");
    /// <summary>
    /// Null until Start has run. The frame helpers dereference it without a check, so a test must
    /// call Start before it clicks or waits.
    /// </summary>
    private Runtime? _runtime;

    /// <summary>
    /// The order matters: the memory store and the reset come before any key is written, and the
    /// scenes are registered before LoadNow looks one up by name. Language and country are stored
    /// ahead of the load, so the scene finds them already answered.
    /// </summary>
    private void Start(string scene)
    {
        StoredSettings.Store = new MemorySettingsStore();
        GameReset.ToProgramStart();
        Analytics.Service = new RecordedAnalytics();
        _runtime = TestWindow.Open();
        _screen.Runtime = _runtime;
        GameLaunch.RegisterScenes(_runtime.Scenes);
        StoredKeys.LanguageSelected.Value = 1;
        StoredKeys.WhichCountry.Value = "Ireland";
        _runtime.Scenes.LoadNow(scene);
        // As the start-up scene does once consent is answered: the menu's banner comes up and must leave every button free.
        AdService.Instance.Initialize();
        // Thirty frames are half a second of game time at the window's fixed 1/60 s step.
        Frames(30);
    }

    /// <summary>
    /// One long visit on one set of stored values. The balance is set anew before the riders, the
    /// weapons and the item store, so each section has its own arithmetic.
    /// </summary>
    [WindowFact]
    public void The_panel_menu_shop_rider_weapons_store_coin_packs_and_test_purchase()
    {
        Start(SceneNames.PanelMenu);
        // Must stay below the price of rider 2, because the first press on the buy button has to
        // open the not-enough-coins panel.
        StoredKeys.TotalCoins.Value = 1200;
        var menu = SceneObject.Find("PanelMenu")!;

        Click("Riders");
        var riders = Find(menu, RiderPanelBuilder.PanelName).GetComponent<character_selection>()!;
        // Click has already run 14 frames, so the picture is taken 26 frames after the press,
        // before the wait for the rider to reach the centre.
        Frames(12);
        Shot("rider-drive-in", riders.SceneObject);
        // The comparison is exact, so the wait ends when the rider's position equals the centre
        // point, not when it is merely close.
        FramesUntil(() => riders.SelectedObj!.Transform.Position == riders.CenterPoint!.Position, "the rider at the centre");
        Shot("rider-owned", riders.SceneObject);
        CoinsShown(riders.SceneObject);
        Click("Following");
        FramesUntil(() => riders.SelectedObj!.Transform.Position == riders.CenterPoint!.Position, "rider 2 at the centre");
        Shot("rider-locked", riders.SceneObject);
        Click(RiderPanelBuilder.BuyButton);
        var notEnough = riders.not_enough_coinobj!;
        Assert.True(notEnough.ActiveSelf);
        Shot("rider-not-enough-coins", notEnough);
        Click(Find(notEnough, "Ok"));
        Assert.True(riders.Characters[2]!.ActiveSelf);
        Click(RiderPanelBuilder.BuyButton);
        Click(Find(notEnough, ShopKit.GetCoinsButton));
        var coinPacks = Find(menu, CoinPacksBuilder.PanelName);
        Assert.True(coinPacks.ActiveSelf);
        // Riders are numbered from 1 and slot 0 is skipped. The models have to be hidden while the
        // coin packs are open, and the selected one must return on closing.
        Assert.All(riders.Characters.Skip(1), model => Assert.False(model!.ActiveSelf));
        Click(CoinPacksBuilder.CloseButton);
        Assert.True(riders.SelectedObj!.ActiveSelf);
        // The purchase below is checked as rider 2's, so this single step forward relies on the
        // reopened panel standing at rider 1.
        Click("Following");
        // The price plus 300 leaves exactly 300, which shows that the price was taken once and in
        // full.
        StoredKeys.TotalCoins.Value = RiderPanelBuilder.Prices[2] + 300;
        Click(RiderPanelBuilder.BuyButton);
        Assert.Equal((1, 2, 300), (StoredKeys.CharacterUnlocked(2).Value, StoredKeys.CharacterSelected.Value, StoredKeys.TotalCoins.Value));
        CoinsShown(riders.SceneObject);
        Shot("rider-bought", riders.SceneObject);
        Click("RiderBack");

        // Has to cover both the upgrade on card 1 and the purchase of weapon 3, as nothing is
        // added between them.
        StoredKeys.TotalCoins.Value = 2500;
        Click(ShopPanels.WeaponsButton);
        var weapons = Find(menu, WeaponPanelBuilder.PanelName);
        // A card has one Upgrade button per stat. Find takes the first in the hierarchy, which is
        // the clip size's, as the next check confirms.
        Click(Find(Find(weapons, "Card1"), "Upgrade"));
        Assert.Equal(2, StoredKeys.WeaponClipSize(1).Value);
        Assert.Equal("Throws before a reload: 2 → 3", Find(Find(Find(weapons, "Card1"), "clipsize"), "Effect").GetComponent<Text>()!.Value);
        CoinsShown(weapons);
        Shot("weapons-owned", weapons);
        Click("Name3");
        Shot("weapons-locked", weapons);
        Click(WeaponPanelBuilder.BuyButton);
        // A weapon bought is the one in use at once.
        Assert.Equal((1, 3, 3), (StoredKeys.WeaponUnlocked(3).Value, StoredKeys.WeaponSelected.Value, StoredKeys.CurrentWeapon.Value));
        Assert.NotNull(SceneObject.Find("Equipped"));
        CoinsShown(weapons);
        Click("Name1");
        Click(WeaponPanelBuilder.EquipButton);
        Assert.Equal(1, StoredKeys.WeaponSelected.Value);
        Assert.NotNull(SceneObject.Find("Equipped"));
        Click("WeaponBack");

        StoredKeys.TotalCoins.Value = 700;
        Click(ShopPanels.StoreButton);
        var store = Find(menu, ItemStoreBuilder.PanelName);
        // The purchase takes 650 of the 700 coins. The 50 left over are too few for Buy5 further
        // down, which therefore opens the coin packs.
        Click("Buy3");
        Assert.Equal((3, 50), (StoredKeys.PlayerMedic.Value, StoredKeys.TotalCoins.Value));
        CoinsShown(store);
        Shot("store-medic", store);
        Click("Tab3");
        Shot("store-kick", store);
        Click("Buy5");
        var packs = Find(menu, CoinPacksBuilder.PanelName);
        Assert.True(packs.ActiveSelf);
        Shot("coin-packs", packs);

        var handler = TestPurchaseHandler.Attach();
        Click("BuyPack2");
        // The confirmation sits under the handler's object, not under the menu. The same object
        // serves the cancelled pack, the bought pack and the removal of ads.
        var confirmation = Find(handler.SceneObject, "TestPurchase");
        Click(TestPurchaseScreen.CancelButton);
        Assert.False(confirmation.ActiveSelf);
        Assert.Equal(50, StoredKeys.TotalCoins.Value);
        Click("BuyPack3");
        Shot("test-purchase-confirmation", confirmation);
        Click(TestPurchaseScreen.BuyButton);
        Shot("test-purchase-done", confirmation);
        Click(TestPurchaseScreen.DoneButton);
        // Counts from 50, so the cancelled pack 2 must have added nothing and pack 3 must be
        // credited once.
        Assert.Equal(50 + TestStore.CoinPacks[3]!.Coins, StoredKeys.TotalCoins.Value);
        CoinsShown(packs);
        Click(CoinPacksBuilder.CloseButton);

        Click(ItemStoreBuilder.RemoveAdsButton);
        Shot("remove-ads-confirmation", confirmation);
        Click(TestPurchaseScreen.BuyButton);
        Click(TestPurchaseScreen.DoneButton);
        Assert.Equal(1, StoredKeys.RemoveAds.Value);
        Assert.Null(SceneObject.Find(ItemStoreBuilder.RemoveAdsButton));
        Click("StoreBack");
        Shot("main-without-remove-ads", Find(menu, "MainPanel"));
        Assert.True(_screen.Faults.Count == 0, string.Join("\n", _screen.Faults));
    }

    /// <summary>
    /// This menu pays from TotalCurrency, not TotalCoins. Press runs no frames of its own, so the
    /// test runs 40 after a panel change, two thirds of a second, to let the tween play out.
    /// </summary>
    [WindowFact]
    public void The_tweened_menu_store_and_free_coins()
    {
        Start(SceneNames.TweenedMenu);
        StoredKeys.TotalCurrency.Value = 700;
        var menu = SceneObject.Find("TweenedMenu")!;
        Press(ShopPanels.StoreButton);
        var store = Find(menu, TweenedStoreBuilder.StorePanel);
        Frames(40);
        Press("BuyEngineUpgrade");
        Frames(10);
        // The first engine step costs 500: 700 - 500 = 200, which is then too little for the tyre
        // upgrade.
        Assert.Equal((1, 200), (StoredSettings.GetInt("EngineUpgrade"), StoredKeys.TotalCurrency.Value));
        Shot("tweened-store", store);
        Press("BuyTyreUpgrade");
        var popUp = Find(menu, TweenedStoreBuilder.PopUpName);
        Frames(40);
        Shot("tweened-not-enough-coins", popUp);
        Press("ok");
        Frames(40);
        Press("StoreBack");
        Frames(40);
        Press(ShopPanels.FreeCoinsButton);
        Frames(40);
        Shot("tweened-free-coins", Find(menu, TweenedStoreBuilder.FreeCoinsPanel));
        Press(WatchVideoToGetCoins.WatchButton);
        // The video pays 1000 on top of the 200 left. The wait is on the balance because the
        // payment comes some frames after the press.
        FramesUntil(() => StoredKeys.TotalCurrency.Value == 1200, "the free coins after the video");
        Assert.True(_screen.Faults.Count == 0, string.Join("\n", _screen.Faults));
    }

    [WindowFact]
    public void The_item_store_inside_a_level_holds_the_race_while_open()
    {
        Start(SceneNames.Airport);
        StoredKeys.TotalCoins.Value = 400;
        // Closes any interstitial that came up during the start, as it would lie over the start
        // panel.
        AdService.Instance.Overlay.CloseInterstitial();
        FramesUntil(() => SceneObject.Find(StartPanelBuilder.StartButton) is { ActiveInHierarchy: true }, "the start panel");
        Click(StartPanelBuilder.StartButton);
        Frames(60);
        var hud = SceneObject.FindObjectOfType<INGameUI>()!;
        Shot("level-hud-items", hud.HUD!);
        Click(LevelStoreBuilder.StoreButton);
        var store = SceneObject.FindObjectOfType<store_selection>()!;
        // Opening the store stops game time, and closing it must bring the scale back to 1. Frames
        // still run at scale 0, so the purchase in between works: 400 - 250 = 150.
        Assert.Equal(0f, Time.TimeScale);
        Click("Buy1");
        Assert.Equal((3, 150), (StoredKeys.PlayerMedic.Value, StoredKeys.TotalCoins.Value));
        Shot("level-store", store.SceneObject);
        Click("StoreBack");
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(_screen.Faults.Count == 0, string.Join("\n", _screen.Faults));
    }

    /// <summary>Every coin chip on the panel shows the stored balance.</summary>
    private static void CoinsShown(SceneObject panel)
    {
        foreach (var chip in panel.GetComponentsInChildren<show_values>())
        {
            // Chips of another type show other values and are skipped. The balance is compared as
            // plain digits, so 1200 must read "1200".
            if (chip.type == show_values.value_type.coins) Assert.Equal(StoredKeys.TotalCoins.Value.ToString(), chip.text!.Value);
        }
    }

    private void Click(string name)
    {
        var button = SceneObject.Find(name) ?? throw new Xunit.Sdk.XunitException($"no {name} on screen");
        Click(button);
    }

    /// <summary>
    /// Runs 14 frames in all. The interstitial is closed after the first four, since one brought up
    /// by the click would cover the next button.
    /// </summary>
    private void Click(SceneObject button)
    {
        InterfacePointer.Click(button);
        Frames(4);
        AdService.Instance.Overlay.CloseInterstitial();
        Frames(10);
    }

    /// <summary>A tweened menu button: it speaks through its name.</summary>
    private static void Press(string name) => InterfacePointer.Click(SceneObject.Find(name) ?? throw new Xunit.Sdk.XunitException($"no {name} on screen"));

    private void FramesUntil(Func<bool> condition, string what, float seconds = 60f) => _runtime!.FramesUntil(condition, what, seconds);

    private void Frames(int n)
    {
        for (int i = 0; i < n; i++) _runtime!.RunFrame();
    }

    /// <summary>
    /// Includes inactive objects, so a panel can be fetched while it is closed. With duplicate
    /// names the first in the hierarchy wins, and a missing name throws.
    /// </summary>
    private static SceneObject Find(SceneObject root, string name)
        => root.GetComponentsInChildren<RectTransform>(includeInactive: true).First(r => r.Name == name).SceneObject;

    private void Shot(string name, SceneObject panel) => _screen.Shot(name, panel);

    /// <summary>
    /// Runs after each test, as xUnit builds a new instance per test. The runtime goes first, then
    /// the static game state is reset for the next test.
    /// </summary>
    public void Dispose()
    {
        _runtime?.Dispose();
        GameReset.ToProgramStart();
        _screen.Cleanup();
    }
}
