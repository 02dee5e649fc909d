/*
 * Builds a PlayerSelectionMenu by hand and drives it through button names raised on
 * ZelkButton.buttonUp, then reads the outcome from its texts, its pop-ups and the stored keys.
 * Panel fills in the menu's fields while the root object is switched off and switches it on last,
 * so the menu wakes with its references in place. The tests then step with Previous and Next, and
 * buy with Select followed by PYes.
 */
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Menus;

namespace Kickstand.Game.Tests.Progression;

/// <summary>The tweened menu's rider panel: stepping round the riders, buying one with the menu's coins.</summary>
public sealed class RiderPanelTests : GameFixture
{
    /// <summary>
    /// The number of prices sets the number of riders, and a price's position is its rider's index.
    /// </summary>
    private PlayerSelectionMenu Panel(params int[] prices)
    {
        var root = new SceneObject("Riders");
        root.SetActive(false);
        var panel = root.AddComponent<PlayerSelectionMenu>();
        panel.AllPlayers = prices.Select((price, i) => new players { price = price, playerObject = root.CreateChild("Rider" + i), info = ["line"], percentage = [0.5f] }).ToArray();
        panel.selectButtonText = root.CreateChild("Select").AddComponent<Text>();
        panel.priceText = root.CreateChild("Price").AddComponent<Text>();
        panel.PurchacePopUp = root.CreateChild("Buy");
        panel.InsufficientFundPopUp = root.CreateChild("TooFewCoins");
        root.SetActive(true);
        return panel;
    }

    /// <summary>
    /// Without a subscriber the press does nothing, so a menu that never woke shows up only in the
    /// assertions that follow.
    /// </summary>
    private static void Press(string name) => ZelkButton.buttonUp?.Invoke(name, EventArgs.Empty);

    [Fact]
    public void It_opens_on_the_always_owned_first_rider_and_wraps_at_both_ends()
    {
        var panel = Panel(0, 300, 500);
        Assert.Equal(1, StoredKeys.PlayerPurchaseStatus(0).Value);
        Assert.Equal(("select", "Purchased"), (panel.selectButtonText!.Value, panel.priceText!.Value));

        // From index 0 of three riders Previous lands on 2, and Next from 2 lands on 0.
        Press("Previous");
        Assert.Equal(2, panel.playerIndex);
        Assert.Equal(("Buy", "500"), (panel.selectButtonText.Value, panel.priceText.Value));
        Assert.True(panel.AllPlayers[2].playerObject!.ActiveSelf);
        Assert.Single(panel.AllPlayers, p => p.playerObject!.ActiveSelf);
        Press("Next");
        Assert.Equal(0, panel.playerIndex);
        Assert.Equal(0, StoredKeys.PlayerIndex.Value);
    }

    [Theory]
    [InlineData(300, "Buy")]
    [InlineData(299, "TooFewCoins")]
    public void A_rider_priced_at_the_balance_can_be_bought_and_one_coin_short_cannot(int balance, string popUp)
    {
        StoredKeys.TotalCurrency.Value = balance;
        var panel = Panel(0, 300);
        Press("Next");
        Press("Select");
        Assert.Equal(popUp == "Buy", panel.PurchacePopUp!.ActiveSelf);
        Assert.Equal(popUp == "TooFewCoins", panel.InsufficientFundPopUp!.ActiveSelf);
        if (popUp != "Buy") return;

        // Select only opened the pop-up; PYes takes the money, 300 - 300 = 0, and marks rider 1 as
        // owned.
        Press("PYes");
        Assert.Equal((0, 1), (StoredKeys.TotalCurrency.Value, StoredKeys.PlayerPurchaseStatus(1).Value));
        Assert.Equal("select", panel.selectButtonText!.Value);
    }
}
