using Kickstand.Engine;

namespace Kickstand.Game.Riding;

/// <summary>
/// The autopilot's judgement for one frame. Throttle: open, except before a jump that the bike would overshoot at
/// full speed, where it brakes in time to arrive at the fastest speed that lands safely. Lean: in the air, pitch
/// the bike to meet the ground where it will come down.
/// </summary>
internal sealed class RidePlan
{
    /// <summary>Pitch errors inside this band are left alone, so the keys do not chatter.</summary>
    private const float PitchTolerance = 4f;

    /// <summary>How far ahead the bike's own spin is taken into account, seconds.</summary>
    private const float SpinLookAhead = 0.12f;

    /// <summary>Deceleration with the throttle shut on the ground (the brakes lock the wheels), m/s², with a margin.</summary>
    private const float Braking = 6.5f;

    /// <summary>Seconds from deciding to the bike feeling it: the key reaches the input a frame later, the bike a frame after.</summary>
    private const float Latency = 0.06f;

    /// <summary>How far ahead take-offs are read, metres.</summary>
    private const float Sight = 80f;

    /// <summary>A chosen take-off speed stays at least this far below the fastest safe one.</summary>
    private const float SpeedMargin = 1f;

    /// <summary>Slower than this the bike hardly leaves a kicker.</summary>
    private const float MinimumTakeOff = 3f;

    private readonly CourseReading _course;
    private readonly float _topSpeed, _maxClimb;
    private readonly Dictionary<float, float> _takeOffSpeeds = new();

    public RidePlan(CourseReading course, float topSpeed, float maxClimb)
    {
        _course = course;
        _topSpeed = topSpeed;
        _maxClimb = maxClimb;
    }

    public int Throttle { get; private set; }
    public int Lean { get; private set; }

    public void Decide(in BikeView bike)
    {
        Throttle = ChooseThrottle(bike);
        Lean = bike.RearGrounded ? 0 : ChooseLean(bike);
    }

    private int ChooseThrottle(in BikeView bike)
    {
        if (bike.Airborne) return 1;
        if (_course.NextTakeOff(bike.Position.X, Sight) is not { } next) return 1;
        float target = TakeOffSpeed(next);
        float speed = bike.Velocity.X;
        if (target >= _topSpeed - 0.1f || speed <= target) return 1;
        // Past the foot of the kicker the throttle holds the speed up the ramp.
        float toFoot = next.Foot - bike.Position.X;
        if (toFoot <= 0f) return 1;
        float stopping = (speed * speed - target * target) / (2f * Braking) + speed * Latency;
        return toFoot <= stopping + 1f ? 0 : 1;
    }

    /// <summary>
    /// The speed at the lip to aim for: top speed when it lands safely; otherwise <see cref="SpeedMargin"/> below the
    /// top of the fastest run of safe speeds (its middle when the run is short), so arriving a little fast or slow
    /// still lands. Top speed when nothing lands.
    /// </summary>
    internal float TakeOffSpeed(CourseReading.TakeOff takeOff)
    {
        if (_takeOffSpeeds.TryGetValue(takeOff.X, out float known)) return known;
        const float step = 0.25f;
        float? high = null, low = null;
        for (float v = _topSpeed; v >= MinimumTakeOff; v -= step)
        {
            bool safe = _course.FlightFrom(takeOff, v, _maxClimb).Safe;
            if (safe && high is null) high = v;
            if (safe) low = v;
            else if (high is not null) break;
        }
        float target = high switch
        {
            null => _topSpeed,
            float h when h >= _topSpeed => _topSpeed,
            float h => h - low!.Value < 2f * SpeedMargin ? (h + low.Value) * 0.5f : h - SpeedMargin,
        };
        _takeOffSpeeds[takeOff.X] = target;
        return target;
    }

    private int ChooseLean(in BikeView bike)
    {
        var landing = _course.Fly(bike.Position, bike.Velocity);
        float target = MathF.Atan(_course.Profile.SlopeAt(landing.X)) * MathX.Rad2Deg;
        float error = target - (bike.Pitch + bike.PitchRate * SpinLookAhead);
        if (error > PitchTolerance) return -1;      // nose up: lean back
        if (error < -PitchTolerance) return 1;      // nose down: lean forward
        return 0;
    }
}
