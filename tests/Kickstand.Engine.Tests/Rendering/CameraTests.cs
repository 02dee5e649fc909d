/*
 * Checks that the camera's conventions hold in two ways at once: through its own point-mapping
 * calls and through the raw view and projection matrices. Each test places a camera with the
 * fixture's AddCamera, then compares where known world points end up. Ndc does the matrix side by
 * hand, so a change to the matrices that the screen mapping does not follow shows up as a
 * mismatch. No frame is drawn here; the last test ties the winding of mesh triangles to the
 * ClipSpace setting.
 */
using System.Numerics;

namespace Kickstand.Engine.Tests.Rendering;

public sealed class CameraTests : RenderFixture
{
    /// <summary>Normalised device coordinates of a world point through the camera's own matrices.</summary>
    private static Vector3 Ndc(Camera camera, Vector3 world)
    {
        // System.Numerics multiplies row vectors from the left, so the view matrix comes first in
        // the product and the projection second; swapped, the result would be meaningless.
        var clip = Vector4.Transform(new Vector4(world, 1f), camera.WorldToCameraMatrix * camera.ProjectionMatrix);
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }

    /// <summary>
    /// Each row gives a yaw, a one-metre world offset and the sign expected on screen for right and
    /// up. The offset is added to a point 10 m ahead, so the test still looks in front of the
    /// camera after it turns.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 0f, 1f, 0f)]      // riding camera looking along +Z: +X is right
    [InlineData(0f, 0f, 1f, 0f, 0f, 1f)]      // +Y is up
    [InlineData(90f, 0f, 0f, -1f, 1f, 0f)]    // turned to face +X: −Z is right
    [InlineData(-90f, 0f, 0f, 1f, 1f, 0f)]    // facing −X: +Z is right
    public void WorldAxesLandWhereTheConventionsSay(float yaw, float x, float y, float z, float right, float up)
    {
        var camera = AddCamera(position: Vector3.Zero, yaw: yaw);
        var ahead = camera.Transform.Forward * 10f;

        var screen = camera.WorldToScreenPoint(ahead + new Vector3(x, y, z));
        var centre = camera.WorldToScreenPoint(ahead);

        // Rounding to three decimals first turns the tiny noise on an axis that should not move
        // into exactly 0, whose sign is 0; without it the expected 0 would fail at random.
        Assert.Equal(MathF.Sign(right), MathF.Sign(MathF.Round(screen.X - centre.X, 3)));
        Assert.Equal(MathF.Sign(up), MathF.Sign(MathF.Round(screen.Y - centre.Y, 3)));
        // The matrices the shaders use agree with the screen mapping.
        var ndc = Ndc(camera, ahead + new Vector3(x, y, z));
        // Maps pixels from 0..width onto -1..1: the left edge gives -1, the middle 0 and the right
        // edge 1. Y uses the same formula without a flip, so screen Y grows upward.
        Assert.Equal(screen.X / camera.PixelWidth * 2f - 1f, ndc.X, 3);
        Assert.Equal(screen.Y / camera.PixelHeight * 2f - 1f, ndc.Y, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DepthRunsFromMinusOneAtNearToOneAtFar(bool orthographic)
    {
        var camera = AddCamera(position: Vector3.Zero);
        camera.Orthographic = orthographic;
        camera.NearClipPlane = 0.5f;
        camera.FarClipPlane = 200f;

        // The point sits slightly off the axis to show that depth depends on distance ahead and
        // not on X or Y. The far check below allows one decimal less.
        Assert.Equal(-1f, Ndc(camera, new Vector3(0.1f, 0.1f, 0.5f)).Z, 4);
        Assert.Equal(1f, Ndc(camera, new Vector3(0.1f, 0.1f, 200f)).Z, 3);
    }

    [Fact]
    public void TheTopEdgeOfTheViewIsHalfTheFieldOfViewUp()
    {
        var camera = AddCamera(position: Vector3.Zero);
        camera.FieldOfView = 90f;

        // At 90° the top edge rises one metre per metre ahead.
        Assert.Equal(camera.PixelHeight, camera.WorldToScreenPoint(new Vector3(0f, 7f, 7f)).Y, 2);
    }

    /// <summary>
    /// The camera is moved, yawed, pitched and rolled so that a ray built from a wrong axis or a
    /// wrong origin cannot pass by symmetry.
    /// </summary>
    [Theory]
    [InlineData(false, 3f, -2f, 25f)]
    [InlineData(false, -8f, 4f, 12f)]
    [InlineData(true, 3f, -2f, 25f)]
    public void ARayThroughAPointsScreenPositionPassesThroughThePoint(bool orthographic, float x, float y, float z)
    {
        var camera = AddCamera(position: new Vector3(1f, 2f, -10f), yaw: 20f);
        camera.Transform.Rotate(new Vector3(10f, 0f, 5f));
        camera.Orthographic = orthographic;
        var point = new Vector3(x, y, z);

        var ray = camera.ScreenPointToRay(camera.WorldToScreenPoint(point));

        var toPoint = point - ray.Origin;
        // Takes away the part of toPoint that lies along the ray, leaving the perpendicular
        // distance. This only works while ray.Direction has length one.
        var miss = toPoint - ray.Direction * Vector3.Dot(toPoint, ray.Direction);
        Assert.True(miss.Length() < 1e-3f, $"missed by {miss.Length()}");
        Assert.True(Vector3.Dot(toPoint, ray.Direction) > 0f);
        // The round trip needs the depth that WorldToScreenPoint leaves in Z; the pixel position
        // alone names a whole line of points.
        Assert.Equal(point.X, camera.ScreenToWorldPoint(camera.WorldToScreenPoint(point)).X, 3);
    }

    /// <summary>
    /// The camera looks along +Z from z = -10, so the box side with normal -Z faces it and the +Z
    /// side faces away. With Y up, a negative signed area means clockwise on screen.
    /// </summary>
    [Fact]
    public void FrontFacesReachTheScreenClockwiseAndBackFacesDoNot()
    {
        var camera = AddCamera();
        var box = Meshes.Box();
        int front = 0, back = 0;
        var tris = box.Triangles;
        for (int t = 0; t < tris.Length; t += 3)
        {
            var a = Ndc(camera, box.Vertices[tris[t]]);
            var b = Ndc(camera, box.Vertices[tris[t + 1]]);
            var c = Ndc(camera, box.Vertices[tris[t + 2]]);
            float signedArea = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
            var normal = box.Normals[tris[t]];
            // The comparison with zero binds before the ==, so the test reads "is clockwise"
            // equals the setting and holds for either value of it. The other four sides match
            // neither normal and are skipped.
            if (normal == -Vector3.UnitZ) { Assert.True(signedArea < 0f == ClipSpace.FrontFacesClockwise); front++; }
            if (normal == Vector3.UnitZ) { Assert.True(signedArea > 0f == ClipSpace.FrontFacesClockwise); back++; }
        }
        // Two triangles per side must have been found; without this count the loop could pass by
        // matching nothing.
        Assert.Equal((2, 2), (front, back));
    }
}
