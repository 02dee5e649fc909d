using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// Collects vertices and triangles into a <see cref="Mesh"/>: single vertices, flat-shaded triangles and quads,
/// and whole meshes placed by a matrix (to merge a prop's parts into one mesh drawn at once).
/// Corners are given clockwise as seen from the front.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<Color> _colors = new();
    private readonly List<List<int>> _triangles = new() { new List<int>() };
    private int _submesh;

    /// <summary>Colour of the vertices added from now on.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The sub-mesh that triangles go to from now on.</summary>
    public int Submesh
    {
        get => _submesh;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            while (_triangles.Count <= value) _triangles.Add(new List<int>());
            _submesh = value;
        }
    }

    public int VertexCount => _positions.Count;

    public Vector3 Position(int vertex) => _positions[vertex];

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _uv.Add(uv);
        _colors.Add(Color);
        return _positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        var list = _triangles[_submesh];
        list.Add(a);
        list.Add(b);
        list.Add(c);
    }

    /// <summary>Adds triangle a-b-c, its corners turned so that its front faces <paramref name="outward"/>; a degenerate one is dropped.</summary>
    public void AddTriangleFacing(int a, int b, int c, Vector3 outward)
    {
        var pa = _positions[a];
        var face = Vector3.Cross(_positions[b] - pa, _positions[c] - pa);
        if (face.LengthSquared() < 1e-16f) return;
        if (Vector3.Dot(face, outward) >= 0f) AddTriangle(a, b, c);
        else AddTriangle(a, c, b);
    }

    /// <summary>A triangle with its own three vertices and its face normal.</summary>
    public void AddFlatTriangle(Vector3 a, Vector3 b, Vector3 c, Vector2 uvA = default, Vector2 uvB = default, Vector2 uvC = default)
    {
        var n = FaceNormal(a, b, c);
        int i = AddVertex(a, n, uvA);
        AddVertex(b, n, uvB);
        AddVertex(c, n, uvC);
        AddTriangle(i, i + 1, i + 2);
    }

    /// <summary>
    /// A flat quad with corners bottom-left, top-left, top-right, bottom-right as seen from the front;
    /// the texture spans <paramref name="uvMin"/> to <paramref name="uvMax"/> (0..1 when left out).
    /// </summary>
    public void AddQuad(Vector3 bottomLeft, Vector3 topLeft, Vector3 topRight, Vector3 bottomRight, Vector2? uvMin = null, Vector2? uvMax = null)
    {
        var lo = uvMin ?? Vector2.Zero;
        var hi = uvMax ?? Vector2.One;
        // The diagonals give the normal even when two corners meet (a quad folded into a triangle).
        var n = SafeNormalize(Vector3.Cross(topRight - bottomLeft, bottomRight - topLeft));
        int i = AddVertex(bottomLeft, n, lo);
        AddVertex(topLeft, n, new Vector2(lo.X, hi.Y));
        AddVertex(topRight, n, hi);
        AddVertex(bottomRight, n, new Vector2(hi.X, lo.Y));
        AddTriangle(i, i + 1, i + 2);
        AddTriangle(i, i + 2, i + 3);
    }

    /// <summary>
    /// Copies <paramref name="mesh"/> placed by <paramref name="transform"/>, its colours multiplied by
    /// <paramref name="tint"/> (or by <see cref="Color"/> when left out), every sub-mesh into the current one.
    /// With <paramref name="faceted"/> each triangle gets its own vertices and face normal (the low-poly look).
    /// </summary>
    public void Append(Mesh mesh, Matrix4x4 transform, Color? tint = null, bool faceted = false)
    {
        var color = tint ?? Color;
        Matrix4x4.Invert(transform, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        bool flip = transform.GetDeterminant() < 0f;
        var verts = mesh.Vertices;
        var saved = Color;
        if (faceted)
        {
            foreach (var tris in mesh.Submeshes)
            {
                for (int t = 0; t + 2 < tris.Length; t += 3)
                {
                    int a = tris[t], b = flip ? tris[t + 2] : tris[t + 1], c = flip ? tris[t + 1] : tris[t + 2];
                    Color = color * VertexColor(mesh, a);
                    AddFlatTriangle(Vector3.Transform(verts[a], transform), Vector3.Transform(verts[b], transform), Vector3.Transform(verts[c], transform),
                        VertexUV(mesh, a), VertexUV(mesh, b), VertexUV(mesh, c));
                }
            }
            Color = saved;
            return;
        }
        int start = _positions.Count;
        for (int v = 0; v < verts.Length; v++)
        {
            var normal = mesh.Normals.Length == verts.Length ? SafeNormalize(Vector3.TransformNormal(mesh.Normals[v], normalMatrix)) : Vector3.UnitY;
            Color = color * VertexColor(mesh, v);
            AddVertex(Vector3.Transform(verts[v], transform), normal, VertexUV(mesh, v));
        }
        Color = saved;
        foreach (var tris in mesh.Submeshes)
        {
            for (int t = 0; t + 2 < tris.Length; t += 3)
            {
                if (flip) AddTriangle(start + tris[t], start + tris[t + 2], start + tris[t + 1]);
                else AddTriangle(start + tris[t], start + tris[t + 1], start + tris[t + 2]);
            }
        }
    }

    public Mesh ToMesh(string name = "")
    {
        var mesh = new Mesh(name)
        {
            Vertices = _positions.ToArray(),
            Normals = _normals.ToArray(),
            UV = _uv.ToArray(),
            Colors = _colors.ToArray(),
        };
        mesh.SubMeshCount = _triangles.Count;
        for (int s = 0; s < _triangles.Count; s++) mesh.SetTriangles(_triangles[s].ToArray(), s);
        mesh.RecalculateBounds();
        return mesh;
    }

    public void Clear()
    {
        _positions.Clear();
        _normals.Clear();
        _uv.Clear();
        _colors.Clear();
        _triangles.Clear();
        _triangles.Add(new List<int>());
        _submesh = 0;
        Color = Color.White;
    }

    /// <summary>The outward normal of a clockwise-fronted triangle; up for a degenerate one.</summary>
    public static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c) => SafeNormalize(Vector3.Cross(b - a, c - a));

    private static Vector3 SafeNormalize(Vector3 v) => v.LengthSquared() > 1e-20f ? Vector3.Normalize(v) : Vector3.UnitY;

    private static Color VertexColor(Mesh mesh, int v) => mesh.Colors.Length == mesh.VertexCount ? mesh.Colors[v] : Color.White;

    private static Vector2 VertexUV(Mesh mesh, int v) => mesh.UV.Length == mesh.VertexCount ? mesh.UV[v] : Vector2.Zero;
}
