using System.Collections;
using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Ads;

/// <summary>
/// The cross-promotion client: once per process it downloads the studio's other games (interstitial links and
/// pictures, icon links, names and pictures, the top-new-games list) and the player's country, and holds them for
/// the house ads, which find it by the tag "ads_obj". It shows nothing itself. All arrays are 1-based.
/// </summary>
public sealed class Get_Data_From_Server : Behaviour
{
    public const string ObjectTag = "ads_obj";

    /// <summary>Stored when the country cannot be asked; it switches the restricted-country rules on.</summary>
    public const string CountryWhenUnknown = "Pakistan";

    public enum screen_type { landscape = 0, potrait = 1 }

    public enum account_type { local_account = 0, global_account = 1 }

    /// <summary>The studio's product accounts; names, codes and servers are in <see cref="ProductAccounts"/>.</summary>
#pragma warning disable CS8981 // the game's own lower-case name
    public enum account
#pragma warning restore CS8981
    {
        kickstand = 0,
        product_01, product_02, product_03, product_04, product_05, product_06, product_07, product_08, product_09, product_10,
        product_11, product_12, product_13, product_14, product_15, product_16, product_17, product_18, product_19, product_20,
        product_21, product_22, product_23, product_24, product_25, product_26, product_27, product_28, product_29, product_30,
        product_31, product_32, product_33, product_34, product_35,
    }

    public screen_type screen_type_is = CrossPromoSettings.ScreenType;
    public account_type account_nature_is = CrossPromoSettings.AccountType;
    public account account_is = CrossPromoSettings.Account;
    public int total_inst_ads = 8;
    public int how_many_inst_games_have_to_fetch = 4;
    public int total_native_ads = 5;
    public int how_many_native_games_have_to_fetch = 5;

    public static int inst_random_no;
    public static int inst_counter;
    public static int native_random_no;
    public static int native_counter;

    public int dummy_inst_var;

    /// <summary>The slot of the interstitial picture that arrived last (0 before any): the house interstitial shows it.</summary>
    public int newest_inst_slot;
    public string inst_links_account_string = "";
    public string inst_images_account_string = "";
    public string native_links_account_string = "";
    public string native_images_account_string = "";
    public string account_name_is = "";

    public string?[] inst_links = [];
    public Texture2D?[] Inst_images = [];
    public string?[] top_new_games_links = [];
    public string?[] native_links = [];
    public string?[] native_names = [];
    public Texture2D?[] native_images = [];

    private readonly List<Download> _downloads = new();
    // Link slot k and picture slot k show the same game: the picture numbered first + k - 1, wrapping after the last.
    private int _firstInstNumber = 1;
    private readonly HashSet<int> _instAsked = new();
    private string _instFolder = "";
    private string _nativeFolder = "";

    protected override void Awake()
    {
        SceneObject.Tag = ObjectTag;
        reassign_string();
        SceneObject.KeepAcrossScenes();

        inst_links = new string?[how_many_inst_games_have_to_fetch + 1];
        Inst_images = new Texture2D?[how_many_inst_games_have_to_fetch + 1];
        top_new_games_links = new string?[total_inst_ads + 1];
        native_links = new string?[total_native_ads + 1];
        native_names = new string?[total_native_ads + 1];
        native_images = new Texture2D?[total_native_ads + 1];

        StartSequence(CountryLookup.Ask(download => Begin(download)));
        StartSequence(NativeLinksDownload());
        StartSequence(TopNewGamesDownload());

        inst_random_no = GameRandom.Range(1, total_inst_ads + 1);
        _firstInstNumber = inst_random_no;
        StartSequence(InstLinksDownload());
        StartSequence(InstPictureDownload(inst_random_no));

        native_random_no = 1;
        native_images_account_string = _nativeFolder + "1" + ".jpg";
        StartSequence(NativePictureChain());
    }

    protected override void OnDisable() => StopDownloads();

    protected override void OnDestroy() => StopDownloads();

    /// <summary>Entry <paramref name="temp"/> of the interstitial links; null when not downloaded.</summary>
    public string? get_inst_link(int temp) => At(inst_links, temp);

    /// <summary>Entry <paramref name="temp"/> of the interstitial pictures; null when not downloaded.</summary>
    public Texture2D? get_inst_image(int temp) => At(Inst_images, temp);

    /// <summary>A random entry of the whole interstitial list, for the top-new-games button; null when not downloaded.</summary>
    public string? get_me_random_inst_link() => At(top_new_games_links, GameRandom.Range(1, total_inst_ads + 1));

    /// <summary>
    /// Fetches one more interstitial picture, the next in number order whose slot is still empty (a failed one is
    /// asked for again when its turn comes round), until four are held.
    /// </summary>
    public void check_more_inst_images()
    {
        reassign_string();
        if (inst_counter >= how_many_inst_games_have_to_fetch) return;
        for (int tries = 0; tries < total_inst_ads; tries++)
        {
            if (inst_random_no >= total_inst_ads) inst_random_no = 0;
            inst_random_no++;
            if (InstSlotOf(inst_random_no) > how_many_inst_games_have_to_fetch || _instAsked.Contains(inst_random_no)) continue;
            StartSequence(InstPictureDownload(inst_random_no));
            return;
        }
    }

