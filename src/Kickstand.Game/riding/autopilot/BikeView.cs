using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Riding;

/// <summary>What a player can see of the bike: where it is, how fast it goes, how it is tilted, which wheels touch.</summary>
internal readonly record struct BikeView(Vector2 Position, Vector2 Velocity, float Pitch, float PitchRate, bool FrontGrounded, bool RearGrounded)
{
    public bool Airborne => !FrontGrounded && !RearGrounded;

    public static BikeView Of(bikeController bike)
    {
        var body = bike.bikeRigidBody!;
        var forward = bike.Transform.Forward;
        float pitch = MathF.Atan2(forward.Y, forward.X) * MathX.Rad2Deg;
        var p = body.Position;
        var v = body.Velocity;
        // Spin about the world Z axis raises the nose when positive.
        float rate = body.AngularVelocity.Z * MathX.Rad2Deg;
        return new BikeView(new Vector2(p.X, p.Y), new Vector2(v.X, v.Y), pitch, rate, bike.wheelColliders[0].IsGrounded, bike.wheelColliders[1].IsGrounded);
    }
}
