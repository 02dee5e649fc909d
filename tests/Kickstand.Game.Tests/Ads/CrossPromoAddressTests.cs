/*
 * Checks how the cross-promotion client puts its addresses together and how PromoText filters what
 * a server sends. For the addresses, a client component is created, its screen, server and account
 * fields are set, and reassign_string recomputes the strings that are compared. The build settings
 * are handed to the base fixture in the constructor, before a client exists. The PromoText tests
 * call its static methods directly with good, malformed and borderline input.
 */
using Kickstand.Engine;
using Kickstand.Game.Ads;

namespace Kickstand.Game.Tests.Ads;

/// <summary>The addresses the client builds from the build's choice of screen, server and product account.</summary>
public sealed class CrossPromoAddressTests : AdsFixture
{
    /// <summary>
    /// One server address ends in a slash and the other does not, yet the expected folders have a
    /// single slash after both. The code "Rally" has a capital to show that it ends up in lower
    /// case.
    /// </summary>
    public CrossPromoAddressTests() : base(new Dictionary<string, string>
    {
        // Nothing listens here: the downloads fail at once and do not matter to these tests.
        [CrossPromoSettings.LocalServerKey] = "http://127.0.0.1:9/loc/",
        [CrossPromoSettings.GlobalServerKey] = "http://127.0.0.1:9/glo",
        [CrossPromoSettings.GeolocationKey] = "http://127.0.0.1:9/geo",
        ["crosspromo_account_12_code"] = "Rally",
    })
    { }

    /// <summary>
    /// Adding the component is enough to make it read the build settings, so settings a test
    /// changes must be in place before this call.
    /// </summary>
    private static Get_Data_From_Server Client() => new SceneObject("CrossPromo").AddComponent<Get_Data_From_Server>();

    [Theory]
    [InlineData(Get_Data_From_Server.screen_type.landscape, Get_Data_From_Server.account_type.local_account, "http://127.0.0.1:9/loc/inst/")]
    [InlineData(Get_Data_From_Server.screen_type.potrait, Get_Data_From_Server.account_type.local_account, "http://127.0.0.1:9/loc/potrait/inst/")]
    [InlineData(Get_Data_From_Server.screen_type.landscape, Get_Data_From_Server.account_type.global_account, "http://127.0.0.1:9/glo/inst/")]
    [InlineData(Get_Data_From_Server.screen_type.potrait, Get_Data_From_Server.account_type.global_account, "http://127.0.0.1:9/glo/potrait/inst/")]
    public void The_interstitial_folder_follows_screen_and_server(Get_Data_From_Server.screen_type screen, Get_Data_From_Server.account_type server, string folder)
    {
        var client = Client();
        client.screen_type_is = screen;
        client.account_nature_is = server;
        // Setting the fields alone does not change the strings; they are rebuilt here. Portrait
        // inserts a "potrait/" folder after the server address and landscape adds nothing.
        client.reassign_string();

        Assert.Equal(folder, client.inst_images_account_string);
        Assert.Equal(folder + "inst_links.html", client.inst_links_account_string);
    }

    /// <summary>
    /// The icon server depends on the account, not on account_nature_is, which stays untouched
    /// here: products 11 and 12 go to the global address and the other two to the local one.
    /// Product 12 takes its name from the configured code.
    /// </summary>
    [Theory]
    [InlineData(Get_Data_From_Server.account.kickstand, "http://127.0.0.1:9/loc/kickstand/native/", "kickstand")]
    [InlineData(Get_Data_From_Server.account.product_10, "http://127.0.0.1:9/loc/product10/native/", "product10")]
    [InlineData(Get_Data_From_Server.account.product_11, "http://127.0.0.1:9/glo/product11/native/", "product11")]
    [InlineData(Get_Data_From_Server.account.product_12, "http://127.0.0.1:9/glo/rally/native/", "rally")]
    public void The_icon_folder_and_product_code_follow_the_account(Get_Data_From_Server.account account, string folder, string code)
    {
        var client = Client();
        client.account_is = account;
        client.reassign_string();

        Assert.Equal(folder, client.native_images_account_string);
        Assert.Equal(folder + "native_links_" + code + ".html", client.native_links_account_string);
        Assert.Equal(code, client.account_name_is);
    }

    [Fact]
    public void Out_of_range_settings_leave_the_addresses_unchanged()
    {
        var client = Client();
        client.reassign_string();
        var before = (client.inst_links_account_string, client.native_links_account_string, client.account_name_is);
        // Casts give values outside the enums, above and below the range. Such a value must leave
        // the earlier string standing instead of clearing it or throwing.
        client.screen_type_is = (Get_Data_From_Server.screen_type)7;
        client.account_nature_is = (Get_Data_From_Server.account_type)(-1);
        client.account_is = (Get_Data_From_Server.account)36;
        client.reassign_string();

        Assert.Equal(before, (client.inst_links_account_string, client.native_links_account_string, client.account_name_is));
    }

