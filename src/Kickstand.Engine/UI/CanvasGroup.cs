namespace Kickstand.Engine;

/// <summary>
/// Settings for a whole branch of the interface: an alpha that multiplies every graphic below, whether the
/// branch takes pointer events, and whether its buttons and sliders can be used.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = MathX.Clamp01(value);
    }

    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Starts afresh here instead of combining with the groups above.</summary>
    public bool IgnoreParentGroups { get; set; }
}
