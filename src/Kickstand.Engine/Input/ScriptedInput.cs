using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// Input driven by code: tests, the autopilot and headless runs press keys, move the pointer, touch the
/// screen and set axes through it. Every change takes effect at the next frame's start, in the order given;
/// a key, button or finger changes at most once per frame, so a press and a release given together show as
/// "down" in one frame and "up" in the next, exactly as a player's quick tap would.
/// Positions are pixels from the bottom-left corner, y upwards, like <see cref="Input.MousePosition"/>.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private enum Kind { Key, MouseButton, PadButton, TouchBegin, TouchEnd, TouchMove, Pointer, Scroll, PadAxis, DirectAxis }

    private readonly record struct Change(Kind Kind, int Code, bool Held, Vector2 Position, float Value, string? Name);

    private readonly List<Change> _pending = new();
    private readonly List<long> _changedThisFrame = new();
    private readonly bool[] _keys = new bool[InputFrame.KeyCount];
    private readonly bool[] _mouseButtons = new bool[InputFrame.MouseButtonCount];
    private readonly bool[] _padButtons = new bool[InputFrame.PadButtonCount];
    private readonly float[] _padAxes = new float[InputFrame.PadAxisCount];
    private readonly NamedValues _axes = new();
    private readonly List<int> _touchIds = new();
    private readonly List<Vector2> _touchPositions = new();
    private Vector2 _pointer;
    private bool _hasPointer;
    private Vector2 _scroll;
    private bool _padConnected;

    public void Press(KeyCode key) => Queue(new Change(Kind.Key, (int)key, true, default, 0f, null));
    public void Release(KeyCode key) => Queue(new Change(Kind.Key, (int)key, false, default, 0f, null));

    /// <summary>Down in the next frame, up in the one after.</summary>
    public void Tap(KeyCode key)
    {
        Press(key);
        Release(key);
    }

    public void MovePointer(Vector2 position) => Queue(new Change(Kind.Pointer, 0, false, position, 0f, null));

    /// <summary>Presses a mouse button: 0 left (the primary pointer), 1 right, 2 middle.</summary>
    public void PressPointer(int button = 0) => Queue(new Change(Kind.MouseButton, CheckButton(button), true, default, 0f, null));
    public void ReleasePointer(int button = 0) => Queue(new Change(Kind.MouseButton, CheckButton(button), false, default, 0f, null));

    /// <summary>Moves the pointer there and presses in the next frame, releases in the one after.</summary>
    public void Click(Vector2 position, int button = 0)
    {
        MovePointer(position);
        PressPointer(button);
        ReleasePointer(button);
    }

    public void Scroll(Vector2 delta) => Queue(new Change(Kind.Scroll, 0, false, delta, 0f, null));

    public void BeginTouch(int fingerId, Vector2 position) => Queue(new Change(Kind.TouchBegin, fingerId, true, position, 0f, null));
    public void MoveTouch(int fingerId, Vector2 position) => Queue(new Change(Kind.TouchMove, fingerId, true, position, 0f, null));
    public void EndTouch(int fingerId) => Queue(new Change(Kind.TouchEnd, fingerId, false, default, 0f, null));

    /// <summary>A finger down in the next frame and lifted in the one after.</summary>
    public void TapTouch(Vector2 position, int fingerId = 0)
    {
        BeginTouch(fingerId, position);
        EndTouch(fingerId);
    }

    /// <summary>Plugs a gamepad in (or pulls it out) from the next frame; its buttons and axes work either way.</summary>
    public void ConnectPad(bool connected = true) => _padConnected = connected;

    public void PressPad(GamepadButton button) => Queue(new Change(Kind.PadButton, (int)button, true, default, 0f, null));
    public void ReleasePad(GamepadButton button) => Queue(new Change(Kind.PadButton, (int)button, false, default, 0f, null));
    public void SetPadAxis(GamepadAxis axis, float value) => Queue(new Change(Kind.PadAxis, (int)axis, false, default, Math.Clamp(value, -1f, 1f), null));

    /// <summary>Steers a named axis ("Horizontal", "Vertical", …) directly, as a stick would; 0 lets go.</summary>
    public void SetAxis(string name, float value)
    {
        InputMap.CheckAxis(name);
        Queue(new Change(Kind.DirectAxis, 0, false, default, Math.Clamp(value, -1f, 1f), name));
    }

    /// <summary>Drops the changes not yet applied and lets go of every key, button, finger and axis at the next frame.</summary>
    public void ReleaseAll()
    {
        _pending.Clear();
        for (int i = 0; i < _keys.Length; i++) if (_keys[i]) Release((KeyCode)i);
        for (int i = 0; i < _mouseButtons.Length; i++) if (_mouseButtons[i]) ReleasePointer(i);
        for (int i = 0; i < _padButtons.Length; i++) if (_padButtons[i]) ReleasePad((GamepadButton)i);
        for (int i = 0; i < _padAxes.Length; i++) if (_padAxes[i] != 0f) SetPadAxis((GamepadAxis)i, 0f);
        for (int i = 0; i < _axes.Count; i++) if (_axes.ValueAt(i) != 0f) SetAxis(_axes.NameAt(i), 0f);
        foreach (var id in _touchIds) EndTouch(id);
    }

    /// <summary>Changes still waiting for a frame.</summary>
    public int PendingChanges => _pending.Count;

    void IInputSource.Read(InputFrame frame)
    {
        ApplyPending();
        for (int i = 0; i < _keys.Length; i++) if (_keys[i]) frame.HoldKey((KeyCode)i);
        for (int i = 0; i < _mouseButtons.Length; i++) if (_mouseButtons[i]) frame.HoldMouseButton(i);
        for (int i = 0; i < _padButtons.Length; i++) if (_padButtons[i]) frame.HoldPadButton((GamepadButton)i);
        for (int i = 0; i < _padAxes.Length; i++) frame.AddPadAxis((GamepadAxis)i, _padAxes[i]);
        for (int i = 0; i < _axes.Count; i++) frame.SetDirectAxis(_axes.NameAt(i), _axes.ValueAt(i));
        for (int i = 0; i < _touchIds.Count; i++) frame.AddTouch(_touchIds[i], _touchPositions[i]);
        if (_padConnected) frame.ConnectPad();
        if (_hasPointer) frame.SetPointer(_pointer);
        frame.AddScroll(_scroll);
        _scroll = Vector2.Zero;
    }

    private void ApplyPending()
    {
        _changedThisFrame.Clear();
        int applied = 0;
        for (; applied < _pending.Count; applied++)
        {
            var change = _pending[applied];
            if (IsToggle(change.Kind))
            {
                long item = ((long)ItemKind(change.Kind) << 32) | (uint)change.Code;
                if (_changedThisFrame.Contains(item)) break;
                _changedThisFrame.Add(item);
            }
            Apply(change);
        }
        _pending.RemoveRange(0, applied);
    }

    private static bool IsToggle(Kind kind) => kind is Kind.Key or Kind.MouseButton or Kind.PadButton or Kind.TouchBegin or Kind.TouchEnd;

    private static int ItemKind(Kind kind) => kind == Kind.TouchEnd ? (int)Kind.TouchBegin : (int)kind;

    private void Apply(Change change)
    {
        switch (change.Kind)
        {
            case Kind.Key: _keys[change.Code] = change.Held; break;
            case Kind.MouseButton: _mouseButtons[change.Code] = change.Held; break;
            case Kind.PadButton: _padButtons[change.Code] = change.Held; break;
            case Kind.PadAxis: _padAxes[change.Code] = change.Value; break;
            case Kind.Pointer: _pointer = change.Position; _hasPointer = true; break;
            case Kind.Scroll: _scroll += change.Position; break;
            case Kind.DirectAxis: _axes.Set(change.Name!, change.Value); break;
            case Kind.TouchBegin:
            case Kind.TouchMove:
                int index = _touchIds.IndexOf(change.Code);
                if (index >= 0) _touchPositions[index] = change.Position;
                else if (change.Kind == Kind.TouchBegin && _touchIds.Count < InputFrame.MaxTouches)
                {
                    _touchIds.Add(change.Code);
                    _touchPositions.Add(change.Position);
                }
                break;
            case Kind.TouchEnd:
                int ended = _touchIds.IndexOf(change.Code);
                if (ended < 0) break;
                _touchIds.RemoveAt(ended);
                _touchPositions.RemoveAt(ended);
                break;
        }
    }

    private void Queue(Change change) => _pending.Add(change);

    private static int CheckButton(int button)
    {
        if ((uint)button >= InputFrame.MouseButtonCount) throw new ArgumentOutOfRangeException(nameof(button), button, "mouse buttons are 0 (left), 1 (right) and 2 (middle)");
        return button;
    }
}
