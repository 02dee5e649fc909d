/*
 * Builds the coin pack window and returns the nec_selection component that runs it. One loop fills
 * that component's four arrays from the test store, so coins, price and both labels of a pack
 * share an index. Each buy button calls the component's method for its own pack. The window is
 * switched off when Build returns, and whoever opens it has to activate it.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Content;
using Kickstand.Game.Localization;
using Kickstand.Game.Platform;
using Kickstand.Game.Shop;
using static Kickstand.Game.Localization.Language_Changer;

namespace Kickstand.Game.Scenes;

/// <summary>
/// The coin packs over whatever panel asked for them: five packs from a handful to a vault, each with its coins and
/// price, bought through the purchase handler; the card says plainly that this is a test store.
/// </summary>
public static class CoinPacksBuilder
{
    public const string PanelName = "CoinPacks";
    public const string CloseButton = "CoinPacksClose";

    public static nec_selection Build(SceneObject canvas)
    {
        // Attached before any buy button exists, so the purchase handler is in place by the time
        // one can be pressed.
        TestPurchaseHandler.Attach();
        var panel = UiKit.Modal(canvas, PanelName);
        var card = UiKit.Panel(panel, "Card", new Vector2(0f, 8f), new Vector2(1200f, 530f));
        UiKit.Title(card, "Title", new Vector2(0f, 230f), new Vector2(700f, 70f), "COINS SHOP", 50, UiColors.Gold).Localized(Word_is.CoinsShop);
        var ribbon = UiKit.Card(card, "TestStore", new Vector2(-430f, 230f), new Vector2(300f, 48f), UiColors.Gold, 24).SceneObject;
        UiKit.Label(ribbon, "Caption", Vector2.Zero, new Vector2(290f, 44f), "TEST STORE", 22, UiColors.Ink, bold: true).Localized();
        UiKit.Label(card, "NoCharge", new Vector2(0f, -240f), new Vector2(1000f, 36f), "No real money is charged in this store.", 22, UiColors.Muted).Localized();

        var packs = panel.AddComponent<nec_selection>();
        int count = TestStore.PackCount;
        packs.coins_count = new int[count];
        packs.buy_prices = new string[count];
        packs.pack_coins_text_fields = new Text?[count];
        packs.pack_price_text_fields = new Text?[count];
        // One method per pack, in store order. The loop indexes this list by pack, so a PackCount
        // above five would run past its end.
        Action[] buy = [packs.buy_coins_pack_one, packs.buy_coins_pack_two, packs.buy_coins_pack_three, packs.buy_coins_pack_four, packs.buy_coins_pack_fifth];
        for (int i = 0; i < count; i++)
        {
            // The store counts packs from 1 and the arrays here count from 0: i = 0 reads
            // CoinPacks[1] and fills slot 0.
            var product = TestStore.CoinPacks[i + 1]!;
            (packs.coins_count[i], packs.buy_prices[i]) = (product.Coins, product.Price);
            // Five offers stand at x -460, -230, 0, 230 and 460. At 210 wide they leave gaps of
            // 20, and the last ends at 565, inside the card's edge at 600.
            var offer = UiKit.Panel(card, "Pack" + (i + 1), new Vector2(-460f + i * 230f, 0f), new Vector2(210f, 340f));
            offer.GetComponent<Image>()!.Color = UiColors.Inset;
            // The coin picture grows with the pack, from 70 units for the first to 118 for the
            // fifth (70 + 4 * 12).
            float size = 70f + i * 12f;
            var stack = UiKit.Rect(offer, "Coins", new Vector2(0f, 90f), new Vector2(size)).AddComponent<Image>();
            (stack.Sprite, stack.Color, stack.PreserveAspect, stack.RaycastTarget) = (ShopIcons.CoinStack, UiColors.Gold, true, false);
            packs.pack_coins_text_fields[i] = UiKit.Title(offer, "Amount", new Vector2(0f, -5f), new Vector2(200f, 56f), "", 40, UiColors.Gold);
            UiKit.Label(offer, "Name", new Vector2(0f, -55f), new Vector2(200f, 36f), product.Title, 22, UiColors.Muted, bold: true).Localized();
            // The button has no caption of its own; the price is a separate label on it, so that
            // nec_selection can hold and fill it.
            var price = UiKit.Button(offer, "BuyPack" + (i + 1), "", new Vector2(0f, -125f), new Vector2(180f, 66f), UiColors.Go, buy[i]).Named();
            if (i == 0) price.First();
            packs.pack_price_text_fields[i] = UiKit.Label(price.SceneObject, "Price", Vector2.Zero, new Vector2(170f, 60f), "", 30, UiColors.Ink, bold: true);
        }
        UiKit.RoundButton(card, CloseButton, Icon.Close, new Vector2(560f, 240f), 72f, UiColors.Paper, packs.ok_pressed).Named();
        panel.SetActive(false);
        return packs;
    }
}
