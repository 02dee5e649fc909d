using System.Numerics;

namespace Kickstand.Engine;

/// <summary>A spring with a damper: <see cref="TargetPosition"/> is where along the travel it rests without load (0 fully compressed, 1 fully extended).</summary>
public struct JointSpring
{
    public float Spring;
    public float Damper;
    public float TargetPosition;

    public JointSpring(float spring, float damper, float targetPosition)
    {
        Spring = spring;
        Damper = damper;
        TargetPosition = targetPosition;
    }
}

/// <summary>
/// How much grip a tyre has against its slip ratio: full grip (<see cref="ExtremumValue"/>) up to
/// <see cref="ExtremumSlip"/>, falling to <see cref="AsymptoteValue"/> at <see cref="AsymptoteSlip"/> and beyond,
/// all times <see cref="Stiffness"/>. The values are friction coefficients: grip force = value × wheel load.
/// </summary>
public struct WheelFrictionCurve
{
    public float ExtremumSlip;
    public float ExtremumValue;
    public float AsymptoteSlip;
    public float AsymptoteValue;
    public float Stiffness;

    public static WheelFrictionCurve Default => new()
    {
        ExtremumSlip = 0.4f,
        ExtremumValue = 1f,
        AsymptoteSlip = 0.8f,
        AsymptoteValue = 0.5f,
        Stiffness = 1f,
    };

    /// <summary>The grip coefficient at a slip ratio (its sign is ignored).</summary>
    public readonly float Evaluate(float slip)
    {
        slip = MathF.Abs(slip);
        float value;
        if (slip <= ExtremumSlip) value = ExtremumValue;
        else if (slip >= AsymptoteSlip || AsymptoteSlip <= ExtremumSlip) value = AsymptoteValue;
        else value = MathX.Lerp(ExtremumValue, AsymptoteValue, MathX.SmoothStep(0f, 1f, (slip - ExtremumSlip) / (AsymptoteSlip - ExtremumSlip)));
        return value * Stiffness;
    }
}

/// <summary>Where a wheel touches the ground and how hard.</summary>
public struct WheelHit
{
    public Vector3 Point;
    public Vector3 Normal;

    /// <summary>The wheel's rolling direction along the ground.</summary>
    public Vector3 ForwardDir;

    /// <summary>The suspension force pressing the wheel on the ground, in newtons.</summary>
    public float Force;

    /// <summary>Slip ratio along the rolling direction: positive while the wheel spins faster than the ground passes.</summary>
    public float ForwardSlip;

    public Collider Collider;
}
