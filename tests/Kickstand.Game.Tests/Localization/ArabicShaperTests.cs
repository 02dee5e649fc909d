using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Localization;

namespace Kickstand.Game.Tests.Localization;

public sealed class ArabicShaperTests
{
    // Expected texts are in display order, left to right on screen.
    [Theory]
    [InlineData("ب", "\uFE8F")]                           // beh alone: isolated
    [InlineData("ببب", "\uFE90\uFE92\uFE91")]             // initial, medial, final (read from the right)
    [InlineData("بد", "\uFEAA\uFE91")]                    // dal joins the beh before it
    [InlineData("دب", "\uFE8F\uFEA9")]                    // dal never joins what follows
    [InlineData("ءب", "\uFE8F\uFE80")]                    // hamza joins nothing
    [InlineData("بة", "\uFE94\uFE91")]                    // teh marbuta ends a word in its final form
    [InlineData("قيّمنا", "\uFE8E\uFEE8\uFEE4\uFEF4\uFED7")] // the shadda is dropped and does not break the joins
    [InlineData("ب ب", "\uFE8F \uFE8F")]                  // a space ends the joining
    public void Letters_take_the_form_of_their_place_in_the_word(string typed, string shown) =>
        Assert.Equal(shown, ArabicShaper.Shape(typed));

    [Theory]
    [InlineData("لا", "\uFEFB")]                          // alone
    [InlineData("سلام", "\uFEE1\uFEFC\uFEB3")]            // after a joining letter; meem after it stands alone
    [InlineData("ألعاب", "\uFE8F\uFE8E\uFECC\uFEDF\uFE83")] // lam before ain is no ligature
    [InlineData("الألعاب", "\uFE8F\uFE8E\uFECC\uFEDF\uFEF7\uFE8D")] // lam with hamza-alef after a plain alef
    [InlineData("لإ", "\uFEF9")]
    [InlineData("لآ", "\uFEF5")]
    public void Lam_and_alef_merge_into_their_ligature(string typed, string shown) =>
        Assert.Equal(shown, ArabicShaper.Shape(typed));

    [Theory]
    // Latin words and numbers keep their own order inside the right-to-left line; digits turn Arabic-Indic.
    [InlineData("اركب Moto 3", "٣ Moto \uFE90\uFEDB\uFEAD\uFE8D")]
    [InlineData("حزمة 5", "٥ \uFE94\uFEE3\uFEB0\uFEA3")]
    [InlineData("ب 1,250 ب", "\uFE8F ١,٢٥٠ \uFE8F")]
    [InlineData("ب Kick Stand ب", "\uFE8F Kick Stand \uFE8F")] // the space between two Latin words stays in their run
    [InlineData("ب (د)", "(\uFEA9) \uFE8F")]                 // brackets turn round with the text
    [InlineData("ب\nد", "\uFE8F\n\uFEA9")]                    // each line is ordered on its own
    public void A_mixed_line_reads_from_the_right_with_latin_and_numbers_left_to_right(string typed, string shown) =>
        Assert.Equal(shown, ArabicShaper.Shape(typed));

    [Fact]
    public void A_long_line_wraps_from_the_right_so_it_reads_top_down()
    {
        string[] words = ["المستويات", "الدراجين", "الآخرين", "المحاولات"];
        var font = Font.Default;
        float widest = words.Max(word => Width(ArabicShaper.Shape(word)));
        var layout = new TextLayout();
        layout.Build(ArabicShaper.Shape(string.Join(' ', words)), font,
            new TextSettings(24f, TextAnchor.UpperLeft, RightToLeft: true), new Vector2(widest * 1.05f, 1000f));

        var lines = layout.Glyphs.ToArray().Where(g => g.Visible).GroupBy(g => g.Baseline).OrderByDescending(line => line.Key).ToArray();
        Assert.Equal(words.Length, lines.Length);
        for (int i = 0; i < words.Length; i++)
        {
            // Each line spells its word in display order and ends at the right edge.
            var glyphs = lines[i].OrderBy(g => g.X).ToArray();
            Assert.Equal(ArabicShaper.Shape(words[i]), string.Concat(glyphs.Select(g => (char)g.CodePoint)));
            Assert.Equal(widest * 1.05f, glyphs[^1].X + glyphs[^1].Advance, 2);
        }

        static float Width(string text)
        {
            var line = new TextLayout();
            line.Build(text, Font.Default, new TextSettings(24f, Horizontal: HorizontalWrapMode.Overflow, Vertical: VerticalWrapMode.Overflow), Vector2.Zero);
            return line.Extent.X;
        }
    }
}
