using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// The player's input as the frame sees it: keys, the pointer, touches, named axes and buttons.
/// Everything is read once at the start of the frame; "Down" and "Up" are true only in the frame the change
/// happened. Pointer and touch positions are pixels from the window's bottom-left corner with y upwards
/// (a finger moving up the screen has a positive y movement).
/// A runtime built without <see cref="EngineSetup"/> gets a script-fed input system on first use.
/// </summary>
public static class Input
{
    private static readonly CurrentSystem<InputSystem> Current = new(static () => new InputSystem());

    private static InputSystem System => Current.Get();

    /// <summary>The script that feeds this run's input (tests, the autopilot, headless runs).</summary>
    public static ScriptedInput Script => System.Script;

    public static bool GetKey(KeyCode key) => System.Current.IsKeyHeld(key);
    public static bool GetKeyDown(KeyCode key) { var s = System; return s.Current.IsKeyHeld(key) && !s.Previous.IsKeyHeld(key); }
    public static bool GetKeyUp(KeyCode key) { var s = System; return !s.Current.IsKeyHeld(key) && s.Previous.IsKeyHeld(key); }

    /// <summary>Some key or mouse button is held.</summary>
    public static bool AnyKey => AnyHeld(System.Current);

    /// <summary>Some key or mouse button went down this frame.</summary>
    public static bool AnyKeyDown
    {
        get
        {
            var s = System;
            for (int k = 1; k < InputFrame.KeyCount; k++)
            {
                if (s.Current.IsKeyHeld((KeyCode)k) && !s.Previous.IsKeyHeld((KeyCode)k)) return true;
            }
            return false;
        }
    }

    /// <summary>Pixels from the bottom-left corner of the window, y upwards.</summary>
    public static Vector2 MousePosition => System.Pointer;

    /// <summary>How far the pointer moved since the previous frame, in pixels (y upwards).</summary>
    public static Vector2 MouseDelta => System.PointerDelta;

    /// <summary>Wheel movement this frame; y is positive when the wheel turns away from the player.</summary>
    public static Vector2 MouseScrollDelta => System.Current.Scroll;

    /// <summary>0 left (the primary pointer), 1 right, 2 middle.</summary>
    public static bool GetMouseButton(int button) => System.Current.IsMouseButtonHeld(button);
    public static bool GetMouseButtonDown(int button) { var s = System; return s.Current.IsMouseButtonHeld(button) && !s.Previous.IsMouseButtonHeld(button); }
    public static bool GetMouseButtonUp(int button) { var s = System; return !s.Current.IsMouseButtonHeld(button) && s.Previous.IsMouseButtonHeld(button); }

    /// <summary>Fingers on the screen this frame, including those lifted this frame (phase Ended).</summary>
    public static int TouchCount => System.Touches.Count;

    public static ReadOnlySpan<Touch> Touches => System.Touches.Touches;

    public static Touch GetTouch(int index)
    {
        var touches = System.Touches.Touches;
        if ((uint)index >= (uint)touches.Length) throw new ArgumentOutOfRangeException(nameof(index), index, $"there are {touches.Length} touches this frame");
        return touches[index];
    }

    /// <summary>A gamepad is plugged in now; one plugged in or pulled out mid-run is noticed at the next frame.</summary>
    public static bool GamepadConnected => System.Current.PadConnected;

    public static bool GetPadButton(GamepadButton button) => System.Current.IsPadButtonHeld(button);
    public static bool GetPadButtonDown(GamepadButton button) { var s = System; return s.Current.IsPadButtonHeld(button) && !s.Previous.IsPadButtonHeld(button); }
    public static bool GetPadButtonUp(GamepadButton button) { var s = System; return !s.Current.IsPadButtonHeld(button) && s.Previous.IsPadButtonHeld(button); }

    /// <summary>A stick with its resting wobble taken out (−1..1), or a trigger (0..1).</summary>
    public static float GetPadAxis(GamepadAxis axis) => InputMap.Stick(System.Current.PadAxis(axis));

    /// <summary>"Horizontal", "Vertical" (keys glide, sticks direct), "Mouse X", "Mouse Y" (pointer movement × 0.1).</summary>
    public static float GetAxis(string axisName) => System.Map.Axis(axisName);

    /// <summary>The axis without gliding: −1, 0 or 1 from keys, the stick's value from a gamepad.</summary>
    public static float GetAxisRaw(string axisName) => System.Map.AxisRaw(axisName);

    /// <summary>"Submit" (Enter, gamepad south or start), "Cancel" (Escape, gamepad east or back), "Aim" (right mouse button, left shoulder or trigger).</summary>
    public static bool GetButton(string buttonName) => System.Map.Button(buttonName);
    public static bool GetButtonDown(string buttonName) => System.Map.ButtonDown(buttonName);
    public static bool GetButtonUp(string buttonName) => System.Map.ButtonUp(buttonName);

    private static bool AnyHeld(InputFrame frame)
    {
        for (int k = 1; k < InputFrame.KeyCount; k++) if (frame.IsKeyHeld((KeyCode)k)) return true;
        return false;
    }
}
