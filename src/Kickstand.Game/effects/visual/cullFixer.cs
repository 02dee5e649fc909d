using Kickstand.Engine;

namespace Kickstand.Game.Effects;

/// <summary>
/// Culls with the widest view and draws with the real one, so nothing the curved world bends into sight is left out.
/// Sits on a camera's object.
/// </summary>
public class cullFixer : Behaviour
{
    public const float CullingView = 179f;

    public float originalValue;

    protected override void Start()
    {
        if (Camera.Main is { } main) originalValue = main.FieldOfView;
    }

    protected override void OnPreCull()
    {
        if (Camera.Main is { } main) main.FieldOfView = CullingView;
    }

    protected override void OnPreRender()
    {
        if (Camera.Main is { } main) main.FieldOfView = originalValue;
    }
}
