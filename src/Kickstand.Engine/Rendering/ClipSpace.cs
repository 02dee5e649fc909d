using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// The one place where the engine's left-handed view space meets the window library's right-handed
/// OpenGL conventions. In view space x is right, y is up and the camera looks along +z (so +X of a
/// camera looking along world +Z appears on the right of the screen). OpenGL's cameras look along −z:
/// the projection matrices below are OpenGL's with the z axis mirrored. Mirroring one axis also flips the
/// turning sense of triangles: our clockwise-fronted triangles arrive clockwise on screen, where OpenGL
/// expects counter-clockwise fronts, so the window renderer culls what OpenGL calls front faces.
/// Matrices are System.Numerics row-vector matrices: clip = view-space point × projection.
/// </summary>
public static class ClipSpace
{
    /// <summary>Mirrors z: a view-space point (x, y, z) becomes OpenGL's (x, y, −z).</summary>
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>Front faces reach the screen clockwise; the backend must cull the counter-clockwise ones.</summary>
    public const bool FrontFacesClockwise = true;

    /// <summary>Perspective with a vertical field of view in degrees; depth maps to −1 at near and 1 at far.</summary>
    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fieldOfViewDegrees * MathX.Deg2Rad * 0.5f);
        // OpenGL's perspective for a camera looking along −z, in row-vector form.
        var gl = new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, -(far + near) / (far - near), -1f,
            0f, 0f, -2f * far * near / (far - near), 0f);
        return MirrorZ * gl;
    }

    /// <summary>Orthographic with <paramref name="halfHeight"/> metres above and below the centre.</summary>
    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far)
    {
        float halfWidth = halfHeight * aspect;
        var gl = new Matrix4x4(
            1f / halfWidth, 0f, 0f, 0f,
            0f, 1f / halfHeight, 0f, 0f,
            0f, 0f, -2f / (far - near), 0f,
            0f, 0f, -(far + near) / (far - near), 1f);
        return MirrorZ * gl;
    }

    /// <summary>World to view space for a camera at <paramref name="position"/> turned by <paramref name="rotation"/> (scale ignored).</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
        => Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));
}
