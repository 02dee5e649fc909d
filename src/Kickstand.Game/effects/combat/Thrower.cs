using Kickstand.Game.Riding;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Effects;

/// <summary>A trigger across the track that sends its ball rolling toward the riding line when the rider passes.</summary>
public class Thrower : Behaviour
{
    public const float Push = 1500f;

    public Rigidbody? BallRigidBody;

    protected override void OnTriggerEnter(Collider other)
    {
        if (BallRigidBody is null || !RiderContact.IsRider(other)) return;
        BallRigidBody.AddForce(Vector3.UnitZ * -Push, ForceMode.Impulse);
    }
}
