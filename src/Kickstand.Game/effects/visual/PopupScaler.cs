using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Effects;

/// <summary>
/// What the two pop-up scalers share: a panel grows from <see cref="initial_scale_factor"/> to
/// <see cref="final_scale_factor"/> along <see cref="curve"/>, restarting each time it is shown, and keeps growing
/// while the game is paused. In the sound-driven mode its progress follows the length of <see cref="hit_sound"/>.
/// </summary>
public abstract class PopupScaler : ReplayedOnShow
{
    /// <summary>Progress per frame while the game stands paused.</summary>
    public const float PausedStep = 0.03f;

    /// <summary>Progress at which the sound-driven mode sets off its effect.</summary>
    public const float EffectAt = 0.3f;

    public AnimationCurve curve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public float speed = 1f;
    public float incrementStep;
    public bool QuickSlideOnEnable = true;
    public SceneObject[] next_obj = [];
    public float initial_scale_factor;
    public float final_scale_factor = 1f;
    public bool is_sound_depended;
    public AudioClip? hit_sound;
    public SceneObject? sound_end_effect;
    public float instantiate_z_pos = -22f;

    protected bool once;
    protected AudioSource? sound_player;
    private float sound_time;

    protected override void Replay()
    {
        once = false;
        Reveal(false);
        if (!QuickSlideOnEnable) return;
        Transform.LocalScale = new Vector3(initial_scale_factor);
        incrementStep = 0f;
        if (!is_sound_depended) return;
        sound_player ??= GetComponent<AudioSource>();
        sound_player?.PlayOneShot(hit_sound, 1f);
        sound_time = hit_sound?.Length ?? 0f;
    }

    protected void Reveal(bool shown)
    {
        foreach (var obj in next_obj) obj.SetActive(shown);
    }

    /// <summary>The paused step and the step of the frame; true when the sound-driven progress has just passed <see cref="EffectAt"/>.</summary>
    protected bool Advance()
    {
        if (Time.TimeScale <= 0.1f)
        {
            incrementStep += PausedStep;
            Grow();
        }
        Grow();
        if (!is_sound_depended)
        {
            incrementStep += speed * Time.DeltaTime;
            return false;
        }
        // A clip of no length ends the sound-driven pop-up at once.
        incrementStep += sound_time > 0f ? Time.DeltaTime / sound_time : 1f;
        return incrementStep >= EffectAt;
    }

    protected void PlayHit() => sound_player?.PlayOneShot(hit_sound, 1f);

    private void Grow()
        => Transform.LocalScale = Vector3.Lerp(Transform.LocalScale, new Vector3(final_scale_factor), MathX.Clamp01(curve.Evaluate(incrementStep)));
}
