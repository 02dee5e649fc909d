using Kickstand.Engine;
using static Kickstand.Game.Localization.Language_Changer;

namespace Kickstand.Game.Localization;

/// <summary>How a label is put into the player's language.</summary>
public static class CaptionText
{
    /// <summary>Puts a looked-up text on a label: Arabic, which arrives in display order, wraps from the right.</summary>
    public static void Show(Text label, string text)
    {
        label.Value = text;
        label.RightToLeft = text.Any(RightToLeftOrder.IsRightToLeftScript);
    }

    /// <summary>The label shows the translation of its current text, a key of the language files.</summary>
    public static Text Localized(this Text label)
    {
        label.SceneObject.AddComponent<Langauge_Changer_UI_Text>();
        return label;
    }

    /// <summary>The label shows the translation of <paramref name="key"/> with <paramref name="values"/> put into it.</summary>
    public static FormattedCaption Localized(this Text label, string key, params object[] values)
    {
        var caption = label.SceneObject.AddComponent<FormattedCaption>();
        caption.key = key;
        caption.Show(values);
        return caption;
    }

    /// <summary>The label shows one word of the word tables.</summary>
    public static Text Localized(this Text label, Word_is word)
    {
        var changer = label.SceneObject.AddComponent<Language_Changer>();
        changer.word_text_is = word;
        // Awake already (not built inside a scene load), it took the default word: show the right one.
        if (changer.IsActiveAndEnabled) changer.check_ur_lang();
        return label;
    }
}
