/*
 * Turns an Ease value and a time into an eased number or vector. Both Evaluate overloads scale the
 * result of Unit, which splits the Ease number into a curve family and a direction and hands over
 * to In, Out or InOut. Elastic, Back and Bounce have helpers where the general mirroring or
 * joining of halves doesn't serve. Nothing clamps the time, so callers keep t within 0..d.
 */
using System.Numerics;

namespace Kickstand.Game.Core;

/// <summary>
/// Robert Penner's easing equations as value(t) with t the elapsed time, b the begin value, c the change and
/// d the duration. Every curve is the same shape at any duration, so each is written once over 0..1.
/// </summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 0.3f;

    public static float Evaluate(Ease ease, float t, float b, float c, float d)
    {
        // A zero or negative duration jumps to the end value and avoids dividing by zero.
        if (d <= 0f) return b + c;
        return b + c * Unit(ease, t / d);
    }

    public static Vector3 Evaluate(Ease ease, float t, Vector3 b, Vector3 c, float d)
    {
        if (d <= 0f) return b + c;
        return b + c * Unit(ease, t / d);
    }

    /// <summary>The curve over unit time and unit change: 0 at x = 0, 1 at x = 1.</summary>
    public static float Unit(Ease ease, float x)
    {
        if (ease == Ease.Linear) return x;
        // Relies on Ease listing Linear first, then four directions per family: in, out, in-out,
        // out-in. Value 7 gives index 6, so family 1 (Cubic) and remainder 2 (in-out).
        int index = (int)ease - 1;
        var family = (Family)(index / 4);
        return (index % 4) switch
        {
            0 => In(family, x),
            1 => Out(family, x),
            2 => InOut(family, x),
            _ => x < 0.5f ? 0.5f * Out(family, 2f * x) : 0.5f + 0.5f * In(family, 2f * x - 1f),
        };
    }

    /// <summary>
    /// The order must match the groups of four in Ease, since Unit casts a number to it.
    /// </summary>
    private enum Family { Quad, Cubic, Quart, Quint, Sine, Expo, Circ, Elastic, Back, Bounce }

    /// <summary>
    /// Expo tests for 0 because the formula alone would start at 2^-10, about 0.001. Circ needs x
    /// within -1..1, or the root yields NaN.
    /// </summary>
    private static float In(Family family, float x) => family switch
    {
        Family.Quad => x * x,
        Family.Cubic => x * x * x,
        Family.Quart => x * x * x * x,
        Family.Quint => x * x * x * x * x,
        Family.Sine => 1f - MathF.Cos(x * MathF.PI / 2f),
        Family.Expo => x == 0f ? 0f : MathF.Pow(2f, 10f * (x - 1f)),
        Family.Circ => 1f - MathF.Sqrt(1f - x * x),
        Family.Elastic => ElasticIn(x),
        Family.Back => x * x * ((BackOvershoot + 1f) * x - BackOvershoot),
        _ => 1f - BounceOut(1f - x),
    };

    private static float Out(Family family, float x) => family switch
    {
        Family.Sine => MathF.Sin(x * MathF.PI / 2f),
        Family.Expo => x == 1f ? 1f : 1f - MathF.Pow(2f, -10f * x),
        Family.Elastic => ElasticOut(x),
        Family.Bounce => BounceOut(x),
        _ => 1f - In(family, 1f - x),
    };

    // Elastic and back in-out are not their halves joined: the equations widen the period (0.45 for 0.3)
    // and the overshoot (times 1.525) for them.
    private static float InOut(Family family, float x) => family switch
    {
        Family.Elastic => ElasticInOut(x),
        Family.Back => BackInOut(x),
        _ => x < 0.5f ? 0.5f * In(family, 2f * x) : 0.5f + 0.5f * Out(family, 2f * x - 1f),
    };

    /// <summary>
    /// Dips to about -0.1 at x = 0.25; both branches give 0.5 at the middle, so the curve doesn't
    /// jump.
    /// </summary>
    private static float BackInOut(float x)
    {
        const float s = BackOvershoot * 1.525f;
        float t = 2f * x;
        if (t < 1f) return 0.5f * t * t * ((s + 1f) * t - s);
        t -= 2f;
        return 0.5f * (t * t * ((s + 1f) * t + s) + 2f);
    }

    /// <summary>
    /// The exact ends are returned early, as the decaying wave is not quite zero there. With s a
    /// quarter period, the sine is -1 at u = 0 and both halves meet at 0.5.
    /// </summary>
    private static float ElasticInOut(float x)
    {
        if (x == 0f) return 0f;
        if (x == 1f) return 1f;
        const float p = ElasticPeriod * 1.5f;
        const float s = p / 4f;
        float u = 2f * x - 1f;
        float wave = MathF.Sin((u - s) * 2f * MathF.PI / p);
        return u < 0f
            ? -0.5f * MathF.Pow(2f, 10f * u) * wave
            : 0.5f * MathF.Pow(2f, -10f * u) * wave + 1f;
    }

    private static float ElasticIn(float x)
    {
        if (x == 0f || x == 1f) return x;
        const float s = ElasticPeriod / 4f;
        float u = x - 1f;
        return -MathF.Pow(2f, 10f * u) * MathF.Sin((u - s) * 2f * MathF.PI / ElasticPeriod);
    }

    private static float ElasticOut(float x)
    {
        if (x == 0f || x == 1f) return x;
        const float s = ElasticPeriod / 4f;
        return MathF.Pow(2f, -10f * x) * MathF.Sin((x - s) * 2f * MathF.PI / ElasticPeriod) + 1f;
    }

    /// <summary>
    /// Four parabolas share one steepness, 2.75 squared. The first climbs to 1 at x = 1/2.75; the
    /// others dip to 0.75, 0.9375 and 0.984375 and return to 1 at their edges, so changing one
    /// constant alone would open a jump.
    /// </summary>
    private static float BounceOut(float x)
    {
        const float n = 7.5625f;
        if (x < 1f / 2.75f) return n * x * x;
        if (x < 2f / 2.75f) { x -= 1.5f / 2.75f; return n * x * x + 0.75f; }
        if (x < 2.5f / 2.75f) { x -= 2.25f / 2.75f; return n * x * x + 0.9375f; }
        x -= 2.625f / 2.75f;
        return n * x * x + 0.984375f;
    }
}
