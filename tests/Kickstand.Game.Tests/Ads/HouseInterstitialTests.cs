/*
 * Asks the ad service for an interstitial and checks whether the house one answers, which picture
 * it shows, and how it closes or opens a game page. Most tests first call Downloaded, which
 * creates the client, builds the house ads and settles the downloads, because the interstitial can
 * show only a picture that has already arrived. The request then raises a hook that the house
 * component answers, and HookRecorder counts the raises. The last test raises the hook directly.
 */
using Kickstand.Engine;
using Kickstand.Game.Ads;
using Kickstand.Game.Core;
using Kickstand.Game.Platform;
using Kickstand.Game.Scenes;
using Kickstand.PromoServer;

namespace Kickstand.Game.Tests.Ads;

/// <summary>The house interstitial against the promo server, asked for through the ad service with no network ad ready.</summary>
public sealed class HouseInterstitialTests : PromoServerFixture
{
    private readonly AdService _ads;

    public HouseInterstitialTests()
    {
        Runtime.AddSystem(new InterfaceSystem());
        _ads = AdService.Instance;
    }

    /// <summary>
    /// Looked up again at each use, and valid only after HouseAdsBuilder.Ensure has built the
    /// object in the current test.
    /// </summary>
    private static Custom_Interstitial House => SceneObject.Find(HouseAdsBuilder.ObjectName)!.GetComponent<Custom_Interstitial>()!;

    /// <summary>
    /// Both the visible object and the component's own flag must agree, so a screen left up after
    /// closing, or a flag without a screen, is noticed.
    /// </summary>
    private static bool HouseShown => House.ad_screen!.ActiveInHierarchy && House.Showing;

    private static SceneObject Part(string name) => House.ad_screen!.Transform.Find(name)!.SceneObject;

    /// <summary>The client with <paramref name="pictures"/> interstitial pictures downloaded from picture <paramref name="firstPicture"/> on, and the house ads.</summary>
    private Get_Data_From_Server Downloaded(int firstPicture, int pictures)
    {
        var client = CreateClient(firstPicture);
        HouseAdsBuilder.Ensure();
        Settle();
        // Starts at 1 because the client's start already fetched the first picture; two pictures
        // need one further call.
        for (int i = 1; i < pictures; i++)
        {
            client.check_more_inst_images();
            Settle();
        }
        return client;
    }

    [Theory]
    [InlineData("Frame/Picture")]
    [InlineData("Play")]
    public void The_newest_picture_covers_the_screen_and_opens_the_page_of_its_own_game(string pressed)
    {
        // Pictures 3 and 4 are downloaded, so the newest is 4 and its page is entry 3 of the links
        // file counted from zero.
        Downloaded(firstPicture: 3, pictures: 2);
        using var hooks = new HookRecorder();

        _ads.ShowInterstitial();
        Frames();

        Assert.Equal(1, hooks.Interstitials);
        Assert.True(HouseShown);
        Assert.True(HouseAds.FullScreenShowing);
        Assert.Equal(FileTexture("local/inst/4.jpg").Pixels, House.inst_bg!.Texture!.Pixels);
        InterfacePointer.Click(Part(pressed));
        Frames(2);
        Assert.Equal([InstLinkEntries[3]], Opened);
        Assert.False(HouseShown);
        Assert.Null(Custom_Interstitial.OnScreen);
    }

    /// <summary>
    /// Each value changes one condition of an otherwise working setup, at the moment where it
    /// matters: server faults before the client is created, the others after its downloads.
    /// </summary>
    public enum Situation { Online, Offline, AdsRemoved, ServerDown, ServerSlow, NetworkAdReady }

