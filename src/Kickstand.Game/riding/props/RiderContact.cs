using Kickstand.Engine;

namespace Kickstand.Game.Riding;

/// <summary>
/// Whether a collider belongs to the rider: its own object's tag or its body's contains "Player" — the bike's
/// colliders sit on children of the tagged bike.
/// </summary>
public static class RiderContact
{
    public const string PlayerTag = "Player";

    public static bool IsRider(Collider other)
        => other.SceneObject.Tag.Contains(PlayerTag, StringComparison.Ordinal)
           || (other.AttachedRigidbody?.SceneObject.Tag.Contains(PlayerTag, StringComparison.Ordinal) ?? false);
}
