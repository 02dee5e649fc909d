/*
 * Drives one InputController with scripted keys and pointer moves and checks the axes, flags and
 * swipe events that come out. The constructor puts the controller on a scene object and runs a
 * frame; each test then changes the script, steps frames and only after that reads the result,
 * because input takes effect as frames run. Pointer tests share Swipe, which spreads press, move
 * and release over three frames.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Tests.Riding;

public sealed class InputControllerTests : GameFixture
{
    private readonly InputController _input;

    public InputControllerTests()
    {
        _input = new SceneObject("InputController").AddComponent<InputController>();
        Frames(1);
    }

    private static ScriptedInput Keys => Input.Script;

    [Theory]
    [InlineData("to ride", 1f, 0f)]
    [InlineData("to back up", -1f, 0f)]
    [InlineData("lean back", 0f, -1f)]
    [InlineData("lean forward", 0f, 1f)]
    public void Every_key_the_start_panel_names_for_a_move_makes_that_move(string move, float throttle, float lean)
    {
        string hint = Kickstand.Game.Scenes.StartPanelBuilder.ControlsHint();
        // The keys named right before the move: "Hold ↑ / W to ride" names ↑ and W.
        string phrase = hint.Split('·', '\n').Select(p => p.Trim()).Single(p => p.EndsWith(move, StringComparison.Ordinal));
        // Splitting the phrase at its spaces compares whole words, so a key named W is not found
        // inside a longer word. The count of two below also keeps the loop from passing with
        // nothing to check.
        var named = RidingKeys.Table.SelectMany(row => row.Keys).Where(k => phrase.Split(' ').Contains(RidingKeys.Name(k))).ToArray();
        Assert.Equal(2, named.Length);
        foreach (var key in named)
        {
            Keys.Press(key);
            Frames(2);
            Assert.Equal((throttle, lean), (_input.VerticalAxis, _input.horizontalAxis));
            // The axis has to fall back before the next key is pressed, or that key would pass on
            // the effect of this one.
            Keys.Release(key);
            Frames(2);
        }
    }

    [Fact]
    public void A_key_takes_effect_a_frame_later_and_the_last_key_pressed_wins_until_either_is_let_go()
    {
        Keys.Press(KeyCode.RightArrow);
        Frames(1);
        Assert.Equal(0f, _input.horizontalAxis); // read this frame, delivered the next
        Frames(1);
        Assert.Equal(1f, _input.horizontalAxis);

        Keys.Press(KeyCode.LeftArrow);
        Frames(2);
        Assert.Equal(-1f, _input.horizontalAxis);

        Keys.Release(KeyCode.RightArrow);
        Frames(2);
        Assert.Equal(0f, _input.horizontalAxis); // Left is still held, yet letting go of either stops the lean

        Keys.Press(KeyCode.W);
        Frames(2);
        Assert.Equal(1f, _input.VerticalAxis);
        // W is still held here, so the vertical axis goes straight from 1 to -1 by the same rule
        // as the lean.
        Keys.Press(KeyCode.DownArrow);
        Frames(2);
        Assert.Equal(-1f, _input.VerticalAxis);
    }

    [Theory]
    [InlineData(85f, 0f, false)]       // 1280 px / 15 = 85.3: just short of the threshold
    [InlineData(86f, 0f, true)]
    public void A_swipe_must_be_longer_than_a_fifteenth_of_the_screen(float dx, float dy, bool reported)
    {
        // Event and flag must agree: 86 px raises one event and sets swipeRight, 85 px does
        // neither.
        int rights = 0;
        ZelkEvents.OnSwipeRight += (_, _) => rights++;
        Swipe(new Vector2(dx, dy));
        Assert.Equal(reported ? 1 : 0, rights);
        Assert.Equal(reported, _input.swipeRight);
    }

    [Fact]
    public void A_steep_swipe_up_jumps_once_while_an_exact_diagonal_reports_nothing()
    {
        int ups = 0, others = 0;
        ZelkEvents.OnSwipeUp += (_, _) => ups++;
        ZelkEvents.OnSwipeRight += (_, _) => others++;
        ZelkEvents.OnSwipeLeft += (_, _) => others++;
        ZelkEvents.OnSwipeDown += (_, _) => others++;

        // At 100 px each way the drag is well over the 85.3 px threshold, so only the tie between
        // the directions can keep it silent.
        Swipe(new Vector2(100f, 100f));
        Assert.Equal((0, 0), (ups, others));
        Assert.False(_input.isJump);

        // Steeper than 45°, dragged on well past the threshold: still one report until the pointer lifts.
        Keys.MovePointer(new Vector2(500f, 300f));
        Keys.PressPointer();
        Frames(1);
        foreach (float y in new[] { 400f, 500f, 600f })
        {
            // The first step is already 40 px across and 100 px up, long enough to report. The two
            // after it only lengthen the drag and must add nothing to the count.
            Keys.MovePointer(new Vector2(540f, y));
            Frames(1);
        }
        Assert.Equal(1, ups);
        Assert.True(_input.isJump);
        // The count reads -1 while the pointer stays down after a reported swipe, and is 0 again a
        // frame after it lifts.
        Assert.Equal(-1, _input.toucheCount);
        Keys.ReleasePointer();
        Frames(1);
        Assert.Equal(0, _input.toucheCount);
        Assert.Equal(0, others);
    }

    [Fact]
    public void A_tap_is_consumed_in_its_own_frame_unless_one_was_consumed_just_before()
    {
        // Half a second at 60 frames a second, so that the first tap comes later than the 0.3 s
        // spacing.
        Frames(30);
        Keys.Click(new Vector2(300f, 300f));
        Frames(2);
        Assert.False(_input.doubleTap);
        float consumed = _input.lastThrowTime;
        Assert.True(consumed > 0f);

        Keys.Click(new Vector2(300f, 300f));
        Frames(2);
        Assert.True(_input.doubleTap); // 0.3 s have not passed: it waits
        Assert.Equal(consumed, _input.lastThrowTime);
        // Twenty frames add a third of a second, which ends the wait; the held tap is then
        // consumed and doubleTap clears.
        Frames(20);
        Assert.False(_input.doubleTap);
    }

    [Fact]
    public void Buttons_set_the_axes_and_flags_they_name()
    {
        _input.OnForwardKeyPress();
        _input.OnDownwardKeyPress();
        Frames(1);
        Assert.Equal((1f, -1f), (_input.horizontalAxis, _input.VerticalAxis));
        _input.OnForwardOrBackwardKeyRelease();
        _input.OnUpwardAndDownwardKeyRelease();
        Frames(1);
        Assert.Equal((0f, 0f), (_input.horizontalAxis, _input.VerticalAxis));

        // An unknown name and null must pass without an exception. After all four known names go
        // down and up, isLeft and isRight read true while isJump and isDown read false.
        foreach (var name in new[] { "Left", "Right", "Jump", "Down", "Other", null }) _input.Down_Button_Action_Perfrom(name);
        foreach (var name in new[] { "Left", "Right", "Jump", "Down" }) _input.UP_Button_Action_Perfrom(name);
        Assert.Equal((true, true, false, false), (_input.isLeft, _input.isRight, _input.isJump, _input.isDown));
    }

    /// <summary>
    /// The frame after the press lets the controller see the pointer down at the starting point.
    /// Without it, press and move would arrive together and there would be no distance to measure.
    /// </summary>
    private void Swipe(Vector2 by)
    {
        var from = new Vector2(400f, 300f);
        Keys.MovePointer(from);
        Keys.PressPointer();
        Frames(1);
        Keys.MovePointer(from + by);
        Frames(1);
        Keys.ReleasePointer();
        Frames(1);
    }
}
