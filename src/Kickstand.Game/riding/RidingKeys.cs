using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Riding;

/// <summary>What a key does in a race.</summary>
public enum RidingAction { Throttle, Reverse, LeanForward, LeanBack, Jump, Pause, Restart, Throw, Overview }

/// <summary>
/// The one table of the keyboard in a race: the input controller reads the keys from it and the start panel's
/// hint and the settings name them from it, so none can tell a different story. Each action has two keys; the
/// player may change either (<see cref="Rebind"/>), except Escape, which always pauses. The player's keys are
/// stored and read back on first use.
/// </summary>
public static class RidingKeys
{
    /// <summary>Keys per action; an action's second key may be none.</summary>
    public const int Slots = 2;

    public static readonly StoredKey<string> Stored = new("riding_keys", "");

    /// <summary>The keys out of the box.</summary>
    public static readonly (RidingAction Action, KeyCode[] Keys)[] Defaults =
    [
        (RidingAction.Throttle, [KeyCode.UpArrow, KeyCode.W]),
        (RidingAction.Reverse, [KeyCode.DownArrow, KeyCode.S]),
        (RidingAction.LeanForward, [KeyCode.RightArrow, KeyCode.D]),
        (RidingAction.LeanBack, [KeyCode.LeftArrow, KeyCode.A]),
        (RidingAction.Jump, [KeyCode.Space, KeyCode.None]),
        (RidingAction.Pause, [KeyCode.Escape, KeyCode.P]),
        (RidingAction.Restart, [KeyCode.R, KeyCode.None]),
        (RidingAction.Throw, [KeyCode.T, KeyCode.None]),
        (RidingAction.Overview, [KeyCode.O, KeyCode.Tab]),
    ];

    /// <summary>Escape pauses whatever else changes: it is also every panel's way back.</summary>
    private static readonly (RidingAction Action, int Slot) Fixed = (RidingAction.Pause, 0);

    private static (RidingAction Action, KeyCode[] Keys)[]? _table;
    private static int _changes;

    /// <summary>Counts the changes to the keys, so what names them can tell when to write them again.</summary>
    public static int Changes => _changes;

    /// <summary>The keys as the player has them, a row per action in the order of <see cref="Defaults"/>.</summary>
    public static IReadOnlyList<(RidingAction Action, KeyCode[] Keys)> Table => Rows;

    // Walked as an array: a list interface's enumerator would be allocated on every key check of every frame.
    private static (RidingAction Action, KeyCode[] Keys)[] Rows => _table ??= Load(Stored.Value);

    /// <summary>The action's keys, the unset ones left out.</summary>
    public static KeyCode[] Of(RidingAction action)
    {
        foreach (var (a, keys) in Table)
        {
            if (a == action) return keys[1] == KeyCode.None ? [keys[0]] : keys[0] == KeyCode.None ? [keys[1]] : keys;
        }
        return [];
    }

    /// <summary>The key in one of the action's slots; none when unset.</summary>
    public static KeyCode At(RidingAction action, int slot) => Row(action)[slot];

    public static bool IsFixed(RidingAction action, int slot) => (action, slot) == Fixed;

    /// <summary>A key the player may give an action: not a mouse button, not Escape, not one the window keeps (F11, Alt).</summary>
    public static bool CanBind(KeyCode key) => key is not (KeyCode.None or KeyCode.Mouse0 or KeyCode.Mouse1 or KeyCode.Mouse2
        or KeyCode.Escape or KeyCode.F11 or KeyCode.LeftAlt or KeyCode.RightAlt);

    /// <summary>
    /// Gives the action's slot the key and stores the keys. A key another action had moves here, and that action
    /// takes the key this slot had in its place, so no key ever does two things. False when the key cannot be
    /// bound or the slot is fixed.
    /// </summary>
    public static bool Rebind(RidingAction action, int slot, KeyCode key)
    {
        if (!CanBind(key) || IsFixed(action, slot) || (uint)slot >= Slots) return false;
        var row = Row(action);
        var old = row[slot];
        foreach (var (other, keys) in Table)
        {
            for (int s = 0; s < Slots; s++)
            {
                if (keys[s] == key && (other != action || s != slot)) keys[s] = old;
            }
        }
        row[slot] = key;
        Stored.Value = Save(Table);
        _changes++;
        return true;
    }

