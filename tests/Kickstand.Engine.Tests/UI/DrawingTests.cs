/*
 * Builds interface elements, runs a frame and inspects the vertices, commands and clips that the
 * frame left in System.DrawList. The constructor turns recording on and makes the canvas before a
 * test adds its graphics. Vertices form a plain triangle list, six to a rectangle, which is why
 * Area and Centroid can work on them directly and why counts are written as multiples of six.
 * Expected positions are window pixels around the centre (640, 360).
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.UI;

/// <summary>What the graphics put in the draw list, checked without a window.</summary>
public sealed class DrawingTests : InterfaceFixture
{
    private readonly Canvas _canvas;

    public DrawingTests()
    {
        // System is the fixture's member here, not the .NET namespace; inside this class the
        // member wins the name lookup.
        System.RecordDrawing = true;
        _canvas = NewCanvas();
    }

    /// <summary>
    /// Adds up the triangles, each as half the absolute cross product of two edges, so the winding
    /// does not matter but overlapping triangles count twice. A 200 by 200 square gives two times
    /// 20000. An empty list gives 0, as the case with fill amount 0 needs.
    /// </summary>
    private static float Area(ReadOnlySpan<InterfaceVertex> v)
    {
        float area = 0f;
        for (int i = 0; i + 2 < v.Length; i += 3)
        {
            var a = v[i].Position;
            var b = v[i + 1].Position;
            var c = v[i + 2].Position;
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
        }
        return area;
    }

    /// <summary>
    /// Averages the vertices without weights, so a corner shared by two triangles counts twice.
    /// That is enough to tell which side a shape lies on. The list must not be empty, or the
    /// division gives NaN.
    /// </summary>
    private static Vector2 Centroid(ReadOnlySpan<InterfaceVertex> v)
    {
        var sum = Vector2.Zero;
        foreach (var vertex in v) sum += vertex.Position;
        return sum / v.Length;
    }

    /// <summary>
    /// The radial amounts cut the square along its axes or diagonals, where the share of the angle
    /// equals the share of the area: an eighth of a turn covers 5000 of 40000. At other angles the
    /// two differ, since a square's edge is not equally far from the centre, so a new radial case
    /// may need a coverage unlike its amount.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, (int)OriginHorizontal.Left, true, 0.3f, 0.3f)]
    [InlineData(FillMethod.Vertical, (int)OriginVertical.Top, true, 0.6f, 0.6f)]
    [InlineData(FillMethod.Radial360, (int)Origin360.Top, true, 0.25f, 0.25f)]
    [InlineData(FillMethod.Radial360, (int)Origin360.Bottom, false, 0.125f, 0.125f)]
    [InlineData(FillMethod.Radial360, (int)Origin360.Left, true, 0.625f, 0.625f)]
    [InlineData(FillMethod.Radial360, (int)Origin360.Bottom, true, 1f, 1f)]
    [InlineData(FillMethod.Radial180, (int)Origin180.Bottom, true, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial90, (int)Origin90.BottomLeft, true, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial90, (int)Origin90.TopRight, false, 1f, 1f)]
    [InlineData(FillMethod.Radial360, (int)Origin360.Top, true, 0f, 0f)]
    public void A_filled_image_covers_its_fill_amount_of_the_rectangle(FillMethod method, int origin, bool clockwise, float amount, float coverage)
    {
        var image = Element<Image>(_canvas, "Fill", Vector2.Zero, new Vector2(200f, 200f));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;
        Frames(1);
        Assert.Equal(200f * 200f * coverage, Area(System.DrawList.Vertices), 1);
    }

    [Theory]
    // The first quarter of a clockwise fill from the top lies to the upper right; counter-clockwise to the upper left.
    [InlineData(true, 1f, -1f)]
    [InlineData(false, -1f, -1f)]
    public void A_radial_fill_turns_the_way_it_is_told(bool clockwise, float sideX, float sideY)
    {
        var image = Element<Image>(_canvas, "Timer", Vector2.Zero, new Vector2(200f, 200f));
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = (int)Origin360.Top;
        image.FillClockwise = clockwise;
        image.FillAmount = 0.25f;
        Frames(1);
        // Window pixels have y down: above the centre (640, 360) is a smaller y.
        var offset = Centroid(System.DrawList.Vertices) - new Vector2(640f, 360f);
        Assert.Equal(sideX, MathF.Sign(offset.X));
        Assert.Equal(sideY, MathF.Sign(offset.Y));
    }

    [Fact]
    public void A_sliced_image_keeps_its_corners_at_the_border_size_and_shrinks_them_when_too_small()
    {
        var texture = new Texture2D(64, 64);
        var image = Element<Image>(_canvas, "Panel", Vector2.Zero, new Vector2(300f, 100f));
        image.Sprite = new Sprite(texture, border: SpriteBorder.All(20f));
        image.Type = ImageType.Sliced;
        Frames(1);
        var xs = System.DrawList.Vertices.ToArray().Select(v => v.Position.X).Distinct().Order().ToArray();
        // The panel spans 490 to 790 and its borders take 20 on each side, which gives four
        // columns of x and nine patches.
        Assert.Equal(new[] { 490f, 510f, 770f, 790f }, xs);
        Assert.Equal(9 * 6, System.DrawList.VertexCount);

        image.RectTransform.SizeDelta = new Vector2(20f, 100f);
        Frames(1);
        xs = System.DrawList.Vertices.ToArray().Select(v => v.Position.X).Distinct().Order().ToArray();
        // The two borders need 40 but have 20, so each shrinks to 10 and they meet at 640, leaving
        // the middle column no width.
        Assert.Equal(new[] { 630f, 640f, 650f }, xs);
    }

    [Fact]
    public void A_sprite_draws_its_region_of_the_texture_and_native_size_takes_its_pixels()
    {
        var texture = new Texture2D(128, 64);
        var image = Element<Image>(_canvas, "Icon", Vector2.Zero, new Vector2(10f, 10f));
        image.Sprite = new Sprite(texture, new Rect(32f, 16f, 64f, 32f));
        image.SetNativeSize();
        Frames(1);
        var v = System.DrawList.Vertices;
        Assert.Equal(64f * 32f, Area(v), 1);
        // The region runs from 32 to 96 of 128 pixels across and from 16 to 48 of 64 down, so both
        // axes go from 0.25 to 0.75.
        Assert.Equal(0.25f, v.ToArray().Min(x => x.Uv.X));
        Assert.Equal(0.75f, v.ToArray().Max(x => x.Uv.X));
        Assert.Equal(0.25f, v.ToArray().Min(x => x.Uv.Y));
        Assert.Equal(0.75f, v.ToArray().Max(x => x.Uv.Y));
        Assert.Same(texture, System.DrawList.Commands[0].Texture);
    }

    [Fact]
    public void Group_alpha_multiplies_colours_and_invisible_graphics_are_not_drawn()
    {
        var panel = Element<Image>(_canvas, "Panel", Vector2.Zero, new Vector2(100f, 100f));
        panel.Color = new Color(1f, 0f, 0f, 0.8f);
        var child = Element<Image>(panel, "Child", Vector2.Zero, new Vector2(50f, 50f));
        panel.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        Frames(1);
        // 0.8 of its own alpha times 0.5 from the group. The parent's quad fills vertices 0 to 5,
        // so vertex 6 is the child's first, with 1 times 0.5.
        Assert.Equal(0.4f, System.DrawList.Vertices[0].Color.A, 4);
        Assert.Equal(0.5f, System.DrawList.Vertices[6].Color.A, 4);
        child.Color = Color.Clear;
        Frames(1);
        Assert.Equal(6, System.DrawList.VertexCount);
    }

    [Fact]
    public void A_mask_clips_what_lies_below_it()
    {
        var viewport = Element<Image>(_canvas, "Viewport", Vector2.Zero, new Vector2(300f, 200f));
        viewport.SceneObject.AddComponent<RectMask2D>();
        Element<Image>(viewport, "Content", Vector2.Zero, new Vector2(600f, 600f));
        Frames(1);
        var commands = System.DrawList.Commands;
        // The clip changes between the two images, so they cannot share a command. The viewport's
        // own image is not clipped (index -1); the content is clipped to the viewport, whose
        // corner is at 640 - 150 and 360 - 100.
        Assert.Equal(2, commands.Length);
        Assert.Equal(-1, commands[0].ClipIndex);
        Assert.Equal(new Rect(490f, 260f, 300f, 200f), System.DrawList.Clips[commands[1].ClipIndex]);
    }

    [Fact]
    public void Text_draws_a_quad_per_visible_glyph_and_draws_each_glyph_picture_once()
    {
        var rasterizer = new BoxGlyphRasterizer();
        System.GlyphRasterizer = rasterizer;
        var label = Element<Text>(_canvas, "Label", Vector2.Zero, new Vector2(600f, 100f));
        label.Value = "Go go 点击";
        label.FontSize = 30;
        Frames(3);
        // Six glyphs with six vertices each; the two spaces draw nothing.
        Assert.Equal(6 * 6, System.DrawList.VertexCount);
        // One call per font file that the text needs (Latin and CJK), none on later frames.
        Assert.Equal(2, rasterizer.Calls);
        label.Effect = TextEffect.Outline;
        Frames(1);
        // The outline draws the text five times in all. It reuses the glyph pictures already made,
        // so the call count stays at 2.
        Assert.Equal(5 * 6 * 6, System.DrawList.VertexCount);
        Assert.Equal(2, rasterizer.Calls);

        // A new window brings a new rasterizer; glyphs drawn by the old one are not reused.
        var next = new BoxGlyphRasterizer();
        System.GlyphRasterizer = next;
        Frames(1);
        Assert.Equal(2, next.Calls);
    }
}
