namespace Kickstand.Engine;

/// <summary>
/// The player's stored settings. An absent key reads as the given default (0, 0.0 or "" unless told);
/// a key stored with another type reads as that type's zero.
/// </summary>
public static class StoredSettings
{
    private static ISettingsStore _store = new MemorySettingsStore();

    /// <summary>Replaces the store (the executable opens the SQLite file; tests use a memory store).</summary>
    public static ISettingsStore Store
    {
        get => _store;
        set => _store = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static int GetInt(string key, int defaultValue = 0)
    {
        if (!_store.TryGet(key, out var v)) return defaultValue;
        return v.Kind == StoredKind.Int ? (int)v.Integer : 0;
    }

    public static float GetFloat(string key, float defaultValue = 0f)
    {
        if (!_store.TryGet(key, out var v)) return defaultValue;
        return v.Kind == StoredKind.Float ? (float)v.Real : 0f;
    }

    public static string GetString(string key, string defaultValue = "")
    {
        if (!_store.TryGet(key, out var v)) return defaultValue;
        return v.Kind == StoredKind.Text ? v.Text ?? "" : "";
    }

    public static void SetInt(string key, int value) => _store.Set(key, StoredValue.Of(value));
    public static void SetFloat(string key, float value) => _store.Set(key, StoredValue.Of(value));
    public static void SetString(string key, string value) => _store.Set(key, StoredValue.Of(value ?? ""));

    public static bool HasKey(string key) => _store.HasKey(key);
    public static void DeleteKey(string key) => _store.DeleteKey(key);
    public static void DeleteAll() => _store.DeleteAll();

    /// <summary>Every write is already committed; kept so callers can say where a save point is.</summary>
    public static void Save() { }
}
