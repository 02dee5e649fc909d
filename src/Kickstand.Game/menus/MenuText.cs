using Kickstand.Engine;
using Kickstand.Game.Localization;

namespace Kickstand.Game.Menus;

/// <summary>Texts a menu component puts on a label itself, in the player's language.</summary>
public static class MenuText
{
    /// <summary>Shows the translation of <paramref name="key"/>, or the key itself while no language texts are loaded.</summary>
    public static void Show(Text? label, string key)
    {
        if (label is null) return;
        CaptionText.Show(label, Language_Changer_Manager.Instance?.GetText(key) ?? key);
    }
}
