namespace Kickstand.Engine;

/// <summary>The picture of one glyph as a rasterizer draws it: coverage bytes, rows from the top.</summary>
public readonly record struct GlyphBitmap(int Width, int Height, int Left, int Top, byte[] Coverage)
{
    public static readonly GlyphBitmap Empty = new(0, 0, 0, 0, Array.Empty<byte>());
}

/// <summary>Draws glyph pictures from a font file; the window provides one, headless runs have none.</summary>
public interface IGlyphRasterizer
{
    /// <summary>
    /// Draws the code points at about <paramref name="pixelsPerEm"/> and returns the size really used (pixels per em).
    /// <see cref="GlyphBitmap.Left"/> is the offset from the pen, <see cref="GlyphBitmap.Top"/> the height of the top row above the baseline.
    /// </summary>
    float Rasterize(FontFace face, int pixelsPerEm, ReadOnlySpan<int> codePoints, Span<GlyphBitmap> results);
}

/// <summary>Where a glyph sits in its atlas and how it lines up with the pen, in atlas pixels.</summary>
internal readonly record struct AtlasGlyph(int X, int Y, int Width, int Height, int Left, int Top);

/// <summary>
/// Glyph pictures of one font file at one size, packed in rows into a white texture whose alpha is the
/// coverage. Glyphs are added the first time a text shows them; the texture doubles in height when full.
/// </summary>
internal sealed class GlyphAtlas
{
    private const int Padding = 1;
    private const int MaxSize = 4096;
    private readonly FontFace _face;
    private readonly int _pixelsPerEm;
    private readonly IGlyphRasterizer _rasterizer;
    private readonly string _name;
    private readonly Dictionary<int, AtlasGlyph> _glyphs = new();
    private readonly List<int> _wanted = new();
    private int _penX = Padding, _penY = Padding, _rowHeight;
    private bool _full;

    public GlyphAtlas(FontFace face, int pixelsPerEm, IGlyphRasterizer rasterizer, string name)
    {
        _face = face;
        _pixelsPerEm = pixelsPerEm;
        _rasterizer = rasterizer;
        _name = name;
        int side = pixelsPerEm <= 32 ? 256 : 512;
        Texture = new Texture2D(side, side, name: name) { Repeat = false };
        RasterPixelsPerEm = pixelsPerEm;
    }

    public Texture2D Texture { get; private set; }

    public IGlyphRasterizer Rasterizer => _rasterizer;

    /// <summary>The size the glyphs were really drawn at (the rasterizer may round).</summary>
    public float RasterPixelsPerEm { get; private set; }

    public bool TryGet(int codePoint, out AtlasGlyph glyph) => _glyphs.TryGetValue(codePoint, out glyph);

    /// <summary>Notes a code point to draw at the next <see cref="AddWanted"/>.</summary>
    public void Want(int codePoint)
    {
        if (!_glyphs.ContainsKey(codePoint) && !_wanted.Contains(codePoint)) _wanted.Add(codePoint);
    }

    public bool HasWanted => _wanted.Count > 0;

    /// <summary>Draws the wanted glyphs and packs them in.</summary>
    public void AddWanted()
    {
        if (_wanted.Count == 0) return;
        var codePoints = _wanted.ToArray();
        _wanted.Clear();
        var bitmaps = new GlyphBitmap[codePoints.Length];
        RasterPixelsPerEm = _rasterizer.Rasterize(_face, _pixelsPerEm, codePoints, bitmaps);
        for (int i = 0; i < codePoints.Length; i++) Pack(codePoints[i], bitmaps[i]);
        Texture.Apply();
    }

    private void Pack(int codePoint, GlyphBitmap bitmap)
    {
        if (bitmap.Width == 0 || bitmap.Height == 0)
        {
            _glyphs[codePoint] = new AtlasGlyph(0, 0, 0, 0, bitmap.Left, bitmap.Top);
            return;
        }
        if (_penX + bitmap.Width + Padding > Texture.Width)
        {
            _penX = Padding;
            _penY += _rowHeight + Padding;
            _rowHeight = 0;
        }
        while (_penY + bitmap.Height + Padding > Texture.Height)
        {
            if (!Grow()) return;
        }
        var pixels = Texture.Pixels;
        for (int y = 0; y < bitmap.Height; y++)
        {
            int row = ((_penY + y) * Texture.Width + _penX) * 4;
            for (int x = 0; x < bitmap.Width; x++)
            {
                int at = row + x * 4;
                pixels[at] = pixels[at + 1] = pixels[at + 2] = 255;
                pixels[at + 3] = bitmap.Coverage[y * bitmap.Width + x];
            }
        }
        _glyphs[codePoint] = new AtlasGlyph(_penX, _penY, bitmap.Width, bitmap.Height, bitmap.Left, bitmap.Top);
        _penX += bitmap.Width + Padding;
        _rowHeight = Math.Max(_rowHeight, bitmap.Height);
    }

    private bool Grow()
    {
        if (Texture.Height >= MaxSize)
        {
            if (!_full) Log.Error($"Glyph atlas {_name} is full at {MaxSize} pixels; further glyphs of this size are not drawn");
            _full = true;
            return false;
        }
        var bigger = new Texture2D(Texture.Width, Texture.Height * 2, name: _name) { Repeat = false };
        Texture.Pixels.CopyTo(bigger.Pixels, 0);
        Texture = bigger;
        return true;
    }
}
