/*
 * Exercises the tweened menu's upgrade row and its free-coins panel, both of which work on
 * StoredKeys.TotalCurrency. Upgrade() builds a row around StoreUpgradeHandler, and PressBuy
 * reaches it through the static ZelkEvents instead of a direct call. The tests then compare the
 * stored level and balance with the bar, the texts and the pop-up. The video tests cover the panel
 * twice: once by calling its methods directly, and once with AdService playing a rewarded video to
 * its end.
 */
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Platform;
using Kickstand.Game.Shop;

namespace Kickstand.Game.Tests.Shop;

/// <summary>The tweened menu's store upgrades and free coins, paid from and credited to the menu's own balance.</summary>
public sealed class TweenedStoreTests : GameFixture
{
    /// <summary>
    /// Indexed by the level already reached: Prices[0] = 100 buys level 1.
    /// </summary>
    private static readonly int[] Prices = [100, 200, 300];
    /// <summary>
    /// One entry more than Prices, because the empty bar counts too: Fills[level] is the bar after
    /// that many purchases, so level 2 shows 0.67.
    /// </summary>
    private static readonly float[] Fills = [0f, 0.34f, 0.67f, 1f];
    private readonly List<string> _menuNames = new();

    /// <summary>
    /// The event's sender is the name of the menu part to move, and the list keeps those names in
    /// the order they were raised.
    /// </summary>
    public TweenedStoreTests() => ZelkEvents.PlayMenuTween += (sender, _) => _menuNames.Add((string)sender!);

    private static (StoreUpgradeHandler Upgrade, SceneObject PopUp, Text Done) Upgrade()
    {
        new SceneObject("Coins").AddComponent<TotalCurrency>();
        var row = new SceneObject("EngineUpgrade");
        // Kept inactive while the fields are filled, so the handler wakes at SetActive(true) with
        // its prices, texts and pop-up in place.
        row.SetActive(false);
        var upgrade = row.AddComponent<StoreUpgradeHandler>();
        (upgrade.purchaseCurrency, upgrade.ProgressFillAmount, upgrade.BuyButtonName) = (Prices, Fills, "BuyEngine");
        upgrade.ProgressFill = row.CreateChild("Fill").AddComponent<Image>();
        upgrade.CurrentUpgradeCurrency = row.CreateChild("Price").AddComponent<Text>();
        upgrade.OnCompleteDisableObject = row.CreateChild("BuyEngine");
        upgrade.onCompleteStringText = row.CreateChild("Done").AddComponent<Text>();
        upgrade.stringToWriteOnComplete = "MAX";
        upgrade.NoCurrenPopUp = new SceneObject("InsufficientPopUp");
        upgrade.NoCurrenPopUp.SetActive(false);
        row.SetActive(true);
        return (upgrade, upgrade.NoCurrenPopUp, upgrade.onCompleteStringText);
    }

    private static void PressBuy(string name = "BuyEngine") => ZelkEvents.Raise(ZelkButton.buttonDown, name);

    [Fact]
    public void Each_upgrade_step_pays_its_price_until_the_full_bar_ignores_presses()
    {
        StoredKeys.TotalCurrency.Value = 1000;
        var (upgrade, popUp, done) = Upgrade();
        // Lets the new components start before the bar and the price are read.
        Frames();
        Assert.Equal(0f, upgrade.ProgressFill!.FillAmount);
        Assert.Equal("100", upgrade.CurrentUpgradeCurrency!.Value);

        int coins = 1000;
        for (int level = 1; level <= Prices.Length; level++)
        {
            PressBuy();
            // The balance runs 1000, 900, 700, 400. The stored key and the live TotalCurrency
            // object must agree after each step.
            coins -= Prices[level - 1];
            Assert.Equal(level, StoredSettings.GetInt("EngineUpgrade"));
            Assert.Equal(coins, StoredKeys.TotalCurrency.Value);
            Assert.Equal(coins, TotalCurrency.Static!.totalCurrency);
            Assert.Equal(Fills[level], upgrade.ProgressFill.FillAmount);
        }
        Assert.Equal("MAX", done.Value);
        Assert.False(upgrade.OnCompleteDisableObject!.ActiveSelf);
        // There is no fourth price, so the text stays at the last one.
        Assert.Equal("300", upgrade.CurrentUpgradeCurrency.Value);

        // The 400 coins left would cover the last price of 300, so it is the full bar that stops
        // this press, not a lack of money. The pop-up must stay closed too.
        PressBuy();
        Assert.Equal(Prices.Length, StoredSettings.GetInt("EngineUpgrade"));
        Assert.Equal(coins, StoredKeys.TotalCurrency.Value);
        Assert.False(popUp.ActiveSelf);
    }

