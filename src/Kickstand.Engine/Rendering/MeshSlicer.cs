using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// Cuts a long mesh into slices along X, so that a camera looking at one stretch of it culls the rest. A triangle
/// that crosses a cut is clipped at it, its normals, texture coordinates and colours carried across in proportion,
/// so every slice stays within its stretch and the surface looks as it did.
/// </summary>
public static class MeshSlicer
{
    /// <summary>
    /// The slices of <paramref name="mesh"/>, each <paramref name="length"/> metres of X, west to east, empty ones
    /// left out; a mesh no longer than that comes back alone.
    /// </summary>
    public static Mesh[] SliceAlongX(Mesh mesh, float length)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        if (!(length > 0f)) throw new ArgumentOutOfRangeException(nameof(length), length, "a slice is longer than 0 m");
        var vertices = mesh.Vertices;
        if (vertices.Length == 0) return [mesh];
        float minX = float.MaxValue, maxX = float.MinValue;
        foreach (var v in vertices)
        {
            minX = MathF.Min(minX, v.X);
            maxX = MathF.Max(maxX, v.X);
        }
        int count = (int)MathF.Ceiling((maxX - minX) / length);
        if (count <= 1) return [mesh];

        var slices = new Slice[count];
        Span<Corner> triangle = stackalloc Corner[3];
        for (int s = 0; s < mesh.SubMeshCount; s++)
        {
            var triangles = mesh.GetTriangles(s);
            for (int i = 0; i + 2 < triangles.Length; i += 3)
            {
                for (int k = 0; k < 3; k++) triangle[k] = Corner.Of(mesh, triangles[i + k]);
                float low = MathF.Min(triangle[0].Position.X, MathF.Min(triangle[1].Position.X, triangle[2].Position.X));
                float high = MathF.Max(triangle[0].Position.X, MathF.Max(triangle[1].Position.X, triangle[2].Position.X));
                int first = SliceOf(low, minX, length, count), last = SliceOf(high, minX, length, count);
                // A corner exactly on a cut belongs to the slice the rest of the triangle lies in.
                if (last > first && high <= minX + last * length) last--;
                for (int k = first; k <= last; k++)
                {
                    var slice = slices[k] ??= new Slice(mesh);
                    if (first == last) slice.AddTriangle(s, triangle);
                    else slice.AddClipped(s, triangle, minX + k * length, minX + (k + 1) * length);
                }
            }
        }
        var result = new List<Mesh>(count);
        foreach (var slice in slices)
        {
            if (slice is not null && slice.HasTriangles) result.Add(slice.ToMesh($"{mesh.Name} {result.Count}"));
        }
        return result.ToArray();
    }

    private static int SliceOf(float x, float minX, float length, int count) => Math.Clamp((int)((x - minX) / length), 0, count - 1);

    /// <summary>A triangle corner with everything it carries; <see cref="Source"/> is its vertex in the mesh, or -1 when made by a cut.</summary>
    private struct Corner
    {
        public Vector3 Position, Normal;
        public Vector2 UV;
        public Color Color;
        public int Source;

        public static Corner Of(Mesh mesh, int vertex) => new()
        {
            Position = mesh.Vertices[vertex],
            Normal = mesh.Normals.Length > 0 ? mesh.Normals[vertex] : default,
            UV = mesh.UV.Length > 0 ? mesh.UV[vertex] : default,
            Color = mesh.Colors.Length > 0 ? mesh.Colors[vertex] : default,
            Source = vertex,
        };

        public static Corner Between(in Corner a, in Corner b, float t) => new()
        {
            Position = Vector3.Lerp(a.Position, b.Position, t),
            Normal = Vector3.Lerp(a.Normal, b.Normal, t),
            UV = Vector2.Lerp(a.UV, b.UV, t),
            Color = Color.Lerp(a.Color, b.Color, t),
            Source = -1,
        };
    }

    /// <summary>One slice being gathered; vertices of the source it uses keep one index each.</summary>
    private sealed class Slice
    {
        private readonly Dictionary<int, int> _renumbered = new();
        private readonly List<Corner> _corners = new();
        private readonly List<int>[] _triangles;
        private readonly bool _normals, _uv, _colors;

        public Slice(Mesh source)
        {
            _normals = source.Normals.Length > 0;
            _uv = source.UV.Length > 0;
            _colors = source.Colors.Length > 0;
            _triangles = new List<int>[source.SubMeshCount];
            for (int i = 0; i < _triangles.Length; i++) _triangles[i] = new List<int>();
        }

        public bool HasTriangles => _corners.Count > 0;

        public void AddTriangle(int submesh, ReadOnlySpan<Corner> corners)
        {
            var list = _triangles[submesh];
            for (int i = 0; i < 3; i++) list.Add(Index(corners[i]));
        }

        /// <summary>The part of the triangle between x = <paramref name="from"/> and x = <paramref name="to"/>, as a fan.</summary>
        public void AddClipped(int submesh, ReadOnlySpan<Corner> triangle, float from, float to)
        {
            Span<Corner> once = stackalloc Corner[4];
            Span<Corner> twice = stackalloc Corner[5];
            int n = Clip(triangle, once, from, 1f);
            n = Clip(once[..n], twice, to, -1f);
            if (n < 3) return;
            var list = _triangles[submesh];
            int a = Index(twice[0]);
            for (int i = 1; i + 1 < n; i++)
            {
                list.Add(a);
                list.Add(Index(twice[i]));
                list.Add(Index(twice[i + 1]));
            }
        }

        /// <summary>Keeps the side of x = <paramref name="at"/> that <paramref name="side"/> points to (+1 east, -1 west).</summary>
        private static int Clip(ReadOnlySpan<Corner> polygon, Span<Corner> kept, float at, float side)
        {
            int n = 0;
            for (int i = 0; i < polygon.Length; i++)
            {
                ref readonly var a = ref polygon[i];
                ref readonly var b = ref polygon[(i + 1) % polygon.Length];
                float da = (a.Position.X - at) * side, db = (b.Position.X - at) * side;
                if (da >= 0f) kept[n++] = a;
                if ((da < 0f && db > 0f) || (da > 0f && db < 0f)) kept[n++] = Corner.Between(a, b, da / (da - db));
            }
            return n;
        }

        private int Index(in Corner corner)
        {
            if (corner.Source >= 0 && _renumbered.TryGetValue(corner.Source, out int index)) return index;
            index = _corners.Count;
            _corners.Add(corner);
            if (corner.Source >= 0) _renumbered[corner.Source] = index;
            return index;
        }

        public Mesh ToMesh(string name)
        {
            var mesh = new Mesh(name) { Vertices = Pick(static c => c.Position) };
            // A slice carries what the source carries, and leaves empty what it left empty.
            if (_normals) mesh.Normals = Pick(static c => c.Normal);
            if (_uv) mesh.UV = Pick(static c => c.UV);
            if (_colors) mesh.Colors = Pick(static c => c.Color);
            mesh.SubMeshCount = _triangles.Length;
            for (int s = 0; s < _triangles.Length; s++) mesh.SetTriangles(_triangles[s].ToArray(), s);
            mesh.RecalculateBounds();
            return mesh;
        }

        private T[] Pick<T>(Func<Corner, T> part)
        {
            var picked = new T[_corners.Count];
            for (int i = 0; i < picked.Length; i++) picked[i] = part(_corners[i]);
            return picked;
        }
    }
}
