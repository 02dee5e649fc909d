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

    /// <summary>The table of a language number, 1 (English) to 9 (Japanese); none for 0 (no language chosen) or any other number.</summary>
    public static IWordTable? ForLanguage(int number) => number switch
    {
        1 => English.Instance,
        2 => Chinese.Instance,
        3 => Turkey.Instance,
        4 => Russia.Instance,
        5 => Arabic.Instance,
        6 => Spanish.Instance,
        7 => Vietniem.Instance,
        8 => Indonesia.Instance,
        9 => Japanese.Instance,
        _ => null,
    };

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
