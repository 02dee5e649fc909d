using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Level;
using Kickstand.Game.Platform;
using Kickstand.Game.Scenes;

namespace Kickstand.Game.Menus;

/// <summary>
/// The start-up scene's controller: writes the first-run defaults, starts loading the menu behind the scenes,
/// asks for consent to personalised ads the first time, starts the ad service once that is answered, and lets
/// the menu in when the timed bar is full.
/// </summary>
public class preloadingscene : Behaviour
{
    public const int ReleaseCoins = 10;
    public const int TestCoins = 999999;
    public const int TestCoinsWhenNotIncreased = 20;

    public bool can_show_direct_rate_us;

    /// <summary>The restricted-country rule is off for this build.</summary>
    public static bool ignore_country;

    public bool can_ignour_country;
    public bool doNotIncreaseCoins;
    public bool doNotAlterDateChecker;
    public SceneObject? ads_obj;
    public SceneObject? loading_panel;
    public SceneObject? dialog;
    public SceneLoadOperation? asyncOperation;
    public read_date? date_checker;
    public int default_coins = ReleaseCoins;

    /// <summary>A developer's build: plenty of coins, the release date passed and the country rule off.</summary>
    public bool testMode = App.IsDebugBuild;

    protected override void Awake()
    {
        if (testMode)
        {
            MakeTestingModeEnable();
            return;
        }
        can_ignour_country = false;
        default_coins = ReleaseCoins;
    }

    protected override void Start()
    {
        ignore_country = can_ignour_country;
        set_player_prefs();
        asyncOperation = Runtime.Current.Scenes.LoadAsync(SceneNames.PanelMenu);
        if (asyncOperation is not null) asyncOperation.AllowSceneActivation = false;
        if (AdService.Instance.UserConsentWasSet())
        {
            dialog?.SetActive(false);
            consent_taken();
        }
        else
        {
            dialog?.SetActive(true);
        }
    }

    /// <summary>The consent question's buttons: true accepts personalised ads, false declines them.</summary>
    public void yes_consent(bool temp)
    {
        AdService.Instance.SetUserConsent(temp);
        dialog?.SetActive(false);
        consent_taken();
    }

    public void consent_taken()
    {
        AdService.Instance.Initialize();
        start_loading();
    }

    public void start_loading() => loading_panel?.SetActive(true);

    /// <summary>Lets the menu, loaded behind the scenes, come in.</summary>
    public void now_start()
    {
        if (asyncOperation is not null) asyncOperation.AllowSceneActivation = true;
    }

    /// <summary>The first-run values, each written only when the key is absent.</summary>
    public void set_player_prefs()
    {
        StoredKeys.LevelStartCount.CreateIfAbsent(1);
        StoredKeys.Consent.CreateIfAbsent(-1);
        StoredKeys.WhichCountry.CreateIfAbsent("");
        StoredKeys.FakeLoadingTimeFactor.CreateIfAbsent(6f);
        StoredKeys.TotalCoins.CreateIfAbsent(default_coins);
        StoredKeys.LevelEndTotalFps.CreateIfAbsent(30f);
        StoredKeys.Sensitivity.CreateIfAbsent(0.5f);
        StoredKeys.AirStrikeCount.CreateIfAbsent(1);
        StoredKeys.MedicPackCount.CreateIfAbsent(2);
        StoredKeys.YesNoRateUs.CreateIfAbsent(can_show_direct_rate_us ? 1 : -1);
        StoredKeys.SoundValue.CreateIfAbsent(0.5f);
        StoredKeys.MusicValue.CreateIfAbsent(0.5f);
        StoredKeys.SoundVolume.CreateIfAbsent(0.5f);
        StoredKeys.GrenadeCount.CreateIfAbsent(2);
        StoredKeys.Tutorial.CreateIfAbsent(0);
        StoredKeys.RateUsPressed.CreateIfAbsent(0);
        // The sound players start at the player's volumes, the halfway defaults on a first run.
        GameManager1.music_volume = StoredKeys.MusicValue.Value;
        GameManager1.sound_volume = StoredKeys.SoundValue.Value;
        show_values.ShowAll();
    }

    public void MakeTestingModeEnable()
    {
        // The country rule is off before the date is checked again, so a stored restricted country cannot hold it.
        can_ignour_country = true;
        ignore_country = true;
        if (date_checker is not null && !doNotAlterDateChecker)
        {
            date_checker.expected_year = 2010;
            date_checker.Check_For_Release();
        }
        default_coins = doNotIncreaseCoins ? TestCoinsWhenNotIncreased : TestCoins;
    }
}
