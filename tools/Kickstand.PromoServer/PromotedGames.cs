namespace Kickstand.PromoServer;

/// <summary>One of the studio's other games that the house ads promote.</summary>
internal sealed record PromotedGame(string Id, string Title, uint Top, uint Bottom, uint Accent)
{
    /// <summary>Store pages are reached by the game's id as the "id" query parameter.</summary>
    public const string StorePage = "https://store.example.com/app?id=";

    public string StoreLink => StorePage + Id;
}

/// <summary>The games on the cross-promotion servers, in the order of their pictures.</summary>
internal static class PromotedGames
{
    public static readonly PromotedGame[] Interstitial =
    [
        new("com.kickstand.harbortiles", "Harbor Tiles", 0x1E3C72, 0x2A9D8F, 0xF4A261),
        new("com.kickstand.orbitgarden", "Orbit Garden", 0x0B132B, 0x3A506B, 0x5BC0BE),
        new("com.kickstand.pocketlighthouse", "Pocket Lighthouse", 0x14213D, 0xFCA311, 0xE5E5E5),
        new("com.kickstand.mossymaze", "Mossy Maze", 0x283618, 0x606C38, 0xDDA15E),
        new("com.kickstand.tinyferry", "Tiny Ferry", 0x023E8A, 0x48CAE4, 0xFFB703),
        new("com.kickstand.papercomet", "Paper Comet", 0x3C096C, 0x9D4EDD, 0xFFD60A),
        new("com.kickstand.lanternlane", "Lantern Lane", 0x370617, 0x9D0208, 0xFFBA08),
        new("com.kickstand.cloudbakery", "Cloud Bakery", 0x669BBC, 0xFDF0D5, 0xC1121F),
    ];

    /// <summary>The icon set: five games with their display names.</summary>
    public static readonly PromotedGame[] Icons =
    [
        Interstitial[4], Interstitial[0], Interstitial[7], Interstitial[2], Interstitial[5],
    ];
}