    private int InstSlotOf(int number) => (number - _firstInstNumber + total_inst_ads) % total_inst_ads + 1;

    public void check_more_native_images() { }

    /// <summary>Recomputes the four addresses and the product code from the settings.</summary>
    public void reassign_string()
    {
        var server = ProductAccounts.ServerAddress(account_nature_is);
        string? folder = server is null ? null : screen_type_is switch
        {
            screen_type.landscape => server + "/inst/",
            screen_type.potrait => server + "/potrait/inst/",
            _ => null,
        };
        if (folder is not null)
        {
            _instFolder = folder;
            inst_images_account_string = folder;
            inst_links_account_string = folder + "inst_links.html";
        }

        if (ProductAccounts.Of(account_is) is { } product && ProductAccounts.ServerAddress(product.Server) is { } productServer)
        {
            _nativeFolder = productServer + "/" + product.Code + "/native/";
            native_images_account_string = _nativeFolder;
            native_links_account_string = _nativeFolder + "native_links_" + product.Code + ".html";
            account_name_is = product.Code;
        }
    }

    private IEnumerator InstLinksDownload()
    {
        var download = Begin(Web.GetText(inst_links_account_string));
        yield return download.UntilDone;
        if (!Report(download, "interstitial links")) yield break;

        var entries = PromoText.SplitEntries(download.Text!);
        int i = _firstInstNumber - 1;
        while (dummy_inst_var < how_many_inst_games_have_to_fetch)
        {
            if (i >= total_inst_ads) i = 0;
            if (i >= entries.Length)
            {
                Log.Warn($"Cross-promotion: {download.Url} has {entries.Length} of {total_inst_ads} entries; {dummy_inst_var} links taken");
                break;
            }
            dummy_inst_var++;
            inst_links[dummy_inst_var] = PromoText.WebLinkOrNull(entries[i], download.Url);
            i++;
        }
    }

    private IEnumerator InstPictureDownload(int number)
    {
        var url = inst_images_account_string = _instFolder + number + ".jpg";
        _instAsked.Add(number);
        var download = Begin(Web.GetPicture(url));
        yield return download.UntilDone;
        if (!Report(download, "interstitial picture"))
        {
            _instAsked.Remove(number);
            yield break;
        }
        int slot = InstSlotOf(number);
        if (slot > how_many_inst_games_have_to_fetch || Inst_images[slot] is not null)
        {
            Log.Warn($"Cross-promotion: {url} has no free interstitial slot; dropped");
            yield break;
        }
        inst_counter++;
        Inst_images[slot] = download.Texture;
        newest_inst_slot = slot;
    }

    private IEnumerator NativeLinksDownload()
    {
        var download = Begin(Web.GetText(native_links_account_string));
        yield return download.UntilDone;
        if (!Report(download, "icon links")) yield break;

        var entries = PromoText.SplitEntries(download.Text!);
        for (int k = 0; k < total_native_ads && k < entries.Length; k++)
            native_links[k + 1] = PromoText.WebLinkOrNull(entries[k], download.Url);
        if (entries.Length >= total_native_ads)
        {
            for (int k = total_native_ads; k < 2 * total_native_ads && k < entries.Length; k++)
                native_names[k - total_native_ads + 1] = PromoText.DisplayNameOf(entries[k]);
        }
        if (entries.Length != 2 * total_native_ads)
            Log.Warn($"Cross-promotion: {download.Url} has {entries.Length} entries, not {2 * total_native_ads}");
    }

    private IEnumerator NativePictureChain()
    {
        for (int answer = 1; ; answer++)
        {
            var download = Begin(Web.GetPicture(native_images_account_string, PictureLimits.Icon));
            yield return download.UntilDone;
            if (Report(download, "icon picture"))
            {
                native_images[native_random_no] = download.Texture;
                native_counter++;
            }
            if (answer >= total_native_ads) yield break;
            reassign_string();
            if (native_random_no == total_native_ads) native_random_no = 0;
            native_random_no++;
            native_images_account_string = _nativeFolder + native_random_no + ".jpg";
        }
    }

    private IEnumerator TopNewGamesDownload()
    {
        var download = Begin(Web.GetText(inst_links_account_string));
        yield return download.UntilDone;
        if (!Report(download, "top-new-games links")) yield break;

        var entries = PromoText.SplitOnCommas(download.Text!);
        for (int k = 0; k < total_inst_ads && k < entries.Length; k++)
            top_new_games_links[k + 1] = PromoText.WebLinkOrNull(entries[k], download.Url);
    }

    private Download Begin(Download download)
    {
        _downloads.RemoveAll(static d => d.Status != DownloadStatus.Running);
        _downloads.Add(download);
        return download;
    }

    /// <summary>True when the download succeeded; otherwise one log line naming what failed.</summary>
    private static bool Report(Download download, string what)
    {
        if (download.Succeeded) return true;
        Log.Warn($"Cross-promotion {what} not loaded: {download.Error}");
        return false;
    }

    private void StopDownloads()
    {
        foreach (var download in _downloads) download.Abort();
        _downloads.Clear();
    }

    private static T? At<T>(T?[] entries, int index) where T : class
        => index >= 0 && index < entries.Length ? entries[index] : null;
}
