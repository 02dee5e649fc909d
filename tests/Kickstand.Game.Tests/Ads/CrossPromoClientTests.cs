/*
 * Runs the promotion client through its downloads on a local server and checks what ends up in its
 * arrays, its static counters, the stored country and the warnings. A test sets served bodies and
 * faults first, because the component made by CreateClient starts downloading by itself in the
 * frames that follow. CreateClient also seeds the random generator, so the first interstitial
 * picture is known and the slots can be worked out. Settle then runs frames until no download is
 * left, and only after that are results compared. The client's arrays are used from index 1, which
 * is why comparisons slice with [1..].
 */
using Kickstand.Engine;
using Kickstand.Game.Ads;
using Kickstand.PromoServer;

namespace Kickstand.Game.Tests.Ads;

/// <summary>The cross-promotion client against a real server on 127.0.0.1 serving the content folder.</summary>
public sealed class CrossPromoClientTests : PromoServerFixture
{
    /// <summary>Soon over for a server that never answers, yet ample for the healthy downloads beside it on a busy machine.</summary>
    private static readonly TimeSpan HangingServerTimeout = TimeSpan.FromSeconds(3);

    /// <summary>
    /// Read from the settings store at each use, so an assertion sees what the latest download left
    /// there.
    /// </summary>
    private string StoredCountry => StoredSettings.GetString("which_country", "");

    /// <summary>
    /// With picture 1 drawn first, the four interstitial slots match the first four file entries,
    /// which keeps this case free of wrapping.
    /// </summary>
    [Fact]
    public void A_full_start_fills_every_array_from_the_server()
    {
        var client = CreateClient(firstPicture: 1);
        Settle();

        Assert.Equal("Netherlands", StoredCountry);
        Assert.Equal("ads_obj", client.SceneObject.Tag);
        Assert.Equal("kickstand", client.account_name_is);
        var links = File.ReadAllText(Path.Combine(Content, "local/inst/inst_links.html")).Split(',');
        Assert.Equal(links[..4], client.inst_links[1..]);
        // The whole array is compared, so the content file must hold exactly as many entries as
        // there are slots after index 0.
        Assert.Equal(links, client.top_new_games_links[1..]);
        Assert.Null(client.inst_links[0]);
        Assert.Null(client.top_new_games_links[0]);
        Assert.Equal(FileTexture("local/inst/1.jpg").Pixels, client.get_inst_image(1)!.Pixels);
        // A start fetches a single interstitial picture and leaves the rest to
        // check_more_inst_images, while all five icons come without further calls.
        Assert.Equal(1, Get_Data_From_Server.inst_counter);
        Assert.Equal(5, Get_Data_From_Server.native_counter);
        // The expected icons are decoded with the icon limits, not with the full-screen limits
        // that FileTexture uses by default.
        Assert.All(Enumerable.Range(1, 5), i => Assert.Equal(FileTexture($"local/kickstand/native/{i}.jpg", PictureLimits.Icon).Pixels, client.native_images[i]!.Pixels));
        Assert.Equal(new string?[] { "Tiny Ferry", "Harbor Tiles", "Cloud Bakery", "Pocket Lighthouse", "Paper Comet" }, client.native_names[1..]);
        Assert.All(client.native_links[1..], link => Assert.StartsWith("https://store.example.com/app?id=com.kickstand.", link));
        Assert.Empty(Warnings);
        Assert.Contains(client.get_me_random_inst_link(), links);
    }

