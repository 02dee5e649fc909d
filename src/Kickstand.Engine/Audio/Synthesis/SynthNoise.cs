namespace Kickstand.Engine;

/// <summary>
/// White noise for building sounds: a fixed sequence per seed, so a clip comes out the same on every machine
/// and whenever it is built. It is content, not chance: it never touches the game's random draws.
/// </summary>
public struct SynthNoise
{
    private uint _state;

    public SynthNoise(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>The next value, −1..1.</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) * (2f / (1 << 24)) - 1f;
    }

    /// <summary>The next value, 0..1.</summary>
    public float NextUnit() => (Next() + 1f) * 0.5f;

    /// <summary>A seed made of several numbers, well spread.</summary>
    public static uint Seed(int a, int b = 0, int c = 0)
    {
        uint h = 2166136261u;
        foreach (int part in stackalloc[] { a, b, c })
        {
            h = (h ^ (uint)part) * 16777619u;
            h ^= h >> 15;
        }
        return h;
    }
}
