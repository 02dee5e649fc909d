using Kickstand.Engine;

namespace Kickstand.Game.Localization;

/// <summary>
/// A caption in the player's language: one word of the word tables, or its own text per language when all of
/// <see cref="extra_text"/> is filled. It takes the stored language each time it becomes active and whenever the
/// player picks another one while it shows.
/// </summary>
public partial class Language_Changer : Behaviour
{
    /// <summary>Show <see cref="extra_text"/> rather than a word; set on its own once every entry is filled.</summary>
    public bool is_own_text;

    /// <summary>Entry n is the caption for language number n.</summary>
    public string[] extra_text = [];

    public Word_is word_text_is;

    public Text? my_text;
    public string[] typesStrings = [];
    public int selected_text_count_is;

    /// <summary>The language number the latest caption read; all captions read the same stored value.</summary>
    public static int language_number;

    private static readonly int WordCount = Enum.GetValues<Word_is>().Length;

    protected override void OnEnable()
    {
        Language_Changer_Manager.LanguageChanged += check_ur_lang;
        check_ur_lang();
    }

    protected override void OnDisable() => Language_Changer_Manager.LanguageChanged -= check_ur_lang;

    public bool CheckForFills() => Array.TrueForAll(extra_text, text => text != "");

    public void check_ur_lang()
    {
        if (!is_own_text && extra_text.Length > 0 && CheckForFills()) is_own_text = true;
        language_number = LanguageSetting.Stored;
        if (SceneObject.GetComponent<Text>() is { } caption) my_text = caption;

        if (is_own_text)
        {
            if (my_text is not null && language_number >= 0 && language_number < extra_text.Length)
                Show(extra_text[language_number]);
            return;
        }

        typesStrings = Enum.GetNames<Word_is>();
        if (WordTables.ForLanguage(language_number) is not { } table) return;
        table.save_words(WordCount);
        selected_text_count_is = Array.IndexOf(typesStrings, word_text_is.ToString());
        table.what_is_translataion(selected_text_count_is, SceneObject);
    }

    /// <summary>Where the word table hands back the word.</summary>
    public void translated_text_is(string temp)
    {
        if (my_text is not null) Show(temp);
    }

    private void Show(string text)
        => CaptionText.Show(my_text!, language_number == ArabicShaper.LanguageNumber ? ArabicShaper.Shape(text) : text);
}
