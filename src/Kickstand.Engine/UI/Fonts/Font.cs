namespace Kickstand.Engine;

/// <summary>
/// A typeface as a fallback chain of font files: each code point is drawn from the first file that has it,
/// so one font covers Latin, Cyrillic, Arabic and the CJK scripts. Line metrics come from the first file.
/// A font without files still lays text out, with approximate metrics (advance 0.55 em, ascent 0.8 em,
/// descent 0.2 em), and draws nothing.
/// </summary>
public sealed class Font
{
    private static Font? _default, _bold;
    private readonly FontFace[] _faces;
    private readonly Dictionary<int, GlyphAtlas> _atlases = new();

    public Font(string name, params FontFace[] faces)
    {
        Name = name;
        _faces = faces;
    }

    public string Name { get; }
    public IReadOnlyList<FontFace> Faces => _faces;

    /// <summary>The game's regular font from the font folder (<see cref="FontLibrary"/>).</summary>
    public static Font Default
    {
        get => _default ??= FontLibrary.Get(FontLibrary.RegularName);
        set => _default = value;
    }

    /// <summary>The game's bold font; the regular one where the folder has no bold.</summary>
    public static Font Bold
    {
        get => _bold ??= FontLibrary.TryGet(FontLibrary.BoldName) ?? Default;
        set => _bold = value;
    }

    internal static void ForgetDefaults() => _default = _bold = null;

    /// <summary>Whether some file of the chain has a glyph for the code point.</summary>
    public bool HasGlyph(int codePoint)
    {
        foreach (var face in _faces)
        {
            if (face.HasGlyph(codePoint)) return true;
        }
        return false;
    }

    /// <summary>The code points of <paramref name="codePoints"/> that no file of the chain has, in order, without repeats.</summary>
    public List<int> MissingCodePoints(IEnumerable<int> codePoints)
    {
        var missing = new List<int>();
        var seen = new HashSet<int>();
        foreach (int cp in codePoints)
        {
            if (seen.Add(cp) && !TextLayout.IsInvisible(cp) && !HasGlyph(cp)) missing.Add(cp);
        }
        return missing;
    }

    /// <summary>The file and glyph that draw a code point; face −1 when none has it.</summary>
    internal (int Face, int Glyph) Resolve(int codePoint)
    {
        for (int i = 0; i < _faces.Length; i++)
        {
            int glyph = _faces[i].GlyphIndex(codePoint);
            if (glyph != 0) return (i, glyph);
        }
        return (-1, 0);
    }

    /// <summary>Font units to pixels for a size (pixels per em) in one file of the chain.</summary>
    internal float Scale(int face, float size) => face < 0 || face >= _faces.Length ? size / 1000f : size / _faces[face].UnitsPerEm;

    /// <summary>Advance of a resolved glyph at a size, in pixels.</summary>
    internal float Advance(int face, int glyph, float size)
        => face < 0 || face >= _faces.Length ? size * 0.55f : _faces[face].AdvanceWidth(glyph) * Scale(face, size);

    internal float Ascent(float size) => _faces.Length == 0 ? size * 0.8f : _faces[0].Ascender * Scale(0, size);
    internal float Descent(float size) => _faces.Length == 0 ? size * 0.2f : -_faces[0].Descender * Scale(0, size);
    internal float LineHeight(float size) => _faces.Length == 0 ? size * 1.2f : (_faces[0].Ascender - _faces[0].Descender + _faces[0].LineGap) * Scale(0, size);

    /// <summary>The glyph pictures of one file at one pixel size, made as text needs them.</summary>
    internal GlyphAtlas Atlas(int face, int pixelSize, IGlyphRasterizer rasterizer)
    {
        int key = face << 16 | pixelSize;
        // Pictures drawn by another rasterizer (a test's boxes, an earlier window) are not reused.
        if (!_atlases.TryGetValue(key, out var atlas) || atlas.Rasterizer != rasterizer)
        {
            atlas = new GlyphAtlas(_faces[face], pixelSize, rasterizer, $"{Name}/{_faces[face].Name}@{pixelSize}");
            _atlases[key] = atlas;
        }
        return atlas;
    }

    public override string ToString() => $"Font({Name})";
}
