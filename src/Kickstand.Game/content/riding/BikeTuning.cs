using Kickstand.Engine;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Content;

/// <summary>
/// The bike's scene values, chosen around the riding code's fixed constants (brakes of 2200 and 1200 × mass, a
/// 660 N front down-force, a 45 kN stuck shove, pitch of 1° and 2° a step in the air) for a tight keyboard bike.
/// </summary>
internal static class BikeTuning
{
    /// <summary>Heavy enough that the stuck shove is a 4.5 m/s kick, not a launch, and the down-force a third of its weight.</summary>
    public const float Mass = 200f;

    /// <summary>Per wheel, times the throttle and the multiplier 3: 300 N·m each, about 7 m/s² on the flat and well within the grip.</summary>
    public const float ForwardSpeed = 100f;

    /// <summary>Fast across a screen about 18 m wide without outrunning the eye.</summary>
    public const float MaxMoveVel = 16f;
    public const float MaxRearMoveVel = 5f;

    /// <summary>Caps a kicker's launch at about 4 m of rise.</summary>
    public const float MaxHeightVelocity = 9f;

    /// <summary>The front carries the down-force as well: it sits a little lower in its travel, as the fork's rest point assumes.</summary>
    public static readonly JointSpring FrontSpring = new(15000f, 1800f, 1f);
    public static readonly JointSpring RearSpring = new(13000f, 1700f, 1f);

    public static void Body(Rigidbody body)
    {
        body.Mass = Mass;
        body.Constraints = bikeController.RidingConstraints;
        body.Interpolation = RigidbodyInterpolation.Interpolate;
        body.CollisionDetectionMode = CollisionDetectionMode.Continuous;
    }

    /// <summary>
    /// Grippy knobblies: 1.3 g before they slip, so the drive climbs steep ramps; locked by the brakes they skid at
    /// 0.85 g, stopping from full speed in about 15 m without pitching the rider over the bars.
    /// </summary>
    public static void Tyre(WheelCollider wheel)
    {
        wheel.Mass = 15f;
        wheel.ForwardFriction = new WheelFrictionCurve
        {
            ExtremumSlip = 0.3f, ExtremumValue = 1.3f, AsymptoteSlip = 0.8f, AsymptoteValue = 0.85f, Stiffness = 1f,
        };
    }

    public static void Drive(bikeController bike)
    {
        bike.ForwardSpeed = ForwardSpeed;
        bike.MaxMoveVel = MaxMoveVel;
        bike.MaxRearMoveVel = MaxRearMoveVel;
        bike.MaxHeightVelocity = MaxHeightVelocity;
    }
}
