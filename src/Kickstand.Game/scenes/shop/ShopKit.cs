using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Localization;
using Kickstand.Game.Shop;
using static Kickstand.Game.Localization.Language_Changer;

namespace Kickstand.Game.Scenes;

/// <summary>The pieces every shop panel shares: price tags, the not-enough-coins pop-up and the caption helpers.</summary>
public static class ShopKit
{
    public const string NotEnoughCoinsName = "NotEnoughCoins";
    public const string GetCoinsButton = "GetCoins";

    /// <summary>A coin and a price in big gold figures; the label is what the buy operations read the price from.</summary>
    public static Text PriceTag(SceneObject parent, string name, Vector2 position, int price, int fontSize = 40, Color? color = null)
    {
        var tag = UiKit.Rect(parent, name, position, new Vector2(fontSize * 5f, fontSize * 1.4f));
        float coin = fontSize * 1.05f;
        UiKit.Icon(tag, "Coin", Icon.Coin, new Vector2(-fontSize * 1.6f, 0f), coin, UiColors.Gold);
        return UiKit.Label(tag, "Price", new Vector2(fontSize * 0.9f, 0f), new Vector2(fontSize * 4f, fontSize * 1.3f), Purchase.Show(price),
            fontSize, color ?? UiColors.Gold, TextAnchor.MiddleLeft, bold: true);
    }

    /// <summary>The caption label of a kit button, to localize or to change.</summary>
    public static Text? CaptionOf(Button button) => button.SceneObject.Transform.Find("Caption")?.SceneObject.GetComponent<Text>();

    /// <summary>A kit button whose caption is a word of the word tables.</summary>
    public static Button Word(this Button button, Word_is word)
    {
        CaptionOf(button)?.Localized(word);
        return button;
    }

    /// <summary>
    /// The pop-up saying the coins do not reach: GET COINS opens the coin packs (when there are any), OK closes it.
    /// Both run <paramref name="closed"/> after hiding the pop-up.
    /// </summary>
    public static SceneObject NotEnoughCoins(SceneObject parent, Action? getCoins, Action? closed = null)
    {
        var popUp = UiKit.Modal(parent, NotEnoughCoinsName);
        var card = UiKit.Panel(popUp, "Card", Vector2.Zero, new Vector2(720f, 380f));
        UiKit.Icon(card, "Icon", Icon.Coin, new Vector2(0f, 110f), 90f, UiColors.Gold);
        UiKit.Title(card, "Title", new Vector2(0f, 25f), new Vector2(660f, 64f), "NOT ENOUGH COINS", 38, UiColors.Paper).Localized(Word_is.NotEnoughCoins);
        UiKit.Label(card, "Line", new Vector2(0f, -40f), new Vector2(640f, 60f), "Win races for coins, or pick up a coin pack.", 22, UiColors.Muted).Localized();
        void Close(Action? then)
        {
            popUp.SetActive(false);
            closed?.Invoke();
            then?.Invoke();
            Purchase.Click();
        }
        float okX = getCoins is null ? 0f : 150f;
        if (getCoins is not null)
        {
            UiKit.Button(card, GetCoinsButton, "GET COINS", new Vector2(-150f, -125f), new Vector2(270f, 80f), UiColors.Gold, () => Close(getCoins), Icon.Plus, 28).Localized();
        }
        UiKit.Button(card, "Ok", "OK", new Vector2(okX, -125f), new Vector2(240f, 80f), UiColors.Paper, () => Close(null), Icon.Check, 28).Word(Word_is.Ok);
        popUp.SetActive(false);
        return popUp;
    }

    /// <summary>
    /// A buy button that shows a coin and the price: the label is what the buy operations read. An optional picture
    /// goes before the coin (the upgrade arrows).
    /// </summary>
    public static (Button Button, Text Price) PriceButton(SceneObject parent, string name, Vector2 position, Vector2 size, Color color, Action? pressed = null, Sprite? picture = null)
    {
        var button = UiKit.Button(parent, name, "", position, size, color, pressed).Named();
        float coin = size.Y * 0.55f, left = -size.X / 2f + 22f;
        if (picture is not null)
        {
            var image = UiKit.Rect(button.SceneObject, "Picture", new Vector2(left + coin / 2f, 0f), new Vector2(coin * 0.85f)).AddComponent<Image>();
            (image.Sprite, image.Color, image.RaycastTarget) = (picture, UiColors.Ink, false);
            left += coin + 6f;
        }
        // A gold coin would vanish on a gold button.
        var coinColor = color == UiColors.Gold ? UiColors.Ink : UiColors.Gold;
        UiKit.Icon(button.SceneObject, "Coin", Icon.Coin, new Vector2(left + coin / 2f, 0f), coin, coinColor);
        float start = left + coin + 10f, width = size.X / 2f - 14f - start;
        var price = UiKit.Label(button.SceneObject, "Price", new Vector2(start + width / 2f, 0f), new Vector2(width, size.Y * 0.85f), "",
            (int)(size.Y * 0.46f), UiColors.Ink, TextAnchor.MiddleLeft, bold: true);
        return (button, price);
    }

    /// <summary>A bar in a track split into <paramref name="steps"/> cells, filled from the left.</summary>
    public static Image StepBar(SceneObject parent, string name, Vector2 position, float width, int steps)
    {
        var track = UiKit.Card(parent, name, position, new Vector2(width, 26f), UiColors.Inset, 13).SceneObject;
        var fill = UiKit.Bar(track, "Fill", new Vector2(width - 8f, 18f), UiColors.Gold);
        for (int i = 1; i < steps; i++) UiKit.Card(track, "Gap" + i, new Vector2(-width / 2f + i * width / steps, 0f), new Vector2(4f, 26f), UiColors.Card, 2);
        return fill;
    }

    /// <summary>A small dark chip with a count, shown on an item's icon.</summary>
    public static Text CountBadge(SceneObject parent, string name, Vector2 position, int fontSize = 24)
    {
        var chip = UiKit.Card(parent, name, position, new Vector2(fontSize * 3f, fontSize * 1.5f), UiColors.Ink, (int)(fontSize * 0.7f)).SceneObject;
        chip.GetComponent<Image>()!.RaycastTarget = false;
        return UiKit.Label(chip, "Count", Vector2.Zero, new Vector2(fontSize * 3f, fontSize * 1.4f), "0", fontSize, UiColors.Paper, bold: true);
    }
}
