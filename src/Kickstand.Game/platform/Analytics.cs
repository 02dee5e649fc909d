using Kickstand.Engine;

namespace Kickstand.Game.Platform;

/// <summary>Where the game's analytics events go: a custom event is a name with named parameters.</summary>
public interface IAnalyticsService
{
    void CustomEvent(string eventName, IReadOnlyDictionary<string, object> parameters);
}

/// <summary>
/// The analytics service the game reports to. A run with a data folder writes the events to a file there
/// (<see cref="AnalyticsFile"/>); without one (tests, tools) they only reach the log.
/// </summary>
public static class Analytics
{
    public const string FileName = "analytics.jsonl";

    private static IAnalyticsService? _service;

    public static IAnalyticsService Service
    {
        get => _service ??= GameLaunch.DataFolder is { } folder ? new AnalyticsFile(Path.Combine(folder, FileName)) : new LoggedAnalytics();
        set => _service = value;
    }

    public static void CustomEvent(string eventName, IReadOnlyDictionary<string, object> parameters)
    {
        try
        {
            Service.CustomEvent(eventName, parameters);
        }
        catch (Exception ex)
        {
            // A report that cannot be written must never stop the level.
            Log.Error(ex, $"Analytics event {eventName} was not recorded");
        }
    }

    private sealed class LoggedAnalytics : IAnalyticsService
    {
        public void CustomEvent(string eventName, IReadOnlyDictionary<string, object> parameters)
            => Log.Info($"Analytics {eventName} {string.Join(", ", parameters.Select(p => p.Key + "=" + p.Value))}");
    }
}
