/*
 * Loads each menu, collects the captions of its shop panels and shows every one in languages 1 to
 * 9 to see whether it still fits. Captions come in three kinds, looked up by key, by key with
 * values, or by word index, and each is collected with what is needed to translate it again. Check
 * shows a caption and measures its layout, adding misfits to one list so that a single run reports
 * them all.
 */
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Localization;
using Kickstand.Game.Platform;
using Kickstand.Game.Scenes;

namespace Kickstand.Game.Tests.Shop;

/// <summary>Every caption of the shop, in both menus and the test purchase screen, fits its label in all nine languages.</summary>
public sealed class ShopInLanguagesTests : GameFixture
{
    public static TheoryData<string, string[]> Menus => new()
    {
        { SceneNames.PanelMenu, [RiderPanelBuilder.PanelName, WeaponPanelBuilder.PanelName, ItemStoreBuilder.PanelName, CoinPacksBuilder.PanelName, "MainPanel"] },
        { SceneNames.TweenedMenu, [TweenedStoreBuilder.StorePanel, TweenedStoreBuilder.FreeCoinsPanel, TweenedStoreBuilder.PopUpName, "MainPanel"] },
    };

    [Theory]
    [MemberData(nameof(Menus))]
    public void Every_shop_caption_fits_its_label_in_every_language(string scene, string[] panels)
    {
        GameLaunch.RegisterScenes(Runtime.Scenes);
        // Language 1 must be set before the scene loads, because some keys are read from the
        // label's own text below and would be lost once it is translated.
        StoredKeys.LanguageSelected.Value = 1;
        Runtime.Scenes.LoadNow(scene);
        Frames(2);
        // Closed panels are searched too, as most of the shop is hidden after loading; a name that
        // is not found throws.
        var roots = panels.Select(name => SceneObject.FindObjectsOfType<RectTransform>(includeInactive: true).First(r => r.Name == name).SceneObject).ToList();
        roots.Add(TestPurchaseHandler.Attach().Screen.SceneObject);
        Frames();

        // The key is the saved word where the component keeps one, otherwise the text now on the
        // label, so this list must be complete before the language loop starts.
        var keyed = roots.SelectMany(r => r.GetComponentsInChildren<Langauge_Changer_UI_Text>(includeInactive: true))
            .Select(k => (Label: k.SceneObject.GetComponent<Text>()!, Key: k.save_orignal_word ? k.temp : k.SceneObject.GetComponent<Text>()!.Value)).ToList();
        var words = roots.SelectMany(r => r.GetComponentsInChildren<Language_Changer>(includeInactive: true))
            .Select(w => (Label: w.SceneObject.GetComponent<Text>()!, w.word_text_is)).ToList();
        var formatted = roots.SelectMany(r => r.GetComponentsInChildren<FormattedCaption>(includeInactive: true))
            .Select(f => (Label: f.SceneObject.GetComponent<Text>()!, f.key, f.values)).ToList();
        // Without a minimum, a search that found no captions would pass with nothing checked.
        Assert.True(keyed.Count + words.Count > 10);

        var manager = Language_Changer_Manager.Instance!;
        var faults = new List<string>();
        for (int language = 1; language <= 9; language++)
        {
            StoredKeys.LanguageSelected.Value = language;
            manager.language_has_been_changed();
            foreach (var (label, key) in keyed) Check(label, () => CaptionText.ShowTranslated(label, key));
            foreach (var (label, key, values) in formatted) Check(label, () => CaptionText.ShowTranslated(label, key, values));
            foreach (var (label, word) in words)
            {
                // Languages count from 1 and the tables from 0, so language 9 reads table 8; the
                // word's enum value is the index within the table.
                var text = WordTables.AllWords[language - 1][(int)word];
                Check(label, () => CaptionText.Show(label, language == ArabicShaper.LanguageNumber ? ArabicShaper.Shape(text) : text));
            }

            void Check(Text label, Action show)
            {
                show();
                var layout = label.Layout;
                // A caption fails when some of its lines are cut off or when it is over half a
                // unit wider than its label, which leaves room for rounding.
                if (layout.ShownLineCount != layout.LineCount || layout.Extent.X > label.RectTransform.Size.X + 0.5f)
                    faults.Add($"language {language}, {label.SceneObject.Path}: \"{label.Value}\" does not fit");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
