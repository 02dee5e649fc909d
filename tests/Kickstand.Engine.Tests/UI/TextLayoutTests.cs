/*
 * Checks where TextLayout puts glyphs: line breaking, alignment, truncation, best fit and missing
 * characters. Tests build a layout through Lay and then read its glyphs, extent or counts.
 * Expected widths are measured with the same font through Width instead of being written as pixel
 * numbers, so the cases depend on proportions such as one and a half words. Lines turns the placed
 * glyphs back into strings by their baselines.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.UI;

public sealed class TextLayoutTests
{
    private static readonly Font Font = Font.Default;

    private static TextLayout Lay(string text, Vector2 size, TextSettings settings)
    {
        var layout = new TextLayout();
        layout.Build(text, Font, settings, size);
        return layout;
    }

    /// <summary>
    /// Overflow in both directions keeps the zero-sized rectangle from wrapping or cutting the
    /// text, so Extent.X is the natural width of the text on one line.
    /// </summary>
    private static float Width(string text, float size)
        => Lay(text, Vector2.Zero, new TextSettings(size, Horizontal: HorizontalWrapMode.Overflow, Vertical: VerticalWrapMode.Overflow)).Extent.X;

    /// <summary>The text of each shown line, as laid out.</summary>
    private static string[] Lines(TextLayout layout)
    {
        // Glyphs that share a baseline form a line; rounding absorbs float noise. GroupBy keeps
        // the order of first appearance, so lines come out in glyph order, and Trim drops spaces
        // left at a break.
        return layout.Glyphs.ToArray()
            .GroupBy(g => MathF.Round(g.Baseline, 2))
            .Select(line => string.Concat(line.Select(g => char.ConvertFromUtf32(g.CodePoint))).Trim())
            .ToArray();
    }

    [Fact]
    public void Wrapping_breaks_at_spaces_and_starts_each_line_at_the_left_edge()
    {
        float word = Width("race", 20f);
        // One and a half words of width hold one "race" but not two, which forces a break at both
        // spaces.
        var layout = Lay("race race race", new Vector2(word * 1.5f, 500f), new TextSettings(20f));
        Assert.Equal(new[] { "race", "race", "race" }, Lines(layout));
        Assert.All(layout.Glyphs.ToArray().Where(g => g.CodePoint == 'r'), g => Assert.Equal(0f, g.X, 3));
    }

    [Fact]
    public void A_word_longer_than_the_line_is_cut_where_it_overflows()
    {
        // Room for four letters and one pixel more: nine letters split 4 + 4 + 1.
        var layout = Lay("MMMMMMMMM", new Vector2(Width("MMMM", 20f) + 1f, 500f), new TextSettings(20f));
        Assert.Equal(new[] { "MMMM", "MMMM", "M" }, Lines(layout));
    }

    [Fact]
    public void Chinese_and_japanese_wrap_between_characters_and_closing_marks_hang_rather_than_start_a_line()
    {
        // Two and a half glyphs fit two characters. "开始。" needs three, yet the full stop stays on
        // the first line because it may not open the next.
        float glyph = Width("点", 20f);
        var chinese = Lay("点击开始比赛", new Vector2(glyph * 2.5f, 500f), new TextSettings(20f));
        Assert.Equal(new[] { "点击", "开始", "比赛" }, Lines(chinese));
        var japanese = Lay("開始。設定", new Vector2(glyph * 2.5f, 500f), new TextSettings(20f));
        Assert.Equal(new[] { "開始。", "設定" }, Lines(japanese));
    }

    [Fact]
    public void Right_to_left_lines_fill_from_the_right_and_begin_with_the_texts_end()
    {
        // "cc bb aa" is how a right-to-left "aa bb cc" stands in display order; a line break keeps the lines in order.
        float width = Width("aa", 20f) * 1.5f;
        var layout = Lay("cc bb aa\nzz", new Vector2(width, 500f), new TextSettings(20f, RightToLeft: true));
        // Baselines grow upwards, so descending order reads top to bottom. Sorting by X makes the
        // check independent of glyph order, and the Visible filter removes spaces.
        var lines = layout.Glyphs.ToArray().Where(g => g.Visible).GroupBy(g => MathF.Round(g.Baseline, 2)).OrderByDescending(line => line.Key)
            .Select(line => line.OrderBy(g => g.X).ToArray()).ToArray();
        Assert.Equal(new[] { "aa", "bb", "cc", "zz" }, lines.Select(line => string.Concat(line.Select(g => (char)g.CodePoint))));
        // Left alignment turns to the right edge.
        Assert.All(lines, line => Assert.Equal(width, line[^1].X + line[^1].Advance, 2));
    }

    [Fact]
    public void Line_breaks_start_new_lines_and_trailing_spaces_take_no_width()
    {
        var layout = Lay("Start  \nGo", new Vector2(400f, 400f), new TextSettings(20f, TextAnchor.UpperRight));
        Assert.Equal(new[] { "Start", "Go" }, Lines(layout));
        // "Start" holds two t's; the last one must touch the right edge at 400, which fails if the
        // two trailing spaces count.
        var t = layout.Glyphs.ToArray().Last(g => g.CodePoint == 't');
        Assert.Equal(400f, t.X + t.Advance, 2);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.LowerRight, 1f, 1f)]
    [InlineData(TextAnchor.UpperCenter, 0.5f, 0f)]
    [InlineData(TextAnchor.MiddleRight, 1f, 0.5f)]
    public void Alignment_puts_the_block_at_the_matching_edge_or_centre(TextAnchor anchor, float fx, float fy)
    {
        var rect = new Vector2(300f, 200f);
        var layout = Lay("Go", rect, new TextSettings(20f, anchor));
        var extent = layout.Extent;
        float left = layout.Glyphs[0].X;
        float top = layout.Glyphs[0].Baseline + Font.Ascent(20f);
        // The free space is shared out by fx and fy, with Y negative below the top edge: at 0.5
        // the block starts half the spare width in and half the spare height down.
        Assert.Equal((rect.X - extent.X) * fx, left, 2);
        Assert.Equal(-(rect.Y - extent.Y) * fy, top, 2);
    }

    [Fact]
    public void Truncation_leaves_out_lines_that_do_not_fit_and_overflow_keeps_them()
    {
        float lineHeight = Font.LineHeight(20f);
        // The first line takes ascent plus descent and a further one takes a line height. The
        // spare 1.5 heights admit line two and not line three, while LineCount still reports all
        // four.
        var size = new Vector2(1000f, Font.Ascent(20f) + Font.Descent(20f) + lineHeight * 1.5f);
        var truncated = Lay("one\ntwo\nthree\nfour", size, new TextSettings(20f));
        Assert.Equal(new[] { "one", "two" }, Lines(truncated));
        Assert.Equal(4, truncated.LineCount);
        var overflowing = Lay("one\ntwo\nthree\nfour", size, new TextSettings(20f, Vertical: VerticalWrapMode.Overflow));
        Assert.Equal(4, Lines(overflowing).Length);
    }

    [Fact]
    public void Best_fit_takes_the_largest_size_that_fits_within_its_limits()
    {
        float at30 = Width("GAME OVER", 30f);
        // Half a pixel of slack admits size 30 but not 31. The later cases reach the limits:
        // nothing fits 5 px, so MinSize 10 is used, and a huge rectangle stops at MaxSize 60.
        var rect = new Vector2(at30 + 0.5f, 200f);
        var settings = new TextSettings(14f, BestFit: true, MinSize: 10, MaxSize: 60, Horizontal: HorizontalWrapMode.Overflow);
        Assert.Equal(30f, Lay("GAME OVER", rect, settings).FontSize);
        Assert.Equal(10f, Lay("GAME OVER", new Vector2(5f, 200f), settings).FontSize);
        Assert.Equal(60f, Lay("GO", new Vector2(2000f, 2000f), settings).FontSize);
    }

    [Fact]
    public void Characters_no_font_has_are_counted_and_formatting_marks_are_skipped()
    {
        // The zero-width joiner yields no glyph at all, whereas the private-use code point keeps
        // an invisible one at index 2 and is counted as missing.
        var layout = Lay("a\u200Db\U0010FFFDc", new Vector2(500f, 100f), new TextSettings(20f));
        Assert.Equal(1, layout.MissingGlyphs);
        Assert.Equal(new[] { 'a', 'b', 0x10FFFD, 'c' }, layout.Glyphs.ToArray().Select(g => g.CodePoint).ToArray());
        Assert.False(layout.Glyphs[2].Visible);
    }
}
