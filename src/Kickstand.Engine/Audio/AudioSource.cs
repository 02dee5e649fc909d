namespace Kickstand.Engine;

/// <summary>
/// Plays clips on an object. One main clip (<see cref="Play"/>, <see cref="Loop"/>, <see cref="Time"/>) plus any number of
/// overlapping one-shots (<see cref="PlayOneShot"/>); volume, pitch and mute act on all of them while they sound.
/// Switching the source or its object off stops it; switching it on plays the clip again when <see cref="PlayOnAwake"/>.
/// </summary>
public sealed class AudioSource : Behaviour
{
    public const float MaximumPitch = 3f;

    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            if (_clip is not null && IsLive) Mixer.StopMain(this);
            _clip = value;
        }
    }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed and pitch together: 1 is as recorded, 2 an octave up; 0..3.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, MaximumPitch);
    }

    public bool Loop { get; set; }

    /// <summary>Silent but still playing.</summary>
    public bool Mute { get; set; }

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>The main clip or a one-shot is sounding.</summary>
    public bool IsPlaying => IsLive && Mixer.IsPlaying(this);

    /// <summary>Seconds into the main clip; setting it while playing jumps there.</summary>
    public float Time
    {
        get => IsLive ? Mixer.MainPosition(this) : 0f;
        set
        {
            if (IsLive && _clip is not null) Mixer.SeekMain(this, Math.Clamp(value, 0f, _clip.Length));
        }
    }

    /// <summary>Starts the main clip from its beginning (again, if it was playing). One-shots carry on.</summary>
    public void Play()
    {
        if (_clip is null || !IsActiveAndEnabled) return;
        Mixer.StartMain(this, _clip);
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        if (IsLive) Mixer.StopAll(this);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever else plays, at <paramref name="volumeScale"/> × <see cref="Volume"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled) return;
        Mixer.StartOneShot(this, clip, Math.Clamp(volumeScale, 0f, 1f));
    }

    /// <summary>What the mixer multiplies this source's samples by now.</summary>
    internal float Gain => Mute ? 0f : _volume;

    private static bool IsLive => Runtime.IsRunning;

    private static AudioMixer Mixer => AudioSystem.Current.Mixer;

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        var other = (AudioSource)source;
        _clip = other._clip;
        _volume = other._volume;
        _pitch = other._pitch;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable() => Stop();

    internal override void OnDetached() => Stop();
}
