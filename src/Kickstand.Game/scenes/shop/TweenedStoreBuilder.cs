/*
 * Builds two panels of the tweened menu from code: a store with one row per entry of the upgrade
 * table, and a panel offering coins for a video. Store and FreeCoins are independent entry points,
 * each returning its panel for the caller to keep. Store makes the shortfall pop-up first, then
 * passes that one object to each row. The builder only lays out objects and fills in component
 * fields. The buttons created directly here get no click action, so pressing them is left to code
 * that finds them by other means, such as their object names.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Content;
using Kickstand.Game.Localization;
using Kickstand.Game.Shop;
using static Kickstand.Game.Localization.Language_Changer;

namespace Kickstand.Game.Scenes;

/// <summary>
/// The tweened menu's store and free coins panels. The store upgrades the bike in five steps each, paid from the
/// menu's own balance, with a pop-up when it falls short and the removal of ads; the free coins panel trades a
/// rewarded video for coins.
/// </summary>
public static class TweenedStoreBuilder
{
    public const string StorePanel = "Store";
    public const string FreeCoinsPanel = "FreeCoins";
    public const string PopUpName = "InsufficientPopUp";

    /// <summary>The upgrades: the stored key (their object's name), the caption and the look of their bar.</summary>
    public static readonly (string Key, string Caption, Func<Sprite> Picture)[] Upgrades =
    [
        ("EngineUpgrade", "ENGINE", () => ShopIcons.Power),
        ("TyreUpgrade", "TYRES", () => Sprites.For(Icon.Restart)),
        ("SuspensionUpgrade", "SUSPENSION", () => ShopIcons.Upgrade),
    ];

    /// <summary>The price of the next step, by the step reached.</summary>
    public static readonly int[] StepPrices = [500, 1000, 2000, 4000, 8000];

    /// <summary>The bar's fill by the step reached: full at the fifth.</summary>
    public static readonly float[] StepFills = [0f, 0.2f, 0.4f, 0.6f, 0.8f, 1f];

    /// <summary>
    /// The pop-up has to exist before the loop, because each row stores a reference to it in its
    /// upgrade handler.
    /// </summary>
    public static SceneObject Store(SceneObject canvas, TweenedPanels panels)
    {
        var panel = panels.Panel(canvas, StorePanel, "Store");
        MenuKit.Header(panel, "STORE", "StoreBack", null);
        var popUp = InsufficientPopUp(canvas, panels);
        for (int i = 0; i < Upgrades.Length; i++) UpgradeRow(panel, i, popUp, i == 0);
        // This continues the rows' spacing: a row with index 3 would be centred at 150 - 3 * 125 =
        // -225, so a fourth upgrade would land on this button unless it moves.
        ItemStoreBuilder.RemoveAds(panel, new Vector2(0f, -225f));
        return panel;
    }

    private static void UpgradeRow(SceneObject panel, int index, SceneObject popUp, bool first)
    {
        var (key, caption, picture) = Upgrades[index];
        // Rows are 110 high and 125 apart, which leaves a gap of 15; the three centres fall at
        // 150, 25 and -100.
        var row = UiKit.Panel(panel, key, new Vector2(0f, 150f - index * 125f), new Vector2(900f, 110f));
        // The table holds a function for the picture, so the sprite is fetched when the row is
        // built, not when the static table is initialised.
        var icon = UiKit.Rect(row, "Picture", new Vector2(-390f, 0f), new Vector2(64f)).AddComponent<Image>();
        (icon.Sprite, icon.Color, icon.RaycastTarget) = (picture(), UiColors.Gold, false);
        UiKit.Label(row, "Caption", new Vector2(-235f, 0f), new Vector2(240f, 56f), caption, 26, UiColors.Paper, TextAnchor.MiddleLeft, bold: true).Localized();
        // The cell count comes from the prices, while the fills need one entry more, for the state
        // with nothing bought. With two steps reached, the next price is StepPrices[2] = 2000 and
        // the fill is StepFills[2] = 0.4, two of five cells. Change both arrays together.
        var fill = ShopKit.StepBar(row, "Track", new Vector2(20f, 0f), 280f, StepPrices.Length);
        // Starts empty because it shares its centre with the buy button; the handler receives this
        // label, the word MAX and the button to disable on completion.
        var done = UiKit.Label(row, "Complete", new Vector2(300f, 0f), new Vector2(220f, 56f), "", 30, UiColors.Gold, bold: true);

        // The key in the name keeps the buttons distinct, as in BuyEngineUpgrade, and the same
        // name is handed to the handler below. The price label also starts empty.
        var (buy, price) = ShopKit.PriceButton(row, "Buy" + key, new Vector2(300f, 0f), new Vector2(220f, 72f), UiColors.Go);
        if (first) buy.First();

        // The handler sits on the row itself, whose object name is the stored key, so renaming the
        // row also affects the key.
        var upgrade = row.AddComponent<StoreUpgradeHandler>();
        (upgrade.purchaseCurrency, upgrade.ProgressFillAmount, upgrade.ProgressFill, upgrade.CurrentUpgradeCurrency) = (StepPrices, StepFills, fill, price);
        (upgrade.BuyButtonName, upgrade.NoCurrenPopUp, upgrade.OnCompleteDisableObject) = (buy.SceneObject.Name, popUp, buy.SceneObject);
        (upgrade.onCompleteStringText, upgrade.stringToWriteOnComplete) = (done, "MAX");
    }

    /// <summary>The pop-up over the store when its coins fall short; OK slides it out and the store back in.</summary>
    private static SceneObject InsufficientPopUp(SceneObject canvas, TweenedPanels panels)
    {
        var card = panels.PopUp(canvas, PopUpName, PopUpName, new Vector2(720f, 360f));
        UiKit.Icon(card, "Icon", Icon.Coin, new Vector2(0f, 110f), 72f, UiColors.Gold);
        UiKit.Title(card, "Title", new Vector2(0f, 25f), new Vector2(660f, 60f), "NOT ENOUGH COINS", 38, UiColors.Paper).Localized(Word_is.NotEnoughCoins);
        UiKit.Label(card, "Line", new Vector2(0f, -38f), new Vector2(640f, 64f), "Win races or watch a video for free coins.", 22, UiColors.Muted).Localized();
        UiKit.Button(card, "ok", "OK", new Vector2(0f, -122f), new Vector2(240f, 76f), UiColors.Paper, null, Icon.Check, 28).Named().Word(Word_is.Ok).First();
        // The script is attached to the card it refers to, the same object the upgrade rows
        // receive.
        card.AddComponent<StoreMenuScript>().NoCurrenPopUp = card;
        return card;
    }

    public static SceneObject FreeCoins(SceneObject canvas, TweenedPanels panels)
    {
        var panel = panels.Panel(canvas, FreeCoinsPanel, "FreeCurrency");
        var card = UiKit.Panel(panel, "Card", Vector2.Zero, new Vector2(720f, 440f));
        // Added before the title because the amount shown is read from this component. The text is
        // composed once, here, so a later change to FreeCoinAmount does not reach it.
        var offer = panel.AddComponent<WatchVideoToGetCoins>();
        UiKit.Icon(card, "Coin", Icon.Coin, new Vector2(0f, 130f), 100f, UiColors.Gold);
        UiKit.Title(card, "Amount", new Vector2(0f, 40f), new Vector2(600f, 70f), "+" + Purchase.Show(offer.FreeCoinAmount), 56, UiColors.Gold);

        var available = UiKit.Rect(card, "VideoAvailable", new Vector2(0f, -80f), new Vector2(680f, 200f));
        UiKit.Label(available, "Line", new Vector2(0f, 45f), new Vector2(640f, 44f), "Watch a short video and the coins are yours.", 24, UiColors.Paper).Localized();
        UiKit.Button(available, WatchVideoToGetCoins.WatchButton, "WATCH", new Vector2(150f, -45f), new Vector2(260f, 80f), UiColors.Go, null, Icon.Play, 30).Named().Localized().First();
        UiKit.Button(available, "WatchVideoBack", "BACK", new Vector2(-150f, -45f), new Vector2(260f, 80f), UiColors.Paper, null, Icon.ArrowLeft, 30).Named().Word(Word_is.back);

        // Takes the same rectangle as the group above, so the two would overlap if shown together;
        // the offer component is given both.
        var none = UiKit.Rect(card, "NoVideo", new Vector2(0f, -80f), new Vector2(680f, 200f));
        UiKit.Label(none, "Line", new Vector2(0f, 45f), new Vector2(640f, 44f), "No video right now. Try again in a little while.", 24, UiColors.Muted).Localized();
        UiKit.Button(none, "NoAvailable", "BACK", new Vector2(0f, -45f), new Vector2(260f, 80f), UiColors.Paper, null, Icon.ArrowLeft, 30).Named().Word(Word_is.back).First();
        (offer.VideoAvailable, offer.NoAvailable) = (available, none);
        return panel;
    }
}
