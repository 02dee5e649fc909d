using Kickstand.Engine;

namespace Kickstand.Game.Ads;

/// <summary>How the cross-promotion texts are read: link files, store links and the country answer.</summary>
public static class PromoText
{
    private static readonly char[] EntrySeparators = [',', '\n', '\r'];
    private static readonly char[] CountrySeparators = [',', ':', '"'];

    /// <summary>Entries separated by commas or line breaks, empty ones dropped (the interstitial and icon links files).</summary>
    public static string[] SplitEntries(string text) => text.Split(EntrySeparators, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Entries separated by commas only, empty ones dropped; a line break stays part of the entry after it.</summary>
    public static string[] SplitOnCommas(string text) => text.Split(',', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Longer links are refused: no store page needs more, and they would only be passed to the browser.</summary>
    public const int MaxLinkLength = 2048;

    /// <summary>Longer country answers are refused; the longest country name has about 56 letters.</summary>
    public const int MaxCountryLength = 64;

    /// <summary>
    /// The entry, trimmed, when it is an http or https address (any letter case) of at most <see cref="MaxLinkLength"/>
    /// characters that does not lead to this game's own store page; else null with a log line. Nothing else is ever
    /// kept or opened.
    /// </summary>
    public static string? WebLinkOrNull(string entry, string source)
    {
        var link = entry.Trim();
        string? refusal = link.Length > MaxLinkLength ? $"longer than {MaxLinkLength} characters"
            : !App.IsWebAddress(link, out _) ? "not an http or https address"
            : LeadsToThisGame(link) ? "it leads to this game's own store page"
            : null;
        if (refusal is null) return link;
        Log.Warn($"Cross-promotion: refused link '{Shorten(link)}' from {source}: {refusal}");
        return null;
    }

    /// <summary>A display name without control characters (line breaks, tabs, escapes), trimmed.</summary>
    public static string DisplayNameOf(string entry)
        => string.Concat(entry.Where(static c => !char.IsControl(c))).Trim();

    /// <summary>The link is to this game's own store page: the house ads never promote the game being played.</summary>
    public static bool LeadsToThisGame(string? link) => ApplicationIdOf(link) is { Length: > 0 } id && id == App.ApplicationId;

    /// <summary>
    /// The application id of a store link: the text after the first "=", up to a second "=" if any;
    /// empty when the link has none.
    /// </summary>
    public static string ApplicationIdOf(string? link)
    {
        if (string.IsNullOrEmpty(link)) return "";
        int first = link.IndexOf('=');
        if (first < 0) return "";
        int second = link.IndexOf('=', first + 1);
        return second < 0 ? link[(first + 1)..] : link[(first + 1)..second];
    }

    /// <summary>
    /// The fifth piece of the geolocation answer split on comma, colon and double quote, when it looks like a country
    /// name (letters, spaces and hyphens, at most <see cref="MaxCountryLength"/> characters); null otherwise.
    /// </summary>
    public static string? CountryOf(string answer)
    {
        var pieces = answer.Split(CountrySeparators, StringSplitOptions.RemoveEmptyEntries);
        if (pieces.Length < 5) return null;
        var country = pieces[4].Trim();
        bool named = country.Length is > 0 and <= MaxCountryLength && country.Any(char.IsLetter)
            && country.All(static c => char.IsLetter(c) || c == ' ' || c == '-');
        return named ? country : null;
    }

    private static string Shorten(string text) => text.Length <= 80 ? text.ReplaceLineEndings(" ") : text[..77].ReplaceLineEndings(" ") + "...";
}
