/*
 * Tests buying items in the store and spending them in a level, with the stored settings as the
 * link between the two. Build wires a small store panel by hand, and Buy and KeyOf translate an
 * item kind into its purchase method and its stored count. Most purchase tests set the coins
 * first, build the store, buy, and then read the keys back. Stored keys and Time.TimeScale are
 * static, so a test sets the values it depends on and the restart test puts a memory store back.
 * The last tests skip the panel and drive store_item_controller directly.
 */
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Level;
using Kickstand.Game.Shop;
using Microsoft.Data.Sqlite;

namespace Kickstand.Game.Tests.Shop;

/// <summary>The item store and the items a level spends: prices, counts, the pause while it is open, a restart.</summary>
public sealed class ItemStoreTests : GameFixture
{
    private sealed record Store(store_selection Selection, Dictionary<string, SceneObject> Offers, SceneObject CoinPacks);

    /// <summary>A store with one offer per item (3 packs for 600 coins) and the coin packs beside it.</summary>
    private static Store Build(bool inLevel = false)
    {
        // The object carrying the player tag is all that separates a level from a menu here;
        // is_game_play follows from it, so it has to exist before the panel becomes active.
        if (inLevel) new SceneObject("Bike") { Tag = GameManager.PlayerTag };
        var panel = new SceneObject("ItemStore");
        // The panel stays inactive until its fields and offers are filled in, so whatever the
        // component does on opening finds them set.
        panel.SetActive(false);
        var store = panel.AddComponent<store_selection>();
        store.nec_panel = new SceneObject("CoinPacks");
        store.nec_panel.SetActive(false);
        (store.Selected_Sprite, store.Normal_Sprite) = (new Sprite(new Texture2D(1, 1), name: "selected"), new Sprite(new Texture2D(1, 1), name: "normal"));
        // Slot 0 is empty because tabs are numbered from 1, which is why the assertions on tabs
        // skip the first entry.
        store.Panels = [null, .. Enumerable.Range(1, 3).Select(i => panel.CreateChild("Tab" + i).AddComponent<Image>())];
        var offers = new Dictionary<string, SceneObject>();
        SceneObject Offer(string kind)
        {
            var offer = panel.CreateChild(kind);
            var meta = offer.AddComponent<purchase_meta>();
            (meta.number_of_items, meta.price) = (3, 600);
            return offers[kind] = offer;
        }
        store.medic_panels = [Offer("medic")];
        store.power_panels = [Offer("power")];
        store.Butt_Kick_Panels = [Offer("kick")];
        panel.SetActive(true);
        return new Store(store, offers, store.nec_panel);
    }

    /// <summary>
    /// Any kind other than medic or power counts as a kick, here as in KeyOf, so a new item needs a
    /// case in both.
    /// </summary>
    private static void Buy(Store store, string kind)
    {
        var offer = store.Offers[kind];
        switch (kind)
        {
            case "medic": store.Selection.buy_medic_pack(offer); break;
            case "power": store.Selection.buy_power_pack(offer); break;
            default: store.Selection.buy_Butt_Kick(offer); break;
        }
    }

    private static StoredKey<int> KeyOf(string kind) => kind switch
    {
        "medic" => StoredKeys.PlayerMedic,
        "power" => StoredKeys.InstantPowerKill,
        _ => StoredKeys.ButtKicks,
    };

    /// <summary>
    /// The medic row pays its last 600 coins, the power row is one coin short and must change
    /// nothing, and the kick row goes from 5000 to 4400 coins and from 2 packs to 5.
    /// </summary>
    [Theory]
    // item, coins, items before, bought, coins after
    [InlineData("medic", 600, 0, true, 0)]
    [InlineData("power", 599, 1, false, 599)]
    [InlineData("kick", 5000, 2, true, 4400)]
    public void An_offer_adds_its_packs_for_its_price_or_opens_the_coin_packs(string kind, int coins, int before, bool bought, int after)
    {
        StoredKeys.TotalCoins.Value = coins;
        KeyOf(kind).Value = before;
        var store = Build();
        Buy(store, kind);
        Assert.Equal(after, StoredKeys.TotalCoins.Value);
        Assert.Equal(bought ? before + 3 : before, KeyOf(kind).Value);
        // The coin packs open only on a refusal, so a successful purchase must leave them closed.
        Assert.Equal(!bought, store.CoinPacks.ActiveSelf);
        // The panel keeps its own coin figure, which must agree with the stored one after a
        // purchase and after a refusal.
        Assert.Equal(after, store.Selection.total_coins);
    }

