using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Level;
using Kickstand.Game.Riding;
using Kickstand.Game.Scenes;

namespace Kickstand.Game.Tests.Progression;

/// <summary>Nothing but a gamepad, plugged in after the start: through the menus, a race of level 1 ridden on the trigger with a pause, and back.</summary>
public sealed class GamepadJourneyTests : IDisposable
{
    private readonly MenuJourney _game = new();

    public void Dispose() => _game.Dispose();

    private static ScriptedInput Pad => MenuJourney.Script;

    /// <summary>An ad over the game has its close button selected: A presses it.</summary>
    private void CloseAdWithThePad()
    {
        if (Kickstand.Game.Platform.AdService.Instance.Overlay.Showing == Kickstand.Game.Platform.FullScreenAd.Interstitial) _game.Tap(GamepadButton.South);
    }

    [Fact]
    public void A_gamepad_walks_the_menus_rides_level_one_with_a_pause_and_comes_back()
    {
        _game.Start();
        _game.WaitFor(preloadingsceneScene.AcceptButton);
        Pad.ConnectPad();
        _game.Tap(GamepadButton.South);
        _game.UntilScene(SceneNames.PanelMenu);
        foreach (var step in new[] { PanelMenuMain.PlayButton, "ChooseLevel", "Level1" })
        {
            _game.Until(() => _game.Selected == step && _game.Shown(step) is not null, $"{step} selected");
            _game.Tap(GamepadButton.South);
        }
        _game.UntilScene(SceneNames.Airport);
        Assert.True(Input.GamepadConnected);

        // A skips the intro and starts the race; the right trigger rides.
        _game.Until(() =>
        {
            if (SceneObject.FindObjectOfType<IntroSkip>() is not null) _game.Tap(GamepadButton.South);
            return _game.Shown(StartPanelBuilder.StartButton) is not null;
        }, "the start panel");
        _game.Tap(GamepadButton.South);
        var race = RaceRecord.Latest!;
        Assert.True(race.HasStarted);
        Pad.SetPadAxis(GamepadAxis.RightTrigger, 1f);
        var bike = SceneObject.FindObjectOfType<bikeController>()!;
        _game.Until(() => bike.Transform.Position.X > 60f, "the bike riding on the trigger");
        Assert.Equal(1f, SceneObject.FindObjectOfType<InputController>()!.VerticalAxis);

        // Start pauses, B resumes; the race clock stands still in between.
        _game.Tap(GamepadButton.Start);
        _game.Until(() => { CloseAdWithThePad(); return _game.Shown(PausePanelBuilder.ResumeButton) is not null; }, "the pause panel");
        Assert.Equal(0f, Time.TimeScale);
        float held = race.Time;
        _game.Frames(30);
        Assert.Equal(held, race.Time);
        _game.Tap(GamepadButton.East);
        _game.Until(() => Time.TimeScale == 1f && _game.Shown(PausePanelBuilder.ResumeButton) is null, "the race going on");

        _game.Until(() => { CloseAdWithThePad(); return race.HasEnded && _game.Selected == CompletePanelBuilder.NextButton && _game.Shown(CompletePanelBuilder.NextButton) is not null; }, "the won race's next button");
        Assert.Equal(RaceRecord.Complete, race.Outcome);
        Pad.SetPadAxis(GamepadAxis.RightTrigger, 0f);
        _game.Tap(GamepadButton.South);
        _game.UntilScene(SceneNames.PanelMenu);
        _game.Until(() => _game.Shown("Level2") is not null, "the level row with level 2 open");
    }
}
