using Kickstand.Engine;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Level;

/// <summary>
/// On a keyboard a key press starts the race as a tap on the start panel does, but only a press meant for the
/// panel: not while an ad or anything else covers it, not a mouse button (the panel's own button takes clicks)
/// and not a key that pauses, restarts or switches to full screen.
/// </summary>
public sealed class StartOnKey : Behaviour
{
    private static readonly KeyCode[] StartKeys = Enum.GetValues<KeyCode>()
        .Where(k => k is not (KeyCode.None or KeyCode.Mouse0 or KeyCode.Mouse1 or KeyCode.Mouse2 or KeyCode.F11 or KeyCode.LeftAlt or KeyCode.RightAlt))
        .Where(k => !RidingKeys.IsCommand(k))
        .ToArray();

    public game_starter? Starter;

    protected override void Update()
    {
        if (Starter is null || !StartKeyDown() || !KeyboardShortcut.IsUncovered(SceneObject)) return;
        Starter.start_the_game();
    }

    private static bool StartKeyDown()
    {
        foreach (var key in StartKeys)
        {
            if (Input.GetKeyDown(key)) return true;
        }
        return false;
    }
}
