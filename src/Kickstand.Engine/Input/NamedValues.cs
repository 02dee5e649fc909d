namespace Kickstand.Engine;

/// <summary>A few floats by name, kept in insertion order; reset keeps the names so steady use allocates nothing.</summary>
internal sealed class NamedValues
{
    private readonly List<string> _names = new();
    private readonly List<float> _values = new();

    public int Count => _names.Count;
    public string NameAt(int index) => _names[index];
    public float ValueAt(int index) => _values[index];

    public void Set(string name, float value)
    {
        int i = _names.IndexOf(name);
        if (i < 0)
        {
            _names.Add(name);
            _values.Add(value);
        }
        else
        {
            _values[i] = value;
        }
    }

    public float Get(string name)
    {
        int i = _names.IndexOf(name);
        return i < 0 ? 0f : _values[i];
    }

    public void ResetValues()
    {
        for (int i = 0; i < _values.Count; i++) _values[i] = 0f;
    }
}
