namespace Kickstand.Engine;

/// <summary>The player's persistent key-value store: ints, floats and texts by key.</summary>
public interface ISettingsStore : IDisposable
{
    bool TryGet(string key, out StoredValue value);
    void Set(string key, StoredValue value);

    /// <summary>Stores every value as one write: after a crash or a kill the file holds all of them or none.</summary>
    void SetAll(IReadOnlyList<KeyValuePair<string, StoredValue>> values);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Every stored key and value, in key order.</summary>
    IReadOnlyList<KeyValuePair<string, StoredValue>> All();

    /// <summary>Why changes are not being saved right now (they are kept in memory); null while all is saved.</summary>
    string? SaveTrouble => null;
}

public enum StoredKind : byte { Int = 1, Float = 2, Text = 3 }

/// <summary>One stored value with its kind.</summary>
public readonly record struct StoredValue(StoredKind Kind, long Integer, double Real, string? Text)
{
    public static StoredValue Of(int value) => new(StoredKind.Int, value, 0, null);
    public static StoredValue Of(float value) => new(StoredKind.Float, 0, value, null);
    public static StoredValue Of(string value) => new(StoredKind.Text, 0, 0, value);

    public object Boxed => Kind switch
    {
        StoredKind.Int => (int)Integer,
        StoredKind.Float => (float)Real,
        _ => Text ?? "",
    };
}

/// <summary>A store that lives only as long as the process; for tests and runs that must not touch the disk.</summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    private readonly SortedDictionary<string, StoredValue> _values = new(StringComparer.Ordinal);

    public bool TryGet(string key, out StoredValue value) => _values.TryGetValue(key, out value);
    public void Set(string key, StoredValue value) => _values[key] = value;

    public void SetAll(IReadOnlyList<KeyValuePair<string, StoredValue>> values)
    {
        foreach (var (key, value) in values) _values[key] = value;
    }
    public bool HasKey(string key) => _values.ContainsKey(key);
    public void DeleteKey(string key) => _values.Remove(key);
    public void DeleteAll() => _values.Clear();
    public IReadOnlyList<KeyValuePair<string, StoredValue>> All() => _values.ToList();
    public void Dispose() { }
}
