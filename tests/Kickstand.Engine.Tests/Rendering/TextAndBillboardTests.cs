/*
 * Runs a frame at a time and then inspects the passes and draws the backend recorded, so text and
 * billboards are judged by their meshes and matrices rather than by pixels. Text goes through
 * AddText, which hangs a mesh with the test's own font on a new object; layout can be read
 * straight from it, while drawing also needs a camera and a system that brings a glyph rasterizer.
 * Billboards are checked through the model matrix of their single draw.
 */
using System.Numerics;

namespace Kickstand.Engine.Tests.Rendering;

public sealed class TextAndBillboardTests : RenderFixture
{
    /// <summary>The shipped faces in a font of the test's own, so box glyphs drawn here stay out of the shared default font's atlases.</summary>
    internal static Font FreshFont() => new("Test", FontLibrary.Get(FontLibrary.RegularName).Faces.ToArray());

    /// <summary>
    /// xUnit makes a new instance for each case, so no atlas filled by one case is seen by the
    /// next.
    /// </summary>
    private readonly Font _font = FreshFont();

    private TextMesh AddText(string text, TextAnchor anchor = TextAnchor.UpperLeft, TextAlignment alignment = TextAlignment.Left)
    {
        var obj = new SceneObject("Sign");
        var mesh = obj.AddComponent<TextMesh>();
        mesh.Font = _font;
        mesh.Text = text;
        mesh.Anchor = anchor;
        mesh.Alignment = alignment;
        mesh.CharacterSize = 0.5f;
        return mesh;
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0.5f, -0.5f)]
    [InlineData(TextAnchor.MiddleCenter, 0f, 0f)]
    [InlineData(TextAnchor.LowerRight, -0.5f, 0.5f)]
    public void TheAnchorPointOfTheBlockSitsAtTheObject(TextAnchor anchor, float centreX, float centreY)
    {
        var text = AddText("KICK\nSTAND", anchor, TextAlignment.Center);

        var bounds = text.LocalBounds;
        var size = text.Size;

        // An empty block would pass the centre checks below for any anchor, so the size is checked
        // first.
        Assert.True(size.X > 0.5f && size.Y > 0.5f, $"size {size}");
        // The expected centre is a multiple of the block's size: anchored at its upper left, a 3 ×
        // 2 block reaches right and down, with its centre at (1.5, -1).
        Assert.Equal(centreX * size.X, bounds.Center.X, 3);
        Assert.Equal(centreY * size.Y, bounds.Center.Y, 3);
    }

    [Fact]
    public void GlyphsAreDrawnFromTheAtlasOnlyWhenThereIsARasterizer()
    {
        AddCamera();
        var text = AddText("Go!", TextAnchor.MiddleCenter);
        text.Transform.Position = new Vector3(0f, 0f, 5f);

        Frames(1);
        // The camera still gets its pass; only the text is missing from it.
        Assert.Empty(Backend.Passes.Single().Draws);

        Runtime.AddSystem(new InterfaceSystem(rasterizer: new BoxGlyphRasterizer()));
        Frames(1);
        var draw = Backend.Passes.Single().Draws.Single();
        Assert.NotNull(draw.Texture);
        // Each glyph is a quad of two triangles, so "Go!" gives 3 × 6 = 18 indices.
        Assert.Equal(3 * 6, draw.Mesh.GetTriangles(draw.Submesh).Length);
        // The quads face the riding camera and fill the text's bounds.
        Assert.All(draw.Mesh.Normals, n => Assert.Equal(-Vector3.UnitZ, n));
        Assert.True(text.LocalBounds.Contains(draw.Mesh.Bounds.Center));

        // An unchanged text must not have its mesh rebuilt each frame, which an equal revision
        // shows.
        var before = draw.Mesh.Revision;
        Frames(1);
        Assert.Equal(before, Backend.Passes.Single().Draws.Single().Mesh.Revision);
        text.Text = "Go!!";
        Frames(1);
        Assert.Equal(4 * 6, Backend.Passes.Single().Draws.Single().Mesh.Triangles.Length);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BillboardsFaceTheCamera(bool upright)
    {
        var camera = AddCamera(yaw: 40f);
        camera.Transform.Rotate(new Vector3(25f, 0f, 0f));
        var obj = new SceneObject("Cloud");
        // Standing on the camera's line of sight makes the direction back to the camera exactly
        // the negated forward used below.
        obj.Transform.Position = camera.Transform.Position + camera.Transform.Forward * 10f;
        var billboard = obj.AddComponent<BillboardRenderer>();
        billboard.Size = new Vector2(4f, 2f);
        billboard.KeepUpright = upright;

        Frames(1);

        var model = Backend.Passes.Single().Draws.Single().Model;
        var facing = Vector3.Normalize(Vector3.TransformNormal(-Vector3.UnitZ, model));
        var up = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, model));
        var toCamera = -camera.Transform.Forward;
        if (upright)
        {
            Assert.Equal(Vector3.UnitY, up);
            // An upright billboard turns only about the vertical, so the camera's 25° pitch is
            // flattened out first; left in, the dot product would be about cos 25° = 0.906 and
            // fail.
            Assert.True(Vector3.Dot(facing, Vector3.Normalize(toCamera with { Y = 0f })) > 0.999f);
        }
        else
        {
            Assert.True(Vector3.Dot(facing, toCamera) > 0.999f);
        }
        // The size is carried by the matrix: a unit X vector comes out as long as the billboard is
        // wide.
        Assert.Equal(4f, Vector3.TransformNormal(Vector3.UnitX, model).Length(), 3);
    }
}
