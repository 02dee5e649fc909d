using StbImageWriteSharp;

namespace Kickstand.PromoServer;

/// <summary>
/// Writes the cross-promotion folder: for each server the interstitial folders (landscape "inst/", portrait
/// "potrait/inst/") with their links file and pictures 1 to 8, the icon folder of the game's own product code
/// with its links file and pictures 1 to 5, and the country answer of the geolocation service.
/// </summary>
public static class ContentGenerator
{
    public const string OwnProductCode = "kickstand";
    public const int JpegQuality = 82;

    public static void Write(string root)
    {
        foreach (var server in new[] { "local", "global" })
        {
            WriteInterstitials(Path.Combine(root, server, "inst"), 640, 360);
            WriteInterstitials(Path.Combine(root, server, "potrait", "inst"), 360, 640);
        }
        WriteIcons(Path.Combine(root, "local", OwnProductCode, "native"), OwnProductCode);
        var geo = Path.Combine(root, "geo");
        Directory.CreateDirectory(geo);
        File.WriteAllText(Path.Combine(geo, "country.json"), "{\"countryCode\":\"NL\",\"country\":\"Netherlands\",\"city\":\"Utrecht\"}");
    }

    private static void WriteInterstitials(string folder, int width, int height)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "inst_links.html"), string.Join(",", PromotedGames.Interstitial.Select(g => g.StoreLink)));
        for (int i = 0; i < PromotedGames.Interstitial.Length; i++)
            WriteJpeg(Posters.Poster(PromotedGames.Interstitial[i], width, height), Path.Combine(folder, $"{i + 1}.jpg"));
    }

    private static void WriteIcons(string folder, string code)
    {
        Directory.CreateDirectory(folder);
        var links = string.Join(",", PromotedGames.Icons.Select(g => g.StoreLink));
        var names = string.Join(",", PromotedGames.Icons.Select(g => g.Title));
        File.WriteAllText(Path.Combine(folder, $"native_links_{code}.html"), links + "\n" + names);
        for (int i = 0; i < PromotedGames.Icons.Length; i++)
            WriteJpeg(Posters.Icon(PromotedGames.Icons[i], 192), Path.Combine(folder, $"{i + 1}.jpg"));
    }

    private static void WriteJpeg(Raster picture, string path)
    {
        using var file = File.Create(path);
        new ImageWriter().WriteJpg(picture.Pixels, picture.Width, picture.Height, ColorComponents.RedGreenBlue, file, JpegQuality);
    }
}
