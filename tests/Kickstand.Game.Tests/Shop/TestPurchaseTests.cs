/*
 * Checks how a purchase passes through TestPurchaseHandler: products are loaded, a product is
 * asked for and becomes Pending, and Confirm or Cancel settles it. The first two tests send the
 * handler messages by name, while the others go through the coin pack panel and the remove-ads
 * button. Coins must change on Confirm and not before. The ads test also uses the fixture's
 * AdService, whose networks need simulated seconds to load before an ad can show.
 */
using Kickstand.Engine;
using Kickstand.Game.Ads;
using Kickstand.Game.Core;
using Kickstand.Game.Platform;
using Kickstand.Game.Scenes;
using Kickstand.Game.Shop;
using Kickstand.Game.Tests.Ads;

namespace Kickstand.Game.Tests.Shop;

/// <summary>The purchase handler's test store: the coin pack messages, the confirmation screen and the removal of ads.</summary>
public sealed class TestPurchaseTests : AdsFixture
{
    /// <summary>
    /// Stands in for the panel that asked. The handler calls show_val by name on the registered
    /// object, and the count shows how often.
    /// </summary>
    private sealed class Answers : Behaviour
    {
        public int Refreshes;
        public void show_val() => Refreshes++;
    }

    private readonly TestPurchaseHandler _handler;

    /// <summary>
    /// The object carries the tag before the handler is added. The panel and the remove-ads button
    /// are given no reference to the handler, so they have to find it themselves.
    /// </summary>
    public TestPurchaseTests()
    {
        var crossPromo = new SceneObject("CrossPromo") { Tag = Get_Data_From_Server.ObjectTag };
        _handler = crossPromo.AddComponent<TestPurchaseHandler>();
    }

    private SceneObject HandlerObject => _handler.SceneObject;

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    public void A_coin_pack_is_asked_on_the_test_screen_and_credited_once_confirmed(int pack)
    {
        StoredKeys.TotalCoins.Value = 40;
        var panel = new SceneObject("CoinPacks").AddComponent<Answers>();
        // The order is part of the contract: products first, then the object to call back, then
        // the pack. A pack asked for before the products is refused with a warning.
        HandlerObject.SendMessage("get_values_of_coins");
        HandlerObject.SendMessage("get_callback_gameobject", panel.SceneObject);
        HandlerObject.SendMessage("buy_cash_pack_" + pack);

        var product = TestStore.CoinPacks[pack]!;
        Assert.Same(product, _handler.Pending);
        Assert.True(_handler.Screen.Showing);
        Assert.Equal(40, StoredKeys.TotalCoins.Value);

        _handler.Confirm();
        Assert.Equal(40 + product.Coins, StoredKeys.TotalCoins.Value);
        Assert.Equal(1, panel.Refreshes);
        Assert.Null(_handler.Pending);
        // Nothing is pending any more, so a second confirmation must not credit the pack again.
        _handler.Confirm();
        Assert.Equal(40 + product.Coins, StoredKeys.TotalCoins.Value);
    }

    [Fact]
    public void A_cancelled_purchase_or_one_asked_before_the_products_loaded_buys_nothing()
    {
        HandlerObject.SendMessage("buy_cash_pack_2");
        Assert.Null(_handler.Pending);
        Assert.Contains(Warnings, w => w.Contains("before the store's products were loaded"));

        HandlerObject.SendMessage("get_values_of_coins");
        HandlerObject.SendMessage("buy_cash_pack_2");
        _handler.Cancel();
        // Confirming after the cancel proves that the product was dropped, not just that the
        // screen was hidden.
        _handler.Confirm();
        Assert.False(_handler.Screen.Showing);
        Assert.Equal(0, StoredKeys.TotalCoins.Value);
    }

    [Fact]
    public void The_coin_pack_panel_loads_the_products_and_hands_the_handler_itself_then_the_pack()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var packs = CoinPacksBuilder.Build(canvas);
        // Building the panel is enough to load the products; no message is sent by the test.
        Assert.True(_handler.ProductsLoaded);
        packs.buy_coins_pack_fifth();
        Assert.Same(TestStore.CoinPacks[5], _handler.Pending);
        _handler.Confirm();
        Assert.Equal(TestStore.CoinPacks[5]!.Coins, StoredKeys.TotalCoins.Value);
    }

    [Fact]
    public void Removing_ads_ends_banners_and_interstitials_hides_the_offer_and_leaves_rewarded_videos()
    {
        using var hooks = new HookRecorder();
        var ads = AdService.Instance;
        // Loading takes 0.2 s here, so the 0.3 s waits below are long enough for an ad to be
        // ready.
        foreach (var network in ads.Networks) network.LoadSeconds = 0.2f;
        ads.Initialize();
        Seconds(0.3f);
        ads.ShowBanner(BannerPosition.Bottom, BannerType.Smart);
        Seconds(0.3f);
        Assert.True(ads.BannerOnScreen);
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var offer = ItemStoreBuilder.RemoveAds(canvas, default);

        offer.OnClick.Invoke();
        Assert.Same(TestStore.RemoveAds, _handler.Pending);
        _handler.Confirm();
        Assert.Equal(1, StoredKeys.RemoveAds.Value);
        Assert.False(offer.SceneObject.ActiveSelf);
        Assert.False(ads.BannerOnScreen);
        Assert.Null(ads.Overlay.BannerNetwork);

        ads.ShowBanner(BannerPosition.Bottom, BannerType.Smart);
        ads.ShowInterstitial();
        // The interstitial is asked for with and without a connection, and neither way may show
        // anything or reach the hooks.
        Network.Reachability = NetworkReachability.NotReachable;
        ads.ShowInterstitial();
        Seconds(0.5f);
        Assert.Equal(FullScreenAd.None, ads.Overlay.Showing);
        Assert.Null(ads.Overlay.BannerNetwork);
        Assert.Equal(0, hooks.ShowBanners + hooks.Interstitials);

        // Starts as null so that a callback that never came differs from a video that was not
        // completed.
        bool? watched = null;
        Assert.True(ads.IsRewardVideoAvailable());
        ads.ShowRewardedVideo((completed, _) => watched = completed);
        Assert.Equal(FullScreenAd.RewardedVideo, ads.Overlay.Showing);
        Seconds(ads.Overlay.VideoSeconds + 0.1f);
        Assert.True(watched);

        // Switching the button on again must hide it at once, because the stored removal is
        // checked when it is enabled.
        offer.SceneObject.SetActive(true);
        Assert.False(offer.SceneObject.ActiveSelf);
    }
}
