using Kickstand.Engine;

namespace Kickstand.Game.Level;

/// <summary>A gentle breathing of a label's opacity, in real time, to draw the eye to it.</summary>
public sealed class Pulse : Behaviour
{
    public float Period = 1.4f;
    public float Lowest = 0.45f;
    private Graphic? _graphic;

    protected override void Awake() => _graphic = GetComponent<Graphic>();

    protected override void Update()
    {
        if (_graphic is null) return;
        float wave = 0.5f + 0.5f * MathF.Cos(Time.RealTime * MathF.Tau / Period);
        _graphic.SetAlpha(MathX.Lerp(Lowest, 1f, wave));
    }
}