    [Fact]
    public void Pictures_are_taken_in_number_order_from_the_random_first_one_wrapping_after_eight()
    {
        // Starting at 7, slots 1 to 4 stand for pictures 7, 8, 1 and 2, and their links are file
        // entries 6, 7, 0 and 1 counted from zero.
        var client = CreateClient(firstPicture: 7);
        Settle();

        var links = File.ReadAllText(Path.Combine(Content, "local/inst/inst_links.html")).Split(',');
        Assert.Equal(new string?[] { links[6], links[7], links[0], links[1] }, client.inst_links[1..]);
        // The start brought one picture, so three calls fill the remaining slots. Each call is
        // settled before the next so that the requests stay in order.
        for (int call = 0; call < 3; call++)
        {
            client.check_more_inst_images();
            Settle();
        }
        // A fourth call with all four slots taken must request nothing. The exact list of
        // requested paths below would show a fifth download.
        client.check_more_inst_images();
        Settle();

        var pictures = Server.Requested.Where(p => p.StartsWith("/local/inst/") && p.EndsWith(".jpg")).ToArray();
        Assert.Equal(["/local/inst/7.jpg", "/local/inst/8.jpg", "/local/inst/1.jpg", "/local/inst/2.jpg"], pictures);
        Assert.Equal(4, Get_Data_From_Server.inst_counter);
        // The number left behind is that of the last picture taken, not of the next one.
        Assert.Equal(2, Get_Data_From_Server.inst_random_no);
        Assert.Equal(FileTexture("local/inst/8.jpg").Pixels, client.get_inst_image(2)!.Pixels);
        Assert.Equal(FileTexture("local/inst/2.jpg").Pixels, client.get_inst_image(4)!.Pixels);
        Assert.Null(client.get_inst_image(5));
        Assert.Equal(Server.BaseUrl + "/local/inst/", client.inst_images_account_string);
    }

    /// <summary>
    /// Numbers wrap after picture 8 whatever the file's length, so 12 entries from picture 8 give
    /// indexes 7, 0, 1, 2. With 5 entries from picture 3, indexes 2, 3 and 4 are found and index 5
    /// ends the filling. From picture 7 the first lookup, index 6, already fails, so nothing is
    /// filled although entries 0 and 1 exist.
    /// </summary>
    [Theory]
    // first picture, entries in the file, file entries expected in links 1..4 (-1: empty)
    [InlineData(7, 8, new[] { 6, 7, 0, 1 })]
    [InlineData(3, 5, new[] { 2, 3, 4, -1 })]
    [InlineData(7, 5, new[] { -1, -1, -1, -1 })]
    [InlineData(8, 12, new[] { 7, 0, 1, 2 })]
    [InlineData(1, 0, new[] { -1, -1, -1, -1 })]
    public void The_interstitial_links_stop_at_the_first_missing_entry(int firstPicture, int entries, int[] expected)
    {
        var file = Enumerable.Range(0, entries).Select(i => $"https://store.example.com/app?id=game{i}").ToArray();
        // The line break after each comma must not end up in the stored links. With zero entries
        // the served body is empty.
        Server.SetBody(InstLinks, string.Join(",\n", file));
        var client = CreateClient(firstPicture);
        Settle();

        Assert.Equal(expected.Select(i => i < 0 ? null : file[i]), client.inst_links[1..]);
        // The counter equals the number of slots filled before the stop.
        Assert.Equal(expected.Count(i => i >= 0), client.dummy_inst_var);
    }

    /// <summary>
    /// The first five entries are links and the next five are names. Seven entries therefore give 5
    /// links and 2 names, and of fourteen the last four are dropped.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 5)]
    [InlineData(14, 5, 5)]
    [InlineData(5, 5, 0)]
    [InlineData(7, 5, 2)]
    [InlineData(3, 3, 0)]
    public void The_icon_links_file_fills_links_then_names(int entries, int links, int names)
    {
        var file = Enumerable.Range(0, entries).Select(i => i < 5 ? $"https://store.example.com/app?id=icon{i}" : $"Name {i}");
        Server.SetBody(NativeLinks, string.Join("\r\n", file));
        var client = CreateClient();
        Settle();

        Assert.Equal(links, client.native_links.Count(l => l is not null));
        Assert.Equal(names, client.native_names.Count(n => n is not null));
        // Entry 5 counted from zero is the first after the links, so it belongs in name slot 1.
        if (names > 0) Assert.Equal("Name 5", client.native_names[1]);
        // Any count other than ten is logged, too many as well as too few, yet the usable entries
        // are still kept.
        Assert.Equal(entries != 10, Warnings.Any(w => w.Contains(NativeLinks)));
    }

