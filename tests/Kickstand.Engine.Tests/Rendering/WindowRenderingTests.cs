/*
 * Each test opens a window through Open, which builds the runtime, its systems and one scene, then
 * takes a picture with Capture and samples it with Pixel at places worked out from the camera's
 * position and view. Solid, RidingCamera and HandednessScene put the scenes together from flat
 * colours, so most checks can ask for exact bytes. Render settings are static and the pictures go
 * to a temporary folder, so Dispose has to restore the one and delete the other after closing the
 * runtime.
 */
using System.Numerics;
using StbImageSharp;

namespace Kickstand.Engine.Tests.Rendering;

/// <summary>Draws small scenes in a real window and reads the screenshots back.</summary>
public sealed class WindowRenderingTests : IDisposable
{
    /// <summary>
    /// The 16:9 shape matters to the tests: it turns the 9.24 m the camera sees from bottom to top
    /// into the 16.4 m from side to side that the sampling points divide by.
    /// </summary>
    private const int Width = 320, Height = 180;
    private readonly string _folder = Directory.CreateTempSubdirectory("kickstand-window-").FullName;
    private Runtime? _runtime;

    private Runtime Open(Action build)
    {
        // Set before the runtime exists, so settings are kept in memory while the test runs.
        StoredSettings.Store = new MemorySettingsStore();
        _runtime = new Runtime(new RaylibHost(Width, Height));
        _runtime.AddSystem(new RenderSystem(new RaylibRenderBackend()));
        _runtime.AddSystem(new InterfaceSystem(new RaylibInterfacePainter(), new RaylibGlyphRasterizer()));
        _runtime.Scenes.Register("Test", build);
        // LoadNow builds the scene within the call, so the caller may change systems or capture as
        // soon as Open returns.
        _runtime.Scenes.LoadNow("Test");
        return _runtime;
    }

