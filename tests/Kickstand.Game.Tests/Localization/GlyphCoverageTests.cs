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
        var missing = font.MissingCodePoints(WordTables.CodePoints);
        Assert.True(missing.Count == 0, $"{fontName} has no glyph for {string.Join(", ", missing.Select(cp => $"U+{cp:X4}"))}");
    }
}
