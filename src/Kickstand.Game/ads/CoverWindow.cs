using Kickstand.Engine;

namespace Kickstand.Game.Ads;

/// <summary>
/// Keeps a canvas over the whole window whatever its shape: the reference size fits inside and the canvas reaches
/// out to the window's edges, so an ad's backdrop leaves no band of the game uncovered and its corners are the
/// window's corners.
/// </summary>
public sealed class CoverWindow : Behaviour
{
    private Canvas? _canvas;

    protected override void Awake()
    {
        _canvas = GetComponent<Canvas>();
        if (_canvas is not null) _canvas.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        Fit();
    }

    protected override void Update() => Fit();

    private void Fit()
    {
        if (_canvas is null) return;
        var reference = _canvas.ReferenceResolution;
        // Wider than the reference: match the height and let the width reach the sides; taller: the other way.
        _canvas.MatchWidthOrHeight = Screen.Width * reference.Y >= Screen.Height * reference.X ? 1f : 0f;
    }
}
