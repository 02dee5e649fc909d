using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Kickstand.Engine;

/// <summary>
/// One primitive of a collider, placed in the collider object's frame (scale already applied),
/// and the shape that currently stands for it in the world (the primitive itself or a placed copy).
/// </summary>
internal sealed class ShapePart
{
    public ShapePart(RigidBodyShape primitive, Vector3 offset, Quaternion rotation)
    {
        Primitive = primitive;
        Offset = offset;
        Rotation = rotation;
    }

    public RigidBodyShape Primitive { get; }
    public Vector3 Offset { get; }
    public Quaternion Rotation { get; }

    /// <summary>The shape registered with the world, or null while the collider is out of it.</summary>
    public RigidBodyShape? Placed { get; set; }
}
