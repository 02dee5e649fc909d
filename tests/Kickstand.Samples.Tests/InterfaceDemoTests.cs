/*
 * Checks the interface scene from two sides: its behaviour through clicks in a headless runtime,
 * and its looks through a screenshot taken by a separate process. The constructor loads the scene
 * and runs one frame before any test body starts. The screenshot test joins both sides: label
 * boxes come from the headless layout and are searched for ink in the other process's picture, so
 * both must lay the scene out alike at 1280 by 720.
 */
using System.Numerics;
using Kickstand.Engine;
using StbImageSharp;

namespace Kickstand.Samples.Tests;

/// <summary>The interface demo as a fixture: played headless in this process, and drawn by the executable in a window.</summary>
public sealed class InterfaceDemoTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("kickstand-ui-demo-").FullName;
    private readonly Runtime _runtime;

    public InterfaceDemoTests()
    {
        // Settings go to memory, and the store is set before the runtime is created and the scene
        // loads.
        StoredSettings.Store = new MemorySettingsStore();
        _runtime = EngineSetup.Create(headless: true);
        DemoScenes.Register(_runtime.Scenes);
        _runtime.Scenes.LoadNow(DemoScenes.Interface);
        _runtime.RunFrame();
    }

    public void Dispose()
    {
        _runtime.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private void Frames(int count)
    {
        for (int i = 0; i < count; i++) _runtime.RunFrame();
    }

    /// <summary>
    /// Single throws when no component, or more than one, of that type has the name, so names must
    /// be unique per type.
    /// </summary>
    private static T Find<T>(string name) where T : Component => SceneObject.FindObjectsOfType<T>().Single(c => c.Name == name);

    [Fact]
    public void The_button_counts_clicks_and_the_slider_and_gui_button_answer_the_pointer()
    {
        var clicks = Find<Text>("Clicks");
        InterfacePointer.Click(Find<Button>("ClickMe").SceneObject);
        Frames(2);
        // This click is aimed at the text named Caption, not the button, and must still raise the
        // count to 2.
        InterfacePointer.Click(Find<Text>("Caption").SceneObject);
        Frames(2);
        Assert.Equal("Clicks: 2", clicks.Value);

        var slider = Find<Slider>("Volume");
        var track = InterfacePointer.CenterOf(slider.SceneObject);
        // A click 120 pixels right of the centre must give 0.9. On a scale of 0 to 1 that is 0.4
        // past the middle, so the full travel would be 300 pixels.
        Input.Script.Click(track + new Vector2(120f, 0f));
        Frames(2);
        Assert.Equal(0.9f, slider.Value, 2);
        Assert.Equal("Volume 90%", Find<Text>("VolumeLabel").Value);

        // The immediate-mode button sits at the bottom centre: 662..702 of the 720-pixel window, counted from the top.
        Input.Script.Click(new Vector2(640f, 720f - 682f));
        // Input y counts from the bottom, so the click above lands at 720 - 682 = 38, the middle
        // of the button's band.
        Frames(2);
        Assert.Equal(1, SceneObject.FindObjectOfType<InterfaceDemo.ImmediateBox>()!.Presses);
    }

    [Fact]
    public void Every_language_line_fits_its_box_with_no_missing_glyph()
    {
        foreach (var (language, _) in InterfaceDemo.NineLanguages)
        {
            var layout = Find<Text>(language).Layout;
            Assert.Equal(0, layout.MissingGlyphs);
            // Equal counts mean no line was cut off for lack of room.
            Assert.Equal(layout.LineCount, layout.ShownLineCount);
        }
    }

    [Fact]
    public void The_window_screenshot_shows_the_panels_and_ink_in_every_text_region()
    {
        var path = Path.Combine(_folder, "out.png");
        var (exit, output) = DemoProcess.Launch(Path.Combine(_folder, "data"), removeDisplay: false,
            "--scene", DemoScenes.Interface, "--frames", "90", "--screenshot", path);
        Assert.True(exit == 0, output);
        Assert.True(File.Exists(path), $"no screenshot: {output}");
        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlue);
        Assert.Equal((1280, 720), (image.Width, image.Height));

        var colours = new HashSet<int>();
        // Every 89th pixel is sampled, about 10,000 in all. As 89 does not divide 1280, the
        // sampled columns shift from row to row; i / 3 is the pixel number, split into column and
        // row.
        for (int i = 0; i < image.Data.Length; i += 3 * 89) colours.Add(Pixel(image, i / 3 % image.Width, i / 3 / image.Width));
        Assert.True(colours.Count > 50, $"only {colours.Count} colours: the picture is nearly flat");

        // The same layout, worked out headless in this process, says where each label is.
        foreach (var text in SceneObject.FindObjectsOfType<Text>())
        {
            // An empty label draws nothing and would fail the ink check.
            if (text.Value.Length == 0) continue;
            var (x0, y0, x1, y1) = ScreenBox(text.RectTransform);
            int ink = InkPixels(image, x0, y0, x1, y1);
            Assert.True(ink >= 12, $"the label '{text.Name}' ({text.Value}) shows only {ink} pixels of ink in ({x0}, {y0})–({x1}, {y1})");
        }
    }

    /// <summary>The rectangle's box in image pixels, y down.</summary>
    private static (int, int, int, int) ScreenBox(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var c in corners)
        {
            minX = MathF.Min(minX, c.X);
            maxX = MathF.Max(maxX, c.X);
            // World y points up and image y down, so a corner at y 700 becomes row 20.
            minY = MathF.Min(minY, 720f - c.Y);
            maxY = MathF.Max(maxY, 720f - c.Y);
        }
        // Clamping to 1279 and 719 keeps the inclusive loops of InkPixels inside the picture when
        // a box reaches past its edge.
        return ((int)MathF.Max(0f, minX), (int)MathF.Max(0f, minY), (int)MathF.Min(1279f, maxX), (int)MathF.Min(719f, maxY));
    }

    private static int Pixel(ImageResult image, int x, int y)
    {
        int i = (y * image.Width + x) * 3;
        // Packs the three bytes into one number usable as a key: (1, 2, 3) becomes 0x010203.
        return image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2];
    }

    /// <summary>Pixels that stand out from the region's most common colour (its background).</summary>
    private static int InkPixels(ImageResult image, int x0, int y0, int x1, int y1)
    {
        var counts = new Dictionary<int, int>();
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
                counts[Pixel(image, x, y)] = counts.GetValueOrDefault(Pixel(image, x, y)) + 1;
        // The box must hold at least one pixel, because MaxBy throws on an empty dictionary of
        // value pairs.
        int background = counts.MaxBy(kv => kv.Value).Key;
        int ink = 0;
        foreach (var (colour, n) in counts)
        {
            // Adds up the differences of the three channels, from 0 to 765. Against (30, 30, 40),
            // a pixel of (80, 80, 90) differs by 150 and counts as ink, while faint edge pixels up
            // to 120 do not.
            int d = Math.Abs((colour >> 16) - (background >> 16)) + Math.Abs((colour >> 8 & 255) - (background >> 8 & 255)) + Math.Abs((colour & 255) - (background & 255));
            if (d > 120) ink += n;
        }
        return ink;
    }
}
