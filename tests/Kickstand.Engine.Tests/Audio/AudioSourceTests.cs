/*
 * Checks AudioSource playback and the mixer behind it without a sound device. NewSource builds a
 * speaker object, Level makes clips of one constant value, and a test then plays them and either
 * steps frames or asks the mixer for samples directly. Both ways move playback forward: Frames by
 * a sixtieth of a second per frame, Mix by the length of the block. The mixer and the master
 * volume belong to the engine and are shared by the sources in a test.
 */
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.Audio;

public sealed class AudioSourceTests : EngineFixture
{
    /// <summary>A clip of <paramref name="seconds"/> holding one constant level, so the mix shows the gain directly.</summary>
    private static AudioClip Level(float seconds, float level = 0.5f, string name = "level")
        => new(name, Enumerable.Repeat(level, (int)(seconds * AudioClip.DefaultSampleRate)).ToArray());

    /// <summary>
    /// The component wakes before it has a clip, so nothing starts by itself and a test decides
    /// when to call Play.
    /// </summary>
    private AudioSource NewSource(AudioClip? clip = null, bool loop = false)
    {
        var source = new SceneObject("Speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        return source;
    }

    /// <summary>
    /// Mixing moves the sounding voices on by 64 samples, a tiny part of the one-second clips it is
    /// used with, so repeated calls still hear the same clip.
    /// </summary>
    private static float MixedLevel()
    {
        var block = new float[64];
        AudioSystem.Current.Mixer.Mix(block);
        return block[^1];
    }

    /// <summary>
    /// Frames are 0.5 s / pitch · 60, so pitch 2 gives 15. One frame earlier the source must still
    /// be playing, which pins the end to a single frame. Time counts seconds of the clip, not of
    /// the clock: after 14 frames at pitch 2 it reads 14 / 60 · 2 ≈ 0.467.
    /// </summary>
    [Theory]
    [InlineData(1f, 30)]   // half a second at 60 frames a second
    [InlineData(2f, 15)]   // twice as fast, half as long
    [InlineData(0.5f, 60)]
    public void A_clip_plays_for_its_length_divided_by_the_pitch(float pitch, int frames)
    {
        var source = NewSource(Level(0.5f));
        source.Pitch = pitch;
        source.Play();
        Frames(frames - 1);
        Assert.True(source.IsPlaying);
        Assert.Equal((frames - 1) / 60f * pitch, source.Time, 3);
        Frames(1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_looping_clip_plays_on_and_wraps_its_time()
    {
        var source = NewSource(Level(0.5f), loop: true);
        source.Play();
        // 45 frames are 0.75 s, one full pass of 0.5 s and 0.25 s of the next. That leaves 15
        // frames to the end, split below into 14 that still play and one that finishes.
        Frames(45);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.25f, source.Time, 3);
        source.Loop = false; // ends at the next pass over the clip's end
        Frames(14);
        Assert.True(source.IsPlaying);
        Frames(1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_the_main_clip_keep_the_source_playing_and_stop_with_it()
    {
        var source = NewSource(Level(0.1f));
        source.Play();
        source.PlayOneShot(Level(1f));
        source.PlayOneShot(Level(1f));
        // 12 frames are 0.2 s, twice the main clip's length but well inside the one-shots' second.
        Frames(12);
        Assert.True(source.IsPlaying); // the main clip is over, the one-shots are not
        Assert.Equal(0f, source.Time);
        Assert.Equal(2, AudioSystem.Current.Mixer.VoiceCount);
        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Volume_one_shot_scale_mute_and_master_volume_multiply_live_while_sounding()
    {
        var source = NewSource();
        // 0.8 · 0.5 = 0.4. The source volume then halves it to 0.2 and the master volume to 0.1,
        // so the factors multiply and none replaces another.
        source.PlayOneShot(Level(1f, 0.8f), 0.5f);
        Assert.Equal(0.4f, MixedLevel(), 4);
        source.Volume = 0.5f; // changed after the start, heard at once
        Assert.Equal(0.2f, MixedLevel(), 4);
        AudioSettings.MasterVolume = 0.5f;
        Assert.Equal(0.1f, MixedLevel(), 4);
        source.Mute = true;
        Assert.Equal(0f, MixedLevel());
        source.Mute = false;
        AudioSettings.MasterVolume = 0f;
        Assert.Equal(0f, MixedLevel());
        Assert.True(source.IsPlaying); // silenced, not stopped
    }

    [Fact]
    public void Slowed_playback_interpolates_between_samples()
    {
        // At half pitch the reading position moves half a sample at a time: 0, 0.5, 1 and so on to
        // 3.5. Four samples therefore fill eight, and the values in between are averages of their
        // neighbours. The last one lies halfway from −1 to 0.
        var ramp = new AudioClip("ramp", new[] { 0f, 1f, 0f, -1f });
        var source = NewSource(ramp);
        source.Pitch = 0.5f;
        source.Play();
        var block = new float[8];
        AudioSystem.Current.Mixer.Mix(block);
        Assert.Equal(new[] { 0f, 0.5f, 1f, 0.5f, 0f, -0.5f, -1f, -0.5f }, block);
        Assert.False(source.IsPlaying); // past the end after one pass
    }

    [Fact]
    public void Switching_the_object_off_stops_it_and_on_again_plays_from_the_start()
    {
        var source = NewSource(Level(1f));
        Assert.False(source.IsPlaying); // no clip when it woke up
        source.Play();
        Frames(10);
        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
        source.Play(); // an inactive source ignores requests
        Assert.False(source.IsPlaying);
        // Becoming active plays the clip again from zero; the 10 frames heard earlier do not
        // count.
        source.SceneObject.SetActive(true);
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);

        // Without PlayOnAwake, switching the component off still stops the sound, but switching it
        // on no longer starts it.
        source.PlayOnAwake = false;
        source.Enabled = false;
        source.Enabled = true;
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_destroyed_source_falls_silent_and_a_new_clip_stops_the_old_one()
    {
        var source = NewSource(Level(1f));
        source.Play();
        // Play has to be called again after the change, since the new clip does not take over from
        // the old one by itself.
        source.Clip = Level(1f, name: "other");
        Assert.False(source.IsPlaying);
        source.Play();
        EngineObject.Destroy(source.SceneObject);
        Frames(1);
        Assert.Equal(0, AudioSystem.Current.Mixer.VoiceCount);
    }

    [Fact]
    public void When_voices_run_out_the_one_shot_nearest_its_end_makes_room_and_loops_are_kept()
    {
        var music = NewSource(Level(1f), loop: true);
        music.Play();
        var effects = NewSource();
        effects.PlayOneShot(Level(0.1f, name: "short"));
        // The music and the short one-shot take two voices and this loop adds MaximumVoices − 2,
        // which fills the mixer exactly.
        for (int i = 1; i < AudioMixer.MaximumVoices - 1; i++) effects.PlayOneShot(Level(1f));
        Assert.Equal(AudioMixer.MaximumVoices, AudioSystem.Current.Mixer.VoiceCount);
        effects.PlayOneShot(Level(1f));
        // 7 frames outlast the short clip's 6. Had a long one-shot made room instead, the short
        // one would have ended by now and the count would be one lower.
        Frames(7); // the short one would have ended by now anyway; the rest are still there
        Assert.Equal(AudioMixer.MaximumVoices, AudioSystem.Current.Mixer.VoiceCount);
        Assert.True(music.IsPlaying);
    }

    /// <summary>
    /// NaN needs a case of its own because it fails both comparisons of an ordinary clamp and would
    /// pass through unchanged.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Volumes_are_kept_between_zero_and_one(float set, float expected)
    {
        var source = NewSource();
        source.Volume = set;
        AudioSettings.MasterVolume = set;
        Assert.Equal(expected, source.Volume);
        Assert.Equal(expected, AudioSettings.MasterVolume);
    }
}
