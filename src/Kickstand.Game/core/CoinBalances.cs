namespace Kickstand.Game.Core;

/// <summary>
/// The player's coins are kept under two keys, the level list's "total_coins" and the shop's "TotalCurrency". Every
/// coin the level flow pays goes to both, so the two never tell the player different amounts.
/// </summary>
public static class CoinBalances
{
    public static void Credit(int coins)
    {
        if (coins <= 0) return;
        StoredKeys.TotalCoins.Value += coins;
        StoredKeys.TotalCurrency.Value += coins;
    }
}
