/*
 * Cleans the outline, triangulates it once and uses that one index list for both caps, then walks
 * the edges to raise the walls. Prepare must run first and the winding must be settled before
 * anything is emitted, because cap indices refer to positions in the point list and wall normals
 * depend on its direction. Caps and walls append to one MeshBuilder, whose current colour is set
 * before the vertices that should carry it.
 */
using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// Turns a closed outline in the XY plane into a solid between two Z planes: a front and a back face
/// and a wall along every outline edge, flat-shaded and coloured by <see cref="ExtrudeOptions"/>.
/// The course ground is its riding surface outline closed underneath.
/// </summary>
public static class ProfileExtruder
{
    public static Mesh Build(IReadOnlyList<Vector2> outline, ExtrudeOptions options)
    {
        var points = Prepare(outline, options.MaxEdgeLength);
        if (points.Count < 3) throw new ArgumentException($"an outline needs at least 3 distinct points, got {points.Count}", nameof(outline));
        // Splitting can turn two distinct points into three or more on one line, which pass the
        // count check; this one rejects them.
        if (MathF.Abs(PolygonTriangulator.SignedArea2(points)) < 1e-8f) throw new ArgumentException("the outline encloses no area", nameof(outline));
        // Makes the winding counter-clockwise, which the outward wall normals below rely on.
        if (PolygonTriangulator.SignedArea2(points) < 0f) points.Reverse();

        float front = options.FrontZ, back = options.BackZ;
        // Keeps front at the smaller Z, so the caps' -Z and +Z normals point out of the solid.
        if (back < front) (front, back) = (back, front);
        float k = options.TextureScale;
        var b = new MeshBuilder();

        var caps = PolygonTriangulator.Triangulate(points);
        if (options.FrontCap) AddCap(b, points, caps, front, -Vector3.UnitZ, options);
        if (options.BackCap) AddCap(b, points, caps, back, Vector3.UnitZ, options);

        int strips = Math.Max(options.DepthSegments, 1);
        float perimeter = 0f;
        for (int i = 0; i < points.Count; i++)
        {
            var p = points[i];
            var q = points[(i + 1) % points.Count];
            var edge = q - p;
            float length = edge.Length();
            // A skipped edge still advances the perimeter, so the texture on later walls stays
            // where it would be with every wall drawn.
            if (Hidden(p, q, options))
            {
                perimeter += length;
                continue;
            }
            // Counter-clockwise outline: the outside is on the right of each edge.
            var normal = Vector3.Normalize(new Vector3(edge.Y, -edge.X, 0f));
            b.Color = normal.Y >= options.TopThreshold ? options.TopColor : options.WallColor;
            // Each strip gets four vertices of its own, so neighbouring walls never blend normals
            // or colours. With front 0, back 4 and two strips, the quads span 0 to 2 and 2 to 4.
            for (int s = 0; s < strips; s++)
            {
                float z0 = front + (back - front) * s / strips, z1 = front + (back - front) * (s + 1) / strips;
                int a = b.AddVertex(new Vector3(p, z0), normal, new Vector2(perimeter, z0) * k);
                b.AddVertex(new Vector3(q, z0), normal, new Vector2(perimeter + length, z0) * k);
                b.AddVertex(new Vector3(q, z1), normal, new Vector2(perimeter + length, z1) * k);
                b.AddVertex(new Vector3(p, z1), normal, new Vector2(perimeter, z1) * k);
                b.AddTriangleFacing(a, a + 1, a + 2, normal);
                b.AddTriangleFacing(a, a + 2, a + 3, normal);
            }
            perimeter += length;
        }
        return b.ToMesh("Extrusion");
    }

    private static bool Hidden(Vector2 p, Vector2 q, ExtrudeOptions options)
    {
        // Both ends must be at or below the floor; an edge that crosses it keeps its wall.
        if (options.NoWallsBelow is float floor && p.Y <= floor && q.Y <= floor) return true;
        foreach (float x in options.NoWallsAtX)
        {
            if (MathF.Abs(p.X - x) < 1e-4f && MathF.Abs(q.X - x) < 1e-4f) return true;
        }
        return false;
    }

    private static void AddCap(MeshBuilder b, List<Vector2> points, List<int> triangles, float z, Vector3 normal, ExtrudeOptions options)
    {
        float bottom = float.MaxValue, top = float.MinValue;
        foreach (var p in points)
        {
            bottom = MathF.Min(bottom, p.Y);
            top = MathF.Max(top, p.Y);
        }
        // A given range replaces the measured heights, so the gradient need not follow this
        // outline's own extent.
        if (options.CapColorRange is { } range) (bottom, top) = range;
        var low = options.CapBottomColor ?? options.CapColor;
        // Triangle indices count from 0 within the outline, so they are shifted past the vertices
        // already in the builder.
        int start = b.VertexCount;
        foreach (var p in points)
        {
            // With bottom 0 and top 4, a point at height 1 blends by 0.25. The minimum divisor
            // avoids dividing by zero when the two are equal.
            b.Color = Color.Lerp(low, options.CapColor, (p.Y - bottom) / MathF.Max(top - bottom, 1e-6f));
            b.AddVertex(new Vector3(p, z), normal, p * options.TextureScale);
        }
        for (int t = 0; t < triangles.Count; t += 3)
        {
            b.AddTriangleFacing(start + triangles[t], start + triangles[t + 1], start + triangles[t + 2], normal);
        }
    }

    /// <summary>Drops repeated points (and a closing copy of the first), then splits edges longer than <paramref name="maxEdge"/>.</summary>
    private static List<Vector2> Prepare(IReadOnlyList<Vector2> outline, float maxEdge)
    {
        var distinct = new List<Vector2>(outline.Count);
        foreach (var p in outline)
        {
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) throw new ArgumentException($"outline point {p} is not a number", nameof(outline));
            // The limit is squared: points within 1e-6 of the last kept one are dropped.
            if (distinct.Count == 0 || Vector2.DistanceSquared(distinct[^1], p) > 1e-12f) distinct.Add(p);
        }
        while (distinct.Count > 1 && Vector2.DistanceSquared(distinct[0], distinct[^1]) <= 1e-12f) distinct.RemoveAt(distinct.Count - 1);
        if (maxEdge <= 0f) return distinct;

        var split = new List<Vector2>(distinct.Count);
        for (int i = 0; i < distinct.Count; i++)
        {
            var p = distinct[i];
            var q = distinct[(i + 1) % distinct.Count];
            // An edge of length 5 with a limit of 2 gives 3 pieces, starting at 0, 1/3 and 2/3.
            // Its end point is left out because the next edge adds it.
            int pieces = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(p, q) / maxEdge));
            for (int s = 0; s < pieces; s++) split.Add(Vector2.Lerp(p, q, s / (float)pieces));
        }
        return split;
    }
}
