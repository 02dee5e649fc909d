/*
 * Drives sliders, toggles and scrolling lists with a scripted pointer and checks the values,
 * events and positions that result. Each test builds its controls on the canvas made in the
 * constructor, then moves, presses and releases the pointer through Script, running frames in
 * between so that the interface can react. Drag is the shared gesture, and its step count sets how
 * far the pointer travels per frame. The fixture's window is centred on (640, 360), from which the
 * pointer coordinates in the tests are worked out.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.UI;

public sealed class ControlTests : InterfaceFixture
{
    private readonly Canvas _canvas;

    public ControlTests() => _canvas = NewCanvas();

    /// <summary>A 400-wide slider with a fill area and a handle area, as a scene would build it.</summary>
    private Slider NewSlider(SliderDirection direction = SliderDirection.LeftToRight)
    {
        var slider = Element<Slider>(_canvas, "Volume", Vector2.Zero, new Vector2(400f, 40f));
        slider.SceneObject.AddComponent<Image>();
        var fillArea = Element<RectTransform>(slider, "Fill Area", Vector2.Zero, Vector2.Zero);
        // Stretched over the slider, the area makes the anchors of its child fractions of the
        // slider's width: 0.3 lies 120 units along the 400.
        fillArea.Stretch();
        var fill = Element<Image>(fillArea, "Fill", Vector2.Zero, Vector2.Zero);
        var handleArea = Element<RectTransform>(slider, "Handle Area", Vector2.Zero, Vector2.Zero);
        handleArea.Stretch();
        var handle = Element<Image>(handleArea, "Handle", Vector2.Zero, new Vector2(30f, 0f));
        fill.RectTransform.SizeDelta = Vector2.Zero;
        // The slider shows its value by writing the anchors of these two rectangles, which the
        // tests read back.
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.Direction = direction;
        return slider;
    }

    /// <summary>
    /// Presses at the start in a frame of its own, moves in equal steps with one frame each, and
    /// releases where the last step ended. With 4 steps, a drag of 100 moves 25 per frame. With
    /// equal end points it is a press and release on the spot.
    /// </summary>
    private void Drag(Vector2 from, Vector2 to, int steps = 4)
    {
        Script.MovePointer(from);
        Script.PressPointer();
        Frames(1);
        for (int i = 1; i <= steps; i++)
        {
            // The cast keeps the division from being done in integers, which would give 0 for each
            // step but the last.
            Script.MovePointer(Vector2.Lerp(from, to, i / (float)steps));
            Frames(1);
        }
        Script.ReleasePointer();
        Frames(1);
    }

    /// <summary>
    /// At x 540 the pointer is 100 of 400 units along, so the value is 0.25, or 0.75 from right to
    /// left. The third case presses at 830, inside the slider, and drags far past its end, where
    /// the value must stop at exactly 1.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.LeftToRight, 540f, 0.25f)]
    [InlineData(SliderDirection.RightToLeft, 540f, 0.75f)]
    [InlineData(SliderDirection.LeftToRight, 2000f, 1f)]
    public void Pressing_the_track_jumps_there_and_the_ends_give_exactly_the_limits(SliderDirection direction, float x, float expected)
    {
        var slider = NewSlider(direction);
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        // The slider spans x 440..840 of the window.
        Drag(new Vector2(x == 2000f ? 830f : x, 360f), new Vector2(x, 360f));
        Assert.Equal(expected, slider.Value, 4);
        Assert.Equal(expected, values[^1], 4);
    }

    [Fact]
    public void The_fill_and_handle_follow_the_value_and_a_quiet_set_calls_nobody()
    {
        var slider = NewSlider();
        int calls = 0;
        slider.OnValueChanged.AddListener(_ => calls++);
        slider.SetValueWithoutNotify(0.3f);
        Assert.Equal(0, calls);
        Assert.Equal(new Vector2(0.3f, 1f), slider.FillRect!.AnchorMax);
        Assert.Equal(new Vector2(0.3f, 0f), slider.HandleRect!.AnchorMin);
        slider.MinValue = 0f;
        slider.MaxValue = 10f;
        slider.WholeNumbers = true;
        // With whole numbers on, the earlier 0.3 becomes 0; below, 6.6 becomes 7, which is 0.7 of
        // the range 0 to 10.
        Assert.Equal(0f, slider.Value);
        slider.Value = 6.6f;
        Assert.Equal(7f, slider.Value);
        Assert.Equal(0.7f, slider.NormalizedValue, 4);
    }

    [Fact]
    public void Grabbing_the_handle_moves_the_value_by_the_drag_without_jumping()
    {
        var slider = NewSlider();
        slider.Value = 0.5f;
        // Brings the layout up to date, so that the press finds the handle at its new place and
        // not where it was before the value changed.
        Canvas.ForceUpdateCanvases();
        // The handle centre is at x 640; grab it 10 pixels right of centre and drag by 100.
        Drag(new Vector2(650f, 360f), new Vector2(750f, 360f));
        // 100 of 400 units add 0.25 to 0.5. Had the handle jumped to centre on the pointer, x 750
        // would give 0.775.
        Assert.Equal(0.75f, slider.Value, 3);
    }

    [Fact]
    public void Toggles_in_a_group_turn_each_other_off_and_the_last_one_on_stays_on()
    {
        var group = _canvas.SceneObject.AddComponent<ToggleGroup>();
        var a = Element<Toggle>(_canvas, "A", new Vector2(-200f, 0f), new Vector2(100f, 100f));
        var b = Element<Toggle>(_canvas, "B", new Vector2(200f, 0f), new Vector2(100f, 100f));
        a.SceneObject.AddComponent<Image>();
        b.SceneObject.AddComponent<Image>();
        var check = Element<Image>(a, "Check", Vector2.Zero, new Vector2(50f, 50f));
        a.Graphic = check;
        a.Group = group;
        b.Group = group;
        var changes = new List<string>();
        a.OnValueChanged.AddListener(v => changes.Add($"A {v}"));
        b.OnValueChanged.AddListener(v => changes.Add($"B {v}"));

        Click(a);
        Assert.True(a.IsOn);
        // Gives the check mark time to finish fading before its alpha is read.
        Frames(10);
        Assert.Equal(1f, check.GetAlpha());
        Click(b);
        // Turning B on switches A off first, so A's event comes before B's.
        Assert.Equal(new[] { "A True", "A False", "B True" }, changes);
        // B is the last toggle on and the group does not yet allow switching off, so this click
        // changes nothing.
        Click(b);
        Assert.True(b.IsOn);
        group.AllowSwitchOff = true;
        Click(b);
        Assert.False(b.IsOn);
        Frames(10);
        Assert.Equal(0f, check.GetAlpha());
    }

    /// <summary>A 300 × 300 view on a 300 × 1200 list of content, top-aligned as a scene would build it.</summary>
    private ScrollRect NewList()
    {
        var view = Element<ScrollRect>(_canvas, "List", Vector2.Zero, new Vector2(300f, 300f));
        view.SceneObject.AddComponent<Image>();
        view.SceneObject.AddComponent<RectMask2D>();
        var content = Element<RectTransform>(view, "Content", Vector2.Zero, new Vector2(300f, 1200f));
        content.AnchorMin = content.AnchorMax = new Vector2(0.5f, 1f);
        // With anchor and pivot both on the top edge, the anchored y is the distance scrolled: 0
        // at the top and 1200 - 300 = 900 at the bottom.
        content.Pivot = new Vector2(0.5f, 1f);
        view.Content = content;
        view.Horizontal = false;
        return view;
    }

    [Fact]
    public void A_list_follows_the_drag_glides_on_after_release_and_stops_at_its_end()
    {
        var list = NewList();
        Assert.Equal(1f, list.VerticalNormalizedPosition, 3);
        // Raising the pointer's y pulls the content up, towards the end of the list.
        Drag(new Vector2(640f, 300f), new Vector2(640f, 400f));
        float released = list.Content!.AnchoredPosition.Y;
        // The drag begins once the pointer has moved 25 of the 100 units.
        Assert.True(released >= 75f, $"content moved {released}");
        Frames(10);
        Assert.True(list.Content.AnchoredPosition.Y > released, "the list glides on after the release");
        Frames(600);
        Assert.Equal(0f, list.Velocity.Y, 1);

        // A hard fling ends at the bottom of the list: 900 units of it are hidden.
        for (int i = 0; i < 4; i++) Drag(new Vector2(640f, 250f), new Vector2(640f, 480f), steps: 2);
        Frames(600);
        Assert.Equal(900f, list.Content.AnchoredPosition.Y, 0);
        Assert.Equal(0f, list.VerticalNormalizedPosition, 2);
    }

    [Fact]
    public void Pulled_past_its_top_an_elastic_list_gives_less_than_the_pull_and_springs_back_while_paused()
    {
        var list = NewList();
        // With game time stopped, the spring can finish only if the list moves by unscaled time.
        Time.TimeScale = 0f;
        Script.MovePointer(new Vector2(640f, 400f));
        Script.PressPointer();
        Frames(1);
        Script.MovePointer(new Vector2(640f, 300f));
        Frames(1);
        Script.MovePointer(new Vector2(640f, 200f));
        Frames(1);
        float stretched = list.Content!.AnchoredPosition.Y;
        // Lowering the pointer pulls the content below its top, so y goes negative. The pointer
        // travels 200 in all, and the content must lag behind it.
        Assert.InRange(stretched, -200f, -1f);
        Assert.True(stretched > -190f, "the rubber band gives less than the pull");
        Script.ReleasePointer();
        Frames(120);
        Assert.Equal(0f, list.Content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void The_normalized_position_moves_the_content_and_a_clamped_list_never_leaves_its_bounds()
    {
        var list = NewList();
        list.VerticalNormalizedPosition = 0.5f;
        // Half of the 900 hidden units.
        Assert.Equal(450f, list.Content!.AnchoredPosition.Y, 2);
        list.MovementType = ScrollMovementType.Clamped;
        list.VerticalNormalizedPosition = 1f;
        // The same downward pull that stretches an elastic list must leave a clamped one at 0.
        Drag(new Vector2(640f, 400f), new Vector2(640f, 200f));
        Assert.Equal(0f, list.Content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void An_event_trigger_hands_the_drag_of_a_list_to_bound_operations()
    {
        var list = NewList();
        var trigger = list.SceneObject.AddComponent<EventTrigger>();
        var heard = new List<string>();
        trigger.Add(EventTriggerType.BeginDrag, _ => heard.Add("start"));
        trigger.Add(EventTriggerType.EndDrag, _ => heard.Add("end"));
        Drag(new Vector2(640f, 300f), new Vector2(640f, 400f));
        Assert.Equal(new[] { "start", "end" }, heard);
        // The trigger sits on the same object as the list, so this shows that it does not take the
        // drag away from it.
        Assert.True(list.Content!.AnchoredPosition.Y > 50f, "the list itself still scrolls");
    }
}
