using Kickstand.Engine;

namespace Kickstand.Game.Core;

/// <summary>
/// A key of the stored settings with its type (int, float or string) and the value its first read yields.
/// Reading an absent key gives that value without storing it; <see cref="ReadOrCreate"/> stores it first,
/// for keys that are created on first read.
/// </summary>
public readonly record struct StoredKey<T>(string Name, T FirstRead) where T : notnull
{
    static StoredKey()
    {
        if (typeof(T) != typeof(int) && typeof(T) != typeof(float) && typeof(T) != typeof(string))
            throw new NotSupportedException($"Stored settings hold int, float or string values, not {typeof(T).Name}");
    }

    public T Value
    {
        get
        {
            if (typeof(T) == typeof(int)) return (T)(object)StoredSettings.GetInt(Name, (int)(object)FirstRead);
            if (typeof(T) == typeof(float)) return (T)(object)StoredSettings.GetFloat(Name, (float)(object)FirstRead);
            return (T)(object)StoredSettings.GetString(Name, (string)(object)FirstRead);
        }
        set
        {
            if (typeof(T) == typeof(int)) StoredSettings.SetInt(Name, (int)(object)value);
            else if (typeof(T) == typeof(float)) StoredSettings.SetFloat(Name, (float)(object)value);
            else StoredSettings.SetString(Name, (string)(object)value);
        }
    }

    public bool Exists => StoredSettings.HasKey(Name);

    /// <summary>Stores <paramref name="initial"/> unless the key already holds something.</summary>
    public void CreateIfAbsent(T initial)
    {
        if (!Exists) Value = initial;
    }

    public void CreateIfAbsent() => CreateIfAbsent(FirstRead);

    /// <summary>The stored value, after storing the first-read value when the key was absent.</summary>
    public T ReadOrCreate()
    {
        CreateIfAbsent();
        return Value;
    }

    public void Delete() => StoredSettings.DeleteKey(Name);

    public override string ToString() => Name;
}

public static class StoredIntKey
{
    /// <summary>
    /// The stored value (stored first when absent) when it lies in <paramref name="min"/>..<paramref name="max"/>;
    /// otherwise the first-read value, with one log line naming the key.
    /// </summary>
    public static int ReadOrCreateWithin(this StoredKey<int> key, int min, int max)
    {
        key.CreateIfAbsent();
        return StoredSettings.GetInt(key.Name, key.FirstRead, min, max);
    }
}

