/*
 * Loads a hand-built start-up scene under a chosen date and checks what it stores, what it shows
 * and when it lets the menu in. BuildStartUp is registered as the scene's builder and reads the
 * fixture's fields, so a test sets those and the stored keys before it calls Start. Start fixes
 * the clock, loads the scene and runs two frames. From there yes_consent starts the ad service and
 * shows the timed bar, and the full bar loads the menu. The release-date tests skip the scene and
 * add a read_date component directly.
 */
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Menus;
using Kickstand.Game.Platform;
using Kickstand.Game.Scenes;
using Kickstand.Game.Tests.Ads;

namespace Kickstand.Game.Tests.Progression;

/// <summary>Start-up: first-run values, the consent question, the release-date and country rules, the timed bar.</summary>
public sealed class StartUpTests : AdsFixture
{
    /// <summary>
    /// Replaced each time the scene is built, so after a second Start it refers to the new scene's
    /// component.
    /// </summary>
    private preloadingscene _startUp = null!;
    private bool _testMode;
    private bool _lessCoins;
    private float _barSeconds = 1.5f;

    /// <summary>
    /// The menu is registered as a scene with a single object, because the tests need only its name
    /// to tell that start-up has ended.
    /// </summary>
    public StartUpTests()
    {
        Runtime.Scenes.Register(SceneNames.StartUp, BuildStartUp);
        Runtime.Scenes.Register(SceneNames.PanelMenu, static () => new SceneObject("Menu"));
    }

    public override void Dispose()
    {
        // The clock is static and outlives the test, so a fixed date left here would carry over
        // into later tests.
        App.UtcClock = static () => DateTime.UtcNow;
        base.Dispose();
    }

    private void BuildStartUp()
    {
        var root = new SceneObject("StartUp");
        _startUp = root.AddComponent<preloadingscene>();
        _startUp.testMode = _testMode;
        _startUp.doNotIncreaseCoins = _lessCoins;
        _startUp.date_checker = root.CreateChild("Date").AddComponent<read_date>();
        _startUp.dialog = root.CreateChild("Consent");
        _startUp.loading_panel = root.CreateChild("Bar");
        // The panel is off before the bar is added, so the bar cannot count down behind the
        // consent question and has its fields set before it wakes.
        _startUp.loading_panel.SetActive(false);
        var bar = _startUp.loading_panel.AddComponent<fake_loading>();
        (bar.timeToLoad, bar.preloadingscene_script) = (_barSeconds, _startUp);
    }

    private void Start(DateTime today)
    {
        // The clock comes first, since the date check reads it while the scene starts.
        App.UtcClock = () => today;
        Runtime.Scenes.LoadNow(SceneNames.StartUp);
        Frames(2);
    }

    private bool InMenu => Runtime.Scenes.ActiveScene.Name == SceneNames.PanelMenu;

    [Fact]
    public void A_first_run_writes_each_default_once_and_a_later_run_keeps_the_players_values()
    {
        // Written before the first run, so 0.2 must survive while the untouched sound volume
        // receives its default of 0.5.
        StoredKeys.MusicValue.Value = 0.2f;
        Start(new DateTime(2030, 1, 1));
        Assert.Equal((10, -1, 2, 0.5f, 0.2f), (StoredKeys.TotalCoins.Value, StoredKeys.YesNoRateUs.Value, StoredKeys.GrenadeCount.Value, StoredKeys.SoundValue.Value, StoredKeys.MusicValue.Value));
        Assert.Equal((1, -1, "", 6f, 30f), (StoredKeys.LevelStartCount.Value, StoredKeys.Consent.Value, StoredKeys.WhichCountry.Value, StoredKeys.FakeLoadingTimeFactor.Value, StoredKeys.LevelEndTotalFps.Value));
        Assert.Equal((1, 2, 0, 0), (StoredKeys.AirStrikeCount.Value, StoredKeys.MedicPackCount.Value, StoredKeys.Tutorial.Value, StoredKeys.RateUsPressed.Value));
        Assert.True(StoredKeys.Sensitivity.Exists && StoredKeys.SoundVolume.Exists);
        // The stored volume also has to reach the static field that the level code reads.
        Assert.Equal(0.2f, Kickstand.Game.Level.GameManager1.music_volume);

        // A second start must find the key and leave 3 alone instead of writing 10 again.
        StoredKeys.TotalCoins.Value = 3;
        Start(new DateTime(2030, 1, 1));
        Assert.Equal(3, StoredKeys.TotalCoins.Value);
    }

