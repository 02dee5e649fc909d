using System.Numerics;
using Raylib_cs;
using RlAxis = Raylib_cs.GamepadAxis;
using RlButton = Raylib_cs.GamepadButton;

namespace Kickstand.Engine;

/// <summary>
/// The keyboard, mouse and first gamepad of a window, read from Raylib after it polled them at the end of
/// the previous frame. Raylib keeps only where keys and buttons stand at each poll, so the input system has
/// this source sample them in the middle of a frame as well, and every change between two reads is marked:
/// a click or a key tap that is over before the next frame still counts. Raylib's queue of key presses
/// catches the taps that fall between two samples. The desktop window library reports no touch screen, so
/// touches come only from scripts.
/// </summary>
public sealed class RaylibInputSource : IInputSource
{
    private static readonly (KeyCode Code, KeyboardKey Key)[] Keys = BuildKeyMap();
    private static readonly Dictionary<int, KeyCode> CodeOfKey = Keys.ToDictionary(k => (int)k.Key, k => k.Code);
    private readonly bool[] _held = new bool[InputFrame.KeyCount];
    private readonly bool[] _pressed = new bool[InputFrame.KeyCount];
    private readonly bool[] _released = new bool[InputFrame.KeyCount];
    private Vector2 _scroll;
    private const int MaxGamepads = 4;
    private int _pad = -1;

    private static readonly (GamepadButton Button, RlButton Pad)[] PadButtons =
    {
        (GamepadButton.South, RlButton.RightFaceDown), (GamepadButton.East, RlButton.RightFaceRight),
        (GamepadButton.West, RlButton.RightFaceLeft), (GamepadButton.North, RlButton.RightFaceUp),
        (GamepadButton.DpadUp, RlButton.LeftFaceUp), (GamepadButton.DpadDown, RlButton.LeftFaceDown),
        (GamepadButton.DpadLeft, RlButton.LeftFaceLeft), (GamepadButton.DpadRight, RlButton.LeftFaceRight),
        (GamepadButton.LeftShoulder, RlButton.LeftTrigger1), (GamepadButton.RightShoulder, RlButton.RightTrigger1),
        (GamepadButton.Back, RlButton.MiddleLeft), (GamepadButton.Start, RlButton.MiddleRight),
        (GamepadButton.LeftStick, RlButton.LeftThumb), (GamepadButton.RightStick, RlButton.RightThumb),
    };

    public RaylibInputSource()
    {
        // Escape is the game's back key; it must not close the window.
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    /// <summary>Takes in the events that arrived since the last poll and notes what changed.</summary>
    public void Sample()
    {
        Raylib.PollInputEvents();
        Note();
    }

    public void Read(InputFrame frame)
    {
        Note();
        foreach (var (code, _) in Keys) Report(frame, code, hold: true);
        for (int b = 0; b < InputFrame.MouseButtonCount; b++)
        {
            if (_held[(int)KeyCode.Mouse0 + b]) frame.HoldMouseButton(b);
            Report(frame, KeyCode.Mouse0 + b, hold: false);
        }
        var mouse = Raylib.GetMousePosition();
        frame.SetPointer(new Vector2(mouse.X, Raylib.GetScreenHeight() - mouse.Y));
        frame.AddScroll(_scroll);
        _scroll = Vector2.Zero;
        int pad = FirstGamepad();
        if (pad != _pad) NotePlug(pad);
        if (pad >= 0) ReadGamepad(frame, pad);
    }

    /// <summary>The first gamepad plugged in, −1 for none: looked for every frame, so one plugged in mid-run just works.</summary>
    private static int FirstGamepad()
    {
        for (int pad = 0; pad < MaxGamepads; pad++)
        {
            if (Raylib.IsGamepadAvailable(pad)) return pad;
        }
        return -1;
    }

    private void NotePlug(int pad)
    {
        if (pad >= 0) Log.Info($"Gamepad {pad} connected: {Raylib.GetGamepadName_(pad)}");
        else Log.Info($"Gamepad {_pad} disconnected");
        _pad = pad;
    }

    private void Note()
    {
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            if (!CodeOfKey.TryGetValue(key, out var code)) continue;
            // Held at the last look and held again now: it was let go in between.
            if (_held[(int)code] && Raylib.IsKeyDown((KeyboardKey)key)) _released[(int)code] = true;
            _pressed[(int)code] = true;
        }
        foreach (var (code, key) in Keys) Change(code, Raylib.IsKeyDown(key));
        for (int b = 0; b < InputFrame.MouseButtonCount; b++) Change(KeyCode.Mouse0 + b, Raylib.IsMouseButtonDown((MouseButton)b));
        _scroll += Raylib.GetMouseWheelMoveV();
    }

