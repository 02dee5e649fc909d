using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Content;

/// <summary>
/// Boxes for towers whose faces carry a window texture in metres, so a tall tower shows more floors rather than
/// stretched ones. The bottom is left open: it stands on the street or on what is under it.
/// </summary>
internal static class Facades
{
    /// <summary>Adds the box from <paramref name="min"/> to <paramref name="max"/> to <paramref name="b"/>, painted <paramref name="tint"/>, with or without a top.</summary>
    public static void Box(MeshBuilder b, Vector3 min, Vector3 max, Color tint, bool top = true)
    {
        b.Color = tint;
        Face(b, new(min.X, min.Y, min.Z), new(max.X, min.Y, min.Z), new(max.X, max.Y, min.Z), new(min.X, max.Y, min.Z), -Vector3.UnitZ, min.X, max.X);
        Face(b, new(max.X, min.Y, max.Z), new(min.X, min.Y, max.Z), new(min.X, max.Y, max.Z), new(max.X, max.Y, max.Z), Vector3.UnitZ, -max.X, -min.X);
        Face(b, new(min.X, min.Y, max.Z), new(min.X, min.Y, min.Z), new(min.X, max.Y, min.Z), new(min.X, max.Y, max.Z), -Vector3.UnitX, -max.Z, -min.Z);
        Face(b, new(max.X, min.Y, min.Z), new(max.X, min.Y, max.Z), new(max.X, max.Y, max.Z), new(max.X, max.Y, min.Z), Vector3.UnitX, min.Z, max.Z);
        if (!top) return;
        // The roof takes the texture's wall colour from a corner of the picture: no windows on it.
        int a = b.AddVertex(new(min.X, max.Y, min.Z), Vector3.UnitY, Vector2.Zero);
        b.AddVertex(new(max.X, max.Y, min.Z), Vector3.UnitY, Vector2.Zero);
        b.AddVertex(new(max.X, max.Y, max.Z), Vector3.UnitY, Vector2.Zero);
        b.AddVertex(new(min.X, max.Y, max.Z), Vector3.UnitY, Vector2.Zero);
        b.AddTriangleFacing(a, a + 1, a + 2, Vector3.UnitY);
        b.AddTriangleFacing(a, a + 2, a + 3, Vector3.UnitY);
    }

    /// <summary>A wall from its bottom-left corner round to its top-left, the texture running from u0 to u1 along it and with the height up it.</summary>
    private static void Face(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 normal, float u0, float u1)
    {
        int a = b.AddVertex(p0, normal, new Vector2(u0, p0.Y));
        b.AddVertex(p1, normal, new Vector2(u1, p1.Y));
        b.AddVertex(p2, normal, new Vector2(u1, p2.Y));
        b.AddVertex(p3, normal, new Vector2(u0, p3.Y));
        b.AddTriangleFacing(a, a + 1, a + 2, normal);
        b.AddTriangleFacing(a, a + 2, a + 3, normal);
    }
}
