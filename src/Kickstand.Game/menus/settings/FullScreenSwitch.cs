using Kickstand.Engine;

namespace Kickstand.Game.Menus;

/// <summary>The settings' full-screen switch: the game covers the display or sits in its window.</summary>
public class FullScreenSwitch : Behaviour
{
    public Text? Caption;

    protected override void OnEnable() => Show();

    // F11 and Alt+Enter switch too, so the caption follows whatever the window is.
    protected override void Update() => Show();

    public void Toggle()
    {
        MenuSounds.Click();
        Screen.FullScreen = !Screen.FullScreen;
        Show();
    }

    private void Show()
    {
        var text = Screen.FullScreen ? "FULL SCREEN: ON" : "FULL SCREEN: OFF";
        if (Caption is not null && Caption.Value != text) Caption.Value = text;
    }
}
