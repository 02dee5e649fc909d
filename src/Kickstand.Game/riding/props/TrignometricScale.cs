using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Riding;

/// <summary>Pulses its object's size by a sine wave of the time since the level loaded, per axis.</summary>
public class TrignometricScale : Zelk
{
    public Vector3 ThisScale;
    public Vector3 Speed;
    public Vector3 Frequency;
    public Vector3 startingScale;

    protected override void Start() => startingScale = Transform.LocalScale;

    protected override void Update()
    {
        ThisScale = ScaleAt(Time.TimeSinceLevelLoad);
        Transform.LocalScale = ThisScale;
    }

    /// <summary>The object's scale at <paramref name="t"/> seconds after the level loaded.</summary>
    public Vector3 ScaleAt(float t)
        => startingScale + Speed * new Vector3(MathF.Sin(t * Frequency.X), MathF.Sin(t * Frequency.Y), MathF.Sin(t * Frequency.Z));
}
