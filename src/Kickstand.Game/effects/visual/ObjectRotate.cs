using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Effects;

/// <summary>Turns its object by a rate per axis, about its own axes or the world's.</summary>
public class ObjectRotate : Behaviour
{
    public Vector3 speedVector;
    public Space space = Space.Self;

    protected override void Update() => Transform.Rotate(speedVector * Time.DeltaTime, space);
}
