/*
 * Tests how the selection moves by keys, d-pad and stick, and which controls it may reach. The
 * constructor puts a KeyboardNavigation on the canvas, and the tests lay out buttons around the
 * canvas centre with y up. They then send input through the script, step frames and compare the
 * name of EventSystem.CurrentSelected. A FirstSelected component marks the control that takes the
 * selection by itself, and elements as large as the canvas stand in for dialogs that cover a menu.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.UI;

/// <summary>Moving the selection with the arrows, the d-pad and the stick, and what can be reached.</summary>
public sealed class NavigationTests : InterfaceFixture
{
    private readonly Canvas _canvas;

    public NavigationTests()
    {
        _canvas = NewCanvas();
        _canvas.SceneObject.AddComponent<KeyboardNavigation>();
    }

    private Button Button(string name, float x, float y, Component? parent = null)
    {
        var button = Element<Button>(parent ?? _canvas, name, new Vector2(x, y), new Vector2(120f, 60f));
        button.SceneObject.AddComponent<Image>();
        return button;
    }

    /// <summary>
    /// Null when nothing is selected, which some tests expect.
    /// </summary>
    private string? Selected => EventSystem.CurrentSelected?.Name;

    private void Tap(KeyCode key)
    {
        Script.Tap(key);
        // The frames run here so that the caller can read the resulting selection straight away,
        // and the next tap counts as a new press.
        Frames(2);
    }

    [Fact]
    public void The_first_selected_control_takes_the_selection_and_the_arrows_walk_a_grid()
    {
        var first = Button("TopLeft", -200f, 100f);
        Button("TopRight", 200f, 100f);
        Button("BottomLeft", -200f, -100f);
        Button("BottomRight", 200f, -100f);
        first.SceneObject.AddComponent<FirstSelected>();
        Frames();
        Assert.Equal("TopLeft", Selected);

        Tap(KeyCode.RightArrow);
        Assert.Equal("TopRight", Selected);
        Tap(KeyCode.DownArrow);
        Assert.Equal("BottomRight", Selected);
        Tap(KeyCode.DownArrow);
        Assert.Equal("BottomRight", Selected);   // nothing further down
        Tap(KeyCode.LeftArrow);
        Assert.Equal("BottomLeft", Selected);
        Assert.True(EventSystem.NavigatingByKeys);
    }

    [Fact]
    public void The_d_pad_and_the_stick_move_it_and_a_held_stick_repeats()
    {
        Button("A", -300f, 0f).SceneObject.AddComponent<FirstSelected>();
        Button("B", -100f, 0f);
        Button("C", 100f, 0f);
        Button("D", 300f, 0f);
        Frames();
        // The d-pad is held for two frames and then released, which must move one step only, from
        // A to B.
        Script.PressPad(GamepadButton.DpadRight);
        Frames(2);
        Script.ReleasePad(GamepadButton.DpadRight);
        Frames(2);
        Assert.Equal("B", Selected);

        Script.SetPadAxis(GamepadAxis.LeftX, 1f);
        Frames(2);
        Assert.Equal("C", Selected);
        // The stick is still held over, so the step from C to D can only come from the repeat. The
        // limit of 60 frames makes a missing repeat fail the assertion instead of looping for
        // ever.
        for (int i = 0; i < 60 && Selected != "D"; i++) Frames();
        Assert.Equal("D", Selected);
    }

    [Fact]
    public void A_question_over_the_menu_keeps_the_selection_inside_it_and_gives_it_back_when_it_closes()
    {
        Button("Play", 0f, 100f).SceneObject.AddComponent<FirstSelected>();
        Button("Settings", 0f, -100f);
        Frames();
        // As large as the canvas, the question covers both menu buttons, so its own two are the
        // only ones left to reach.
        var question = Element<Image>(_canvas, "Question", Vector2.Zero, new Vector2(1280f, 720f));
        var yes = Button("Yes", -150f, 0f, question);
        Button("No", 150f, 0f, question).SceneObject.AddComponent<FirstSelected>();
        Frames();
        Assert.Equal("No", Selected);
        // Play lies above, but under the question, so this press must not lead out of it.
        Tap(KeyCode.UpArrow);
        Tap(KeyCode.LeftArrow);
        Assert.Equal("Yes", Selected);

        question.SceneObject.SetActive(false);
        Frames();
        // The selection held before the question opened comes back, without any new key press.
        Assert.Equal("Play", Selected);
        Assert.False(yes.IsActiveAndEnabled);
    }

    [Fact]
    public void A_card_without_a_first_control_over_the_selection_takes_it_away_so_Enter_presses_nothing_under_the_card()
    {
        var next = Button("Next", 0f, -200f);
        next.SceneObject.AddComponent<FirstSelected>();
        int pressed = 0;
        next.OnClick.AddListener(() => pressed++);
        Frames();
        Assert.Equal("Next", Selected);

        var card = Element<Image>(_canvas, "Card", Vector2.Zero, new Vector2(1280f, 720f));
        // No FirstSelected on the card: it covers Next but offers no replacement, so the selection
        // has to become empty.
        Button("Yes", -150f, 0f, card);
        Frames();
        // Were Next still selected under the card, Return would press it and the count would be 1.
        Tap(KeyCode.Return);
        Assert.Equal(0, pressed);
        Assert.Null(Selected);
        // With nothing selected, an arrow picks a starting control. It has to be Yes, as Next is
        // covered.
        Tap(KeyCode.DownArrow);
        Assert.Equal("Yes", Selected);

        card.SceneObject.SetActive(false);
        Frames();
        Assert.Equal("Next", Selected);
        Tap(KeyCode.Return);
        Assert.Equal(1, pressed);
    }

    [Fact]
    public void A_control_off_screen_cannot_be_reached_but_one_in_a_scroll_view_is_scrolled_into_sight()
    {
        Button("Here", 0f, 0f).SceneObject.AddComponent<FirstSelected>();
        // The canvas reaches 640 to each side of its centre and this button spans 840 to 960, so
        // it is wholly outside the window and no scroll view can bring it in.
        Button("Away", 900f, 0f);
        var view = Element<ScrollRect>(_canvas, "List", new Vector2(0f, -250f), new Vector2(600f, 150f));
        view.SceneObject.AddComponent<Image>();
        view.SceneObject.AddComponent<RectMask2D>();
        view.Vertical = false;
        var content = Element<RectTransform>(view, "Content", Vector2.Zero, new Vector2(1800f, 150f));
        view.Content = content;
        Button("Near", -200f, 0f, content);
        // The view shows -300 to 300 and this button spans 640 to 760, so it is hidden until the
        // content scrolls left. The content is 1800 wide, which leaves enough room for that.
        Button("Far", 700f, 0f, content);
        Frames();

        Tap(KeyCode.DownArrow);
        Assert.Equal("Near", Selected);
        Tap(KeyCode.RightArrow);
        Assert.Equal("Far", Selected);
        // Gives the scrolling a chance to take effect before the button's place on the screen is
        // measured.
        Frames();
        var far = EventSystem.CurrentSelected!.GetComponent<RectTransform>()!;
        Assert.True(view.Viewport.ContainsScreenPoint(far.WorldCenter));
        // Up leads away from the list, and Right then points towards Away, which must stay out of
        // reach.
        Tap(KeyCode.UpArrow);
        Tap(KeyCode.RightArrow);
        Assert.NotEqual("Away", Selected);
    }

    [Fact]
    public void Without_a_first_control_the_first_press_lands_on_the_top_left_one()
    {
        // The top-left button is created last, so creation order cannot give the expected answer
        // by chance.
        Button("Lower", -200f, -100f);
        Button("TopRight", 200f, 100f);
        Button("TopLeft", -200f, 100f);
        Frames();
        Assert.Null(Selected);
        Tap(KeyCode.DownArrow);
        Assert.Equal("TopLeft", Selected);
    }

    [Fact]
    public void Sideways_presses_move_a_selected_slider_instead_of_the_selection()
    {
        var slider = Element<Slider>(_canvas, "Volume", Vector2.Zero, new Vector2(300f, 40f));
        slider.SceneObject.AddComponent<Image>();
        slider.SceneObject.AddComponent<FirstSelected>();
        Button("Right", 400f, 0f);
        slider.Value = 0.5f;
        Frames();
        Tap(KeyCode.RightArrow);
        Assert.Equal(("Volume", 0.6f), (Selected, MathF.Round(slider.Value, 3)));
        // Each press adds 0.1, so four of these six reach 1 from 0.6 and the other two must leave
        // the value at its upper end.
        for (int i = 0; i < 6; i++) Tap(KeyCode.RightArrow);
        Assert.Equal(1f, slider.Value);
    }

    [Fact]
    public void Without_keyboard_navigation_in_the_scene_the_arrows_leave_the_selection_alone()
    {
        // The constructor added the component for every test, so this one switches it off. The
        // selection is then set from code, as no arrow may set it.
        _canvas.GetComponent<KeyboardNavigation>()!.Enabled = false;
        var a = Button("A", 0f, 0f);
        Button("B", 200f, 0f);
        Frames();
        EventSystem.SetSelected(a.SceneObject);
        Tap(KeyCode.RightArrow);
        Assert.Equal("A", Selected);
    }
}
