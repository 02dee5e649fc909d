using Kickstand.Engine;

namespace Kickstand.Game.Effects;

/// <summary>Clears its object away after a few seconds (a burst of smoke, a spent effect); 0 keeps it.</summary>
public class SelfDestruct : Behaviour
{
    public float selfdestruct_in = 4f;

    protected override void Start()
    {
        if (selfdestruct_in != 0f) Destroy(SceneObject, selfdestruct_in);
    }
}
