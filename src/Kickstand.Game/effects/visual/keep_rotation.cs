using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Effects;

/// <summary>Holds its object level whatever its parent does, after everything else has moved this frame.</summary>
public class keep_rotation : Behaviour
{
    protected override void LateUpdate() => Transform.Rotation = Quaternion.Identity;
}
