/*
 * Runs the real panel menu through a MenuJourney and checks that its settings controls, the stored
 * keys and the live audio sources agree. The constructor loads the menu, lets three frames pass
 * and opens Settings, so each test starts with that screen open. Controls are then clicked or
 * tapped by name, with frames run after a switch before the sources are read.
 */
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Level;
using Kickstand.Game.Menus;
using Kickstand.Game.Scenes;

namespace Kickstand.Game.Tests.Progression;

/// <summary>The settings of the panel menu as they ship: switches, volumes, the coin count, full screen.</summary>
public sealed class SettingsTests : IDisposable
{
    private readonly MenuJourney _game = new();

    public SettingsTests()
    {
        StoredKeys.LanguageSelected.Value = 1;
        _game.Runtime.Scenes.LoadNow(SceneNames.PanelMenu);
        _game.Frames(3);
        _game.Click("Settings");
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up afresh on each read, so it gives the source as it is now; a missing object throws
    /// and fails the test.
    /// </summary>
    private static AudioSource MenuMusic => SceneObject.Find("MenuMusic")!.GetComponent<AudioSource>()!;

    private static bool ShowsOn(string switchName) => SceneObject.Find(switchName)!.Transform.Find("On")!.SceneObject.ActiveSelf;

    [Fact]
    public void A_fresh_install_plays_both_and_a_switch_mutes_every_source_of_its_kind_until_pressed_again()
    {
        Assert.Equal((true, true, false), (ShowsOn(SettingsPanelBuilder.MusicSwitch), ShowsOn(SettingsPanelBuilder.SoundSwitch), MenuMusic.Mute));
        // The stored value says whether the kind is muted, not whether it plays: "yes" goes with
        // Mute true and the On mark hidden.
        _game.Click(SettingsPanelBuilder.MusicSwitch);
        _game.Frames();
        Assert.Equal(("yes", true, false), (StoredKeys.Music.Value, MenuMusic.Mute, ShowsOn(SettingsPanelBuilder.MusicSwitch)));
        // The camera's source belongs to the sound switch, so the music switch must leave it
        // playing.
        Assert.False(Camera.Main!.GetComponent<AudioSource>()!.Mute);

        _game.Click(SettingsPanelBuilder.SoundSwitch);
        _game.Frames();
        Assert.Equal(("yes", true), (StoredKeys.Sound.Value, Camera.Main!.GetComponent<AudioSource>()!.Mute));
        _game.Click(SettingsPanelBuilder.MusicSwitch);
        _game.Frames();
        Assert.Equal(("no", false, true), (StoredKeys.Music.Value, MenuMusic.Mute, ShowsOn(SettingsPanelBuilder.MusicSwitch)));
    }

    [Fact]
    public void A_volume_slider_pushed_past_its_end_stores_exactly_one_and_sets_the_players_volume()
    {
        var slider = SceneObject.Find("MusicVolume")!.GetComponent<Slider>()!;
        Assert.Equal(0.5f, slider.Value);
        // The slider has to hold the selection before the right arrow can move it.
        _game.SelectWith(() => _game.Tap(KeyCode.DownArrow), "MusicVolume");
        // Eight taps carry the value from 0.5 to the end; the exact 1 below shows that it stops
        // there.
        for (int i = 0; i < 8; i++) _game.Tap(KeyCode.RightArrow);
        Assert.Equal((1f, 1f), (StoredKeys.MusicValue.Value, GameManager1.music_volume));
        // Only a lower bound is checked, because the source need not play at the full stored
        // volume.
        Assert.True(MenuMusic.Volume > 0.45f);
    }

    [Fact]
    public void The_coin_count_reads_the_store_and_the_full_screen_switch_says_what_the_window_is()
    {
        Assert.Equal(StoredKeys.TotalCoins.Value.ToString(System.Globalization.CultureInfo.InvariantCulture),
            SceneObject.Find("SettingsScreen")!.Transform.Find("Coins/Value")!.SceneObject.GetComponent<Text>()!.Value);
        // The caption is fetched before the click and read again after it, so the same Text must
        // be updated in place.
        var caption = SceneObject.Find("FullScreen")!.Transform.Find("Caption")!.SceneObject.GetComponent<Text>()!;
        Assert.Equal("FULL SCREEN: OFF", caption.Value);
        _game.Click("FullScreen");
        Assert.Equal((true, "FULL SCREEN: ON"), (Screen.FullScreen, caption.Value));
    }

    [Fact]
    public void A_coin_label_where_the_coins_were_never_written_shows_zero()
    {
        StoredKeys.TotalCoins.Delete();
        var label = new SceneObject("Label");
        // The label stays off until its text field is set, so show_values wakes with somewhere to
        // write.
        label.SetActive(false);
        var values = label.AddComponent<show_values>();
        values.text = label.AddComponent<Text>();
        label.SetActive(true);
        Assert.Equal("0", values.text.Value);
    }
}
