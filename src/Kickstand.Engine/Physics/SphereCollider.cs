using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Kickstand.Engine;

/// <summary>A ball of <see cref="Radius"/> around <see cref="Center"/>; the largest axis of the object's scale sizes it.</summary>
public sealed class SphereCollider : Collider
{
    [Copied] private Vector3 _center;
    [Copied] private float _radius = 0.5f;

    public Vector3 Center
    {
        get => _center;
        set { _center = value; GeometryChanged(); }
    }

    public float Radius
    {
        get => _radius;
        set { _radius = value; GeometryChanged(); }
    }

    internal override void BuildParts(List<ShapePart> parts, Vector3 scale)
    {
        float radius = Math.Max(MinimumExtent, Math.Abs(_radius) * Largest(scale));
        parts.Add(new ShapePart(new SphereShape(radius), _center * scale, Quaternion.Identity));
    }
}
