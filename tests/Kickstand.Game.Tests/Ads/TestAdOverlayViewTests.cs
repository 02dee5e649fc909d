/*
 * Shows test ads through AdService and checks the interface elements that appear under its
 * TestAdCanvas, which the tests reach by path. The constructor leaves the networks loaded, so a
 * test can show an ad at once. Results come back through the callbacks given to the service, while
 * clicks and scripted keys need a few frames before their effect can be read.
 */
using Kickstand.Engine;
using Kickstand.Game.Platform;

namespace Kickstand.Game.Tests.Ads;

/// <summary>The marked test ads as interface elements: what shows, what it says, and that the close button works by a click.</summary>
public sealed class TestAdOverlayViewTests : AdsFixture
{
    private readonly AdService _ads;

    public TestAdOverlayViewTests()
    {
        Runtime.AddSystem(new InterfaceSystem());
        _ads = AdService.Instance;
        // A load takes 0.5 s, and the 0.6 s wait below outlasts it; without that wait the first
        // request would find nothing loaded.
        foreach (var network in _ads.Networks) network.LoadSeconds = 0.5f;
        _ads.Initialize();
        Seconds(0.6f);
    }

    /// <summary>A part of the overlay, shown or hidden.</summary>
    private static SceneObject Part(string path) => SceneObject.Find("AdService")!.Transform.Find($"TestAdCanvas/{path}")!.SceneObject;

    /// <summary>
    /// Throws if the path is missing or has no Text, so renaming an overlay element breaks these
    /// tests.
    /// </summary>
    private static string Caption(string path) => Part(path).GetComponent<Text>()!.Value;

    [Fact]
    public void An_interstitial_covers_the_screen_marked_as_a_test_and_its_close_button_closes_it()
    {
        bool closed = false;
        _ads.ShowInterstitial(() => closed = true);
        Frames();

        var screen = Part("TestFullScreenAd");
        Assert.True(screen.ActiveInHierarchy);
        Assert.Equal("TEST AD", Caption("TestFullScreenAd/TestAdBadge/Label"));
        Assert.Equal("Test interstitial", Caption("TestFullScreenAd/Title"));
        Assert.Contains("NetworkA", Caption("TestFullScreenAd/Detail"));
        // The countdown belongs to rewarded videos and stays hidden for an interstitial.
        Assert.False(Part("TestFullScreenAd/Countdown").ActiveSelf);

        InterfacePointer.Click(Part("TestFullScreenAd/Close"));
        Frames(3);
        Assert.True(closed);
        Assert.False(screen.ActiveSelf);
    }

    [Theory]
    [InlineData(KeyCode.Escape, 1280, 720)]
    [InlineData(KeyCode.Return, 1280, 720)]
    [InlineData(KeyCode.Escape, 960, 540)]
    [InlineData(KeyCode.Return, 960, 540)]
    [InlineData(KeyCode.Return, 800, 600)]
    public void Every_full_screen_test_ad_closes_with_a_key_and_its_close_button_is_inside_the_window(KeyCode key, int width, int height)
    {
        // The window size is set before the ad is shown, so the close button is laid out for the
        // size under test.
        var host = (HeadlessHost)Runtime.Host;
        (host.ScreenWidth, host.ScreenHeight) = (width, height);
        var results = new List<string>();
        _ads.ShowInterstitial(() => results.Add("interstitial closed"));
        Frames(2);
        var close = Part("TestFullScreenAd/Close").GetComponent<RectTransform>()!;
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        close.GetWorldCorners(corners);
        foreach (var corner in corners) Assert.True(corner.X >= 0 && corner.X <= width && corner.Y >= 0 && corner.Y <= height, $"close corner {corner} outside {width}x{height}");
        Input.Script.Tap(key);
        Frames(3);

        // A second ad in the same test shows that the overlay can be reused after a key closed it.
        // The key comes long before the end of the video, so completed is false.
        _ads.ShowRewardedVideo((completed, _) => results.Add("video watched: " + completed));
        Frames(2);
        Input.Script.Tap(key);
        Frames(3);

        Assert.Equal(["interstitial closed", "video watched: False"], results);
        Assert.False(Part("TestFullScreenAd").ActiveSelf);
    }

    [Fact]
    public void A_rewarded_video_counts_down_and_its_button_leaves_early_without_the_reward()
    {
        var results = new List<bool>();
        _ads.ShowRewardedVideo((completed, _) => results.Add(completed));
        Frames();
        Assert.Equal("Test rewarded video", Caption("TestFullScreenAd/Title"));
        // The cast drops any fraction, so the caption counts whole seconds; two seconds later it
        // must read exactly 2 less.
        Assert.Equal($"Reward in {(int)_ads.Overlay.VideoSeconds} s", Caption("TestFullScreenAd/Countdown"));

        Seconds(2f);
        Assert.Equal($"Reward in {(int)_ads.Overlay.VideoSeconds - 2} s", Caption("TestFullScreenAd/Countdown"));
        // Two seconds fill about a third of the bar, as in a 6 s video: 2 / 6 = 0.33. A
        // VideoSeconds outside roughly 5.4 to 6.7 would leave this range.
        Assert.InRange(Part("TestFullScreenAd/ProgressBack/Progress").GetComponent<Image>()!.FillAmount, 0.3f, 0.37f);

        InterfacePointer.Click(Part("TestFullScreenAd/Close"));
        Frames(3);
        Assert.Equal([false], results);
        Assert.False(Part("TestFullScreenAd").ActiveSelf);
    }

    [Fact]
    public void A_network_banner_is_a_marked_strip_along_the_bottom_until_hidden()
    {
        _ads.ShowBanner(BannerPosition.Bottom, BannerType.Smart);
        Seconds(0.6f);

        var banner = Part("TestBanner");
        Assert.True(banner.ActiveInHierarchy);
        Assert.Equal("Test banner · NetworkA", Caption("TestBanner/Label"));
        // Brings the layout up to date, since the corners read below depend on it.
        Canvas.ForceUpdateCanvases();
        var rect = banner.GetComponent<RectTransform>()!;
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        rect.GetWorldCorners(corners);
        // Corner 0 is bottom left and corner 2 top right; the last argument allows a difference of
        // 1.
        Assert.Equal(0f, corners[0].Y, 1f);        // on the bottom edge
        Assert.Equal(Screen.Width, corners[2].X - corners[0].X, 1f); // full width

        _ads.HideBanner();
        Frames();
        Assert.False(banner.ActiveSelf);
    }
}
