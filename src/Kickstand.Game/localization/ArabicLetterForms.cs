namespace Kickstand.Game.Localization;

/// <summary>
/// The contextual forms of the basic Arabic letters, as Unicode's presentation forms B hold them: each letter's
/// forms sit side by side in the order isolated, final, initial, medial. A letter with four forms joins on both
/// sides, one with two joins only the letter before it, the hamza joins nothing.
/// </summary>
internal static class ArabicLetterForms
{
    public enum Form { Isolated = 0, Final = 1, Initial = 2, Medial = 3 }

    private const char FirstLetter = '\u0621', LastLetter = '\u064A', Tatweel = '\u0640', Lam = '\u0644';

    // From ARABIC LETTER HAMZA (U+0621) to YEH (U+064A): the isolated form and the number of forms; U+063B to
    // U+063F have no presentation forms and keep their shape.
    private static readonly (char Isolated, byte Count)[] Letters =
    [
        ('\uFE80', 1), ('\uFE81', 2), ('\uFE83', 2), ('\uFE85', 2), ('\uFE87', 2), ('\uFE89', 4), ('\uFE8D', 2), // hamza .. alef
        ('\uFE8F', 4), ('\uFE93', 2), ('\uFE95', 4), ('\uFE99', 4), ('\uFE9D', 4), ('\uFEA1', 4), ('\uFEA5', 4), // beh .. khah
        ('\uFEA9', 2), ('\uFEAB', 2), ('\uFEAD', 2), ('\uFEAF', 2), // dal, thal, reh, zain
        ('\uFEB1', 4), ('\uFEB5', 4), ('\uFEB9', 4), ('\uFEBD', 4), ('\uFEC1', 4), ('\uFEC5', 4), ('\uFEC9', 4), ('\uFECD', 4), // seen .. ghain
        ('\0', 0), ('\0', 0), ('\0', 0), ('\0', 0), ('\0', 0), ('\0', 0), // U+063B .. U+0640
        ('\uFED1', 4), ('\uFED5', 4), ('\uFED9', 4), ('\uFEDD', 4), ('\uFEE1', 4), ('\uFEE5', 4), ('\uFEE9', 4), // feh .. heh
        ('\uFEED', 2), ('\uFEEF', 2), ('\uFEF1', 4), // waw, alef maksura, yeh
    ];

    /// <summary>True for a letter the table shapes.</summary>
    public static bool IsShaped(char c) => c is >= FirstLetter and <= LastLetter && Letters[c - FirstLetter].Count > 0;

    /// <summary>Whether the letter connects to the letter after it (tatweel, the joining stroke, does too).</summary>
    public static bool JoinsNext(char c) => c == Tatweel || IsShaped(c) && Letters[c - FirstLetter].Count == 4;

    /// <summary>Whether the letter connects to the letter before it.</summary>
    public static bool JoinsPrevious(char c) => c == Tatweel || IsShaped(c) && Letters[c - FirstLetter].Count >= 2;

    /// <summary>The presentation form of a shaped letter; the joins asked for are ones the letter can make.</summary>
    public static char FormOf(char letter, Form form) => (char)(Letters[letter - FirstLetter].Isolated + (int)form);

    /// <summary>The lam-alef ligature of lam followed by this alef, or '\0' when the letter is no alef.</summary>
    public static char LamAlef(char alef, bool joinedBefore)
    {
        char isolated = alef switch
        {
            '\u0622' => '\uFEF5', // with madda
            '\u0623' => '\uFEF7', // with hamza above
            '\u0625' => '\uFEF9', // with hamza below
            '\u0627' => '\uFEFB',
            _ => '\0',
        };
        return isolated == '\0' ? '\0' : (char)(isolated + (joinedBefore ? 1 : 0));
    }

    public static bool IsLam(char c) => c == Lam;

    /// <summary>The vowel marks (tashkeel): not shown, and transparent to joining.</summary>
    public static bool IsMark(char c) => c is >= '\u064B' and <= '\u0652' or '\u0670';
}
