namespace Kickstand.Engine;

/// <summary>
/// Draws every glyph as a filled box of its advance by the size: the text drawing path without a window,
/// for tests and benchmarks. It counts its calls, so callers can see glyphs drawn once and reused.
/// </summary>
public sealed class BoxGlyphRasterizer : IGlyphRasterizer
{
    public int Calls { get; private set; }

    public float Rasterize(FontFace face, int pixelsPerEm, ReadOnlySpan<int> codePoints, Span<GlyphBitmap> results)
    {
        Calls++;
        for (int i = 0; i < codePoints.Length; i++)
        {
            int width = Math.Max(1, face.AdvanceWidth(face.GlyphIndex(codePoints[i])) * pixelsPerEm / face.UnitsPerEm);
            var coverage = new byte[width * pixelsPerEm];
            Array.Fill(coverage, (byte)255);
            results[i] = new GlyphBitmap(width, pixelsPerEm, 0, pixelsPerEm * 3 / 4, coverage);
        }
        return pixelsPerEm;
    }
}
