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
    // Text written as characters (a clock that changes every few frames) stays in this buffer, so it makes no
    // string; _charCount is -1 while the text is _text.
    private char[] _chars = [];
    private int _charCount = -1;
    private readonly CachedTextLayout _layout = new();

    public Text() => Color = new Color(0.196f, 0.196f, 0.196f);

    public string Value
    {
        get
        {
            if (_charCount >= 0) (_text, _charCount) = (new string(_chars, 0, _charCount), -1);
            return _text;
        }
        set => (_text, _charCount) = (value ?? "", -1);
    }

    /// <summary>The text as it stands, without making a string of characters set by <see cref="SetValue"/>.</summary>
    public ReadOnlySpan<char> Characters => _charCount >= 0 ? _chars.AsSpan(0, _charCount) : _text;

    /// <summary>Sets the text from <paramref name="characters"/>, kept in the label's own buffer: no garbage once it is big enough.</summary>
    public void SetValue(ReadOnlySpan<char> characters)
    {
        if (characters.SequenceEqual(Characters)) return;
        if (_chars.Length < characters.Length) _chars = new char[Math.Max(16, characters.Length * 2)];
        characters.CopyTo(_chars);
        _charCount = characters.Length;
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
    public TextLayout Layout => _layout.Get(Characters, ResolvedFont, Settings, RectTransform.Size);

    private TextSettings Settings => new(FontSize, Alignment, LineSpacing, HorizontalOverflow, VerticalOverflow,
        ResizeTextForBestFit, ResizeTextMinSize, ResizeTextMaxSize, RightToLeft);

    protected internal override void Populate(DrawList list, Color color)
    {
        if (Characters.IsEmpty || InterfaceSystem.Current?.GlyphRasterizer is not { } rasterizer) return;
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

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        // The buffer is the source's own; the copy takes the text it holds.
        if (((Text)source)._charCount >= 0) SetValue(((Text)source).Characters);
    }
}
