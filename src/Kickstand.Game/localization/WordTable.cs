using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Localization;

/// <summary>
/// One language's words as a process-wide component. A fill copies the language's constant texts into
/// <see cref="Texts"/>; a read hands one of them to a caption's object by the message "translated_text_is".
/// </summary>
public abstract class WordTable<T> : Singleton<T>, IWordTable where T : WordTable<T>, new()
{
    /// <summary>Entry k is the text of the word whose <see cref="Language_Changer.Word_is"/> value is k; absent until the first fill.</summary>
    public string[]? Texts;

    string[]? IWordTable.Texts => Texts;

    /// <summary>The language's constant texts, by word value.</summary>
    protected abstract IReadOnlyList<string> Source { get; }

    /// <summary>The one table of this language, found in the scene or created on first read.</summary>
    public static T Instance
    {
        get => mInstance;
        set => mInstance = value;
    }

    /// <summary>
    /// Replaces <see cref="Texts"/> with <paramref name="temp"/> entries and writes the words into the first ones;
    /// entries past the words hold the empty text. Too small a size is the caller's error: the words that fit are
    /// written, then the first one that does not fit throws.
    /// </summary>
    public void set__words(int temp)
    {
        var texts = new string[temp];
        Texts = texts;
        Array.Fill(texts, string.Empty);
        var source = Source;
        for (int i = 0; i < source.Count; i++)
        {
            if (i >= texts.Length)
                throw new IndexOutOfRangeException($"{typeof(T).Name}: a table of {temp} entries has no room for word {i}; it needs {source.Count}");
            texts[i] = source[i];
        }
    }

    /// <summary>The same fill as <see cref="set__words"/>; captions call either name.</summary>
    public void save_words(int temp) => set__words(temp);

    /// <summary>Hands entry <paramref name="temp"/> to the components of <paramref name="reciever"/>; nothing for an index outside the table.</summary>
    public void what_is_translataion(int temp, SceneObject reciever)
    {
        var texts = Texts;
        if (texts is null || temp < 0 || temp >= texts.Length || !reciever.IsAlive()) return;
        reciever.SendMessage("translated_text_is", texts[temp]);
    }
}
