/*
 * Drives a rider carousel around playerIndex: the buttons change it, and updateInfo brings it into
 * range, redraws the panel and stores it. The caption that updateInfo writes on the select button
 * also decides what the next press does: go on to the levels or open a purchase pop-up. Confirming
 * marks the rider as owned, takes the price from the coin counter or the stored total, and
 * redraws. Panels move through Menus.Play, which reverses tweens, so the same name both hides and
 * shows a panel.
 */
using System.Globalization;
using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Menus;

/// <summary>
/// The rider panel of the tweened menu: steps through the riders with their price, stats and lines, buys one with
/// the menu's coins, and leads on to the level areas with an owned rider. The first rider is always owned.
/// </summary>
public class PlayerSelectionMenu : Zelk
{
    public players[] AllPlayers = [];
    public int playerIndex;
    public Text? priceText;
    public Text? popUpPriceText;
    public Text?[] infoTexts = [];
    public Image?[] FillImages = [];
    public SceneObject? MainMenu;
    public Text? selectButtonText;
    public SceneObject? SelectionMenu;
    public SceneObject? PurchacePopUp;
    public SceneObject? InsufficientFundPopUp;
    public SceneObject? LevelSelect;
    public SceneObject? WatchVideoObj;

    /// <summary>The coin counter the rider is paid from; the scene's most recent one when unset.</summary>
    public TotalCurrency? Coins;

    /// <summary>
    /// Throws when the list is empty or playerIndex is out of range, so updateInfo wraps the index
    /// before using it.
    /// </summary>
    private players Current => AllPlayers[playerIndex];

    protected override void OnEnable()
    {
        base.OnEnable();
        playerIndex = 0;
        // Written before updateInfo, which reads it to label the first rider as purchased.
        StoredKeys.PlayerPurchaseStatus(0).Value = 1;
        updateInfo();
        PurchacePopUp?.SetActive(false);
        InsufficientFundPopUp?.SetActive(false);
        SelectionMenu?.SetActive(true);
    }

    /// <summary>Shows the rider on show, wrapping past either end of the list.</summary>
    public void updateInfo()
    {
        if (AllPlayers.Length == 0) return;
        // Callers may step one past either end: with 4 riders, 4 becomes 0 and -1 becomes 3.
        if (playerIndex > AllPlayers.Length - 1) playerIndex = 0;
        if (playerIndex < 0) playerIndex = AllPlayers.Length - 1;
        foreach (var rider in AllPlayers) rider.playerObject?.SetActive(false);

        var price = Current.price.ToString(CultureInfo.InvariantCulture);
        SetText(priceText, price);
        SetText(popUpPriceText, "Do you want to purchace this for " + price + "?");
        // A rider's info and percentage need at least as many entries as there are labels and
        // bars, or the indexing throws.
        for (int i = 0; i < infoTexts.Length; i++) MenuText.Show(infoTexts[i], Current.info[i]);
        for (int i = 0; i < FillImages.Length; i++)
        {
            if (FillImages[i] is { } bar) bar.FillAmount = Current.percentage[i];
        }
        if (StoredKeys.PlayerPurchaseStatus(playerIndex).Value == 1)
        {
            SetText(selectButtonText, "select");
            SetText(priceText, "Purchased");
        }
        else
        {
            SetText(selectButtonText, "Buy");
        }
        Current.playerObject?.SetActive(true);
        StoredKeys.PlayerIndex.Value = playerIndex;
    }

    public override void OnButtonClick(object? obj, EventArgs args)
    {
        switch (obj)
        {
            case "Next":
                Step(+1);
                break;
            case "Previous":
                Step(-1);
                break;
            case "Select":
                SelectPressed();
                break;
            case "PYes":
                ConfirmPurchase();
                break;
            case "PNo":
                Menus.Play("PlayerSelectBuy");
                Menus.Play("PlayerSelection");
                break;
            case "backToplayerMenu":
                Menus.Play("PlayerSelection");
                Menus.Play("PlayerSelectInfficient");
                break;
            case "FreeCoin":
                // With PlaySelections as the previous state, a back press plays PlayerSelection
                // and FreeCurrency again, which undoes this move.
                Menus.Enter(MenuStates.FreeCoinsScene, MenuStates.PlaySelections);
                Menus.Play("PlayerSelection");
                Menus.Open(WatchVideoObj, "FreeCurrency");
                break;
        }
    }

    private void Step(int by)
    {
        ZelkEvents.Raise(ZelkEvents.ZelkTweenCall, "PricePopUp");
        ZelkEvents.Raise(ZelkEvents.ZelkTweenCall, "SelectPoPUp");
        playerIndex += by;
        updateInfo();
    }

    private void SelectPressed()
    {
        // Matching is case-sensitive, so the words tested below must stay equal to the captions
        // set in updateInfo; without a button label the caption is empty and the press does
        // nothing.
        var caption = selectButtonText?.Value ?? "";
        if (caption.Contains("select", StringComparison.Ordinal))
        {
            Menus.Play("LevelSelection");
            Menus.Play("PlayerSelection");
            Menus.Enter(MenuStates.LevelSelection, MenuStates.PlaySelections);
            LevelSelect?.SetActive(true);
        }
        if (caption.Contains("Buy", StringComparison.Ordinal))
        {
            // A price equal to the balance is affordable.
            if (Current.price > Balance()) Menus.Open(InsufficientFundPopUp, "PlayerSelectInfficient");
            else Menus.Open(PurchacePopUp, "PlayerSelectBuy");
            Menus.Play("PlayerSelection");
        }
    }

    // Only reachable through the affordable branch of Select, so the price is not checked again.
    private void ConfirmPurchase()
    {
        StoredKeys.PlayerPurchaseStatus(playerIndex).Value = 1;
        // Same choice of purse as in Balance, so the price comes off the amount it was compared
        // with.
        var coins = Coins ?? TotalCurrency.Static;
        if (coins is not null) coins.SubtractCurrency(Current.price);
        else StoredKeys.TotalCurrency.Value -= Current.price;
        // Redraws after ownership is stored, so the button turns from Buy to select.
        updateInfo();
    }

    private int Balance() => (Coins ?? TotalCurrency.Static)?.getCurrencyCount() ?? StoredKeys.TotalCurrency.Value;

    private static void SetText(Text? label, string value)
    {
        if (label is not null) label.Value = value;
    }
}
