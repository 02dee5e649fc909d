/*
 * Checks that releasing a control scheme button stores the choice and sends the menu on to
 * loading. The tests raise the static ZelkButton.buttonUp event by hand, which the
 * ControllerSelection component answers, and then read the stored setting, the menu state and the
 * tweens asked for.
 */
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Menus;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Tests.Riding;

public sealed class ControllerSelectionTests : GameFixture
{
    [Theory]
    [InlineData("TiltMode", 0, false)]
    [InlineData("TouchMode", 1, false)]
    [InlineData("TouchMode", 1, true)]
    public void A_chosen_scheme_is_stored_and_the_menu_moves_on_to_loading(string button, int stored, bool loadingShown)
    {
        // 7 is neither scheme's value, so a stored 0 or 1 can only come from the button.
        StoredSettings.SetInt("Controller", 7);
        var loading = new SceneObject("Loading");
        loading.SetActive(loadingShown);
        var selection = new SceneObject("Controls").AddComponent<ControllerSelection>();
        selection.LoadingScreen = loading;
        var tweens = new List<string>();
        ZelkEvents.PlayMenuTween += (sender, _) => tweens.Add((string)sender!);
        Menus.Menus.currentMenu = Menus.MenuStates.mainMenu;

        ZelkButton.buttonUp!(button, EventArgs.Empty);

        Assert.Equal(stored, StoredSettings.GetInt("Controller", -1));
        Assert.True(loading.ActiveSelf);
        // The Loading tween is asked for only when the screen was hidden; the ControllerSelection
        // tween comes in both cases, and after it.
        Assert.Equal(loadingShown ? ["Loading", "ControllerSelection"] : ["ControllerSelection"], tweens);
        Assert.Equal((MenuStates.loading, MenuStates.LevelSelection), (Menus.Menus.currentMenu, Menus.Menus.previousMenu));
    }

    [Fact]
    public void Other_buttons_change_nothing()
    {
        StoredSettings.SetInt("Controller", 7);
        new SceneObject("Controls").AddComponent<ControllerSelection>();
        // This name begins with a real one, so matching by prefix would be caught here.
        ZelkButton.buttonUp!("TiltModeX", EventArgs.Empty);
        ZelkButton.buttonUp!("Play", EventArgs.Empty);
        Assert.Equal(7, StoredSettings.GetInt("Controller", -1));
    }
}
