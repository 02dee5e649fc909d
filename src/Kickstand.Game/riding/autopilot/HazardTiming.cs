namespace Kickstand.Game.Riding;

/// <summary>
/// The autopilot's eye for hazards that bob or swing across the track: it plays the next one forward against the
/// bike riding on at full throttle, and holds back — brakes — while that would meet it, until the hazard's gap comes
/// round, waiting outside the hazard's reach if it must. It judges only with its wheels on the ground; once within
/// the reach it rides on.
/// </summary>
internal sealed class HazardTiming
{
    /// <summary>The bike's body from its root, with room to spare.</summary>
    private const float HalfLength = 0.95f, BodyHeight = 2.1f, Margin = 0.35f;

    /// <summary>Speeding up at full throttle and slowing with it shut, m/s², roughly.</summary>
    private const float Acceleration = 5f, Braking = 6.5f;

    /// <summary>The bike brakes only this much further off than it needs to stop, so it waits near the hazard and not far off.</summary>
    private const float WaitingRoom = 10f;

    private const float LookAhead = 4f, Step = 0.04f;

    private readonly HazardSweep[] _sweeps;
    private readonly CourseProfile _profile;
    private readonly float _topSpeed;

    public HazardTiming(IReadOnlyList<HazardSweep> sweeps, CourseProfile profile, float topSpeed)
    {
        _sweeps = sweeps.ToArray();
        _profile = profile;
        _topSpeed = topSpeed;
    }

    public bool HoldBack(in BikeView bike, float now)
    {
        if (bike.Airborne) return false;
        float x = bike.Position.X;
        foreach (var sweep in _sweeps)
        {
            if (sweep.Anchor.X + sweep.Reach + HalfLength < x) continue;
            float room = sweep.Anchor.X - sweep.Reach - HalfLength - Margin - x;
            float speed = MathF.Max(bike.Velocity.X, 0f);
            float stopping = speed * speed / (2f * Braking);
            if (room < 0f || room > stopping + WaitingRoom) return false;
            return Meets(sweep, x, speed, now);
        }
        return false;
    }

    /// <summary>Whether the bike, from X at this speed on full throttle, would touch the hazard before it is past.</summary>
    private bool Meets(HazardSweep sweep, float x, float speed, float now)
    {
        for (float t = 0f; t <= LookAhead; t += Step)
        {
            if (x - HalfLength > sweep.Anchor.X + sweep.Reach + Margin) return false;
            float ground = _profile.HeightAt(x) ?? 0f;
            if (sweep.At(now + t).Overlaps(x - HalfLength - Margin, x + HalfLength + Margin, ground, ground + BodyHeight + Margin)) return true;
            x += speed * Step;
            speed = MathF.Min(speed + Acceleration * Step, _topSpeed);
        }
        return false;
    }
}
