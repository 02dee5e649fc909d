/*
 * Tests turning a 2D outline into triangles and then into a solid with depth. The first half feeds
 * shared outlines to PolygonTriangulator and compares areas, and the same outlines then go through
 * Meshes.Extrude, where area times depth must equal the enclosed volume. The rest look at
 * particular options: colours by facing, splitting of long edges, walls left out and outlines that
 * are refused. Volume comes from MeshTests.SignedVolume, so a change there affects these tests
 * too.
 */
using System.Numerics;

namespace Kickstand.Engine.Tests.Rendering;

public sealed class ExtrusionTests
{
    /// <summary>
    /// SignedArea2 gives twice the area, with a sign for the winding. Halving the absolute value
    /// makes both squares in the list come out as 4.
    /// </summary>
    private static float PolygonArea(IReadOnlyList<Vector2> p) => MathF.Abs(PolygonTriangulator.SignedArea2(p)) * 0.5f;

    /// <summary>
    /// Both windings, concave shapes and points lying on a straight edge are covered, since each of
    /// these can trip a triangulator in its own way.
    /// </summary>
    public static TheoryData<string, Vector2[]> Outlines => new()
    {
        { "square", [new(0, 0), new(2, 0), new(2, 2), new(0, 2)] },
        { "clockwise square", [new(0, 0), new(0, 2), new(2, 2), new(2, 0)] },
        { "L", [new(0, 0), new(3, 0), new(3, 1), new(1, 1), new(1, 3), new(0, 3)] },
        { "comb", [new(0, 0), new(5, 0), new(5, 3), new(4, 3), new(4, 1), new(3, 1), new(3, 3), new(2, 3), new(2, 1), new(1, 1), new(1, 3), new(0, 3)] },
        { "collinear edge points", [new(0, 0), new(1, 0), new(2, 0), new(3, 0), new(3, 1), new(1.5f, 1), new(0, 1)] },
        { "ground profile", Ground(400) },
    };

    /// <summary>
    /// Builds samples + 1 surface points half a metre apart, then two floor corners from right to
    /// left, which closes the shape clockwise. The height stays between 0.5 and 3.5, well above the
    /// floor at -3, so the outline never crosses itself.
    /// </summary>
    private static Vector2[] Ground(int samples)
    {
        var points = new List<Vector2>();
        for (int i = 0; i <= samples; i++) points.Add(new Vector2(i * 0.5f, 2f + MathF.Sin(i * 0.13f) + 0.5f * MathF.Sin(i * 0.71f)));
        points.Add(new Vector2(samples * 0.5f, -3f));
        points.Add(new Vector2(0f, -3f));
        return points.ToArray();
    }

    [Theory]
    [MemberData(nameof(Outlines))]
    public void TrianglesCoverTheOutlineExactly(string name, Vector2[] outline)
    {
        // The triangulator is handed a counter-clockwise outline here, so a clockwise one is
        // reversed first. The indices it returns refer to ccw, not to outline.
        var ccw = PolygonTriangulator.SignedArea2(outline) > 0f ? outline : outline.Reverse().ToArray();
        var tris = PolygonTriangulator.Triangulate(ccw);

        float sum = 0f;
        for (int t = 0; t < tris.Count; t += 3)
        {
            float area2 = PolygonTriangulator.SignedArea2([ccw[tris[t]], ccw[tris[t + 1]], ccw[tris[t + 2]]]);
            // Requiring a positive area for each triangle stops a flipped one from cancelling an
            // overlap in the sum below.
            Assert.True(area2 > 0f, $"{name}: triangle {t / 3} turns the wrong way");
            sum += area2 * 0.5f;
        }
        Assert.Equal(PolygonArea(outline), sum, 2);
    }

    [Theory]
    [MemberData(nameof(Outlines))]
    public void TheSolidIsClosedAndHoldsAreaTimesDepth(string name, Vector2[] outline)
    {
        // From z = -1 to z = 2 the solid is 3 m deep, which is the factor in the volume check: the
        // 2 by 2 square must hold 4 × 3 = 12.
        var mesh = Meshes.Extrude(outline, new ExtrudeOptions { FrontZ = -1f, BackZ = 2f, MaxEdgeLength = 0.7f, DepthSegments = 2 });
        Assert.True(mesh.IsConsistent(out var problem), $"{name}: {problem}");
        // The signed sum equals the volume only when the caps and walls close the surface and face
        // outward, so a missing or flipped wall fails here.
        Assert.Equal(PolygonArea(outline) * 3f, MeshTests.SignedVolume(mesh), 1);
    }

