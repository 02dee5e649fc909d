using System.Numerics;

namespace Kickstand.Engine;

/// <summary>Cuts a simple polygon into triangles by clipping ears.</summary>
public static class PolygonTriangulator
{
    /// <summary>Twice the signed area: positive when the points run counter-clockwise (x right, y up).</summary>
    public static float SignedArea2(IReadOnlyList<Vector2> points)
    {
        float sum = 0f;
        for (int i = 0, j = points.Count - 1; i < points.Count; j = i++)
        {
            sum += points[j].X * points[i].Y - points[i].X * points[j].Y;
        }
        return sum;
    }

    /// <summary>
    /// Triangles of a simple counter-clockwise polygon as index triples, each counter-clockwise too.
    /// Collinear and repeated points are fine; a self-crossing outline still yields triangles covering most of it.
    /// </summary>
    public static List<int> Triangulate(IReadOnlyList<Vector2> polygon)
    {
        var result = new List<int>(Math.Max(polygon.Count - 2, 0) * 3);
        var ring = new List<int>(polygon.Count);
        for (int i = 0; i < polygon.Count; i++) ring.Add(i);

        int misses = 0;
        int at = 0;
        while (ring.Count > 3)
        {
            if (at >= ring.Count) at = 0;
            int prev = ring[(at + ring.Count - 1) % ring.Count], cur = ring[at], next = ring[(at + 1) % ring.Count];
            float turn = Cross(polygon[prev], polygon[cur], polygon[next]);
            bool ear = turn > 0f && !AnyInside(polygon, ring, prev, cur, next);
            // After a whole lap without an ear the rest is degenerate: drop flat corners, then clip anyway.
            if (ear || (misses > ring.Count && turn >= 0f) || misses > 2 * ring.Count)
            {
                if (turn > 0f) { result.Add(prev); result.Add(cur); result.Add(next); }
                ring.RemoveAt(at);
                misses = 0;
                if (at > 0) at--;
                continue;
            }
            misses++;
            at++;
        }
        if (ring.Count == 3 && Cross(polygon[ring[0]], polygon[ring[1]], polygon[ring[2]]) > 0f)
        {
            result.Add(ring[0]); result.Add(ring[1]); result.Add(ring[2]);
        }
        return result;
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private static bool AnyInside(IReadOnlyList<Vector2> p, List<int> ring, int a, int b, int c)
    {
        Vector2 pa = p[a], pb = p[b], pc = p[c];
        var min = Vector2.Min(pa, Vector2.Min(pb, pc));
        var max = Vector2.Max(pa, Vector2.Max(pb, pc));
        foreach (int i in ring)
        {
            if (i == a || i == b || i == c) continue;
            var q = p[i];
            if (q.X < min.X || q.X > max.X || q.Y < min.Y || q.Y > max.Y) continue;
            if (q == pa || q == pb || q == pc) continue;
            // Inside or on an edge: an ear must not touch another corner.
            if (Cross(pa, pb, q) >= 0f && Cross(pb, pc, q) >= 0f && Cross(pc, pa, q) >= 0f) return true;
        }
        return false;
    }
}
