/*
 * Runs real levels with the text manager in place and checks that the level's captions and the
 * notice about failed saving speak the stored language, and that each gathered caption fits its
 * label in languages 1 to 9. Tests place the manager before loading a level, so captions find it
 * when they wake. A later change goes either through LanguageChoice.Store, which also refreshes
 * the captions, or through the stored number followed by a reload of the manager. TroubledStore
 * wraps the real settings store to imitate a disk that refuses to save.
 */
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Level;
using Kickstand.Game.Localization;
using Kickstand.Game.Tests.Level;

namespace Kickstand.Game.Tests.Localization;

public sealed class LevelInLanguagesTests : LevelFlowFixture
{
    private string Shown(string element) => Element(element).GetComponent<Text>()!.Value;

    [Fact]
    public void The_notice_that_progress_cannot_be_saved_speaks_the_stored_language()
    {
        // Wrapping the store in use keeps its settings readable, and the language stored below
        // goes through to it.
        var troubled = new TroubledStore(StoredSettings.Store);
        StoredSettings.Store = troubled;
        StoredKeys.LanguageSelected.Value = 6;
        Language_Changer_Manager.Place();
        LoadLevel(1);
        SaveNotice.Ensure();
        // The trouble starts only once the level is loaded and the notice exists; the frames that
        // follow give the notice time to see it.
        troubled.Trouble = "disk full";
        Frames(2);
        Assert.True(SaveNotice.mInstance.Showing);
        Assert.Equal("No se puede guardar el progreso ahora. El juego sigue y se guardará cuando el disco lo permita.",
            SaveNotice.mInstance.Shown);
    }

    /// <summary>A store that keeps everything but says it cannot save, as a full disk does.</summary>
    private sealed class TroubledStore(ISettingsStore inner) : ISettingsStore
    {
        /// <summary>
        /// A plain field, so a test can switch the trouble on in the middle of a run; null means
        /// that saving works.
        /// </summary>
        public string? Trouble;
        public string? SaveTrouble => Trouble;
        public bool TryGet(string key, out StoredValue value) => inner.TryGet(key, out value);
        public void Set(string key, StoredValue value) => inner.Set(key, value);
        public void SetAll(IReadOnlyList<KeyValuePair<string, StoredValue>> values) => inner.SetAll(values);
        public bool HasKey(string key) => inner.HasKey(key);
        public void DeleteKey(string key) => inner.DeleteKey(key);
        public void DeleteAll() => inner.DeleteAll();
        public IReadOnlyList<KeyValuePair<string, StoredValue>> All() => inner.All();
        public void Dispose() => inner.Dispose();
    }

    [Fact]
    public void The_level_shows_its_captions_in_the_stored_language_and_follows_a_change_at_once()
    {
        StoredKeys.LanguageSelected.Value = 3;
        Language_Changer_Manager.Place();
        LoadLevel(2);
        Assert.Equal("SEVİYE 2", Shown("Level"));
        Assert.Equal("Tıkla ya da bir tuşa bas", Shown("Prompt"));

        // Store both saves the number and makes the visible captions change, so no separate reload
        // follows.
        LanguageChoice.Store(ArabicShaper.LanguageNumber);
        Assert.Equal(ArabicShaper.Shape("المستوى 2"), Shown("Level"));
        // The level number 2 has to appear as the Arabic digit and not only inside a shaped
        // sentence.
        Assert.Contains("٢", Shown("Level"));
        Assert.True(Element("Level").GetComponent<Text>()!.RightToLeft);

        TapStart();
        Win();
        Frames(5);
        // Inactive children are left out by default, so the list holds what the panel shows after
        // the win.
        var complete = Element("CompletePanel").GetComponentsInChildren<Text>().Select(text => text.Value).ToList();
        Assert.Contains(ArabicShaper.Shape("اكتمل المستوى"), complete);
        Assert.Contains(ArabicShaper.Shape("النقاط"), complete);
        // An untranslated caption would show its key, so finding the key here would mean that the
        // lookup failed.
        Assert.DoesNotContain(LevelCaptions.Score, complete);
    }

    [Fact]
    public void Every_caption_of_the_level_fits_its_label_in_every_language()
    {
        Language_Changer_Manager.Place();
        LoadLevel(1);
        var manager = Language_Changer_Manager.Instance!;
        // Hidden panels have not looked their captions up yet: each one's key is still its text.
        // Hidden panels have not looked their captions up yet: each one's key is still its text.
        var captions = Level.Canvas.GetComponentsInChildren<Langauge_Changer_UI_Text>(includeInactive: true)
            .Select(k => (Label: k.SceneObject.GetComponent<Text>()!, Key: k.save_orignal_word ? k.temp : k.SceneObject.GetComponent<Text>()!.Value, Values: Array.Empty<object>()))
            .Concat(Level.Canvas.GetComponentsInChildren<FormattedCaption>(includeInactive: true)
                .Select(f => (Label: f.SceneObject.GetComponent<Text>()!, Key: f.key, Values: f.key == LevelCaptions.Level ? [72] : f.values)))
            .ToList();
        // The count guards against a search that finds next to nothing, which would let the loop
        // below pass without measuring. The keys must be gathered before that loop, since it
        // overwrites the label texts that still serve as keys. The level caption is given 72
        // instead of the loaded level 1, so that a two-digit number is measured.
        Assert.True(captions.Count > 30);
        var notice = Level.Canvas.GetComponentInChildren<CrashNotice>(includeInactive: true)!;
        // The crash notice reuses its two labels for several messages, so each possible key is
        // added by hand next to the label that shows it.
        foreach (var key in new[] { LevelCaptions.Crashed, LevelCaptions.InThePit }) captions.Add((notice.Title!, key, []));
        captions.Add((notice.Line!, LevelCaptions.RetriesLeft, [4]));
        captions.Add((notice.Line!, LevelCaptions.NoRetriesLeft, []));

        var faults = new List<string>();
        for (int language = 1; language <= 9; language++)
        {
            StoredKeys.LanguageSelected.Value = language;
            // ShowTranslated reads from the manager, so its texts must be those of this language
            // before any label is filled.
            manager.language_has_been_changed();
            foreach (var (label, key, values) in captions)
            {
                // Writing straight to the label also covers captions on hidden panels, which do
                // not follow a change by themselves.
                CaptionText.ShowTranslated(label, key, values);
                var layout = label.Layout;
                // A caption fits when no line is cut off and its widest line stays within the
                // label, with half a unit allowed for rounding: a label 300 wide accepts 300.5 but
                // not 300.6.
                bool fits = layout.ShownLineCount == layout.LineCount && layout.Extent.X <= label.RectTransform.Size.X + 0.5f;
                if (!fits) faults.Add($"language {language}, {label.SceneObject.Path}: \"{label.Value}\" does not fit");
            }
        }
        // Faults are collected rather than asserted one by one, so a single run lists every
        // language and label that needs a shorter text.
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
