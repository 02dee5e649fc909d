using System.Numerics;

namespace Kickstand.Engine;

public enum FontStyle { Normal, Bold }

/// <summary>A drop shadow or an outline drawn under a text in <see cref="Text.EffectColor"/>.</summary>
public enum TextEffect { None, Shadow, Outline }

/// <summary>
/// A text label: a string in a font at a size and colour, aligned in the rectangle, wrapped, optionally
/// shrunk or grown to fit (best fit) and drawn with a shadow or an outline. The layout is kept and redone
/// only when the text, the font, a setting or the rectangle's size changes.
/// </summary>
public class Text : Graphic
{
    private static readonly int[] PixelSizes = { 12, 16, 20, 24, 32, 40, 48, 64, 80, 96, 128 };

    private string _text = "";
    private readonly CachedLayout _layout = new(), _unwrapped = new(), _wrapped = new();

    public Text() => Color = new Color(0.196f, 0.196f, 0.196f);

    public string Value
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>The font; null uses <see cref="Font.Default"/> or, for bold, <see cref="Font.Bold"/>.</summary>
    public Font? Font { get; set; }
    public FontStyle FontStyle { get; set; }

    /// <summary>Interface units per em.</summary>
    public int FontSize { get; set; } = 14;

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;
    public float LineSpacing { get; set; } = 1f;
    public HorizontalWrapMode HorizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;
    public VerticalWrapMode VerticalOverflow { get; set; } = VerticalWrapMode.Truncate;
    public bool ResizeTextForBestFit { get; set; }
    public int ResizeTextMinSize { get; set; } = 10;
    public int ResizeTextMaxSize { get; set; } = 40;

    public TextEffect Effect { get; set; }
    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>Offset of the shadow, or the outline's thickness, in interface units (y up).</summary>
    public Vector2 EffectDistance { get; set; } = new(1f, -1f);

    public Font ResolvedFont => Font ?? (FontStyle == FontStyle.Bold ? Font.Bold : Font.Default);

    /// <summary>The layout in the current rectangle, redone only when something it depends on changed.</summary>
    public TextLayout Layout => _layout.Get(_text, ResolvedFont, Settings, RectTransform.Size);

    /// <summary>Width of the longest line without wrapping, at <see cref="FontSize"/>.</summary>
    public float PreferredWidth => _unwrapped.Get(_text, ResolvedFont,
        Settings with { BestFit = false, Horizontal = HorizontalWrapMode.Overflow, Vertical = VerticalWrapMode.Overflow }, Vector2.Zero).Extent.X;

    /// <summary>Height of the text wrapped at the rectangle's width, at <see cref="FontSize"/>.</summary>
    public float PreferredHeight => _wrapped.Get(_text, ResolvedFont,
        Settings with { BestFit = false, Vertical = VerticalWrapMode.Overflow }, new Vector2(RectTransform.Size.X, 0f)).Extent.Y;

    private TextSettings Settings => new(FontSize, Alignment, LineSpacing, HorizontalOverflow, VerticalOverflow,
        ResizeTextForBestFit, ResizeTextMinSize, ResizeTextMaxSize);

    protected internal override void Populate(DrawList list, Color color)
    {
        if (_text.Length == 0 || InterfaceSystem.Current?.GlyphRasterizer is not { } rasterizer) return;
        var layout = Layout;
        var font = ResolvedFont;
        if (font.Faces.Count == 0 || layout.Glyphs.Length == 0) return;
        float screenSize = layout.FontSize * MathF.Abs(Transform.LossyScale.Y);
        int pixels = PixelSize(screenSize);
        PrepareGlyphs(layout, font, pixels, rasterizer);

        var origin = new Vector2(RectTransform.Rect.XMin, RectTransform.Rect.YMax);
        if (Effect != TextEffect.None)
        {
            var shade = EffectColor with { A = EffectColor.A * color.A };
            var d = EffectDistance;
            if (Effect == TextEffect.Shadow)
            {
                AddGlyphs(list, layout, font, pixels, rasterizer, origin + d, shade);
            }
            else
            {
                AddGlyphs(list, layout, font, pixels, rasterizer, origin + d, shade);
                AddGlyphs(list, layout, font, pixels, rasterizer, origin + new Vector2(d.X, -d.Y), shade);
                AddGlyphs(list, layout, font, pixels, rasterizer, origin + new Vector2(-d.X, d.Y), shade);
                AddGlyphs(list, layout, font, pixels, rasterizer, origin - d, shade);
            }
        }
        AddGlyphs(list, layout, font, pixels, rasterizer, origin, color);
    }

    /// <summary>The atlas size for a size on screen: the next one up, so glyphs are scaled down, never blown up.</summary>
    internal static int PixelSize(float screenSize)
    {
        foreach (int size in PixelSizes)
        {
            if (size >= screenSize) return size;
        }
        return PixelSizes[^1];
    }

    private static void PrepareGlyphs(TextLayout layout, Font font, int pixels, IGlyphRasterizer rasterizer)
    {
        foreach (ref readonly var g in layout.Glyphs)
        {
            if (!g.Visible) continue;
            var atlas = font.Atlas(g.Face, pixels, rasterizer);
            if (!atlas.TryGet(g.CodePoint, out _)) atlas.Want(g.CodePoint);
        }
        for (int face = 0; face < font.Faces.Count; face++)
        {
            var atlas = font.Atlas(face, pixels, rasterizer);
            if (atlas.HasWanted) atlas.AddWanted();
        }
    }

    private static void AddGlyphs(DrawList list, TextLayout layout, Font font, int pixels, IGlyphRasterizer rasterizer, Vector2 origin, Color color)
    {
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

    /// <summary>A layout and what it was made from.</summary>
    private sealed class CachedLayout
    {
        private readonly TextLayout _layout = new();
        private string? _text;
        private Font? _font;
        private TextSettings _settings;
        private Vector2 _size = new(float.NaN);

        public TextLayout Get(string text, Font font, in TextSettings settings, Vector2 size)
        {
            if (ReferenceEquals(_text, text) && _font == font && _settings == settings && _size == size) return _layout;
            _layout.Build(text, font, settings, size);
            _text = text;
            _font = font;
            _settings = settings;
            _size = size;
            return _layout;
        }
    }
}
