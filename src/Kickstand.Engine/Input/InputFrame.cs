using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// What the devices hold at the start of one frame: keys and buttons held, where the pointer is, the fingers
/// on the screen, the gamepad. Sources add to it (a key is held when any source holds it); the input system
/// derives presses, releases and axes by comparing two frames. A source that saw a key or button go down or up
/// in between marks that too, so a tap shorter than a frame is not lost.
/// </summary>
public sealed class InputFrame
{
    public const int MouseButtonCount = 3;
    public const int MaxTouches = 10;

    internal static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;
    internal static readonly int PadButtonCount = Enum.GetValues<GamepadButton>().Length;
    internal static readonly int PadAxisCount = Enum.GetValues<GamepadAxis>().Length;

    private readonly bool[] _keys = new bool[KeyCount];
    private readonly bool[] _keysPressed = new bool[KeyCount];
    private readonly bool[] _keysReleased = new bool[KeyCount];
    private readonly bool[] _mouseButtons = new bool[MouseButtonCount];
    private readonly bool[] _padButtons = new bool[PadButtonCount];
    private readonly float[] _padAxes = new float[PadAxisCount];
    private readonly NamedValues _directAxes = new();
    private readonly int[] _touchIds = new int[MaxTouches];
    private readonly Vector2[] _touchPositions = new Vector2[MaxTouches];

    /// <summary>The pointer's position in pixels from the bottom-left corner, y upwards; valid when <see cref="HasPointer"/>.</summary>
    public Vector2 Pointer { get; private set; }
    public bool HasPointer { get; private set; }

    /// <summary>Wheel movement this frame (y positive away from the player).</summary>
    public Vector2 Scroll { get; private set; }

    public int TouchCount { get; private set; }

    /// <summary>A gamepad is plugged in (or a script plays one).</summary>
    public bool PadConnected { get; private set; }

    public void ConnectPad() => PadConnected = true;

    public void HoldKey(KeyCode key) => _keys[(int)key] = true;
    public bool IsKeyHeld(KeyCode key) => _keys[(int)key];

    /// <summary>The key went down since the previous frame, whether or not it is still held.</summary>
    public void MarkPressed(KeyCode key) => _keysPressed[(int)key] = true;

    /// <summary>The key went up since the previous frame, whether or not it is held again.</summary>
    public void MarkReleased(KeyCode key) => _keysReleased[(int)key] = true;

    /// <summary>A mouse button went down since the previous frame; it marks the key Mouse0, Mouse1 or Mouse2.</summary>
    public void MarkMousePressed(int button) => _keysPressed[(int)KeyCode.Mouse0 + button] = true;

    public void MarkMouseReleased(int button) => _keysReleased[(int)KeyCode.Mouse0 + button] = true;

    /// <summary>
    /// Compared with <paramref name="previous"/>, turns what happened between the two frames into what this frame
    /// holds: a press and release since then holds the key this frame (it goes up in the next), a release and
    /// press of a held key lets it go this frame (it comes down again in the next).
    /// </summary>
    internal void KeepQuickChanges(InputFrame previous)
    {
        for (int k = 1; k < KeyCount; k++)
        {
            bool was = previous._keys[k], now = _keys[k];
            if (!was && !now && _keysPressed[k]) Set(k, true);
            else if (was && now && _keysReleased[k]) Set(k, false);
        }
    }

    private void Set(int key, bool held)
    {
        _keys[key] = held;
        int button = key - (int)KeyCode.Mouse0;
        if ((uint)button < MouseButtonCount) _mouseButtons[button] = held;
    }

    /// <summary>Holds a mouse button, and with it the key Mouse0, Mouse1 or Mouse2.</summary>
    public void HoldMouseButton(int button)
    {
        _mouseButtons[button] = true;
        _keys[(int)KeyCode.Mouse0 + button] = true;
    }
    public bool IsMouseButtonHeld(int button) => (uint)button < MouseButtonCount && _mouseButtons[button];

    public void HoldPadButton(GamepadButton button) => _padButtons[(int)button] = true;
    public bool IsPadButtonHeld(GamepadButton button) => _padButtons[(int)button];

    /// <summary>Adds to a gamepad axis; several sources add up, clamped to −1..1.</summary>
    public void AddPadAxis(GamepadAxis axis, float value) => _padAxes[(int)axis] = Math.Clamp(_padAxes[(int)axis] + value, -1f, 1f);
    public float PadAxis(GamepadAxis axis) => _padAxes[(int)axis];

    /// <summary>A value for a named axis that bypasses the devices (a script steering directly).</summary>
    public void SetDirectAxis(string name, float value) => _directAxes.Set(name, value);
    public float DirectAxis(string name) => _directAxes.Get(name);

    public void SetPointer(Vector2 position)
    {
        Pointer = position;
        HasPointer = true;
    }

    public void AddScroll(Vector2 delta) => Scroll += delta;

    /// <summary>A finger on the screen this frame; a finger id already present moves instead.</summary>
    public void AddTouch(int fingerId, Vector2 position)
    {
        for (int i = 0; i < TouchCount; i++)
        {
            if (_touchIds[i] != fingerId) continue;
            _touchPositions[i] = position;
            return;
        }
        if (TouchCount == MaxTouches) return;
        _touchIds[TouchCount] = fingerId;
        _touchPositions[TouchCount] = position;
        TouchCount++;
    }

    public int TouchId(int index) => _touchIds[index];

    public bool HasTouch(int fingerId)
    {
        for (int i = 0; i < TouchCount; i++) if (_touchIds[i] == fingerId) return true;
        return false;
    }
    public Vector2 TouchPosition(int index) => _touchPositions[index];

    internal void Clear()
    {
        Array.Clear(_keys);
        Array.Clear(_keysPressed);
        Array.Clear(_keysReleased);
        Array.Clear(_mouseButtons);
        Array.Clear(_padButtons);
        Array.Clear(_padAxes);
        _directAxes.ResetValues();
        HasPointer = false;
        PadConnected = false;
        Scroll = Vector2.Zero;
        TouchCount = 0;
    }
}
