using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Effects;

/// <summary>A panel that pops up and, once fully grown, shows its follow-up objects (a result card's buttons).</summary>
public class popup_scaling : PopupScaler
{
    protected override void Update()
    {
        if (incrementStep >= 1f)
        {
            if (once) return;
            once = true;
            Reveal(true);
            return;
        }
        if (!Advance() || once) return;
        PlayHit();
        if (sound_end_effect is not null)
        {
            var at = Transform.Position;
            Instantiate(sound_end_effect, new Vector3(at.X, at.Y, instantiate_z_pos), Quaternion.Identity);
        }
        // The plain mode carries the pop-up on from the next frame.
        is_sound_depended = false;
    }
}
