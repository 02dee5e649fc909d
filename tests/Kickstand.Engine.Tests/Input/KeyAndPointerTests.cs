/*
 * Checks key, mouse button and pointer state frame by frame. Changes given to Input.Script wait in
 * a queue until a frame starts, and a second change to the same key waits for a later frame, so
 * short presses are not lost. KeyWatcher samples the state from inside Update, while the other
 * tests read it between frames, when the state of the last frame still stands.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.Input;

using Input = Kickstand.Engine.Input;

public sealed class KeyAndPointerTests : EngineFixture
{
    /// <summary>Records, in its Update, what the components of each frame see.</summary>
    private sealed class KeyWatcher : Behaviour
    {
        public readonly List<string> Seen = new();

        /// <summary>
        /// Adds one entry per frame: D for went down, H for held and U for went up. The frame of a
        /// press gives "DH" and an idle frame gives an empty text.
        /// </summary>
        protected internal override void Update()
            => Seen.Add($"{(Input.GetKeyDown(KeyCode.Space) ? "D" : "")}{(Input.GetKey(KeyCode.Space) ? "H" : "")}{(Input.GetKeyUp(KeyCode.Space) ? "U" : "")}");
    }

    [Fact]
    public void A_key_is_down_in_one_frame_held_while_pressed_and_up_in_one_frame()
    {
        var watcher = new SceneObject("Watcher").AddComponent<KeyWatcher>();
        Frames(1);
        Input.Script.Press(KeyCode.Space);
        Assert.False(Input.GetKey(KeyCode.Space)); // not before the next frame starts
        Frames(3);
        Input.Script.Release(KeyCode.Space);
        Frames(2);

        Assert.Equal(new[] { "", "DH", "H", "H", "U", "" }, watcher.Seen);
    }

    [Fact]
    public void A_press_and_release_given_together_show_down_then_up_in_consecutive_frames()
    {
        var watcher = new SceneObject("Watcher").AddComponent<KeyWatcher>();
        Input.Script.Tap(KeyCode.Space);
        // Four changes to one key are now waiting. They land one per frame, and the fifth frame
        // finds nothing left.
        Input.Script.Tap(KeyCode.Space);
        Frames(5);

        Assert.Equal(new[] { "DH", "U", "DH", "U", "" }, watcher.Seen);
        Assert.Equal(0, Input.Script.PendingChanges);
    }

    [Fact]
    public void Changes_to_different_keys_land_together_and_keep_their_order()
    {
        Input.Script.Press(KeyCode.LeftArrow);
        Input.Script.Press(KeyCode.RightArrow);
        // The left arrow already changes in the first frame, so its release has to wait for the
        // second. The right arrow is not held up by it.
        Input.Script.Release(KeyCode.LeftArrow);
        Frames(1);
        Assert.True(Input.GetKeyDown(KeyCode.LeftArrow) && Input.GetKeyDown(KeyCode.RightArrow));
        Frames(1);
        Assert.True(Input.GetKeyUp(KeyCode.LeftArrow));
        Assert.True(Input.GetKey(KeyCode.RightArrow) && !Input.GetKeyDown(KeyCode.RightArrow));
    }

    [Fact]
    public void A_click_moves_the_pointer_then_presses_and_releases_it()
    {
        // Gives the pointer a known place first, so that the click's movement can be measured:
        // (400, 300) - (100, 50) = (300, 250).
        Input.Script.MovePointer(new Vector2(100, 50));
        Frames(1);
        Input.Script.Click(new Vector2(400, 300));
        Frames(1);
        Assert.Equal(new Vector2(400, 300), Input.MousePosition);
        Assert.Equal(new Vector2(300, 250), Input.MouseDelta);
        // The left button can also be read as a key code, and it counts towards AnyKey.
        Assert.True(Input.GetMouseButtonDown(0) && Input.GetMouseButton(0) && Input.GetKeyDown(KeyCode.Mouse0));
        Assert.True(Input.AnyKey && Input.AnyKeyDown);
        Frames(1);
        Assert.True(Input.GetMouseButtonUp(0) && !Input.GetMouseButton(0));
        Assert.Equal(Vector2.Zero, Input.MouseDelta);
        Assert.False(Input.AnyKey);
    }

    [Fact]
    public void Pointer_movement_feeds_the_mouse_axes_one_tenth_per_pixel()
    {
        Input.Script.MovePointer(new Vector2(200, 200));
        Frames(1);
        Assert.Equal(0f, Input.GetAxis("Mouse X")); // the first sighting is no movement
        Input.Script.MovePointer(new Vector2(230, 180));
        Frames(1);
        // 30 pixels right give 3 and 20 pixels towards smaller Y give -2.
        Assert.Equal(3f, Input.GetAxis("Mouse X"), 4);
        Assert.Equal(-2f, Input.GetAxis("Mouse Y"), 4);
        Frames(1);
        // With the pointer at rest the axis is back at 0 in the next frame, without a glide.
        Assert.Equal(0f, Input.GetAxis("Mouse X"));
    }

    [Fact]
    public void ReleaseAll_drops_waiting_changes_and_lets_go_of_everything()
    {
        Input.Script.Press(KeyCode.W);
        Input.Script.PressPointer(1);
        Frames(1);
        // No frame runs before ReleaseAll, so this press is still waiting and gets dropped. W and
        // the button have already landed, so they get a proper release.
        Input.Script.Press(KeyCode.S);
        Input.Script.ReleaseAll();
        Frames(1);
        Assert.True(Input.GetKeyUp(KeyCode.W) && Input.GetMouseButtonUp(1));
        Assert.False(Input.GetKey(KeyCode.S));
    }

    [Fact]
    public void An_engine_built_for_headless_runs_reads_input_first_and_a_bare_runtime_gets_it_on_first_use()
    {
        // The block disposes this runtime before the bare one is created.
        using (var runtime = EngineSetup.Create(headless: true))
        {
            Assert.IsType<InputSystem>(runtime.Systems[0]);
            Assert.Null(((InputSystem)runtime.Systems[0]).Device);
        }

        using var bare = new Runtime(new HeadlessHost());
        bare.Scenes.Register("Empty", static () => { });
        bare.Scenes.LoadNow("Empty");
        // Using Input is what gives the bare runtime its input system, early enough for the next
        // frame to read the press.
        Input.Script.Press(KeyCode.R);
        bare.RunFrame();
        Assert.True(Input.GetKeyDown(KeyCode.R));
        // Later uses find the system already there and do not add a second one.
        Assert.Single(bare.Systems.OfType<InputSystem>());
    }
}
