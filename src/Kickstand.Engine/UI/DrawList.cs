using System.Numerics;

namespace Kickstand.Engine;

/// <summary>A corner of an interface triangle in window pixels (y down), with its texture coordinate and colour.</summary>
public struct InterfaceVertex
{
    public Vector2 Position;
    public Vector2 Uv;
    public Color Color;
}

/// <summary>A run of triangles that share a texture and a clip rectangle.</summary>
public readonly record struct DrawCommand(Texture2D? Texture, int ClipIndex, int FirstVertex, int VertexCount);

/// <summary>
/// The interface's triangles for one frame, in drawing order, built by the graphics and handed to the
/// painter. Its buffers grow to the largest frame seen and are reused, so steady frames allocate nothing.
/// Graphics add shapes in their own local space; the list maps them to window pixels with the current matrix.
/// </summary>
public sealed class DrawList
{
    private InterfaceVertex[] _vertices = new InterfaceVertex[1024];
    private DrawCommand[] _commands = new DrawCommand[64];
    private Rect[] _clips = new Rect[8];
    private int _vertexCount, _commandCount, _clipCount;

    private Matrix3x2 _toScreen = Matrix3x2.Identity;
    private Texture2D? _texture;
    private int _clip = -1;
    private float _screenHeight;

    public int VertexCount => _vertexCount;
    public int CommandCount => _commandCount;
    public ReadOnlySpan<InterfaceVertex> Vertices => _vertices.AsSpan(0, _vertexCount);
    public ReadOnlySpan<DrawCommand> Commands => _commands.AsSpan(0, _commandCount);

    /// <summary>Clip rectangles in window pixels, y down.</summary>
    public ReadOnlySpan<Rect> Clips => _clips.AsSpan(0, _clipCount);

    public void Clear(float screenHeight)
    {
        _vertexCount = _commandCount = _clipCount = 0;
        _clip = -1;
        _texture = null;
        _screenHeight = screenHeight;
        _toScreen = Matrix3x2.Identity;
    }

    /// <summary>Local space of the next shapes: the transform's plane mapped to window pixels with y down.</summary>
    public void SetTransform(Transform transform)
    {
        var m = transform.LocalToWorld;
        _toScreen = new Matrix3x2(m.M11, -m.M12, m.M21, -m.M22, m.M41, _screenHeight - m.M42);
    }

    /// <summary>Shapes given directly in window pixels, y down (the immediate-mode GUI).</summary>
    public void SetScreenSpace(Matrix3x2 matrix) => _toScreen = matrix;

    /// <summary>The texture of the next shapes; null draws plain colour.</summary>
    public void SetTexture(Texture2D? texture) => _texture = texture;

    /// <summary>Clips the next shapes to a rectangle of interface space (window pixels, y up); null for none.</summary>
    public void SetClip(Rect? interfaceRect)
    {
        if (interfaceRect is not { } r)
        {
            _clip = -1;
            return;
        }
        var screen = new Rect(r.X, _screenHeight - r.YMax, r.Width, r.Height);
        if (_clip >= 0 && _clips[_clip] == screen) return;
        if (_clipCount == _clips.Length) Array.Resize(ref _clips, _clips.Length * 2);
        _clips[_clipCount] = screen;
        _clip = _clipCount++;
    }

    /// <summary>An axis-aligned quad of local space; uv0 belongs to the (x0, y0) corner, uv1 to (x1, y1).</summary>
    public void AddQuad(Vector2 p0, Vector2 p1, Vector2 uv0, Vector2 uv1, Color color)
    {
        var a = Map(p0.X, p0.Y);
        var b = Map(p0.X, p1.Y);
        var c = Map(p1.X, p1.Y);
        var d = Map(p1.X, p0.Y);
        var span = Reserve(6);
        Set(ref span[0], a, uv0.X, uv0.Y, color);
        Set(ref span[1], b, uv0.X, uv1.Y, color);
        Set(ref span[2], c, uv1.X, uv1.Y, color);
        Set(ref span[3], a, uv0.X, uv0.Y, color);
        Set(ref span[4], c, uv1.X, uv1.Y, color);
        Set(ref span[5], d, uv1.X, uv0.Y, color);
    }

    public void AddTriangle(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 uv0, Vector2 uv1, Vector2 uv2, Color color)
    {
        var span = Reserve(3);
        Set(ref span[0], Map(p0.X, p0.Y), uv0.X, uv0.Y, color);
        Set(ref span[1], Map(p1.X, p1.Y), uv1.X, uv1.Y, color);
        Set(ref span[2], Map(p2.X, p2.Y), uv2.X, uv2.Y, color);
    }

    private Vector2 Map(float x, float y) => Vector2.Transform(new Vector2(x, y), _toScreen);

    private static void Set(ref InterfaceVertex v, Vector2 position, float u, float vCoord, Color color)
    {
        v.Position = position;
        v.Uv = new Vector2(u, vCoord);
        v.Color = color;
    }

    private Span<InterfaceVertex> Reserve(int count)
    {
        if (_vertexCount + count > _vertices.Length) Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, _vertexCount + count));
        ref var last = ref _commands[Math.Max(_commandCount - 1, 0)];
        if (_commandCount > 0 && last.Texture == _texture && last.ClipIndex == _clip && last.FirstVertex + last.VertexCount == _vertexCount)
        {
            last = last with { VertexCount = last.VertexCount + count };
        }
        else
        {
            if (_commandCount == _commands.Length) Array.Resize(ref _commands, _commands.Length * 2);
            _commands[_commandCount++] = new DrawCommand(_texture, _clip, _vertexCount, count);
        }
        var span = _vertices.AsSpan(_vertexCount, count);
        _vertexCount += count;
        return span;
    }
}
