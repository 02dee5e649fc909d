/*
 * Checks that Easing.Evaluate, given a curve, a time, a begin value, a change and a duration,
 * reproduces known numbers for the whole Ease enumeration. One theory runs per curve and samples
 * it at three inner times and at both ends, comparing with a tolerance of 1e-4. A separate fact
 * pins the integer values behind the enumeration, which the theory cannot notice because it passes
 * the members by name. The tests share no state, so they can run in any order.
 */
using Kickstand.Game.Core;

namespace Kickstand.Game.Tests.Core;

public class EasingTests
{
    // Values of the published equations, worked out on their own for begin 2, change 5, duration 4
    // at t = 0.5, 1.7 and 2.9 s.
    [Theory]
        [InlineData(Ease.Linear, 2.625000f, 4.125000f, 5.625000f)]
        [InlineData(Ease.EaseInQuad, 2.078125f, 2.903125f, 4.628125f)]
        [InlineData(Ease.EaseOutQuad, 3.171875f, 5.346875f, 6.621875f)]
        [InlineData(Ease.EaseInOutQuad, 2.156250f, 3.806250f, 6.243750f)]
        [InlineData(Ease.EaseOutInQuad, 3.093750f, 4.443750f, 5.006250f)]
        [InlineData(Ease.EaseInCubic, 2.009766f, 2.383828f, 3.905391f)]
        [InlineData(Ease.EaseOutCubic, 3.650391f, 6.049453f, 6.896016f)]
        [InlineData(Ease.EaseInOutCubic, 2.039062f, 3.535312f, 6.584062f)]
        [InlineData(Ease.EaseOutInCubic, 3.445312f, 4.491563f, 4.727812f)]
        [InlineData(Ease.EaseInQuart, 2.001221f, 2.163127f, 3.381408f)]
        [InlineData(Ease.EaseOutQuart, 4.069092f, 6.453436f, 6.971404f)]
        [InlineData(Ease.EaseInOutQuart, 2.009766f, 3.305016f, 6.771234f)]
        [InlineData(Ease.EaseOutInQuart, 3.708984f, 4.498734f, 4.602516f)]
        [InlineData(Ease.EaseInQuint, 2.000153f, 2.069329f, 3.001521f)]
        [InlineData(Ease.EaseOutQuint, 4.435455f, 6.685725f, 6.992136f)]
        [InlineData(Ease.EaseInOutQuint, 2.002441f, 3.109263f, 6.874179f)]
        [InlineData(Ease.EaseOutInQuint, 3.906738f, 4.499810f, 4.546132f)]
        [InlineData(Ease.EaseInSine, 2.096074f, 3.073415f, 4.906701f)]
        [InlineData(Ease.EaseOutSine, 2.975452f, 5.095470f, 6.540716f)]
        [InlineData(Ease.EaseInOutSine, 2.190301f, 3.916387f, 6.123620f)]
        [InlineData(Ease.EaseOutInSine, 2.956709f, 4.430925f, 5.098985f)]
        [InlineData(Ease.EaseInExpo, 2.011613f, 2.092907f, 2.743254f)]
        [InlineData(Ease.EaseOutExpo, 4.897759f, 6.737220f, 6.967152f)]
        [InlineData(Ease.EaseInOutExpo, 2.013811f, 2.883883f, 6.889515f)]
        [InlineData(Ease.EaseOutInExpo, 4.058058f, 4.493095f, 4.555243f)]
        [InlineData(Ease.EaseInCirc, 2.039216f, 2.474033f, 3.556256f)]
        [InlineData(Ease.EaseOutCirc, 4.420615f, 6.090767f, 6.807221f)]
        [InlineData(Ease.EaseInOutCirc, 2.079385f, 3.183043f, 6.587912f)]
        [InlineData(Ease.EaseOutInCirc, 3.653595f, 4.471715f, 4.767429f)]
        [InlineData(Ease.EaseInElastic, 2.010057f, 2.080460f, 2.643677f)]
        [InlineData(Ease.EaseOutElastic, 8.820594f, 7.227574f, 7.028447f)]
        [InlineData(Ease.EaseInOutElastic, 1.993095f, 1.558058f, 6.889515f)]
        [InlineData(Ease.EaseOutInElastic, 4.279029f, 4.496547f, 4.527621f)]
        [InlineData(Ease.EaseInBack, 1.893447f, 1.500203f, 2.675600f)]
        [InlineData(Ease.EaseOutBack, 4.464623f, 7.244946f, 7.362488f)]
        [InlineData(Ease.EaseInOutBack, 1.734972f, 2.832254f, 7.467143f)]
        [InlineData(Ease.EaseOutInBack, 4.043524f, 4.572919f, 4.254029f)]
        [InlineData(Ease.EaseInBounce, 2.190430f, 3.216992f, 4.140430f)]
        [InlineData(Ease.EaseOutBounce, 2.590820f, 6.298633f, 6.968945f)]
        [InlineData(Ease.EaseInOutBounce, 2.068359f, 4.074609f, 6.547266f)]
        [InlineData(Ease.EaseOutInBounce, 3.181641f, 4.362891f, 5.124609f)]
    public void Every_curve_matches_the_equations_with_begin_change_and_duration_applied(Ease ease, float early, float middle, float late)
    {
        // The duration of 4 puts 0.5 and 1.7 in the first half and 2.9 in the second, so the
        // two-part curves are sampled on both sides of their joint. EaseOutInQuad at 2.9, for
        // example, has finished its out half at 4.5 and is 0.45 into its in half: 4.5 + 2.5 * 0.45
        // * 0.45 = 5.00625.
        Assert.Equal(early, Easing.Evaluate(ease, 0.5f, 2f, 5f, 4f), 1e-4f);
        Assert.Equal(middle, Easing.Evaluate(ease, 1.7f, 2f, 5f, 4f), 1e-4f);
        Assert.Equal(late, Easing.Evaluate(ease, 2.9f, 2f, 5f, 4f), 1e-4f);
        // The ends must be met within the same tolerance by every curve. For the exponential
        // family the bare power is not enough: 5 * 2^-10 is about 0.0049, so EaseInExpo at time 0
        // would give 2.0049 and fail unless the ends are handled exactly.
        Assert.Equal(2f, Easing.Evaluate(ease, 0f, 2f, 5f, 4f), 1e-4f);
        Assert.Equal(7f, Easing.Evaluate(ease, 4f, 2f, 5f, 4f), 1e-4f);
    }

    [Fact]
    public void The_enumeration_numbers_each_family_in_four_forms()
    {
        // One linear curve plus ten families of four forms makes 41. In, Out, InOut and OutIn
        // follow one another from 1, so the tenth family, Bounce, starts at 37 and its Out form is
        // 38. Inserting or reordering members would shift these numbers.
        Assert.Equal(41, Enum.GetValues<Ease>().Length);
        Assert.Equal(1, (int)Ease.EaseInQuad);
        Assert.Equal(4, (int)Ease.EaseOutInQuad);
        Assert.Equal(38, (int)Ease.EaseOutBounce);
        Assert.Equal(40, (int)Ease.EaseOutInBounce);
    }
}
