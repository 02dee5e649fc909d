using Raylib_cs;

namespace Kickstand.Engine;

/// <summary>Draws glyph pictures with the window library's TrueType rasterizer, only for the code points asked for.</summary>
internal sealed unsafe class RaylibGlyphRasterizer : IGlyphRasterizer
{
    public float Rasterize(FontFace face, int pixelsPerEm, ReadOnlySpan<int> codePoints, Span<GlyphBitmap> results)
    {
        // The library sizes fonts by the height from descender to ascender; convert from pixels per em.
        int height = face.Ascender - face.Descender;
        int size = Math.Max(1, (int)MathF.Round(pixelsPerEm * height / (float)face.UnitsPerEm));
        float scale = size / (float)height;
        int ascent = (int)(face.Ascender * scale);
        results.Fill(GlyphBitmap.Empty);
        fixed (byte* data = face.Data)
        fixed (int* points = codePoints)
        {
            var glyphs = Raylib.LoadFontData(data, face.Data.Length, size, points, codePoints.Length, FontType.Default);
            if (glyphs == null)
            {
                Log.Warn($"Glyphs of {face.Name} at {size} px could not be drawn");
                return scale * face.UnitsPerEm;
            }
            for (int i = 0; i < codePoints.Length; i++)
            {
                var image = glyphs[i].Image;
                if (image.Data == null || image.Width <= 0 || image.Height <= 0) continue;
                var coverage = new byte[image.Width * image.Height];
                new ReadOnlySpan<byte>(image.Data, coverage.Length).CopyTo(coverage);
                // The library puts the bitmap's top below the line's top; the layout wants it above the baseline.
                results[i] = new GlyphBitmap(image.Width, image.Height, glyphs[i].OffsetX, ascent - glyphs[i].OffsetY, coverage);
            }
            Raylib.UnloadFontData(glyphs, codePoints.Length);
        }
        return scale * face.UnitsPerEm;
    }
}
