using System.Diagnostics;

namespace Kickstand.Engine;

/// <summary>
/// Wall time of every frame of a run, for the report at its end: the median and the 99th percentile, with the
/// first frames left out (they load the scene and warm the caches). Recording a frame allocates nothing once the
/// store has grown to the run's length.
/// </summary>
public sealed class FrameTimes
{
    public const int SkippedFrames = 60;

    private float[] _ms = new float[4096];
    private long _started;

    public int Count { get; private set; }

    public void BeginFrame() => _started = Stopwatch.GetTimestamp();

    public void EndFrame() => Add((float)Stopwatch.GetElapsedTime(_started).TotalMilliseconds);

    public void Add(float milliseconds)
    {
        if (Count == _ms.Length) Array.Resize(ref _ms, Count * 2);
        _ms[Count++] = milliseconds;
    }

    /// <summary>Median frame time in milliseconds; null when the run had no frames past the skipped ones.</summary>
    public float? Median => Percentile(0.5f);

    public float? Percentile99 => Percentile(0.99f);

    /// <summary>The frame time that <paramref name="fraction"/> of the counted frames stay at or under.</summary>
    public float? Percentile(float fraction)
    {
        int counted = Count - SkippedFrames;
        if (counted <= 0) return null;
        var sorted = _ms.AsSpan(SkippedFrames, counted).ToArray();
        Array.Sort(sorted);
        int index = (int)MathF.Ceiling(fraction * counted) - 1;
        return sorted[Math.Clamp(index, 0, counted - 1)];
    }
}
