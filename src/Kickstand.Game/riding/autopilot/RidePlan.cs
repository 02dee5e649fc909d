using Kickstand.Engine;

namespace Kickstand.Game.Riding;

/// <summary>
/// The autopilot's judgement for one frame. Throttle: open, except before a jump that the bike would overshoot at
/// full speed, where it brakes in time to arrive at the fastest speed that lands safely. Lean: in the air, pitch
/// the bike to meet the ground where it will come down. How sharp that judgement is comes from its
/// <see cref="RiderSkill"/>.
/// </summary>
internal sealed class RidePlan
{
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
    private readonly RiderSkill _skill;
    private readonly Random _misjudgement;
    private readonly Dictionary<float, float> _takeOffSpeeds = new();
    /// <summary>What the rider saw lately, with when: enough for a reaction at 60 frames a second and more.</summary>
    private readonly (float At, BikeView View)[] _seen = new (float, BikeView)[64];
    private int _frames;
    private float _clock;
    private float? _aimedAt;
    private float _aimError, _leanHeld;

    public RidePlan(CourseReading course, float topSpeed, float maxClimb, RiderSkill? skill = null, int seed = 0)
    {
        _course = course;
        _topSpeed = topSpeed;
        _maxClimb = maxClimb;
        _skill = skill ?? RiderSkill.Expert;
        _misjudgement = new Random(seed);
    }

    public int Throttle { get; private set; }
    public int Lean { get; private set; }

    /// <summary>Deciding since the last start or respawn.</summary>
    public bool Riding => _frames > 0;

    /// <summary>Decides on what the rider saw <see cref="RiderSkill.ReactionSeconds"/> ago: the bike as it was then.</summary>
    public void Decide(in BikeView now, float deltaTime)
    {
        _clock += deltaTime;
        _seen[_frames++ % _seen.Length] = (_clock, now);
        var bike = Seen();
        Throttle = ChooseThrottle(bike);
        int lean = bike.RearGrounded ? 0 : ChooseLean(bike);
        // A novice's press lasts a while once made, whatever the bike does meanwhile.
        _leanHeld += deltaTime;
        if (lean != Lean && (Lean == 0 || _leanHeld >= _skill.LeanHoldSeconds || now.RearGrounded))
        {
            Lean = lean;
            _leanHeld = 0f;
        }
    }

    /// <summary>The newest view at least a reaction old; the oldest one kept when none is that old yet.</summary>
    private BikeView Seen()
    {
        int newest = _frames - 1, oldest = Math.Max(0, _frames - _seen.Length);
        for (int i = newest; i > oldest; i--)
        {
            var (at, view) = _seen[i % _seen.Length];
            if (_clock - at >= _skill.ReactionSeconds - 1e-4f) return view;
        }
        return _seen[oldest % _seen.Length].View;
    }

    /// <summary>After a respawn the rider starts afresh: what it saw before the crash no longer counts.</summary>
    public void Forget()
    {
        _frames = 0;
        _aimedAt = null;
        Lean = 0;
    }

    private int ChooseThrottle(in BikeView bike)
    {
        if (!_skill.Brakes || InFlight(bike)) return 1;
        if (_course.NextTakeOff(bike.Position.X, Sight) is not { } next) return 1;
        float target = TakeOffSpeed(next);
        if (target >= _topSpeed - 0.1f) return 1;
        target = AimedSpeed(next, target);
        float speed = bike.Velocity.X;
        if (speed <= target) return 1;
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

    /// <summary>
    /// Really flying, not skipping along the ground: flat out the wheels leave the ground for moments on any
    /// surface, and those moments must not hold off the brakes before a pad.
    /// </summary>
    private bool InFlight(in BikeView bike)
        => bike.Airborne && (_course.Profile.HeightAt(bike.Position.X) is not float ground || bike.Position.Y - ground > 0.6f);

    /// <summary>The take-off speed this approach aims at: the <paramref name="right"/> one, off by the rider's misjudgement, drawn afresh for every approach.</summary>
    private float AimedSpeed(CourseReading.TakeOff takeOff, float right)
    {
        if (_aimedAt != takeOff.X)
        {
            _aimedAt = takeOff.X;
            _aimError = _skill.SpeedMisjudgement * (2f * (float)_misjudgement.NextDouble() - 1f);
        }
        return right + _aimError;
    }

    private int ChooseLean(in BikeView bike)
    {
        var landing = _course.Fly(bike.Position, bike.Velocity);
        float target = MathF.Atan(_course.Profile.SlopeAt(landing.X)) * MathX.Rad2Deg;
        float error = target - (bike.Pitch + bike.PitchRate * SpinLookAhead);
        if (error > _skill.PitchTolerance && _skill.LeansBack) return -1;        // nose up: lean back
        if (error < -_skill.PitchTolerance && _skill.LeansForward) return 1;     // nose down: lean forward
        return 0;
    }
}
