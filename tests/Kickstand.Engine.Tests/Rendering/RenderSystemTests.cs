/*
 * Runs whole frames and checks what RenderSystem hands to its backend: which cameras and objects,
 * in what order, and around which other steps. Most tests build a small scene, call Frames and
 * compare the names in Backend.Passes or Backend.Calls, both of which hold the last frame alone.
 * Culling numbers assume the fixture's default camera at z = -10 with a 60° view. The last tests
 * cover the main camera lookup, screenshot requests and the reset of render settings between
 * scenes.
 */
using System.Numerics;

namespace Kickstand.Engine.Tests.Rendering;

public sealed class RenderSystemTests : RenderFixture
{
    [Fact]
    public void CamerasDrawInOrderOfDepthAndOnlyWhileEnabled()
    {
        // The overlay is created first but has the higher depth, so creation order cannot produce
        // the expected result by accident.
        var overlay = AddCamera("Overlay", main: false);
        overlay.Depth = 5f;
        var world = AddCamera("World");
        world.Depth = -1f;
        var off = AddCamera("Off", main: false);
        off.Enabled = false;

        Frames(1);

        Assert.Equal(new[] { "World", "Overlay" }, Backend.Passes.Select(p => p.Camera.Name));
    }

    /// <summary>
    /// Widens the view for culling and restores it before drawing, while noting which camera was
    /// current at each hook. It must sit on the camera's own object, since GetComponent looks
    /// there.
    /// </summary>
    private sealed class WideCulling : Behaviour
    {
        public readonly List<string> Heard = new();
        /// <summary>
        /// Carries the field of view from OnPreCull to OnPreRender, so the two hooks must run as a
        /// pair and in that order.
        /// </summary>
        private float _original;

        protected internal override void OnPreCull()
        {
            Heard.Add($"cull {Camera.Current?.Name}");
            var camera = GetComponent<Camera>()!;
            _original = camera.FieldOfView;
            camera.FieldOfView = 179f;
        }

        protected internal override void OnPreRender()
        {
            Heard.Add($"render {Camera.Current?.Name}");
            GetComponent<Camera>()!.FieldOfView = _original;
        }
    }

    [Fact]
    public void CullingUsesTheViewAfterPreCullAndDrawingTheViewAfterPreRender()
    {
        var camera = AddCamera();
        var hooks = camera.SceneObject.AddComponent<WideCulling>();
        // Above the top edge of a 60° view at 10 m (5.77 m), seen only through the widened one.
        var high = AddBox("High", new Vector3(0f, 9f, 0f));

        Frames(1);

        Assert.Equal(new[] { "cull Main Camera", "render Main Camera" }, hooks.Heard);
        var pass = Backend.Passes.Single();
        // The backend saw the restored 60°, although the box at 9 m was kept thanks to the 179°
        // set for culling.
        Assert.Equal(60f, pass.FieldOfView);
        Assert.Equal(new[] { "High" }, Backend.DrawnNames());
        Assert.True(high.IsVisible);
        // The current camera is cleared once the frame is over, so code running outside the hooks
        // finds null.
        Assert.Null(Camera.Current);
    }

    [Fact]
    public void A_long_flat_slab_above_the_view_is_culled_though_the_sphere_around_it_reaches_in()
    {
        AddCamera();
        // 100 m wide, just above the top edge of a 60° view at 1 to 5 m: the sphere round it is 50 m across.
        var slab = AddBox("Slab", new Vector3(0f, 8.1f, -7f));
        slab.Transform.LocalScale = new Vector3(100f, 0.2f, 4f);
        // Same shape, lowered to 1.5 m, where it does enter the view; it shows that the slab is
        // dropped for its place and not for its size.
        var below = AddBox("Below", new Vector3(0f, 1.5f, -7f));
        below.Transform.LocalScale = new Vector3(100f, 0.2f, 4f);

        Frames(1);

        Assert.Equal(new[] { "Below" }, Backend.DrawnNames());
    }

    [Fact]
    public void A_mesh_goes_to_the_card_the_frame_it_is_enabled_not_when_a_camera_first_sees_it()
    {
        AddCamera();
        var behind = AddBox("Behind", new Vector3(0f, 0f, -50f));
        // A new mesh is needed because the shared box may have been prepared already; its name is
        // what the recorded call is matched on.
        behind.Mesh = new Mesh("Behind mesh") { Vertices = Meshes.Box().Vertices, Triangles = Meshes.Box().Triangles };
        behind.Mesh.RecalculateBounds();

        Frames(1);
        Assert.Contains("prepare Behind mesh", Backend.Calls);
        Assert.DoesNotContain("Behind", Backend.DrawnNames());

        // The call list starts empty each frame, so finding no entry now means the mesh was not
        // prepared a second time.
        Frames(1);
        Assert.DoesNotContain("prepare Behind mesh", Backend.Calls);
    }

