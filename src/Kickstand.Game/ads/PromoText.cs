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

    /// <summary>The entry when it is an http or https address, else null with a log line: nothing else is ever kept or opened.</summary>
    public static string? WebLinkOrNull(string entry, string source)
    {
        if (App.IsWebAddress(entry, out _)) return entry;
        Log.Warn($"Cross-promotion: refused link '{Shorten(entry)}' from {source}: not an http or https address");
        return null;
    }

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

    /// <summary>The fifth piece of the geolocation answer split on comma, colon and double quote; null with fewer pieces.</summary>
    public static string? CountryOf(string answer)
    {
        var pieces = answer.Split(CountrySeparators, StringSplitOptions.RemoveEmptyEntries);
        return pieces.Length >= 5 ? pieces[4] : null;
    }

    private static string Shorten(string text) => text.Length <= 80 ? text.ReplaceLineEndings(" ") : text[..77].ReplaceLineEndings(" ") + "...";
}