    [Fact]
    public void The_build_settings_choose_screen_server_and_account()
    {
        // Set before the client is created, which picks the names up by itself; reassign_string is
        // not called in this test.
        App.Build.Set(CrossPromoSettings.ScreenTypeKey, "potrait");
        App.Build.Set(CrossPromoSettings.AccountTypeKey, "global_account");
        App.Build.Set(CrossPromoSettings.AccountKey, "product_12");
        var client = Client();

        Assert.Equal("http://127.0.0.1:9/glo/potrait/inst/inst_links.html", client.inst_links_account_string);
        Assert.Equal("rally", client.account_name_is);
        Assert.Equal(Get_Data_From_Server.account_type.global_account, client.account_nature_is);
    }

    /// <summary>
    /// The id also ends at a second equals sign: "id=com.a.b&amp;x=1" gives "com.a.b&amp;x", with
    /// the ampersand kept. A link without an equals sign, or null, gives an empty string.
    /// </summary>
    [Theory]
    [InlineData("https://store.example.com/app?id=com.a.b", "com.a.b")]
    [InlineData("https://store.example.com/app?id=com.a.b&x=1", "com.a.b&x")]
    [InlineData("https://store.example.com/app", "")]
    [InlineData(null, "")]
    public void The_application_id_is_the_text_after_the_first_equals_sign(string? link, string id)
        => Assert.Equal(id, PromoText.ApplicationIdOf(link));

    /// <summary>
    /// The scheme is matched in any letter case but returned as written, with only the surrounding
    /// white space removed. Other schemes and empty entries give null.
    /// </summary>
    [Theory]
    [InlineData("https://store.example.com/app?id=com.other", "https://store.example.com/app?id=com.other")]
    [InlineData("  HTTPS://store.example.com/app?id=com.other \r\n", "HTTPS://store.example.com/app?id=com.other")]
    [InlineData("Http://store.example.com/app?id=com.other", "Http://store.example.com/app?id=com.other")]
    [InlineData("https://store.example.com/app?id=com.kickstand.self", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("", null)]
    public void A_link_is_kept_trimmed_only_when_it_is_a_web_address_to_another_game(string entry, string? kept)
    {
        // Sets the game's own id, so the row linking to com.kickstand.self is refused as an
        // advertisement for itself.
        App.Build.Set(BuildSettings.ApplicationIdKey, "com.kickstand.self");
        Assert.Equal(kept, PromoText.WebLinkOrNull(entry, "test"));
    }

    [Fact]
    public void A_link_longer_than_a_store_page_needs_is_refused()
    {
        var prefix = "https://store.example.com/app?id=";
        // Padding brings the whole link, prefix included, to exactly MaxLinkLength, which still
        // passes; one more character is refused.
        Assert.NotNull(PromoText.WebLinkOrNull(prefix + new string('a', PromoText.MaxLinkLength - prefix.Length), "test"));
        Assert.Null(PromoText.WebLinkOrNull(prefix + new string('a', PromoText.MaxLinkLength - prefix.Length + 1), "test"));
    }

    /// <summary>
    /// Control characters are deleted, not replaced, so the tab leaves "TinyFerry" joined. Only the
    /// escape character of the colour sequence goes; its printable rest "[31m" stays. The space at
    /// the end is trimmed.
    /// </summary>
    [Theory]
    [InlineData("Tiny Ferry", "Tiny Ferry")]
    [InlineData("\r\nTiny\tFerry\u001b[31m\u0007 ", "TinyFerry[31m")]
    public void A_display_name_loses_its_control_characters(string entry, string name)
        => Assert.Equal(name, PromoText.DisplayNameOf(entry));

    /// <summary>
    /// The value of "country" is returned, not the code. Accented letters, spaces and hyphens pass;
    /// angle brackets, digits, a blank name or a missing key give null.
    /// </summary>
    [Theory]
    [InlineData("{\"countryCode\":\"NL\",\"country\":\"Netherlands\"}", "Netherlands")]
    [InlineData("{\"countryCode\":\"CI\",\"country\":\"Côte-d Ivoire\"}", "Côte-d Ivoire")]
    [InlineData("{\"countryCode\":\"NL\",\"country\":\"<script>\"}", null)]
    [InlineData("{\"countryCode\":\"NL\",\"country\":\"1234\"}", null)]
    [InlineData("{\"countryCode\":\"NL\",\"country\":\"   \"}", null)]
    [InlineData("{\"a\":\"b\"}", null)]
    public void A_country_answer_is_kept_only_when_it_names_a_country(string answer, string? country)
        => Assert.Equal(country, PromoText.CountryOf(answer));

    [Fact]
    public void A_country_name_of_65_letters_is_refused()
    {
        // The limit is inclusive: 64 letters are accepted and 65 are refused outright, not
        // shortened.
        Assert.NotNull(PromoText.CountryOf("{\"countryCode\":\"NL\",\"country\":\"" + new string('a', 64) + "\"}"));
        Assert.Null(PromoText.CountryOf("{\"countryCode\":\"NL\",\"country\":\"" + new string('a', 65) + "\"}"));
    }
}