    [Theory]
    // situation, hook raised, house interstitial shown, test network interstitial shown
    [InlineData(Situation.Online, 1, true, false)]
    [InlineData(Situation.Offline, 0, false, false)]
    [InlineData(Situation.AdsRemoved, 0, false, false)]
    [InlineData(Situation.ServerDown, 1, false, false)]
    [InlineData(Situation.ServerSlow, 1, false, false)]
    [InlineData(Situation.NetworkAdReady, 0, false, true)]
    public void The_hook_is_answered_only_online_with_ads_allowed_and_a_downloaded_promotion(Situation situation, int raised, bool house, bool network)
    {
        if (situation == Situation.ServerDown) Server.Dispose();
        if (situation == Situation.ServerSlow) foreach (var n in Enumerable.Range(1, 8)) Server.SetFault($"/local/inst/{n}.jpg", ServerFault.Hang);
        CreateClient(firstPicture: 5);
        HouseAdsBuilder.Ensure();
        // A hanging picture would keep Settle waiting, and the point here is to ask while that
        // download is still running.
        if (situation != Situation.ServerSlow) Settle();
        // Going offline or removing ads happens after the picture has arrived, so only the
        // condition itself can hold the interstitial back.
        if (situation == Situation.Offline) Network.Reachability = NetworkReachability.NotReachable;
        if (situation == Situation.AdsRemoved) StoredKeys.RemoveAds.Value = 1;
        if (situation == Situation.NetworkAdReady)
        {
            // The load time is shortened before Initialize starts loading, and the 0.2 seconds
            // that follow outlast it, so a network ad is ready and the hook stays silent.
            foreach (var n in _ads.Networks) n.LoadSeconds = 0.1f;
            _ads.Initialize();
            Seconds(0.2f);
        }
        using var hooks = new HookRecorder();

        _ads.ShowInterstitial();
        Frames();

        Assert.Equal(raised, hooks.Interstitials);
        Assert.Equal(house, HouseShown);
        Assert.Equal(network, _ads.Overlay.Showing == FullScreenAd.Interstitial);
    }

    [Theory]
    [InlineData(KeyCode.Escape, 1280, 720)]
    [InlineData(KeyCode.Return, 1280, 720)]
    [InlineData(KeyCode.Escape, 2560, 720)]
    [InlineData(KeyCode.Return, 800, 1200)]
    [InlineData(KeyCode.Return, 640, 360)]
    public void Escape_or_Enter_closes_it_and_its_close_button_sits_in_the_window_corner_at_any_size(KeyCode key, int width, int height)
    {
        var host = (HeadlessHost)Runtime.Host;
        (host.ScreenWidth, host.ScreenHeight) = (width, height);
        Downloaded(firstPicture: 1, pictures: 1);
        _ads.ShowInterstitial();
        Frames(2);

        Assert.True(HouseShown);
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        House.close_button!.RectTransform.GetWorldCorners(corners);
        foreach (var corner in corners) Assert.True(corner.X >= 0 && corner.X <= width && corner.Y >= 0 && corner.Y <= height, $"close corner {corner} outside {width}x{height}");
        // Corner 2 is the top right one with Y growing upwards. In a 1280 by 720 window it must
        // lie beyond X 1180 and Y 620.
        Assert.True(corners[2].X > width - 100 && corners[2].Y > height - 100, $"close button not in the top right corner: {corners[2]}");
        Part("Frame").GetComponent<RectTransform>()!.GetWorldCorners(corners);
        Assert.True(corners[0].X >= 0 && corners[2].X <= width && corners[0].Y >= 0 && corners[2].Y <= height, "the picture is cut off");
        // The close button holds the selection from the start, so Enter acts on it and not on the
        // button that opens the game page.
        Assert.Equal(House.close_button.SceneObject, EventSystem.CurrentSelected);

        Input.Script.Tap(key);
        Frames(3);
        Assert.False(HouseShown);
        // Closing by key must not count as a press on the promotion.
        Assert.Empty(Opened);
    }

    [Fact]
    public void A_raise_while_offline_closes_an_open_one()
    {
        Downloaded(firstPicture: 1, pictures: 1);
        // The hook is raised directly because the ad service does not raise it while offline, so
        // asking the service could not reach the closing path. No frame runs in between: showing
        // and closing both take effect within the call.
        AdHooks.show_custom_inst();
        Assert.True(HouseShown);

        Network.Reachability = NetworkReachability.NotReachable;
        AdHooks.show_custom_inst();
        Assert.False(HouseShown);
    }
}
