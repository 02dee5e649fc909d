using Kickstand.Engine;

namespace Kickstand.Game.Core;

/// <summary>A one-shot clip a sound controller plays when its name contains the requested name.</summary>
public sealed record SoundsAndName(string name, AudioClip? clip, float volume = 0.5f);

/// <summary>
/// The scene's sound: plays one-shots and loops requested by name through the hub, and mutes or unmutes the
/// whole application. One-shots play on a small pool of sources on this object; each loop is a child object
/// with its own source, named after the loop.
/// </summary>
public class SoundController : Behaviour
{
    private const int PoolSize = 6;

    public List<AudioSource> audioSources = new();
    public List<AudioSource> loopSounds = new();
    public SoundsAndName[] SingleShotSounds = Array.Empty<SoundsAndName>();
    public List<string> AlreadyWriten = new();

    /// <summary>The engine loop of the current scene, for the bike's pitch.</summary>
    public static AudioSource? engineSound;
    public AudioSource? _engineSound;
    public AudioClip? lastClip;
    public float lastPlayTime;

    protected override void Awake()
    {
        if (loopSounds.Count < 4)
        {
            loopSounds.Clear();
            CollectLoopSources();
        }
        if (audioSources.Count < 5)
        {
            for (int i = 0; i < PoolSize; i++)
            {
                var source = SceneObject.AddComponent<AudioSource>();
                source.PlayOnAwake = false;
                audioSources.Add(source);
            }
        }
        foreach (var loop in loopSounds)
        {
            loop.Enabled = false;
            loop.Loop = true;
        }
    }

    protected override void OnEnable()
    {
        ZelkEvents.playSound += StartMusic;
        ZelkEvents.MuteSound += StopMusic;
        ZelkEvents.PlaySingleShotSound += playSingleShotSoundFromName;
        ZelkEvents.PlayLoopSound += playLoopSoundFromName;
        ZelkEvents.StopLoopSound += stopLoopSoundFromName;
        engineSound = _engineSound;
    }

    protected override void OnDisable()
    {
        ZelkEvents.playSound -= StartMusic;
        ZelkEvents.MuteSound -= StopMusic;
        ZelkEvents.PlaySingleShotSound -= playSingleShotSoundFromName;
        ZelkEvents.PlayLoopSound -= playLoopSoundFromName;
        ZelkEvents.StopLoopSound -= stopLoopSoundFromName;
    }

    /// <summary>Renames the object and gathers its loop children again, all looping.</summary>
    public void SetUpData()
    {
        Name = "SoundController";
        loopSounds.Clear();
        CollectLoopSources();
        foreach (var loop in loopSounds) loop.Loop = true;
    }

    private void CollectLoopSources()
    {
        // Depth first in child order: the source of every descendant object, not the controller's own.
        foreach (var source in GetComponentsInChildren<AudioSource>(includeInactive: true))
        {
            if (source.SceneObject != SceneObject && source.SceneObject.GetComponent<AudioSource>() == source) loopSounds.Add(source);
        }
    }

    public void StartMusic(object? obj, EventArgs args) => AudioSettings.MasterVolume = 1f;

    public void StopMusic(object? obj, EventArgs args) => AudioSettings.MasterVolume = 0f;

    public void playSingleShotSoundFromName(object? obj, EventArgs args)
    {
        if (obj is not string requested) return;
        foreach (var entry in SingleShotSounds)
        {
            if (entry.clip is null || !entry.name.Contains(requested, StringComparison.Ordinal)) continue;
            if (requested.Contains("Coin", StringComparison.Ordinal))
            {
                // Coins come in bursts: they share the last source and never take the others from the effects.
                var last = audioSources[^1];
                last.PlayOneShot(entry.clip);
                last.Volume = entry.volume;
            }
            else
            {
                PlaySingleSoundFromAuidoSourceList(entry.clip, entry.volume);
            }
        }
    }

    /// <summary>Plays on the first idle source at <paramref name="volume"/>; with all busy, on the first at its own volume.</summary>
    public void PlaySingleSoundFromAuidoSourceList(AudioClip clip, float volume)
    {
        foreach (var source in audioSources)
        {
            if (source.IsPlaying) continue;
            source.Volume = volume;
            source.PlayOneShot(clip);
            return;
        }
        if (audioSources.Count > 0) audioSources[0].PlayOneShot(clip);
    }

    public void playLoopSoundFromName(object? obj, EventArgs args)
    {
        if (obj is not string requested) return;
        foreach (var loop in loopSounds)
        {
            if (loop.Enabled || !loop.Name.Contains(requested, StringComparison.Ordinal)) continue;
            loop.Enabled = true;
            loop.Play();
        }
    }

    public void stopLoopSoundFromName(object? obj, EventArgs args)
    {
        if (obj is not string requested) return;
        foreach (var loop in loopSounds)
        {
            if (!loop.Name.Contains(requested, StringComparison.Ordinal)) continue;
            loop.Stop();
            loop.Enabled = false;
        }
    }

    public void StopSounds() { }
}
