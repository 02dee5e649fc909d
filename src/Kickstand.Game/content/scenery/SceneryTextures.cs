using Kickstand.Engine;

namespace Kickstand.Game.Content;

/// <summary>The few pictures the scenery needs, painted in code once per process.</summary>
internal static class SceneryTextures
{
    private static Texture2D? _runway, _planks, _cloud, _chainLink, _checker;

    /// <summary>
    /// Asphalt across the runway strip (v from its front edge to its back edge) and 8 m along it (u): white edge
    /// lines near both edges, a centre dash over half the length, a little grain.
    /// </summary>
    public static Texture2D Runway => _runway ??= Paint(32, 128, "Runway", (u, v) =>
    {
        bool edge = v is > 0.05f and < 0.09f or > 0.91f and < 0.95f;
        bool dash = v is > 0.47f and < 0.53f && u < 0.5f;
        if (edge || dash) return ColorPalette.RunwayPaint;
        return (ColorPalette.Asphalt * (0.94f + 0.1f * PerlinNoise.Sample(u * 40f, v * 11f))).WithAlpha(1f);
    });

    /// <summary>Light planks with darker seams.</summary>
    public static Texture2D Planks => _planks ??= Paint(64, 64, "Planks", (u, v) =>
    {
        int x = (int)(u * 64f), y = (int)(v * 64f);
        bool seam = y % 16 < 2 || x < 3 || x > 60;
        float grain = 0.9f + 0.1f * PerlinNoise.Sample(u * 5f, v * 38f);
        return seam ? new Color(0.55f, 0.4f, 0.3f) : new Color(grain, grain, grain);
    });

    /// <summary>A soft white puff: overlapping discs fading at their rims.</summary>
    public static Texture2D Cloud => _cloud ??= Paint(128, 64, "Cloud", (u, v) =>
    {
        ReadOnlySpan<(float X, float Y, float R)> discs = [(0.28f, 0.42f, 0.2f), (0.5f, 0.55f, 0.3f), (0.72f, 0.42f, 0.22f), (0.5f, 0.35f, 0.25f)];
        float alpha = 0f;
        foreach (var (cx, cy, r) in discs)
        {
            float dx = (u - cx) * 2f, dy = v - cy;
            alpha = MathF.Max(alpha, MathX.Clamp01((r - MathF.Sqrt(dx * dx + dy * dy)) / 0.08f));
        }
        float shade = 0.88f + 0.12f * v;
        return new Color(shade, shade, shade + 0.03f, alpha * 0.92f);
    }, repeat: false);

    /// <summary>Diamond wire mesh on nothing, for fences drawn cut out.</summary>
    public static Texture2D ChainLink => _chainLink ??= Paint(32, 32, "Chain link", (u, v) =>
    {
        float a = MathX.Repeat(u + v, 0.25f) / 0.25f, b = MathX.Repeat(u - v + 1f, 0.25f) / 0.25f;
        bool wire = a < 0.09f || b < 0.09f;
        return wire ? ColorPalette.Metal : Color.Clear;
    });

    /// <summary>Black and white squares, 4 × 4 to the picture.</summary>
    public static Texture2D Checker => _checker ??= Paint(32, 32, "Checker", (u, v) =>
        ((int)(u * 4f) + (int)(v * 4f)) % 2 == 0 ? new Color(0.95f, 0.95f, 0.95f) : new Color(0.12f, 0.12f, 0.14f), smooth: false);

    /// <summary>Fills a picture from a function of (u, v) in 0..1, v from the bottom.</summary>
    private static Texture2D Paint(int width, int height, string name, Func<float, float, Color> colour, bool repeat = true, bool smooth = true)
    {
        var texture = new Texture2D(width, height, name: name) { Repeat = repeat, Smooth = smooth };
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                // Rows are stored from the top; v runs from the bottom.
                texture.SetPixel(x, y, colour((x + 0.5f) / width, 1f - (y + 0.5f) / height));
            }
        }
        texture.Apply();
        return texture;
    }
}