    /// <summary>
    /// The request applies to the frame after it, so the order is fixed: one frame to settle the
    /// scene, the request, then the frame that writes the file read back here. The scale is part of
    /// the file name, so shots at different scales don't overwrite each other.
    /// </summary>
    private ImageResult Capture(Runtime runtime, int scale = 1)
    {
        var path = Path.Combine(_folder, $"shot{scale}.png");
        runtime.RunFrame();
        runtime.GetSystem<RenderSystem>()!.CaptureNextFrame(path, scale);
        runtime.RunFrame();
        return ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlue);
    }

    /// <summary>
    /// Fractions map onto the first to the last pixel and are cut down to whole ones, so the same
    /// point works at any picture size. In a 320 × 180 shot, (0.5, 0.5) is column 159, row 89, and
    /// its red byte is at (89 × 320 + 159) × 3 = 85917.
    /// </summary>
    private static (byte R, byte G, byte B) Pixel(ImageResult image, float x, float y)
    {
        // x, y from 0 to 1, y downwards as the picture is stored.
        int i = ((int)(y * (image.Height - 1)) * image.Width + (int)(x * (image.Width - 1))) * 3;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    /// <summary>
    /// With no yaw a quad faces the camera of RidingCamera; a yaw of 180 shows it its back.
    /// </summary>
    private static void Solid(string name, Mesh mesh, Vector3 position, Material material, float yaw = 0f)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
    }

    /// <summary>A camera 8 m back looking along +Z, over the sky or, given one, a plain <paramref name="backdrop"/>.</summary>
    private static void RidingCamera(Color? backdrop = null)
    {
        var camera = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 0f, -8f);
        var lens = camera.AddComponent<Camera>();
        // Without a backdrop the camera keeps its own clear flags, and the sky colours fill the
        // background.
        if (backdrop is not { } color) return;
        lens.ClearFlags = CameraClearFlags.SolidColor;
        lens.BackgroundColor = color;
    }

    /// <summary>2 × 2 picture: yellow top row, green bottom row.</summary>
    private static Texture2D TopYellowBottomGreen()
    {
        // Smoothing would blend yellow into green across so small a picture, and the exact colour
        // checks would fail.
        var texture = new Texture2D(2, 2) { Smooth = false };
        // Row 0 is the top of the picture, which is what the upright checks rely on.
        texture.SetPixel(0, 0, Color.Yellow);
        texture.SetPixel(1, 0, Color.Yellow);
        texture.SetPixel(0, 1, Color.Green);
        texture.SetPixel(1, 1, Color.Green);
        return texture;
    }

    private static void HandednessScene()
    {
        // Both sky colours are the same white, so any spot without an object reads 255, 255, 255
        // whatever its height.
        RenderSettings.SkyTopColor = Color.White;
        RenderSettings.SkyHorizonColor = Color.White;
        RidingCamera();
        Solid("Left", Meshes.Box(), new Vector3(-3f, 0f, 0f), new Material(Shader.Unlit) { Color = Color.Red });
        Solid("Right", Meshes.Box(), new Vector3(3f, 0f, 0f), new Material(Shader.Unlit) { Color = Color.Blue });
        Solid("Picture", Meshes.Quad(), Vector3.Zero, new Material(Shader.Unlit) { MainTexture = TopYellowBottomGreen() });
        // Turned away from the camera: only its back shows, and backs are not drawn.
        Solid("Away", Meshes.Quad(), new Vector3(0f, 2f, 0f), new Material(Shader.Unlit) { Color = Color.Black }, yaw: 180f);
    }

    [WindowFact]
    public void PlusXIsOnTheRightPicturesAreUprightAndBacksAreCulled()
    {
        var runtime = Open(HandednessScene);

        var shot = Capture(runtime);

        Assert.Equal((Width, Height), (shot.Width, shot.Height));
        // A camera 8 m back with a 60° view sees 4.6 m above and 8.2 m to each side of the centre.
        Assert.Equal(((byte)255, (byte)0, (byte)0), Pixel(shot, 0.5f - 3f / 16.4f, 0.5f));
        // Half the view is 8 × tan 30° = 4.62 m high and 16/9 of that, 8.2 m, wide. The box at x =
        // 3 is therefore sampled at 0.5 + 3 / 16.4 = 0.683 of the width, which is column 217 of
        // 320.
        Assert.Equal(((byte)0, (byte)0, (byte)255), Pixel(shot, 0.5f + 3f / 16.4f, 0.5f));
        // A quarter of a metre above the centre lies in the picture's top row, and the same
        // distance below it in the bottom row; a flipped texture would swap the two colours.
        Assert.Equal(((byte)255, (byte)235, (byte)4), Pixel(shot, 0.5f, 0.5f - 0.25f / 9.24f));
        Assert.Equal(((byte)0, (byte)255, (byte)0), Pixel(shot, 0.5f, 0.5f + 0.25f / 9.24f));
        // The black quad stands 2 m up with its back to the camera, so white sky here proves that
        // it was culled.
        Assert.Equal(((byte)255, (byte)255, (byte)255), Pixel(shot, 0.5f, 0.5f - 2f / 9.24f));
    }

    [WindowFact]
    public void AScaledScreenshotIsThatManyTimesTheWindow()
    {
        var runtime = Open(HandednessScene);

        var shot = Capture(runtime, scale: 3);

        // The picture grows to 960 × 540 while the sampling points stay the same, as they are
        // fractions: a scaled shot must show the same view, not a larger part of the scene.
        Assert.Equal((Width * 3, Height * 3), (shot.Width, shot.Height));
        Assert.Equal(((byte)255, (byte)0, (byte)0), Pixel(shot, 0.5f - 3f / 16.4f, 0.5f));
        Assert.Equal(((byte)0, (byte)0, (byte)255), Pixel(shot, 0.5f + 3f / 16.4f, 0.5f));
        Assert.Equal(((byte)255, (byte)235, (byte)4), Pixel(shot, 0.5f, 0.5f - 0.25f / 9.24f));
        Assert.Equal(((byte)0, (byte)255, (byte)0), Pixel(shot, 0.5f, 0.5f + 0.25f / 9.24f));
    }

    [WindowFact]
    public void At_half_render_scale_the_scene_still_fills_the_window_the_right_way_up()
    {
        var runtime = Open(HandednessScene);
        // Only the scene's own resolution is halved. The screenshot must still be window-sized,
        // and the points below would miss their objects if the image filled just a corner or came
        // out upside down.
        runtime.GetSystem<RenderSystem>()!.RenderScale = 0.5f;

        var shot = Capture(runtime);

        Assert.Equal((Width, Height), (shot.Width, shot.Height));
        Assert.Equal(((byte)255, (byte)0, (byte)0), Pixel(shot, 0.5f - 3f / 16.4f, 0.5f));
        Assert.Equal(((byte)0, (byte)0, (byte)255), Pixel(shot, 0.5f + 3f / 16.4f, 0.5f));
        Assert.Equal(((byte)255, (byte)235, (byte)4), Pixel(shot, 0.5f, 0.5f - 0.25f / 9.24f));
        Assert.Equal(((byte)0, (byte)255, (byte)0), Pixel(shot, 0.5f, 0.5f + 0.25f / 9.24f));
        Assert.Equal(((byte)255, (byte)255, (byte)255), Pixel(shot, 0.5f, 0.5f - 2f / 9.24f));
    }

    [WindowFact]
    public void LightFallsOnTheSideOfAFaceTheCameraSees()
    {
        var runtime = Open(static () =>
        {
            RidingCamera(backdrop: Color.Black);
            // With black ambient light and a black backdrop, brightness at the sampled points can
            // only come from the sun.
            RenderSettings.AmbientLight = Color.Black;
            // Shining the way the camera looks: onto whatever faces the camera.
            new SceneObject("Sun").AddComponent<Light>();
            Solid("Front", Meshes.Quad(), new Vector3(-3f, 0f, 0f), new Material(Shader.Lit));
            // Turned away but two-sided: the camera sees its back, lit as a front of its own.
            Solid("Back", Meshes.Quad(), new Vector3(3f, 0f, 0f), new Material(Shader.Lit) { DoubleSided = true }, yaw: 180f);
        });

        var shot = Capture(runtime);

        Assert.True(Pixel(shot, 0.5f - 3f / 16.4f, 0.5f).R > 200, $"the face toward the camera is {Pixel(shot, 0.5f - 3f / 16.4f, 0.5f)}");
        // A back lit with its front's normal would point away from the sun and stay dark, so this
        // fails if the normal isn't turned for the side that is seen.
        Assert.True(Pixel(shot, 0.5f + 3f / 16.4f, 0.5f).R > 200, $"the back of the two-sided face is {Pixel(shot, 0.5f + 3f / 16.4f, 0.5f)}");
    }

    [WindowFact]
    public void TextReadsLeftToRightTheRightWayUp()
    {
        var runtime = Open(static () =>
        {
            RidingCamera(backdrop: Color.Black);
            var text = new SceneObject("Letter").AddComponent<TextMesh>();
            text.Font = TextAndBillboardTests.FreshFont();
            text.Text = "L";
            text.Anchor = TextAnchor.MiddleCenter;
            text.CharacterSize = 6f;
            // Yellow has full red, and the scan below looks at the red byte alone.
            text.Color = Color.Yellow;
        });

        var shot = Capture(runtime);

        // Where the glyph is lit, and how its stem and foot lie in that box.
        var lit = new List<(int X, int Y)>();
        for (int y = 0; y < shot.Height; y++)
        {
            for (int x = 0; x < shot.Width; x++)
            {
                if (shot.Data[(y * shot.Width + x) * 3] > 128) lit.Add((x, y));
            }
        }
        // Also keeps Min, Max and Average below from throwing on an empty list.
        Assert.True(lit.Count > 200, $"only {lit.Count} pixels of text");
        int left = lit.Min(p => p.X), right = lit.Max(p => p.X), top = lit.Min(p => p.Y), bottom = lit.Max(p => p.Y);
        // The top 40% of an L holds only its stem, so the average X there must lie in the left 35%
        // of the box. For a box 100 pixels wide that is less than 35 from its left edge; a
        // mirrored letter would be near the right.
        var upper = lit.Where(p => p.Y < top + (bottom - top) * 0.4f).ToList();
        // The lowest tenth must span more than 80% of the width. Upside down, only the stem would
        // be there, and it is far too narrow.
        var foot = lit.Where(p => p.Y > bottom - (bottom - top) * 0.1f).ToList();
        Assert.True(upper.Average(p => p.X) < left + (right - left) * 0.35f, "the stem of the L is not on the left");
        Assert.True(foot.Max(p => p.X) - foot.Min(p => p.X) > (right - left) * 0.8f, "the foot of the L is not at the bottom");
    }

    /// <summary>
    /// The runtime may be null if a test failed before creating it. The render settings would
    /// otherwise carry a scene's sky or ambient colours into later tests.
    /// </summary>
    public void Dispose()
    {
        _runtime?.Dispose();
        RenderSettings.ResetToDefaults();
        Directory.Delete(_folder, recursive: true);
    }
}
