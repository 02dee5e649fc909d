using System.Globalization;

namespace Kickstand.Game.Level;

/// <summary>The race time as the HUD shows it: minutes, seconds and milliseconds, hours dropped.</summary>
public static class RaceClock
{
    /// <summary>Room enough for any reading.</summary>
    private const int MaxLength = 24;

    /// <summary>For example 65.23 s gives "1M:  5S:  230Ms".</summary>
    public static string Text(double seconds)
    {
        Span<char> chars = stackalloc char[MaxLength];
        return new string(chars[..Write(seconds, chars)]);
    }

    /// <summary>Shows the reading on <paramref name="label"/> without making a string: the HUD does it every few frames.</summary>
    public static void Show(Engine.Text label, double seconds)
    {
        Span<char> chars = stackalloc char[MaxLength];
        label.SetValue(chars[..Write(seconds, chars)]);
    }

    /// <summary>Writes the reading into <paramref name="into"/> (<see cref="MaxLength"/> long) and returns its length.</summary>
    private static int Write(double seconds, Span<char> into)
    {
        var span = TimeSpan.FromMilliseconds(Math.Round(seconds * 1000.0, MidpointRounding.AwayFromZero));
        int length = 0;
        Append(into, ref length, span.Minutes, "M:  ");
        Append(into, ref length, span.Seconds, "S:  ");
        Append(into, ref length, span.Milliseconds, "Ms");
        return length;
    }

    private static void Append(Span<char> into, ref int length, int value, string unit)
    {
        value.TryFormat(into[length..], out int written, provider: CultureInfo.InvariantCulture);
        length += written;
        unit.CopyTo(into[length..]);
        length += unit.Length;
    }
}
