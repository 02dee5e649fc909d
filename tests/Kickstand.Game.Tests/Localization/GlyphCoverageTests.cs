/*
 * Checks the shipped fonts and language files against each other, so that no caption shows a
 * missing glyph or lacks a translation. Texts are gathered from both the language files and the
 * built-in word tables, and Arabic is shaped first because shaping swaps letters for other code
 * points. The last test compares the files' keys with those of English.
 */
using System.Text;
using Kickstand.Engine;
using Kickstand.Game.Localization;

namespace Kickstand.Game.Tests.Localization;

public class GlyphCoverageTests
{
    [Theory]
    [InlineData(FontLibrary.RegularName)]
    [InlineData(FontLibrary.BoldName)]
    public void The_shipped_fonts_draw_every_character_of_the_word_tables(string fontName)
    {
        var font = FontLibrary.Get(fontName);
        Assert.NotEmpty(font.Faces);
        // The fault message lists the missing characters as code points, since a character without
        // a glyph may not be readable in the output.
        var missing = font.MissingCodePoints(WordTables.CodePoints);
        Assert.True(missing.Count == 0, $"{fontName} has no glyph for {string.Join(", ", missing.Select(cp => $"U+{cp:X4}"))}");
    }

    /// <summary>Every text of every shipped language file and word table, as a caption shows it.</summary>
    private static IEnumerable<(int Language, string Text)> ShownTexts()
    {
        var files = Language_Changer_Manager.ShippedFiles();
        for (int language = 1; language <= 9; language++)
        {
            var languages = new Dictionary<int, string>();
            var texts = new Dictionary<string, string>();
            using (var stream = File.OpenRead(files[language]!)) LanguageFile.ReadFrom(stream, languages, texts);
            // Each file must hold exactly one language, and its number must match the file's place
            // in the list; a swapped file fails here.
            Assert.Equal(language, Assert.Single(languages).Key);
            // Languages count from 1 and the tables from 0, so language 5 takes AllWords[4].
            foreach (var text in texts.Values.Concat(WordTables.AllWords[language - 1]))
                yield return (language, language == ArabicShaper.LanguageNumber ? ArabicShaper.Shape(text) : text);
        }
    }

    [Theory]
    [InlineData(FontLibrary.RegularName)]
    [InlineData(FontLibrary.BoldName)]
    public void Every_caption_of_every_language_has_a_glyph_for_each_character_as_shown(string fontName)
    {
        var font = FontLibrary.Get(fontName);
        // Faults are collected over all languages before asserting, so one run names every caption
        // that fails. Runes are used so that a character made of a surrogate pair counts as one
        // code point.
        var faults = ShownTexts()
            .Select(shown => (shown.Language, shown.Text, Missing: font.MissingCodePoints(shown.Text.EnumerateRunes().Select(r => r.Value))))
            .Where(shown => shown.Missing.Count > 0)
            .Select(shown => $"language {shown.Language} \"{shown.Text}\": no glyph for {string.Join(", ", shown.Missing.Select(cp => $"U+{cp:X4}"))}")
            .ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Every_language_file_translates_the_same_keys_as_the_english_one_and_keeps_their_numbers()
    {
        var files = Language_Changer_Manager.ShippedFiles();
        // Returns a file's keys, checking on the way that no text is blank and that "{0}" stands
        // in a translation exactly when its key has it.
        HashSet<string> Keys(int language)
        {
            var texts = new Dictionary<string, string>();
            using var stream = File.OpenRead(files[language]!);
            LanguageFile.ReadFrom(stream, new Dictionary<int, string>(), texts);
            Assert.All(texts, pair => Assert.False(string.IsNullOrWhiteSpace(pair.Value), $"language {language}, \"{pair.Key}\" is empty"));
            // A number put into the caption needs its place in every translation.
            Assert.All(texts, pair => Assert.True(pair.Value.Contains("{0}") == pair.Key.Contains("{0}"), $"language {language}, \"{pair.Key}\": the place of the number"));
            return texts.Keys.ToHashSet();
        }
        var english = Keys(1);
        // Two known keys guard against an empty or wrong English file, with which the comparison
        // below would prove little.
        Assert.Contains("RATE US", english);
        Assert.Contains("MORE GAMES", english);
        // SetEquals fails on extra keys as well as missing ones, and ignores their order.
        for (int language = 2; language <= 9; language++) Assert.True(english.SetEquals(Keys(language)), $"language {language} has other keys than English");
    }
}