    private void Change(KeyCode code, bool held)
    {
        int k = (int)code;
        if (held == _held[k]) return;
        if (held) _pressed[k] = true;
        else _released[k] = true;
        _held[k] = held;
    }

    /// <summary>Hands what was noted since the last read to the frame, then starts noting afresh.</summary>
    private void Report(InputFrame frame, KeyCode code, bool hold)
    {
        int k = (int)code;
        if (hold && _held[k]) frame.HoldKey(code);
        if (_pressed[k]) frame.MarkPressed(code);
        if (_released[k]) frame.MarkReleased(code);
        (_pressed[k], _released[k]) = (false, false);
    }

    private static void ReadGamepad(InputFrame frame, int pad)
    {
        frame.ConnectPad();
        foreach (var (button, raylibButton) in PadButtons)
        {
            if (Raylib.IsGamepadButtonDown(pad, raylibButton)) frame.HoldPadButton(button);
        }
        frame.AddPadAxis(GamepadAxis.LeftX, Raylib.GetGamepadAxisMovement(pad, RlAxis.LeftX));
        frame.AddPadAxis(GamepadAxis.LeftY, -Raylib.GetGamepadAxisMovement(pad, RlAxis.LeftY));
        frame.AddPadAxis(GamepadAxis.RightX, Raylib.GetGamepadAxisMovement(pad, RlAxis.RightX));
        frame.AddPadAxis(GamepadAxis.RightY, -Raylib.GetGamepadAxisMovement(pad, RlAxis.RightY));
        // Triggers rest at −1 and read 1 fully pressed.
        frame.AddPadAxis(GamepadAxis.LeftTrigger, (Raylib.GetGamepadAxisMovement(pad, RlAxis.LeftTrigger) + 1f) * 0.5f);
        frame.AddPadAxis(GamepadAxis.RightTrigger, (Raylib.GetGamepadAxisMovement(pad, RlAxis.RightTrigger) + 1f) * 0.5f);
    }

    private static (KeyCode, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(KeyCode, KeyboardKey)>
        {
            (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Tab, KeyboardKey.Tab), (KeyCode.Return, KeyboardKey.Enter),
            (KeyCode.Escape, KeyboardKey.Escape), (KeyCode.Space, KeyboardKey.Space), (KeyCode.Delete, KeyboardKey.Delete),
            (KeyCode.Insert, KeyboardKey.Insert), (KeyCode.Home, KeyboardKey.Home), (KeyCode.End, KeyboardKey.End),
            (KeyCode.PageUp, KeyboardKey.PageUp), (KeyCode.PageDown, KeyboardKey.PageDown),
            (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.RightArrow, KeyboardKey.Right), (KeyCode.LeftArrow, KeyboardKey.Left),
            (KeyCode.KeypadPeriod, KeyboardKey.KpDecimal), (KeyCode.KeypadDivide, KeyboardKey.KpDivide),
            (KeyCode.KeypadMultiply, KeyboardKey.KpMultiply), (KeyCode.KeypadMinus, KeyboardKey.KpSubtract),
            (KeyCode.KeypadPlus, KeyboardKey.KpAdd), (KeyCode.KeypadEnter, KeyboardKey.KpEnter), (KeyCode.KeypadEquals, KeyboardKey.KpEqual),
            (KeyCode.Quote, KeyboardKey.Apostrophe), (KeyCode.Comma, KeyboardKey.Comma), (KeyCode.Minus, KeyboardKey.Minus),
            (KeyCode.Period, KeyboardKey.Period), (KeyCode.Slash, KeyboardKey.Slash), (KeyCode.Semicolon, KeyboardKey.Semicolon),
            (KeyCode.Equals, KeyboardKey.Equal), (KeyCode.LeftBracket, KeyboardKey.LeftBracket), (KeyCode.Backslash, KeyboardKey.Backslash),
            (KeyCode.RightBracket, KeyboardKey.RightBracket), (KeyCode.BackQuote, KeyboardKey.Grave),
            (KeyCode.CapsLock, KeyboardKey.CapsLock), (KeyCode.ScrollLock, KeyboardKey.ScrollLock), (KeyCode.Numlock, KeyboardKey.NumLock),
            (KeyCode.Print, KeyboardKey.PrintScreen), (KeyCode.Pause, KeyboardKey.Pause), (KeyCode.Menu, KeyboardKey.KeyboardMenu),
            (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt), (KeyCode.RightAlt, KeyboardKey.RightAlt),
            (KeyCode.LeftSuper, KeyboardKey.LeftSuper), (KeyCode.RightSuper, KeyboardKey.RightSuper),
        };
        for (int i = 0; i < 10; i++)
        {
            map.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
            map.Add((KeyCode.Keypad0 + i, KeyboardKey.Kp0 + i));
        }
        for (int i = 0; i < 26; i++) map.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 12; i++) map.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        return map.ToArray();
    }
}
