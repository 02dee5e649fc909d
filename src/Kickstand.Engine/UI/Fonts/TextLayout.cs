using System.Globalization;
using System.Numerics;

namespace Kickstand.Engine;

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

public enum HorizontalWrapMode
{
    /// <summary>Lines break at spaces (and between CJK characters) to stay inside the rectangle.</summary>
    Wrap,
    /// <summary>Lines break only at line breaks and may run past the rectangle.</summary>
    Overflow,
}

public enum VerticalWrapMode
{
    /// <summary>Lines that do not fit the rectangle's height are left out.</summary>
    Truncate,
    /// <summary>Every line shows, past the rectangle if need be.</summary>
    Overflow,
}

/// <summary>How a text is laid out; the font size is in interface units per em.</summary>
public readonly record struct TextSettings(
    float FontSize,
    TextAnchor Alignment = TextAnchor.UpperLeft,
    float LineSpacing = 1f,
    HorizontalWrapMode Horizontal = HorizontalWrapMode.Wrap,
    VerticalWrapMode Vertical = VerticalWrapMode.Truncate,
    bool BestFit = false,
    int MinSize = 10,
    int MaxSize = 40,
    bool RightToLeft = false);

/// <summary>A glyph placed by a layout: x from the rectangle's left edge, the baseline below its top edge (negative, y up).</summary>
public struct PlacedGlyph
{
    public int CodePoint;
    public int Face;
    public int Glyph;
    public float X;
    public float Baseline;
    public float Advance;
    public bool Visible;
}

/// <summary>
/// Lays a text out in a rectangle: picks the glyphs through the font's fallback chain, breaks lines, aligns
/// them, leaves out lines that do not fit and, with best fit, finds the largest size that fits. Its buffers
/// are kept, so laying the same text out again allocates nothing.
/// </summary>
public sealed class TextLayout
{
    private PlacedGlyph[] _glyphs = new PlacedGlyph[64];
    private int _count;
    private (int First, int End, float Width)[] _lines = new (int, int, float)[8];
    private int _lineCount, _shownLines;

    /// <summary>The size the text was laid out at (the best fit, when asked for).</summary>
    public float FontSize { get; private set; }

    /// <summary>Width of the widest shown line and height of the shown lines.</summary>
    public Vector2 Extent { get; private set; }

    /// <summary>Lines the text needed; <see cref="ShownLineCount"/> of them fit.</summary>
    public int LineCount => _lineCount;
    public int ShownLineCount => _shownLines;

    /// <summary>Code points no file of the font has (drawn as nothing).</summary>
    public int MissingGlyphs { get; private set; }

    /// <summary>The glyphs of the shown lines.</summary>
    public ReadOnlySpan<PlacedGlyph> Glyphs => _glyphs.AsSpan(0, _shownLines == 0 ? 0 : _lines[_shownLines - 1].End);

