using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// One camera's view for one pass: where it is, its matrices, and the curved-world bend, so that culling
/// can move each object where the shaders will draw it.
/// </summary>
internal readonly struct CameraView
{
    public readonly Camera Camera;
    public readonly Vector3 Position;
    public readonly Quaternion Rotation;
    public readonly Matrix4x4 View;
    public readonly Matrix4x4 Projection;
    public readonly int Width;
    public readonly int Height;

    /// <summary>
    /// "_CurvatureX", "_CurvatureY", "_Dist" as the shaders see them globally: a point at view depth z moves
    /// across the view by (X, Y) × max(z − Dist, 0)², as in <see cref="LitProgram"/>.
    /// </summary>
    public readonly Vector3 Bend;

    private readonly float _tanX, _tanY, _near, _far, _halfW, _halfH;
    private readonly bool _orthographic;

    public CameraView(Camera camera, Vector3 bend)
    {
        Camera = camera;
        var t = camera.Transform;
        Position = t.Position;
        Rotation = t.Rotation;
        View = ClipSpace.View(Position, Rotation);
        Projection = camera.ProjectionMatrix;
        Width = camera.PixelWidth;
        Height = camera.PixelHeight;
        Bend = bend;
        _near = camera.NearClipPlane;
        _far = Math.Max(camera.FarClipPlane, _near + 0.001f);
        _orthographic = camera.Orthographic;
        _tanY = MathF.Tan(camera.FieldOfView * MathX.Deg2Rad * 0.5f);
        _tanX = _tanY * camera.Aspect;
        _halfH = camera.OrthographicSize;
        _halfW = _halfH * camera.Aspect;
    }

    /// <summary>Whether any of the sphere, bent like the geometry in it, can be inside the view.</summary>
    public bool Sees(Vector3 worldCentre, float radius)
    {
        var c = Vector3.Transform(worldCentre, View);
        // The bend grows with depth; over the sphere's depth range it moves points between these two amounts.
        float dNear = MathF.Max(c.Z - radius - Bend.Z, 0f), dFar = MathF.Max(c.Z + radius - Bend.Z, 0f);
        float mid = (dNear * dNear + dFar * dFar) * 0.5f, spread = (dFar * dFar - dNear * dNear) * 0.5f;
        c.X += Bend.X * mid;
        c.Y += Bend.Y * mid;
        float r = radius + spread * MathF.Sqrt(Bend.X * Bend.X + Bend.Y * Bend.Y);

        if (c.Z + r < _near || c.Z - r > _far) return false;
        if (_orthographic)
        {
            return MathF.Abs(c.X) <= _halfW + r && MathF.Abs(c.Y) <= _halfH + r;
        }
        // Side planes through the eye: the sphere is out when it lies wholly beyond one of them.
        return Within(c.X, c.Z, _tanX, r) && Within(c.Y, c.Z, _tanY, r);
    }

    /// <summary>
    /// Whether any of a world box, bent like the geometry in it, can be inside the view: tighter than the sphere
    /// around it for long flat things such as slices of ground, which a sphere makes as deep as they are wide.
    /// </summary>
    public bool Sees(in Bounds world)
    {
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        var c = world.Center;
        var e = world.Extents;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? c.X - e.X : c.X + e.X, (i & 2) == 0 ? c.Y - e.Y : c.Y + e.Y, (i & 4) == 0 ? c.Z - e.Z : c.Z + e.Z);
            var v = Vector3.Transform(corner, View);
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        if (max.Z < _near || min.Z > _far) return false;
        // The bend moves the box across the view by between these amounts over its depth range.
        float dNear = MathF.Max(min.Z - Bend.Z, 0f), dFar = MathF.Max(max.Z - Bend.Z, 0f);
        float near2 = dNear * dNear, far2 = dFar * dFar;
        min.X += MathF.Min(Bend.X * near2, Bend.X * far2);
        max.X += MathF.Max(Bend.X * near2, Bend.X * far2);
        min.Y += MathF.Min(Bend.Y * near2, Bend.Y * far2);
        max.Y += MathF.Max(Bend.Y * near2, Bend.Y * far2);
        if (_orthographic) return min.X <= _halfW && max.X >= -_halfW && min.Y <= _halfH && max.Y >= -_halfH;
        // Out when wholly beyond one side plane through the eye; the far end of the box reaches widest.
        float depth = MathF.Max(max.Z, 0f);
        return min.X <= depth * _tanX && max.X >= -depth * _tanX && min.Y <= depth * _tanY && max.Y >= -depth * _tanY;
    }

    private static bool Within(float lateral, float depth, float tan, float r)
        => MathF.Abs(lateral) - depth * tan <= r * MathF.Sqrt(1f + tan * tan);

    /// <summary>Depth of a world point along the view.</summary>
    public float DepthOf(Vector3 world) => Vector3.Transform(world, View).Z;
}
