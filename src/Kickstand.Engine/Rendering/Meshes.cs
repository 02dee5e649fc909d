using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// Meshes made in code: box, sphere, cylinder (and cone), capsule, plane, quad, centred on the origin.
/// Each shape is built once per set of parameters and shared, so three hundred boxes are one mesh:
/// change a shared mesh and every renderer that uses it changes. Outlines are extruded by <see cref="Extrude"/>.
/// </summary>
public static class Meshes
{
    private enum Shape { Box, Sphere, Cylinder, Capsule, Plane, Quad }

    private readonly record struct Key(Shape Shape, Vector4 Size, int Detail);

    private static readonly Dictionary<Key, Mesh> Cache = new();

    /// <summary>A box of <paramref name="size"/> (1 m cube when left out), flat faces, each face textured 0..1.</summary>
    public static Mesh Box(Vector3? size = null)
    {
        var s = size ?? Vector3.One;
        return Cached(new Key(Shape.Box, new Vector4(s, 0f), 0), () => BuildBox(s));
    }

    /// <summary>A smooth sphere with <paramref name="segments"/> around and half as many rings from pole to pole.</summary>
    public static Mesh Sphere(float radius = 0.5f, int segments = 24)
    {
        segments = Math.Max(segments, 4);
        return Cached(new Key(Shape.Sphere, new Vector4(radius, 0f, 0f, 0f), segments), () => BuildCapsule(radius, 0f, segments, "Sphere"));
    }

    /// <summary>An upright cylinder; with different end radii a truncated cone, with a top radius of 0 a cone.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 1f, int segments = 24, float? topRadius = null)
    {
        segments = Math.Max(segments, 3);
        float top = topRadius ?? radius;
        return Cached(new Key(Shape.Cylinder, new Vector4(radius, top, height, 0f), segments), () => BuildCylinder(radius, top, height, segments));
    }

    /// <summary>An upright capsule <paramref name="height"/> tall in all (at least two radii).</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = 24)
    {
        segments = Math.Max(segments, 4);
        float straight = Math.Max(height - 2f * radius, 0f);
        return Cached(new Key(Shape.Capsule, new Vector4(radius, straight, 0f, 0f), segments), () => BuildCapsule(radius, straight, segments, "Capsule"));
    }

    /// <summary>A flat plane facing up, split into <paramref name="divisions"/> squares a side so that the curved world can bend it.</summary>
    public static Mesh Plane(float width = 10f, float depth = 10f, int divisions = 10)
    {
        divisions = Math.Max(divisions, 1);
        return Cached(new Key(Shape.Plane, new Vector4(width, depth, 0f, 0f), divisions), () => BuildPlane(width, depth, divisions));
    }

    /// <summary>A 1 × 1 square facing −Z (toward a camera looking along +Z): billboards, signs, glyphs.</summary>
    public static Mesh Quad() => Cached(new Key(Shape.Quad, default, 0), static () =>
    {
        var b = new MeshBuilder();
        b.AddQuad(new(-0.5f, -0.5f, 0f), new(-0.5f, 0.5f, 0f), new(0.5f, 0.5f, 0f), new(0.5f, -0.5f, 0f));
        return b.ToMesh("Quad");
    });

    /// <summary>Extrudes an outline in the XY plane along Z; see <see cref="ProfileExtruder"/>.</summary>
    public static Mesh Extrude(IReadOnlyList<Vector2> outline, ExtrudeOptions? options = null) => ProfileExtruder.Build(outline, options ?? new ExtrudeOptions());

    private static Mesh Cached(Key key, Func<Mesh> build)
    {
        if (!Cache.TryGetValue(key, out var mesh))
        {
            mesh = build();
            Cache[key] = mesh;
        }
        return mesh;
    }

    private static Mesh BuildBox(Vector3 size)
    {
        var b = new MeshBuilder();
        ReadOnlySpan<(Vector3 Normal, Vector3 Up)> faces =
        [
            (-Vector3.UnitZ, Vector3.UnitY), (Vector3.UnitZ, Vector3.UnitY),
            (-Vector3.UnitX, Vector3.UnitY), (Vector3.UnitX, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitY, -Vector3.UnitZ),
        ];
        foreach (var (n, up) in faces)
        {
            // Seen from outside, looking along −n with `up` upwards, this is the face's right.
            var right = Vector3.Cross(up, -n);
            var c = n * 0.5f;
            b.AddQuad((c - right * 0.5f - up * 0.5f) * size, (c - right * 0.5f + up * 0.5f) * size,
                      (c + right * 0.5f + up * 0.5f) * size, (c + right * 0.5f - up * 0.5f) * size);
        }
        return b.ToMesh("Box");
    }

