using Kickstand.Engine;
using Kickstand.Game.Ads;
using Kickstand.Game.Core;

namespace Kickstand.Game.Platform;

/// <summary>
/// The purchase handler, on the object tagged "ads_obj": it answers the coin pack panel's messages and the
/// removal of ads through a test store. Every purchase waits on a confirmation screen marked TEST PURCHASE; no
/// money changes hands and nothing goes over the network. A confirmed pack is credited to the coins at once and
/// the panel that asked is told to refresh its coin displays.
/// </summary>
public sealed class TestPurchaseHandler : Behaviour
{
    private SceneObject? _callback;
    private TestPurchaseScreen? _screen;

    /// <summary>True once a panel asked for the products; purchases wait for it, as with a real store.</summary>
    public bool ProductsLoaded { get; private set; }

    /// <summary>The product waiting on the confirmation screen; null while none is.</summary>
    public StoreProduct? Pending { get; private set; }

    /// <summary>The confirmation screen, made at the first purchase.</summary>
    public TestPurchaseScreen Screen => _screen ??= SceneObject.AddComponent<TestPurchaseScreen>();

    /// <summary>The handler on the purchase handler object, which the cross-promotion client is; made when missing.</summary>
    public static TestPurchaseHandler Attach()
    {
        // A client made in the scene being built has no tag yet: it takes it when it wakes.
        var holder = SceneObject.FindWithTag(Get_Data_From_Server.ObjectTag) ?? Client();
        if (holder is null)
        {
            CrossPromo.Ensure();
            holder = Client()!;
        }
        return holder.GetComponent<TestPurchaseHandler>() ?? holder.AddComponent<TestPurchaseHandler>();
    }

    private static SceneObject? Client() => SceneObject.FindObjectOfType<Get_Data_From_Server>(includeInactive: true)?.SceneObject;

    public void get_values_of_coins() => ProductsLoaded = true;

    /// <summary>The panel to answer once a pack is paid for.</summary>
    public void get_callback_gameobject(SceneObject callback) => _callback = callback;

    public void buy_cash_pack_1() => BuyPack(1);
    public void buy_cash_pack_2() => BuyPack(2);
    public void buy_cash_pack_3() => BuyPack(3);
    public void buy_cash_pack_4() => BuyPack(4);
    public void buy_cash_pack_5() => BuyPack(5);

    /// <summary>Offers the removal of ads; once confirmed no banner or interstitial is asked for again.</summary>
    public void buy_remove_ads() => Ask(TestStore.RemoveAds);

    private void BuyPack(int pack)
    {
        if (!ProductsLoaded)
        {
            Log.Warn($"Coin pack {pack} was asked for before the store's products were loaded");
            return;
        }
        if (TestStore.CoinPacks[pack] is { } product) Ask(product);
    }

    private void Ask(StoreProduct product)
    {
        Pending = product;
        Screen.Ask(product);
    }

    /// <summary>The player confirmed the test purchase on screen: the product is delivered.</summary>
    public void Confirm()
    {
        if (Pending is not { } product) return;
        Pending = null;
        if (product == TestStore.RemoveAds) RemoveAds();
        else Credit(product.Coins);
        Screen.Done(product);
    }

    /// <summary>The player backed out: nothing is bought.</summary>
    public void Cancel()
    {
        Pending = null;
        Screen.Close();
    }

    private void Credit(int coins)
    {
        StoredKeys.TotalCoins.Value += coins;
        if (_callback.IsAlive()) _callback!.SendMessage("show_val");
    }

    /// <summary>Ads stop at once; the remove-ads buttons on screen go, as they do at their next showing.</summary>
    private static void RemoveAds()
    {
        AdService.Instance.RemoveAds(true);
        foreach (var button in SceneObject.FindObjectsOfType<can_enable>())
        {
            if (button.is_remove_button) button.SceneObject.SetActive(false);
        }
    }
}
