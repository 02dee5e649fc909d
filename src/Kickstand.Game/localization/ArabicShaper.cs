using System.Text;
using static Kickstand.Game.Localization.ArabicLetterForms;

namespace Kickstand.Game.Localization;

/// <summary>
/// Readies an Arabic text, stored as typed, for a font that draws one glyph per character: each letter takes the
/// form its neighbours call for, lam and alef merge into their ligature, vowel marks go, Western digits become
/// Arabic-Indic ones, and every line is put into display order (<see cref="RightToLeftOrder"/>). Labels that show
/// the result wrap it from the right (<see cref="Kickstand.Engine.Text.RightToLeft"/>).
/// </summary>
public static class ArabicShaper
{
    /// <summary>The language number whose texts are shaped before they are shown.</summary>
    public const int LanguageNumber = 5;

    public static string Shape(string text)
    {
        if (string.IsNullOrEmpty(text)) return text ?? "";
        var joined = Join(text);
        var output = new StringBuilder(joined.Length);
        int lineStart = 0;
        for (int i = 0; i <= joined.Length; i++)
        {
            if (i < joined.Length && joined[i] != '\n') continue;
            RightToLeftOrder.AppendLine(output, joined.AsSpan(lineStart, i - lineStart));
            if (i < joined.Length) output.Append('\n');
            lineStart = i + 1;
        }
        return output.ToString();
    }

    /// <summary>The text with its letters in their joined forms, still in reading order.</summary>
    internal static string Join(string text)
    {
        var output = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (IsMark(c)) continue;
            if (c is >= '0' and <= '9')
            {
                output.Append((char)('\u0660' + (c - '0')));
                continue;
            }
            if (!IsShaped(c))
            {
                output.Append(c);
                continue;
            }
            bool joinedBefore = JoinsPrevious(c) && JoinsNext(PreviousLetter(text, i));
            int next = NextLetter(text, i);
            if (IsLam(c) && next < text.Length && LamAlef(text[next], joinedBefore) is var ligature and not '\0')
            {
                output.Append(ligature);
                i = next;
                continue;
            }
            bool joinedAfter = JoinsNext(c) && next < text.Length && JoinsPrevious(text[next]);
            var form = (joinedBefore, joinedAfter) switch
            {
                (true, true) => Form.Medial,
                (true, false) => Form.Final,
                (false, true) => Form.Initial,
                _ => Form.Isolated,
            };
            output.Append(FormOf(c, form));
        }
        return output.ToString();
    }

    /// <summary>The index of the next character that is not a vowel mark, or the text's length.</summary>
    private static int NextLetter(string text, int i)
    {
        do i++; while (i < text.Length && IsMark(text[i]));
        return i;
    }

    /// <summary>The nearest character before <paramref name="i"/> that is not a vowel mark, or '\0'.</summary>
    private static char PreviousLetter(string text, int i)
    {
        do i--; while (i >= 0 && IsMark(text[i]));
        return i >= 0 ? text[i] : '\0';
    }
}
