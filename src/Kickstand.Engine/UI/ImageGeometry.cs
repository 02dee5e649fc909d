/*
 * Turns a rectangle, sprite texture coordinates and fill settings into quads and triangles
 * appended to a DrawList. No state is kept here and no texture is set, so callers choose the
 * texture first, as Image.Populate and the immediate-mode backgrounds do. Filled pictures are
 * worked out in fractions of the rectangle, and each fraction goes to both a position and a
 * texture coordinate, so a partial fill uncovers the picture instead of squeezing it. For radial
 * fills, RadialRegion gives a centre and angle range, and RayToEdge turns angles into outline
 * points for a triangle fan.
 */
using System.Numerics;

namespace Kickstand.Engine;

/// <summary>The triangles of sliced, tiled and filled pictures, in the element's local space (y up).</summary>
internal static class ImageGeometry
{
    public static void Sliced(DrawList list, Rect rect, Sprite sprite, float pixelsPerUnit, bool fillCenter, Color color)
    {
        // A multiplier of 2 halves the drawn borders; zero or a negative value falls back to
        // unscaled.
        float k = pixelsPerUnit > 0f ? 1f / pixelsPerUnit : 1f;
        var b = sprite.Border;
        float left = b.Left * k, right = b.Right * k, bottom = b.Bottom * k, top = b.Top * k;
        // Borders wider than the rectangle shrink together so the corners still meet.
        if (left + right > rect.Width) { float s = rect.Width / (left + right); left *= s; right *= s; }
        // Borders of 30 and 10 in a height of 20 scale by 0.5 to 15 and 5, which leaves the middle
        // row with no height.
        if (bottom + top > rect.Height) { float s = rect.Height / (bottom + top); bottom *= s; top *= s; }

        Span<float> xs = stackalloc float[] { rect.XMin, rect.XMin + left, rect.XMax - right, rect.XMax };
        Span<float> ys = stackalloc float[] { rect.YMin, rect.YMin + bottom, rect.YMax - top, rect.YMax };
        var tex = sprite.Texture;
        // The texture cuts use the unscaled border, because scaling or shrinking changes only the
        // drawn size: a corner is resized, not cropped.
        Span<float> us = stackalloc float[] { sprite.U0, sprite.U0 + b.Left / tex.Width, sprite.U1 - b.Right / tex.Width, sprite.U1 };
        // V falls from VBottom to VTop as y rises, so the bottom border is subtracted and the top
        // border added.
        Span<float> vs = stackalloc float[] { sprite.VBottom, sprite.VBottom - b.Bottom / tex.Height, sprite.VTop + b.Top / tex.Height, sprite.VTop };
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                if (row == 1 && col == 1 && !fillCenter) continue;
                // Missing borders, or borders that use up the whole side, give cells with no area,
                // which are skipped.
                if (xs[col + 1] <= xs[col] || ys[row + 1] <= ys[row]) continue;
                list.AddQuad(new Vector2(xs[col], ys[row]), new Vector2(xs[col + 1], ys[row + 1]),
                    new Vector2(us[col], vs[row]), new Vector2(us[col + 1], vs[row + 1]), color);
            }
        }
    }

    /// <summary>Repeats the sprite from the bottom-left corner; the last row and column are cut to fit.</summary>
    public static void Tiled(DrawList list, Rect rect, Sprite sprite, float pixelsPerUnit, Color color)
    {
        float k = pixelsPerUnit > 0f ? 1f / pixelsPerUnit : 1f;
        float tileW = sprite.Size.X * k, tileH = sprite.Size.Y * k;
        // The loops below step by the tile size, so a size of zero would never reach the far edge.
        if (tileW <= 0f || tileH <= 0f) return;
        // A runaway tile count (a tiny sprite on a huge rectangle) is stretched instead.
        if (rect.Width / tileW * (rect.Height / tileH) > 4096f)
        {
            // For example, a 1 by 1 tile on a 100 by 100 rectangle would need 10000 quads, so a
            // single quad is drawn.
            var uv = UvBox.Of(sprite);
            list.AddQuad(rect.Min, rect.Max, uv.BottomLeft, uv.TopRight, color);
            return;
        }
        var box = UvBox.Of(sprite);
        for (float y = rect.YMin; y < rect.YMax; y += tileH)
        {
            float y1 = MathF.Min(y + tileH, rect.YMax);
            for (float x = rect.XMin; x < rect.XMax; x += tileW)
            {
                float x1 = MathF.Min(x + tileW, rect.XMax);
                // A cut tile also cuts its texture range: a 64 wide tile on a 100 wide rectangle
                // leaves 36 for the second column, which shows 36/64 = 0.5625 of the sprite.
                list.AddQuad(new Vector2(x, y), new Vector2(x1, y1), box.At(0f, 0f), box.At((x1 - x) / tileW, (y1 - y) / tileH), color);
            }
        }
    }

    public static void Filled(DrawList list, Rect rect, UvBox uv, FillMethod method, int origin, bool clockwise, float amount, Color color)
    {
        if (amount <= 0f) return;
        switch (method)
        {
            case FillMethod.Horizontal:
            {
                bool fromRight = origin == (int)OriginHorizontal.Right;
                // An amount of 0.25 covers 0 to 0.25 from the left, or 0.75 to 1 from the right.
                float f0 = fromRight ? 1f - amount : 0f, f1 = fromRight ? 1f : amount;
                AddPart(list, rect, uv, f0, 0f, f1, 1f, color);
                break;
            }
            case FillMethod.Vertical:
            {
                bool fromTop = origin == (int)OriginVertical.Top;
                float f0 = fromTop ? 1f - amount : 0f, f1 = fromTop ? 1f : amount;
                AddPart(list, rect, uv, 0f, f0, 1f, f1, color);
                break;
            }
            default:
                Radial(list, rect, uv, method, origin, clockwise, amount, color);
                break;
        }
    }

    private static void AddPart(DrawList list, Rect rect, UvBox uv, float fx0, float fy0, float fx1, float fy1, Color color)
        => list.AddQuad(rect.PointAt(new Vector2(fx0, fy0)), rect.PointAt(new Vector2(fx1, fy1)), uv.At(fx0, fy0), uv.At(fx1, fy1), color);

    /// <summary>
    /// A sector of the rectangle around a centre (a corner, an edge's middle or the centre), worked out on the
    /// unit square so a wide picture fills at the same pace as a square one. Angles are degrees, 0 along +x,
    /// counter-clockwise positive; clockwise fills sweep from the start angle downwards.
    /// </summary>
    private static void Radial(DrawList list, Rect rect, UvBox uv, FillMethod method, int origin, bool clockwise, float amount, Color color)
    {
        var (centre, regionMin, regionMax) = RadialRegion(method, origin);
        float sweep = amount * (regionMax - regionMin);
        // A full-circle fill starts at the same direction either way round. The narrower regions
        // start at opposite ends, so the sweep stays inside them: half of 0 to 90 is 45 to 90
        // clockwise and 0 to 45 otherwise.
        float start = method == FillMethod.Radial360 ? regionMin : clockwise ? regionMax : regionMin;
        float a0 = clockwise ? start - sweep : start;
        float a1 = clockwise ? start : start + sweep;

        // Six is the maximum: both ends of the sweep plus four corners.
        Span<Vector2> points = stackalloc Vector2[6];
        int count = 0;
        points[count++] = RayToEdge(centre, a0);
        Span<float> cornerAngles = stackalloc float[4];
        Span<Vector2> corners = stackalloc Vector2[] { new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f) };
        int cornerCount = 0;
        for (int i = 0; i < 4; i++)
        {
            var d = corners[i] - centre;
            // A corner that is itself the centre has no direction.
            if (d.LengthSquared() < 1e-8f) continue;
            // Atan2 gives -180 to 180, so the angle is moved into the turn just above a0 to
            // compare with a1. With a0 at -90, the bottom-left corner seen from the middle goes
            // from -135 to 225.
            float angle = MathF.Atan2(d.Y, d.X) * MathX.Rad2Deg;
            while (angle <= a0) angle += 360f;
            while (angle > a0 + 360f) angle -= 360f;
            // Corners exactly on either end are left out, as the end points already cover them.
            if (angle < a1) cornerAngles[cornerCount++] = angle;
        }
        // Corners were visited in a fixed order, but the fan needs them by rising angle from a0,
        // or its triangles would overlap.
        cornerAngles[..cornerCount].Sort();
        for (int i = 0; i < cornerCount; i++) points[count++] = RayToEdge(centre, cornerAngles[i]);
        points[count++] = RayToEdge(centre, a1);

        var c = rect.PointAt(centre);
        var cuv = uv.At(centre.X, centre.Y);
        // No corner lies between two neighbouring points, so both sit on one side of the square
        // and the triangle fills that slice exactly. A full circle from the bottom gives six
        // points and five triangles.
        for (int i = 0; i + 1 < count; i++)
        {
            var p = points[i];
            var q = points[i + 1];
            list.AddTriangle(c, rect.PointAt(p), rect.PointAt(q), cuv, uv.At(p.X, p.Y), uv.At(q.X, q.Y), color);
        }
    }

    /// <summary>The centre of the fill on the unit square and the range of angles it covers.</summary>
    private static (Vector2 Centre, float Min, float Max) RadialRegion(FillMethod method, int origin)
    {
        // Each range spans the directions that point into the square from its centre. Origins
        // outside the enumeration use the fallback arm.
        if (method == FillMethod.Radial90)
        {
            return (Origin90)origin switch
            {
                Origin90.TopLeft => (new Vector2(0f, 1f), -90f, 0f),
                Origin90.TopRight => (new Vector2(1f, 1f), 180f, 270f),
                Origin90.BottomRight => (new Vector2(1f, 0f), 90f, 180f),
                _ => (new Vector2(0f, 0f), 0f, 90f),
            };
        }
        if (method == FillMethod.Radial180)
        {
            return (Origin180)origin switch
            {
                Origin180.Left => (new Vector2(0f, 0.5f), -90f, 90f),
                Origin180.Top => (new Vector2(0.5f, 1f), 180f, 360f),
                Origin180.Right => (new Vector2(1f, 0.5f), 90f, 270f),
                _ => (new Vector2(0.5f, 0f), 0f, 180f),
            };
        }
        float startAngle = (Origin360)origin switch
        {
            Origin360.Right => 0f,
            Origin360.Top => 90f,
            Origin360.Left => 180f,
            _ => 270f,
        };
        // Both limits are the same direction one full turn apart.
        return (new Vector2(0.5f), startAngle, startAngle + 360f);
    }

    /// <summary>Where a ray from <paramref name="centre"/> at <paramref name="degrees"/> leaves the unit square.</summary>
    private static Vector2 RayToEdge(Vector2 centre, float degrees)
    {
        float rad = degrees * MathX.Deg2Rad;
        float dx = MathF.Cos(rad), dy = MathF.Sin(rad);
        // The cosine of 90 degrees comes out as a tiny nonzero float. With the centre on the left
        // edge, a tiny negative dx would make t zero and collapse the point onto the centre.
        if (MathF.Abs(dx) < 1e-6f) dx = 0f;
        if (MathF.Abs(dy) < 1e-6f) dy = 0f;
        // The nearer of the two sides ahead wins. From the bottom-left corner at 30 degrees, the
        // right side is at 1.155 and the top at 2, so the ray leaves at about (1, 0.577).
        float t = float.PositiveInfinity;
        if (dx > 0f) t = MathF.Min(t, (1f - centre.X) / dx);
        else if (dx < 0f) t = MathF.Min(t, -centre.X / dx);
        if (dy > 0f) t = MathF.Min(t, (1f - centre.Y) / dy);
        else if (dy < 0f) t = MathF.Min(t, -centre.Y / dy);
        var p = centre + new Vector2(dx, dy) * t;
        // Rounding can land slightly outside the square, which would also read outside the
        // sprite's texture box.
        return Vector2.Clamp(p, Vector2.Zero, Vector2.One);
    }
}
