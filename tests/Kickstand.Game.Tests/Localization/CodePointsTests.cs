using System.Text;
using Kickstand.Game.Localization;

namespace Kickstand.Game.Tests.Localization;

public class CodePointsTests
{
    [Fact]
    public void Cover_every_character_of_every_table_once_in_ascending_order()
    {
        var points = WordTables.CodePoints;
        Assert.Equal(points.Order().Distinct(), points);
        var used = WordTables.AllWords.SelectMany(words => words).SelectMany(text => text.EnumerateRunes()).Select(r => r.Value).ToHashSet();
        Assert.Equal(used.Order(), points);
        // The zero-width spaces of one Turkish text count too; a font must not draw them as missing.
        Assert.Contains(0x200B, points);
    }

    [Fact]
    public void Arabic_is_stored_unshaped_in_reading_order()
    {
        // "قيمنا" starts with qaf as typed; a shaped or reversed copy would start with a presentation form or alif.
        Assert.Equal(0x0642, Arabic.Words[0][0]);
        Assert.DoesNotContain(Arabic.Words.SelectMany(t => t), c => c is >= '\uFB50' and <= '\uFEFF');
        Assert.Contains("100", Arabic.Words[31]);
    }
}
