/*
 * Opens a real window on the panel menu, waits for the promotions to download, then brings up each
 * house ad in turn and captures it. PictureDrawn compares the colour in the middle of a drawn
 * picture with the middle of its texture, using Average for both. Mismatches are collected in the
 * screen checker's fault list and asserted once at the end, so one run reports them all. The test
 * replaces program-wide settings, which Dispose puts back.
 */
using Kickstand.Engine;
using Kickstand.Engine.Tests.Rendering;
using Kickstand.Game.Ads;
using Kickstand.Game.Core;
using Kickstand.Game.Platform;
using Kickstand.Game.Scenes;
using Kickstand.PromoServer;
using StbImageSharp;

namespace Kickstand.Game.Tests.Ads;

/// <summary>
/// The panel menu in a real window against the promo server, with no network ads: the native icon, the house
/// banner, the more-games panel and the house interstitial must each be drawn with their pictures and captions.
/// Set KICKSTAND_SHOTS to a folder to keep the pictures.
/// </summary>
public sealed class HouseAdsOnScreenTests : IDisposable
{
    private readonly ScreenCheck _screen = new("kickstand-houseads-");
    private readonly ContentServer _server = new(ContentFolder.Default());
    /// <summary>
    /// Null until the window is open, so Dispose has to allow for a test that failed before that.
    /// </summary>
    private Runtime? _runtime;

    [WindowFact]
    public void Every_house_ad_is_drawn_with_its_picture_and_captions()
    {
        _server.Start();
        StoredSettings.Store = new MemorySettingsStore();
        // The reset comes before the build settings and network status are assigned, and the scene
        // is loaded only after both, so the menu starts with the local server's addresses.
        GameReset.ToProgramStart();
        App.Build = new BuildSettings(new Dictionary<string, string>
        {
            [CrossPromoSettings.LocalServerKey] = _server.BaseUrl + "/local",
            [CrossPromoSettings.GlobalServerKey] = _server.BaseUrl + "/global",
            [CrossPromoSettings.GeolocationKey] = _server.BaseUrl + "/geo/country.json",
        });
        // A fixed status keeps the result independent of the connection of the machine running the
        // test.
        App.Network = new FixedNetworkStatus(NetworkReachability.ReachableViaLocalAreaNetwork);
        _runtime = TestWindow.Open();
        _screen.Runtime = _runtime;
        GameLaunch.RegisterScenes(_runtime.Scenes);
        StoredKeys.LanguageSelected.Value = 1;
        _runtime.Scenes.LoadNow(SceneNames.PanelMenu);

        var houseAds = SceneObject.Find(HouseAdsBuilder.ObjectName)!;
        var banner = houseAds.GetComponent<custom_banner_timer>()!;
        var icon = SceneObject.FindObjectOfType<native_icon_ad>()!;
        // Both ads must be showing as well as the downloads finished, since a picture can be
        // compared only once its ad has taken a texture.
        FramesUntil(() => _runtime.GetSystem<WebRequests>()!.RunningCount == 0 && banner.Showing && icon.Showing, "the banner and the icon with downloaded games");
        Frames(30);
        _screen.Shot("menu", icon.card!);
        var shot = _screen.Capture("menu-pictures");
        PictureDrawn(shot, icon.icon!, "the native icon");
        PictureDrawn(shot, banner.icon!, "the house banner");
        _screen.Shot("banner", banner.banner_obj!);

        InterfacePointer.Click(SceneObject.Find("MoreGames")!);
        Frames(10);
        var panel = SceneObject.FindObjectOfType<MoreGamesPanel>()!;
        _screen.Shot("more-games", panel.SceneObject);
        shot = _screen.Capture("more-games-pictures");
        for (int slot = 1; slot <= IconSet.Slots; slot++) PictureDrawn(shot, panel.tile_icons[slot]!, $"more-games tile {slot}");
        panel.Close();

        // No network ad is available, so the request falls through to the house interstitial.
        AdService.Instance.ShowInterstitial();
        Frames(10);
        var house = houseAds.GetComponent<Custom_Interstitial>()!;
        Assert.True(house.Showing);
        _screen.Shot("interstitial", house.ad_screen!);
        PictureDrawn(_screen.Capture("interstitial-picture"), house.inst_bg!, "the house interstitial");
        Assert.True(_screen.Faults.Count == 0, string.Join("\n", _screen.Faults));
    }