    [Fact]
    public void Packs_bought_are_still_counted_after_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("kickstand-shop-");
        try
        {
            var file = Path.Combine(folder.FullName, "settings.db");
            StoredSettings.Store = new SqliteSettingsStore(file);
            StoredKeys.TotalCoins.Value = 2000;
            var store = Build();
            Buy(store, "medic");
            Buy(store, "kick");
            Buy(store, "kick");
            // Disposing the store and opening a second one on the same file means the counts below
            // can only come from disk.
            StoredSettings.Store.Dispose();

            StoredSettings.Store = new SqliteSettingsStore(file);
            // Three purchases at 600 take 2000 coins down to 200; one medic offer gives 3 packs,
            // two kick offers give 6, and power was not bought.
            Assert.Equal((3, 0, 6, 200), (StoredKeys.PlayerMedic.Value, StoredKeys.InstantPowerKill.Value, StoredKeys.ButtKicks.Value, StoredKeys.TotalCoins.Value));
            StoredSettings.Store.Dispose();
        }
        finally
        {
            // The order matters: later tests need a live store in the static property, and the
            // pooled SQLite connections must be closed before the folder goes, as an open database
            // file cannot be deleted on Windows.
            StoredSettings.Store = new MemorySettingsStore();
            SqliteConnection.ClearAllPools();
            folder.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Inside_a_level_the_open_store_holds_the_race_and_closing_it_always_lets_time_run(bool inLevel)
    {
        Time.TimeScale = 1f;
        var store = Build(inLevel);
        Frames();
        Assert.Equal(inLevel, store.Selection.is_game_play);
        Assert.Equal(inLevel ? 0f : 1f, Time.TimeScale);

        store.Selection.back_pressed();
        Assert.Equal(1f, Time.TimeScale);
        // A scale other than 1 shows that opening the store outside a level leaves time alone,
        // where inside a level it drops to 0.
        Time.TimeScale = 0.5f;
        store.Selection.SceneObject.SetActive(true);
        Assert.Equal(inLevel ? 0f : 0.5f, Time.TimeScale);
        store.Selection.SceneObject.SetActive(false);
        // Closing sets the scale to 1 and does not bring back the 0.5 from before the opening, in
        // a level or out of it.
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_tab_shows_only_its_offers_and_every_opening_starts_on_the_medic_tab()
    {
        var store = Build();
        store.Selection.button_item_clicked(store_selection.KickTab);
        Assert.Equal([false, false, true], [store.Offers["medic"].ActiveSelf, store.Offers["power"].ActiveSelf, store.Offers["kick"].ActiveSelf]);
        Assert.Equal(["normal", "normal", "selected"], [.. store.Selection.Panels.Skip(1).Select(t => t!.Sprite!.Name)]);

        // Reopening the same panel, not building a new one, proves that the kick tab chosen above
        // is forgotten.
        store.Selection.SceneObject.SetActive(false);
        store.Selection.SceneObject.SetActive(true);
        Assert.Equal([true, false, false], [store.Offers["medic"].ActiveSelf, store.Offers["power"].ActiveSelf, store.Offers["kick"].ActiveSelf]);
        Assert.Equal(["selected", "normal", "normal"], [.. store.Selection.Panels.Skip(1).Select(t => t!.Sprite!.Name)]);
    }

    [Fact]
    public void The_level_starts_a_player_with_two_of_each_item_but_never_overwrites_a_count()
    {
        // A stored 0 is a count like any other and must stay 0; the two keys left unwritten are
        // the ones that receive 2.
        StoredKeys.PlayerMedic.Value = 0;
        new SceneObject("Items").AddComponent<store_item_controller>();
        Assert.Equal((0, 2, 2), (StoredKeys.PlayerMedic.Value, StoredKeys.InstantPowerKill.Value, StoredKeys.ButtKicks.Value));
    }

    [Fact]
    public void An_item_is_spent_one_per_use_and_none_is_spent_when_there_is_none()
    {
        new SceneObject("Bike") { Tag = GameManager.PlayerTag };
        StoredKeys.PlayerMedic.Value = 1;
        StoredKeys.InstantPowerKill.Value = 0;
        StoredKeys.ButtKicks.Value = 1;
        var items = new SceneObject("Items").AddComponent<store_item_controller>();
        Frames();

        items.use_medic_kit();
        // The second kit finds the count at 0 and must not take it to -1; the power strike below
        // starts from 0 for the same reason.
        items.use_medic_kit();
        items.consume_power_strike();
        items.use_Butt_Kick();
        Assert.Equal((0, 0, 0), (StoredKeys.PlayerMedic.Value, StoredKeys.InstantPowerKill.Value, StoredKeys.ButtKicks.Value));
        Assert.Equal((0, 0, 0), (items.medic_pack_count, items.power_count, items.butt_Kicks));
    }

    [Fact]
    public void Without_a_rider_in_the_scene_medic_and_kick_packs_stay_unused()
    {
        // The counts are above zero, so the missing tagged bike is the only thing that can keep
        // the packs from being spent.
        StoredKeys.PlayerMedic.Value = 2;
        StoredKeys.ButtKicks.Value = 2;
        var items = new SceneObject("Items").AddComponent<store_item_controller>();
        Frames();
        items.use_medic_kit();
        items.use_Butt_Kick();
        Assert.Equal((2, 2), (StoredKeys.PlayerMedic.Value, StoredKeys.ButtKicks.Value));
    }
}
