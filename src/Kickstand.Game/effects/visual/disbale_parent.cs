using Kickstand.Engine;

namespace Kickstand.Game.Effects;

/// <summary>Leaves its parent on start, staying where it is: a trail or marker that must not move with what made it.</summary>
public class disbale_parent : Behaviour
{
    protected override void Start() => Transform.SetParent(null, worldPositionStays: true);
}
