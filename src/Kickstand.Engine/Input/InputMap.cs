/*
 * Turns one input frame into named axis values and button states. Update runs once per frame,
 * after the input system has filled the frame and settled quick taps; it walks two static tables
 * and stores each row's result in arrays under the row's index. The lookups by name only read
 * those arrays, so their answers hold until the next Update. Key glide and the previous button
 * states carry over between calls, so a second Update within a frame would advance the glide twice
 * and lose presses and releases.
 */
using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// The named axes and buttons and the keys, mouse and gamepad parts behind them, with their per-frame values.
/// Key-driven axes glide: towards a held direction at <see cref="Sensitivity"/> per second, back to rest at
/// <see cref="Gravity"/> per second, and through 0 at once when the direction reverses. Sticks, the pointer and
/// scripted values are used as they are. Where several parts feed an axis, the strongest wins.
/// </summary>
internal sealed class InputMap
{
    public const float Sensitivity = 3f;
    public const float Gravity = 3f;
    public const float StickDeadZone = 0.19f;
    /// <summary>Axis units per pixel of pointer movement.</summary>
    public const float PointerScale = 0.1f;
    /// <summary>A trigger pressed further than this holds its button.</summary>
    public const float TriggerThreshold = 0.5f;

    /// <summary>
    /// KeyCode.None or null leaves a slot unused; PointerComponent takes pointer X for 0, pointer Y
    /// for 1 and no pointer for −1.
    /// </summary>
    private sealed record AxisDefinition(
        string Name, KeyCode Negative, KeyCode Positive, KeyCode AltNegative, KeyCode AltPositive,
        GamepadButton? PadNegative, GamepadButton? PadPositive, GamepadAxis Stick, int PointerComponent);

    private sealed record ButtonDefinition(string Name, KeyCode[] Keys, GamepadButton[] PadButtons, GamepadAxis? Trigger);

    private static readonly AxisDefinition[] Axes =
    {
        new("Horizontal", KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.A, KeyCode.D, GamepadButton.DpadLeft, GamepadButton.DpadRight, GamepadAxis.LeftX, -1),
        new("Vertical", KeyCode.DownArrow, KeyCode.UpArrow, KeyCode.S, KeyCode.W, GamepadButton.DpadDown, GamepadButton.DpadUp, GamepadAxis.LeftY, -1),
        new("Mouse X", KeyCode.None, KeyCode.None, KeyCode.None, KeyCode.None, null, null, GamepadAxis.RightX, 0),
        new("Mouse Y", KeyCode.None, KeyCode.None, KeyCode.None, KeyCode.None, null, null, GamepadAxis.RightY, 1),
    };

    private static readonly ButtonDefinition[] Buttons =
    {
        new("Submit", new[] { KeyCode.Return, KeyCode.KeypadEnter }, new[] { GamepadButton.South, GamepadButton.Start }, null),
        new("Cancel", new[] { KeyCode.Escape }, new[] { GamepadButton.East, GamepadButton.Back }, null),
        new("Aim", new[] { KeyCode.Mouse1 }, new[] { GamepadButton.LeftShoulder }, GamepadAxis.LeftTrigger),
    };

    /// <summary>
    /// The glide of the keys alone, kept apart from the final values so that a released stick drops
    /// out at once instead of gliding back.
    /// </summary>
    private readonly float[] _keyValues = new float[Axes.Length];
    private readonly float[] _values = new float[Axes.Length];
    private readonly float[] _raw = new float[Axes.Length];
    private readonly bool[] _held = new bool[Buttons.Length];
    private readonly bool[] _heldBefore = new bool[Buttons.Length];

