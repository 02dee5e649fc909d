/*
 * Runs the engine with a real window, shrinks it from 1280x720 to 960x540 and checks that drawing
 * and input agree on the new layout. A scene with one red button in the top right corner is
 * loaded, frames run until Screen reports the new size, and a captured frame is read back for its
 * pixels. A scripted click at the same spot must then reach the button.
 */
using System.Numerics;
using Kickstand.Engine.Tests.Rendering;
using StbImageSharp;

namespace Kickstand.Engine.Tests.UI;

using Input = Kickstand.Engine.Input;

/// <summary>The interface in a real (virtual) window that is resized: drawn to the new size, pressed where it is drawn.</summary>
public sealed class WindowResizeTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("kickstand-resize-").FullName;
    private Runtime? _runtime;

    /// <summary>
    /// The runtime goes first, so the window and its systems are shut down before the capture
    /// folder is deleted.
    /// </summary>
    public void Dispose()
    {
        _runtime?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [WindowFact]
    public void After_a_resize_the_interface_is_drawn_scaled_to_the_window_and_pressed_where_it_is_drawn()
    {
        StoredSettings.Store = new MemorySettingsStore();
        var host = new RaylibHost(1280, 720);
        _runtime = new Runtime(host);
        _runtime.AddSystem(new InputSystem(new RaylibInputSource()));
        _runtime.AddSystem(new RenderSystem(new RaylibRenderBackend()));
        _runtime.AddSystem(new InterfaceSystem(new RaylibInterfacePainter(), new RaylibGlyphRasterizer()));
        int clicks = 0;
        _runtime.Scenes.Register("Test", () =>
        {
            var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
            // With both anchors at the top right, an offset of -100 and a size of 200, the button
            // fills the 200-unit corner.
            var button = InterfaceElement.Create<Button>(canvas, "TopRight", new Vector2(-100f, -100f), new Vector2(200f, 200f));
            (button.RectTransform.AnchorMin, button.RectTransform.AnchorMax) = (Vector2.One, Vector2.One);
            button.SceneObject.AddComponent<Image>().Color = Color.Red;
            button.OnClick.AddListener(() => clicks++);
        });
        _runtime.Scenes.LoadNow("Test");

        host.SetResolution(960, 540, fullScreen: false);
        // The new size may take some frames to arrive; the bound of 600 turns a resize that fails
        // into a failed assertion instead of a hang.
        for (int i = 0; i < 600 && (Screen.Width, Screen.Height) != (960, 540); i++) _runtime.RunFrame();
        Assert.Equal((960, 540), (Screen.Width, Screen.Height));

        // 0.75 of the reference: the box's centre sits 405 px right and 195 px up of the window's centre.
        var path = Path.Combine(_folder, "resized.png");
        _runtime.RunFrame();
        _runtime.GetSystem<RenderSystem>()!.CaptureNextFrame(path, 1);
        _runtime.RunFrame();
        var shot = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlue);
        Assert.Equal((960, 540), (shot.Width, shot.Height));
        Assert.True(IsRed(shot, 885, 75), "the box is drawn where the scaled layout puts it");
        // Scaled by 0.75 the box is 150 px wide and starts at x = 810, so 795 is outside. Unscaled
        // it would start at 760 and cover this pixel.
        Assert.False(IsRed(shot, 795, 75), "and no bigger");

        // Input counts Y from the bottom and the image from the top: 540 - 75 = 465 is the same
        // point.
        Input.Script.Click(new Vector2(885f, 465f));
        for (int i = 0; i < 10 && clicks == 0; i++) _runtime.RunFrame();
        Assert.Equal(1, clicks);
    }

    private static bool IsRed(ImageResult image, int x, int y)
    {
        // Three bytes per pixel, rows from the top: (885, 75) starts at (75 * 960 + 885) * 3 =
        // 218655.
        int i = (y * image.Width + x) * 3;
        return image.Data[i] > 200 && image.Data[i + 1] < 60 && image.Data[i + 2] < 60;
    }
}