    [Fact]
    public void Only_web_links_are_kept_and_each_refusal_is_logged()
    {
        Server.SetBody(InstLinks, "https://a.example.com/?id=a,javascript:alert(1),file:///etc/passwd,http://b.example.com/?id=b,ftp://c,x,y,z");
        var client = CreateClient(firstPicture: 1);
        Settle();

        // A refused link empties its own slot without shifting the others or ending the filling,
        // as a missing entry would. The fourth entry therefore stays in slot 4.
        Assert.Equal(new string?[] { "https://a.example.com/?id=a", null, null, "http://b.example.com/?id=b" }, client.inst_links[1..]);
        Assert.Equal("http://b.example.com/?id=b", client.top_new_games_links[4]);
        Assert.Null(client.top_new_games_links[5]);
        // Two refusals from each of the two readers of the file for the first four, and ftp, x, y, z once more.
        Assert.Equal(8, Warnings.Count(w => w.Contains("refused link")));
    }

    public static TheoryData<ServerFault> TransportFaults => new()
    {
        ServerFault.NotFound, ServerFault.ServerError, ServerFault.Hang, ServerFault.Trickle,
        ServerFault.Oversized, ServerFault.OversizedUnannounced, ServerFault.Drop,
    };

    [Theory]
    [MemberData(nameof(TransportFaults))]
    public void A_failing_links_file_leaves_its_arrays_empty_with_one_line_per_download(ServerFault fault)
    {
        // Settle waits for every download, so one that hangs or trickles has to be ended by this
        // limit. It is set before the client exists so that it covers the first requests.
        Web.Limits.Timeout = HangingServerTimeout;
        // Two paths are broken but three downloads fail, because the interstitial links file is
        // fetched separately for each of the two arrays it feeds.
        Server.SetFault(InstLinks, fault);
        Server.SetFault(NativeLinks, fault);
        var client = CreateClient();
        Settle();

        Assert.All(client.inst_links, Assert.Null);
        Assert.All(client.top_new_games_links, Assert.Null);
        Assert.All(client.native_links, Assert.Null);
        Assert.All(client.native_names, Assert.Null);
        Assert.Equal(0, client.dummy_inst_var);
        Assert.Equal(3, Warnings.Count); // interstitial links, top-new-games links, icon links
        Assert.Equal(5, Get_Data_From_Server.native_counter); // the pictures do not depend on the links
    }

    [Theory]
    [InlineData(ServerFault.NotAPicture)]
    [InlineData(ServerFault.HugePicture)]
    [InlineData(ServerFault.Hang)]
    [InlineData(ServerFault.OversizedUnannounced)]
    [InlineData(ServerFault.NotFound)]
    public void A_failing_picture_leaves_its_slot_empty_and_the_next_picture_keeps_to_its_own_link(ServerFault fault)
    {
        Web.Limits.Timeout = HangingServerTimeout;
        Server.SetFault("/local/inst/4.jpg", fault);
        Server.SetFault("/local/kickstand/native/3.jpg", fault);
        var client = CreateClient(firstPicture: 4);
        Settle();

        // The counters count pictures that arrived, not attempts, so the failed first picture
        // leaves 0 here and one failed icon leaves 4 of 5 below.
        Assert.Equal(0, Get_Data_From_Server.inst_counter);
        Assert.Null(client.get_inst_image(1));
        Assert.Equal(4, Get_Data_From_Server.native_counter);
        Assert.Null(client.native_images[3]);
        Assert.All(new[] { 1, 2, 4, 5 }, i => Assert.NotNull(client.native_images[i]));
        Assert.Equal(2, Warnings.Count);
        Assert.Single(Warnings, w => w.Contains("/local/inst/4.jpg"));

        // The next picture is number 5 and goes to slot 2, although the counter only reaches 1.
        // Slots follow the order of attempts, which keeps each picture beside its link: slot 2 has
        // file entry 4, the link of picture 5.
        client.check_more_inst_images();
        Settle();
        Assert.Equal(1, Get_Data_From_Server.inst_counter);
        Assert.Null(client.get_inst_image(1));
        Assert.Equal(FileTexture("local/inst/5.jpg").Pixels, client.get_inst_image(2)!.Pixels);
        var links = File.ReadAllText(Path.Combine(Content, "local/inst/inst_links.html")).Split(',');
        Assert.Equal(links[4], client.get_inst_link(2));
    }

