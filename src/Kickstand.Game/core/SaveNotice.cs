using Kickstand.Engine;
using Kickstand.Game.Localization;

namespace Kickstand.Game.Core;

/// <summary>
/// Tells the player once, for a few seconds at the top of the screen, that progress cannot be saved (a full
/// disk, a read-only or locked file). The store keeps every change meanwhile and saves it when it can.
/// </summary>
public sealed class SaveNotice : Singleton<SaveNotice>
{
    public const string Caption = "Progress cannot be saved right now. Your game goes on and is saved once the disk allows it.";
    public const float ShownSeconds = 6f;

    private static readonly GUIStyle Style = new()
    {
        FontSize = 20,
        Alignment = TextAnchor.MiddleCenter,
        TextColor = Color.White,
        Background = new Color(0.55f, 0.1f, 0.1f, 0.9f),
    };

    private bool _told;
    private float _left;
    private string _shown = Caption;

    /// <summary>The notice as shown, in the player's language.</summary>
    public string Shown => _shown;

    /// <summary>True while the notice is on screen.</summary>
    public bool Showing => _left > 0f;

    /// <summary>Makes sure the one notice exists; each scene's build calls it.</summary>
    public static void Ensure() => _ = mInstance;

    protected override void Update()
    {
        if (_left > 0f) _left -= Time.UnscaledDeltaTime;
        if (_told || StoredSettings.SaveTrouble is null) return;
        _told = true;
        _left = ShownSeconds;
        // Looked up once, when it is told, so drawing it costs nothing a frame.
        _shown = Language_Changer_Manager.Instance?.GetText(Caption) ?? Caption;
    }

    protected override void OnGUI()
    {
        if (_left <= 0f) return;
        GUI.Label(new Rect(Screen.Width * 0.15f, 12f, Screen.Width * 0.7f, 44f), _shown, Style);
    }
}
