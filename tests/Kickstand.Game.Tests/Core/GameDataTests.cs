/*
 * Checks how progress, selections and currency are read from and written to the stored settings.
 * The tests go through game_data, the typed StoredKeys and the TotalCurrency component, and
 * several look at the raw store as well to tell a value that was written from a default that was
 * merely returned.
 */
using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Tests.Core;

public class GameDataTests : GameFixture
{
    [Fact]
    public void A_fresh_install_reads_and_stores_the_created_defaults()
    {
        var data = game_data.Instance;
        Assert.Equal(1, data.get_level_no(3));
        // The fallback of -99 would come back if the key were missing, so reading 1 proves that
        // the default was really stored. Instance has to be read before this, since that creates
        // the values.
        Assert.Equal(1, StoredSettings.GetInt("3levels_unlocked", -99));
        Assert.Equal(1, data.ist_character_no);
        Assert.Equal(1, StoredSettings.GetInt("character_sel_1", -99));
        Assert.Equal(1, data.ist_weapon_no);
        Assert.True(StoredSettings.HasKey("weapon_sel_1"));
        Assert.Equal((1, 3), (data.level_no, data.ModeNo));
    }

    [Fact]
    public void Unlocked_levels_are_kept_per_mode_and_the_plain_key_stays_zero()
    {
        var data = game_data.Instance;
        data.set_level_no(3, 7);
        data.set_level_no(1, 2);
        Assert.Equal(7, data.get_level_no(3));
        Assert.Equal(2, data.get_level_no(1));
        // Mode 3 writes to "3levels_unlocked", with the mode as a prefix; the key without a prefix
        // must not be touched.
        Assert.Equal(0, StoredKeys.PlainLevelsUnlocked.Value);
    }

    [Fact]
    public void Keys_read_their_first_value_without_storing_it_unless_created()
    {
        Assert.Equal("Level_2", StoredKeys.NextLevel.Value);
        Assert.Equal(-1, StoredKeys.ArmourSelected.Value);
        Assert.Equal(0.5f, StoredKeys.MusicValue.Value);
        Assert.False(StoredKeys.NextLevel.Exists);

        StoredKeys.CurrentRank.CreateIfAbsent(1);
        // A second creation must leave the stored 1 alone, otherwise a later start would overwrite
        // the player's progress.
        StoredKeys.CurrentRank.CreateIfAbsent(5);
        Assert.Equal(1, StoredKeys.CurrentRank.Value);
        Assert.Equal("weapon_4_stability", StoredKeys.WeaponStability(4).Name);
        Assert.Equal(1, StoredKeys.CharacterUnlocked(1).Value);
        Assert.Equal(0, StoredKeys.CharacterUnlocked(2).Value);
    }

    [Fact]
    public void Paying_more_than_the_balance_leaves_it_negative()
    {
        var counter = new SceneObject("Coins").AddComponent<TotalCurrency>();
        counter.TotalCurrencytext = counter.SceneObject.AddComponent<Text>();
        // The label is assigned before this frame because the component's start-up fills it in and
        // publishes itself as Static.
        Frames(1);
        Assert.Same(counter, TotalCurrency.Static);
        Assert.Equal("0", counter.TotalCurrencytext.Value);
        counter.AddCurrency(30);
        counter.SubtractCurrency(50);
        // 0 + 30 - 50 gives -20. The field, the count method and the label must agree, with no
        // stop at zero.
        Assert.Equal(-20, counter.totalCurrency);
        Assert.Equal(-20, counter.getCurrencyCount());
        Assert.Equal("-20", counter.TotalCurrencytext.Value);

        counter.ClearCurrency();
        Assert.Equal(0, counter.getCurrencyCount());
    }

    [Fact]
    public void The_developer_coin_key_pays_only_in_debug_builds()
    {
        new SceneObject("Coins").AddComponent<TotalCurrency>();
        Frames(1);
        Input.Script.Press(KeyCode.P);
        Frames(1);
        Input.Script.Release(KeyCode.P);
        Frames(2);
        // The expectation follows the build type, so the test holds in both. The amount is exact,
        // so a second payout during the extra frames would fail.
        Assert.Equal(App.IsDebugBuild ? 100000 : 0, StoredKeys.TotalCurrency.Value);
    }
}
