/*
 * Parses a TrueType file once, in the constructor, and afterwards answers lookups from the kept
 * bytes. Load reads the file and passes it to FromBytes, which builds the face and turns
 * out-of-range reads into InvalidDataException. The constructor finds the tables through the
 * directory, reads the metrics, then flattens one character map into four parallel arrays.
 * GlyphIndex searches those arrays for a glyph, and AdvanceWidth reads that glyph's advance
 * straight from the bytes. Nothing here changes after construction.
 */
using System.Buffers.Binary;

namespace Kickstand.Engine;

/// <summary>
/// One TrueType font file, read in managed code for what layout needs: which code points it has, how far
/// each glyph advances, and the line metrics. Layout is therefore the same with and without a window;
/// the glyph pictures are drawn by the window's rasterizer only when text is shown.
/// </summary>
public sealed class FontFace
{
    /// <summary>
    /// Kept without a copy: an array given to FromBytes must not be altered later, because advances
    /// and some glyph lookups still read it.
    /// </summary>
    private readonly byte[] _data;
    private readonly int _hmtx;
    /// <summary>
    /// Number of 4-byte records at _hmtx that carry an advance of their own; it can be smaller than
    /// GlyphCount.
    /// </summary>
    private readonly int _longMetrics;
    // Character map as sorted ranges: code points First..Last map to glyphs by Delta, or through the glyph array at RangeOffset.
    private readonly int[] _first, _last, _delta, _rangeOffset;
    /// <summary>
    /// True for a format 12 map, whose glyph sums are not wrapped to 16 bits.
    /// </summary>
    private readonly bool _wideMap;

    private FontFace(string name, byte[] data)
    {
        Name = name;
        // Name and _data come first, because the table readers use _data and Bad puts Name in its
        // message.
        _data = data;
        var tables = ReadTableDirectory();
        int head = Table(tables, "head"), hhea = Table(tables, "hhea"), maxp = Table(tables, "maxp");
        _hmtx = Table(tables, "hmtx");
        int cmap = Table(tables, "cmap");

        UnitsPerEm = U16(head + 18);
        // Sizes are divided by this value when font units become pixels, so zero is refused here.
        if (UnitsPerEm == 0) throw Bad("head", "units per em is 0");
        Ascender = S16(hhea + 4);
        Descender = S16(hhea + 6);
        LineGap = S16(hhea + 8);
        _longMetrics = U16(hhea + 34);
        GlyphCount = U16(maxp + 4);
        // Checked once so that AdvanceWidth can clamp to the last record without testing bounds:
        // with no records the clamp would give index -1.
        if (_longMetrics == 0 || _hmtx + _longMetrics * 4 > _data.Length) throw Bad("hmtx", "the metrics run past the end of the file");
        (_first, _last, _delta, _rangeOffset, _wideMap) = ReadCharacterMap(cmap);
    }

    public string Name { get; }
    public int UnitsPerEm { get; }

    /// <summary>Top of the tallest letters above the baseline, in font units.</summary>
    public int Ascender { get; }

    /// <summary>Bottom of the descenders, below the baseline (negative), in font units.</summary>
    public int Descender { get; }

    public int LineGap { get; }
    public int GlyphCount { get; }

    /// <summary>The file's bytes, for the rasterizer.</summary>
    internal byte[] Data => _data;

