namespace Kickstand.Engine;

/// <summary>Buttons of a gamepad, named by position so every brand maps the same way.</summary>
public enum GamepadButton
{
    South, East, West, North,
    DpadUp, DpadDown, DpadLeft, DpadRight,
    LeftShoulder, RightShoulder, Back, Start, LeftStick, RightStick,
}

/// <summary>Axes of a gamepad, each −1..1 (triggers 0..1); stick Y is positive upwards.</summary>
public enum GamepadAxis { LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger }
