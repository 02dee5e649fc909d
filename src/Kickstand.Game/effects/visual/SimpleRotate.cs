using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Effects;

/// <summary>Turns its object about its upright axis at a steady rate.</summary>
public class SimpleRotate : Behaviour
{
    public float DegPerSec = 90f;

    protected override void Update() => Transform.Rotate(new Vector3(0f, DegPerSec * Time.DeltaTime, 0f));
}
