/*
 * Drives touches through the input script and checks phases, tap counts and order as game code
 * reads them. A scripted call only shows in Input after the next frame has run, so each test
 * alternates script calls with Frames. Finger ids come from the script, while GetTouch takes a
 * position in the list of current touches.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.Input;

using Input = Kickstand.Engine.Input;

public sealed class TouchTests : EngineFixture
{
    [Fact]
    public void A_touch_goes_through_began_stationary_moved_and_ended_then_leaves()
    {
        Input.Script.BeginTouch(7, new Vector2(10, 10));
        Frames(1);
        Assert.Equal(new Touch(7, new Vector2(10, 10), Vector2.Zero, TouchPhase.Began, 1), Input.GetTouch(0));
        Frames(1);
        // With no scripted move since the last frame, the touch turns from Began to Stationary by
        // itself.
        Assert.Equal(TouchPhase.Stationary, Input.GetTouch(0).Phase);
        Input.Script.MoveTouch(7, new Vector2(15, 30));
        Frames(1);
        // The delta is the movement since the previous frame: (15, 30) minus (10, 10) gives (5,
        // 20).
        Assert.Equal(new Touch(7, new Vector2(15, 30), new Vector2(5, 20), TouchPhase.Moved, 1), Input.GetTouch(0));
        Input.Script.EndTouch(7);
        Frames(1);
        // An ended touch stays listed for one frame so game code can see the Ended phase. It is
        // gone in the frame after, and index 0 is then out of range.
        Assert.Equal(1, Input.TouchCount);
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).Phase);
        Frames(1);
        Assert.Equal(0, Input.TouchCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => Input.GetTouch(0));
    }

    /// <summary>Second tap: how long after the first ended it begins, and how far away.</summary>
    [Theory]
    [InlineData(5, 0f, 2)]       // quick and on the spot: a double tap
    [InlineData(5, 100f, 1)]     // quick but elsewhere
    [InlineData(40, 0f, 1)]      // on the spot but too late (0.67 s)
    public void Tap_counts_grow_only_for_quick_taps_near_each_other(int framesBetween, float offset, int expectedCount)
    {
        Input.Script.TapTouch(new Vector2(300, 300));
        // Two frames let the first tap begin and end, so framesBetween counts from after its end.
        Frames(2);
        Frames(framesBetween);
        Input.Script.TapTouch(new Vector2(300 + offset, 300));
        Frames(1);
        Assert.Equal(expectedCount, Input.GetTouch(0).TapCount);
    }

    [Fact]
    public void Quick_taps_keep_counting_but_a_long_press_is_no_tap()
    {
        for (int i = 0; i < 3; i++)
        {
            Input.Script.TapTouch(new Vector2(50, 50));
            Frames(2);
        }
        Input.Script.BeginTouch(1, new Vector2(50, 50));
        Frames(1);
        // The touch that begins here already counts as the fourth, after three taps on the same
        // spot, although it is not yet known how long it will last.
        Assert.Equal(4, Input.GetTouch(0).TapCount);

        Frames(60); // held a whole second: no tap
        Input.Script.EndTouch(1);
        Frames(2);
        Input.Script.TapTouch(new Vector2(50, 50));
        Frames(1);
        // The long press broke the series, so counting starts again at 1 even though this tap is
        // quick and on the same spot.
        Assert.Equal(1, Input.GetTouch(0).TapCount);
    }

    [Fact]
    public void Two_fingers_are_reported_in_the_order_they_came()
    {
        Input.Script.BeginTouch(3, new Vector2(1, 1));
        Frames(1);
        Input.Script.BeginTouch(1, new Vector2(2, 2));
        Frames(1);
        var touches = Input.Touches.ToArray();
        // Finger 3 came first and stays first, so the list is sorted by arrival and not by id.
        Assert.Equal(new[] { 3, 1 }, touches.Select(t => t.FingerId));
        Assert.Equal(new[] { TouchPhase.Stationary, TouchPhase.Began }, touches.Select(t => t.Phase));
    }
}