    /// <summary>The middle of the picture on screen has the colour of the middle of its texture.</summary>
    private void PictureDrawn(ImageResult image, RawImage picture, string what)
    {
        // Corner 0 is the bottom left and corner 2 the top right, with Y growing upwards.
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        picture.RectTransform.GetWorldCorners(corners);
        var texture = picture.Texture!;
        // The capture has three bytes per pixel and its rows run downwards, so Y is flipped: in a
        // 720-high image, corners at Y 100 and 300 become rows 420 to 620. The texture below has
        // four bytes per pixel, of which the fourth is ignored.
        var (sr, sg, sb) = Average((x, y) => (image.Data[(y * image.Width + x) * 3], image.Data[(y * image.Width + x) * 3 + 1], image.Data[(y * image.Width + x) * 3 + 2]),
            (int)corners[0].X, (int)corners[2].X, image.Height - (int)corners[2].Y, image.Height - (int)corners[0].Y);
        var (tr, tg, tb) = Average((x, y) => (texture.Pixels[(y * texture.Width + x) * 4], texture.Pixels[(y * texture.Width + x) * 4 + 1], texture.Pixels[(y * texture.Width + x) * 4 + 2]),
            0, texture.Width, 0, texture.Height);
        // The three channel differences are added, so the limit of 60 allows for example 20 in
        // each channel. This leaves room for scaling and filtering.
        float distance = MathF.Abs(sr - tr) + MathF.Abs(sg - tg) + MathF.Abs(sb - tb);
        if (distance > 60f) _screen.Faults.Add($"{what}: drawn ({sr:0},{sg:0},{sb:0}) is not its picture ({tr:0},{tg:0},{tb:0})");
    }

    /// <summary>The mean colour of the middle fifth of a rectangle, in both directions.</summary>
    private static (float R, float G, float B) Average(Func<int, int, (byte R, byte G, byte B)> pixel, int x0, int x1, int y0, int y1)
    {
        // Multiplying before dividing keeps the integer bounds accurate: 0 to 200 gives 80 to 120.
        // The area is centred, so the row order of the source does not matter. It must lie inside
        // the image, because pixel reads are not clipped.
        int mx0 = x0 + (x1 - x0) * 2 / 5, mx1 = x0 + (x1 - x0) * 3 / 5, my0 = y0 + (y1 - y0) * 2 / 5, my1 = y0 + (y1 - y0) * 3 / 5;
        float r = 0, g = 0, b = 0;
        int n = 0;
        for (int y = my0; y < my1; y++)
        {
            for (int x = mx0; x < mx1; x++)
            {
                var (pr, pg, pb) = pixel(x, y);
                (r, g, b, n) = (r + pr, g + pg, b + pb, n + 1);
            }
        }
        // A rectangle too small to have a middle fifth, such as one pixel wide, yields black
        // instead of a division by zero.
        return n == 0 ? (0, 0, 0) : (r / n, g / n, b / n);
    }

    private void FramesUntil(Func<bool> condition, string what, float seconds = 60f) => _runtime!.FramesUntil(condition, what, seconds);

    private void Frames(int n)
    {
        for (int i = 0; i < n; i++) _runtime!.RunFrame();
    }

    /// <summary>
    /// The runtime goes before the server its downloads use, and the program-wide state is put back
    /// afterwards for the tests that follow.
    /// </summary>
    public void Dispose()
    {
        _runtime?.Dispose();
        _server.Dispose();
        GameReset.ToProgramStart();
        App.Build = new BuildSettings();
        App.Network = new SystemNetworkStatus();
        _screen.Cleanup();
    }
}
