using Kickstand.Game.Riding;

namespace Kickstand.Game.Content;

/// <summary>
/// Places an area's props round a course the same way every time: the draws follow from the course's name, so a
/// course always looks as it did, and two courses of an area differ.
/// </summary>
internal sealed class Scatter
{
    private readonly Random _random;

    public Scatter(CourseSite site, int salt) => _random = new Random(StableHash(site.Course.Name) ^ salt);

    /// <summary>A draw in 0..1.</summary>
    public float Next() => (float)_random.NextDouble();

    public float Range(float from, float to) => from + (to - from) * Next();

    /// <summary>One of the <paramref name="items"/>.</summary>
    public T Pick<T>(IReadOnlyList<T> items) => items[_random.Next(items.Count)];

    /// <summary>Positions from <paramref name="x0"/> to <paramref name="x1"/>, about <paramref name="spacing"/> apart with a jitter of half that.</summary>
    public IEnumerable<float> Along(float x0, float x1, float spacing)
    {
        for (float x = x0 + spacing * Next(); x < x1; x += spacing * (0.5f + Next())) yield return x;
    }

    /// <summary>A hash of the text that is the same in every process (string.GetHashCode is not).</summary>
    private static int StableHash(string text)
    {
        unchecked
        {
            int hash = (int)2166136261;
            foreach (char c in text) hash = (hash ^ c) * 16777619;
            return hash;
        }
    }
}