    [Theory]
    [InlineData(ServerFault.NotFound)]
    [InlineData(ServerFault.ServerError)]
    [InlineData(ServerFault.Hang)]
    [InlineData(ServerFault.Oversized)]
    public void A_failed_country_request_stores_the_restricted_country(ServerFault fault)
    {
        Web.Limits.Timeout = HangingServerTimeout;
        // An earlier country is stored first to show that a failed request overwrites it, unlike
        // an answer that arrives but is too short.
        StoredSettings.SetString("which_country", "Germany");
        Server.SetFault(Geo, fault);
        CreateClient();
        Settle();

        Assert.Equal("Pakistan", StoredCountry);
        Assert.Single(Warnings, w => w.Contains(Geo));
    }

    /// <summary>
    /// The pieces are what lies between commas, colons and quotes, with empty ones dropped. The
    /// first answer gives {, countryCode, DE, country, Germany, so the fifth is the country name.
    /// The status answer yields only four pieces and leaves the stored value alone.
    /// </summary>
    [Theory]
    [InlineData("{\"countryCode\":\"DE\",\"country\":\"Germany\"}", "Germany")]
    [InlineData("{\"status\":\"fail\"}", "Iceland")]
    [InlineData("", "Iceland")]
    [InlineData("a,b:c\"d,e", "e")]
    public void The_country_is_the_fifth_piece_and_a_short_answer_changes_nothing(string answer, string expected)
    {
        StoredSettings.SetString("which_country", "Iceland");
        Server.SetBody(Geo, answer);
        CreateClient();
        Settle();

        Assert.Equal(expected, StoredCountry);
        Assert.Equal(expected == "Iceland" ? 1 : 0, Warnings.Count(w => w.Contains(Geo)));
    }

    [Fact]
    public void Offline_start_stores_the_restricted_country_and_nothing_else()
    {
        // Stopped before the client exists, so every request fails to connect. The fixture
        // disposes the server again at teardown, so a second Dispose must be allowed.
        Server.Dispose();
        var client = CreateClient();
        Settle();

        Assert.Equal("Pakistan", StoredCountry);
        Assert.All(client.inst_links, Assert.Null);
        Assert.All(client.native_images, Assert.Null);
        Assert.Equal(0, Get_Data_From_Server.inst_counter);
        Assert.Equal(0, Get_Data_From_Server.native_counter);
        Assert.Equal(10, Warnings.Count); // the country, three links files, one picture, five icons
    }

    [Fact]
    public void Deactivating_the_client_stops_its_downloads_and_stores_nothing_later()
    {
        Server.SetFault(Geo, ServerFault.Trickle);
        Server.SetFault(InstLinks, ServerFault.Trickle);
        Server.SetFault("/local/inst/1.jpg", ServerFault.Trickle);
        Server.SetFault("/local/kickstand/native/1.jpg", ServerFault.Trickle);
        Server.SetFault(NativeLinks, ServerFault.Trickle);
        var client = CreateClient(firstPicture: 1);
        // Two frames let the downloads begin, so that deactivation has running ones to stop.
        Frames(2);
        client.SceneObject.SetActive(false);
        Settle(); // a trickle would take minutes: settling soon shows the downloads were stopped

        Assert.Equal("", StoredCountry);
        // Icons 2 to 5 have no fault set, so an empty array also shows that none of them was
        // stored after the deactivation.
        Assert.All(client.native_images, Assert.Null);
    }
}
