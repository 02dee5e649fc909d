namespace Kickstand.Engine;

/// <summary>
/// The player's stored settings. An absent key reads as the given default (0, 0.0 or "" unless told). A value
/// this game could not have meant (another type, an int beyond 32 bits, a float that is not finite) also reads
/// as the default, with one log line naming the key.
/// </summary>
public static class StoredSettings
{
    private static ISettingsStore _store = new MemorySettingsStore();
    private static readonly HashSet<string> Reported = new(StringComparer.Ordinal);

    /// <summary>Replaces the store (the executable opens the SQLite file; tests use a memory store).</summary>
    public static ISettingsStore Store
    {
        get => _store;
        set
        {
            _store = value ?? throw new ArgumentNullException(nameof(value));
            Reported.Clear();
        }
    }

    public static int GetInt(string key, int defaultValue = 0)
    {
        if (!_store.TryGet(key, out var v)) return defaultValue;
        if (v.Kind == StoredKind.Int && v.Integer is >= int.MinValue and <= int.MaxValue) return (int)v.Integer;
        return Refuse(key, v, "an int", defaultValue);
    }

    /// <summary>The stored int when it lies in <paramref name="min"/>..<paramref name="max"/>, else the default with one log line.</summary>
    public static int GetInt(string key, int defaultValue, int min, int max)
    {
        int value = GetInt(key, defaultValue);
        if (value >= min && value <= max) return value;
        return Refuse(key, StoredValue.Of(value), $"an int from {min} to {max}", defaultValue);
    }

    public static float GetFloat(string key, float defaultValue = 0f)
    {
        if (!_store.TryGet(key, out var v)) return defaultValue;
        if (v.Kind == StoredKind.Float && float.IsFinite((float)v.Real)) return (float)v.Real;
        return Refuse(key, v, "a finite float", defaultValue);
    }

    public static string GetString(string key, string defaultValue = "")
    {
        if (!_store.TryGet(key, out var v)) return defaultValue;
        if (v.Kind == StoredKind.Text) return v.Text ?? "";
        return Refuse(key, v, "a text", defaultValue);
    }

    private static T Refuse<T>(string key, StoredValue stored, string expected, T fallback)
    {
        if (Reported.Add(key))
            Log.Warn($"Stored setting '{key}' holds {Shown(stored)} where {expected} belongs; it reads as {fallback}");
        return fallback;
    }

    private static string Shown(StoredValue v) => v.Kind switch
    {
        StoredKind.Int => $"the int {v.Integer}",
        StoredKind.Float => $"the float {v.Real}",
        _ => $"the text \"{v.Text}\"",
    };

    public static void SetInt(string key, int value) => _store.Set(key, StoredValue.Of(value));
    public static void SetFloat(string key, float value) => _store.Set(key, StoredValue.Of(value));
    public static void SetString(string key, string value) => _store.Set(key, StoredValue.Of(value ?? ""));

    /// <summary>Stores every value of <paramref name="batch"/> as one write: a crash or a kill keeps all of them or none.</summary>
    public static void SetAll(SettingsBatch batch) => _store.SetAll(batch.Values);

    public static bool HasKey(string key) => _store.HasKey(key);
    public static void DeleteKey(string key) => _store.DeleteKey(key);
    public static void DeleteAll() => _store.DeleteAll();

    /// <summary>Every write is already committed; kept so callers can say where a save point is.</summary>
    public static void Save() { }

    /// <summary>Why progress is not being saved right now; null while every write reaches the disk.</summary>
    public static string? SaveTrouble => _store.SaveTrouble;
}
