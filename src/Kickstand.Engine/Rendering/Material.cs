using System.Numerics;

namespace Kickstand.Engine;

/// <summary>How the pixels of a material combine with what is behind them.</summary>
public enum RenderMode
{
    /// <summary>Solid; drawn first, nearest first.</summary>
    Opaque,
    /// <summary>Solid where the alpha reaches "_Cutoff" (0.5), holes elsewhere: leaves, fences, glyphs.</summary>
    Cutout,
    /// <summary>Blended by alpha after the solid ones, farthest first.</summary>
    Transparent,
    /// <summary>Added onto what is behind: glows, sparks.</summary>
    Additive,
}

/// <summary>
/// The look of a surface: a shader, a render mode, and named properties — floats, colours, vectors, textures
/// with offset and scale ("_Color", "_MainTex", "_TintColor", "_Brightness" are the ones the shaders read).
/// A material is shared by every renderer that holds it; <see cref="Renderer.Material"/> gives a renderer its own copy.
/// Reading or writing an existing property allocates nothing.
/// </summary>
public sealed class Material
{
    private readonly PropertyMap<float> _floats = new();
    private readonly PropertyMap<Color> _colors = new();
    private readonly PropertyMap<Vector4> _vectors = new();
    private readonly PropertyMap<Texture2D?> _textures = new();
    private readonly PropertyMap<Vector4> _textureTransforms = new();
    private RenderMode _mode;
    private int? _renderQueue;

    public Material(Shader? shader = null, string name = "")
    {
        Shader = shader ?? Shader.Lit;
        Name = name;
        Color = Color.White;
    }

    /// <summary>A copy of <paramref name="source"/> with all its properties.</summary>
    public Material(Material source)
    {
        Shader = source.Shader;
        Name = source.Name;
        _mode = source._mode;
        _renderQueue = source._renderQueue;
        DoubleSided = source.DoubleSided;
        _floats.CopyFrom(source._floats);
        _colors.CopyFrom(source._colors);
        _vectors.CopyFrom(source._vectors);
        _textures.CopyFrom(source._textures);
        _textureTransforms.CopyFrom(source._textureTransforms);
    }

    /// <summary>The material a renderer without one draws with: white, lit.</summary>
    public static Material Default { get; } = new(Shader.Lit, "Default");

    public string Name { get; set; }

    public Shader Shader { get; set; }

    public RenderMode Mode
    {
        get => _mode;
        set => _mode = value;
    }

    /// <summary>Draw order: 2000 solid, 2450 cut-out, 3000 blended; lower first. Settable to order blended layers.</summary>
    public int RenderQueue
    {
        get => _renderQueue ?? (_mode switch { RenderMode.Opaque => 2000, RenderMode.Cutout => 2450, _ => 3000 });
        set => _renderQueue = value;
    }

    /// <summary>Draw both sides of each triangle (quads seen from behind, leaves).</summary>
    public bool DoubleSided { get; set; }

    public bool IsBlended => _mode is RenderMode.Transparent or RenderMode.Additive;

    // ---- the usual properties ----

    /// <summary>"_Color".</summary>
    public Color Color
    {
        get => _colors.GetOr(ShaderProperty.Color, Color.White);
        set => _colors.Set(ShaderProperty.Color, value);
    }

    /// <summary>"_MainTex".</summary>
    public Texture2D? MainTexture
    {
        get => GetTexture(ShaderProperty.MainTex);
        set => SetTexture(ShaderProperty.MainTex, value);
    }

    public Vector2 MainTextureOffset
    {
        get => GetTextureOffset(ShaderProperty.MainTex);
        set => SetTextureOffset(ShaderProperty.MainTex, value);
    }

    public Vector2 MainTextureScale
    {
        get => GetTextureScale(ShaderProperty.MainTex);
        set => SetTextureScale(ShaderProperty.MainTex, value);
    }

    // ---- named properties ----

    public bool HasProperty(string name) => HasProperty(Shader.PropertyToID(name));

    public bool HasProperty(int id) => _floats.Has(id) || _colors.Has(id) || _vectors.Has(id) || _textures.Has(id);

    public void SetFloat(string name, float value) => _floats.Set(Shader.PropertyToID(name), value);
    public void SetFloat(int id, float value) => _floats.Set(id, value);
    public float GetFloat(string name) => _floats.GetOr(Shader.PropertyToID(name), 0f);
    public float GetFloat(int id) => _floats.GetOr(id, 0f);

    public void SetInt(string name, int value) => SetFloat(name, value);
    public int GetInt(string name) => (int)GetFloat(name);

    public void SetColor(string name, Color value) => _colors.Set(Shader.PropertyToID(name), value);
    public void SetColor(int id, Color value) => _colors.Set(id, value);
    public Color GetColor(string name) => GetColor(Shader.PropertyToID(name));
    public Color GetColor(int id) => id == ShaderProperty.Color ? Color : _colors.GetOr(id, default);

    public void SetVector(string name, Vector4 value) => _vectors.Set(Shader.PropertyToID(name), value);
    public void SetVector(int id, Vector4 value) => _vectors.Set(id, value);
    public Vector4 GetVector(string name) => _vectors.GetOr(Shader.PropertyToID(name), default);
    public Vector4 GetVector(int id) => _vectors.GetOr(id, default);

    public void SetTexture(string name, Texture2D? value) => _textures.Set(Shader.PropertyToID(name), value);
    public void SetTexture(int id, Texture2D? value) => _textures.Set(id, value);
    public Texture2D? GetTexture(string name) => GetTexture(Shader.PropertyToID(name));
    public Texture2D? GetTexture(int id) => _textures.GetOr(id, null);

    public void SetTextureOffset(string name, Vector2 offset) => SetTextureOffset(Shader.PropertyToID(name), offset);
    public void SetTextureOffset(int id, Vector2 offset)
    {
        var t = TextureTransform(id);
        _textureTransforms.Set(id, new Vector4(t.X, t.Y, offset.X, offset.Y));
    }

    public Vector2 GetTextureOffset(string name) => GetTextureOffset(Shader.PropertyToID(name));
    public Vector2 GetTextureOffset(int id)
    {
        var t = TextureTransform(id);
        return new Vector2(t.Z, t.W);
    }

    public void SetTextureScale(string name, Vector2 scale) => SetTextureScale(Shader.PropertyToID(name), scale);
    public void SetTextureScale(int id, Vector2 scale)
    {
        var t = TextureTransform(id);
        _textureTransforms.Set(id, new Vector4(scale.X, scale.Y, t.Z, t.W));
    }

    public Vector2 GetTextureScale(string name) => GetTextureScale(Shader.PropertyToID(name));
    public Vector2 GetTextureScale(int id)
    {
        var t = TextureTransform(id);
        return new Vector2(t.X, t.Y);
    }

    /// <summary>Scale in X, Y and offset in Z, W of a texture property (1, 1, 0, 0 unless set).</summary>
    internal Vector4 TextureTransform(int id) => _textureTransforms.GetOr(id, new Vector4(1f, 1f, 0f, 0f));

    /// <summary>The material's own float, else the global of that name, else <paramref name="fallback"/>.</summary>
    internal float ResolveFloat(int id, float fallback)
    {
        if (_floats.TryGet(id, out float own)) return own;
        return Shader.TryGetGlobalFloat(id, out float global) ? global : fallback;
    }

    internal Color ResolveColor(int id, Color fallback)
    {
        if (_colors.TryGet(id, out var own)) return own;
        return Shader.TryGetGlobalColor(id, out var global) ? global : fallback;
    }

    public override string ToString() => $"Material({Name}, {Shader.Name}, {_mode})";
}
