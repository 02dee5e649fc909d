using System.Numerics;

namespace Kickstand.Engine;

/// <summary>Simple icons drawn in code, white on clear, to be tinted by the image's colour.</summary>
public enum Icon
{
    Play, Pause, Close, Check, ArrowLeft, ArrowRight, ArrowUp, ArrowDown, Home, Restart, Settings,
    Star, Coin, Lock, SoundOn, SoundOff, Music, Plus, Minus, Info,
    Share, Globe, Cart, Exit, Expand, Keyboard, Person, Video, Shield,
}

/// <summary>
/// Pictures the interface needs made in code, white on clear so an image's colour tints them: rounded
/// panels (nine-sliced, so they stretch to any size with round corners), discs and icons. Each is made once
/// and shared.
/// </summary>
public static class Sprites
{
    private const int IconSize = 96;
    private static readonly Dictionary<(int Radius, int Outline), Sprite> Panels = new();
    private static readonly Dictionary<Icon, Sprite> Icons = new();
    private static Sprite? _circle;

    /// <summary>A rounded rectangle for nine-slicing; with an outline thickness, only its rim.</summary>
    public static Sprite RoundedPanel(int radius = 16, int outline = 0)
    {
        if (radius < 1 || radius > 256) throw new ArgumentOutOfRangeException(nameof(radius), radius, "a corner radius is 1 to 256 pixels");
        if (outline < 0 || outline > radius) throw new ArgumentOutOfRangeException(nameof(outline), outline, "an outline is 0 to the radius thick");
        if (Panels.TryGetValue((radius, outline), out var sprite)) return sprite;
        int size = radius * 2 + 4;
        float half = size / 2f;
        var texture = Paint(size, $"panel-{radius}-{outline}", p =>
        {
            float d = Shapes.RoundBox(p - new Vector2(half), new Vector2(half - 1f), radius);
            return outline > 0 ? MathF.Abs(d + outline / 2f) - outline / 2f : d;
        }, unitsPerPixel: 1f);
        sprite = new Sprite(texture, border: SpriteBorder.All(radius + 1), name: texture.Name);
        Panels[(radius, outline)] = sprite;
        return sprite;
    }

    /// <summary>A filled disc, for knobs, dots and round buttons.</summary>
    public static Sprite Circle => _circle ??= new Sprite(Paint(IconSize, "circle", p => Shapes.Circle(p, Vector2.Zero, 0.96f)), name: "circle");

    public static Sprite For(Icon icon)
    {
        if (Icons.TryGetValue(icon, out var sprite)) return sprite;
        sprite = new Sprite(Paint(IconSize, $"icon-{icon}", IconShapes.Distance(icon)), name: $"icon-{icon}");
        Icons[icon] = sprite;
        return sprite;
    }

    /// <summary>
    /// A white-on-clear picture of a shape a game draws itself, given as a signed distance (negative inside) on a
    /// square from −1 to 1 with y up, the way the icons are made. Call it once per picture and keep the sprite.
    /// </summary>
    public static Sprite FromShape(string name, Func<Vector2, float> distance) => new(Paint(IconSize, name, distance), name: name);

    /// <summary>A vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>, to stretch over a background.</summary>
    public static Sprite VerticalGradient(Color top, Color bottom, int height = 64)
    {
        var texture = new Texture2D(1, height, name: "gradient") { Repeat = false };
        for (int y = 0; y < height; y++) texture.SetPixel(0, y, Color.Lerp(top, bottom, y / (float)(height - 1)));
        return new Sprite(texture, name: "gradient");
    }

    /// <summary>
    /// Fills a square texture from a signed distance (negative inside). Icon shapes work on a square from −1 to 1
    /// with y up; <paramref name="unitsPerPixel"/> 1 passes pixel coordinates instead.
    /// </summary>
    private static Texture2D Paint(int size, string name, Func<Vector2, float> distance, float unitsPerPixel = 0f)
    {
        var texture = new Texture2D(size, size, name: name) { Repeat = false };
        float scale = unitsPerPixel > 0f ? unitsPerPixel : 2f / size;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                var p = unitsPerPixel > 0f
                    ? new Vector2(x + 0.5f, y + 0.5f)
                    : new Vector2((x + 0.5f) * scale - 1f, 1f - (y + 0.5f) * scale);
                float d = distance(p) / scale;
                float coverage = MathX.Clamp01(0.5f - d);
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, coverage));
            }
        }
        texture.Apply();
        return texture;
    }
}
