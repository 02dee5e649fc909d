/*
 * Finds a key by scanning the first Count entries, so cost grows with the number of keys, and
 * entries keep insertion order because none is removed.
 */
namespace Kickstand.Engine;

/// <summary>A few values keyed by shader property id, in parallel arrays: no allocation once a key exists.</summary>
internal sealed class PropertyMap<T>
{
    /// <summary>
    /// Both arrays keep the same length, and a key's value sits at the key's own index.
    /// </summary>
    private int[] _ids = new int[4];
    private T[] _values = new T[4];

    public int Count { get; private set; }

    public bool TryGet(int id, out T value)
    {
        int i = IndexOf(id);
        if (i < 0)
        {
            value = default!;
            return false;
        }
        value = _values[i];
        return true;
    }

    public T GetOr(int id, T fallback) => IndexOf(id) is var i and >= 0 ? _values[i] : fallback;

    public bool Has(int id) => IndexOf(id) >= 0;

    public void Set(int id, T value)
    {
        int i = IndexOf(id);
        if (i < 0)
        {
            // Growth happens only when a new key meets full arrays, for example from 4 to 8;
            // overwriting never resizes.
            if (Count == _ids.Length)
            {
                Array.Resize(ref _ids, Count * 2);
                Array.Resize(ref _values, Count * 2);
            }
            i = Count++;
            _ids[i] = id;
        }
        _values[i] = value;
    }

    public void CopyFrom(PropertyMap<T> other)
    {
        // Cloning keeps later Set calls on either map from reaching the other.
        _ids = (int[])other._ids.Clone();
        _values = (T[])other._values.Clone();
        Count = other.Count;
    }

    private int IndexOf(int id)
    {
        for (int i = 0; i < Count; i++)
        {
            if (_ids[i] == id) return i;
        }
        return -1;
    }
}
