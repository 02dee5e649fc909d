using System.Numerics;

namespace Kickstand.Engine;

/// <summary>How the lines of a 3D text line up with each other.</summary>
public enum TextAlignment { Left, Center, Right }

/// <summary>
/// Text standing in the world: glyphs of an interface <see cref="Engine.Font"/> on flat quads facing −Z,
/// <see cref="CharacterSize"/> metres to the em, placed so that <see cref="Anchor"/> of the text block sits at
/// the object. The glyph pictures come from the interface's glyph atlases, so headless runs lay the text out
/// (its bounds are right) but draw nothing. The mesh is rebuilt only when the text or its settings change.
/// </summary>
public sealed class TextMesh : Renderer
{
    /// <summary>Unlit and blended by the glyphs' coverage: what a text without a material of its own draws with.</summary>
    public static Material DefaultMaterial { get; } = new(Shader.Unlit, "Text") { Mode = RenderMode.Transparent };

    private readonly TextLayout _layout = new();
    private readonly DrawList _glyphs = new();
    private readonly Mesh _mesh = new("Text");
    private readonly List<Texture2D?> _textures = new();
    private readonly List<int> _faces = new();
    private readonly List<Texture2D> _atlasesAtBuild = new();
    private string _text = "";
    private Font? _font;
    private int _fontSize = 64;
    private float _characterSize = 1f;
    private TextAnchor _anchor = TextAnchor.UpperLeft;
    private TextAlignment _alignment = TextAlignment.Left;
    private float _lineSpacing = 1f;
    private bool _layoutDirty = true, _meshDirty = true;
    private Vector2 _origin;
    private float _blockLeft;

    public string Text
    {
        get => _text;
        set => Change(ref _text, value ?? "");
    }

    /// <summary>The font; the interface's default font when null.</summary>
    public Font? Font
    {
        get => _font;
        set => Change(ref _font, value);
    }

    /// <summary>Pixels per em of the glyph pictures: sharpness, not size.</summary>
    public int FontSize
    {
        get => _fontSize;
        set => Change(ref _fontSize, Math.Clamp(value, 4, 256));
    }

    /// <summary>Metres per em.</summary>
    public float CharacterSize
    {
        get => _characterSize;
        set => Change(ref _characterSize, value);
    }

    public TextAnchor Anchor
    {
        get => _anchor;
        set => Change(ref _anchor, value);
    }

    public TextAlignment Alignment
    {
        get => _alignment;
        set => Change(ref _alignment, value);
    }

    public float LineSpacing
    {
        get => _lineSpacing;
        set => Change(ref _lineSpacing, value);
    }

    /// <summary>Multiplies the material colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Width and height of the text block in metres.</summary>
    public Vector2 Size
    {
        get
        {
            EnsureLayout();
            return _layout.Extent * Scale;
        }
    }

    public override Bounds LocalBounds
    {
        get
        {
            EnsureLayout();
            var extent = _layout.Extent;
            var centre = new Vector2(_blockLeft + extent.X * 0.5f, _origin.Y - extent.Y * 0.5f) * Scale;
            return new Bounds(new Vector3(centre, 0f), new Vector3(extent * Scale, 0f));
        }
    }

    private Font ActiveFont => _font ?? Font.Default;

    /// <summary>Metres per layout unit (the layout runs in glyph pixels).</summary>
    private float Scale => _characterSize / _fontSize;

    internal override bool TryGetWorldSphere(in CameraView view, out Vector3 centre, out float radius)
    {
        centre = default;
        radius = 0f;
        if (_text.Length == 0) return false;
        return BoundsSphere(out centre, out radius);
    }

    internal override void Collect(in CameraView view, CameraDrawList list)
    {
        EnsureMesh();
        var model = Transform.LocalToWorld;
        var material = MaterialCount == 0 ? DefaultMaterial : MaterialFor(0);
        for (int s = 0; s < _textures.Count; s++) list.Add(this, _mesh, s, material, model, _textures[s], Color);
    }

    internal override void Prepare(IRenderBackend backend)
    {
        if (_text.Length == 0) return;
        EnsureMesh();
        backend.Prepare(_mesh);
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        var other = (TextMesh)source;
        _text = other._text;
        _font = other._font;
        _fontSize = other._fontSize;
        _characterSize = other._characterSize;
        _anchor = other._anchor;
        _alignment = other._alignment;
        _lineSpacing = other._lineSpacing;
        Color = other.Color;
        _layoutDirty = _meshDirty = true;
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _layoutDirty = _meshDirty = true;
    }

