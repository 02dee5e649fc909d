/*
 * Tests the path of a pointer event from scripted input through hit testing to handlers and button
 * listeners. CountedButton makes a button whose press, release and click go into a list, and the
 * tests compare that list after stepping frames. A full click adds three entries, so a count of 3
 * means one click and 6 means two. Around this the tests vary what lies on top, what blocks or
 * masks a button, and where the pointer is released. Watcher does the same for enter, exit and
 * drag events.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.UI;

public sealed class PointerEventTests : InterfaceFixture
{
    private readonly Canvas _canvas;

    public PointerEventTests() => _canvas = NewCanvas();

    /// <summary>
    /// The log belongs to one button, so tests with two buttons can tell which of them took the
    /// event. The entries keep the order in which the listeners ran.
    /// </summary>
    private (Button Button, List<string> Log) CountedButton(Component parent, string name, Vector2 position, Vector2? size = null)
    {
        var button = Element<Button>(parent, name, position, size ?? new Vector2(200f, 80f));
        button.SceneObject.AddComponent<Image>();
        var log = new List<string>();
        button.OnClick.AddListener(() => log.Add("click"));
        button.OnPointerPressed.AddListener(() => log.Add("down"));
        button.OnPointerReleased.AddListener(() => log.Add("up"));
        return (button, log);
    }

    [Fact]
    public void A_scripted_click_presses_releases_and_clicks_a_button_once()
    {
        var (button, log) = CountedButton(_canvas, "Play", new Vector2(100f, 50f));
        Click(button);
        Assert.Equal(new[] { "down", "up", "click" }, log);
        // Further frames without input must add nothing, so one click is not reported again.
        Frames(3);
        Assert.Equal(3, log.Count);
    }

    [Fact]
    public void A_finger_tap_clicks_like_the_mouse()
    {
        var (button, log) = CountedButton(_canvas, "Play", Vector2.Zero);
        InterfacePointer.Tap(button.SceneObject);
        Frames(2);
        Assert.Equal(new[] { "down", "up", "click" }, log);
    }

    [Fact]
    public void The_top_most_element_takes_the_click_and_a_label_passes_it_to_its_button()
    {
        var (below, belowLog) = CountedButton(_canvas, "Below", Vector2.Zero);
        // Below covers -100 to 100 and Above covers -50 to 150 across the canvas centre. The
        // label's centre at 50 lies in both, so only the drawing order decides.
        var (above, aboveLog) = CountedButton(_canvas, "Above", new Vector2(50f, 0f));
        var label = Element<Text>(above, "Label", Vector2.Zero, new Vector2(60f, 30f));
        label.Value = "Go";

        Click(label);
        Assert.Equal(new[] { "down", "up", "click" }, aboveLog);
        Assert.Empty(belowLog);

        // A panel drawn later covers both; without taking pointer events it lets the click through.
        var cover = Element<Image>(_canvas, "Cover", Vector2.Zero, new Vector2(600f, 400f));
        Click(above);
        // Still 3: the cover took this click, and neither button heard of it.
        Assert.Equal(3, aboveLog.Count);
        cover.RaycastTarget = false;
        Click(above);
        Assert.Equal(6, aboveLog.Count);
        Assert.Empty(belowLog);
    }

    [Fact]
    public void A_higher_sorting_order_puts_a_canvas_on_top()
    {
        var (back, backLog) = CountedButton(_canvas, "Back", Vector2.Zero);
        var front = NewCanvas("Front");
        var (_, frontLog) = CountedButton(front, "Front", Vector2.Zero);
        // Both buttons lie at the same place and Front was made later, so the negative order is
        // what puts it underneath.
        front.SortingOrder = -1;
        Click(back);
        Assert.Equal(3, backLog.Count);
        Assert.Empty(frontLog);
    }

    [Fact]
    public void A_canvas_drawn_as_a_backdrop_behind_the_scene_still_takes_the_pointer()
    {
        System.RecordDrawing = true;
        _canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        var (button, log) = CountedButton(_canvas, "Behind", Vector2.Zero);
        var overlay = NewCanvas("Over");
        // The corner image gives the overlay something to draw, but lies far from the window
        // centre, so it does not cover the button.
        Element<Image>(overlay, "Corner", new Vector2(-500f, 300f), new Vector2(40f, 40f));
        Frames(1);
        var at = InterfacePointer.CenterOf(button.SceneObject);

        // In a window the 3D renderer draws the backdrop first, then the interface draws the overlay over the scene.
        System.GatherBackdrop();
        System.PaintBackdrop();
        System.Render();
        // The overlay canvas is painted last. The hit test must still know the backdrop canvas, or
        // its button would be drawn and yet not answer.
        Assert.Same(button.SceneObject, EventSystem.RaycastAt(at));
        Click(button);
        Assert.Equal(3, log.Count);
    }

    /// <summary>
    /// The ways to make a button unusable: its own flag, a group on its parent, an inactive object,
    /// or a component that is switched off.
    /// </summary>
    public enum Blocker { NotInteractable, GroupNotInteractable, Inactive, ComponentOff }

    [Theory]
    [InlineData(Blocker.NotInteractable)]
    [InlineData(Blocker.GroupNotInteractable)]
    [InlineData(Blocker.Inactive)]
    [InlineData(Blocker.ComponentOff)]
    public void A_button_that_cannot_be_used_calls_no_listener(Blocker blocker)
    {
        var panel = Element<RectTransform>(_canvas, "Panel", Vector2.Zero, new Vector2(500f, 500f));
        var (button, log) = CountedButton(panel, "Play", Vector2.Zero);
        // Measured before the blocker is applied, so the click lands on the same spot in every
        // case, even when the object is inactive.
        var centre = InterfacePointer.CenterOf(button.SceneObject);
        switch (blocker)
        {
            case Blocker.NotInteractable: button.Interactable = false; break;
            case Blocker.GroupNotInteractable: panel.SceneObject.AddComponent<CanvasGroup>().Interactable = false; break;
            case Blocker.Inactive: button.SceneObject.SetActive(false); break;
            case Blocker.ComponentOff: button.Enabled = false; break;
        }
        Script.Click(centre);
        Frames(2);
        // Only the click is ruled out. Whether a blocked button still reports a press or a release
        // is left open here.
        Assert.DoesNotContain("click", log);
    }

    [Fact]
    public void A_group_that_does_not_block_raycasts_lets_the_pointer_reach_what_lies_below()
    {
        var (below, belowLog) = CountedButton(_canvas, "Below", Vector2.Zero);
        var overlay = Element<RectTransform>(_canvas, "Overlay", Vector2.Zero, new Vector2(400f, 400f));
        var (_, overlayLog) = CountedButton(overlay, "Above", Vector2.Zero);
        // The overlay's button is drawn over Below at the same place. The group sits on its
        // parent, so the setting has to reach down to the child.
        overlay.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Click(below);
        Assert.Equal(3, belowLog.Count);
        Assert.Empty(overlayLog);
    }

    [Fact]
    public void Releasing_away_from_the_button_releases_it_without_a_click()
    {
        var (button, log) = CountedButton(_canvas, "Play", Vector2.Zero);
        Script.MovePointer(InterfacePointer.CenterOf(button.SceneObject));
        Script.PressPointer();
        Frames(1);
        // The button spans x 540 to 740, so this point near the window corner is well outside it.
        Script.MovePointer(new Vector2(5f, 5f));
        Script.ReleasePointer();
        Frames(2);
        // The release still goes to the button that was pressed, so it does not stay pressed, but
        // no click follows.
        Assert.Equal(new[] { "down", "up" }, log);
    }

    [Fact]
    public void A_mask_hides_the_parts_of_its_children_outside_it_from_the_pointer()
    {
        var viewport = Element<RectTransform>(_canvas, "Viewport", Vector2.Zero, new Vector2(300f, 300f));
        viewport.SceneObject.AddComponent<RectMask2D>();
        // Both clicks fall inside the button's own rectangle, so only the mask can make the first
        // one miss.
        var (button, log) = CountedButton(viewport, "HalfOut", new Vector2(200f, 0f), new Vector2(200f, 100f));
        // The button spans x 740..940; the mask ends at 790.
        Script.Click(new Vector2(900f, 360f));
        Frames(2);
        Assert.Empty(log);
        Script.Click(new Vector2(760f, 360f));
        Frames(2);
        Assert.Contains("click", log);
    }

    [Fact]
    public void Enter_is_sent_from_the_hit_element_up_to_its_parents_and_exit_when_the_pointer_leaves()
    {
        var panel = Element<Watcher>(_canvas, "Panel", Vector2.Zero, new Vector2(400f, 400f));
        var item = Element<Watcher>(panel, "Item", Vector2.Zero, new Vector2(100f, 100f));
        item.SceneObject.AddComponent<Image>();
        var shared = new List<string>();
        // One list for both watchers keeps the order between child and parent, which two separate
        // lists would lose.
        panel.Log = item.Log = shared;

        Script.MovePointer(new Vector2(640f, 360f));
        Frames(1);
        // The panel has no image, so it is entered through its child: the event starts at the item
        // that was hit and goes on to the parent.
        Assert.Equal(new[] { "Item enter", "Panel enter" }, shared);
        Assert.True(EventSystem.IsPointerOverInterface());
        Script.MovePointer(new Vector2(10f, 10f));
        Frames(1);
        Assert.Equal(new[] { "Item enter", "Panel enter", "Item exit", "Panel exit" }, shared);
        Assert.False(EventSystem.IsPointerOverInterface());
    }

    [Fact]
    public void A_drag_taken_by_a_parent_cancels_the_click_on_the_button_it_started_on()
    {
        var list = Element<Watcher>(_canvas, "List", Vector2.Zero, new Vector2(600f, 600f));
        list.SceneObject.AddComponent<Image>();
        var (button, log) = CountedButton(list, "Level1", Vector2.Zero);
        var start = InterfacePointer.CenterOf(button.SceneObject);

        Script.MovePointer(start);
        Script.PressPointer();
        Frames(1);
        // A move of 4 pixels is too small to count as a drag, so a slightly unsteady press does
        // not start one.
        Script.MovePointer(start + new Vector2(0f, 4f));
        Frames(1);
        Assert.DoesNotContain("List begin drag", list.Log);
        // This move is long enough. The begin event and the first drag event arrive in the same
        // frame, so the next move gives the second drag.
        Script.MovePointer(start + new Vector2(0f, 40f));
        Frames(1);
        Script.MovePointer(start + new Vector2(0f, 60f));
        Frames(1);
        Script.ReleasePointer();
        Frames(1);

        Assert.Equal(new[] { "down", "up" }, log);
        // The filter drops the enter and exit entries, which the list also writes as a Watcher.
        Assert.Equal(new[] { "List begin drag", "List drag", "List drag", "List end drag" }, list.Log.Where(l => l.Contains("drag")));
    }

    [Fact]
    public void Enter_submits_the_selected_button_and_a_press_elsewhere_drops_the_selection()
    {
        var (button, log) = CountedButton(_canvas, "Play", Vector2.Zero);
        Click(button);
        Assert.Equal(button.SceneObject, EventSystem.CurrentSelected);
        Script.Tap(KeyCode.Return);
        Frames(2);
        // One click came from the pointer and the second from Return, because clicking the button
        // also selected it.
        Assert.Equal(2, log.Count(l => l == "click"));

        // There is nothing at this point. A press on empty space clears the selection, so the next
        // Return has no button to submit.
        Script.Click(new Vector2(5f, 5f));
        Frames(2);
        Assert.Null(EventSystem.CurrentSelected);
        Script.Tap(KeyCode.Return);
        Frames(2);
        Assert.Equal(2, log.Count(l => l == "click"));
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_others_still_run()
    {
        var (button, log) = CountedButton(_canvas, "Play", Vector2.Zero);
        var errors = new List<string>();
        Action<LogLevel, string> listener = (level, message) => { if (level == LogLevel.Error) errors.Add(message); };
        // Added between the listener from CountedButton and the one that writes "after", so the
        // test shows that a throw does not end the loop over the listeners.
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(() => log.Add("after"));
        Log.AddListener(listener);
        try { Click(button); }
        finally { Log.RemoveListener(listener); }
        Assert.Contains("after", log);
        Assert.Single(errors);
    }

    [Fact]
    public void The_button_tint_follows_hover_and_press()
    {
        var (button, _) = CountedButton(_canvas, "Play", Vector2.Zero);
        var image = button.GetComponent<Image>()!;
        var centre = InterfacePointer.CenterOf(button.SceneObject);
        Frames(1);
        Assert.Equal(Color.White, image.Tint);
        Script.MovePointer(centre);
        Script.PressPointer();
        // The tint fades towards the colour of the new state, and 30 frames are enough for it to
        // arrive exactly.
        Frames(30);
        Assert.Equal(ColorBlock.Default.Pressed, image.Tint);
        Script.ReleasePointer();
        Frames(30);
        // The pointer was not moved before the release, so the button goes to its hover colour and
        // not back to white.
        Assert.Equal(ColorBlock.Default.Highlighted, image.Tint);
    }

    /// <summary>Writes the pointer events it hears into a shared log.</summary>
    private sealed class Watcher : Behaviour, IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        /// <summary>
        /// Starts as a list of its own; a test may assign one list to several watchers to compare
        /// their order.
        /// </summary>
        public List<string> Log = new();
        public void OnPointerEnter(PointerEventData eventData) => Log.Add($"{Name} enter");
        public void OnPointerExit(PointerEventData eventData) => Log.Add($"{Name} exit");
        public void OnBeginDrag(PointerEventData eventData) => Log.Add($"{Name} begin drag");
        public void OnDrag(PointerEventData eventData) => Log.Add($"{Name} drag");
        public void OnEndDrag(PointerEventData eventData) => Log.Add($"{Name} end drag");
    }
}
