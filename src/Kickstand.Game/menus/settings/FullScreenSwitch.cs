using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Menus;

/// <summary>The settings' full-screen switch: the game covers the display or sits in its window.</summary>
public class FullScreenSwitch : Behaviour
{
    public const string OnCaption = "FULL SCREEN: ON";
    public const string OffCaption = "FULL SCREEN: OFF";

    public Text? Caption;
    private bool? _shown;
    private int _language = -1;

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
        bool full = Screen.FullScreen;
        if (Caption is null || (_shown == full && _language == StoredKeys.LanguageSelected.Value)) return;
        (_shown, _language) = (full, StoredKeys.LanguageSelected.Value);
        MenuText.Show(Caption, full ? OnCaption : OffCaption);
    }
}
