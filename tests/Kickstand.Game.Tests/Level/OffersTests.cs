/*
 * Drives the two video offers through their components, without showing a real video. For the coin
 * offer, the helper brings the ad networks up first, and the tests then report a video's end by
 * calling VideoClosed themselves, with completed true or false. The stored coin total and the
 * objects switched on or off are the evidence. The continue offer is built by hand and run on game
 * time alone.
 */
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Level;
using Kickstand.Game.Platform;
using Kickstand.Game.Tests.Ads;

namespace Kickstand.Game.Tests.Level;

/// <summary>The video offers outside the doubling: coins for a watched video, and the continue offer's countdown.</summary>
public sealed class OffersTests : AdsFixture
{
    /// <summary>
    /// Builds the offer once videos can be ready: load times are cut to 0.2 s before Initialize,
    /// and 0.3 s then pass. The doubling flag is set before the first frame the offer lives
    /// through.
    /// </summary>
    private reward_video_interface Offer(bool doubling)
    {
        var ads = AdService.Instance;
        foreach (var network in ads.Networks) network.LoadSeconds = 0.2f;
        ads.Initialize();
        Seconds(0.3f);
        var offer = new SceneObject("Offer").AddComponent<reward_video_interface>();
        offer.is_double_coins = doubling;
        Frames();
        return offer;
    }

    [Fact]
    public void A_doubling_video_watched_with_no_panels_in_the_scene_grants_nothing_and_the_button_goes()
    {
        var offer = Offer(doubling: true);
        offer.VideoClosed(completed: true, "NetworkA");
        Assert.False(offer.SceneObject.ActiveSelf);
        Assert.Equal(0, StoredKeys.TotalCoins.Value);
    }

    [Theory]
    [InlineData(false, 25, 25)]
    [InlineData(true, 10, 20)]
    public void A_coins_video_grants_a_fixed_or_random_amount_and_opens_its_confirmation(bool random, int least, int most)
    {
        var offer = Offer(doubling: false);
        offer.is_any_panel_to_enable = true;
        (offer.random_coins_or_not, offer.how_much_coins_to_give, offer.random_range_start, offer.random_range_end) = (random, 25, 10, 21);
        offer.panel_to_enable_for_reward = new SceneObject("Thanks");
        offer.panel_to_enable_for_reward.SetActive(false);
        offer.coins_text = new SceneObject("Amount").AddComponent<Text>();

        // An unfinished video comes first: it must leave the confirmation shut, and any coins it
        // granted would push the fixed case past 25.
        offer.VideoClosed(completed: false, "NetworkA");
        Assert.False(offer.panel_to_enable_for_reward.ActiveSelf);
        offer.VideoClosed(completed: true, "NetworkA");
        Assert.True(offer.panel_to_enable_for_reward.ActiveSelf);
        Assert.InRange(StoredKeys.TotalCoins.Value, least, most);
        Assert.Equal(StoredKeys.TotalCoins.Value.ToString(), offer.coins_text.Value);
    }

    [Fact]
    public void The_button_is_offered_only_while_a_video_is_ready()
    {
        var offer = new SceneObject("Offer").AddComponent<reward_video_interface>();
        Frames();
        Assert.False(offer.SceneObject.ActiveSelf);   // the networks have not started
    }

    [Fact]
    public void The_continue_offer_counts_down_ten_game_seconds_standing_still_in_a_pause_then_gives_way_to_game_over()
    {
        var root = new SceneObject("Continue");
        // The root stays inactive until the image, the text and both menus are assigned, so the
        // offer does not wake with empty fields.
        root.SetActive(false);
        var offer = root.AddComponent<WatchVideoToContinueGame>();
        offer.fillmage = root.CreateChild("Fill").AddComponent<Image>();
        offer.counter = root.CreateChild("Counter").AddComponent<Text>();
        (offer.gameEnd, offer.Watchvediomenu) = (new SceneObject("GameOver"), root);
        offer.gameEnd.SetActive(false);
        root.SetActive(true);

        Seconds(2.5f);
        Assert.Equal("15", offer.counter.Value);
        Time.TimeScale = 0f;
        Seconds(5f);
        Assert.Equal("15", offer.counter.Value);
        Time.TimeScale = 1f;
        // With the 2.5 s before the pause this makes 10.1 s of game time, just past ten. Had the
        // paused 5 s counted, the counter would have moved from 15 above.
        Seconds(7.6f);
        Assert.True(offer.gameEnd.ActiveSelf);
        Assert.False(root.ActiveSelf);
    }
}
