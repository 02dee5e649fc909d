using Kickstand.Engine;
using Kickstand.Game.Level;

namespace Kickstand.Game.Menus;

/// <summary>
/// Mutes its audio source exactly while the switch it follows (music or sound effects) is off. It looks every
/// frame, so a switch pressed anywhere takes effect on every such source at once. Its loudness follows the
/// volume slider of the same kind: the source's own volume is its loudness at the slider's middle.
/// </summary>
public class music_sound_on_off : Behaviour
{
    public bool isMusic;
    public AudioClip? victory_sound;

    private AudioSource? _source;
    private float _authored = -1f;

    protected override void Awake() => Apply();

    protected override void Start() => Apply();

    protected override void OnEnable() => Apply();

    protected override void Update() => Apply();

    public void stop_ingame_play_vic()
    {
        if (isMusic) Source?.PlayOneShot(victory_sound);
    }

    private AudioSource? Source => _source ??= GetComponent<AudioSource>();

    private void Apply()
    {
        if (Source is not { } source) return;
        if (_authored < 0f) _authored = source.Volume;
        source.Mute = SoundSwitches.IsMuted(isMusic);
        float volume = isMusic ? GameManager1.music_volume : GameManager1.sound_volume;
        source.Volume = MathF.Min(1f, _authored * volume * 2f);
    }
}
