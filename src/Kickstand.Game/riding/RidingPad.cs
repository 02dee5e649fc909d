using Kickstand.Engine;

namespace Kickstand.Game.Riding;

/// <summary>
/// The gamepad in a race: the right trigger (or the left stick pushed up) rides, the left trigger (or the stick
/// pulled down) backs up, the stick sideways or the d-pad leans; A starts, Start or B pauses and resumes, Y starts
/// again, X opens the course overview and the right shoulder throws. A pad plugged in mid-race works at once.
/// </summary>
public static class RidingPad
{
    /// <summary>A trigger pressed less than this counts as let go: triggers rarely rest at exactly 0.</summary>
    public const float TriggerRest = 0.05f;

    /// <summary>The button that starts the race from the start panel.</summary>
    public const GamepadButton Start = GamepadButton.South;

    private static readonly GamepadButton[] None = [], Pause = [GamepadButton.Start, GamepadButton.East],
        Restart = [GamepadButton.North], Throw = [GamepadButton.RightShoulder], Overview = [GamepadButton.West];

    /// <summary>The buttons of each command; riding itself is on the triggers, the stick and the d-pad.</summary>
    public static GamepadButton[] Of(RidingAction action) => action switch
    {
        RidingAction.Pause => Pause,
        RidingAction.Restart => Restart,
        RidingAction.Throw => Throw,
        RidingAction.Overview => Overview,
        _ => None,
    };

    /// <summary>Throttle from the pad, −1..1: the triggers against each other, or the stick's up and down, whichever is pushed further.</summary>
    public static float Throttle()
    {
        float triggers = Trigger(GamepadAxis.RightTrigger) - Trigger(GamepadAxis.LeftTrigger);
        float stick = Input.GetPadAxis(GamepadAxis.LeftY);
        return MathF.Abs(stick) > MathF.Abs(triggers) ? stick : triggers;
    }

    /// <summary>Lean from the pad, −1..1: the stick sideways, or the d-pad.</summary>
    public static float Lean()
    {
        float stick = Input.GetPadAxis(GamepadAxis.LeftX);
        if (stick != 0f) return stick;
        return (Input.GetPadButton(GamepadButton.DpadRight) ? 1f : 0f) - (Input.GetPadButton(GamepadButton.DpadLeft) ? 1f : 0f);
    }

    public static bool Down(RidingAction action) => Any(action, Input.GetPadButtonDown);

    public static bool Up(RidingAction action) => Any(action, Input.GetPadButtonUp);

    private static float Trigger(GamepadAxis trigger)
    {
        float value = Input.GetPadAxis(trigger);
        return value < TriggerRest ? 0f : value;
    }

    private static bool Any(RidingAction action, Func<GamepadButton, bool> test)
    {
        foreach (var button in Of(action))
        {
            if (test(button)) return true;
        }
        return false;
    }
}
