/*
 * Checks the sound side of the game: one-shots and loops requested through ZelkEvents, master
 * mute, click effects, menu music and voice-over rotation. Most tests build a SoundController with
 * a table of one-shots and named loop children, raise an event and then look at which audio
 * sources play. Clips are silent buffers whose lengths matter, because elapsed time reveals which
 * clip is on which source.
 */
using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Tests.Core;

public class SoundManagerTests : GameFixture
{
    private const int Rate = 8000;

    /// <summary>
    /// The sample count uses the same rate that is passed to the clip, so it lasts the given time:
    /// 1.5 s makes 12000 samples.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * Rate)], Rate);

    /// <summary>
    /// The holder stays inactive until the loop children and the table are in place, because the
    /// controller gathers its sources and subscribes when it becomes active.
    /// </summary>
    private static SoundController Controller(SoundsAndName[] table, params string[] loops)
    {
        var holder = new SceneObject("Sounds");
        holder.SetActive(false);
        foreach (var loop in loops)
        {
            holder.CreateChild(loop).AddComponent<AudioSource>().Clip = Clip(loop, 10f);
        }
        var controller = holder.AddComponent<SoundController>();
        controller.SingleShotSounds = table;
        holder.SetActive(true);
        return controller;
    }

    private static bool[] Playing(SoundController c) => c.audioSources.Select(s => s.IsPlaying).ToArray();

    [Fact]
    public void Every_entry_whose_name_contains_the_request_plays_in_table_order()
    {
        var c = Controller(new SoundsAndName[]
        {
            new("Click", Clip("Click", 1f), 0.3f),
            new("Shot", Clip("Shot", 1f), 0.4f),
            new("DoubleClick", Clip("DoubleClick", 3f), 0.7f),
        });
        ZelkEvents.Raise(ZelkEvents.PlaySingleShotSound, "Click");
        ZelkEvents.Raise(ZelkEvents.PlaySingleShotSound, 42);
        Frames(1);
        // "Click" also matches "DoubleClick", so two sources start, each at its entry's volume.
        // The request carrying 42 is not a string and must be ignored without an error. After 1.5
        // s the one-second clip has ended and the three-second one has not.
        Assert.Equal(new[] { true, true, false, false, false, false }, Playing(c));
        Assert.Equal((0.3f, 0.7f), (c.audioSources[0].Volume, c.audioSources[1].Volume));
        Seconds(1.5f);
        Assert.Equal(new[] { false, true, false, false, false, false }, Playing(c));
    }

    [Fact]
    public void With_every_source_busy_a_one_shot_doubles_up_on_the_first_at_its_own_volume()
    {
        var c = Controller(new SoundsAndName[] { new("Long", Clip("Long", 5f), 0.5f), new("Blast", Clip("Blast", 5f), 0.9f) });
        // Six requests fill all six sources with the five-second clip.
        for (int i = 0; i < 6; i++) ZelkEvents.Raise(ZelkEvents.PlaySingleShotSound, "Long");
        Seconds(1f);
        ZelkEvents.Raise(ZelkEvents.PlaySingleShotSound, "Blast");
        // The first source keeps its volume of 0.5, since changing it to 0.9 would also alter the
        // clip already sounding there.
        Assert.All(c.audioSources, s => Assert.Equal(0.5f, s.Volume));
        Seconds(4.5f);
        // At 5.5 s the long clips are over. The blast began at 1 s and runs until 6 s, so the
        // first source alone still plays.
        Assert.Equal(new[] { true, false, false, false, false, false }, Playing(c));
    }

    [Fact]
    public void Coins_always_sound_on_the_last_source()
    {
        var c = Controller(new SoundsAndName[] { new("CoinPickup", Clip("Coin", 1f), 0.8f) });
        ZelkEvents.Raise(ZelkEvents.PlaySingleShotSound, "Coin");
        ZelkEvents.Raise(ZelkEvents.PlaySingleShotSound, "Coin");
        Frames(1);
        // The first source is free, yet both requests go to the last one; coins do not take the
        // usual route to a free source.
        Assert.Equal(new[] { false, false, false, false, false, true }, Playing(c));
        Assert.Equal(0.8f, c.audioSources[^1].Volume);
    }

