/*
 * Checks the captions of three menu scenes in languages 1 to 9, both for a missing text and for a
 * text too large for its label. The labels and their keys are collected once; then each language
 * is stored, announced to the manager and written into every label before measuring. Faults are
 * gathered and reported together at the end.
 */
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Localization;
using Kickstand.Game.Scenes;

namespace Kickstand.Game.Tests.Progression;

/// <summary>The menus' captions in the nine languages: each has its texts, and each fits its label in every one.</summary>
public sealed class MenusInLanguagesTests : IDisposable
{
    private readonly MenuJourney _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(SceneNames.StartUp)]
    [InlineData(SceneNames.PanelMenu)]
    [InlineData(SceneNames.TweenedMenu)]
    public void Every_caption_of_a_menu_has_its_texts_and_fits_its_label_in_every_language(string scene)
    {
        StoredKeys.LanguageSelected.Value = 1;
        _game.Runtime.Scenes.LoadNow(scene);
        _game.Frames(2);
        var manager = Language_Changer_Manager.Instance!;
        // Keys are read before the loop overwrites the labels, since without save_orignal_word the
        // label's present text is itself the key. Inactive objects are included so that closed
        // panels are checked too.
        var captions = SceneObject.FindObjectsOfType<Langauge_Changer_UI_Text>(includeInactive: true)
            .Select(k => (Label: k.SceneObject.GetComponent<Text>()!, Key: k.save_orignal_word ? k.temp : k.SceneObject.GetComponent<Text>()!.Value, Values: Array.Empty<object>()))
            .Concat(SceneObject.FindObjectsOfType<FormattedCaption>(includeInactive: true).Select(f => (Label: f.SceneObject.GetComponent<Text>()!, Key: f.key, Values: f.values)))
            .ToList();
        // Guards against an empty pass: with no captions found, there would be no faults either.
        Assert.True(captions.Count > 4);

        var faults = new List<string>();
        for (int language = 1; language <= 9; language++)
        {
            StoredKeys.LanguageSelected.Value = language;
            manager.language_has_been_changed();
            foreach (var (label, key, values) in captions)
            {
                if (!manager.key_text_dictionary.ContainsKey(key)) faults.Add($"language {language}: no text for \"{key}\"");
                CaptionText.ShowTranslated(label, key, values);
                var layout = label.Layout;
                // A text fits when no line is dropped and its width exceeds the label's by at most
                // 0.5, so 200.5 passes on a label 200 wide.
                bool fits = layout.ShownLineCount == layout.LineCount && layout.Extent.X <= label.RectTransform.Size.X + 0.5f;
                if (!fits) faults.Add($"language {language}, {label.SceneObject.Path}: \"{label.Value}\" does not fit");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }
}
