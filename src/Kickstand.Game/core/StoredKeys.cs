namespace Kickstand.Game.Core;

/// <summary>
/// Every key the game keeps in the stored settings, with its type and the value a first read yields.
/// Patterned keys are built by plain concatenation of the decimal number or scene name with the fixed text.
/// Where a step creates a key with another value (the rank header, the item controller), it says so itself
/// through <see cref="StoredKey{T}.CreateIfAbsent(T)"/>.
/// </summary>
public static class StoredKeys
{
    // ---- progress and levels ----

    /// <summary>Highest unlocked level of game mode <paramref name="mode"/>; created with 1 on first read.</summary>
    public static StoredKey<int> LevelsUnlocked(int mode) => new(mode + "levels_unlocked", 1);

    /// <summary>The plain key without a mode; nothing writes it, so it reads 0.</summary>
    public static readonly StoredKey<int> PlainLevelsUnlocked = new("levels_unlocked", 0);

    /// <summary>Stars earned in level n (0..3); non-zero means played.</summary>
    public static StoredKey<int> LevelStars(int level) => new("Level_" + level, 0);

    /// <summary>Name of the star key of the level a rewarded video unlocks next.</summary>
    public static readonly StoredKey<string> NextLevel = new("nextLevel", "Level_2");

    /// <summary>
    /// Best race score of a level: a scene that holds one level keeps it under its own name, a scene that holds
    /// many under its name and the level's number ("Airport_1_Level_3BestScore").
    /// </summary>
    public static StoredKey<int> BestScore(string scene, int? level = null)
        => new(level is int n ? $"{scene}_Level_{n}BestScore" : scene + "BestScore", 0);

    /// <summary>Best race time of a level in seconds, kept beside its best score ("Airport_1_Level_3BestTime"); 0 until it is finished.</summary>
    public static StoredKey<float> BestTime(string scene, int level) => new($"{scene}_Level_{level}BestTime", 0f);

    public static StoredKey<int> TryCount(int level) => new("TryCount_Level_" + level, 0);

    /// <summary>Scene the loading screen loads next.</summary>
    public static readonly StoredKey<string> LevelName = new("LevelName", "");

    /// <summary>Level area chosen: 0 airport, 1 jungle, 2 water, 3 sky.</summary>
    public static readonly StoredKey<int> Area = new("Area", 0);

    /// <summary>The next level number whose first start is still to be reported.</summary>
    public static readonly StoredKey<int> LevelStartCount = new("level_start_count", 1);

    /// <summary>Times the tutorial was shown.</summary>
    public static readonly StoredKey<int> AlreadyShownCount = new("AlreadyShownCount", 0);

    public static readonly StoredKey<int> FirstTime = new("first_time", 0);
    public static readonly StoredKey<int> NextButtonCounter = new("next_btn_counter", 0);

    /// <summary>Player rank; the rank header creates it with 1.</summary>
    public static readonly StoredKey<int> CurrentRank = new("current_rank", 0);
    public static readonly StoredKey<int> RankValue = new("rank_value", 0);

    /// <summary>Progress bar of the rank.</summary>
    public static readonly StoredKey<float> RankPercentage = new("percentage", 0f);

    // ---- coins, purchases and items ----

    /// <summary>Main coin balance; the start-up screen creates it with its configured default.</summary>
    public static readonly StoredKey<int> TotalCoins = new("total_coins", 0);

    /// <summary>Coin balance of the framework-style menus.</summary>
    public static readonly StoredKey<int> TotalCurrency = new("TotalCurrency", 0);

    /// <summary>Selected rider number; created with 1 on first read.</summary>
    public static readonly StoredKey<int> CharacterSelected = new("character_sel_1", 1);

    /// <summary>1: the ghost of the level's best run rides beside the rider; 0: it stays away.</summary>
    public static readonly StoredKey<int> Ghost = new("Ghost", 1);

    /// <summary>Rider c owned; rider 1 is owned from the start.</summary>
    public static StoredKey<int> CharacterUnlocked(int character) => new("characters_unlocked_" + character, character == 1 ? 1 : 0);

    /// <summary>Rider i of the framework menu owned.</summary>
    public static StoredKey<int> PlayerPurchaseStatus(int index) => new("Player_Pucharse_status_of_" + index, 0);

    /// <summary>Rider template chosen in the framework menu.</summary>
    public static readonly StoredKey<int> PlayerIndex = new("PlayerIndex", 0);

    /// <summary>Selected weapon number; created with 1 on first read.</summary>
    public static readonly StoredKey<int> WeaponSelected = new("weapon_sel_1", 1);

    /// <summary>Last weapon bought.</summary>
    public static readonly StoredKey<int> CurrentWeapon = new("current_weapon", 0);

