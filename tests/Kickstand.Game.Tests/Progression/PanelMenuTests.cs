/*
 * Plays the panel menu through its real scene, with clicks and key presses, and checks the stored
 * keys, the clipboard and the pages it asks to open. Tests set their stored keys or static flags
 * first and call OpenMenu afterwards, because the menu decides from them what to show. MenuJourney
 * supplies the game and waits for controls to be in reach, while OpenedPages picks page addresses
 * out of the log.
 */
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Menus;
using Kickstand.Game.Scenes;

namespace Kickstand.Game.Tests.Progression;

/// <summary>The panel menu as it ships: the first panel, leaving with the rating question, sharing, links, screenshots.</summary>
public sealed class PanelMenuTests : IDisposable
{
    private readonly MenuJourney _game = new();
    private readonly OpenedPages _opened = new();

    public PanelMenuTests() => Log.AddListener(_opened.Listen);

    public void Dispose()
    {
        // The log is static and outlives the test, so a listener left on it would go on collecting
        // lines from later tests.
        Log.RemoveListener(_opened.Listen);
        _game.Dispose();
    }

    private void OpenMenu()
    {
        _game.Runtime.Scenes.LoadNow(SceneNames.PanelMenu);
        _game.Frames(3);
    }

    /// <summary>
    /// The first row stores no language beforehand, so finding one afterwards shows that the menu
    /// wrote it while the question was still open. In the second row it is the 6 set by the test,
    /// and in the third none is stored at all.
    /// </summary>
    public static TheoryData<string, bool, bool, bool> FirstPanels => new()
    {
        // stored country, language chosen before, languages panel shown, language stored after
        { "", false, true, true },
        { "Germany", true, false, true },
        { "Pakistan", false, false, false },
    };

    [Theory]
    [MemberData(nameof(FirstPanels))]
    public void A_first_run_asks_for_the_language_outside_the_restricted_country_and_stores_english_at_once(string country, bool chosen, bool asked, bool stored)
    {
        StoredKeys.WhichCountry.Value = country;
        if (chosen) StoredKeys.LanguageSelected.Value = 6;
        OpenMenu();
        Assert.Equal(asked, _game.Shown("Language_1") is not null);
        Assert.Equal(!asked, _game.Shown(PanelMenuMain.PlayButton) is not null);
        Assert.Equal(stored, StoredKeys.LanguageSelected.Exists);
        Assert.Equal(("no", "no"), (StoredKeys.Music.Value, StoredKeys.Sound.Value));
    }

    [Fact]
    public void Back_from_a_level_by_next_opens_the_level_selection()
    {
        // Set before the scene loads, as the menu chooses its first panel while coming up.
        main_menu_1.coming_from_inner_scene = true;
        OpenMenu();
        Assert.NotNull(_game.Shown("Level1"));
        Assert.Null(_game.Shown(PanelMenuMain.PlayButton));
    }

    [Fact]
    public void Leaving_a_fresh_install_asks_whether_the_game_is_liked_and_yes_leads_to_the_rating_prompt()
    {
        // Here -1 means the question has not been answered; Like turns it into 1, and a 0 takes
        // the path of the next test.
        StoredKeys.YesNoRateUs.Value = -1;
        StoredKeys.LanguageSelected.Value = 1;
        OpenMenu();
        _game.Tap(KeyCode.Escape);
        _game.Click("Leave");
        _game.Click("Like");
        Assert.Equal(1, StoredKeys.YesNoRateUs.Value);
        _game.Click("RateNow");
        Assert.Equal(1, StoredKeys.RateUsPressed.Value);
        Assert.Equal([LinkSettings.StorePageOf(App.ApplicationId)], _opened.Addresses);
        Assert.False(_game.Runtime.QuitRequested);

        // A player who said yes gets the prompt again on every later leave, and its quit button leaves.
        _game.Tap(KeyCode.Escape);
        // The first press clears what the rating left on screen and this one opens the leave
        // question again, so a single click on Leave confirms it.
        _game.Tap(KeyCode.Escape);
        _game.Click("Leave");
        _game.Click("Quit");
        Assert.True(_game.Runtime.QuitRequested);
    }

