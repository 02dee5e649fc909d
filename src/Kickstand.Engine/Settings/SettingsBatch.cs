namespace Kickstand.Engine;

/// <summary>
/// Values gathered to be stored together by <see cref="StoredSettings.SetAll"/>, for changes that only make sense
/// whole (a price paid and what it bought). A key set twice keeps its last value.
/// </summary>
public sealed class SettingsBatch
{
    private readonly List<KeyValuePair<string, StoredValue>> _values = new();

    public IReadOnlyList<KeyValuePair<string, StoredValue>> Values => _values;

    public SettingsBatch SetInt(string key, int value) => Put(key, StoredValue.Of(value));
    public SettingsBatch SetFloat(string key, float value) => Put(key, StoredValue.Of(value));
    public SettingsBatch SetString(string key, string value) => Put(key, StoredValue.Of(value ?? ""));

    private SettingsBatch Put(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        int at = _values.FindIndex(p => p.Key == key);
        if (at >= 0) _values[at] = new(key, value);
        else _values.Add(new(key, value));
        return this;
    }
}
