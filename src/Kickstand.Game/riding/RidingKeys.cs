using Kickstand.Engine;

namespace Kickstand.Game.Riding;

/// <summary>What a key does in a race.</summary>
public enum RidingAction { Throttle, Reverse, LeanForward, LeanBack, Jump, Pause, Restart, Throw }

/// <summary>
/// The one table of the keyboard in a race: the input controller reads the keys from it and the start panel's
/// hint names them from it, so the two cannot tell different stories. A key may be rebound by changing its row.
/// </summary>
public static class RidingKeys
{
    public static readonly (RidingAction Action, KeyCode[] Keys)[] Table =
    [
        (RidingAction.Throttle, [KeyCode.UpArrow, KeyCode.W]),
        (RidingAction.Reverse, [KeyCode.DownArrow, KeyCode.S]),
        (RidingAction.LeanForward, [KeyCode.RightArrow, KeyCode.D]),
        (RidingAction.LeanBack, [KeyCode.LeftArrow, KeyCode.A]),
        (RidingAction.Jump, [KeyCode.Space]),
        (RidingAction.Pause, [KeyCode.Escape, KeyCode.P]),
        (RidingAction.Restart, [KeyCode.R]),
        (RidingAction.Throw, [KeyCode.T]),
    ];

    public static KeyCode[] Of(RidingAction action)
    {
        foreach (var (a, keys) in Table)
        {
            if (a == action) return keys;
        }
        return [];
    }

    public static bool Down(RidingAction action) => Any(action, Input.GetKeyDown);

    public static bool Up(RidingAction action) => Any(action, Input.GetKeyUp);

    /// <summary>The key does something of its own in a race (besides riding): pause or restart.</summary>
    public static bool IsCommand(KeyCode key) => Array.IndexOf(Of(RidingAction.Pause), key) >= 0 || Array.IndexOf(Of(RidingAction.Restart), key) >= 0;

    /// <summary>How the hint writes the keys of an action: "↑ / W".</summary>
    public static string Names(RidingAction action) => string.Join(" / ", Of(action).Select(Name));

    public static string Name(KeyCode key) => key switch
    {
        KeyCode.UpArrow => "↑",
        KeyCode.DownArrow => "↓",
        KeyCode.LeftArrow => "←",
        KeyCode.RightArrow => "→",
        KeyCode.Escape => "Esc",
        _ => key.ToString(),
    };

    private static bool Any(RidingAction action, Func<KeyCode, bool> test)
    {
        foreach (var key in Of(action))
        {
            if (test(key)) return true;
        }
        return false;
    }
}
