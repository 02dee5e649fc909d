using Kickstand.Engine;

namespace Kickstand.Game.Localization;

/// <summary>
/// A caption with values put into its text ("LEVEL {0}"): the key is translated first and the values go into
/// the translation, so each language places them where it reads well. Like a keyed caption, it follows a change
/// of language while it shows; without a live <see cref="Language_Changer_Manager"/> it shows the key filled in.
/// </summary>
public sealed class FormattedCaption : Behaviour
{
    public string key = "";
    public object[] values = [];

    protected override void OnEnable()
    {
        Language_Changer_Manager.LanguageChanged += Show;
        Show();
    }

    protected override void OnDisable() => Language_Changer_Manager.LanguageChanged -= Show;

    /// <summary>Puts new values into the caption.</summary>
    public void Show(params object[] newValues)
    {
        values = newValues;
        Show();
    }

    private void Show()
    {
        if (SceneObject.GetComponent<Text>() is { } caption) CaptionText.ShowTranslated(caption, key, values);
    }
}
