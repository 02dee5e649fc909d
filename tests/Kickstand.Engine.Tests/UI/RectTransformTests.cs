/*
 * Tests how anchors, pivot, offsets and canvas scale turn into places in the window. A test builds
 * a canvas and elements, sets the layout values, brings the layout up to date with
 * Canvas.ForceUpdateCanvases or a frame, and compares centres or corners in window pixels with y
 * up. Some results, such as Size and the local position, are read without that update. The last
 * two tests change the window size to check the scale modes of the canvas.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.UI;

public sealed class RectTransformTests : InterfaceFixture
{
    /// <summary>
    /// Compares by distance, as layout sums in floats seldom match to the last digit.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual, float tolerance = 0.01f)
        => Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// The anchor gives a point of the canvas, the position is added to it, and the pivot says
    /// which point of the element lies there. In the second row the anchor is (1280, 720) and the
    /// pivot is the top-right corner, so the centre is half a size back: 1280 - 50 = 1230 and 720 -
    /// 25 = 695.
    /// </summary>
    [Theory]
    // anchor min, anchor max, pivot, anchored position → centre of the element in window pixels (y up) on a 1280 × 720 canvas, 100 × 50 element
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 640f, 360f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, 0f, 0f, 1230f, 695f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 60f, 45f)]
    [InlineData(0f, 1f, 0f, 1f, 0.5f, 0.5f, 0f, -250f, 0f, 470f)]
    [InlineData(0.5f, 0f, 0.5f, 0f, 0.5f, 0f, 0f, 30f, 640f, 55f)]
    public void Anchors_and_pivot_place_the_element_on_the_window(float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float x, float y, float centreX, float centreY)
    {
        var canvas = NewCanvas();
        var rect = Element<RectTransform>(canvas, "E", Vector2.Zero, new Vector2(100f, 50f));
        rect.AnchorMin = new Vector2(minX, minY);
        rect.AnchorMax = new Vector2(maxX, maxY);
        rect.Pivot = new Vector2(pivotX, pivotY);
        rect.AnchoredPosition = new Vector2(x, y);
        Canvas.ForceUpdateCanvases();
        Near(new Vector2(centreX, centreY), rect.WorldCenter);
    }

    [Fact]
    public void Anchored_position_and_local_position_are_two_views_of_one_place()
    {
        var canvas = NewCanvas();
        var panel = Element<RectTransform>(canvas, "Panel", Vector2.Zero, new Vector2(400f, 300f));
        panel.Pivot = Vector2.Zero;
        var rect = Element<RectTransform>(panel, "E", Vector2.Zero, new Vector2(50f, 50f));
        rect.AnchorMin = rect.AnchorMax = new Vector2(1f, 1f);

        // With the parent's pivot at its corner, the top-right anchor sits at (400, 300) of the parent's space.
        rect.AnchoredPosition = new Vector2(-20f, -30f);
        Assert.Equal(new Vector3(380f, 270f, 0f), rect.Transform.LocalPosition);

        // A tween moving the transform moves the anchored position with it.
        rect.Transform.LocalPosition = new Vector3(100f, 100f, 5f);
        // The same anchor at (400, 300) is taken off again: 100 - 400 = -300 and 100 - 300 = -200.
        // Depth has no part in this and stays as it was set.
        Near(new Vector2(-300f, -200f), rect.AnchoredPosition);
        Assert.Equal(5f, rect.Transform.LocalPosition.Z);
    }

    [Fact]
    public void A_resized_window_keeps_anchored_positions_and_moves_the_transforms()
    {
        var host = (HeadlessHost)Runtime.Host;
        var canvas = NewCanvas();
        // With this mode one canvas unit stays one pixel, so the larger window gives a larger
        // canvas and not a larger scale.
        canvas.ScaleMode = CanvasScaleMode.ConstantPixelSize;
        var corner = Element<RectTransform>(canvas, "TopRight", new Vector2(-10f, -10f), new Vector2(20f, 20f));
        corner.AnchorMin = corner.AnchorMax = Vector2.One;
        var stretched = Element<RectTransform>(canvas, "Bar", Vector2.Zero, Vector2.Zero);
        stretched.AnchorMin = new Vector2(0f, 1f);
        stretched.AnchorMax = Vector2.One;
        // Where the anchors lie apart, the size is added to the distance between them; where they
        // meet, it is the size itself. So the width is 1600 - 40 = 1560 after the resize, and the
        // height is 60.
        stretched.SizeDelta = new Vector2(-40f, 60f);
        // Lays the canvas out at the first window size, so the next frame has to notice a change.
        Frames(1);

        host.ScreenWidth = 1600;
        host.ScreenHeight = 900;
        Frames(1);
        Near(new Vector2(1590f, 890f), corner.WorldCenter);
        Near(new Vector2(-10f, -10f), corner.AnchoredPosition);
        Assert.Equal(1560f, stretched.Size.X, 3);
        Near(new Vector2(800f, 900f), stretched.WorldCenter);
    }

    [Fact]
    public void Offsets_set_the_corners_against_the_anchors()
    {
        var canvas = NewCanvas();
        var rect = Element<RectTransform>(canvas, "Fill", Vector2.Zero, Vector2.Zero);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = new Vector2(10f, 20f);
        rect.OffsetMax = new Vector2(-30f, -40f);
        // The left and right insets are 10 and 30, the lower and upper ones 20 and 40. They leave
        // 1240 by 660.
        Assert.Equal(new Vector2(1280f - 40f, 720f - 60f), rect.Size);
        Canvas.ForceUpdateCanvases();
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        // Corner 0 is the lower left and corner 2 the upper right, so these two describe the whole
        // rectangle.
        Near(new Vector2(10f, 20f), new Vector2(corners[0].X, corners[0].Y));
        Near(new Vector2(1250f, 680f), new Vector2(corners[2].X, corners[2].Y));
    }

    [Fact]
    public void Scale_and_rotation_act_around_the_pivot()
    {
        var canvas = NewCanvas();
        var rect = Element<RectTransform>(canvas, "E", new Vector2(100f, 0f), new Vector2(200f, 100f));
        // Changing the pivot keeps the anchored position, so the point at (740, 360) is now the
        // left middle of the element and no longer its centre.
        rect.Pivot = new Vector2(0f, 0.5f);
        rect.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        rect.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        Canvas.ForceUpdateCanvases();
        // The pivot (left middle) stays at (740, 360); the element now points up, twice as long.
        Near(new Vector2(740f, 560f), rect.WorldCenter, 0.05f);
        // Turned and doubled, the element covers x 640 to 840 and y 360 to 760. The first point is
        // inside. The second would be inside only if the rotation were left out.
        Assert.True(rect.ContainsScreenPoint(new Vector2(740f, 700f)));
        Assert.False(rect.ContainsScreenPoint(new Vector2(900f, 360f)));
    }

    [Fact]
    public void A_copy_from_a_template_keeps_its_anchored_position_under_a_new_parent()
    {
        var canvas = NewCanvas();
        var panel = Element<RectTransform>(canvas, "Panel", new Vector2(200f, 0f), new Vector2(300f, 300f));
        panel.Pivot = Vector2.Zero;
        var template = SceneObject.CreateTemplate("Row");
        var templateRect = template.AddComponent<RectTransform>();
        templateRect.AnchorMin = templateRect.AnchorMax = new Vector2(0.5f, 1f);
        templateRect.AnchoredPosition = new Vector2(0f, -25f);
        templateRect.SizeDelta = new Vector2(280f, 50f);
        template.AddComponent<Image>();

        var copy = EngineObject.Instantiate(template, panel.Transform);
        var rect = copy.GetComponent<RectTransform>()!;
        // The template already carries a RectTransform, and the copy must not end up with a second
        // one.
        Assert.Single(copy.GetComponents<RectTransform>());
        Canvas.ForceUpdateCanvases();
        Near(new Vector2(0f, -25f), rect.AnchoredPosition);
        // The anchor is the middle of the panel's top edge, (150, 300) from its lower-left pivot,
        // and the position takes 25 off the height. The panel's own offset of 200 does not show in
        // a local position.
        Assert.Equal(new Vector3(150f, 275f, 0f), rect.Transform.LocalPosition);
    }

    /// <summary>
    /// The ratios are taken against 1280 × 720, with match 0 using the width and 1 the height. The
    /// blend multiplies and does not average: in the last row the ratios are 0.5 and 2, and halfway
    /// between them gives 1, where a plain average would give 1.25.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0.5f, 1f)]
    [InlineData(2560, 1440, 0.5f, 2f)]
    [InlineData(1920, 1080, 0f, 1.5f)]
    [InlineData(1280, 1440, 0f, 1f)]
    [InlineData(1280, 1440, 1f, 2f)]
    [InlineData(640, 1440, 0.5f, 1f)]
    public void A_canvas_scaled_with_the_screen_size_blends_the_width_and_height_ratios(int width, int height, float match, float scale)
    {
        var host = (HeadlessHost)Runtime.Host;
        host.ScreenWidth = width;
        host.ScreenHeight = height;
        var canvas = NewCanvas();
        canvas.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        canvas.MatchWidthOrHeight = match;
        Assert.Equal(scale, canvas.ScaleFactor, 4);
        Canvas.ForceUpdateCanvases();
        // The canvas is measured in its own units, so its size times the scale always fills the
        // window.
        Assert.Equal(new Vector2(width, height) / scale, canvas.RectTransform.Size);
        Near(new Vector2(width, height) / 2f, canvas.RectTransform.WorldCenter);
    }

    /// <summary>
    /// Here the mode is left at its default, which takes the smaller of the two ratios. For 2560 ×
    /// 720 these are 2 and 1, so the scale is 1 and the spare width is left over.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(960, 540, 0.75f)]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(1280, 1440, 1f)]    // taller: bands above and below
    [InlineData(2560, 720, 1f)]     // wider: bands left and right
    public void A_canvas_fits_the_whole_reference_layout_inside_the_window_centred(int width, int height, float scale)
    {
        var host = (HeadlessHost)Runtime.Host;
        (host.ScreenWidth, host.ScreenHeight) = (width, height);
        var canvas = NewCanvas();
        var corner = Element<RectTransform>(canvas, "TopRight", new Vector2(-50f, -50f), new Vector2(100f, 100f));
        (corner.AnchorMin, corner.AnchorMax) = (Vector2.One, Vector2.One);
        Canvas.ForceUpdateCanvases();

        Assert.Equal(scale, canvas.ScaleFactor, 4);
        Assert.Equal(Canvas.DefaultReferenceResolution, canvas.RectTransform.Size);
        var centre = new Vector2(width, height) / 2f;
        Near(centre, canvas.RectTransform.WorldCenter);
        // The corner element's centre lies (590, 310) units from the canvas centre. For 1280 ×
        // 1440 that gives (640 + 590, 720 + 310) = (1230, 1030), so it follows the corner of the
        // fitted layout and not that of the window.
        Near(centre + (Canvas.DefaultReferenceResolution / 2f - new Vector2(50f)) * scale, corner.WorldCenter);
    }
}