    public void Update(InputFrame frame, Vector2 pointerDelta, float deltaSeconds)
    {
        for (int i = 0; i < Axes.Length; i++)
        {
            var axis = Axes[i];
            // Opposite directions held together cancel to 0, so the axis glides back to rest.
            float target = Direction(frame, axis.Positive, axis.AltPositive, axis.PadPositive)
                         - Direction(frame, axis.Negative, axis.AltNegative, axis.PadNegative);
            _keyValues[i] = Glide(_keyValues[i], target, deltaSeconds);

            // Only the stick passes through the dead zone: a scripted 0.1 stays 0.1, while a stick
            // at 0.1 gives 0.
            float device = Strongest(Stick(frame.PadAxis(axis.Stick)), frame.DirectAxis(axis.Name));
            if (axis.PointerComponent >= 0)
            {
                // The delta is already a distance per frame, so it is neither scaled by time nor
                // clamped: 25 pixels give 2.5.
                float pointer = (axis.PointerComponent == 0 ? pointerDelta.X : pointerDelta.Y) * PointerScale;
                device = Strongest(device, pointer);
            }
            _values[i] = Strongest(_keyValues[i], device);
            // Uses the key target from before the glide, so keys give −1, 0 or 1 at once.
            _raw[i] = Strongest(target, device);
        }

        for (int i = 0; i < Buttons.Length; i++)
        {
            // Must be saved before the overwrite, since ButtonDown and ButtonUp compare the two
            // states.
            _heldBefore[i] = _held[i];
            _held[i] = IsHeld(frame, Buttons[i]);
        }
    }

    public float Axis(string name) => _values[AxisIndex(name)];
    public float AxisRaw(string name) => _raw[AxisIndex(name)];

    public bool Button(string name) => _held[ButtonIndex(name)];
    public bool ButtonDown(string name) { int i = ButtonIndex(name); return _held[i] && !_heldBefore[i]; }
    public bool ButtonUp(string name) { int i = ButtonIndex(name); return !_held[i] && _heldBefore[i]; }

    /// <summary>
    /// Throws on an unknown name; scripted input calls it before queueing, so a misspelt axis fails
    /// at the caller instead of being stored and never read.
    /// </summary>
    public static void CheckAxis(string name) => AxisIndex(name);

    private static float Direction(InputFrame frame, KeyCode key, KeyCode alt, GamepadButton? pad)
        => (key != KeyCode.None && frame.IsKeyHeld(key)) || (alt != KeyCode.None && frame.IsKeyHeld(alt)) || (pad is { } p && frame.IsPadButtonHeld(p)) ? 1f : 0f;

    private static float Glide(float value, float target, float deltaSeconds)
    {
        if (target == 0f) return MathX.MoveTowards(value, 0f, Gravity * deltaSeconds);
        // From 0.8 towards −1 with a 0.1 s step, the value restarts at 0 and ends at −0.3; without
        // the reset it would only reach 0.5.
        if (value != 0f && MathF.Sign(value) != MathF.Sign(target)) value = 0f;
        return MathX.MoveTowards(value, target, Sensitivity * deltaSeconds);
    }

    /// <summary>A stick value with the resting wobble removed and the rest of its travel stretched back to 0..1.</summary>
    internal static float Stick(float value)
    {
        float magnitude = MathF.Abs(value);
        if (magnitude <= StickDeadZone) return 0f;
        // Subtracting the dead zone avoids a jump at its edge: 0.595 becomes 0.405 / 0.81 = 0.5.
        return MathF.Sign(value) * MathF.Min(1f, (magnitude - StickDeadZone) / (1f - StickDeadZone));
    }

    /// <summary>
    /// Compares magnitudes but keeps the sign; on a tie the first argument wins, so a key at 1
    /// beats a stick at −1.
    /// </summary>
    private static float Strongest(float a, float b) => MathF.Abs(b) > MathF.Abs(a) ? b : a;

    private static bool IsHeld(InputFrame frame, ButtonDefinition button)
    {
        foreach (var key in button.Keys) if (frame.IsKeyHeld(key)) return true;
        foreach (var pad in button.PadButtons) if (frame.IsPadButtonHeld(pad)) return true;
        // The comparison is strict, so a trigger at exactly 0.5 does not hold the button.
        return button.Trigger is { } trigger && frame.PadAxis(trigger) > TriggerThreshold;
    }

    private static int AxisIndex(string name)
    {
        for (int i = 0; i < Axes.Length; i++) if (string.Equals(Axes[i].Name, name, StringComparison.Ordinal)) return i;
        throw new ArgumentException($"There is no input axis named '{name}'; the axes are {string.Join(", ", Axes.Select(a => $"\"{a.Name}\""))}", nameof(name));
    }

    private static int ButtonIndex(string name)
    {
        for (int i = 0; i < Buttons.Length; i++) if (string.Equals(Buttons[i].Name, name, StringComparison.Ordinal)) return i;
        throw new ArgumentException($"There is no input button named '{name}'; the buttons are {string.Join(", ", Buttons.Select(b => $"\"{b.Name}\""))}", nameof(name));
    }
}
