/*
 * Computes a fade that its caller drives: Start stores the endpoints, each Advance adds one of the
 * two deltas and returns the colour to show, and Finish jumps to the end. Stop only clears Running
 * and yields no colour.
 */
namespace Kickstand.Engine;

/// <summary>A colour moving from one value to another over a duration, on game or real time.</summary>
internal sealed class ColorFade
{
    [Flags]
    public enum Channels { Rgb = 1, Alpha = 2 }

    private Color _from, _to;
    private float _duration, _elapsed;
    private bool _ignoreTimeScale;
    private Channels _channels;

    public bool Running { get; private set; }

    public void Start(Color from, Color to, float duration, bool ignoreTimeScale, Channels channels)
    {
        _from = from;
        _to = to;
        _duration = duration;
        _elapsed = 0f;
        _ignoreTimeScale = ignoreTimeScale;
        _channels = channels;
        Running = true;
    }

    public void Stop() => Running = false;

    public Color Advance(float scaledDelta, float unscaledDelta)
    {
        _elapsed += _ignoreTimeScale ? unscaledDelta : scaledDelta;
        // Checked before dividing, so a zero duration finishes on the first call.
        if (_elapsed >= _duration) return Finish();
        return Value(_elapsed / _duration);
    }

    public Color Finish()
    {
        Running = false;
        return Value(1f);
    }

    private Color Value(float t)
    {
        var blended = Color.Lerp(_from, _to, t);
        // Unselected channels keep their starting value: with Alpha only, red fading to
        // transparent blue is half-transparent red midway.
        if ((_channels & Channels.Rgb) == 0) blended = _from with { A = blended.A };
        if ((_channels & Channels.Alpha) == 0) blended = blended with { A = _from.A };
        return blended;
    }
}
