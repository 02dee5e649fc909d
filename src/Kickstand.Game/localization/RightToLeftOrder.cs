using System.Text;

namespace Kickstand.Game.Localization;

/// <summary>
/// Puts one line of a right-to-left text into display order, left to right on screen: the Arabic reads from the
/// right, while runs of Latin letters and of numbers keep their own left-to-right order inside it. Spaces and
/// punctuation between two left-to-right runs belong to them; anywhere else they follow the Arabic. Brackets in
/// the Arabic turn round, so they still open towards what they enclose.
/// </summary>
internal static class RightToLeftOrder
{
    private enum Kind { RightToLeft, LeftToRight, Number, Neutral }

    public static void AppendLine(StringBuilder output, ReadOnlySpan<char> line)
    {
        if (line.IsEmpty) return;
        Span<bool> leftToRight = line.Length <= 256 ? stackalloc bool[line.Length] : new bool[line.Length];
        Resolve(line, leftToRight);

        // The whole line reversed, then each left-to-right run turned back; surrogate pairs count as Latin, so
        // they come out in their own order.
        int start = output.Length;
        for (int i = line.Length - 1; i >= 0; i--) output.Append(leftToRight[i] ? line[i] : Mirrored(line[i]));
        for (int i = 0; i < line.Length;)
        {
            if (!leftToRight[line.Length - 1 - i]) { i++; continue; }
            int end = i;
            while (end < line.Length && leftToRight[line.Length - 1 - end]) end++;
            Reverse(output, start + i, start + end - 1);
            i = end;
        }
    }

    /// <summary>Marks the characters that read left to right once the neutral ones have taken a side.</summary>
    private static void Resolve(ReadOnlySpan<char> line, Span<bool> leftToRight)
    {
        Span<Kind> kinds = line.Length <= 256 ? stackalloc Kind[line.Length] : new Kind[line.Length];
        for (int i = 0; i < line.Length; i++) kinds[i] = KindOf(line[i]);

        // A separator between two digits is part of the number ("1,000", "2.5", "12:30").
        for (int i = 1; i + 1 < line.Length; i++)
        {
            if (kinds[i] == Kind.Neutral && line[i] is ',' or '.' or ':' or '\u066B' or '\u066C'
                && kinds[i - 1] == Kind.Number && kinds[i + 1] == Kind.Number) kinds[i] = Kind.Number;
        }

        for (int i = 0; i < line.Length;)
        {
            if (kinds[i] != Kind.Neutral)
            {
                leftToRight[i] = kinds[i] != Kind.RightToLeft;
                i++;
                continue;
            }
            int end = i;
            while (end < line.Length && kinds[end] == Kind.Neutral) end++;
            // Numbers count as right-to-left neighbours here: only Latin on both sides pulls neutrals into its run.
            bool between = i > 0 && end < line.Length && kinds[i - 1] == Kind.LeftToRight && kinds[end] == Kind.LeftToRight;
            for (int k = i; k < end; k++) leftToRight[k] = between;
            i = end;
        }
    }

    private static Kind KindOf(char c)
    {
        if (c is >= '0' and <= '9' or >= '\u0660' and <= '\u0669' or >= '\u06F0' and <= '\u06F9') return Kind.Number;
        if (IsRightToLeftScript(c)) return Kind.RightToLeft;
        if (char.IsLetter(c) || char.IsSurrogate(c)) return Kind.LeftToRight;
        return Kind.Neutral;
    }

    public static bool IsRightToLeftScript(char c) =>
        c is >= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFE';

    private static char Mirrored(char c) => c switch
    {
        '(' => ')', ')' => '(', '[' => ']', ']' => '[', '{' => '}', '}' => '{', '<' => '>', '>' => '<', '«' => '»', '»' => '«',
        _ => c,
    };

    private static void Reverse(StringBuilder text, int first, int last)
    {
        for (; first < last; first++, last--) (text[first], text[last]) = (text[last], text[first]);
    }
}
