/*
 * Holds a picture as one byte array, three bytes per pixel, and paints shapes and text straight
 * into it. Shapes compute a coverage per pixel and mix their colour in through Blend, which
 * smooths their edges; gradients and glyphs overwrite through Set. Neither of those two checks
 * bounds, so the painting methods clip first. There are no layers: the order of calls decides what
 * ends up on top.
 */
namespace Kickstand.PromoServer;

/// <summary>An RGB picture being painted: gradients, discs, rounded boxes and block-font captions.</summary>
internal sealed class Raster
{
    public Raster(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 3];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>RGB bytes, rows from the top.</summary>
    public byte[] Pixels { get; }

    public void VerticalGradient(Rgb top, Rgb bottom)
    {
        for (int y = 0; y < Height; y++)
        {
            // Dividing by Height - 1 gives the last row exactly the bottom colour; a single row
            // would divide zero by zero, so it takes the top colour.
            var c = Rgb.Lerp(top, bottom, Height == 1 ? 0f : y / (float)(Height - 1));
            for (int x = 0; x < Width; x++) Set(x, y, c);
        }
    }

    public void Disc(float cx, float cy, float radius, Rgb colour, float opacity = 1f)
    {
        // The extra pixel on each side leaves room for the soft edge. A disc wholly outside the
        // picture yields an empty range, and the loops do nothing.
        int x0 = Math.Max(0, (int)(cx - radius - 1)), x1 = Math.Min(Width - 1, (int)(cx + radius + 1));
        int y0 = Math.Max(0, (int)(cy - radius - 1)), y1 = Math.Min(Height - 1, (int)(cy + radius + 1));
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                float d = MathF.Sqrt((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy));
                // Coverage fades over one pixel around the rim: with radius 10, a pixel centre at
                // distance 9.5 gets 1, at 10 gets 0.5 and at 10.5 gets 0.
                float cover = Math.Clamp(radius - d + 0.5f, 0f, 1f) * opacity;
                if (cover > 0f) Blend(x, y, colour, cover);
            }
        }
    }

    public void RoundedBox(int left, int top, int width, int height, int radius, Rgb colour, float opacity = 1f)
    {
        for (int y = Math.Max(0, top); y < Math.Min(Height, top + height); y++)
        {
            for (int x = Math.Max(0, left); x < Math.Min(Width, left + width); x++)
            {
                // Distance to the box shrunk by the radius, zero inside it. With left 0, width 100
                // and radius 20, x = 5 gives 14.5 and x = 50 gives 0, so only the corners are
                // rounded.
                float dx = Math.Max(Math.Max(left + radius - (x + 0.5f), x + 0.5f - (left + width - radius)), 0f);
                float dy = Math.Max(Math.Max(top + radius - (y + 0.5f), y + 0.5f - (top + height - radius)), 0f);
                float cover = Math.Clamp(radius - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f) * opacity;
                if (cover > 0f) Blend(x, y, colour, cover);
            }
        }
    }

    /// <summary>One line of block-font text centred on <paramref name="centreX"/>, its top at <paramref name="top"/>.</summary>
    public void Caption(string text, int centreX, int top, int scale, Rgb colour, Rgb? shadow = null)
    {
        // Painted first so the text covers it; the inner call passes no shadow, which ends the
        // recursion.
        if (shadow is Rgb s) Caption(text, centreX + Math.Max(1, scale / 3), top + Math.Max(1, scale / 3), scale, s);
        int left = centreX - BlockFont.Measure(text) * scale / 2;
        for (int i = 0; i < text.Length; i++)
        {
            int glyphLeft = left + i * (BlockFont.Width + 1) * scale;
            for (int gy = 0; gy < BlockFont.Height; gy++)
            {
                for (int gx = 0; gx < BlockFont.Width; gx++)
                {
                    if (!BlockFont.IsSet(text[i], gx, gy)) continue;
                    for (int py = 0; py < scale; py++)
                        for (int px = 0; px < scale; px++)
                            SetClipped(glyphLeft + gx * scale + px, top + gy * scale + py, colour);
                }
            }
        }
    }

    private void SetClipped(int x, int y, Rgb c)
    {
        // A negative int becomes a huge uint, so one comparison per axis rejects both sides.
        if ((uint)x < (uint)Width && (uint)y < (uint)Height) Set(x, y, c);
    }

    private void Set(int x, int y, Rgb c)
    {
        int i = (y * Width + x) * 3;
        Pixels[i] = c.R;
        Pixels[i + 1] = c.G;
        Pixels[i + 2] = c.B;
    }

    private void Blend(int x, int y, Rgb c, float amount)
    {
        int i = (y * Width + x) * 3;
        // The amount must lie within 0 to 1 for the result to fit a byte: 100 towards 200 at 0.25
        // gives 125.
        Pixels[i] = (byte)(Pixels[i] + (c.R - Pixels[i]) * amount);
        Pixels[i + 1] = (byte)(Pixels[i + 1] + (c.G - Pixels[i + 1]) * amount);
        Pixels[i + 2] = (byte)(Pixels[i + 2] + (c.B - Pixels[i + 2]) * amount);
    }
}

internal readonly record struct Rgb(byte R, byte G, byte B)
{
    /// <summary>
    /// Reads 0xRRGGBB and drops the top eight bits: 0xF4A261 becomes 244, 162, 97.
    /// </summary>
    public static Rgb Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static Rgb Lerp(Rgb a, Rgb b, float t)
        => new((byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t));

    public static readonly Rgb White = new(255, 255, 255);
    public static readonly Rgb Ink = new(24, 24, 40);
}
