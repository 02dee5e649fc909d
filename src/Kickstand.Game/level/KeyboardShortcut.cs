using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Level;

/// <summary>
/// Keys (and gamepad buttons) that press on-screen buttons for a keyboard or gamepad player: the first of
/// <see cref="Buttons"/> that is on screen and not covered (an ad or a pop-up in front keeps its own buttons) is
/// pressed as a click would.
/// </summary>
public sealed class KeyboardShortcut : Behaviour
{
    public KeyCode[] Keys = Array.Empty<KeyCode>();
    public GamepadButton[] PadButtons = Array.Empty<GamepadButton>();
    public ZelkButton[] Buttons = Array.Empty<ZelkButton>();

    protected override void Update()
    {
        if (!AnyKeyDown()) return;
        foreach (var button in Buttons)
        {
            if (!button.IsAlive() || !button.SceneObject.ActiveInHierarchy || !IsUncovered(button.SceneObject)) continue;
            button.PointerUp();
            return;
        }
    }

    private bool AnyKeyDown()
    {
        foreach (var key in Keys)
        {
            if (Input.GetKeyDown(key)) return true;
        }
        foreach (var button in PadButtons)
        {
            if (Input.GetPadButtonDown(button)) return true;
        }
        return false;
    }

    /// <summary>Nothing lies in front of the button's centre: a pointer there would reach it.</summary>
    internal static bool IsUncovered(SceneObject button)
    {
        var top = EventSystem.RaycastAt(InterfacePointer.CenterOf(button));
        return top is not null && top.Transform.IsChildOf(button.Transform);
    }
}
