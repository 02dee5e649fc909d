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

    /// <summary>A kit button whose caption is a key of the language files.</summary>
    public static Button Localized(this Button button)
    {
        CaptionOf(button)?.Localized();
        return button;
    }

    /// <summary>
    /// The pop-up saying the coins do not reach: GET COINS opens the coin packs (when there are any), OK closes it.
    /// Both run <paramref name="closed"/> after hiding the pop-up.
    /// </summary>
    public static SceneObject NotEnoughCoins(SceneObject parent, Action? getCoins, Action? closed = null)
    {
        var popUp = UiKit.Modal(parent, NotEnoughCoinsName);
        var card = UiKit.Panel(popUp, "Card", Vector2.Zero, new Vector2(660f, 380f));
        UiKit.Icon(card, "Icon", Icon.Coin, new Vector2(0f, 110f), 90f, UiColors.Gold);
        UiKit.Title(card, "Title", new Vector2(0f, 25f), new Vector2(600f, 64f), "NOT ENOUGH COINS", 44, UiColors.Paper).Localized(Word_is.NotEnoughCoins);
        UiKit.Label(card, "Line", new Vector2(0f, -40f), new Vector2(580f, 56f), "Win races for coins, or pick up a coin pack.", 24, UiColors.Muted).Localized();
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

    /// <summary>A small dark chip with a count, shown on an item's icon.</summary>
    public static Text CountBadge(SceneObject parent, string name, Vector2 position, int fontSize = 24)
    {
        var chip = UiKit.Card(parent, name, position, new Vector2(fontSize * 3f, fontSize * 1.5f), UiColors.Ink, (int)(fontSize * 0.7f)).SceneObject;
        chip.GetComponent<Image>()!.RaycastTarget = false;
        return UiKit.Label(chip, "Count", Vector2.Zero, new Vector2(fontSize * 3f, fontSize * 1.4f), "0", fontSize, UiColors.Paper, bold: true);
    }
}
