using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Effects;

/// <summary>Spins its object about its own axes, degrees per second on each.</summary>
public class tazo_rotate : Behaviour
{
    public float rotate_x, rotate_y, rotate_z;

    protected override void Update() => Transform.Rotate(new Vector3(rotate_x, rotate_y, rotate_z) * Time.DeltaTime);
}
