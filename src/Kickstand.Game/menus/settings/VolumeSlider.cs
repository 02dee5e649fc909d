/*
 * Keeps a slider, a stored value and a static volume in GameManager1 in step: the base class runs
 * the flow on start, on enabling and on a slider change, and subclasses supply the key and the
 * target field.
 */
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Level;

namespace Kickstand.Game.Menus;

/// <summary>A volume slider: the stored volume (0.5 when never set), copied into the volume the sound players use.</summary>
public abstract class VolumeSlider : Behaviour
{
    public Slider? sen_slider;

    protected abstract StoredKey<float> Key { get; }

    protected abstract void Use(float volume);

    protected override void Start() => set_value();

    protected override void OnEnable() => set_value();

    public void set_value()
    {
        float value = Key.ReadOrCreate();
        // Setting without notifying keeps this refresh from being reported as a slider change.
        sen_slider?.SetValueWithoutNotify(value);
        Use(value);
    }

    public void on_slider_change()
    {
        if (sen_slider is null) return;
        var key = Key;
        key.Value = Math.Clamp(sen_slider.Value, 0f, 1f);
        // Reads the clamped value back, so slider and volume match what was stored: 1.3 ends as 1
        // in both.
        set_value();
    }
}

public class music_senstivity_value : VolumeSlider
{
    protected override StoredKey<float> Key => StoredKeys.MusicValue;

    protected override void Use(float volume) => GameManager1.music_volume = volume;
}

public class sound_senstivity_value : VolumeSlider
{
    protected override StoredKey<float> Key => StoredKeys.SoundValue;

    protected override void Use(float volume) => GameManager1.sound_volume = volume;
}