    [Theory]
    [InlineData(false, false, 10)]
    [InlineData(true, false, preloadingscene.TestCoins)]
    [InlineData(true, true, preloadingscene.TestCoinsWhenNotIncreased)]
    public void A_developers_build_starts_rich_past_the_release_date_and_free_of_the_country_rule(bool testMode, bool lessCoins, int coins)
    {
        (_testMode, _lessCoins) = (testMode, lessCoins);
        // The country is the restricted one and the date below lies before the release, so test
        // mode alone can turn dev_release on.
        StoredKeys.WhichCountry.Value = "Pakistan";
        Start(new DateTime(2016, 5, 1));
        Assert.Equal(coins, StoredKeys.TotalCoins.Value);
        Assert.Equal((testMode, testMode), (read_date.dev_release, preloadingscene.ignore_country));
    }

    /// <summary>
    /// The first day that counts is 28 May 2016. The dates around it catch a comparison made part
    /// by part: 30 April has a later day but an earlier month, 31 December 2015 a later month but
    /// an earlier year, and 1 January 2017 an earlier day and month but a later year.
    /// </summary>
    public static TheoryData<DateTime, string, bool, bool, int> ReleaseDates => new()
    {
        { new DateTime(2016, 5, 27), "", false, false, 0 },
        { new DateTime(2016, 4, 30), "", false, false, 0 },
        { new DateTime(2015, 12, 31), "", false, false, 0 },
        { new DateTime(2016, 5, 28), "Germany", false, true, 1 },
        { new DateTime(2017, 1, 1), "", false, true, 1 },
        { new DateTime(2016, 5, 28), "Pakistan", false, false, 0 },
        { new DateTime(2016, 5, 28), "Pakistan", true, true, 1 },
    };

    [Theory]
    [MemberData(nameof(ReleaseDates))]
    public void Interstitials_come_on_at_the_release_date_unless_the_restricted_country_holds_them(DateTime today, string country, bool ignoreCountry, bool released, int stored)
    {
        StoredKeys.WhichCountry.Value = country;
        preloadingscene.ignore_country = ignoreCountry;
        App.UtcClock = () => today;
        // The check runs as the component is added to an active object, so no frame is needed
        // before the result is read.
        new SceneObject("Date").AddComponent<read_date>();
        Assert.Equal((released, stored), (read_date.dev_release, StoredKeys.DevRelease.Value));
    }

    [Fact]
    public void Once_released_the_clock_set_back_keeps_interstitials_on()
    {
        App.UtcClock = () => new DateTime(2016, 5, 28);
        new SceneObject("Date").AddComponent<read_date>();
        // Clears the static flag but not the stored key. With the date a day early and the country
        // restricted, only the stored release can set the flag again.
        read_date.dev_release = false;
        App.UtcClock = () => new DateTime(2016, 5, 27);
        StoredKeys.WhichCountry.Value = "Pakistan";
        new SceneObject("Date").AddComponent<read_date>();
        Assert.True(read_date.dev_release);
    }

    [Fact]
    public void An_unanswered_consent_question_holds_the_game_on_start_up_with_the_ads_off()
    {
        Start(new DateTime(2030, 1, 1));
        Assert.True(_startUp.dialog!.ActiveSelf);
        // Five seconds is far longer than the 1.5 second bar, so a bar running unseen would have
        // reached the menu by now.
        Seconds(5f);
        Assert.False(InMenu);
        Assert.False(AdService.Instance.IsInitialized);
        Assert.False(_startUp.loading_panel!.ActiveSelf);
    }

    /// <summary>
    /// Refusing is an answer too: it is stored as 2, and the ad service and the bar start just as
    /// they do after accepting.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void The_answer_goes_to_the_ad_service_which_starts_and_the_bar_lets_the_menu_in_when_full(bool accept, int stored)
    {
        Start(new DateTime(2030, 1, 1));
        _startUp.yes_consent(accept);
        Assert.Equal(stored, StoredKeys.UserConsent.Value);
        Assert.True(AdService.Instance.IsInitialized);
        Assert.False(_startUp.dialog!.ActiveSelf);
        Assert.True(_startUp.loading_panel!.ActiveSelf);

        // Stops 0.1 seconds short, at 1.4 of 1.5; the further 0.2 seconds below go past the end.
        Seconds(_barSeconds - 0.1f);
        Assert.False(InMenu);
        var bar = _startUp.loading_panel.GetComponent<fake_loading>()!;
        // timeToLoad counts up towards originalTime, so at this point the ratio is about 1.4 / 1.5
        // = 0.93.
        Assert.InRange(bar.timeToLoad / bar.originalTime, 0.9f, 1f);
        Seconds(0.2f);
        Assert.True(InMenu);

        // The question is not asked again.
        Start(new DateTime(2030, 1, 1));
        Assert.False(_startUp.dialog!.ActiveSelf);
        Assert.True(_startUp.loading_panel!.ActiveSelf);
    }
}
