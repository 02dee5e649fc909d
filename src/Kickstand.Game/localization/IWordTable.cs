using Kickstand.Engine;

namespace Kickstand.Game.Localization;

/// <summary>A language's word table, whichever language it is.</summary>
public interface IWordTable
{
    /// <summary>Entry k is the text of the word whose <see cref="Language_Changer.Word_is"/> value is k; absent until the first fill.</summary>
    string[]? Texts { get; }

    void set__words(int temp);

    void save_words(int temp);

    void what_is_translataion(int temp, SceneObject reciever);
}
