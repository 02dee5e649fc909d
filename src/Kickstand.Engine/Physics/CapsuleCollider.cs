using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Kickstand.Engine;

/// <summary>The axis a capsule's length runs along, in its object's frame.</summary>
public enum CapsuleDirection { X, Y, Z }

/// <summary>A capsule: <see cref="Height"/> end to end (caps included), <see cref="Radius"/> thick, along <see cref="Direction"/>.</summary>
public sealed class CapsuleCollider : Collider
{
    [Copied] private Vector3 _center;
    [Copied] private float _radius = 0.5f;
    [Copied] private float _height = 2f;
    [Copied] private CapsuleDirection _direction = CapsuleDirection.Y;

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

    public float Height
    {
        get => _height;
        set { _height = value; GeometryChanged(); }
    }

    public CapsuleDirection Direction
    {
        get => _direction;
        set { _direction = value; GeometryChanged(); }
    }

    internal override void BuildParts(List<ShapePart> parts, Vector3 scale)
    {
        // The library's capsule runs along Y; turn it onto the chosen axis.
        var (along, across, turn) = _direction switch
        {
            CapsuleDirection.X => (Math.Abs(scale.X), Math.Max(Math.Abs(scale.Y), Math.Abs(scale.Z)), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f)),
            CapsuleDirection.Z => (Math.Abs(scale.Z), Math.Max(Math.Abs(scale.X), Math.Abs(scale.Y)), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)),
            _ => (Math.Abs(scale.Y), Math.Max(Math.Abs(scale.X), Math.Abs(scale.Z)), Quaternion.Identity),
        };
        float radius = Math.Max(MinimumExtent, Math.Abs(_radius) * across);
        float length = Math.Max(0f, Math.Abs(_height) * along - 2f * radius);
        parts.Add(new ShapePart(new CapsuleShape(radius, length), _center * scale, turn));
    }
}
