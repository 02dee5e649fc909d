/*
 * Walks the shipped tweened menu by clicking its buttons, from the credits and back, through the
 * rider and area panels, to a level button. It checks the state pair and the stored keys on the
 * way, and ends when that level's scene is running.
 */
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Menus;
using Kickstand.Game.Scenes;
using StatePair = Kickstand.Game.Menus.Menus;

namespace Kickstand.Game.Tests.Progression;

/// <summary>The tweened menu as it ships: through the panels to a level button, whose own scene then loads.</summary>
public sealed class TweenedMenuJourneyTests : IDisposable
{
    private readonly MenuJourney _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Play_rider_area_and_a_level_button_load_that_levels_scene_and_the_credits_go_back()
    {
        _game.Runtime.Scenes.LoadNow(SceneNames.TweenedMenu);
        _game.Frames(3);
        _game.Click("Credit");
        _game.Click("CreditsBack");
        // Going back from the credits leaves the state at CreditMenu, so the wait also needs Play
        // to be on show.
        _game.Until(() => StatePair.currentMenu == MenuStates.CreditMenu && _game.Shown("Play") is not null, "the main panel back");

        _game.Click("Play");
        Assert.Equal(1, StoredKeys.LevelStars(0).Value);   // the tour's first level is reached
        _game.Click("Select");
        _game.Click("Jungle");
        Assert.Equal((MenuStates.Jungle, 1), (StatePair.currentMenu, StoredKeys.Area.Value));
        // Escape returns from the Jungle levels to the area choice, where Airport can be clicked.
        _game.Tap(KeyCode.Escape);
        _game.Click("Airport");
        _game.Click("AirportLevel_1");
        Assert.Equal("AirportLevel_1", StoredKeys.LevelName.Value);
        _game.UntilScene("AirportLevel_1");
    }
}
