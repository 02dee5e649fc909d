namespace Kickstand.Engine;

/// <summary>
/// A directional light, like the sun: it shines along the object's forward (+Z) axis onto every lit
/// material. The first four enabled lights count.
/// </summary>
public sealed class Light : Behaviour
{
    public const int MaximumLights = 4;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    protected internal override void OnEnable() => RenderWorld.Current.Lights.Add(this);

    protected internal override void OnDisable() => RenderWorld.Current.Lights.Remove(this);

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        var other = (Light)source;
        Enabled = other.Enabled;
        Color = other.Color;
        Intensity = other.Intensity;
    }
}
