/*
 * Checks that the shipped fonts have glyphs for the characters in the word tables and for the
 * Arabic forms that shaping puts in their place, and lists the missing code points when they do
 * not.
 */
using System.Globalization;
using Kickstand.Engine;
using Kickstand.Game.Localization;

namespace Kickstand.Game.Tests.Content;

public sealed class FontCoverageTests
{
    /// <summary>
    /// Pads to at least four hex digits, so 0x41 is printed as U+0041.
    /// </summary>
    private static string Describe(IEnumerable<int> codePoints) => string.Join(", ", codePoints.Select(cp => $"U+{cp:X4}"));

    [Fact]
    public void Every_character_of_the_word_tables_has_a_glyph_in_the_shipped_fonts()
    {
        var missing = Font.Default.MissingCodePoints(WordTables.CodePoints);
        Assert.True(missing.Count == 0, $"no glyph for {Describe(missing)}");
        Assert.Empty(Font.Bold.MissingCodePoints(WordTables.CodePoints));
    }

    /// <summary>
    /// The range includes both ends, 0xFEFC - 0xFE80 + 1 = 125 code points, and drops those Unicode
    /// leaves unassigned, for which no glyph can be expected.
    /// </summary>
    [Fact]
    public void The_arabic_letter_forms_that_shaping_produces_have_glyphs()
    {
        // Presentation forms B: every contextual form of the basic letters and the lam-alef ligatures.
        var forms = Enumerable.Range(0xFE80, 0xFEFC - 0xFE80 + 1)
            .Where(cp => CharUnicodeInfo.GetUnicodeCategory(cp) != UnicodeCategory.OtherNotAssigned);
        // The ten Arabic-Indic digits, U+0660 to U+0669.
        var digits = Enumerable.Range(0x0660, 10);
        var missing = Font.Default.MissingCodePoints(forms.Concat(digits));
        Assert.True(missing.Count == 0, $"no glyph for {Describe(missing)}");
    }
}
