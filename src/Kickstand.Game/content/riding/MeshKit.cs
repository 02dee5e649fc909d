using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Content;

/// <summary>Low-poly pieces appended to a mesh being built: tubes between two points and boxes, faceted and vertex-coloured.</summary>
internal static class MeshKit
{
    /// <summary>A round tube from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static void Tube(MeshBuilder b, Vector3 from, Vector3 to, float radius, Color color, int sides = 7, float? endRadius = null)
    {
        var along = to - from;
        float length = along.Length();
        if (length < 1e-5f) return;
        var place = Matrix4x4.CreateFromQuaternion(Rotations.FromToRotation(Vector3.UnitY, along / length))
            * Matrix4x4.CreateTranslation((from + to) * 0.5f);
        b.Append(Meshes.Cylinder(radius, length, sides, endRadius), place, color, faceted: true);
    }

    /// <summary>A box of <paramref name="size"/> centred on <paramref name="centre"/>, pitched by <paramref name="pitch"/> degrees about X.</summary>
    public static void Block(MeshBuilder b, Vector3 centre, Vector3 size, Color color, float pitch = 0f)
    {
        var place = Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationX(pitch * MathX.Deg2Rad) * Matrix4x4.CreateTranslation(centre);
        b.Append(Meshes.Box(), place, color, faceted: true);
    }

    /// <summary>A ball, faceted.</summary>
    public static void Ball(MeshBuilder b, Vector3 centre, Vector3 radii, Color color, int segments = 8)
    {
        var place = Matrix4x4.CreateScale(radii * 2f) * Matrix4x4.CreateTranslation(centre);
        b.Append(Meshes.Sphere(0.5f, segments), place, color, faceted: true);
    }

    /// <summary>A disc with its axle along X, <paramref name="width"/> across.</summary>
    public static void Disc(MeshBuilder b, float radius, float width, Color color, int sides, float offsetX = 0f)
    {
        var place = Matrix4x4.CreateRotationZ(-MathF.PI / 2f) * Matrix4x4.CreateTranslation(offsetX, 0f, 0f);
        b.Append(Meshes.Cylinder(radius, width, sides), place, color, faceted: true);
    }
}
