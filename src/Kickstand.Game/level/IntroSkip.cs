using Kickstand.Engine;

namespace Kickstand.Game.Level;

/// <summary>Lets a player who has seen the intro skip it: any key, a click or the gamepad's A or Start brings the fader on at once.</summary>
public class IntroSkip : Behaviour
{
    public SceneObject? Fader;

    // The level starts paused behind its start panel; the intro itself must run.
    protected override void Awake() => Time.TimeScale = 1f;

    protected override void Update()
    {
        if (Fader is null || Fader.ActiveSelf || !(Input.AnyKeyDown || Input.GetMouseButtonDown(0) || Input.GetPadButtonDown(GamepadButton.South) || Input.GetPadButtonDown(GamepadButton.Start))) return;
        Fader.SetActive(true);
    }
}
