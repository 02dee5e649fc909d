/*
 * Checks the built-in shapes and the Mesh type beneath them. Make builds a shape by name so that
 * one test can sweep them all for winding and facing, while SignedVolume confirms closed surfaces
 * and also serves the extrusion tests. The others cover the cache of shared shapes, appending
 * through a mirror, index validation and computed normals. Throughout, the cross product of a
 * triangle's edges, taken in index order, points out of its front.
 */
using System.Numerics;

namespace Kickstand.Engine.Tests.Rendering;

public sealed class MeshTests
{
    /// <summary>
    /// The flag says whether a shape encloses a volume. The plane and the quad do not, so they have
    /// no outside to face.
    /// </summary>
    public static TheoryData<string, bool> Shapes => new()
    {
        { "box", true }, { "sphere", true }, { "cylinder", true }, { "cone", true }, { "capsule", true },
        { "plane", false }, { "quad", false }, { "extrusion", true }, { "faceted", true },
    };

    /// <summary>
    /// The fallback arm serves "faceted", but a mistyped name would land there as well and quietly
    /// test a sphere.
    /// </summary>
    private static Mesh Make(string shape) => shape switch
    {
        "box" => Meshes.Box(new Vector3(2f, 1f, 3f)),
        "sphere" => Meshes.Sphere(0.7f, 12),
        "cylinder" => Meshes.Cylinder(0.5f, 2f, 9),
        "cone" => Meshes.Cylinder(1f, 1.5f, 7, topRadius: 0f),
        "capsule" => Meshes.Capsule(0.4f, 2f, 10),
        "plane" => Meshes.Plane(4f, 2f, 3),
        "quad" => Meshes.Quad(),
        "extrusion" => Meshes.Extrude([new(-1f, -1f), new(1f, -1f), new(1f, 1f), new(-1f, 1f)]),
        _ => Faceted(Meshes.Sphere(0.5f, 8)),
    };

    private static Mesh Faceted(Mesh mesh)
    {
        var b = new MeshBuilder();
        b.Append(mesh, Matrix4x4.Identity, faceted: true);
        return b.ToMesh();
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryTriangleFacesAlongItsNormalsAndClosedShapesFaceOutward(string shape, bool closed)
    {
        var mesh = Make(shape);
        Assert.True(mesh.IsConsistent(out var problem), problem);
        var v = mesh.Vertices;
        var centre = mesh.Bounds.Center;
        var tris = mesh.Triangles;
        Assert.NotEmpty(tris);
        for (int t = 0; t < tris.Length; t += 3)
        {
            var face = Vector3.Cross(v[tris[t + 1]] - v[tris[t]], v[tris[t + 2]] - v[tris[t]]);
            // Smooth shapes have a different normal at each corner, so their sum is used as the
            // facing. A triangle without area would give 0 and fail.
            var normals = mesh.Normals[tris[t]] + mesh.Normals[tris[t + 1]] + mesh.Normals[tris[t + 2]];
            Assert.True(Vector3.Dot(face, normals) > 0f, $"{shape} triangle {t / 3} winds against its normals");
            if (closed)
            {
                var middle = (v[tris[t]] + v[tris[t + 1]] + v[tris[t + 2]]) / 3f;
                // Comparing with the direction from the centre of the bounds works because the
                // closed shapes listed are convex; a hollow or bent shape would need another test.
                Assert.True(Vector3.Dot(face, middle - centre) > 0f, $"{shape} triangle {t / 3} faces inward");
            }
        }
    }

    /// <summary>
    /// The box holds 2 × 1 × 3 = 6. The extrusion's outline covers 2 × 2, so a volume of 4 also
    /// fixes the default depth at 1.
    /// </summary>
    [Theory]
    [InlineData("box", 6f)]
    [InlineData("extrusion", 4f)]
    public void ClosedShapesEncloseTheirVolume(string shape, float volume)
    {
        // The divergence theorem: outward triangles sum to the enclosed volume, only if the surface is closed.
        Assert.Equal(volume, SignedVolume(Make(shape)), 3);
    }

    /// <summary>
    /// Adds up the signed tetrahedra between the origin and each triangle, over all submeshes, and
    /// divides by six. The result is negative when the triangles face inward.
    /// </summary>
    internal static float SignedVolume(Mesh mesh)
    {
        float sum = 0f;
        var v = mesh.Vertices;
        foreach (var tris in Enumerable.Range(0, mesh.SubMeshCount).Select(mesh.GetTriangles))
        {
            for (int t = 0; t < tris.Length; t += 3) sum += Vector3.Dot(v[tris[t]], Vector3.Cross(v[tris[t + 1]], v[tris[t + 2]]));
        }
        return sum / 6f;
    }

    /// <summary>
    /// Equal parameters return the same instance, so changing such a mesh would change it for
    /// everyone who asked for that shape.
    /// </summary>
    [Fact]
    public void ShapesAreSharedPerSetOfParameters()
    {
        Assert.Same(Meshes.Box(), Meshes.Box());
        Assert.Same(Meshes.Sphere(0.5f, 16), Meshes.Sphere(0.5f, 16));
        Assert.NotSame(Meshes.Box(), Meshes.Box(new Vector3(2f)));
        Assert.NotSame(Meshes.Sphere(0.5f, 16), Meshes.Sphere(0.5f, 24));
    }

    [Fact]
    public void AppendingThroughAMirrorKeepsTheFrontsOutside()
    {
        var b = new MeshBuilder();
        // Scaling X by -1 reverses the winding, so Append has to turn the triangles back;
        // otherwise the volume would come out as -2. The scale applies before the translation,
        // which leaves the centre at x = 5.
        b.Append(Meshes.Box(), Matrix4x4.CreateScale(-1f, 1f, 2f) * Matrix4x4.CreateTranslation(5f, 0f, 0f), Color.Red);
        var mesh = b.ToMesh();

        Assert.Equal(2f, SignedVolume(mesh), 3);
        Assert.All(mesh.Colors, c => Assert.Equal(Color.Red, c));
        Assert.Equal(new Vector3(5f, 0f, 0f), mesh.Bounds.Center);
    }

    [Fact]
    public void TrianglesMustNameVertices()
    {
        var mesh = new Mesh("Bad") { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY] };

        var outside = Assert.Throws<ArgumentException>(() => mesh.Triangles = [0, 1, 3]);
        Assert.Contains("index 3", outside.Message);
        // Two indices do not make a whole triangle, so the setter refuses them.
        Assert.Throws<ArgumentException>(() => mesh.Triangles = [0, 1]);

        mesh.Triangles = [0, 2, 1];
        // Shrinking the vertices under existing triangles does not throw; IsConsistent is what
        // reports the index now out of range.
        mesh.Vertices = [Vector3.Zero];
        Assert.False(mesh.IsConsistent(out var problem));
        Assert.Contains("vertex 2", problem);
    }

    [Fact]
    public void RecalculatedNormalsFollowTheWinding()
    {
        var mesh = new Mesh { Vertices = [new(0f, 0f, 0f), new(0f, 1f, 0f), new(1f, 0f, 0f)], Triangles = [0, 1, 2] };
        // The edges (0, 1, 0) and (1, 0, 0) cross to (0, 0, -1).
        mesh.RecalculateNormals();
        // Clockwise seen from −Z: the front faces the riding camera.
        Assert.All(mesh.Normals, n => Assert.Equal(-Vector3.UnitZ, n));
    }
}
