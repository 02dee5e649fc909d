/*
 * Checks AnimationCurve by evaluating small curves and comparing the results with values worked
 * out by hand. The tests build curves through the factories, the constructor or AddKey, then read
 * them between the keys, on the keys and outside them. The class keeps no state and derives from
 * no fixture, since evaluating a curve takes no running engine.
 */
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.Animation;

public sealed class AnimationCurveTests
{
    /// <summary>
    /// The smooth step is s²(3 − 2s): at 0.25 that is 0.0625 · 2.5 = 0.15625.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]     // held before the first key
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.84375f)]
    [InlineData(1f, 1f)]
    [InlineData(3f, 1f)]      // held after the last
    public void Ease_in_out_is_the_smooth_step(float t, float expected)
        => Assert.Equal(expected, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(t), 5);

    /// <summary>
    /// The slope is 10 over 2 s, so t = 3 gives 10 + 5 = 15. A span other than 1 s would show up
    /// slopes not scaled by the segment's length.
    /// </summary>
    [Theory]
    [InlineData(2f, 10f)]
    [InlineData(3f, 15f)]
    [InlineData(4f, 20f)]
    public void A_linear_curve_is_a_straight_line_over_any_span(float t, float expected)
        => Assert.Equal(expected, AnimationCurve.Linear(2f, 10f, 4f, 20f).Evaluate(t), 4);

    [Fact]
    public void Slopes_shape_the_segment_as_a_cubic()
    {
        // From 0 leaving with slope 2, to 1 arriving with slope 0, over 2 s: at s = ½ the cubic gives
        // ½·0 + ⅛·2·2 + ½·1 − ⅛·2·0 = 1.
        var curve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(2f, 1f, 0f, 0f));
        Assert.Equal(1f, curve.Evaluate(1f), 5);
    }

    [Fact]
    public void A_step_slope_holds_the_value_until_the_next_key()
    {
        var curve = new AnimationCurve(new Keyframe(0f, 1f, 0f, Keyframe.Step), new Keyframe(1f, 5f));
        // Just short of the key the old value still holds; on the key itself the new one counts.
        Assert.Equal(1f, curve.Evaluate(0.99f));
        Assert.Equal(5f, curve.Evaluate(1f));
    }

    [Fact]
    public void Keys_added_by_value_glide_smoothly_and_never_overshoot_a_peak()
    {
        var curve = new AnimationCurve();
        curve.AddKey(1f, 1f); // out of order on purpose
        curve.AddKey(0f, 0f);
        curve.AddKey(2f, 0f);
        Assert.Equal(new[] { 0f, 1f, 2f }, curve.Keys.Select(k => k.Time));
        // With a slope other than zero at the peak, the curve would rise above 1 on one side of
        // it. The margin allows for float rounding.
        for (float t = 0f; t <= 2f; t += 0.05f) Assert.InRange(curve.Evaluate(t), -1e-5f, 1f + 1e-5f);
        Assert.Equal(1f, curve.Evaluate(1f), 5);
        Assert.True(curve.Evaluate(0.5f) > 0.3f && curve.Evaluate(1.5f) > 0.3f);

        curve.AddKey(3f, 4f); // 2 is now a dip between 1 and 4, still flat; the segments still meet the keys
        Assert.Equal(0f, curve.Keys[2].InTangent);
        Assert.Equal(4f, curve.Evaluate(3f), 5);
    }

    [Theory]
    [InlineData(CurveWrap.Loop, 1.25f, 0.25f)]
    [InlineData(CurveWrap.PingPong, 1.25f, 0.75f)]
    [InlineData(CurveWrap.Clamp, 1.25f, 1f)]
    public void After_the_last_key_the_curve_repeats_as_told(CurveWrap wrap, float t, float expected)
    {
        var curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        // 1.25 is a quarter past the end: Loop reads 0.25, PingPong runs back to 2 − 1.25 = 0.75,
        // Clamp stays at 1.
        curve.PostWrap = wrap;
        Assert.Equal(expected, curve.Evaluate(t), 4);
    }

    [Fact]
    public void An_empty_curve_reads_zero_and_a_single_key_reads_its_value()
    {
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.5f));
        Assert.Equal(7f, new AnimationCurve(new Keyframe(3f, 7f)).Evaluate(-10f));
        // NaN compares false with any number, so such a key could not be put in time order.
        Assert.Throws<ArgumentException>(() => new AnimationCurve(new Keyframe(float.NaN, 1f)));
    }
}
