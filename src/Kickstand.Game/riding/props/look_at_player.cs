using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Riding;

/// <summary>Keeps turning its object toward the rider, a tenth of the way each frame.</summary>
public class look_at_player : Behaviour
{
    public Transform? player;

    protected override void Start() => player = SceneObject.FindWithTag("Player")?.Transform;

    protected override void Update()
    {
        if (!player.IsAlive()) return;
        var toward = player!.Position - Transform.Position;
        if (toward.LengthSquared() < 1e-6f) return;
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Rotations.LookRotation(toward, Vector3.UnitY), 0.1f);
    }
}
