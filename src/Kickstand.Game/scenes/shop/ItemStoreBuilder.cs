/*
 * Builds the item store from the Items table and returns the store_selection component that runs
 * it. Build makes the screen, then for each item a tab and a page of offers, and hands both to the
 * component under the item's tab number. A press on a tab or an offer goes to that component; an
 * offer's button carries its own pack size and price in a purchase_meta. RemoveAds is public and
 * needs only a parent object, so it can place its button outside this store too. The store is
 * returned hidden.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Ads;
using Kickstand.Game.Content;
using Kickstand.Game.Localization;
using Kickstand.Game.Menus;
using Kickstand.Game.Platform;
using Kickstand.Game.Shop;
using static Kickstand.Game.Localization.Language_Changer;

namespace Kickstand.Game.Scenes;

/// <summary>
/// The item store, in the panel menu and inside a level alike: a tab per item with the count owned, three offers
/// per tab (one, three or five packs) bought with coins, a way to the coin packs and the removal of ads.
/// </summary>
public static class ItemStoreBuilder
{
    public const string PanelName = "ItemStore";
    public const string RemoveAdsButton = "RemoveAds";

    /// <summary>One kind of item: its tab, picture, count label, what it does and its three offers (packs, coins).</summary>
    public sealed record Item(int Tab, Word_is? Word, string Caption, Func<Sprite> Picture, show_values.value_type Count, string Use,
        (int Packs, int Price)[] Offers, Action<store_selection, SceneObject> Buy);

    /// <summary>
    /// The tab number is also an array index and a position on screen, so it must be unique and no
    /// larger than the number of items. Pictures are functions, so no sprite is asked for until a
    /// store is built, and Buy takes the store as an argument because the table exists before any
    /// store does. Larger packs cost less apiece: a medic kit is 250 alone, about 217 in three and
    /// 200 in five.
    /// </summary>
    public static readonly Item[] Items =
    [
        new(store_selection.MedicTab, Word_is.Medic, "MEDIC KIT", () => ShopIcons.Medic, show_values.value_type.medic,
            "Patches you up after a crash: one retry back.", [(1, 250), (3, 650), (5, 1000)], static (s, o) => s.buy_medic_pack(o)),
        new(store_selection.PowerTab, Word_is.Power, "POWER", () => ShopIcons.Power, show_values.value_type.power,
            "Sword power: 12 seconds of smashing through.", [(1, 300), (3, 800), (5, 1200)], static (s, o) => s.buy_power_pack(o)),
        new(store_selection.KickTab, null, "KICK", () => ShopIcons.Kick, show_values.value_type.buttkick,
            "Freezes the moving hazards for 7 seconds.", [(1, 200), (3, 500), (5, 800)], static (s, o) => s.buy_Butt_Kick(o)),
    ];

    /// <summary>
    /// Matched to an item's offers by position, not by pack size, so offers must stay in the order
    /// one, three, five. A fourth offer would run past the end of this list.
    /// </summary>
    private static readonly Word_is[] PackWords = [Word_is.pack1, Word_is.pack3, Word_is.pack5];

    /// <summary>The store over <paramref name="canvas"/>; too few coins open <paramref name="coinPacks"/>.</summary>
    public static store_selection Build(SceneObject canvas, SceneObject? coinPacks)
    {
        var panel = MenuKit.Screen(canvas, PanelName, "ITEM SHOP", null, "StoreBack");
        MenuKit.CoinChip(panel, "Coins");
        var store = panel.AddComponent<store_selection>();
        // The back button comes with the screen, which is made before the store component, so its
        // handler is added afterwards. It is found by the name given to MenuKit.Screen above, and
        // the two must stay the same.
        panel.Transform.Find("StoreBack")!.SceneObject.GetComponent<Button>()!.OnClick.AddListener(store.back_pressed);
        (store.nec_panel, store.Selected_Sprite, store.Normal_Sprite) = (coinPacks, Sprites.RoundedPanel(UiKit.Corner), Sprites.RoundedPanel(UiKit.Corner, 3));
        // One slot more than there are items, because the tab number is used as the index without
        // subtracting one: three items give slots 0 to 3.
        store.Panels = new Image?[Items.Length + 1];
        var offers = new SceneObject?[Items.Length + 1][];
        foreach (var item in Items)
        {
            store.Panels[item.Tab] = Tab(panel, store, item);
            // The component takes an array of panels for each item, hence the one-element array
            // around the single page.
            offers[item.Tab] = [Offers(panel, store, item)];
        }
        (store.medic_panels, store.power_panels, store.Butt_Kick_Panels) = (offers[store_selection.MedicTab], offers[store_selection.PowerTab], offers[store_selection.KickTab]);

        // Without coin packs there is nothing for this button to open, so it is left out and
        // REMOVE ADS takes the middle. With them the two stand at x -180 and 180, with 40 units
        // between.
        if (coinPacks is not null)
        {
            UiKit.Button(panel, ShopKit.GetCoinsButton, "GET COINS", new Vector2(-180f, -208f), new Vector2(320f, 68f), UiColors.Gold, () =>
            {
                coinPacks.SetActive(true);
                Purchase.Click();
            }, Icon.Plus, 28).Named().Localized();
        }
        RemoveAds(panel, new Vector2(coinPacks is null ? 0f : 180f, -208f), new Vector2(320f, 68f));
        panel.SetActive(false);
        return store;
    }

    /// <summary>The REMOVE ADS offer, a test purchase of the purchase handler; it hides itself once ads are gone.</summary>
    public static Button RemoveAds(SceneObject parent, Vector2 position, Vector2? size = null)
    {
        // The text and sign scale with the height of the box: 72 gives font size 25 (25.92 cut to
        // a whole number), and the store's 68 gives 24.
        var box = size ?? new Vector2(320f, 72f);
        // The handler is attached on the press itself, so this button works on a screen that never
        // attached one.
        var button = UiKit.Button(parent, RemoveAdsButton, "REMOVE ADS", position, box, UiColors.Paper,
            () => TestPurchaseHandler.Attach().buy_remove_ads(), fontSize: (int)(box.Y * 0.36f)).Named().Word(Word_is.RemoveAds);
        // Moving the centre 24 to the right while taking 48 off the width leaves the right edge
        // where it was and frees 48 units on the left. A button without a caption skips this.
        if (ShopKit.CaptionOf(button) is { } caption)
        {
            // Room for the sign before the caption.
            var rect = caption.RectTransform;
            (rect.AnchoredPosition, rect.SizeDelta) = (new Vector2(24f, 0f), rect.SizeDelta - new Vector2(48f, 0f));
        }
        var sign = UiKit.Rect(button.SceneObject, "Sign", new Vector2(-box.X / 2f + 32f, 0f), new Vector2(box.Y * 0.55f)).AddComponent<Image>();
        (sign.Sprite, sign.Color, sign.RaycastTarget) = (ShopIcons.NoAds, UiColors.Stop, false);
        button.SceneObject.AddComponent<can_enable>().is_remove_button = true;
        return button;
    }

    /// <summary>A tab: the item's picture, name and the count owned.</summary>
    private static Image Tab(SceneObject panel, store_selection store, Item item)
    {
        // Tab 1 lands at x -380, tab 2 at 0 and tab 3 at 380, so a fourth would need a new layout.
        var button = UiKit.Button(panel, "Tab" + item.Tab, "", new Vector2(-380f + (item.Tab - 1) * 380f, 176f), new Vector2(340f, 84f), UiColors.Orange,
            () => store.button_item_clicked(item.Tab)).Named();
        if (item.Tab == store_selection.MedicTab) button.First();
        var picture = UiKit.Rect(button.SceneObject, "Picture", new Vector2(-120f, 0f), new Vector2(62f)).AddComponent<Image>();
        (picture.Sprite, picture.Color, picture.RaycastTarget) = (item.Picture(), UiColors.Paper, false);
        // In the gap between the picture and the count.
        var caption = UiKit.Label(button.SceneObject, "Caption", new Vector2(-2f, 0f), new Vector2(170f, 60f), item.Caption, 26, UiColors.Paper, bold: true);
        // An item with no Word, such as KICK, takes the plain Localized call instead of a word
        // from the list.
        if (item.Word is Word_is word) caption.Localized(word);
        else caption.Localized();
        // The number is not written here: show_values gets the badge's label and the kind of value
        // it is to show.
        var count = ShopKit.CountBadge(button.SceneObject, "Owned", new Vector2(125f, 0f), 26);
        var shows = count.SceneObject.AddComponent<show_values>();
        (shows.type, shows.text) = (item.Count, count);
        // The store keeps this image in Panels, beside the sprites for a selected and a normal
        // tab. The cast requires the button's target graphic to be an Image.
        return (Image)button.TargetGraphic!;
    }

    /// <summary>The tab's offers: a line on what the item does and three offer cards.</summary>
    private static SceneObject Offers(SceneObject panel, store_selection store, Item item)
    {
        // Every item's page is placed at the same spot and none is switched off here, so showing
        // one at a time is up to the store component.
        var page = UiKit.Rect(panel, "Offers" + item.Tab, new Vector2(0f, 0f), new Vector2(1100f, 400f));
        UiKit.Label(page, "Use", new Vector2(0f, 110f), new Vector2(1000f, 40f), item.Use, 24, UiColors.Paper).Localized();
        for (int i = 0; i < item.Offers.Length; i++)
        {
            var (packs, price) = item.Offers[i];
            var card = UiKit.Panel(page, "Offer" + packs, new Vector2(-360f + i * 360f, -30f), new Vector2(320f, 240f));
            var picture = UiKit.Rect(card, "Picture", new Vector2(-30f, 55f), new Vector2(100f)).AddComponent<Image>();
            (picture.Sprite, picture.Color, picture.RaycastTarget) = (item.Picture(), UiColors.Gold, false);
            UiKit.Title(card, "Times", new Vector2(70f, 35f), new Vector2(120f, 60f), "×" + packs, 44, UiColors.Paper);
            UiKit.Label(card, "Title", new Vector2(0f, -22f), new Vector2(280f, 36f), "PACK " + packs, 24, UiColors.Muted, bold: true).Localized(PackWords[i]);
            var (buy, label) = ShopKit.PriceButton(card, "Buy" + packs, new Vector2(0f, -78f), new Vector2(240f, 64f), UiColors.Go);
            // The buy methods receive just the button's object, so what it sells travels on it:
            // the second medic offer carries 3 items at 650 coins.
            var meta = buy.SceneObject.AddComponent<purchase_meta>();
            (meta.text_label, meta.number_of_items, meta.price) = (label, packs, price);
            // Declared inside the loop, so each handler keeps its own button and not the last one
            // made.
            var offer = buy.SceneObject;
            buy.OnClick.AddListener(() => item.Buy(store, offer));
        }
        return page;
    }
}
