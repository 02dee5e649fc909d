using System.Text;
using System.Text.Json;
using Kickstand.Engine;

namespace Kickstand.Game.Platform;

/// <summary>
/// Analytics written as one JSON object per line (event name, parameters, UTC time) appended to a file, each
/// line flushed at once so a crash loses nothing that was reported.
/// </summary>
public sealed class AnalyticsFile : IAnalyticsService
{
    private static readonly UTF8Encoding NoMark = new(encoderShouldEmitUTF8Identifier: false);

    public AnalyticsFile(string path) => Path = path;

    public string Path { get; }

    public void CustomEvent(string eventName, IReadOnlyDictionary<string, object> parameters)
    {
        File.AppendAllText(Path, Line(eventName, parameters, App.UtcNow) + "\n", NoMark);
    }

    /// <summary>The line of one event: {"event": name, "parameters": {...}, "time_utc": ISO 8601}.</summary>
    public static string Line(string eventName, IReadOnlyDictionary<string, object> parameters, DateTime utc)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("event", eventName);
            json.WritePropertyName("parameters");
            JsonSerializer.Serialize(json, parameters);
            json.WriteString("time_utc", DateTime.SpecifyKind(utc, DateTimeKind.Utc).ToString("yyyy-MM-ddTHH:mm:ss.fffZ", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