    [Fact]
    public void A_loop_asked_for_twice_keeps_playing_and_a_stop_switches_it_off()
    {
        var c = Controller(Array.Empty<SoundsAndName>(), "AirportLevel", "ForestLevel", "EngineSound");
        var airport = c.loopSounds[0];
        Assert.All(c.loopSounds, loop => Assert.False(loop.Enabled));

        ZelkEvents.Raise(ZelkEvents.PlayLoopSound, "AirportLevel");
        Seconds(2f);
        ZelkEvents.Raise(ZelkEvents.PlayLoopSound, "AirportLevel");
        Frames(1);
        // A restart would have put the position back near zero.
        Assert.True(airport.Time > 1.9f);
        Assert.False(c.loopSounds[1].IsPlaying);
        Seconds(9f);
        // Eleven seconds have passed on a ten-second clip, so it must have wrapped round.
        Assert.True(airport.IsPlaying);

        // Part of the loop's name is enough to stop it.
        ZelkEvents.Raise(ZelkEvents.StopLoopSound, "Airport");
        Assert.False(airport.IsPlaying);
        Assert.False(airport.Enabled);
    }

    [Fact]
    public void Master_mute_and_unmute_travel_through_the_hub_while_the_controller_is_active()
    {
        var c = Controller(Array.Empty<SoundsAndName>(), "EngineSound");
        ZelkEvents.Raise(ZelkEvents.MuteSound);
        Assert.Equal(0f, AudioSettings.MasterVolume);
        ZelkEvents.Raise(ZelkEvents.playSound);
        Assert.Equal(1f, AudioSettings.MasterVolume);

        c.SceneObject.SetActive(false);
        ZelkEvents.Raise(ZelkEvents.MuteSound);
        // An inactive controller must have left the hub, so this mute leaves the volume at 1.
        Assert.Equal(1f, AudioSettings.MasterVolume);

        // Set while inactive, because activation is what copies the field to the static
        // engineSound.
        c._engineSound = c.loopSounds[0];
        c.SceneObject.SetActive(true);
        Assert.Same(c.loopSounds[0], SoundController.engineSound);
    }

    [Fact]
    public void Effects_stay_silent_while_the_sound_volume_is_zero()
    {
        var holder = new SceneObject("Effects");
        var source = holder.AddComponent<AudioSource>();
        var fx = holder.AddComponent<playFX>();
        fx.click = Clip("click", 1f);
        StoredKeys.SoundValue.Value = 0f;
        fx.Click();
        Assert.False(source.IsPlaying);
        // The volume is read at each click, so the same component becomes audible without being
        // set up again.
        StoredKeys.SoundValue.Value = 0.2f;
        fx.Click();
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Menu_music_changes_at_most_every_twenty_seconds_unless_it_was_stopped()
    {
        var names = Enumerable.Range(1, 5).Select(i => "BG_Music" + i).ToArray();
        var c = Controller(Array.Empty<SoundsAndName>(), names);
        (BgMusicHandler.lastTime, BgMusicHandler.noBg) = (0f, false);
        var music = new SceneObject("Music").AddComponent<BgMusicHandler>();
        Frames(1);
        int Playing() => c.loopSounds.Count(s => s.IsPlaying);
        Assert.Equal(1, Playing());

        Seconds(5f);
        var before = c.loopSounds.Single(s => s.IsPlaying);
        float position = before.Time;
        music.PlayOneBg();
        Frames(1);
        // Five seconds is within the twenty-second limit, so the same track must run on; the
        // advanced position rules out a restart.
        Assert.True(before.IsPlaying && before.Time > position);

        music.StopAllBG();
        Assert.Equal(0, Playing());
        // Stopping lifts the limit, so a track starts at once although twenty seconds have not
        // passed.
        music.PlayOneBg();
        Assert.Equal(1, Playing());
    }

    [Fact]
    public void The_voice_over_rotation_skips_the_last_clip()
    {
        // Clip i lasts 2 (i + 1) seconds, so how long each voice sounds tells which one it was.
        var holder = new SceneObject("Voices");
        holder.SetActive(false);
        var source = holder.AddComponent<AudioSource>();
        var voices = holder.AddComponent<Sounds_Manager_NEW>();
        voices.BG_VoiceOvers = Enumerable.Range(0, 4).Select(i => Clip("Voice" + i, 2f * (i + 1))).ToArray();
        holder.SetActive(true);

        var played = new List<int>();
        for (int round = 0; round < 7; round++)
        {
            Frames(1);
            int frames = 1;
            // Counts frames until silence. Voice 1 sounds for about 240 frames, which is 4 s, and
            // 4 / 2 - 1 gives back index 1.
            while (source.IsPlaying) { Frames(1); frames++; }
            played.Add((int)MathF.Round(frames / 60f / 2f) - 1);
            // Pads the round to ten seconds in total, so the next round begins when the next voice
            // is due.
            Seconds(10f - frames / 60f);
        }
        Assert.Contains(played[0], new[] { 1, 2 });
        // The opening pick varies, but the sequence after it does not depend on it. Index 3 would
        // show up as an eight-second voice.
        Assert.Equal(new[] { 1, 2, 0, 1, 2, 0 }, played.Skip(1));
    }
}
