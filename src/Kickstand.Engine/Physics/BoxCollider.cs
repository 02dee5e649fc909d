/*
 * Turns a centre and a size into one box primitive, and has the base class rebuild and replace it
 * whenever either changes.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Kickstand.Engine;

/// <summary>A box of <see cref="Size"/> centred at <see cref="Center"/> in the object's frame.</summary>
public sealed class BoxCollider : Collider
{
    [Copied] private Vector3 _center;
    [Copied] private Vector3 _size = Vector3.One;

    public Vector3 Center
    {
        get => _center;
        set { _center = value; GeometryChanged(); }
    }

    public Vector3 Size
    {
        get => _size;
        set { _size = value; GeometryChanged(); }
    }

    internal override void BuildParts(List<ShapePart> parts, Vector3 scale)
    {
        // Abs undoes mirroring and Max thickens flat sides: size (2, 0, 1) at scale (-1, 1, 1)
        // gives (2, 0.001, 1).
        var size = Vector3.Max(Vector3.Abs(_size * scale), new Vector3(MinimumExtent));
        parts.Add(new ShapePart(new BoxShape(size.X, size.Y, size.Z), _center * scale, Quaternion.Identity));
    }
}
