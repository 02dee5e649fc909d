using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// What the devices hold at the start of one frame: keys and buttons held, where the pointer is, the fingers
/// on the screen, the gamepad. Sources add to it (a key is held when any source holds it); the input system
/// derives presses, releases and axes by comparing two frames.
/// </summary>
public sealed class InputFrame
{
    public const int MouseButtonCount = 3;
    public const int MaxTouches = 10;

    internal static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;
    internal static readonly int PadButtonCount = Enum.GetValues<GamepadButton>().Length;
    internal static readonly int PadAxisCount = Enum.GetValues<GamepadAxis>().Length;

    private readonly bool[] _keys = new bool[KeyCount];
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

    public void HoldKey(KeyCode key) => _keys[(int)key] = true;
    public bool IsKeyHeld(KeyCode key) => _keys[(int)key];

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
        Array.Clear(_mouseButtons);
        Array.Clear(_padButtons);
        Array.Clear(_padAxes);
        _directAxes.ResetValues();
        HasPointer = false;
        Scroll = Vector2.Zero;
        TouchCount = 0;
    }
}
