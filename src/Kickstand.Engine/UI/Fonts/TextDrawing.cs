using System.Numerics;

namespace Kickstand.Engine;

/// <summary>Adds a laid-out text's glyph quads to a draw list, drawing missing glyph pictures first.</summary>
internal static class TextDrawing
{
    private static readonly int[] PixelSizes = { 12, 16, 20, 24, 32, 40, 48, 64, 80, 96, 128 };

    /// <summary>
    /// Adds the glyphs with the layout's top-left corner at <paramref name="origin"/> (local space, y up).
    /// <paramref name="pixelScale"/> is window pixels per local unit, which picks the atlas size.
    /// </summary>
    public static void Add(DrawList list, TextLayout layout, Font font, Vector2 origin, Color color, float pixelScale, IGlyphRasterizer rasterizer)
    {
        if (font.Faces.Count == 0 || layout.Glyphs.Length == 0) return;
        int pixels = PixelSize(layout.FontSize * pixelScale);
        Prepare(layout, font, pixels, rasterizer);
        foreach (ref readonly var g in layout.Glyphs)
        {
            if (!g.Visible) continue;
            var atlas = font.Atlas(g.Face, pixels, rasterizer);
            if (!atlas.TryGet(g.CodePoint, out var a) || a.Width == 0) continue;
            float k = layout.FontSize / atlas.RasterPixelsPerEm;
            float x0 = origin.X + g.X + a.Left * k;
            float y1 = origin.Y + g.Baseline + a.Top * k;
            var tex = atlas.Texture;
            list.SetTexture(tex);
            list.AddQuad(new Vector2(x0, y1 - a.Height * k), new Vector2(x0 + a.Width * k, y1),
                new Vector2((float)a.X / tex.Width, (float)(a.Y + a.Height) / tex.Height),
                new Vector2((float)(a.X + a.Width) / tex.Width, (float)a.Y / tex.Height), color);
        }
    }

    /// <summary>The atlas size for a size on screen: the next one up, so glyphs are scaled down, never blown up.</summary>
    public static int PixelSize(float screenSize)
    {
        foreach (int size in PixelSizes)
        {
            if (size >= screenSize) return size;
        }
        return PixelSizes[^1];
    }

    private static void Prepare(TextLayout layout, Font font, int pixels, IGlyphRasterizer rasterizer)
    {
        bool wanted = false;
        foreach (ref readonly var g in layout.Glyphs)
        {
            if (!g.Visible) continue;
            var atlas = font.Atlas(g.Face, pixels, rasterizer);
            if (atlas.TryGet(g.CodePoint, out _)) continue;
            atlas.Want(g.CodePoint);
            wanted = true;
        }
        if (!wanted) return;
        for (int face = 0; face < font.Faces.Count; face++)
        {
            var atlas = font.Atlas(face, pixels, rasterizer);
            if (atlas.HasWanted) atlas.AddWanted();
        }
    }
}
