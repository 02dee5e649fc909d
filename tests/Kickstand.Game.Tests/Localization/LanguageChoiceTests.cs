/*
 * Checks how a language choice is asked for, stored and shown: the language panel against the main
 * menu, captions that change at once, the reload of the text manager and the button that hides by
 * country. The constructor puts a LanguageChoice on its own scene object, hands it two panels and
 * records the sounds raised while a test runs. Tests set the stored keys first, then call the
 * choice's methods and read panels, captions and stored values. PlacementRules.IgnoreCountry is
 * static, so Dispose puts back the delegate found at the start.
 */
using Kickstand.Engine;
using Kickstand.Game.Ads;
using Kickstand.Game.Core;
using Kickstand.Game.Localization;
using static Kickstand.Game.Localization.Language_Changer;

namespace Kickstand.Game.Tests.Localization;

public sealed class LanguageChoiceTests : GameFixture
{
    /// <summary>
    /// Field initialisers run before the base constructor, so this holds the rule as it was before
    /// Restrict replaces it.
    /// </summary>
    private readonly Func<bool> _ignoreCountry = PlacementRules.IgnoreCountry;
    private readonly LanguageChoice _choice;
    private readonly SceneObject _panel, _menu;
    private readonly List<string> _sounds = [];

    public LanguageChoiceTests()
    {
        (_panel, _menu) = (new SceneObject("languages_panel"), new SceneObject("main_menu_panel"));
        _choice = new SceneObject("MainMenu").AddComponent<LanguageChoice>();
        (_choice.languages_panel, _choice.main_menu_panel) = (_panel, _menu);
        ZelkEvents.PlaySingleShotSound += (sender, _) => _sounds.Add((string)sender!);
    }

    public override void Dispose()
    {
        PlacementRules.IgnoreCountry = _ignoreCountry;
        base.Dispose();
    }

    /// <summary>
    /// Makes the stored country the restricted one; with ignored set to true the country stays
    /// stored but the replaced rule lifts its effect.
    /// </summary>
    private static void Restrict(bool ignored = false)
    {
        StoredKeys.WhichCountry.Value = PlacementRules.RestrictedCountry;
        PlacementRules.IgnoreCountry = () => ignored;
    }

    private Text Caption(SceneObject parent, Word_is word)
    {
        var obj = parent.CreateChild(word.ToString());
        // Off while the component is added, so the changer wakes with its word already set rather
        // than with the enum's default.
        obj.SetActive(false);
        var text = obj.AddComponent<Text>();
        text.Value = "authored";
        obj.AddComponent<Language_Changer>().word_text_is = word;
        obj.SetActive(true);
        return text;
    }

    [Fact]
    public void A_first_run_stores_english_and_asks_for_a_language_first()
    {
        _choice.ShowFirstPanel();
        // The default passed here is 0, so reading 1 proves that a value was written.
        Assert.Equal(1, StoredSettings.GetInt("language_selected", 0));
        Assert.True(_panel.ActiveSelf);
        Assert.False(_menu.ActiveSelf);
    }

    [Theory]
    [InlineData(false, true)]  // a language was chosen before
    [InlineData(true, false)]  // the restricted country is never asked, and nothing is stored
    public void Otherwise_the_menu_opens_directly(bool restricted, bool chosenBefore)
    {
        if (restricted) Restrict();
        if (chosenBefore) StoredKeys.LanguageSelected.Value = 7;
        _choice.ShowFirstPanel();
        Assert.False(_panel.ActiveSelf);
        Assert.True(_menu.ActiveSelf);
        // 7 shows that an earlier choice is not overwritten; 0 is only the default, so it shows
        // that the restricted row stored nothing.
        Assert.Equal(chosenBefore ? 7 : 0, StoredSettings.GetInt("language_selected", 0));
    }

    [Fact]
    public void Ignoring_the_country_asks_there_as_anywhere()
    {
        Restrict(ignored: true);
        _choice.ShowFirstPanel();
        Assert.True(_panel.ActiveSelf);
    }

    [Fact]
    public void Picking_a_language_stores_it_and_every_shown_caption_changes_at_once()
    {
        StoredKeys.LanguageSelected.Value = 1;
        var title = Caption(_menu, Word_is.Settings);
        var onPanel = Caption(_panel, Word_is.languages);
        _choice.language_change();
        Assert.True(_panel.ActiveSelf);
        Assert.False(_menu.ActiveSelf);
        Assert.Equal("LANGUAGES", onPanel.Value);

        // A caption that stays up throughout, like a title over both panels.
        var header = Caption(new SceneObject("Header"), Word_is.Store);
        // title lies under the hidden menu during this pick while header is visible, so both a
        // reopened caption and a standing one are covered.
        _choice.language_selection_panel(3);
        Assert.Equal(3, StoredKeys.LanguageSelected.Value);
        Assert.Equal("mağaza", header.Value);
        Assert.Equal("Ayarlar", title.Value);
        Assert.False(_panel.ActiveSelf);
        Assert.True(_menu.ActiveSelf);
        Assert.Equal([SingleShotSounds.Click, SingleShotSounds.Click], _sounds);
    }

    [Fact]
    public void Picking_a_language_reloads_the_texts_of_the_manager()
    {
        StoredKeys.LanguageSelected.Value = 1;
        var manager = new SceneObject("Languages").AddComponent<Language_Changer_Manager>();
        _choice.language_selection_panel(6);
        // The number alone could change without a reload; the Spanish word below proves that the
        // texts were read again.
        Assert.Equal(6, manager.Current_Language_Number);
        Assert.Equal("Tiempo", manager.GetText("Time"));
    }

    [Theory]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    [InlineData(false, false, true)]
    public void The_language_button_hides_itself_in_the_restricted_country(bool restricted, bool ignored, bool shown)
    {
        // The last row never stores a country, so the button stays; of the restricted rows only
        // the one whose rule is not lifted hides it.
        if (restricted) Restrict(ignored);
        var button = new SceneObject("LanguageButton");
        button.AddComponent<lang_button_on_off>();
        Frames();
        Assert.Equal(shown, button.ActiveSelf);
    }
}
