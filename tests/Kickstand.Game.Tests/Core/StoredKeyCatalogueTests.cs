/*
 * Compares hand-written rows of literal name, key object and first read with what the StoredKey
 * objects report. Two tables feed one theory, which unpacks the key by its value type and checks
 * name, type and first read in turn. The literals are the names under which players' values are
 * saved, so their unusual spellings must stay exactly as they are: under a corrected name the game
 * would no longer find the value already stored. Keys that take a number or a name are sampled
 * with one or two arguments, such as 7 for "Level_7".
 */
using Kickstand.Game.Core;

namespace Kickstand.Game.Tests.Core;

/// <summary>
/// The stored keys as the game's description writes them out: literal name, type and the value a first read gives.
/// Written by hand, not read back through the game's own table, so a misspelt key or a changed default shows here.
/// </summary>
public class StoredKeyCatalogueTests : GameFixture
{
    // (literal key, the game's key, first read as the description gives it)
    public static TheoryData<string, object, object> IntKeys => new()
    {
        { "3levels_unlocked", StoredKeys.LevelsUnlocked(3), 1 },
        { "levels_unlocked", StoredKeys.PlainLevelsUnlocked, 0 },
        { "Level_7", StoredKeys.LevelStars(7), 0 },
        { "Airport_1BestScore", StoredKeys.BestScore("Airport_1"), 0 },
        { "TryCount_Level_2", StoredKeys.TryCount(2), 0 },
        { "level_start_count", StoredKeys.LevelStartCount, 1 },
        { "AlreadyShownCount", StoredKeys.AlreadyShownCount, 0 },
        { "first_time", StoredKeys.FirstTime, 0 },
        { "next_btn_counter", StoredKeys.NextButtonCounter, 0 },
        { "current_rank", StoredKeys.CurrentRank, 0 },
        { "rank_value", StoredKeys.RankValue, 0 },
        { "TotalCurrency", StoredKeys.TotalCurrency, 0 },
        { "character_sel_1", StoredKeys.CharacterSelected, 1 },
        { "characters_unlocked_1", StoredKeys.CharacterUnlocked(1), 1 },
        { "characters_unlocked_2", StoredKeys.CharacterUnlocked(2), 0 },
        { "Player_Pucharse_status_of_3", StoredKeys.PlayerPurchaseStatus(3), 0 },
        { "PlayerIndex", StoredKeys.PlayerIndex, 0 },
        { "weapon_sel_1", StoredKeys.WeaponSelected, 1 },
        { "weapons_unlocked_2", StoredKeys.WeaponUnlocked(2), 0 },
        { "weapon_2_clipsize", StoredKeys.WeaponClipSize(2), 0 },
        { "weapon_2_damage", StoredKeys.WeaponDamage(2), 0 },
        { "weapon_2_zoom", StoredKeys.WeaponZoom(2), 0 },
        { "weapon_2_stability", StoredKeys.WeaponStability(2), 0 },
        { "Intant_Power_Kill", StoredKeys.InstantPowerKill, 0 },
        { "Player_Medic", StoredKeys.PlayerMedic, 0 },
        { "Butt_Kicks", StoredKeys.ButtKicks, 0 },
        { "air_strike_count", StoredKeys.AirStrikeCount, 1 },
        { "medic_pack_count", StoredKeys.MedicPackCount, 2 },
        { "grenade_count", StoredKeys.GrenadeCount, 2 },
        { "armour_selected", StoredKeys.ArmourSelected, -1 },
        { "armour_equipped", StoredKeys.ArmourEquipped, 0 },
        { "language_selected", StoredKeys.LanguageSelected, 1 },
        { "consent", StoredKeys.Consent, -1 },
        { "rate_us_pressed", StoredKeys.RateUsPressed, 0 },
        { "tut", StoredKeys.Tutorial, 0 },
        { "dev_rel", StoredKeys.DevRelease, 0 },
        { "number", StoredKeys.ScreenshotNumber, 0 },
        // Keys whose first read the description leaves open ("-"): only name and type bind.
        { "Area", StoredKeys.Area, "-" },
        { "current_weapon", StoredKeys.CurrentWeapon, "-" },
        { "Controller", StoredKeys.Controller, "-" },
        { "share_us_propmt", StoredKeys.ShareUsPrompt, "-" },
        { "UserConsent", StoredKeys.UserConsent, "-" },
        { "CcpaConsent", StoredKeys.CcpaConsent, "-" },
        { "RemoveAds", StoredKeys.RemoveAds, "-" },
        // Created by a start-up step with a configured or switched value: name and type bind here.
        { "total_coins", StoredKeys.TotalCoins, "-" },
        { "yes_no_rate_us", StoredKeys.YesNoRateUs, "-" },
    };

    /// <summary>
    /// Holds the float and text keys. The suffix in 0f or 6f matters, because the theory takes the
    /// expected type from the boxed value: a plain 6 would demand an int key and fail against a
    /// float one.
    /// </summary>
    public static TheoryData<string, object, object> OtherKeys => new()
    {
        { "percentage", StoredKeys.RankPercentage, 0f },
        { "music_value", StoredKeys.MusicValue, 0.5f },
        { "sound_value", StoredKeys.SoundValue, 0.5f },
        { "sound_volume", StoredKeys.SoundVolume, 0.5f },
        { "sen_value", StoredKeys.Sensitivity, 0.5f },
        { "fake_loading_time_factor", StoredKeys.FakeLoadingTimeFactor, 6f },
        { "level_end_total_fps", StoredKeys.LevelEndTotalFps, 30f },
        { "nextLevel", StoredKeys.NextLevel, "Level_2" },
        { "LevelName", StoredKeys.LevelName, "" },
        { "Music", StoredKeys.Music, "no" },
        { "Sound", StoredKeys.Sound, "no" },
        { "which_country", StoredKeys.WhichCountry, "" },
    };

    /// <summary>
    /// Both tables have the same three columns, so every row of either becomes a case of its own
    /// and a failure names the key concerned.
    /// </summary>
    [Theory]
    [MemberData(nameof(IntKeys))]
    [MemberData(nameof(OtherKeys))]
    public void Each_key_has_its_literal_name_type_and_first_read(string literal, object key, object firstRead)
    {
        // The rows carry keys as plain objects because StoredKey differs by type argument, so the
        // pattern match recovers which one it is. The cast to object in the first arm gives the
        // arms a common tuple type. A key of another value type throws, so adding one means adding
        // an arm here.
        var (name, value, type) = key switch
        {
            StoredKey<int> k => (k.Name, (object)k.FirstRead, typeof(int)),
            StoredKey<float> k => (k.Name, k.FirstRead, typeof(float)),
            StoredKey<string> k => (k.Name, k.FirstRead, typeof(string)),
            _ => throw new InvalidOperationException(key.GetType().Name),
        };
        Assert.Equal(literal, name);
        // The dash marks an open first read, and such a row must still be an int key. It is
        // compared as text, so boxed numbers go to the other branch; a text key whose real first
        // read was a dash could not be listed this way.
        if (firstRead is "-") Assert.Equal(typeof(int), type);
        else
        {
            // The type goes first, so a key that changed from int to float is reported as a type
            // change and not as a puzzling difference between two zeros.
            Assert.Equal(firstRead.GetType(), type);
            Assert.Equal(firstRead, value);
        }
    }
}
