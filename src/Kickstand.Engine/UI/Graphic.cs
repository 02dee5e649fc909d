namespace Kickstand.Engine;

/// <summary>
/// Something an interface element draws: a picture, a texture or a text. Its colour is multiplied by a tint
/// that <see cref="CrossFadeColor"/> and <see cref="CrossFadeAlpha"/> animate (button tints and fades go
/// there, so the authored colour stays), and by the alpha of the canvas groups above it.
/// </summary>
public abstract class Graphic : Behaviour
{
    [Copied] private Color _color = Color.White;
    private RectTransform? _rect;
    private readonly ColorFade _fade = new();
    internal bool InFadeList;

    public virtual Color Color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>Whether the pointer can hit this graphic; labels on buttons usually pass clicks through either way.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The animated multiplier on top of <see cref="Color"/>.</summary>
    public Color Tint { get; private set; } = Color.White;

    public RectTransform RectTransform => InterfaceTree.RectOf(SceneObject, ref _rect);

    /// <summary>The canvas this graphic draws on, if any.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    public float GetAlpha() => Tint.A;

    public void SetAlpha(float alpha)
    {
        _fade.Stop();
        Tint = Tint with { A = alpha };
    }

    /// <summary>Fades the tint's alpha to <paramref name="alpha"/> over <paramref name="duration"/> seconds.</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
        => StartFade(Tint with { A = alpha }, duration, ignoreTimeScale, ColorFade.Channels.Alpha);

    /// <summary>Fades the tint to <paramref name="target"/>; without <paramref name="useAlpha"/> the alpha stays.</summary>
    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale, bool useAlpha, bool useRgb = true)
    {
        var channels = (useRgb ? ColorFade.Channels.Rgb : 0) | (useAlpha ? ColorFade.Channels.Alpha : 0);
        if (channels == 0) return;
        StartFade(target, duration, ignoreTimeScale, channels);
    }

    private void StartFade(Color target, float duration, bool ignoreTimeScale, ColorFade.Channels channels)
    {
        _fade.Start(Tint, target, duration, ignoreTimeScale, channels);
        // A fade on a hidden graphic, or one with no duration, lands at once.
        if (duration <= 0f || !IsActiveAndEnabled || InterfaceSystem.Current is not { } system)
        {
            Tint = _fade.Finish();
            return;
        }
        system.TrackFade(this);
    }

    /// <summary>Advances a running fade; false once it has finished.</summary>
    internal bool AdvanceFade(float scaledDelta, float unscaledDelta)
    {
        if (!_fade.Running) return false;
        Tint = _fade.Advance(scaledDelta, unscaledDelta);
        return _fade.Running;
    }

    /// <summary>Adds this graphic's triangles in its local space, in the colour given (already tinted and faded).</summary>
    protected internal abstract void Populate(DrawList list, Color color);

    /// <summary>Sizes the rectangle to the picture's own size in pixels, where the graphic has one.</summary>
    public virtual void SetNativeSize() { }

    protected internal override void OnDisable()
    {
        // A fade stops where it is when the graphic is hidden, as a sequence on it would.
        _fade.Stop();
    }
}
