using Kickstand.Engine;

namespace Kickstand.Game.Shop;

/// <summary>
/// While its panel is open, the menu's canvas is drawn as a backdrop behind the 3D scene, so the models on show
/// stand in front of it; closed, the canvas goes back over the scene.
/// </summary>
public class CameraBackdrop : Behaviour
{
    private Canvas? _canvas;

    protected override void OnEnable() => Mode(CanvasRenderMode.ScreenSpaceCamera);

    protected override void OnDisable() => Mode(CanvasRenderMode.ScreenSpaceOverlay);

    private void Mode(CanvasRenderMode mode)
    {
        _canvas ??= SceneObject.GetComponentInParent<Canvas>(includeInactive: true);
        if (_canvas is not null) _canvas.RenderMode = mode;
    }
}
