using Kickstand.Engine;
using Kickstand.Game.Ads;
using Kickstand.Game.Core;

namespace Kickstand.Game.Localization;

/// <summary>
/// What the main menu does with the languages panel: opens it from the language button, stores the language a
/// panel button picks and returns to the menu, and on the menu's first opening asks for a language on a first run.
/// </summary>
public sealed class LanguageChoice : Behaviour
{
    public SceneObject? languages_panel;
    public SceneObject? main_menu_panel;

    /// <summary>The language button: the panel replaces the menu.</summary>
    public void language_change()
    {
        ShowPanel(true);
        Click();
    }

    /// <summary>A language button: stores the choice, refreshes every shown caption and goes back to the menu.</summary>
    public void language_selection_panel(int lang_id)
    {
        Store(lang_id);
        ShowPanel(false);
        Click();
    }

    /// <summary>Stores the player's language, reloads the language file and refreshes every shown caption.</summary>
    public static void Store(int lang_id)
    {
        StoredKeys.LanguageSelected.Value = lang_id;
        if (Language_Changer_Manager.Instance is { } manager) manager.language_has_been_changed();
        else Language_Changer_Manager.AnnounceLanguageChange();
    }

    /// <summary>
    /// The menu opens (not on a return from a level): the panel asks for a language on a first run, which stores
    /// English at once so an interrupted first run does not ask again. The restricted country is never asked.
    /// </summary>
    public void ShowFirstPanel()
    {
        if (PlacementRules.InRestrictedCountry() || StoredKeys.LanguageSelected.Exists)
        {
            ShowPanel(false);
            return;
        }
        StoredKeys.LanguageSelected.Value = 1;
        ShowPanel(true);
    }

    private void ShowPanel(bool languages)
    {
        languages_panel?.SetActive(languages);
        main_menu_panel?.SetActive(!languages);
    }

    private static void Click() => ZelkEvents.Raise(ZelkEvents.PlaySingleShotSound, SingleShotSounds.Click);
}
