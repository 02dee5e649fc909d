using Kickstand.Engine;

namespace Kickstand.Game.Effects;

/// <summary>Hides its object a while after each time it is shown: a caption that says its piece and goes.</summary>
public class diable_after : Behaviour
{
    public float disable_after = 1.5f;

    protected override void OnEnable() => Invoke(nameof(disable), disable_after);

    public void disable() => SceneObject.SetActive(false);
}
