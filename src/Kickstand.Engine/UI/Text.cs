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
    [Copied] private string _text = "";
    private readonly CachedTextLayout _layout = new();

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

    /// <summary>
    /// The text is in display order of a right-to-left script, as a shaper leaves it: wrapped lines fill from the
    /// right, so the first line holds the text's end, and left and right alignment change sides.
    /// </summary>
    public bool RightToLeft { get; set; }

    public TextEffect Effect { get; set; }
    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>Offset of the shadow, or the outline's thickness, in interface units (y up).</summary>
    public Vector2 EffectDistance { get; set; } = new(1f, -1f);

    public Font ResolvedFont => Font ?? (FontStyle == FontStyle.Bold ? Font.Bold : Font.Default);

    /// <summary>The layout in the current rectangle, redone only when something it depends on changed.</summary>
    public TextLayout Layout => _layout.Get(_text, ResolvedFont, Settings, RectTransform.Size);

    private TextSettings Settings => new(FontSize, Alignment, LineSpacing, HorizontalOverflow, VerticalOverflow,
        ResizeTextForBestFit, ResizeTextMinSize, ResizeTextMaxSize, RightToLeft);

    protected internal override void Populate(DrawList list, Color color)
    {
        if (_text.Length == 0 || InterfaceSystem.Current?.GlyphRasterizer is not { } rasterizer) return;
        var layout = Layout;
        var font = ResolvedFont;
        var rect = RectTransform.Rect;
        var origin = new Vector2(rect.XMin, rect.YMax);
        float pixelScale = MathF.Abs(Transform.LossyScale.Y);
        if (Effect != TextEffect.None)
        {
            var shade = EffectColor with { A = EffectColor.A * color.A };
            var d = EffectDistance;
            TextDrawing.Add(list, layout, font, origin + d, shade, pixelScale, rasterizer);
            if (Effect == TextEffect.Outline)
            {
                TextDrawing.Add(list, layout, font, origin + new Vector2(d.X, -d.Y), shade, pixelScale, rasterizer);
                TextDrawing.Add(list, layout, font, origin + new Vector2(-d.X, d.Y), shade, pixelScale, rasterizer);
                TextDrawing.Add(list, layout, font, origin - d, shade, pixelScale, rasterizer);
            }
        }
        TextDrawing.Add(list, layout, font, origin, color, pixelScale, rasterizer);
    }
}
