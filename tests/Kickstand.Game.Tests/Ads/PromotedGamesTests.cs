/*
 * Runs the house ads against a promo server supplied by the fixture and checks which game they
 * show, when they close and which pages a click opens. Most tests of the first class start with
 * Downloaded, which creates the client and the house ads, then compare what is on screen with the
 * client's image, name and link arrays. Those arrays are indexed by slot from 1, and rand on a
 * banner or icon is the slot it shows. Opened collects the pages in click order. The second class
 * repeats the checks in a build that is itself one of the promoted games.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Ads;
using Kickstand.Game.Core;
using Kickstand.Game.Localization;
using Kickstand.Game.Menus;
using Kickstand.Game.Platform;
using Kickstand.Game.Scenes;
using Kickstand.PromoServer;

namespace Kickstand.Game.Tests.Ads;

/// <summary>The house banner, the native icons and the more-games panel against the promo server.</summary>
public sealed class PromotedGamesTests : PromoServerFixture
{
    private readonly AdService _ads;
    private readonly SceneObject _canvas;

    /// <summary>
    /// The test runner accepts one public constructor, so the one that takes settings stays private
    /// and gets null here.
    /// </summary>
    public PromotedGamesTests() : this(null) { }

    private PromotedGamesTests(IReadOnlyDictionary<string, string>? settings) : base(settings)
    {
        Runtime.AddSystem(new InterfaceSystem());
        _ads = AdService.Instance;
        _canvas = new SceneObject("Menu");
        _canvas.AddComponent<Canvas>();
    }

    /// <summary>
    /// Looked up by tag on each access, so a test must have run HouseAdsBuilder.Ensure first;
    /// without the tagged object this throws.
    /// </summary>
    private static custom_banner_timer Banner => SceneObject.FindWithTag(custom_banner_timer.ObjectTag)!.GetComponent<custom_banner_timer>()!;

    /// <summary>
    /// Returns the client once Settle has run, so its arrays can be compared with the screen
    /// straight away.
    /// </summary>
    private Get_Data_From_Server Downloaded()
    {
        var client = CreateClient();
        HouseAdsBuilder.Ensure();
        Settle();
        return client;
    }

    /// <summary>The game on screen is the one of its slot: picture, name and the page a tap opens.</summary>
    private static void AssertShowsSlot(PromotedGameRotation ad, Get_Data_From_Server client)
    {
        // Assert.Same compares references below: the icon must show the client's own texture, and
        // an equal copy would fail.
        Assert.True(ad.Showing);
        Assert.Same(client.native_images[ad.rand], ad.icon!.Texture);
        Assert.Equal(client.native_names[ad.rand], ad.game_name!.Value);
    }

    [Fact]
    public void The_banner_stands_in_for_a_network_banner_and_switches_to_another_game_every_three_seconds_of_game_time()
    {
        var client = Downloaded();
        _ads.ShowBanner(BannerPosition.Bottom, BannerType.Smart);
        Frames();

        // Holds the slots in the order they appeared: the first one plus twelve switches, 13
        // entries in all.
        var shown = new List<int> { Banner.rand };
        for (int step = 0; step < 12; step++)
        {
            AssertShowsSlot(Banner, client);
            int frames = 0;
            // The cap of 600 frames keeps a banner that never rotates from hanging the test; the
            // 600 then falls outside the range below. The first wait is not measured because its
            // interval began before the loop.
            while (Banner.rand == shown[^1] && frames < 600) { Frames(); frames++; }
            if (step > 0) Assert.InRange(frames, 178, 182); // 3 s of 1/60 s frames, from one switch to the next
            shown.Add(Banner.rand);
        }
        Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.True(shown.Distinct().Count() >= 4, $"the rotation keeps to a few games: {string.Join(",", shown)}");

        // Six seconds of frames would cover two switches, so an unchanged slot proves that the
        // rotation follows scaled time. The scale goes back to 1 before the click.
        Time.TimeScale = 0f;
        Seconds(6f);
        Assert.Equal(shown[^1], Banner.rand);
        Time.TimeScale = 1f;

        InterfacePointer.Click(Banner.banner_obj!.Transform.Find("Play")!.SceneObject);
        Frames(3);
        Assert.Equal([client.native_links[Banner.rand]!], Opened);
    }

    /// <summary>
    /// Each action runs while the house banner is showing. The last one ignores the service and
    /// writes the stored key directly, so the banner has to notice the flag without being told.
    /// </summary>
    public static TheoryData<string, Action<AdService>> Closers => new()
    {
        { "a network banner comes up", ads => { ads.Network(AdNetwork.NetworkA).BannerFill = true; ads.ShowBanner(BannerPosition.Bottom, BannerType.Smart); } },
        { "banners are hidden", ads => ads.HideBanner() },
        { "ads are removed", ads => ads.RemoveAds(true) },
        { "the removal is stored", _ => StoredKeys.RemoveAds.Value = 1 },
    };

    [Theory]
    [MemberData(nameof(Closers))]
    public void The_banner_closes_and_stops_when(string _, Action<AdService> close)
    {
        Downloaded();
        // The networks load quickly but have no banner to give, which leaves the house banner as
        // the fallback.
        foreach (var network in _ads.Networks) (network.LoadSeconds, network.BannerFill) = (0.1f, false);
        _ads.Initialize();
        _ads.ShowBanner(BannerPosition.Bottom, BannerType.Smart);
        FramesUntil(() => Banner.Showing, "the house banner after every network failed");

        close(_ads);
        Seconds(0.5f);
        Assert.False(Banner.Showing);
        Assert.False(Banner.banner_obj!.ActiveSelf);
        // Longer than the 3 s rotation, so a timer that was still running would have had its turn
        // to bring the banner back.
        Seconds(3.5f);
        Assert.False(Banner.Showing);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void A_panel_shows_the_banner_unless_it_wants_none_or_a_network_banner_is_up(bool hideOnThisPanel, bool networkBanner, bool shown)
    {
        Downloaded();
        if (networkBanner)
        {
            // BannerFill is left alone here, unlike in the closing test, so a network banner does
            // come up.
            foreach (var network in _ads.Networks) network.LoadSeconds = 0.1f;
            _ads.Initialize();
            _ads.ShowBanner(BannerPosition.Bottom, BannerType.Smart);
            FramesUntil(() => _ads.BannerOnScreen, "the network banner");
        }
        Banner.on_btn_banner();

        var panel = _canvas.CreateChild("Panel");
        // The panel is inactive while the handler is added, so hideOnThisPanel is already set when
        // activation wakes it.
        panel.SetActive(false);
        panel.AddComponent<BannerHandlerScript>().hideOnThisPanel = hideOnThisPanel;
        panel.SetActive(true);
        Frames();
        Assert.Equal(shown, Banner.Showing);
    }

    [Fact]
    public void A_native_icon_shows_once_its_game_arrives_rotates_with_its_panel_and_opens_its_game()
    {
        // Built before a client exists, so there is no game to show and the card must stay hidden.
        var icon = NativeIconBuilder.Build(_canvas, Vector2.Zero);
        Frames();
        Assert.False(icon.card!.ActiveSelf);

        var client = CreateClient();
        Settle();
        Seconds(3f);
        AssertShowsSlot(icon, client);
        int first = icon.rand;
        // One more rotation interval, after which a different slot must be on the card.
        Seconds(3f);
        AssertShowsSlot(icon, client);
        Assert.NotEqual(first, icon.rand);

        InterfacePointer.Click(icon.card);
        Frames(3);
        Assert.Equal([client.native_links[icon.rand]!], Opened);
    }

    [Fact]
    public void The_more_games_panel_shows_every_downloaded_game_and_each_tile_opens_its_own_page()
    {
        var client = Downloaded();
        var panel = MoreGamesPanelBuilder.Build(_canvas, () => { });

        Assert.True(MoreGamesPanel.TryOpen());
        Frames();
        for (int slot = 1; slot <= IconSet.Slots; slot++)
        {
            Assert.True(panel.tiles[slot]!.ActiveInHierarchy);
            Assert.Same(client.native_images[slot], panel.tile_icons[slot]!.Texture);
            Assert.Equal(client.native_names[slot], panel.tile_names[slot]!.Value);
            InterfacePointer.Click(panel.tiles[slot]!);
            Frames(3);
        }
        // The button is found by name among the panel's descendants. It is clicked after the
        // tiles, so its page is the last entry in Opened.
        InterfacePointer.Click(panel.SceneObject.GetComponentsInChildren<RectTransform>().First(r => r.Name == MoreGamesPanelBuilder.TopNewGamesButton).SceneObject);
        Frames(3);

        // Index 0 is not a slot and is skipped. Equality also demands that native_links holds
        // exactly IconSet.Slots + 1 entries and that the pages opened in tile order.
        Assert.Equal(client.native_links[1..].Select(l => l!), Opened.Take(IconSet.Slots));
        Assert.Contains(Opened[^1], InstLinkEntries);
    }

    [Fact]
    public void Every_caption_of_the_house_ads_fits_its_label_in_every_language()
    {
        Language_Changer_Manager.Place();
        HouseAdsBuilder.Ensure();
        NativeIconBuilder.Build(_canvas, Vector2.Zero);
        MoreGamesPanelBuilder.Build(_canvas, () => { });
        var manager = Language_Changer_Manager.Instance!;
        // Inactive labels are included because closed panels hold captions too. The key is temp
        // when the component saved the original word, otherwise the label's text. ToList must read
        // the keys now: the loop below overwrites the labels, and a late read would take a
        // translation for a key.
        var captions = new[] { SceneObject.Find(HouseAdsBuilder.ObjectName)!, _canvas }
            .SelectMany(root => root.GetComponentsInChildren<Langauge_Changer_UI_Text>(includeInactive: true))
            .Select(k => (Label: k.SceneObject.GetComponent<Text>()!, Key: k.save_orignal_word ? k.temp : k.SceneObject.GetComponent<Text>()!.Value))
            .ToList();
        // Guards against passing on an empty or nearly empty list.
        Assert.True(captions.Count >= 8);

        var faults = new List<string>();
        for (int language = 1; language <= 9; language++)
        {
            StoredKeys.LanguageSelected.Value = language;
            manager.language_has_been_changed();
            foreach (var (label, key) in captions)
            {
                CaptionText.ShowTranslated(label, key);
                var layout = label.Layout;
                // A caption fails when some of its lines are not shown or when it is more than
                // half a unit wider than its label. Faults are gathered so that one run reports
                // them all.
                if (layout.ShownLineCount != layout.LineCount || layout.Extent.X > label.RectTransform.Size.X + 0.5f)
                    faults.Add($"language {language}, {label.SceneObject.Path}: \"{label.Value}\" does not fit");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    public enum Situation { Offline, AdsRemoved, ServerDown, ServerSlow }

    [Theory]
    [InlineData(Situation.Offline)]
    [InlineData(Situation.AdsRemoved)]
    [InlineData(Situation.ServerDown)]
    [InlineData(Situation.ServerSlow)]
    public void Nothing_is_promoted(Situation situation)
    {
        // The server faults are set before the client is created, so its first requests already
        // meet them.
        if (situation == Situation.ServerDown) Server.Dispose();
        if (situation == Situation.ServerSlow)
        {
            Server.SetFault(NativeLinks, ServerFault.Hang);
            foreach (var n in Enumerable.Range(1, IconSet.Slots)) Server.SetFault($"/local/kickstand/native/{n}.jpg", ServerFault.Hang);
        }
        CreateClient();
        HouseAdsBuilder.Ensure();
        // Settle is skipped for the slow server, whose requests are left hanging.
        if (situation != Situation.ServerSlow) Settle();
        // Going offline and removing ads happen after the download, so the games are already in
        // memory and the ads must still refuse to show them.
        if (situation == Situation.Offline) Network.Reachability = NetworkReachability.NotReachable;
        if (situation == Situation.AdsRemoved) StoredKeys.RemoveAds.Value = 1;
        var icon = NativeIconBuilder.Build(_canvas, Vector2.Zero);
        MoreGamesPanelBuilder.Build(_canvas, () => { });

        // The banner is asked for in two ways, by the hook and by its button handler, and then
        // given longer than one rotation.
        AdHooks.show_custom_banner();
        Banner.on_btn_banner();
        Seconds(3.5f);

        Assert.False(Banner.banner_obj!.ActiveSelf);
        Assert.False(icon.card!.ActiveSelf);
        Assert.False(MoreGamesPanel.TryOpen());
        Assert.Empty(Opened);
    }
}

/// <summary>A build whose own store link is among the promoted games.</summary>
public sealed class OwnGameNotPromotedTests : PromoServerFixture
{
    private const string Own = "com.kickstand.harbortiles"; // interstitial picture 1, icon 2

    public OwnGameNotPromotedTests() : base(new Dictionary<string, string> { [BuildSettings.ApplicationIdKey] = Own })
        => Runtime.AddSystem(new InterfaceSystem());

    [Fact]
    public void The_running_game_is_never_shown_by_any_house_ad()
    {
        // Starting at picture 1 makes the running game the first candidate for the interstitial,
        // which must then not appear.
        CreateClient(firstPicture: 1);
        HouseAdsBuilder.Ensure();
        Settle();
        var canvas = new SceneObject("Menu");
        canvas.AddComponent<Canvas>();
        var panel = MoreGamesPanelBuilder.Build(canvas, () => { });
        var banner = SceneObject.FindWithTag(custom_banner_timer.ObjectTag)!.GetComponent<custom_banner_timer>()!;

        AdService.Instance.ShowInterstitial();
        Frames();
        Assert.Null(Custom_Interstitial.OnScreen);

        banner.on_btn_banner();
        var shown = new HashSet<int>();
        // Samples the slot once per 3 s interval. Twenty samples have to bring up all four other
        // games, because the set is compared exactly: a missing slot fails just as slot 2 would.
        for (int step = 0; step < 20; step++)
        {
            shown.Add(banner.rand);
            Seconds(3f);
        }
        Assert.Equal([1, 3, 4, 5], shown.Order());

        Assert.True(panel.Open());
        Assert.False(panel.tiles[2]!.ActiveSelf);
        Assert.All(new[] { 1, 3, 4, 5 }, slot => Assert.True(panel.tiles[slot]!.ActiveSelf));
    }
}