    private void EnsureLayout()
    {
        if (!_layoutDirty) return;
        _layoutDirty = false;
        var alignment = _alignment switch { TextAlignment.Center => TextAnchor.UpperCenter, TextAlignment.Right => TextAnchor.UpperRight, _ => TextAnchor.UpperLeft };
        var settings = new TextSettings(_fontSize, alignment, _lineSpacing, HorizontalWrapMode.Overflow, VerticalWrapMode.Overflow);
        _layout.Build(_text, ActiveFont, settings, Vector2.Zero);
        // Lines are aligned about x = 0 and hang below y = 0; move the block so that its anchor point is at the origin.
        var extent = _layout.Extent;
        float left = _alignment switch { TextAlignment.Center => -extent.X * 0.5f, TextAlignment.Right => -extent.X, _ => 0f };
        int row = (int)_anchor / 3, column = (int)_anchor % 3;
        _blockLeft = -column * 0.5f * extent.X;
        _origin = new Vector2(_blockLeft - left, row * 0.5f * extent.Y);
    }

    private void EnsureMesh()
    {
        EnsureLayout();
        if (!_meshDirty && !AtlasesMoved()) return;
        // Without a rasterizer (headless) nothing is drawn; the text is built once a window provides one.
        var rasterizer = InterfaceSystem.Current?.GlyphRasterizer;
        if (rasterizer is null) return;
        _meshDirty = false;
        _textures.Clear();
        _faces.Clear();
        _atlasesAtBuild.Clear();
        _mesh.Clear();

        _glyphs.Clear(0f);
        _glyphs.SetScreenSpace(Matrix3x2.Identity);
        TextDrawing.Add(_glyphs, _layout, ActiveFont, _origin, Color.White, 1f, rasterizer);
        BuildMesh(_glyphs);
        var font = ActiveFont;
        foreach (ref readonly var g in _layout.Glyphs)
        {
            if (g.Visible && !_faces.Contains(g.Face)) _faces.Add(g.Face);
        }
        foreach (int face in _faces) _atlasesAtBuild.Add(font.Atlas(face, TextDrawing.PixelSize(_fontSize), rasterizer).Texture);
    }

    /// <summary>An atlas that grew has a new, taller texture: the glyph coordinates must be worked out again.</summary>
    private bool AtlasesMoved()
    {
        var rasterizer = InterfaceSystem.Current?.GlyphRasterizer;
        if (rasterizer is null) return false;
        var font = ActiveFont;
        for (int i = 0; i < _faces.Count; i++)
        {
            if (!ReferenceEquals(font.Atlas(_faces[i], TextDrawing.PixelSize(_fontSize), rasterizer).Texture, _atlasesAtBuild[i])) return true;
        }
        return false;
    }

    /// <summary>One sub-mesh per atlas texture; positions scaled to metres, texture rows flipped to start at the bottom.</summary>
    private void BuildMesh(DrawList glyphs)
    {
        var source = glyphs.Vertices;
        var vertices = new Vector3[source.Length];
        var uv = new Vector2[source.Length];
        var normals = new Vector3[source.Length];
        float k = Scale;
        for (int i = 0; i < source.Length; i++)
        {
            vertices[i] = new Vector3(source[i].Position * k, 0f);
            uv[i] = new Vector2(source[i].Uv.X, 1f - source[i].Uv.Y);
            normals[i] = -Vector3.UnitZ;
        }
        _mesh.Vertices = vertices;
        _mesh.UV = uv;
        _mesh.Normals = normals;
        var commands = glyphs.Commands;
        _mesh.SubMeshCount = Math.Max(commands.Length, 1);
        for (int c = 0; c < commands.Length; c++)
        {
            var triangles = new int[commands[c].VertexCount];
            for (int i = 0; i < triangles.Length; i++) triangles[i] = commands[c].FirstVertex + i;
            _mesh.SetTriangles(triangles, c);
            _textures.Add(commands[c].Texture);
        }
        _mesh.RecalculateBounds();
    }
}