    [Fact]
    public void Too_few_coins_open_the_pop_up_and_slide_the_store_away_and_other_buttons_are_not_heard()
    {
        // One coin short of the first price.
        StoredKeys.TotalCurrency.Value = 99;
        var (_, popUp, _) = Upgrade();
        Frames();
        PressBuy("BuyTyres");
        Assert.Empty(_menuNames);

        PressBuy();
        Assert.True(popUp.ActiveSelf);
        Assert.Equal(["Store"], _menuNames);
        PressBuy();
        // The first press switches the pop-up on and raises just "Store". With the pop-up already
        // active, the second raises its name before "Store".
        Assert.Equal(["Store", "InsufficientPopUp", "Store"], _menuNames);
        Assert.Equal(0, StoredSettings.GetInt("EngineUpgrade"));
        Assert.Equal(99, StoredKeys.TotalCurrency.Value);
    }

    [Fact]
    public void The_free_coins_panel_asks_for_a_video_per_press_and_a_watched_video_pays_into_the_menu_balance()
    {
        int requests = 0;
        ZelkEvents.showVideo += (_, _) => requests++;
        var panel = new SceneObject("FreeCoins");
        panel.SetActive(false);
        var offer = panel.AddComponent<WatchVideoToGetCoins>();
        (offer.VideoAvailable, offer.NoAvailable) = (panel.CreateChild("Available"), panel.CreateChild("None"));
        panel.SetActive(true);
        // No ad network has been started here, so the panel shows that no video is available.
        Assert.True(offer.NoAvailable.ActiveSelf);

        offer.OnButtonClick(WatchVideoToGetCoins.WatchButton, EventArgs.Empty);
        offer.OnButtonClick(WatchVideoToGetCoins.WatchButton, EventArgs.Empty);
        offer.OnButtonClick("Back", EventArgs.Empty);
        // Two of the three presses name the watch button; "Back" must not ask for a video.
        Assert.Equal(2, requests);

        // Without a TotalCurrency object the reward still reaches the stored balance. Once one
        // exists, its own count has to follow as well.
        offer.afterWatchedVideo();
        Assert.Equal(1000, StoredKeys.TotalCurrency.Value);
        new SceneObject("Coins").AddComponent<TotalCurrency>();
        Frames();
        offer.afterWatchedVideo();
        Assert.Equal((2000, 2000), (StoredKeys.TotalCurrency.Value, TotalCurrency.Static!.totalCurrency));
        Assert.Equal(0, StoredKeys.TotalCoins.Value);
    }

    [Fact]
    public void A_rewarded_video_watched_to_the_end_reaches_the_free_coins_panel()
    {
        // A fixed connection keeps the outcome independent of the machine's network. It is static
        // state, so the test puts the system status back at the end.
        App.Network = new FixedNetworkStatus(NetworkReachability.ReachableViaLocalAreaNetwork);
        var ads = AdService.Instance;
        foreach (var network in ads.Networks) network.LoadSeconds = 0.1f;
        ads.Initialize();
        // The networks must have loaded by the time the panel is enabled, as the check straight
        // after activation expects a video to be on offer.
        Seconds(0.2f);
        var panel = new SceneObject("FreeCoins");
        panel.SetActive(false);
        var offer = panel.AddComponent<WatchVideoToGetCoins>();
        (offer.VideoAvailable, offer.NoAvailable) = (panel.CreateChild("Available"), panel.CreateChild("None"));
        panel.SetActive(true);
        Assert.True(offer.VideoAvailable.ActiveSelf);

        offer.OnButtonClick(WatchVideoToGetCoins.WatchButton, EventArgs.Empty);
        for (int frame = 0; StoredKeys.TotalCurrency.Value == 0; frame++)
        {
            // Gives up after 3600 frames, one minute at 1/60 s each, so a missing reward fails the
            // test instead of looping forever.
            Assert.True(frame < 60 * 60, "the video never paid out");
            Frames();
        }
        Assert.Equal(1000, StoredKeys.TotalCurrency.Value);
        App.Network = new SystemNetworkStatus();
    }
}
