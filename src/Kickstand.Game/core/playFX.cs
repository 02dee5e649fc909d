/*
 * Gives each button or combat event its own method, which pairs a clip with a loudness fixed in
 * code and hands both to Play. Play reads the stored sound volume on each call, so a changed
 * setting counts from the next effect on.
 */
using Kickstand.Engine;

namespace Kickstand.Game.Core;

/// <summary>Button and combat effects played straight on this object's source, silent while the sound volume is 0.</summary>
public class playFX : Behaviour
{
    public AudioClip? click;
    public AudioClip? back_btn_sound;
    public AudioClip? buy_btn_sound;
    public AudioClip? air_strike_sound;
    public AudioClip? request_air_strike;
    public AudioClip? open_fire;
    public AudioClip? mission_accomplish;
    public AudioClip? under_heavy_fire;
    public AudioClip[] player_killed = Array.Empty<AudioClip>();
    public AudioClip? play_sound;

    public void Click() => Play(click, 0.3f);
    public void back_press() => Play(back_btn_sound, 0.8f);
    public void buy_press() => Play(buy_btn_sound, 0.8f);
    public void play_btn_pressed() => Play(play_sound, 0.3f);
    public void play_air_strike_sound() => Play(air_strike_sound, 1f);
    public void play_request_air_strike() => Play(request_air_strike, 1f);
    public void play_open_fire_sound() => Play(open_fire, 1f);
    public void play_mission_accomplish_sound() => Play(mission_accomplish, 1f);
    public void play_under_heavy_fire() => Play(under_heavy_fire, 1f);

    public void play_player_killed_sound()
    {
        // The array is empty until clips are assigned, and indexing it then would throw.
        if (player_killed.Length > 0) Play(player_killed[GameRandom.Range(0, player_killed.Length)], 1f);
    }

    private void Play(AudioClip? clip, float volume)
    {
        // The stored volume only decides whether to play: at 0.5 a click still goes out at 0.3.
        if (StoredKeys.SoundValue.Value <= 0f) return;
        // Without an AudioSource on this object the call does nothing.
        GetComponent<AudioSource>()?.PlayOneShot(clip, volume);
    }
}
