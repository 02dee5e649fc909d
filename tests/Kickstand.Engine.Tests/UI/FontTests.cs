/*
 * Checks the shipped fonts and the code that reads them. The tests go through Font.Default for
 * glyph coverage, the order of the fallback chain and the metrics, and through FontLibrary.Folder
 * for the files on disk, their size, licences and list. The last two feed damaged font bytes and
 * bad list lines to the readers, and expect an InvalidDataException whose message tells where the
 * fault lies.
 */
using System.Text;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.UI;

public sealed class FontTests
{
    /// <summary>A line in each of the game's nine languages; the Arabic one already shaped into presentation forms.</summary>
    public static readonly TheoryData<string, string> SampleLines = new()
    {
        { "English", "Tap to start the race! 0123456789 $%&@" },
        { "Chinese", "点击开始比赛，选择你的角色。" },
        { "Turkish", "Yarışa başlamak için dokunun: ğüşıöç İĞÜŞÖÇ" },
        { "Russian", "Нажмите, чтобы начать гонку. Ёё Щщ Ъъ" },
        { "Arabic", "ﺍﺿﻐﻂ ﻟﺒﺪﺀ ﺍﻟﺴﺒﺎﻕ ﻻ ﻷ ٠١٢٣٤٥٦٧٨٩" },
        { "Spanish", "¡Pulsa para empezar la carrera! ¿Listo? ñ á é í ó ú ü" },
        { "Vietnamese", "Chạm để bắt đầu cuộc đua. Ứng dụng ở ữ ỹ ộ" },
        { "Indonesian", "Ketuk untuk memulai balapan" },
        { "Japanese", "タップしてレースを開始！はじめる　設定" },
    };

    [Theory]
    [MemberData(nameof(SampleLines))]
    public void The_shipped_font_has_a_glyph_for_every_character_of_each_language(string language, string line)
    {
        // Runes give whole code points, so a character stored as a surrogate pair would be looked
        // up once and not as two halves.
        var codePoints = line.EnumerateRunes().Select(r => r.Value);
        var missing = Font.Default.MissingCodePoints(codePoints);
        Assert.True(missing.Count == 0, $"{language}: no glyph for {string.Join(", ", missing.Select(cp => $"U+{cp:X4}"))}");
    }

    [Fact]
    public void The_shipped_fonts_stay_within_twelve_megabytes_and_each_file_has_its_licence_beside_it()
    {
        var folder = FontLibrary.Folder!;
        var fonts = Directory.GetFiles(folder, "*.ttf");
        Assert.NotEmpty(fonts);
        Assert.True(fonts.Sum(f => new FileInfo(f).Length) <= 12L * 1024 * 1024);
        Assert.Contains("Bitstream", File.ReadAllText(Path.Combine(folder, "LICENSE-DejaVu.txt")));
        Assert.Contains("Apache License", File.ReadAllText(Path.Combine(folder, "LICENSE-DroidSansFallback.txt")));
        // The list and the folder have to agree: a file named in the list but absent from the
        // folder fails here with its name.
        foreach (var (_, files) in FontLibrary.ReadList(Path.Combine(folder, FontLibrary.ListFileName)))
            Assert.All(files, f => Assert.True(File.Exists(Path.Combine(folder, f)), $"{f} is listed but not shipped"));
    }

    [Fact]
    public void The_fallback_chain_takes_latin_from_the_first_file_and_cjk_from_the_second()
    {
        var font = Font.Default;
        Assert.Equal(0, font.Resolve('A').Face);
        Assert.Equal(1, font.Resolve('点').Face);
        Assert.Equal(1, font.Resolve('タ').Face);
        // Face is an index into the chain, and -1 means that no file has the glyph. U+10FFFD is a
        // private-use code point, so a font is not expected to cover it.
        Assert.Equal(-1, font.Resolve(0x10FFFD).Face);
    }

    [Fact]
    public void Metrics_read_in_managed_code_match_the_font_file()
    {
        var face = Font.Default.Faces[0];
        Assert.Equal(2048, face.UnitsPerEm);
        // The descender is measured from the baseline with up as positive, hence the negative
        // sign.
        Assert.True(face.Ascender > 0 && face.Descender < 0);
        // A space is narrower than an M, and every digit advances alike (tabular figures).
        int Advance(char c) => face.AdvanceWidth(face.GlyphIndex(c));
        Assert.True(Advance(' ') < Advance('M'));
        Assert.All("0123456789", c => Assert.Equal(Advance('0'), Advance(c)));
    }

    [Theory]
    [InlineData(0, "not a TrueType font")]
    [InlineData(1, "cut short or damaged")]
    public void A_damaged_font_file_is_reported_by_name(int damage, string expected)
    {
        var bytes = File.ReadAllBytes(Path.Combine(FontLibrary.Folder!, "DejaVuSans.ttf"));
        // Case 0 is plain text with no font header at all. Case 1 keeps the first 400 bytes of a
        // real font, so it starts correctly and then ends too soon.
        var broken = damage == 0 ? Encoding.ASCII.GetBytes("hello, this is not a font at all") : bytes[..400];
        var ex = Assert.Throws<InvalidDataException>(() => FontFace.FromBytes(broken, "Broken.ttf"));
        Assert.Contains("Broken.ttf", ex.Message);
        Assert.Contains(expected, ex.Message);
    }

    /// <summary>
    /// The three lines lack the colon, name a path that leaves the font folder, and name no file
    /// after the colon.
    /// </summary>
    [Theory]
    [InlineData("Regular DejaVuSans.ttf")]
    [InlineData("Regular: ../secret.ttf")]
    [InlineData("Regular:")]
    public void A_bad_font_list_line_is_reported_with_its_number(string line)
    {
        var path = Path.Combine(Path.GetTempPath(), $"fonts-{Guid.NewGuid():N}.txt");
        // The comment in front puts the bad line second, which shows that the reported number
        // counts from 1 and includes comment lines.
        File.WriteAllText(path, "# fonts\n" + line + "\n");
        try
        {
            var ex = Assert.Throws<InvalidDataException>(() => FontLibrary.ReadList(path));
            Assert.Contains("line 2", ex.Message);
        }
        finally { File.Delete(path); }
    }
}