    public void Build(ReadOnlySpan<char> text, Font font, in TextSettings settings, Vector2 rectSize)
    {
        if (!settings.BestFit)
        {
            Arrange(text, font, settings, settings.FontSize, rectSize);
            return;
        }
        int lo = Math.Max(1, settings.MinSize), hi = Math.Max(lo, settings.MaxSize), best = lo;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            if (Arrange(text, font, settings, mid, rectSize)) { best = mid; lo = mid + 1; }
            else hi = mid - 1;
        }
        Arrange(text, font, settings, best, rectSize);
    }

    /// <summary>Lays the text out at one size; true when every line fits the rectangle.</summary>
    private bool Arrange(ReadOnlySpan<char> text, Font font, in TextSettings settings, float size, Vector2 rectSize)
    {
        FontSize = size;
        BreakLines(text, font, size, settings.Horizontal == HorizontalWrapMode.Wrap ? rectSize.X : float.PositiveInfinity, settings.RightToLeft);

        float ascent = font.Ascent(size), descent = font.Descent(size);
        float lineHeight = font.LineHeight(size) * settings.LineSpacing;
        _shownLines = _lineCount;
        if (settings.Vertical == VerticalWrapMode.Truncate)
        {
            while (_shownLines > 0 && ascent + descent + (_shownLines - 1) * lineHeight > rectSize.Y + 0.01f) _shownLines--;
        }
        float blockHeight = _shownLines == 0 ? 0f : ascent + descent + (_shownLines - 1) * lineHeight;

        int row = (int)settings.Alignment / 3, column = (int)settings.Alignment % 3;
        if (settings.RightToLeft) column = 2 - column;
        float top = row switch { 0 => 0f, 1 => -(rectSize.Y - blockHeight) * 0.5f, _ => -(rectSize.Y - blockHeight) };
        float widest = 0f;
        bool fits = _shownLines == _lineCount;
        for (int line = 0; line < _shownLines; line++)
        {
            var (first, end, width) = _lines[line];
            widest = MathF.Max(widest, width);
            if (width > rectSize.X + 0.01f) fits = false;
            float left = column switch { 0 => 0f, 1 => (rectSize.X - width) * 0.5f, _ => rectSize.X - width };
            float baseline = top - ascent - line * lineHeight;
            for (int i = first; i < end; i++)
            {
                // Right to left, the pen went from the line's right end leftwards.
                if (settings.RightToLeft) _glyphs[i].X = width - _glyphs[i].X - _glyphs[i].Advance;
                _glyphs[i].X += left;
                _glyphs[i].Baseline = baseline;
            }
        }
        Extent = new Vector2(widest, blockHeight);
        return fits;
    }

    /// <summary>
    /// Places the glyphs line by line. Right to left, the text is taken to be in display order (as a shaper
    /// leaves it): each line between line breaks is read from its end, so wrapped lines fill from the right.
    /// </summary>
    private void BreakLines(ReadOnlySpan<char> text, Font font, float size, float maxWidth, bool rightToLeft)
    {
        _count = 0;
        _lineCount = 0;
        MissingGlyphs = 0;
        int lineStart = 0, breakAt = -1;
        float pen = 0f;
        float spaceAdvance = -1f;
        for (int segment = 0; segment <= text.Length;)
        {
            int segmentEnd = text[segment..].IndexOf('\n');
            segmentEnd = segmentEnd < 0 ? text.Length : segment + segmentEnd;
            for (int k = 0; k < segmentEnd - segment; k++)
            {
                int i = rightToLeft ? segmentEnd - 1 - k : segment + k;
                int cp = text[i];
                if (!rightToLeft && char.IsHighSurrogate(text[i]) && i + 1 < segmentEnd && char.IsLowSurrogate(text[i + 1]))
                {
                    cp = char.ConvertToUtf32(text[i], text[i + 1]);
                    k++;
                }
                else if (rightToLeft && char.IsLowSurrogate(text[i]) && i > segment && char.IsHighSurrogate(text[i - 1]))
                {
                    cp = char.ConvertToUtf32(text[i - 1], text[i]);
                    k++;
                }
                bool tab = cp == '\t';
                if (!tab && IsInvisible(cp)) continue;
                var (face, glyph) = font.Resolve(tab ? ' ' : cp);
                if (face < 0) MissingGlyphs++;
                float advance = font.Advance(face, glyph, size);
                if (tab)
                {
                    if (spaceAdvance < 0f) spaceAdvance = advance;
                    advance = spaceAdvance * 4f;
                }
                bool space = tab || cp == ' ' || cp == 0x3000;
                bool breaksAround = BreaksAround(cp);
                if (breaksAround && !NoLineStart(cp)) breakAt = _count;

                // Spaces and closing marks may hang past the edge rather than begin a line.
                if (!space && !NoLineStart(cp) && pen + advance > maxWidth && _count > lineStart)
                {
                    int end = breakAt > lineStart && breakAt <= _count ? breakAt : _count;
                    EndLine(lineStart, end);
                    float shift = end < _count ? _glyphs[end].X : pen;
                    for (int g = end; g < _count; g++) _glyphs[g].X -= shift;
                    pen -= shift;
                    lineStart = end;
                    breakAt = -1;
                }

                if (_count == _glyphs.Length) Array.Resize(ref _glyphs, _glyphs.Length * 2);
                _glyphs[_count++] = new PlacedGlyph
                {
                    CodePoint = cp, Face = face, Glyph = glyph, X = pen, Advance = advance, Visible = !space && face >= 0,
                };
                pen += advance;
                if (space || cp == '-' || cp == 0x200B || (breaksAround && !NoLineEnd(cp))) breakAt = _count;
            }
            if (segmentEnd == text.Length) break;
            // A line break ends the line where it stands.
            EndLine(lineStart, _count);
            lineStart = _count;
            breakAt = -1;
            pen = 0f;
            segment = segmentEnd + 1;
        }
        EndLine(lineStart, _count);
    }

    /// <summary>Closes a line; its width leaves out trailing spaces.</summary>
    private void EndLine(int first, int end)
    {
        float width = 0f;
        for (int i = end - 1; i >= first; i--)
        {
            if (!IsBlank(_glyphs[i])) { width = _glyphs[i].X + _glyphs[i].Advance; break; }
        }
        if (_lineCount == _lines.Length) Array.Resize(ref _lines, _lines.Length * 2);
        _lines[_lineCount++] = (first, end, width);
    }

    private static bool IsBlank(in PlacedGlyph g) => g.CodePoint == ' ' || g.CodePoint == '\t' || g.CodePoint == 0x3000;

    /// <summary>Characters that take no room and need no glyph: formatting marks, controls, variation selectors.</summary>
    public static bool IsInvisible(int codePoint)
    {
        if (codePoint is >= 0xFE00 and <= 0xFE0F) return true;
        if (codePoint is '\n' or '\r') return true;
        var category = CharUnicodeInfo.GetUnicodeCategory(codePoint);
        return category is UnicodeCategory.Format or UnicodeCategory.Control;
    }

    /// <summary>CJK characters: a line may break before or after each of them.</summary>
    private static bool BreaksAround(int cp) =>
        cp is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x3FFFF;

    /// <summary>Closing marks that must not begin a line.</summary>
    private static bool NoLineStart(int cp) => cp is '、' or '。' or '，' or '．' or '！' or '？' or '）' or '」' or '』' or '】' or '〉' or '》' or '：' or '；' or 'ー' or '・' or 'ゃ' or 'ゅ' or 'ょ' or 'っ' or 'ャ' or 'ュ' or 'ョ' or 'ッ';

    /// <summary>Opening marks that must not end a line.</summary>
    private static bool NoLineEnd(int cp) => cp is '（' or '「' or '『' or '【' or '〈' or '《';
}