    public static StoredKey<int> WeaponUnlocked(int weapon) => new("weapons_unlocked_" + weapon, 0);
    public static StoredKey<int> WeaponClipSize(int weapon) => new("weapon_" + weapon + "_clipsize", 0);
    public static StoredKey<int> WeaponDamage(int weapon) => new("weapon_" + weapon + "_damage", 0);
    public static StoredKey<int> WeaponZoom(int weapon) => new("weapon_" + weapon + "_zoom", 0);
    public static StoredKey<int> WeaponStability(int weapon) => new("weapon_" + weapon + "_stability", 0);

    /// <summary>An upgrade level named by an inventory item or store upgrade button, starting at its configured value.</summary>
    public static StoredKey<int> Upgrade(string key, int initial) => new(key, initial);

    // Consumable item counts; the main menu creates the first two with 0, the in-game item controller all three with 2.
    public static readonly StoredKey<int> InstantPowerKill = new("Intant_Power_Kill", 0);
    public static readonly StoredKey<int> PlayerMedic = new("Player_Medic", 0);
    public static readonly StoredKey<int> ButtKicks = new("Butt_Kicks", 0);

    public static readonly StoredKey<int> AirStrikeCount = new("air_strike_count", 1);
    public static readonly StoredKey<int> MedicPackCount = new("medic_pack_count", 2);
    public static readonly StoredKey<int> GrenadeCount = new("grenade_count", 2);
    public static readonly StoredKey<int> ArmourSelected = new("armour_selected", -1);
    public static readonly StoredKey<int> ArmourEquipped = new("armour_equipped", 0);

    // ---- settings and prompts ----

    /// <summary>"yes" when music is muted; the main menu creates it with "no".</summary>
    public static readonly StoredKey<string> Music = new("Music", "no");

    /// <summary>"yes" when sounds are muted; the main menu creates it with "no".</summary>
    public static readonly StoredKey<string> Sound = new("Sound", "no");

    /// <summary>Music volume 0..1.</summary>
    public static readonly StoredKey<float> MusicValue = new("music_value", 0.5f);

    /// <summary>Sound volume 0..1.</summary>
    public static readonly StoredKey<float> SoundValue = new("sound_value", 0.5f);

    public static readonly StoredKey<float> SoundVolume = new("sound_volume", 0.5f);
    public static readonly StoredKey<float> Sensitivity = new("sen_value", 0.5f);

    /// <summary>Edge smoothing: "auto" (on with a graphics card, off when the processor draws), "on" or "off"; read at start-up.</summary>
    public static readonly StoredKey<string> Antialiasing = new("antialiasing", "auto");

    /// <summary>Fraction of the window's size the 3D scene is drawn at, 0.5 to 1; the interface stays sharp.</summary>
    public static readonly StoredKey<float> RenderScale = new("render_scale", 1f);

    /// <summary>Control scheme chosen: 0 or 1.</summary>
    public static readonly StoredKey<int> Controller = new("Controller", 0);

    /// <summary>Display language id; the main menu creates it with 1 when absent.</summary>
    public static readonly StoredKey<int> LanguageSelected = new("language_selected", 1);

    /// <summary>Country name from the location lookup.</summary>
    public static readonly StoredKey<string> WhichCountry = new("which_country", "");

    public static readonly StoredKey<int> Consent = new("consent", -1);
    public static readonly StoredKey<float> FakeLoadingTimeFactor = new("fake_loading_time_factor", 6f);
    public static readonly StoredKey<float> LevelEndTotalFps = new("level_end_total_fps", 30f);

    /// <summary>Rate prompt state: -1 not asked, 1 yes, 0 no; a start-up switch creates it with 1 or -1.</summary>
    public static readonly StoredKey<int> YesNoRateUs = new("yes_no_rate_us", -1);

    /// <summary>1 once the player opened the rating page.</summary>
    public static readonly StoredKey<int> RateUsPressed = new("rate_us_pressed", 0);

    /// <summary>1 once the player shared the game.</summary>
    public static readonly StoredKey<int> ShareUsPrompt = new("share_us_propmt", 0);

    public static readonly StoredKey<int> Tutorial = new("tut", 0);

    /// <summary>Release switch of the release-date check.</summary>
    public static readonly StoredKey<int> DevRelease = new("dev_rel", 0);

    /// <summary>Running number of the screenshots taken with the screenshot key.</summary>
    public static readonly StoredKey<int> ScreenshotNumber = new("number", 0);

    // Kept by the ad service; "RemoveAds" also hides the ad-dependent objects.
    public static readonly StoredKey<int> UserConsent = new("UserConsent", 0);
    public static readonly StoredKey<int> CcpaConsent = new("CcpaConsent", 0);
    public static readonly StoredKey<int> RemoveAds = new("RemoveAds", 0);
}
