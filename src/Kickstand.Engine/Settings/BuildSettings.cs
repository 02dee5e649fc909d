using System.Text.Json;

namespace Kickstand.Engine;

/// <summary>
/// Settings fixed per build (product name, application id, links, server addresses, ad keys): defaults
/// the application hands over, overridden by one JSON file next to the executable. Values are texts; typed
/// getters parse them.
/// </summary>
public sealed class BuildSettings
{
    public const string ProductNameKey = "product_name";
    public const string ApplicationIdKey = "application_id";

    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);

    public BuildSettings(IReadOnlyDictionary<string, string>? defaults = null)
    {
        if (defaults is null) return;
        foreach (var (key, value) in defaults) _values[key] = value;
    }

    public string ProductName => Get(ProductNameKey);
    public string ApplicationId => Get(ApplicationIdKey);
    public string Version => Get("version", "1.0.0");

    public string Get(string key, string fallback = "") => _values.TryGetValue(key, out var v) ? v : fallback;

    public int GetInt(string key, int fallback = 0)
        => _values.TryGetValue(key, out var v) && int.TryParse(v, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : fallback;

    public float GetFloat(string key, float fallback = 0f)
        => _values.TryGetValue(key, out var v) && float.TryParse(v, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var f) ? f : fallback;

    public bool GetBool(string key, bool fallback = false)
        => _values.TryGetValue(key, out var v) && bool.TryParse(v, out var b) ? b : fallback;

    public void Set(string key, string value) => _values[key] = value;

    public IReadOnlyDictionary<string, string> All => _values;

    /// <summary>
    /// Defaults overridden by the file, when it exists. A file that is not a JSON object of plain values
    /// is refused as a whole with a log line naming the file and what was wrong; the defaults stay.
    /// </summary>
    public static BuildSettings Load(string path, IReadOnlyDictionary<string, string>? defaults = null)
    {
        var settings = new BuildSettings(defaults);
        if (!File.Exists(path)) return settings;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the top level must be an object");
            var read = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var property in doc.RootElement.EnumerateObject())
            {
                read[property.Name] = property.Value.ValueKind switch
                {
                    JsonValueKind.String => property.Value.GetString()!,
                    JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => property.Value.GetRawText(),
                    _ => throw new FormatException($"'{property.Name}' must be a text, a number or true/false"),
                };
            }
            foreach (var (key, value) in read) settings._values[key] = value;
        }
        catch (Exception ex) when (ex is JsonException or FormatException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Build settings file {path} ignored: {ex.Message}");
        }
        return settings;
    }
}