    [Fact]
    public void After_a_no_the_next_leave_quits_at_once_and_the_rate_button_offers_more_games()
    {
        StoredKeys.YesNoRateUs.Value = 0;
        StoredKeys.LanguageSelected.Value = 1;
        OpenMenu();
        Assert.Equal(rate_us_check.MoreGamesCaption, SceneObject.Find("RateUs")!.GetComponentInChildren<Text>()!.Value);
        _game.Click("RateUs");
        Assert.Equal([LinkSettings.DeveloperPage], _opened.Addresses);
        _game.Click("Leave");
        // The menu's button and the question's confirming button share the name Leave. Shown
        // returns only one that is not covered, so the first click opens the question and the
        // second answers it.
        _game.Click("Leave");
        Assert.True(_game.Runtime.QuitRequested);
    }

    [Fact]
    public void Sharing_puts_the_challenge_and_the_store_page_on_the_clipboard_and_says_so()
    {
        StoredKeys.LanguageSelected.Value = 1;
        OpenMenu();
        _game.Click("Share");
        Assert.Equal(Share.Subject + "\n" + Share.Challenge + LinkSettings.StorePageOf(App.ApplicationId), App.Clipboard.Text);
        var note = SceneObject.Find("Shared");
        Assert.True(note is { ActiveInHierarchy: true });
        // The note is hidden, not looked up again, so the wait watches the object found above;
        // Until fails the test if it is still active after 30 game seconds.
        _game.Until(() => !note!.ActiveInHierarchy, "the confirmation going away");
    }

    [Fact]
    public void The_privacy_button_slides_its_card_in_and_out_and_the_card_opens_the_policy()
    {
        StoredKeys.LanguageSelected.Value = 1;
        OpenMenu();
        _game.Click("Privacy");
        // Click waits until the card has stopped sliding before it presses.
        _game.Click("PrivacyPolicy");
        Assert.Equal([LinkSettings.PrivacyPage], _opened.Addresses);
        _game.Click("Privacy");
        _game.Until(() => _game.Shown("PrivacyPolicy") is null, "the privacy card sliding out");
    }

    [Fact]
    public void A_mode_opens_the_rider_with_its_own_progress_and_the_round_buttons_open_their_pages()
    {
        StoredKeys.LanguageSelected.Value = 1;
        // The 4 is stored under mode 1 only; choosing the mode must carry it into
        // PlainLevelsUnlocked, from 4 there to an open Level4 in the row.
        StoredKeys.LevelsUnlocked(1).Value = 4;
        OpenMenu();
        _game.Click("Mode1");
        Assert.Equal((1, 4), (game_data.Instance.ModeNo, StoredKeys.PlainLevelsUnlocked.Value));
        _game.Click("ChooseLevel");
        _game.Until(() => _game.Shown("Level4") is not null, "mode 1's fourth level open");
        _game.Tap(KeyCode.Escape);
        _game.Click("RiderBack");
        _game.Click("Riders");
        // The Riders button leads to the same panel as a mode does, so the same back button
        // returns from it.
        _game.Click("RiderBack");
        _game.Click("MoreGames");
        Assert.Equal([LinkSettings.DeveloperPage], _opened.Addresses);
    }

    [Fact]
    public void Two_screenshots_in_a_row_get_consecutive_numbers()
    {
        StoredKeys.LanguageSelected.Value = 1;
        OpenMenu();
        _game.Tap(KeyCode.G);
        _game.Tap(KeyCode.G);
        // The journey starts on a new settings store, so two pictures bring the number to 2.
        Assert.Equal(2, StoredKeys.ScreenshotNumber.Value);
    }

    /// <summary>The pages a headless run would have opened, from its log.</summary>
    private sealed class OpenedPages
    {
        private const string Mark = "Would open ";

        public List<string> Addresses { get; } = new();

        public void Listen(LogLevel level, string line)
        {
            int at = line.IndexOf(Mark, StringComparison.Ordinal);
            // Keeps what follows the mark, wherever it stands in the line: "Would open X" adds X,
            // and a line without the mark adds nothing. The lock lets only one log call at a time
            // add to the list.
            if (at >= 0) lock (Addresses) Addresses.Add(line[(at + Mark.Length)..]);
        }
    }
}
