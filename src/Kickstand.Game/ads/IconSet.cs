using Kickstand.Engine;

namespace Kickstand.Game.Ads;

/// <summary>
/// The games the house banner, the native icons and the more-games panel show, in three arrays by slot (1 to 5,
/// slot 0 unused): the client's downloaded icons, each taken only when its picture arrived and its link passed the
/// client's checks and is not to this game. Nothing is built in, so with nothing downloaded nothing is shown.
/// </summary>
public static class IconSet
{
    public const int Slots = 5;

    public static Texture2D?[] NewImages() => new Texture2D?[Slots + 1];

    public static string?[] NewTexts() => new string?[Slots + 1];

    /// <summary>Copies every downloaded game that can be shown; slots without one keep what they held.</summary>
    public static void CopyFrom(Get_Data_From_Server? client, Texture2D?[] images, string?[] names, string?[] links)
    {
        if (client is null) return;
        int last = Math.Min(images.Length, Math.Min(names.Length, links.Length)) - 1;
        for (int i = 1; i <= last; i++)
        {
            if (At(client.native_images, i) is not { } picture || At(client.native_links, i) is not { } link || PromoText.LeadsToThisGame(link)) continue;
            (images[i], links[i], names[i]) = (picture, link, At(client.native_names, i) ?? "");
        }
    }

    /// <summary>The slot holds a game with a picture and a page to open.</summary>
    public static bool Shows(Texture2D?[] images, string?[] links, int slot)
        => slot > 0 && slot < images.Length && slot < links.Length && images[slot] is not null && links[slot] is not null;

    /// <summary>How many slots show a game, leaving out <paramref name="except"/>.</summary>
    public static int Count(Texture2D?[] images, string?[] links, int except = 0)
    {
        int count = 0;
        for (int i = 1; i < images.Length; i++) if (i != except && Shows(images, links, i)) count++;
        return count;
    }

    /// <summary>The <paramref name="n"/>-th slot (from 0) that shows a game, leaving out <paramref name="except"/>; 0 when there is none.</summary>
    public static int NthShown(Texture2D?[] images, string?[] links, int n, int except = 0)
    {
        for (int i = 1; i < images.Length; i++)
        {
            if (i == except || !Shows(images, links, i)) continue;
            if (n-- == 0) return i;
        }
        return 0;
    }

    private static T? At<T>(T?[] entries, int index) where T : class => index >= 0 && index < entries.Length ? entries[index] : null;
}
