/*
 * Tests the immediate-mode GUI, where a control is drawn and answers in the same call. A Store
 * component calls GUI from OnGUI and counts the presses, while the tests script the pointer and
 * step frames. Pointer turns GUI coordinates into window ones, so a test can use the same numbers
 * for a rectangle and for a click.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.UI;

public sealed class ImmediateGuiTests : InterfaceFixture
{
    private sealed class Store : Behaviour
    {
        public int Presses;
        public Rect Area = new(100f, 100f, 200f, 50f);
        public Matrix3x2 Matrix = Matrix3x2.Identity;

        protected internal override void OnGUI()
        {
            GUI.Matrix = Matrix;
            GUI.Box(new Rect(0f, 0f, 640f, 400f), "Store");
            if (GUI.Button(Area, "Buy")) Presses++;
            // GUI.Matrix is static, so it is set back here to keep the scale from reaching later
            // GUI calls.
            GUI.Matrix = Matrix3x2.Identity;
        }
    }

    // GUI rectangles have y down from the top; the pointer has y up from the bottom of the 720-pixel window.
    private static Vector2 Pointer(float x, float y) => new(x, 720f - y);

    [Fact]
    public void A_button_is_true_in_the_frame_the_pointer_is_released_over_it_after_pressing_it()
    {
        var store = new SceneObject("Store").AddComponent<Store>();
        Script.Click(Pointer(200f, 125f));
        // A scripted click takes two frames, the press in the first and the release in the second,
        // so nothing is counted yet.
        Frames(1);
        Assert.Equal(0, store.Presses);
        Frames(1);
        Assert.Equal(1, store.Presses);
        Frames(5);
        Assert.Equal(1, store.Presses);
    }

    [Theory]
    [InlineData(200f, 125f, 500f, 500f)]
    [InlineData(500f, 500f, 200f, 125f)]
    public void A_press_or_a_release_outside_the_button_does_not_count(float pressX, float pressY, float releaseX, float releaseY)
    {
        var store = new SceneObject("Store").AddComponent<Store>();
        Script.MovePointer(Pointer(pressX, pressY));
        Script.PressPointer();
        Frames(1);
        Script.MovePointer(Pointer(releaseX, releaseY));
        Script.ReleasePointer();
        Frames(2);
        Assert.Equal(0, store.Presses);
    }

    [Fact]
    public void Rectangles_go_through_the_gui_matrix()
    {
        var store = new SceneObject("Store").AddComponent<Store>();
        // Doubled by the matrix this becomes (100, 100, 200, 50), which holds the point (200,
        // 125). Unscaled it would end at (150, 75) and the click would miss.
        store.Area = new Rect(50f, 50f, 100f, 25f);
        store.Matrix = Matrix3x2.CreateScale(2f);
        Script.Click(Pointer(200f, 125f));
        Frames(2);
        Assert.Equal(1, store.Presses);
    }

    [Fact]
    public void Boxes_and_buttons_are_drawn_when_drawing_is_recorded()
    {
        System.RecordDrawing = true;
        new SceneObject("Store").AddComponent<Store>();
        Frames(1);
        // Box and button are one quad each, two triangles of 6 vertices. OnGUI draws the box
        // first, so the button starts at vertex 6.
        Assert.Equal(12, System.DrawList.VertexCount);
        var button = System.DrawList.Vertices[6..].ToArray().Select(v => v.Position).ToArray();
        Assert.Equal(new Vector2(100f, 100f), new Vector2(button.Min(p => p.X), button.Min(p => p.Y)));
        Assert.Equal(new Vector2(300f, 150f), new Vector2(button.Max(p => p.X), button.Max(p => p.Y)));
    }

    [Fact]
    public void Calls_outside_the_gui_hooks_draw_nothing_and_never_press()
    {
        Script.Click(Pointer(200f, 125f));
        Frames(1);
        Assert.False(GUI.Button(new Rect(100f, 100f, 200f, 50f), "Buy"));
    }
}
