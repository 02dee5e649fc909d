/*
 * Checks the lookup of texts by key and the captions built on it. The stored language number picks
 * a position in the manager's file list; the XML file there is read when the manager wakes or when
 * language_has_been_changed is called, and GetText then answers from the loaded texts or gives a
 * fallback. The tests write small language files to a temporary folder, store a language with
 * Choose and only then create the manager, because it loads on waking. Later tests attach keyed
 * and formatted captions and follow them through language changes, hiding and a missing manager.
 */
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Localization;

namespace Kickstand.Game.Tests.Localization;

public sealed class LanguageLookupTests : GameFixture
{
    private readonly string _folder = Directory.CreateTempSubdirectory("kickstand-languages-").FullName;

    public override void Dispose()
    {
        // The game is torn down before the files its manager was given are deleted.
        base.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Builds a language file with the number in its ID. Keys and texts go in unescaped, so a test
    /// can pass XML character references. Inside this class the method's name hides System.IO.File,
    /// which is why that type is written out in full below.
    /// </summary>
    private static string File(int id, params (string Key, string Text)[] texts) =>
        $"<Language ID=\"{id}\" LANG=\"Test\">" + string.Concat(texts.Select(t => $"<text key=\"{t.Key}\">{t.Text}</text>")) + "</Language>";

    /// <summary>A manager whose file list holds these contents by position (null: no file there).</summary>
    private Language_Changer_Manager Manager(params string?[] contents)
    {
        // The position n names the file and is kept by null entries, so contents given third end
        // up at index 2 as 2.xml. ToList runs the writing at once, so the files exist before the
        // manager wakes.
        var paths = contents.Select((xml, n) =>
        {
            if (xml is null) return null;
            var path = Path.Combine(_folder, $"{n}.xml");
            System.IO.File.WriteAllText(path, xml);
            return path;
        }).ToList();
        return ManagerOf(paths);
    }

    private static Language_Changer_Manager ManagerOf(List<string?> paths)
    {
        // Inactive while its list is set, so it loads that list when it wakes.
        var holder = new SceneObject("Languages");
        holder.SetActive(false);
        var manager = holder.AddComponent<Language_Changer_Manager>();
        manager.languageFiles = paths;
        holder.SetActive(true);
        return manager;
    }

    private static void Choose(int language) => StoredKeys.LanguageSelected.Value = language;

    /// <summary>
    /// The fallback differs between debug and release builds, so expectations are computed with the
    /// running build's flag and hold in both.
    /// </summary>
    private static string Missing(string key) => Language_Changer_Manager.Fallback(key, App.IsDebugBuild);

    [Theory]
    [InlineData(1)] [InlineData(2)] [InlineData(3)] [InlineData(4)] [InlineData(5)]
    [InlineData(6)] [InlineData(7)] [InlineData(8)] [InlineData(9)]
    public void The_rate_us_caption_made_in_code_reads_the_shipped_file_of_every_language(int language)
    {
        Choose(language);
        var manager = ManagerOf(Language_Changer_Manager.ShippedFiles());
        // Languages count from 1 and the rows of the array from 0, so language 3 reads row 2.
        var words = WordTables.AllWords[language - 1];
        // GetText returns Arabic already shaped for display, so the raw table text must pass
        // through the same shaper before the two can be equal.
        string Shown(string text) => language == ArabicShaper.LanguageNumber ? ArabicShaper.Shape(text) : text;
        Assert.Equal(Shown(words[(int)Language_Changer.Word_is.RateUs]), manager.GetText("RATE US"));
        Assert.Equal(Shown(words[(int)Language_Changer.Word_is.MoreGames]), manager.GetText("MORE GAMES"));
        Assert.Equal(Missing("no such caption"), manager.GetText("no such caption"));
    }

    [Theory]
    [InlineData(true, "Undefined")]
    [InlineData(false, "RATE US")]
    public void A_text_the_file_lacks_stands_out_in_a_debug_build_and_shows_its_key_in_a_release(bool debugBuild, string shown) =>
        Assert.Equal(shown, Language_Changer_Manager.Fallback("RATE US", debugBuild));

    [Fact]
    public void A_language_stored_without_a_reload_finds_no_texts_until_the_manager_reloads()
    {
        Choose(2);
        var manager = Manager(null, null, File(2, ("RATE US", "给我们打分")), null, File(4, ("RATE US", "оцените нас")));
        Assert.Equal("给我们打分", manager.GetText("RATE US"));
        Choose(4);
        // With 4 stored but the texts of 2 still loaded, the lookup gives neither the old text nor
        // the new one.
        Assert.Equal(Missing("RATE US"), manager.GetText("RATE US"));
        manager.language_has_been_changed();
        Assert.Equal("оцените нас", manager.GetText("RATE US"));
        Assert.Equal(4, manager.Current_Language_Number);
        // One entry after two loads shows that a reload replaces the language instead of adding to
        // it; "Test" is the LANG value that File writes.
        Assert.Equal("Test", Assert.Single(manager.lang_dictionary).Value);
    }

    [Theory]
    [InlineData(1)] // no file at that position
    [InlineData(3)] // past the end of the list
    [InlineData(2)] // a file named that is not there
    public void A_missing_language_file_leaves_every_caption_on_its_fallback(int language)
    {
        Choose(language);
        var manager = ManagerOf([Path.Combine("nowhere", "0.xml"), null, Path.Combine("nowhere", "2.xml")]);
        // None of the three cases throws while the manager wakes; the dictionary is simply left
        // empty, and lookups take the fallback.
        Assert.Empty(manager.key_text_dictionary);
        Assert.Equal(Missing("MORE GAMES"), manager.GetText("MORE GAMES"));
    }

    [Fact]
    public void No_language_chosen_is_served_by_a_file_at_position_zero_with_id_zero()
    {
        // Nothing has been chosen, so the number reads as 0; it picks position 0, and the ID in
        // the file agrees with it.
        var manager = Manager(File(0, ("RATE US", "Rate the game")));
        Assert.Equal("Rate the game", manager.GetText("RATE US"));
        // A file whose number is not its position serves nothing.
        Choose(1);
        manager = Manager(null, File(2, ("RATE US", "给我们打分")));
        Assert.Equal(Missing("RATE US"), manager.GetText("RATE US"));
    }

    /// <summary>
    /// Reading goes element by element and ends at the first fault. In the first row the third
    /// element repeats key A, so D is never reached; in the second the missing key on b keeps C
    /// out; in the third c is closed by the wrong tag, so A and B stay but C does not. A
    /// non-numeric ID, a missing LANG, another root name or a document type declaration fails
    /// before the first text, so nothing is kept. The names of the inner elements do not matter.
    /// </summary>
    [Theory]
    [InlineData("<Language ID=\"1\" LANG=\"T\"><a key=\"A\">1</a><b key=\"B\">2</b><c key=\"A\">3</c><d key=\"D\">4</d></Language>", "A B")]
    [InlineData("<Language ID=\"1\" LANG=\"T\"><a key=\"A\">1</a><b>2</b><c key=\"C\">3</c></Language>", "A")]
    [InlineData("<Language ID=\"1\" LANG=\"T\"><a key=\"A\">1</a><b key=\"B\">2</b><c key=\"C\">3</d></Language>", "A B")]
    [InlineData("<Language ID=\"one\" LANG=\"T\"><a key=\"A\">1</a></Language>", "")]
    [InlineData("<Language ID=\"1\"><a key=\"A\">1</a></Language>", "")]
    [InlineData("<Words ID=\"1\" LANG=\"T\"><a key=\"A\">1</a></Words>", "")]
    [InlineData("<!DOCTYPE Language [<!ENTITY x \"y\">]><Language ID=\"1\" LANG=\"T\"><a key=\"A\">&x;</a></Language>", "")]
    public void A_fault_in_a_language_file_stops_the_reading_and_keeps_what_came_before(string xml, string keptKeys)
    {
        Choose(1);
        var manager = Manager(null, xml);
        Assert.Equal(keptKeys, string.Join(' ', manager.key_text_dictionary.Keys));
    }

    [Fact]
    public void Keys_are_exact_and_texts_keep_their_line_breaks()
    {
        Choose(1);
        // The reference &#10; is needed in the key: an XML parser turns a raw line break inside an
        // attribute into a space, while the reference arrives as a real line feed.
        var manager = Manager(null, File(1, ("Tap to start", "Tap to start"), ("Hold&#10;on", "Hold&#10;on")));
        Assert.Equal("Hold\non", manager.GetText("Hold\non"));
        // Only the case of the first letter differs, and the lookup still misses.
        Assert.Equal(Missing("tap to start"), manager.GetText("tap to start"));
    }

    [Fact]
    public void A_second_manager_removes_itself_and_the_first_serves_on_across_scenes()
    {
        Choose(1);
        var first = Manager(null, File(1, ("RATE US", "RATE US")));
        var second = Manager(null, File(1, ("RATE US", "rate")));
        // Frames run before the check, so a removal that waits for the end of a frame has taken
        // effect.
        Frames();
        Assert.False(second.IsAlive());
        Assert.Same(first, Language_Changer_Manager.Instance);
        // A scene change destroys ordinary objects; the first manager has to outlast it with its
        // texts still loaded.
        Runtime.Scenes.LoadNow("Empty");
        Frames();
        Assert.Same(first, Language_Changer_Manager.Instance);
        Assert.Equal("RATE US", first.GetText("RATE US"));
    }

    [Fact]
    public void A_caption_keyed_by_its_authored_text_shows_the_translation_and_follows_a_change_at_once()
    {
        Choose(3);
        var manager = Manager(null, File(1, ("Tap to start", "Tap to start")), null, File(3, ("Tap to start", "Başlamak için dokun")),
            null, File(5, ("Tap to start", "اضغط للبدء")));
        var caption = new SceneObject("Caption").AddComponent<Text>();
        caption.Value = "Tap to start";
        var keyed = caption.SceneObject.AddComponent<Langauge_Changer_UI_Text>();
        Assert.Equal("Başlamak için dokun", caption.Value);
        // temp holds the authored text as the key. Without it the next change would look up the
        // Turkish text, which is a key in none of the files.
        Assert.Equal("Tap to start", keyed.temp);

        Choose(5);
        // The reload also tells visible captions to look themselves up again, so no frame has to
        // pass before the check.
        manager.language_has_been_changed();
        Assert.Equal(ArabicShaper.Shape("اضغط للبدء"), caption.Value);
        Assert.True(caption.RightToLeft);

        // Hidden, it keeps its key and does not follow; shown again, it catches up.
        caption.SceneObject.SetActive(false);
        Choose(1);
        manager.language_has_been_changed();
        // The caption still shows the Arabic text here, because a hidden caption is not updated by
        // the reload.
        Assert.NotEqual("Tap to start", caption.Value);
        caption.SceneObject.SetActive(true);
        Assert.Equal("Tap to start", caption.Value);
        Assert.False(caption.RightToLeft);
    }

    [Fact]
    public void Without_a_manager_a_keyed_caption_keeps_what_it_shows()
    {
        var caption = new SceneObject("Caption").AddComponent<Text>();
        caption.Value = "Tap to start";
        var keyed = caption.SceneObject.AddComponent<Langauge_Changer_UI_Text>();
        Assert.Equal("Tap to start", caption.Value);
        // False means that temp does not hold the key yet; the shown text is still the key.
        Assert.False(keyed.save_orignal_word);
    }

    [Fact]
    public void A_caption_with_a_number_puts_it_into_the_translation_and_shows_it_in_arabic_digits()
    {
        var label = new SceneObject("Level").AddComponent<Text>();
        // There is no manager at this point, so the key itself serves as the format and 12 fills
        // its placeholder.
        var caption = label.Localized("LEVEL {0}", 12);
        Assert.Equal("LEVEL 12", label.Value);

        Choose(1);
        var manager = Manager(null, File(1, ("LEVEL {0}", "LEVEL {0}")), null, null, null, File(5, ("LEVEL {0}", "المستوى {0}")));
        // The label was made before the manager, so the change is announced for it to look itself
        // up.
        Language_Changer_Manager.AnnounceLanguageChange();
        Assert.Equal("LEVEL 12", label.Value);
        Choose(5);
        manager.language_has_been_changed();
        Assert.Equal(ArabicShaper.Shape("المستوى 12"), label.Value);
        // The shaped text is stored in display order from left to right. The number that follows
        // the Arabic word therefore comes first, with its own digits still in the order 1, 2.
        Assert.StartsWith("١٢ ", label.Value);
        // A new number alone is enough; the caption keeps its key and the current language.
        caption.Show(3);
        Assert.StartsWith("٣ ", label.Value);
    }
}
