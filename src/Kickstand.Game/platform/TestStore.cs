namespace Kickstand.Game.Platform;

/// <summary>Something the store sells for money: what the player reads on the offer, the coins it gives and its price.</summary>
public sealed record StoreProduct(string Title, int Coins, string Price);

/// <summary>
/// The products of the test store behind the purchase handler: five coin packs and the removal of ads. The prices
/// are what a real store would ask; the test store never charges them.
/// </summary>
public static class TestStore
{
    /// <summary>The coin packs by pack number from 1; entry 0 holds none.</summary>
    public static readonly StoreProduct?[] CoinPacks =
    [
        null,
        new("HANDFUL", 1000, "$0.99"),
        new("POUCH", 3000, "$2.49"),
        new("BAG", 7500, "$4.99"),
        new("CHEST", 20000, "$9.99"),
        new("VAULT", 50000, "$19.99"),
    ];

    public static readonly StoreProduct RemoveAds = new("REMOVE ADS", 0, "$2.99");

    public static int PackCount => CoinPacks.Length - 1;
}
