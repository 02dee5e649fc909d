using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Content;

/// <summary>
/// Puts a prop together from primitives, each faceted and painted in its vertices, into one mesh:
/// the low-poly look, and one draw per prop.
/// </summary>
internal sealed class PropMesh
{
    /// <summary>Turns an upright (Y) primitive to lie along X.</summary>
    public static readonly Quaternion AlongX = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);

    /// <summary>Turns an upright (Y) primitive to lie along Z.</summary>
    public static readonly Quaternion AlongZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    private readonly MeshBuilder _builder = new();

    public PropMesh Box(Vector3 centre, Vector3 size, Color color, float yawDegrees = 0f)
        => Add(Meshes.Box(), Place(centre, size, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathX.Deg2Rad)), color);

    /// <summary>A cylinder (a cone with <paramref name="topRadius"/> 0) centred at <paramref name="centre"/>, upright unless turned.</summary>
    public PropMesh Cylinder(Vector3 centre, float radius, float length, Color color, int segments = 8, float? topRadius = null, Quaternion? turn = null)
        => Add(Meshes.Cylinder(radius, length, segments, topRadius), Place(centre, Vector3.One, turn ?? Quaternion.Identity), color);

    public PropMesh Ball(Vector3 centre, Vector3 radii, Color color, int segments = 8)
        => Add(Meshes.Sphere(0.5f, segments), Place(centre, radii * 2f, Quaternion.Identity), color);

    /// <summary>An outline in the XY plane made solid from <paramref name="frontZ"/> to <paramref name="backZ"/>, then moved by <paramref name="offset"/>.</summary>
    public PropMesh Extrusion(IReadOnlyList<Vector2> outline, float frontZ, float backZ, Color color, Vector3 offset = default, Color? side = null)
    {
        var mesh = Meshes.Extrude(outline, new ExtrudeOptions
        {
            FrontZ = frontZ, BackZ = backZ, CapColor = color, WallColor = side ?? color, TopColor = side ?? color,
        });
        return Add(mesh, Matrix4x4.CreateTranslation(offset), Color.White);
    }

    public PropMesh Add(Mesh mesh, Matrix4x4 placement, Color color)
    {
        _builder.Append(mesh, placement, color, faceted: true);
        return this;
    }

    public Mesh Build(string name) => _builder.ToMesh(name);

    private static Matrix4x4 Place(Vector3 centre, Vector3 scale, Quaternion turn)
        => Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(centre);
}
