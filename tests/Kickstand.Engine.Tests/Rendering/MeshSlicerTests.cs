/*
 * Tests cutting a mesh into 10 m stretches along X. A long extruded ground is sliced and checked
 * for bounds, submeshes and total area, which together show that nothing is lost or doubled. A
 * single hand-made triangle then shows what happens to colours and winding at a cut, and a short
 * mesh shows the case where no cut is needed.
 */
using System.Numerics;

namespace Kickstand.Engine.Tests.Rendering;

public sealed class MeshSlicerTests
{
    private const float Slice = 10f;

    /// <summary>A 95 m ground profile extruded in one piece: its caps hold triangles that reach far along it.</summary>
    private static Mesh LongGround()
    {
        // 191 points half a metre apart run from x = 0 to 95, and two floor corners close the
        // shape.
        var outline = new List<Vector2>();
        for (int i = 0; i <= 190; i++) outline.Add(new Vector2(i * 0.5f, 2f + MathF.Sin(i * 0.13f)));
        outline.Add(new Vector2(95f, -3f));
        outline.Add(new Vector2(0f, -3f));
        var mesh = Meshes.Extrude(outline, new ExtrudeOptions { CapColor = Color.White, CapBottomColor = Color.Black, DepthSegments = 2 });
        mesh.SubMeshCount = 2;
        // The first 30 indices, ten triangles, are also given to a second submesh, so the slicer
        // has to keep two index lists apart.
        mesh.SetTriangles(mesh.GetTriangles(0)[..30], 1);
        return mesh;
    }

    /// <summary>
    /// Half the length of the cross product is a triangle's area whichever way it winds, so this
    /// measures coverage and says nothing about facing.
    /// </summary>
    private static float Area(Mesh mesh, int submesh)
    {
        var t = mesh.GetTriangles(submesh);
        float sum = 0f;
        for (int i = 0; i < t.Length; i += 3)
        {
            var v = mesh.Vertices;
            sum += Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]).Length() * 0.5f;
        }
        return sum;
    }

    [Fact]
    public void Every_slice_keeps_to_its_stretch_and_together_they_cover_the_whole_surface()
    {
        var mesh = LongGround();

        var slices = MeshSlicer.SliceAlongX(mesh, Slice);

        // 95 m in steps of 10 gives nine full slices and a last one of 5 m, from 90 to 95.
        Assert.Equal(10, slices.Length);
        for (int i = 0; i < slices.Length; i++)
        {
            Assert.InRange(slices[i].Bounds.Min.X, i * Slice - 1e-3f, (i + 1) * Slice);
            Assert.InRange(slices[i].Bounds.Max.X, i * Slice, (i + 1) * Slice + 1e-3f);
            Assert.Equal(2, slices[i].SubMeshCount);
            Assert.True(slices[i].IsConsistent(out var problem), problem);
        }
        // Areas are compared per submesh and within one percent, since cutting adds vertices and
        // with them rounding error.
        for (int s = 0; s < 2; s++) Assert.Equal(Area(mesh, s), slices.Sum(slice => Area(slice, s)), 0.01f * Area(mesh, s));
    }

    [Fact]
    public void A_triangle_cut_in_two_carries_its_colours_and_facing_to_both_halves()
    {
        // The triangle runs from x = 0, black, to x = 20, white, so the cut at 10 falls halfway
        // and must give a red channel of 0.5.
        var mesh = new Mesh("strip")
        {
            Vertices = [new(0f, 0f, 0f), new(0f, 1f, 0f), new(20f, 0f, 0f)],
            Normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
            Colors = [Color.Black, Color.Black, Color.White],
            Triangles = [0, 1, 2],
        };

        var slices = MeshSlicer.SliceAlongX(mesh, Slice);

        Assert.Equal(2, slices.Length);
        Assert.Empty(slices[0].UV);
        // Each position is paired with its index so that the colour stored at the same index can
        // be read.
        var atCut = slices[1].Vertices.Select((p, i) => (p, i)).Where(v => MathF.Abs(v.p.X - Slice) < 1e-4f).ToArray();
        // Assert.All passes on an empty list, so the cut vertices must be shown to exist first.
        Assert.NotEmpty(atCut);
        Assert.All(atCut, v => Assert.Equal(0.5f, slices[1].Colors[v.i].R, 1e-4f));
        foreach (var slice in slices)
        {
            var t = slice.Triangles;
            for (int i = 0; i < t.Length; i += 3)
            {
                var v = slice.Vertices;
                // The source edges (0, 1, 0) and (20, 0, 0) have a cross product with Z = -20;
                // each piece must keep that sign, or it would be culled from the side where the
                // whole was visible.
                Assert.True(Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]).Z < 0f, "a piece turned to face the other way");
            }
        }
    }

    /// <summary>
    /// The box is 1 m long, so the very same instance comes back in a one-element array. A caller
    /// that changes the result changes its input.
    /// </summary>
    [Fact]
    public void A_mesh_shorter_than_a_slice_comes_back_as_it_is()
    {
        var box = Meshes.Box();
        Assert.Same(box, Assert.Single(MeshSlicer.SliceAlongX(box, Slice)));
    }
}
