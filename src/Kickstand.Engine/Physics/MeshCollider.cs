using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Kickstand.Engine;

/// <summary>
/// A surface of triangles, for ground and course pieces that never move by physics. It always stands on its own:
/// under a rigid body it still acts as a still collider (bodies need closed convex shapes).
/// </summary>
public sealed class MeshCollider : Collider
{
    [Copied] private Vector3[] _vertices = Array.Empty<Vector3>();
    [Copied] private int[] _triangles = Array.Empty<int>();

    public IReadOnlyList<Vector3> Vertices => _vertices;

    /// <summary>Three vertex indices per triangle.</summary>
    public IReadOnlyList<int> Triangles => _triangles;

    /// <summary>Replaces the surface. Throws when the index list is not whole triangles or points past the vertices.</summary>
    public void SetMesh(IReadOnlyList<Vector3> vertices, IReadOnlyList<int> triangles)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(triangles);
        if (triangles.Count % 3 != 0)
            throw new ArgumentException($"{SceneObject.Path}: a mesh needs whole triangles, got {triangles.Count} indices", nameof(triangles));
        for (int i = 0; i < triangles.Count; i++)
        {
            if ((uint)triangles[i] >= (uint)vertices.Count)
                throw new ArgumentException($"{SceneObject.Path}: triangle index {triangles[i]} at {i} is outside the {vertices.Count} vertices", nameof(triangles));
        }
        _vertices = vertices.ToArray();
        _triangles = triangles.ToArray();
        GeometryChanged();
    }

    /// <summary>Takes the surface of a mesh (every sub-mesh), as drawn.</summary>
    public void SetMesh(Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var triangles = new List<int>();
        for (int i = 0; i < mesh.SubMeshCount; i++) triangles.AddRange(mesh.GetTriangles(i));
        SetMesh(mesh.Vertices, triangles);
    }

    internal override void BuildParts(List<ShapePart> parts, Vector3 scale)
    {
        if (_triangles.Length == 0) return;
        var scaled = new JVector[_vertices.Length];
        for (int i = 0; i < scaled.Length; i++) scaled[i] = _vertices[i] * scale;
        var mesh = new TriangleMesh(scaled, _triangles, ignoreDegenerated: true);
        foreach (var triangle in TriangleShape.CreateAllShapes(mesh))
        {
            parts.Add(new ShapePart(triangle, Vector3.Zero, Quaternion.Identity));
        }
    }
}
