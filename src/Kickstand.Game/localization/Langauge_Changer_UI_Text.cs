using Kickstand.Engine;

namespace Kickstand.Game.Localization;

/// <summary>
/// A caption whose authored text is its key in the language files: it shows the key's translation each time it
/// becomes active and whenever the player picks another language while it shows. Without a live
/// <see cref="Language_Changer_Manager"/> it keeps what it shows.
/// </summary>
public sealed class Langauge_Changer_UI_Text : Behaviour
{
    /// <summary>The key: the caption's text as authored, taken once.</summary>
    public string temp = "";
    public bool save_orignal_word;

    protected override void OnEnable()
    {
        Language_Changer_Manager.LanguageChanged += Swap;
        Swap();
    }

    protected override void OnDisable() => Language_Changer_Manager.LanguageChanged -= Swap;

    private void Swap()
    {
        if (Language_Changer_Manager.Instance is not { } manager || SceneObject.GetComponent<Text>() is not { } caption) return;
        if (!save_orignal_word)
        {
            save_orignal_word = true;
            temp = caption.Value;
        }
        CaptionText.Show(caption, manager.GetText(temp));
    }
}
