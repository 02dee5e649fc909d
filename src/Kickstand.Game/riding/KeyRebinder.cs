using Kickstand.Engine;
using Kickstand.Game.Localization;

namespace Kickstand.Game.Riding;

/// <summary>
/// Changes a riding key: <see cref="Begin"/> waits for the next key pressed and gives it to the action's slot
/// (Escape, the mouse and the window's keys are passed over; back cancels). While it waits the arrows do not move
/// through the menu, so they can be chosen too.
/// </summary>
public sealed class KeyRebinder : Behaviour
{
    private static readonly KeyCode[] Keys = Enum.GetValues<KeyCode>().Where(RidingKeys.CanBind).ToArray();

    /// <summary>Shown while waiting, filled with the action's name.</summary>
    public FormattedCaption? Prompt;

    /// <summary>The name of each action as the prompt says it.</summary>
    public Func<RidingAction, string> NameOf = static action => action.ToString();

    private readonly List<KeyboardNavigation> _paused = new();
    private int _begunAt;

    /// <summary>The action and slot waiting for a key; null when none is.</summary>
    public (RidingAction Action, int Slot)? Waiting { get; private set; }

    public void Begin(RidingAction action, int slot)
    {
        if (RidingKeys.IsFixed(action, slot)) return;
        Waiting = (action, slot);
        // The key or click that asked for it is not the key meant.
        _begunAt = Time.FrameCount;
        Prompt?.Show(NameOf(action));
        Prompt?.SceneObject.SetActive(true);
        foreach (var navigation in SceneObject.FindObjectsOfType<KeyboardNavigation>())
        {
            if (!navigation.Enabled) continue;
            navigation.Enabled = false;
            _paused.Add(navigation);
        }
    }

    /// <summary>Stops waiting; true when it was waiting (the back key or button then did its work).</summary>
    public bool Cancel()
    {
        if (Waiting is null) return false;
        Waiting = null;
        Prompt?.SceneObject.SetActive(false);
        foreach (var navigation in _paused)
        {
            if (navigation.IsAlive()) navigation.Enabled = true;
        }
        _paused.Clear();
        return true;
    }

    public void Defaults()
    {
        Cancel();
        RidingKeys.ResetToDefaults();
    }

    protected override void OnDisable() => Cancel();

    protected override void Update()
    {
        if (Waiting is not { } waiting || Time.FrameCount == _begunAt) return;
        foreach (var key in Keys)
        {
            if (!Input.GetKeyDown(key)) continue;
            RidingKeys.Rebind(waiting.Action, waiting.Slot, key);
            Cancel();
            return;
        }
    }
}

/// <summary>A label naming riding keys as the player has them: one slot of an action, or all its keys.</summary>
public sealed class RidingKeyLabel : Behaviour
{
    public RidingAction Action;

    /// <summary>The slot named; null names every key of the action ("↑ / W").</summary>
    public int? Slot;

    /// <summary>While it waits for this slot's key, the label asks for one.</summary>
    public KeyRebinder? Rebinder;

    private int _shown = -1;
    private bool _asking;

    protected override void OnEnable() => Refresh();

    protected override void Update()
    {
        if (_shown != RidingKeys.Changes || _asking != Asking) Refresh();
    }

    private bool Asking => Slot is int slot && Rebinder?.Waiting == (Action, slot);

    private void Refresh()
    {
        if (GetComponent<Text>() is not { } text) return;
        (_shown, _asking) = (RidingKeys.Changes, Asking);
        text.Value = _asking ? "?" : Slot is int slot ? RidingKeys.Name(RidingKeys.At(Action, slot)) : RidingKeys.Names(Action);
    }
}
