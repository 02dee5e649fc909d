/*
 * Builds a modal card once, hidden, and reuses it for both steps of a test purchase. The handler
 * on the same object calls Ask, which shows the product above a row with the cancel and buy
 * buttons; these call back into the handler, which holds the pending product, and it answers with
 * Close or Done. Done turns the same card into the receipt by swapping that row for one with a
 * single OK button. Awake must have run before any other member is used, since it fills the fields
 * they read.
 */
using System.Globalization;
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Content;
using Kickstand.Game.Localization;
using Kickstand.Game.Scenes;

namespace Kickstand.Game.Platform;

/// <summary>
/// The test store's confirmation screen, over everything but the test ads: the product, its price and a yellow
/// TEST PURCHASE badge, with the word that no money is charged; then a short receipt of what was delivered.
/// </summary>
public sealed class TestPurchaseScreen : Behaviour
{
    public const int CanvasOrder = 29_000;
    public const string BuyButton = "ConfirmTestPurchase";
    public const string CancelButton = "CancelTestPurchase";
    public const string DoneButton = "CloseTestPurchase";
    public const string NoChargeLine = "This is a test purchase: no money is charged and nothing leaves this computer.";

    private TestPurchaseHandler _handler = null!;
    private SceneObject _layer = null!;
    private Image _icon = null!;
    private Text _title = null!;
    private Text _price = null!;
    private Text _detail = null!;
    private SceneObject _asking = null!;
    private SceneObject _done = null!;

    public bool Showing => _layer.ActiveSelf;

    public Text Title => _title;

    protected override void Awake()
    {
        // The handler has to sit on this same object: its Cancel and Confirm are bound to the
        // buttons below.
        _handler = GetComponent<TestPurchaseHandler>()!;
        var canvas = SceneObject.CreateChild("TestPurchaseCanvas");
        canvas.AddComponent<Canvas>().SortingOrder = CanvasOrder;
        _layer = UiKit.Modal(canvas, "TestPurchase", new Color(0.04f, 0.06f, 0.12f, 0.8f));
        var card = UiKit.Panel(_layer, "Card", Vector2.Zero, new Vector2(780f, 500f));
        var badge = UiKit.Card(card, "TestBadge", new Vector2(0f, 250f), new Vector2(440f, 62f), UiColors.Gold, 31).SceneObject;
        UiKit.Label(badge, "Label", Vector2.Zero, new Vector2(420f, 56f), "TEST PURCHASE", 28, UiColors.Ink, bold: true).Localized();

        _icon = UiKit.Rect(card, "Icon", new Vector2(-250f, 80f), new Vector2(150f, 150f)).AddComponent<Image>();
        (_icon.PreserveAspect, _icon.RaycastTarget, _icon.Color) = (true, false, UiColors.Gold);
        _title = UiKit.Title(card, "Product", new Vector2(70f, 120f), new Vector2(520f, 70f), "", 48, UiColors.Paper);
        _price = UiKit.Title(card, "Price", new Vector2(70f, 45f), new Vector2(520f, 70f), "", 56, UiColors.Gold);
        _detail = UiKit.Label(card, "Detail", new Vector2(0f, -70f), new Vector2(680f, 90f), NoChargeLine, 24, UiColors.Muted);

        _asking = UiKit.Rect(card, "Asking", new Vector2(0f, -175f), new Vector2(700f, 100f));
        Caption(UiKit.Button(_asking, CancelButton, "CANCEL", new Vector2(-170f, 0f), new Vector2(300f, 84f), UiColors.Paper, _handler.Cancel, Icon.Close, 28));
        Caption(UiKit.Button(_asking, BuyButton, "BUY (TEST)", new Vector2(170f, 0f), new Vector2(300f, 84f), UiColors.Go, _handler.Confirm, Icon.Check, 28));
        _done = UiKit.Rect(card, "Done", new Vector2(0f, -175f), new Vector2(700f, 100f));
        // OK goes straight to Close and not through the handler, whose Confirm has already cleared
        // the pending product when the receipt shows.
        Caption(UiKit.Button(_done, DoneButton, "OK", Vector2.Zero, new Vector2(300f, 84f), UiColors.Go, Close, Icon.Check, 28));
        _layer.SetActive(false);
    }

    /// <summary>
    /// A button without a "Caption" child, or one with no Text on it, is passed over silently.
    /// </summary>
    private static void Caption(Button button) => button.SceneObject.Transform.Find("Caption")?.SceneObject.GetComponent<Text>()?.Localized();

    /// <summary>Asks the player to confirm <paramref name="product"/>.</summary>
    public void Ask(StoreProduct product)
    {
        Show(product);
        _price.Value = product.Price;
        // Set on every request because Done leaves its receipt text in this label.
        CaptionText.Show(_detail, Translated(NoChargeLine));
        _asking.SetActive(true);
        _done.SetActive(false);
    }

    /// <summary>Shows what was delivered.</summary>
    public void Done(StoreProduct product)
    {
        Show(product);
        // Pack 2 reads "+3000" here, where Ask showed "$2.49". The removal of ads has 0 coins, so
        // the line is emptied and its price doesn't linger on the receipt.
        _price.Value = product.Coins > 0 ? "+" + product.Coins.ToString(CultureInfo.InvariantCulture) : "";
        CaptionText.Show(_detail, Translated(product.Coins > 0 ? "The coins are in your purse. Thanks for testing!" : "No more ads from now on. Reward videos stay on offer."));
        _asking.SetActive(false);
        _done.SetActive(true);
    }

    /// <summary>
    /// Only hides the card; the handler's Cancel clears the pending product itself before calling
    /// this.
    /// </summary>
    public void Close() => _layer.SetActive(false);

    private void Show(StoreProduct product)
    {
        _layer.SetActive(true);
        _icon.Sprite = product.Coins > 0 ? ShopIcons.CoinStack : ShopIcons.NoAds;
        // A product with coins is named by its amount, so pack 2 shows "3000" and the translated
        // "COINS", not its title; one without coins shows its translated title.
        CaptionText.Show(_title, product.Coins > 0 ? product.Coins.ToString(CultureInfo.InvariantCulture) + " " + Translated("COINS") : Translated(product.Title));
    }

    /// <summary>
    /// The English text is itself the key, so it is shown as it stands when there is no language
    /// manager or GetText returns null.
    /// </summary>
    private static string Translated(string key) => Language_Changer_Manager.Instance?.GetText(key) ?? key;
}