    private static Mesh BuildPlane(float width, float depth, int divisions)
    {
        var b = new MeshBuilder();
        int row = divisions + 1;
        for (int z = 0; z <= divisions; z++)
        {
            for (int x = 0; x <= divisions; x++)
            {
                float u = x / (float)divisions, v = z / (float)divisions;
                b.AddVertex(new Vector3((u - 0.5f) * width, 0f, (v - 0.5f) * depth), Vector3.UnitY, new Vector2(u, v));
            }
        }
        for (int z = 0; z < divisions; z++)
        {
            for (int x = 0; x < divisions; x++)
            {
                int i = z * row + x;
                // Seen from above with +Z up the screen: bottom-left, top-left, top-right, bottom-right.
                b.AddTriangle(i, i + row, i + row + 1);
                b.AddTriangle(i, i + row + 1, i + 1);
            }
        }
        return b.ToMesh("Plane");
    }

    private static Mesh BuildCylinder(float bottom, float top, float height, int segments)
    {
        var b = new MeshBuilder();
        float half = height * 0.5f;
        float slope = height > 0f ? (bottom - top) / height : 0f;
        int start = b.VertexCount;
        for (int j = 0; j <= segments; j++)
        {
            float phi = MathF.Tau * j / segments;
            var dir = new Vector3(MathF.Cos(phi), 0f, MathF.Sin(phi));
            var normal = Vector3.Normalize(dir + new Vector3(0f, slope, 0f));
            float u = j / (float)segments;
            b.AddVertex(dir * bottom - new Vector3(0f, half, 0f), normal, new Vector2(u, 0f));
            b.AddVertex(dir * top + new Vector3(0f, half, 0f), normal, new Vector2(u, 1f));
        }
        for (int j = 0; j < segments; j++)
        {
            int a = start + j * 2;
            AddOrientedQuad(b, a, a + 1, a + 3, a + 2, Outward(j + 0.5f, segments, slope));
        }
        if (top > 0f) AddCap(b, half, top, segments, Vector3.UnitY);
        if (bottom > 0f) AddCap(b, -half, bottom, segments, -Vector3.UnitY);
        return b.ToMesh(top == 0f ? "Cone" : "Cylinder");
    }

    private static Vector3 Outward(float j, int segments, float slope)
    {
        float phi = MathF.Tau * j / segments;
        return new Vector3(MathF.Cos(phi), slope, MathF.Sin(phi));
    }

    private static void AddCap(MeshBuilder b, float y, float radius, int segments, Vector3 normal)
    {
        int centre = b.AddVertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        for (int j = 0; j <= segments; j++)
        {
            float phi = MathF.Tau * j / segments;
            float c = MathF.Cos(phi), s = MathF.Sin(phi);
            b.AddVertex(new Vector3(c * radius, y, s * radius), normal, new Vector2(0.5f + c * 0.5f, 0.5f + s * 0.5f));
        }
        for (int j = 0; j < segments; j++)
        {
            b.AddTriangleFacing(centre, centre + 1 + j, centre + 2 + j, normal);
        }
    }

    /// <summary>A sphere split at its equator by a straight middle of <paramref name="straight"/> metres (0: a sphere).</summary>
    private static Mesh BuildCapsule(float radius, float straight, int segments, string name)
    {
        var b = new MeshBuilder();
        int rings = Math.Max(segments / 2, 2);
        if (rings % 2 == 1) rings++;
        float half = straight * 0.5f;
        // Ring rows from the top pole to the bottom pole; the equator appears twice when there is a straight middle.
        var rows = new List<(float Theta, float Offset)>();
        for (int i = 0; i <= rings / 2; i++) rows.Add((MathF.PI * i / rings, half));
        for (int i = rings / 2 + (straight > 0f ? 0 : 1); i <= rings; i++) rows.Add((MathF.PI * i / rings, -half));
        float totalHeight = straight + 2f * radius;
        foreach (var (theta, offset) in rows)
        {
            for (int j = 0; j <= segments; j++)
            {
                float phi = MathF.Tau * j / segments;
                var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                var p = n * radius + new Vector3(0f, offset, 0f);
                b.AddVertex(p, n, new Vector2(j / (float)segments, totalHeight > 0f ? p.Y / totalHeight + 0.5f : 0.5f));
            }
        }
        int row = segments + 1;
        for (int r = 0; r + 1 < rows.Count; r++)
        {
            for (int j = 0; j < segments; j++)
            {
                int a = r * row + j;
                float theta = (rows[r].Theta + rows[r + 1].Theta) * 0.5f;
                float phi = MathF.Tau * (j + 0.5f) / segments;
                var outward = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                AddOrientedQuad(b, a + row, a, a + 1, a + row + 1, outward);
            }
        }
        return b.ToMesh(name);
    }

    private static void AddOrientedQuad(MeshBuilder b, int a, int bb, int c, int d, Vector3 outward)
    {
        b.AddTriangleFacing(a, bb, c, outward);
        b.AddTriangleFacing(a, c, d, outward);
    }
}
