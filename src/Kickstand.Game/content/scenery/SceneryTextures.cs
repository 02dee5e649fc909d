using Kickstand.Engine;

namespace Kickstand.Game.Content;

/// <summary>The few pictures the scenery needs, painted in code once per process.</summary>
internal static class SceneryTextures
{
    private static Texture2D? _runway, _planks, _cloud, _chainLink, _checker, _trail, _deck, _roof, _facade, _skyline;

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

    /// <summary>A packed earth trail across (v) and 4 m along (u): two worn ruts, pebbles, leaves fallen at its edges.</summary>
    public static Texture2D Trail => _trail ??= Paint(64, 64, "Trail", (u, v) =>
    {
        float rut = MathF.Min(MathF.Abs(v - 0.35f), MathF.Abs(v - 0.65f));
        float wear = rut < 0.07f ? 0.88f : 1f;
        float n = PerlinNoise.Sample(u * 23f, v * 17f);
        if (n > 0.8f) return Color.FromHex("#9C8F7E");
        if ((v < 0.1f || v > 0.9f) && PerlinNoise.Sample(u * 9f + 4.2f, v * 31f) > 0.55f) return JunglePalette.MossDark;
        var earth = Color.FromHex("#8E6440") * (wear * (0.9f + 0.15f * n));
        return earth.WithAlpha(1f);
    });

    /// <summary>Deck boards across a pier: one board every 1/8 of the picture along (u), dark gaps between, nail heads near the edges.</summary>
    public static Texture2D Deck => _deck ??= Paint(64, 64, "Deck", (u, v) =>
    {
        float board = u * 8f;
        float within = board - MathF.Floor(board);
        if (within < 0.08f) return new Color(0.22f, 0.16f, 0.12f);
        bool nail = within is > 0.45f and < 0.55f && (v is > 0.07f and < 0.1f || v is > 0.9f and < 0.93f);
        if (nail) return new Color(0.3f, 0.3f, 0.32f);
        float grain = 0.85f + 0.15f * PerlinNoise.Sample(MathF.Floor(board) * 3.1f, v * 30f);
        return new Color(0.62f * grain, 0.47f * grain, 0.33f * grain);
    });

    /// <summary>A flat roof: grey membrane in sheets with tar seams, a little grit.</summary>
    public static Texture2D Roof => _roof ??= Paint(64, 64, "Roof", (u, v) =>
    {
        bool seam = MathX.Repeat(u, 0.5f) < 0.02f || v is > 0.49f and < 0.51f;
        if (seam) return new Color(0.2f, 0.2f, 0.22f);
        float grit = 0.88f + 0.12f * PerlinNoise.Sample(u * 47f, v * 47f);
        return new Color(0.58f * grit, 0.58f * grit, 0.6f * grit);
    });

    /// <summary>Four floors of four windows each, some lit: the face of an office tower seen near, drawn lit by the sun.</summary>
    public static Texture2D Facade => _facade ??= Paint(64, 64, "Facade", (u, v) =>
    {
        float fu = u * 4f - MathF.Floor(u * 4f), fv = v * 4f - MathF.Floor(v * 4f);
        bool window = fu is > 0.15f and < 0.85f && fv is > 0.25f and < 0.8f;
        if (!window) return Color.FromHex("#B9B2A6");
        bool lit = PerlinNoise.Sample(MathF.Floor(u * 4f) * 1.7f + 7.7f, MathF.Floor(v * 4f) * 2.3f) > 0.62f;
        return lit ? Color.FromHex("#FFD98A") : Color.FromHex("#41566E");
    }, smooth: false);

    /// <summary>The far city at dusk: dark walls with rows of lit windows, for towers drawn without light of their own.</summary>
    public static Texture2D Skyline => _skyline ??= Paint(64, 64, "Skyline", (u, v) =>
    {
        float fu = u * 8f - MathF.Floor(u * 8f), fv = v * 8f - MathF.Floor(v * 8f);
        bool window = fu is > 0.25f and < 0.75f && fv is > 0.3f and < 0.75f;
        bool lit = window && PerlinNoise.Sample(MathF.Floor(u * 8f) * 1.3f + 3.3f, MathF.Floor(v * 8f) * 0.9f) > 0.5f;
        return lit ? Color.FromHex("#FFD27A") : Color.FromHex("#2B2A45");
    }, smooth: false);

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
