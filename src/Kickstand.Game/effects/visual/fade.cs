using Kickstand.Engine;

namespace Kickstand.Game.Effects;

/// <summary>Cross-fades its object's animation to a named clip when asked.</summary>
public class fade : Behaviour
{
    public string anim_name = "";
    private Animation? animation;

    protected override void Start() => animation = GetComponent<Animation>();

    public void fade_in() => animation?.CrossFade(anim_name);
}
