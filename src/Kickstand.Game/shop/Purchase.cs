using System.Globalization;
using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Shop;

/// <summary>
/// Paying coins for something: the new balance and everything bought are stored as one write, so a crash or a
/// kill never keeps the coins without the goods or the goods without the payment, and no balance goes below 0.
/// </summary>
public static class Purchase
{
    /// <summary>
    /// Takes <paramref name="price"/> off <paramref name="balance"/> and stores <paramref name="goods"/> with it;
    /// false, storing nothing, when the balance is short or the price is below 0.
    /// </summary>
    public static bool Pay(StoredKey<int> balance, int price, params ReadOnlySpan<(StoredKey<int> Key, int Value)> goods)
    {
        if (price < 0)
        {
            Log.Warn($"A price of {price} coins was refused: prices are 0 or more");
            return false;
        }
        int coins = balance.Value;
        if (coins < price) return false;
        var batch = new SettingsBatch().SetInt(balance.Name, coins - price);
        foreach (var (key, value) in goods) batch.SetInt(key.Name, value);
        StoredSettings.SetAll(batch);
        return true;
    }

    /// <summary>The price a label shows; null, with a log line naming the label, when its text is no whole number.</summary>
    public static int? PriceOn(Text? label)
    {
        if (label is null) return null;
        if (int.TryParse(label.Value.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int price)) return price;
        Log.Warn($"The price label {label.SceneObject.Path} shows \"{label.Value}\", not a number of coins");
        return null;
    }

    /// <summary>Shows a number of coins on a price label, in the form <see cref="PriceOn"/> reads back.</summary>
    public static string Show(int coins) => coins.ToString(CultureInfo.InvariantCulture);

    /// <summary>The click of a shop button, played by the sound player on the main camera.</summary>
    public static void Click() => Camera.Main?.SceneObject.SendMessage(SingleShotSounds.Click);
}
