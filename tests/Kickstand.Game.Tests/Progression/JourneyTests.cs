using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Riding;
using Kickstand.Game.Scenes;

namespace Kickstand.Game.Tests.Progression;

/// <summary>
/// From a plain start to a won level 1 and back to the menu, with nothing but the keyboard and with nothing but a
/// gamepad; the autopilot rides the race itself, through the arrow keys.
/// </summary>
public sealed class JourneyTests : IDisposable
{
    private readonly MenuJourney _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>The moves and presses of one kind of controller.</summary>
    public sealed record Controller(string Name, Action<MenuJourney> Press, Action<MenuJourney> Back, Action<MenuJourney> Right)
    {
        public override string ToString() => Name;
    }

    public static TheoryData<Controller> Controllers => new()
    {
        new Controller("keyboard", g => g.Tap(KeyCode.Return), g => g.Tap(KeyCode.Escape), g => g.Tap(KeyCode.RightArrow)),
        new Controller("gamepad", g => g.Tap(GamepadButton.South), g => g.Tap(GamepadButton.East), g => g.Flick(GamepadAxis.LeftX, 1f)),
    };

    [Theory]
    [MemberData(nameof(Controllers))]
    public void A_first_run_goes_from_the_consent_question_through_a_won_level_one_back_to_the_levels_and_out(Controller controller)
    {
        _game.Start();
        _game.WaitFor(preloadingsceneScene.AcceptButton);
        Assert.Equal(preloadingsceneScene.AcceptButton, _game.Selected);
        controller.Press(_game);
        _game.UntilScene(SceneNames.PanelMenu);
        Assert.Equal(1, StoredKeys.UserConsent.Value);

        foreach (var step in new[] { PanelMenuMain.PlayButton, "ChooseLevel", "Level1" })
        {
            _game.Until(() => _game.Selected == step && _game.Shown(step) is not null, $"{step} selected");
            controller.Press(_game);
        }
        _game.UntilScene(SceneNames.Airport);
        new SceneObject("Autopilot").AddComponent<Autopilot>();

        _game.Until(() => { _game.CloseAds(); return _game.Selected == CompletePanelBuilder.NextButton && _game.Shown(CompletePanelBuilder.NextButton) is not null; }, "the won race's next button");
        Assert.Equal(2, game_data.Instance.get_level_no(3));
        // The autopilot's hands come off the arrows before the player's go on.
        MenuJourney.Script.ReleaseAll();
        _game.Frames(2);
        controller.Press(_game);
        _game.UntilScene(SceneNames.PanelMenu);

        // Back on the level selection, level 2 is open and the next move reaches it.
        _game.Until(() => _game.Selected == "Level1" && _game.Shown("Level2") is not null, "the level row with level 2 open");
        controller.Right(_game);
        Assert.Equal("Level2", _game.Selected);

        controller.Back(_game);
        _game.WaitFor("ChooseLevel");
        controller.Back(_game);
        _game.WaitFor(PanelMenuMain.PlayButton);
        controller.Back(_game);
        _game.WaitFor("Stay");
        controller.Back(_game);
        _game.Until(() => _game.Shown("Stay") is null && _game.Selected == PanelMenuMain.PlayButton, "the question closed");

        controller.Back(_game);
        _game.WaitFor("Stay");
        controller.Right(_game);
        Assert.Equal("Leave", _game.Selected);
        controller.Press(_game);
        _game.WaitFor("DontLike");
        controller.Press(_game);
        Assert.True(_game.Runtime.QuitRequested);
        Assert.Equal(0, StoredKeys.YesNoRateUs.Value);
    }
}
