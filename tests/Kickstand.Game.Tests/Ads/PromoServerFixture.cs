using Kickstand.Engine;
using Kickstand.Game.Ads;
using Kickstand.PromoServer;

namespace Kickstand.Game.Tests.Ads;

/// <summary>The ads fixture against the project's promo server, started on a free port of 127.0.0.1 serving the content folder.</summary>
public abstract class PromoServerFixture : AdsFixture
{
    protected const string InstLinks = "/local/inst/inst_links.html";
    protected const string NativeLinks = "/local/kickstand/native/native_links_kickstand.html";
    protected const string Geo = "/geo/country.json";
    protected static readonly string Content = ContentFolder.Default();

    protected PromoServerFixture(IReadOnlyDictionary<string, string>? moreSettings = null) : this(StartServer(), moreSettings) { }

    private readonly List<string> _opened = new();
    private readonly Action<LogLevel, string> _opening;

    private PromoServerFixture(ContentServer server, IReadOnlyDictionary<string, string>? moreSettings)
        : base(SettingsFor(server.BaseUrl, moreSettings))
    {
        Server = server;
        _opening = (_, line) => { if (line.StartsWith(OpenedLine, StringComparison.Ordinal)) lock (_opened) _opened.Add(line[OpenedLine.Length..]); };
        Log.AddListener(_opening);
    }

    private const string OpenedLine = "Would open ";

    protected ContentServer Server { get; }

    /// <summary>The pages handed to the browser so far, in order.</summary>
    protected IReadOnlyList<string> Opened
    {
        get { lock (_opened) return _opened.ToArray(); }
    }

    private static ContentServer StartServer()
    {
        var server = new ContentServer(Content);
        server.Start();
        return server;
    }

    private static Dictionary<string, string> SettingsFor(string baseUrl, IReadOnlyDictionary<string, string>? moreSettings)
    {
        var settings = new Dictionary<string, string>
        {
            [CrossPromoSettings.LocalServerKey] = baseUrl + "/local",
            [CrossPromoSettings.GlobalServerKey] = baseUrl + "/global",
            [CrossPromoSettings.GeolocationKey] = baseUrl + Geo,
        };
        foreach (var (key, value) in moreSettings ?? new Dictionary<string, string>()) settings[key] = value;
        return settings;
    }

    public override void Dispose()
    {
        base.Dispose();
        Log.RemoveListener(_opening);
        Server.Dispose();
    }

    /// <summary>Creates the client with the first interstitial picture drawn as <paramref name="firstPicture"/>.</summary>
    protected Get_Data_From_Server CreateClient(int firstPicture = 1)
    {
        GameRandom.Seed(SeedDrawingFirst(firstPicture));
        return new SceneObject("CrossPromo").AddComponent<Get_Data_From_Server>();
    }

    private static int SeedDrawingFirst(int value)
    {
        for (int seed = 0; ; seed++)
        {
            GameRandom.Seed(seed);
            if (GameRandom.Range(1, 9) == value) return seed;
        }
    }

    /// <summary>Runs frames until no download is left; a chain starts its next one in the frame the last one arrives.</summary>
    protected void Settle() => FramesUntil(() => Runtime.GetSystem<WebRequests>()!.RunningCount == 0, "the downloads");

    protected static Texture2D FileTexture(string relative, PictureLimits? limits = null)
        => PictureDecoder.Decode(File.ReadAllBytes(Path.Combine(Content, relative)), limits ?? PictureLimits.FullScreen, relative, out _)!;

    /// <summary>The entries of the interstitial links file as served.</summary>
    protected static string[] InstLinkEntries => File.ReadAllText(Path.Combine(Content, "local/inst/inst_links.html")).Split(',');
}