    public static void ResetToDefaults()
    {
        _table = Copy(Defaults);
        Stored.Value = "";
        _changes++;
    }

    /// <summary>Forgets the keys read, as at program start; they are read again from the store.</summary>
    internal static void Forget()
    {
        _table = null;
        _changes++;
    }

    /// <summary>A key of the action, or its gamepad button, went down this frame.</summary>
    public static bool Down(RidingAction action) => Any(action, Input.GetKeyDown) || RidingPad.Down(action);

    public static bool Up(RidingAction action) => Any(action, Input.GetKeyUp) || RidingPad.Up(action);

    /// <summary>The key does something of its own in a race (besides riding): pause, restart, the overview.</summary>
    public static bool IsCommand(KeyCode key)
        => key != KeyCode.None && (Array.IndexOf(Row(RidingAction.Pause), key) >= 0 || Array.IndexOf(Row(RidingAction.Restart), key) >= 0 || Array.IndexOf(Row(RidingAction.Overview), key) >= 0);

    /// <summary>How the hint writes the keys of an action: "↑ / W".</summary>
    public static string Names(RidingAction action) => string.Join(" / ", Of(action).Select(Name));

    public static string Name(KeyCode key) => key switch
    {
        KeyCode.UpArrow => "↑",
        KeyCode.DownArrow => "↓",
        KeyCode.LeftArrow => "←",
        KeyCode.RightArrow => "→",
        KeyCode.Escape => "Esc",
        KeyCode.None => "–",
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((int)(key - KeyCode.Alpha0)).ToString(),
        _ => key.ToString(),
    };

    /// <summary>The stored keys over the defaults: rows and keys it does not know, and keys used twice, are passed over.</summary>
    public static (RidingAction Action, KeyCode[] Keys)[] Load(string stored)
    {
        var table = Copy(Defaults);
        if (stored.Length == 0) return table;
        var taken = new HashSet<KeyCode>();
        foreach (var part in stored.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var pair = part.Split('=');
            if (pair.Length != 2 || !Enum.TryParse<RidingAction>(pair[0], out var action)) continue;
            int index = Array.FindIndex(table, r => r.Action == action);
            if (index < 0) continue;
            var keys = pair[1].Split(',');
            var row = new KeyCode[Slots];
            for (int s = 0; s < Slots; s++)
            {
                if (IsFixed(action, s)) row[s] = table[index].Keys[s];
                else if (s < keys.Length && Enum.TryParse<KeyCode>(keys[s], out var key) && CanBind(key) && taken.Add(key)) row[s] = key;
            }
            if (row[0] == KeyCode.None && row[1] == KeyCode.None) continue;
            table[index] = (action, row);
        }
        return table;
    }

    public static string Save(IReadOnlyList<(RidingAction Action, KeyCode[] Keys)> table)
        => string.Join(";", table.Select(r => $"{r.Action}={string.Join(",", r.Keys)}"));

    private static KeyCode[] Row(RidingAction action)
    {
        foreach (var (a, keys) in Rows)
        {
            if (a == action) return keys;
        }
        throw new ArgumentOutOfRangeException(nameof(action), action, "no such riding action");
    }

    private static (RidingAction Action, KeyCode[] Keys)[] Copy((RidingAction Action, KeyCode[] Keys)[] table)
        => table.Select(r => (r.Action, (KeyCode[])r.Keys.Clone())).ToArray();

    private static bool Any(RidingAction action, Func<KeyCode, bool> test)
    {
        foreach (var (a, keys) in Rows)
        {
            if (a != action) continue;
            foreach (var key in keys)
            {
                if (key != KeyCode.None && test(key)) return true;
            }
        }
        return false;
    }
}
