/*
 * Plays sub-frame input into the engine through a scripted device and checks what game code sees
 * of it. Each frame the input system calls the device's Read, which takes at most one queued step
 * and then reports the held keys; the watcher's Update then adds one string per frame to Seen. A
 * test enqueues its steps before running the frames that consume them, and compares Seen with the
 * expected sequence.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.Input;

using Input = Kickstand.Engine.Input;

/// <summary>A device that saw keys and buttons go down and up between two frames, as a quick tap does.</summary>
public sealed class QuickTapTests : EngineFixture
{
    /// <summary>Each frame's read runs the next step; held keys and buttons stay held until a step lets go.</summary>
    private sealed class TappingDevice : IInputSource
    {
        public readonly Queue<Action<InputFrame>> Steps = new();
        public readonly HashSet<KeyCode> Held = new();

        /// <summary>
        /// The step runs before the held keys are reported, so one frame can carry both a release
        /// mark and a key that is held again.
        /// </summary>
        public void Read(InputFrame frame)
        {
            if (Steps.TryDequeue(out var step)) step(frame);
            foreach (var key in Held) frame.HoldKey(key);
            frame.SetPointer(new Vector2(50f, 50f));
        }
    }

    private sealed class Watcher : Behaviour
    {
        public readonly List<string> Seen = new();

        /// <summary>
        /// Writes keyboard state, a slash, then mouse state, with D for down, H for held and U for
        /// up. A press seen this frame gives "DH", and an idle frame gives "/".
        /// </summary>
        protected internal override void Update()
            => Seen.Add($"{(Input.GetKeyDown(KeyCode.Space) ? "D" : "")}{(Input.GetKey(KeyCode.Space) ? "H" : "")}{(Input.GetKeyUp(KeyCode.Space) ? "U" : "")}"
                + $"/{(Input.GetMouseButtonDown(0) ? "D" : "")}{(Input.GetMouseButton(0) ? "H" : "")}{(Input.GetMouseButtonUp(0) ? "U" : "")}");
    }

    private readonly TappingDevice _device = new();
    private readonly Watcher _watcher;

    public QuickTapTests()
    {
        Runtime.AddSystem(new InputSystem(_device));
        _watcher = new SceneObject("Watcher").AddComponent<Watcher>();
        // One frame runs before the log is cleared, so each test's first entry belongs to its own
        // first frame.
        Frames(1);
        _watcher.Seen.Clear();
    }

    [Fact]
    public void A_key_or_button_pressed_and_released_between_two_frames_is_down_in_one_frame_and_up_in_the_next()
    {
        _device.Steps.Enqueue(f => { f.MarkPressed(KeyCode.Space); f.MarkMousePressed(0); });
        Frames(3);
        Assert.Equal(["DH/DH", "U/U", "/"], _watcher.Seen);
    }

    [Fact]
    public void A_held_key_let_go_and_pressed_again_between_two_frames_goes_up_and_comes_down_again()
    {
        _device.Held.Add(KeyCode.Space);
        Frames(2);
        // Space stays in Held, so this is a release and a new press within one read. The release
        // shows first as "U", and the press waits for the following frame as "DH".
        _device.Steps.Enqueue(f => { f.MarkReleased(KeyCode.Space); f.MarkPressed(KeyCode.Space); });
        Frames(2);
        Assert.Equal(["DH/", "H/", "U/", "DH/"], _watcher.Seen);
    }

    [Fact]
    public void A_click_shorter_than_a_frame_presses_an_interface_button()
    {
        Runtime.AddSystem(new InterfaceSystem());
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        // The button is large enough to lie under the pointer that the device reports at (50, 50).
        var button = InterfaceElement.Create<Button>(canvas, "Button", Vector2.Zero, new Vector2(1280f, 720f));
        button.SceneObject.AddComponent<Image>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        Frames(2);

        // The step marks only a press. The release follows from the button not being held in the
        // next read, and the click needs both.
        _device.Steps.Enqueue(f => f.MarkMousePressed(0));
        Frames(3);
        Assert.Equal(1, clicks);
    }
}
