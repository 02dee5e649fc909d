using System.Globalization;

namespace Kickstand.Game.Level;

/// <summary>The race time as the HUD shows it: minutes, seconds and milliseconds, hours dropped.</summary>
public static class RaceClock
{
    public const string Format = "{0}:  {1}:  {2}";

    /// <summary>For example 65.23 s gives "1M:  5S:  230Ms".</summary>
    public static string Text(double seconds)
    {
        var span = TimeSpan.FromMilliseconds(Math.Round(seconds * 1000.0, MidpointRounding.AwayFromZero));
        return string.Format(CultureInfo.InvariantCulture, Format, span.Minutes + "M", span.Seconds + "S", span.Milliseconds + "Ms");
    }
}