    /// <summary>
    /// The box is 1 m wide and the camera stands at z = -10, so z = -9.5 puts it from 0 to 1 m
    /// ahead, across the near plane. The bounds decide, not the centre.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(0f, 0f, -20f, false)]   // behind the camera
    [InlineData(30f, 0f, 0f, false)]    // far off to the side
    [InlineData(11f, 0f, 0f, true)]     // centre just outside the right edge, a corner inside
    [InlineData(0f, 0f, 2000f, false)]  // past the far plane
    [InlineData(0f, 0f, -9.5f, true)]   // straddling the near plane
    public void CullingKeepsWhatCanBeSeen(float x, float y, float z, bool drawn)
    {
        AddCamera();
        var box = AddBox("Box", new Vector3(x, y, z));

        Frames(1);

        Assert.Equal(drawn, Backend.DrawnNames().Contains("Box"));
        Assert.Equal(drawn, box.IsVisible);
    }

    [Fact]
    public void CullingFollowsTheCurvedWorldBend()
    {
        AddCamera();
        // 20 m in front and 16 m up: above a 60° view (11.5 m there) until the world bends down by 0.02 × 20².
        AddBox("Bent", new Vector3(0f, 16f, 10f));
        Frames(1);
        // The first frame shows that the unbent box is out of view, so the second one can only
        // pass through the bend.
        Assert.Empty(Backend.DrawnNames());

        // At 20 m the bend is 0.02 × 400 = 8 m, which brings the box from 16 m down to 8 m, under
        // the 11.5 m limit. Culling has to apply the same bend as the shaders, or visible objects
        // would vanish.
        Shader.SetGlobalFloat("_CurvatureY", -0.02f);
        Shader.SetGlobalFloat("_Dist", 0f);
        Frames(1);
        Assert.Equal(new[] { "Bent" }, Backend.DrawnNames());
    }

    [Fact]
    public void TheCullingMaskSkipsLayers()
    {
        var camera = AddCamera();
        // Sets every bit except bit 5, so layer 5 alone is skipped.
        camera.CullingMask = ~(1 << 5);
        AddBox("Shown", Vector3.Zero);
        AddBox("Hidden", Vector3.UnitX).SceneObject.Layer = 5;

        Frames(1);

        Assert.Equal(new[] { "Shown" }, Backend.DrawnNames());
    }

    /// <summary>
    /// Solids go nearest first so that hidden pixels can be rejected early; blended surfaces need
    /// what lies behind them drawn first, so they come last and run from far to near. The objects
    /// are added in mixed order to make the sort do the work.
    /// </summary>
    [Fact]
    public void SolidsDrawNearestFirstThenBlendedFarthestFirst()
    {
        AddCamera();
        var glass = new Material(Shader.Unlit) { Mode = RenderMode.Transparent };
        AddBox("Far glass", new Vector3(0f, 0f, 20f), glass);
        AddBox("Far solid", new Vector3(0f, 0f, 20f));
        AddBox("Near glass", new Vector3(0f, 0f, 5f), glass);
        AddBox("Near solid", new Vector3(0f, 0f, 5f));

        Frames(1);

        Assert.Equal(new[] { "Near solid", "Far solid", "Far glass", "Near glass" }, Backend.DrawnNames());
    }

    [Fact]
    public void EachMaterialDrawsItsSubmeshAndExtraMaterialsRepeatTheLast()
    {
        AddCamera();
        var mesh = new Mesh("Two parts") { Vertices = [Vector3.Zero, Vector3.UnitY, Vector3.UnitX] };
        mesh.SubMeshCount = 2;
        mesh.SetTriangles([0, 1, 2], 0);
        mesh.SetTriangles([0, 2, 1], 1);
        mesh.RecalculateBounds();
        var renderer = AddBox("Parts", Vector3.Zero);
        renderer.Mesh = mesh;
        // Three materials meet two submeshes: a takes 0, b takes 1, and c draws submesh 1 again on
        // top.
        Material a = new(), b = new(), c = new();
        renderer.SharedMaterials = [a, b, c];

        Frames(1);

        var draws = Backend.Passes.Single().Draws;
        Assert.Equal(new[] { (0, a), (1, b), (1, c) }, draws.Select(d => (d.Submesh, d.Material)));
    }

