using Kickstand.Engine;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Level;

/// <summary>
/// On a keyboard or a gamepad the race starts as a tap on the start panel starts it: a key press meant for the
/// panel, the pad's A, or the throttle open (a rider who opened it during the intro is riding already). Not while
/// an ad or anything else covers the panel, not a mouse button (the panel's own button takes clicks) and not a key
/// that pauses, restarts, opens the overview or switches to full screen.
/// </summary>
public sealed class StartOnKey : Behaviour
{
    /// <summary>The throttle counts as open from this far.</summary>
    public const float OpenThrottle = 0.5f;

    private static readonly KeyCode[] Keys = Enum.GetValues<KeyCode>()
        .Where(k => k is not (KeyCode.None or KeyCode.Mouse0 or KeyCode.Mouse1 or KeyCode.Mouse2 or KeyCode.F11 or KeyCode.LeftAlt or KeyCode.RightAlt))
        .ToArray();

    public game_starter? Starter;

    protected override void Update()
    {
        if (Starter is null || !Wanted() || !KeyboardShortcut.IsUncovered(SceneObject)) return;
        Starter.start_the_game();
    }

    private static bool Wanted()
    {
        if (Input.GetPadButtonDown(RidingPad.Start) || InputController.Static is { VerticalAxis: > OpenThrottle }) return true;
        foreach (var key in Keys)
        {
            // Commands are looked up as they are now: the player may have changed them.
            if (Input.GetKeyDown(key) && !RidingKeys.IsCommand(key)) return true;
        }
        return false;
    }
}