    [Fact]
    public void FacesAreColouredByWhichWayTheyFace()
    {
        var options = new ExtrudeOptions { CapColor = Color.Blue, TopColor = Color.Green, WallColor = Color.Red };
        // A ramp: flat bottom, a vertical back, a 45° riding slope.
        var mesh = Meshes.Extrude([new(0, 0), new(4, 0), new(4, 4)], options);

        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var n = mesh.Normals[i];
            // Caps are decided first, by a normal along Z; the remaining faces are split by how
            // far they point up. The 45° slope has a normal Y of about 0.71, and the check for
            // green below requires that to reach TopThreshold.
            var expected = MathF.Abs(n.Z) > 0.99f ? Color.Blue : n.Y >= options.TopThreshold ? Color.Green : Color.Red;
            Assert.Equal(expected, mesh.Colors[i]);
        }
        Assert.Contains(mesh.Normals, n => n.Z == -1f);
        Assert.Contains(mesh.Colors, c => c == Color.Green);

        // Faces fading from the top colour down to the bottom one.
        var faded = Meshes.Extrude([new(0, 0), new(4, 0), new(4, 4)], options with { CapBottomColor = Color.Black });
        for (int i = 0; i < faded.VertexCount; i++)
        {
            if (MathF.Abs(faded.Normals[i].Z) < 0.99f) continue;
            // The ramp's cap vertices lie at height 0 or 4, the two ends of the fade, so no
            // blended colour is expected. A cap vertex added in between would fail this line.
            Assert.Equal(faded.Vertices[i].Y == 4f ? Color.Blue : Color.Black, faded.Colors[i]);
        }
    }

    [Fact]
    public void LongEdgesAreSplitSoTheyBend()
    {
        // With both caps off, just the walls are left to measure.
        var mesh = Meshes.Extrude([new(0, 0), new(10, 0), new(10, 1), new(0, 1)], new ExtrudeOptions { MaxEdgeLength = 1f, FrontCap = false, BackCap = false });
        var tris = mesh.Triangles;
        for (int t = 0; t < tris.Length; t += 3)
        {
            var a = mesh.Vertices[tris[t]];
            for (int k = 1; k < 3; k++)
            {
                var b = mesh.Vertices[tris[t + k]];
                // X and Y are compared separately, so extent along Z plays no part; the extra
                // 0.0001 absorbs rounding.
                Assert.True(MathF.Abs(a.X - b.X) <= 1.0001f && MathF.Abs(a.Y - b.Y) <= 1.0001f, $"edge {a} → {b} is longer than 1 m");
            }
        }
    }

    /// <summary>
    /// Attributes cannot hold vectors, so each outline is a flat list of X, Y pairs: 0, 0, 1, 1
    /// becomes the points (0, 0) and (1, 1).
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 0f, 1f, 1f })]                 // two points
    [InlineData(new[] { 0f, 0f, 1f, 1f, 2f, 2f })]         // no area
    [InlineData(new[] { 0f, 0f, 1f, 0f, 0f, float.NaN })]  // not a number
    public void UnusableOutlinesAreRefusedWithAReason(float[] xy)
    {
        var outline = Enumerable.Range(0, xy.Length / 2).Select(i => new Vector2(xy[2 * i], xy[2 * i + 1])).ToArray();
        var error = Assert.Throws<ArgumentException>(() => Meshes.Extrude(outline));
        Assert.Contains("outline", error.Message);
    }

    [Fact]
    public void A_piece_of_a_long_solid_has_no_walls_underneath_or_where_it_meets_the_next_piece()
    {
        // The outline has its floor at y = 0 and its right end at x = 4, matching the two options
        // that leave walls out. The left end at x = 0 is not listed and must stay.
        var mesh = Meshes.Extrude([new(0f, 0f), new(4f, 0f), new(4f, 3f), new(0f, 2f)], new ExtrudeOptions
        {
            MaxEdgeLength = 1f, NoWallsBelow = 0f, NoWallsAtX = [4f], BackCap = false,
        });

        // Normals are rounded so that rounding noise does not keep a face from matching the exact
        // tuples below.
        var faces = mesh.Normals.Select(n => (MathF.Round(n.X, 2), MathF.Round(n.Y, 2), MathF.Round(n.Z, 2))).Distinct().ToArray();
        Assert.DoesNotContain((0f, -1f, 0f), faces);
        Assert.DoesNotContain((1f, 0f, 0f), faces);
        Assert.Contains((-1f, 0f, 0f), faces);   // the solid's own end keeps its wall
        Assert.Contains((0f, 0f, -1f), faces);   // and its front face
    }
}
