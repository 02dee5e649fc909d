using Kickstand.Engine;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Level;

/// <summary>
/// The on-screen riding buttons for a player on a mouse or a touch screen: held, they throttle, reverse and lean
/// through the input controller as the keys do. They come up once the pointer or a finger is used and go away
/// again when the player rides on the keyboard or a gamepad.
/// </summary>
public sealed class PointerRidingButtons : Behaviour
{
    private static readonly KeyCode[] KeyboardKeys = Enum.GetValues<KeyCode>().Where(k => k is not (KeyCode.None or KeyCode.Mouse0 or KeyCode.Mouse1 or KeyCode.Mouse2)).ToArray();

    /// <summary>The buttons' layer, shown with the race HUD.</summary>
    public SceneObject? Buttons;

    public Button? Throttle, Reverse, LeanBack, LeanForward;

    protected override void Start()
    {
        Hold(Throttle, static c => c.OnUpwardKeyPress(), static c => c.OnUpwardAndDownwardKeyRelease());
        Hold(Reverse, static c => c.OnDownwardKeyPress(), static c => c.OnUpwardAndDownwardKeyRelease());
        Hold(LeanForward, static c => c.OnForwardKeyPress(), static c => c.OnForwardOrBackwardKeyRelease());
        Hold(LeanBack, static c => c.OnBackWardKeyPress(), static c => c.OnForwardOrBackwardKeyRelease());
    }

    protected override void Update()
    {
        if (Buttons is null) return;
        if (Input.GetMouseButtonDown(0) || Input.TouchCount > 0) Buttons.SetActive(true);
        else if (KeyOrPadUsed()) Buttons.SetActive(false);
    }

    private static void Hold(Button? button, Action<InputController> press, Action<InputController> release)
    {
        if (button is null) return;
        button.OnPointerPressed.AddListener(() => { if (InputController.Static is { } input) press(input); });
        button.OnPointerReleased.AddListener(() => { if (InputController.Static is { } input) release(input); });
    }

    private static bool KeyOrPadUsed()
    {
        foreach (var key in KeyboardKeys)
        {
            if (Input.GetKeyDown(key)) return true;
        }
        return MathF.Abs(Input.GetAxisRaw("Horizontal")) > 0.5f || MathF.Abs(Input.GetAxisRaw("Vertical")) > 0.5f;
    }
}
