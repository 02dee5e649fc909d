using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// Triangles to draw: vertex positions with optional normals, texture coordinates and colours, and one
/// triangle list per sub-mesh (a renderer's material i draws sub-mesh i). A triangle's front is the side
/// from which its corners run clockwise, so the outward normal is cross(b − a, c − a).
/// The arrays are the mesh's own: after changing one in place, call <see cref="MarkChanged"/>.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector2[] _uv = [];
    private Color[] _colors = [];
    private int[][] _submeshes = [[]];

    public Mesh(string name = "") => Name = name;

    public string Name { get; set; }

    public Vector3[] Vertices
    {
        get => _vertices;
        set { _vertices = value ?? []; MarkChanged(); }
    }

    /// <summary>One per vertex, or empty (the renderer then lights the mesh as if it faced the light).</summary>
    public Vector3[] Normals
    {
        get => _normals;
        set { _normals = value ?? []; MarkChanged(); }
    }

    /// <summary>Texture coordinates, (0, 0) at the picture's bottom-left; one per vertex or empty.</summary>
    public Vector2[] UV
    {
        get => _uv;
        set { _uv = value ?? []; MarkChanged(); }
    }

    /// <summary>Vertex colours multiplied into the material colour; one per vertex or empty (white).</summary>
    public Color[] Colors
    {
        get => _colors;
        set { _colors = value ?? []; MarkChanged(); }
    }

    public int VertexCount => _vertices.Length;

    public int SubMeshCount
    {
        get => _submeshes.Length;
        set
        {
            if (value < 1) throw new ArgumentOutOfRangeException(nameof(value), value, "a mesh has at least one sub-mesh");
            int old = _submeshes.Length;
            Array.Resize(ref _submeshes, value);
            for (int i = old; i < value; i++) _submeshes[i] = [];
            MarkChanged();
        }
    }

    /// <summary>The triangles of sub-mesh 0; setting it makes the mesh a single sub-mesh.</summary>
    public int[] Triangles
    {
        get => _submeshes[0];
        set
        {
            Validate(value, 0);
            _submeshes = [value];
            MarkChanged();
        }
    }

    public int[] GetTriangles(int submesh) => _submeshes[CheckSubmesh(submesh)];

    public void SetTriangles(int[] triangles, int submesh)
    {
        Validate(triangles, CheckSubmesh(submesh));
        _submeshes[submesh] = triangles;
        MarkChanged();
    }

    /// <summary>Box around the vertices in the mesh's own space; renderers cull with it.</summary>
    public Bounds Bounds { get; set; }

    /// <summary>Bumped on every change; the renderer uploads the mesh again when it moves.</summary>
    public int Revision { get; private set; }

    public void MarkChanged() => Revision++;

    public void Clear()
    {
        _vertices = [];
        _normals = [];
        _uv = [];
        _colors = [];
        _submeshes = [[]];
        Bounds = default;
        MarkChanged();
    }

    public void RecalculateBounds() => Bounds = Bounds.Enclosing(_vertices);

    /// <summary>Smooth normals: each vertex gets the area-weighted mean of the faces that use it.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[_vertices.Length];
        foreach (var triangles in _submeshes)
        {
            for (int i = 0; i + 2 < triangles.Length; i += 3)
            {
                int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
                var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
                normals[a] += face;
                normals[b] += face;
                normals[c] += face;
            }
        }
        for (int i = 0; i < normals.Length; i++)
        {
            normals[i] = normals[i].LengthSquared() > 1e-20f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        }
        Normals = normals;
    }

    /// <summary>Whether every triangle index names a vertex and the optional arrays match the vertex count.</summary>
    public bool IsConsistent(out string problem)
    {
        int n = _vertices.Length;
        problem = "";
        if (_normals.Length != 0 && _normals.Length != n) problem = $"{_normals.Length} normals for {n} vertices";
        else if (_uv.Length != 0 && _uv.Length != n) problem = $"{_uv.Length} texture coordinates for {n} vertices";
        else if (_colors.Length != 0 && _colors.Length != n) problem = $"{_colors.Length} colours for {n} vertices";
        else
        {
            for (int s = 0; s < _submeshes.Length && problem.Length == 0; s++)
            {
                foreach (int index in _submeshes[s])
                {
                    if ((uint)index >= (uint)n) { problem = $"sub-mesh {s} uses vertex {index} of {n}"; break; }
                }
            }
        }
        return problem.Length == 0;
    }

    internal int[][] Submeshes => _submeshes;

    /// <summary>The window renderer's uploaded copy (null until drawn).</summary>
    internal object? GpuHandle { get; set; }

    private int CheckSubmesh(int submesh)
    {
        if ((uint)submesh >= (uint)_submeshes.Length) throw new ArgumentOutOfRangeException(nameof(submesh), submesh, $"'{Name}' has {_submeshes.Length} sub-mesh(es)");
        return submesh;
    }

    private void Validate(int[] triangles, int submesh)
    {
        ArgumentNullException.ThrowIfNull(triangles);
        if (triangles.Length % 3 != 0) throw new ArgumentException($"'{Name}' sub-mesh {submesh}: {triangles.Length} indices is not a whole number of triangles", nameof(triangles));
        foreach (int index in triangles)
        {
            if ((uint)index >= (uint)_vertices.Length) throw new ArgumentException($"'{Name}' sub-mesh {submesh}: index {index} names no vertex (the mesh has {_vertices.Length})", nameof(triangles));
        }
    }

    public override string ToString() => $"Mesh({Name}, {_vertices.Length} vertices)";
}
