using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Riding;

/// <summary>Pulses its object's size by a sine wave of its course's step clock, per axis, exactly at every physics step.</summary>
public class TrignometricScale : Zelk
{
    public Vector3 ThisScale;
    public Vector3 Speed;
    public Vector3 Frequency;
    public Vector3 startingScale;

    private StepClock _clock;

    protected override void Start()
    {
        startingScale = Transform.LocalScale;
        _clock = StepClock.Of(this);
    }

    protected override void FixedUpdate() => Transform.LocalScale = ThisScale = ScaleAt(_clock.AtStep);

    protected override void Update() => Transform.LocalScale = ThisScale = ScaleAt(_clock.Shown);

    /// <summary>The object's scale <paramref name="t"/> seconds into its clock.</summary>
    public Vector3 ScaleAt(float t)
        => startingScale + Speed * new Vector3(MathF.Sin(t * Frequency.X), MathF.Sin(t * Frequency.Y), MathF.Sin(t * Frequency.Z));
}
