using Kickstand.Engine;

namespace Kickstand.Game.Riding;

/// <summary>
/// The arrow keys as the autopilot's fingers: it says each frame which throttle and lean it wants, and the keys
/// follow through the scripted input, as a player's would. A key is let go one frame before its opposite goes
/// down, because the riding input drops an axis to zero whenever either of its keys is released.
/// </summary>
internal sealed class ArrowKeys
{
    private readonly ScriptedInput _script;
    private KeyCode _throttle = KeyCode.None, _lean = KeyCode.None;

    public ArrowKeys(ScriptedInput script) => _script = script;

    /// <summary>Throttle and lean wanted: +1, 0 or −1 each (lean +1 is forward, nose down).</summary>
    public void Hold(int throttle, int lean)
    {
        Follow(ref _throttle, throttle > 0 ? KeyCode.UpArrow : throttle < 0 ? KeyCode.DownArrow : KeyCode.None);
        Follow(ref _lean, lean > 0 ? KeyCode.RightArrow : lean < 0 ? KeyCode.LeftArrow : KeyCode.None);
    }

    public void LetGo() => Hold(0, 0);

    private void Follow(ref KeyCode held, KeyCode wanted)
    {
        if (held == wanted) return;
        if (held != KeyCode.None)
        {
            _script.Release(held);
            held = KeyCode.None;
            return;
        }
        _script.Press(wanted);
        held = wanted;
    }
}