    [Fact]
    public void TemplatesAreNotDrawnTheirCopiesAre()
    {
        AddCamera();
        var template = SceneObject.CreateTemplate("Crate");
        template.AddComponent<MeshRenderer>().Mesh = Meshes.Box();

        Frames(1);
        // The camera still gets its pass, but the template adds no draw to it.
        Assert.Empty(Backend.Passes.Single().Draws);

        var copy = EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity, null);
        Frames(1);
        Assert.Same(copy.GetComponent<MeshRenderer>(), Backend.Passes.Single().Draws.Single().Source);
    }

    /// <summary>
    /// Writes into the backend's own call list, so interface painting shows up in sequence with the
    /// camera steps.
    /// </summary>
    private sealed class LoggingPainter(List<string> log) : IInterfacePainter
    {
        public void Paint(DrawList list) => log.Add("interface");
    }

    [Fact]
    public void TheInterfaceBackdropGoesBehindTheFirstCamerasObjectsAndTheRestOverTheScene()
    {
        Runtime.AddSystem(new InterfaceSystem(new LoggingPainter(Backend.Calls)));
        var backdrop = new SceneObject("Backdrop").AddComponent<Canvas>();
        // This mode sends the canvas behind the scene: it is painted after the first camera clears
        // and before that camera draws.
        backdrop.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        InterfaceElement.Create<Image>(backdrop, "Picture", Vector2.Zero, new Vector2(100f, 100f));
        AddCamera("World");
        AddCamera("Overlay", main: false).Depth = 1f;

        Frames(1);

        // With a backdrop, the first camera is cleared without "sky behind", because a sky drawn
        // along with the objects would cover the picture. The second camera has no backdrop and
        // keeps it.
        Assert.Equal(new[] { "begin frame", "clear World", "interface", "draw World", "clear Overlay sky behind", "draw Overlay", "end scene", "interface" }, Backend.Calls);
    }

    [Fact]
    public void WithoutABackdropTheSkyWaitsBehindTheSolidObjects()
    {
        Runtime.AddSystem(new InterfaceSystem(new LoggingPainter(Backend.Calls)));
        AddCamera("World");

        Frames(1);

        // The painter still runs once after the scene, even though no canvas exists.
        Assert.Equal(new[] { "begin frame", "clear World sky behind", "draw World", "end scene", "interface" }, Backend.Calls);
    }

    /// <summary>
    /// Disabling the camera, deactivating its object and destroying it each take it out of the
    /// lookup, and null is returned when none is left.
    /// </summary>
    [Fact]
    public void MainCameraIsTheFirstEnabledCameraTaggedMainCamera()
    {
        AddCamera("Helper", main: false);
        var first = AddCamera("First");
        var second = AddCamera("Second");

        Assert.Same(first, Camera.Main);
        first.Enabled = false;
        Assert.Same(second, Camera.Main);
        second.SceneObject.SetActive(false);
        Assert.Null(Camera.Main);
        EngineObject.DestroyImmediate(first.SceneObject);
        Assert.Null(Camera.Main);

        // A scene builder finds the camera it has just made, before any activation hook has run.
        Camera? seen = null;
        // The lookup happens inside the builder, so a camera must be findable as soon as its
        // component is added.
        Runtime.Scenes.Register("Built", () =>
        {
            AddCamera("Scene camera");
            seen = Camera.Main;
        });
        Runtime.Scenes.LoadNow("Built");
        Assert.Equal("Scene camera", seen?.Name);
    }

    [Fact]
    public void AScreenshotRequestReachesTheNextFrameOnly()
    {
        AddCamera();
        var capture = Runtime.GetSystem<RenderSystem>()!;

        capture.CaptureNextFrame("shots/frame.png", scale: 3);
        Frames(2);

        // The request is used up by one frame: the second gets scale 0 and a null path. The path
        // is made absolute before it reaches the backend.
        Assert.Equal(new[] { 3, 0 }, Backend.CaptureScales);
        Assert.Equal(new[] { Path.GetFullPath("shots/frame.png"), null }, Backend.CapturePaths);
        Assert.Throws<ArgumentOutOfRangeException>(() => capture.CaptureNextFrame("x.png", 0));

        // The static call reaches the same render system, and the refused request above leaves
        // nothing behind that would disturb it.
        Assert.True(ScreenCapture.CaptureScreenshot("key.png", 5));
        Frames(1);
        Assert.Equal(5, Backend.CaptureScales[^1]);
    }

    [Fact]
    public void ASceneStartsFromTheDefaultLook()
    {
        Runtime.Scenes.Register("Foggy", () => RenderSettings.Fog = true);
        Runtime.Scenes.Register("Plain", () => { });

        Runtime.Scenes.LoadNow("Foggy");
        // Fog set by the builder survives its own load, so the reset must run before the builder;
        // done afterwards, it would wipe out what the scene had just set.
        Assert.True(RenderSettings.Fog);
        Runtime.Scenes.LoadNow("Plain");
        Assert.False(RenderSettings.Fog);
    }
}
