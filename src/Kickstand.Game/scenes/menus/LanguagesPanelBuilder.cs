using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Localization;
using static Kickstand.Game.Localization.Language_Changer;

namespace Kickstand.Game.Scenes;

/// <summary>
/// The languages panel of a menu: a title and one button per language, each naming its language in that language,
/// and the button that opens the panel. The menu hands in its <see cref="LanguageChoice"/>, which does the rest.
/// </summary>
public static class LanguagesPanelBuilder
{
    public const string PanelName = "languages_panel";
    public const string OpenButtonName = "LanguageButton";

    /// <summary>Each language's own name, by language number.</summary>
    public static readonly string[] OwnNames =
        ["", "English", "简体中文", "Türkçe", "Русский", "العربية", "Español", "Tiếng Việt", "Bahasa Indonesia", "日本語"];

    /// <summary>The panel, hidden; <paramref name="choice"/> shows it and takes the picks.</summary>
    public static SceneObject Build(SceneObject parent, LanguageChoice choice)
    {
        var panel = UiKit.Modal(parent, PanelName);
        var card = UiKit.Panel(panel, "Card", Vector2.Zero, new Vector2(940f, 500f));
        UiKit.Title(card, "Title", new Vector2(0f, 190f), new Vector2(860f, 80f), "LANGUAGES", 48, UiColors.Gold).Localized(Word_is.languages);
        for (int language = 1; language < OwnNames.Length; language++)
        {
            int picked = language;
            int row = (language - 1) / 3, column = (language - 1) % 3;
            var position = new Vector2(-290f + column * 290f, 70f - row * 120f);
            var button = UiKit.Button(card, "Language_" + language, "", position, new Vector2(270f, 96f), UiColors.Blue,
                () => choice.language_selection_panel(picked), fontSize: 30, ink: UiColors.Paper);
            var caption = UiKit.Label(button.SceneObject, "Caption", Vector2.Zero, new Vector2(250f, 96f), "", 30, UiColors.Paper, bold: true);
            string name = OwnNames[language];
            CaptionText.Show(caption, language == ArabicShaper.LanguageNumber ? ArabicShaper.Shape(name) : name);
        }
        choice.languages_panel = panel;
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The button that opens the panel; in the restricted country it hides itself.</summary>
    public static Button OpenButton(SceneObject parent, Vector2 position, LanguageChoice choice)
    {
        var button = UiKit.Button(parent, OpenButtonName, "LANGUAGES", position, new Vector2(300f, 72f), UiColors.Blue, choice.language_change,
            fontSize: 28, ink: UiColors.Paper);
        button.SceneObject.Transform.Find("Caption")!.SceneObject.GetComponent<Text>()!.Localized(Word_is.languages);
        button.SceneObject.AddComponent<lang_button_on_off>();
        return button;
    }
}
