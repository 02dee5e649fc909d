using System.Text;

namespace Kickstand.Game.Localization;

/// <summary>What all nine word tables hold together.</summary>
public static class WordTables
{
    /// <summary>The texts of every language, in language-number order (English first).</summary>
    internal static readonly string[][] AllWords =
    [
        English.Words, Chinese.Words, Turkey.Words, Russia.Words, Arabic.Words,
        Spanish.Words, Vietniem.Words, Indonesia.Words, Japanese.Words,
    ];

    private static readonly Lazy<IReadOnlyList<int>> codePoints = new(Collect);

    /// <summary>
    /// Every Unicode scalar value the tables use, ascending, once each: what the font atlases must cover.
    /// Arabic is counted as stored; the letter forms it takes when shaped for display are not included.
    /// </summary>
    public static IReadOnlyList<int> CodePoints => codePoints.Value;

    private static IReadOnlyList<int> Collect()
    {
        var set = new SortedSet<int>();
        foreach (var words in AllWords)
            foreach (var text in words)
                foreach (Rune rune in text.EnumerateRunes()) set.Add(rune.Value);
        return set.ToArray();
    }
}
