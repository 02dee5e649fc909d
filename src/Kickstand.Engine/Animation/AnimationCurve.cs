namespace Kickstand.Engine;

/// <summary>A point of a curve: its value at a time, and the slopes it leaves from (out) and arrives at (in).</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f)
{
    /// <summary>A slope that holds the value until the next key: a step instead of a glide.</summary>
    public const float Step = float.PositiveInfinity;
}

/// <summary>How a curve continues before its first key or after its last.</summary>
public enum CurveWrap { Clamp, Loop, PingPong }

/// <summary>
/// A value over time through keys joined by smooth cubic segments (each shaped by the slopes at its ends).
/// Before the first key and after the last it holds the end value, unless told to repeat.
/// Keys added by time and value alone get smooth slopes that never overshoot a peak or a dip.
/// </summary>
public sealed class AnimationCurve
{
    private readonly List<Keyframe> _keys = new();
    private readonly List<bool> _autoTangents = new();

    public AnimationCurve(params Keyframe[] keys)
    {
        foreach (var key in keys) Insert(key, auto: false);
    }

    public CurveWrap PreWrap { get; set; }
    public CurveWrap PostWrap { get; set; }

    public IReadOnlyList<Keyframe> Keys => _keys;

    public int Length => _keys.Count;

    /// <summary>Time from the first key to the last.</summary>
    public float Duration => _keys.Count == 0 ? 0f : _keys[^1].Time - _keys[0].Time;

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        float slope = timeEnd == timeStart ? 0f : (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(new Keyframe(timeStart, valueStart, slope, slope), new Keyframe(timeEnd, valueEnd, slope, slope));
    }

    /// <summary>Starts and ends flat: slow, faster, slow again.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd)
        => new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    public static AnimationCurve Constant(float timeStart, float timeEnd, float value)
        => new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    /// <summary>Adds a key with its own slopes; a key at the same time is replaced.</summary>
    public void AddKey(Keyframe key) => Insert(key, auto: false);

    /// <summary>Adds a key whose slopes follow its neighbours smoothly.</summary>
    public void AddKey(float time, float value)
    {
        Insert(new Keyframe(time, value), auto: true);
        SmoothAutoTangents();
    }

    public float Evaluate(float time)
    {
        int count = _keys.Count;
        if (count == 0) return 0f;
        if (count == 1) return _keys[0].Value;
        float first = _keys[0].Time, last = _keys[^1].Time;
        if (time < first) time = Wrap(time, first, last, PreWrap);
        else if (time > last) time = Wrap(time, first, last, PostWrap);

        int right = 1;
        while (right < count - 1 && _keys[right].Time < time) right++;
        var a = _keys[right - 1];
        var b = _keys[right];
        float span = b.Time - a.Time;
        if (span <= 0f) return b.Value;
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent)) return time >= b.Time ? b.Value : a.Value;

        float s = (time - a.Time) / span;
        float s2 = s * s, s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * a.Value
             + (s3 - 2f * s2 + s) * span * a.OutTangent
             + (-2f * s3 + 3f * s2) * b.Value
             + (s3 - s2) * span * b.InTangent;
    }

    private static float Wrap(float time, float first, float last, CurveWrap wrap)
    {
        float span = last - first;
        switch (wrap)
        {
            case CurveWrap.Loop:
                return first + MathX.Repeat(time - first, span);
            case CurveWrap.PingPong:
                return first + MathX.PingPong(time - first, span);
            default:
                return Math.Clamp(time, first, last);
        }
    }

    private void Insert(Keyframe key, bool auto)
    {
        if (!float.IsFinite(key.Time) || float.IsNaN(key.Value)) throw new ArgumentException($"a key needs a finite time and a value, not ({key.Time}, {key.Value})", nameof(key));
        int index = 0;
        while (index < _keys.Count && _keys[index].Time < key.Time) index++;
        if (index < _keys.Count && _keys[index].Time == key.Time)
        {
            _keys[index] = key;
            _autoTangents[index] = auto;
            return;
        }
        _keys.Insert(index, key);
        _autoTangents.Insert(index, auto);
    }

    /// <summary>Slopes of self-shaped keys: the slope between the neighbours, flat at the ends and at peaks and dips.</summary>
    private void SmoothAutoTangents()
    {
        for (int i = 0; i < _keys.Count; i++)
        {
            if (!_autoTangents[i]) continue;
            float slope = 0f;
            if (i > 0 && i < _keys.Count - 1)
            {
                var before = _keys[i - 1];
                var after = _keys[i + 1];
                float value = _keys[i].Value;
                bool turning = (value >= before.Value && value >= after.Value) || (value <= before.Value && value <= after.Value);
                if (!turning) slope = (after.Value - before.Value) / (after.Time - before.Time);
            }
            _keys[i] = _keys[i] with { InTangent = slope, OutTangent = slope };
        }
    }
}