    public static FontFace Load(string path)
    {
        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"font file '{path}' cannot be read: {ex.Message}", ex);
        }
        return FromBytes(data, Path.GetFileName(path));
    }

    public static FontFace FromBytes(byte[] data, string name)
    {
        try { return new FontFace(name, data); }
        catch (IndexOutOfRangeException) { throw new InvalidDataException($"font file '{name}' is cut short or damaged"); }
        catch (ArgumentOutOfRangeException) { throw new InvalidDataException($"font file '{name}' is cut short or damaged"); }
    }

    /// <summary>The glyph for a code point, 0 (the missing-glyph box) when the font has none.</summary>
    public int GlyphIndex(int codePoint)
    {
        // Binary search: it relies on the ranges ascending without overlap, and takes them in the
        // order the file lists them.
        int lo = 0, hi = _first.Length - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            if (codePoint < _first[mid]) hi = mid - 1;
            else if (codePoint > _last[mid]) lo = mid + 1;
            else
            {
                int glyph = GlyphInRange(mid, codePoint);
                // A map may name a glyph the file does not hold; that counts as missing, so a
                // fallback font can be tried.
                return glyph < GlyphCount ? glyph : 0;
            }
        }
        return 0;
    }

    public bool HasGlyph(int codePoint) => GlyphIndex(codePoint) != 0;

    /// <summary>How far the pen moves after the glyph, in font units.</summary>
    public int AdvanceWidth(int glyph)
    {
        // Glyphs past the last record share its advance: with 3 records, glyph 7 uses record 2, at
        // _hmtx + 8.
        int i = Math.Min(glyph, _longMetrics - 1);
        return U16(_hmtx + i * 4);
    }

    private int GlyphInRange(int range, int codePoint)
    {
        int offset = _rangeOffset[range];
        // A negative offset means delta alone. Format 4 wraps at 16 bits: 0xF020 + 0x0FE3 is
        // 0x10003, which gives glyph 3.
        if (offset < 0) return _wideMap ? codePoint + _delta[range] : (codePoint + _delta[range]) & 0xFFFF;
        // Format 4 through the glyph array: the offset already points at the entry of First.
        int at = offset + (codePoint - _first[range]) * 2;
        if (at + 2 > _data.Length) return 0;
        int glyph = U16(at);
        // Zero in the glyph array means missing, so the delta must not be added to it.
        return glyph == 0 ? 0 : (glyph + _delta[range]) & 0xFFFF;
    }

    private Dictionary<string, int> ReadTableDirectory()
    {
        uint version = BinaryPrimitives.ReadUInt32BigEndian(_data.AsSpan(0, 4));
        if (version != 0x00010000 && version != 0x74727565) throw Bad("header", "not a TrueType font");
        int count = U16(4);
        var tables = new Dictionary<string, int>(count);
        for (int i = 0; i < count; i++)
        {
            // A 12-byte header, then 16 bytes per table: entry 2 starts at 44, with its tag there
            // and its offset at 52.
            int entry = 12 + i * 16;
            var tag = System.Text.Encoding.ASCII.GetString(_data, entry, 4);
            int offset = checked((int)BinaryPrimitives.ReadUInt32BigEndian(_data.AsSpan(entry + 8, 4)));
            if (offset >= _data.Length) throw Bad(tag, "the file is cut short or damaged");
            tables[tag] = offset;
        }
        return tables;
    }

    private int Table(Dictionary<string, int> tables, string tag)
        => tables.TryGetValue(tag, out int offset) ? offset : throw Bad(tag, "the table is missing");

    private (int[], int[], int[], int[], bool) ReadCharacterMap(int cmap)
    {
        int count = U16(cmap + 2);
        int format12 = -1, format4 = -1;
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + i * 8;
            int platform = U16(record), encoding = U16(record + 2);
            int sub = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(_data.AsSpan(record + 4, 4));
            // Other maps are keyed by something other than Unicode code points, which is what
            // GlyphIndex is given.
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            int format = U16(sub);
            if (format == 12 && format12 < 0) format12 = sub;
            if (format == 4 && format4 < 0) format4 = sub;
        }
        // Format 12 wins when both exist, since format 4 holds 16-bit code points and cannot reach
        // past 0xFFFF.
        if (format12 >= 0)
        {
            var (f, l, d, o) = ReadFormat12(format12);
            return (f, l, d, o, true);
        }
        if (format4 >= 0)
        {
            var (f, l, d, o) = ReadFormat4(format4);
            return (f, l, d, o, false);
        }
        throw Bad("cmap", "no Unicode character map of format 4 or 12");
    }

    private (int[], int[], int[], int[]) ReadFormat12(int sub)
    {
        int groups = checked((int)BinaryPrimitives.ReadUInt32BigEndian(_data.AsSpan(sub + 12, 4)));
        var first = new int[groups];
        var last = new int[groups];
        var delta = new int[groups];
        var offset = new int[groups];
        for (int i = 0; i < groups; i++)
        {
            int g = sub + 16 + i * 12;
            first[i] = (int)BinaryPrimitives.ReadUInt32BigEndian(_data.AsSpan(g, 4));
            last[i] = (int)BinaryPrimitives.ReadUInt32BigEndian(_data.AsSpan(g + 4, 4));
            // Stored as a difference so lookup is one addition: a group from 32 starting at glyph
            // 3 gives -29, so code point 65 maps to glyph 36.
            delta[i] = (int)BinaryPrimitives.ReadUInt32BigEndian(_data.AsSpan(g + 8, 4)) - first[i];
            offset[i] = -1;
        }
        return (first, last, delta, offset);
    }

    private (int[], int[], int[], int[]) ReadFormat4(int sub)
    {
        // The file stores twice the segment count.
        int segments = U16(sub + 6) / 2;
        // Four arrays of 16-bit values follow each other, with 2 bytes of padding after the first.
        // With sub at 100 and 3 segments they start at 114, 122, 128 and 134.
        int ends = sub + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, ranges = deltas + segments * 2;
        var first = new int[segments];
        var last = new int[segments];
        var delta = new int[segments];
        var offset = new int[segments];
        for (int i = 0; i < segments; i++)
        {
            last[i] = U16(ends + i * 2);
            first[i] = U16(starts + i * 2);
            delta[i] = S16(deltas + i * 2);
            int rangeOffset = U16(ranges + i * 2);
            // The file counts this offset from the position of its own entry; adding that position
            // makes it absolute. With ranges at 134, segment 1 holding 10 gives 136 + 10 = 146.
            offset[i] = rangeOffset == 0 ? -1 : ranges + i * 2 + rangeOffset;
        }
        return (first, last, delta, offset);
    }

    /// <summary>
    /// TrueType numbers are big-endian. A read past the end throws ArgumentOutOfRangeException from
    /// AsSpan, which FromBytes reports as a damaged file.
    /// </summary>
    private int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(_data.AsSpan(at, 2));
    private int S16(int at) => BinaryPrimitives.ReadInt16BigEndian(_data.AsSpan(at, 2));

    private InvalidDataException Bad(string table, string what) => new($"font file '{Name}', table '{table}': {what}");

    public override string ToString() => $"FontFace({Name})";
}
