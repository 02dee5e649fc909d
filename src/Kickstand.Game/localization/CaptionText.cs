using System.Globalization;
using Kickstand.Engine;
using Kickstand.Game.Localization;
using static Kickstand.Game.Localization.Language_Changer;

namespace Kickstand.Game.Localization;

/// <summary>How a label is put into the player's language.</summary>
public static class CaptionText
{
    /// <summary>Puts a looked-up text on a label: Arabic, which arrives in display order, wraps from the right.</summary>
    public static void Show(Text label, string text)
    {
        label.Value = text;
        label.RightToLeft = IsRightToLeft(text);
    }

    /// <summary>Whether a shown text is right-to-left script (shaped Arabic), read from its right end.</summary>
    public static bool IsRightToLeft(string text) => text.Any(RightToLeftOrder.IsRightToLeftScript);

    /// <summary>Shows the translation of <paramref name="key"/>, with <paramref name="values"/> put into it, on a label set from code.</summary>
    public static void ShowTranslated(Text label, string key, params object[] values) => Show(label, Lookup(key, values));

    /// <summary>
    /// The translation of <paramref name="key"/> with <paramref name="values"/> put into it, as it is shown. The values
    /// go in before Arabic is shaped, so its digits turn Arabic-Indic too; a missing text falls back as a keyed
    /// caption's does, and without a live manager the key itself is filled in.
    /// </summary>
    public static string Lookup(string key, params object[] values)
    {
        string Fill(string format) => values.Length == 0 ? format : string.Format(CultureInfo.InvariantCulture, format, values);
        if (Language_Changer_Manager.Instance is not { } manager) return Fill(key);
        return manager.Translation(key) is { } translation ? manager.ForDisplay(Fill(translation)) : Language_Changer_Manager.Fallback(Fill(key), App.IsDebugBuild);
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
