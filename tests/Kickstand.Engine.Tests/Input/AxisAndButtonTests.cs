/*
 * Checks the named axes and buttons that gather keys, gamepad parts and scripted values under one
 * name. Input goes in through Input.Script and shows up once a frame has run, so each step is a
 * change, a call to Frames and then the assertions. For keys, GetAxisRaw jumps straight to the
 * target while GetAxis glides towards it by 3 per second, which is 0.05 per frame.
 */
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.Input;

using Input = Kickstand.Engine.Input;

public sealed class AxisAndButtonTests : EngineFixture
{
    [Fact]
    public void A_key_axis_glides_up_snaps_through_zero_on_reversal_and_falls_back_to_rest()
    {
        Input.Script.Press(KeyCode.D);
        Frames(10);
        Assert.Equal(1f, Input.GetAxisRaw("Horizontal"));
        Assert.Equal(0.5f, Input.GetAxis("Horizontal"), 3); // 3 per second for 10/60 s
        // Twenty frames of 0.05 in all, just enough to reach 1.
        Frames(10);
        Assert.Equal(1f, Input.GetAxis("Horizontal"));

        Input.Script.Release(KeyCode.D);
        // D and the left arrow feed the same axis with opposite signs, so this swap is a reversal.
        Input.Script.Press(KeyCode.LeftArrow);
        Frames(1);
        Assert.Equal(-0.05f, Input.GetAxis("Horizontal"), 3); // from 0, not from 1
        Input.Script.Release(KeyCode.LeftArrow);
        Frames(1);
        // One frame takes -0.05 back to rest without overshooting to the other side.
        Assert.Equal(0f, Input.GetAxis("Horizontal"), 3);
    }

    [Fact]
    public void Opposite_keys_together_cancel()
    {
        Input.Script.Press(KeyCode.UpArrow);
        // One key from each of two layouts: the up arrow gives +1 and S gives -1, which add up to
        // 0.
        Input.Script.Press(KeyCode.S);
        Frames(5);
        Assert.Equal(0f, Input.GetAxisRaw("Vertical"));
        Assert.Equal(0f, Input.GetAxis("Vertical"));
    }

    /// <summary>
    /// The last row fixes the dead zone at 0.19, because the travel beyond it is stretched to the
    /// full range: (0.595 - 0.19) / (1 - 0.19) = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f)]       // resting wobble
    [InlineData(-1f, -1f)]
    [InlineData(0.595f, 0.5f)]   // halfway through the live travel
    public void A_stick_drives_the_axis_at_once_past_its_dead_zone(float stick, float expected)
    {
        Input.Script.SetPadAxis(GamepadAxis.LeftY, stick);
        Frames(1);
        // The smoothed value matches the raw one after a single frame, so a stick does not glide
        // as keys do.
        Assert.Equal(expected, Input.GetAxis("Vertical"), 3);
        Assert.Equal(expected, Input.GetAxisRaw("Vertical"), 3);
    }

    [Fact]
    public void A_scripted_axis_value_and_a_key_give_the_stronger_of_the_two()
    {
        Input.Script.SetAxis("Horizontal", -0.4f);
        Frames(1);
        Assert.Equal(-0.4f, Input.GetAxis("Horizontal"), 4);
        Input.Script.Press(KeyCode.RightArrow);
        Frames(30);
        // The value furthest from zero wins. Adding the two would have given 0.6.
        Assert.Equal(1f, Input.GetAxis("Horizontal"));
        Input.Script.SetAxis("Horizontal", 0f);
        Input.Script.Release(KeyCode.RightArrow);
        Frames(30);
        Assert.Equal(0f, Input.GetAxis("Horizontal"));
    }

    /// <summary>
    /// Each row pairs a button name with an action, so that keys, pad buttons, the pointer and an
    /// analog trigger can share one test.
    /// </summary>
    public static TheoryData<string, Action<ScriptedInput>> ButtonPresses => new()
    {
        { "Submit", s => s.Press(KeyCode.Return) },
        { "Submit", s => s.Press(KeyCode.KeypadEnter) },
        { "Submit", s => s.PressPad(GamepadButton.South) },
        { "Cancel", s => s.Press(KeyCode.Escape) },
        { "Cancel", s => s.PressPad(GamepadButton.East) },
        { "Aim", s => s.PressPointer(1) },
        { "Aim", s => s.SetPadAxis(GamepadAxis.LeftTrigger, 0.8f) },
    };

    [Theory]
    [MemberData(nameof(ButtonPresses))]
    public void Named_buttons_answer_to_their_keys_and_gamepad_parts(string button, Action<ScriptedInput> press)
    {
        press(Input.Script);
        Frames(1);
        Assert.True(Input.GetButtonDown(button) && Input.GetButton(button));
        // A second frame with nothing changed separates the one-frame press from the lasting hold.
        Frames(1);
        Assert.True(Input.GetButton(button) && !Input.GetButtonDown(button));
        // Lets go of whatever the row pressed, so the test need not know which kind of input it
        // was.
        Input.Script.ReleaseAll();
        Frames(1);
        Assert.True(Input.GetButtonUp(button) && !Input.GetButton(button));
    }

    [Fact]
    public void An_unknown_name_fails_and_names_the_known_ones()
    {
        // Names are case-sensitive, so the lower-case spelling counts as unknown.
        var error = Assert.Throws<ArgumentException>(() => Input.GetAxis("horizontal"));
        Assert.Contains("\"Horizontal\"", error.Message);
        Assert.Throws<ArgumentException>(() => Input.GetButton("Fire1"));
        // Scripting an axis is held to the same known names as reading one.
        Assert.Throws<ArgumentException>(() => Input.Script.SetAxis("Throttle", 1f));
    }
}
