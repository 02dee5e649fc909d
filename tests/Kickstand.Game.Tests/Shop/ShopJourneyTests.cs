/*
 * Plays one purchase through the real panel menu by clicking named buttons, then follows the
 * bought rider into the first level. MenuJourney owns the running game and is disposed after the
 * test.
 */
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Scenes;
using Kickstand.Game.Tests.Progression;

namespace Kickstand.Game.Tests.Shop;

/// <summary>The shop as a player goes through it, by clicks on the panel menu as it ships, into a level.</summary>
public sealed class ShopJourneyTests : IDisposable
{
    private readonly MenuJourney _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_rider_bought_in_the_menu_rides_the_next_level()
    {
        StoredKeys.LanguageSelected.Value = 1;
        // Exactly the price of rider 3, so a correct purchase leaves 0 coins.
        StoredKeys.TotalCoins.Value = RiderPanelBuilder.Prices[3];
        _game.Runtime.Scenes.LoadNow(SceneNames.PanelMenu);
        // Previous wraps round from rider 1 to the last one, rider 3; each button is waited for,
        // since the click before it may still be opening its panel.
        foreach (var step in new[] { "Riders", "Previous", RiderPanelBuilder.BuyButton, RiderPanelBuilder.RideButton, "Level1" })
        {
            _game.WaitFor(step);
            _game.Click(step);
        }
        Assert.Equal((0, 1, 3), (StoredKeys.TotalCoins.Value, StoredKeys.CharacterUnlocked(3).Value, StoredKeys.CharacterSelected.Value));
        _game.UntilScene(SceneNames.Airport);
        _game.Until(() => SceneObject.FindWithTag("Player") is not null, "the rider on the course");
        Assert.StartsWith("Bike Dune", SceneObject.FindWithTag("Player")!.Name);
    }
}
