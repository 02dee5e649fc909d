using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Effects;

/// <summary>
/// A pop-up that shows its follow-up objects half way. In the sound-driven mode the same one-time flag guards the
/// effect set off at 0.3, so such a pop-up reveals nothing.
/// </summary>
public class popup_scaling_disable : PopupScaler
{
    public const float RevealAt = 0.5f;

    public float instantiate_x_pos = -22f;
    public float instantiate_y_pos = -22f;

    protected override void Update()
    {
        if (incrementStep >= RevealAt && !once)
        {
            once = true;
            Reveal(true);
        }
        if (incrementStep >= 1f) return;
        if (!Advance() || once) return;
        once = true;
        if (sound_end_effect is not null) Instantiate(sound_end_effect, new Vector3(instantiate_x_pos, instantiate_y_pos, instantiate_z_pos), Quaternion.Identity);
    }
}
