using System.Collections;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Effects;

/// <summary>
/// A soldier beside the track. Told by the air strike — or struck by a thrown ball — it throws up a burst of smoke
/// and topples over backwards.
/// </summary>
public class EnemySoldier : Behaviour
{
    public const float FallSeconds = 0.45f;

    /// <summary>The smoke burst left where it falls; it clears itself away.</summary>
    public SceneObject? Burst;

    public bool IsDown { get; private set; }

    public void die_with_air_strike()
    {
        if (IsDown) return;
        IsDown = true;
        foreach (var watcher in GetComponents<Riding.look_at_player>()) watcher.Enabled = false;
        if (Burst is not null) Instantiate(Burst, Transform.Position, Quaternion.Identity);
        StartSequence(Topple());
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Rigidbody is not null) die_with_air_strike();
    }

    private IEnumerator Topple()
    {
        var standing = Transform.Rotation;
        // Flat on its back, away from where it faced.
        var lying = Rotations.Euler(-90f, Rotations.ToEuler(standing).Y, 0f);
        for (float t = 0f; t < FallSeconds; t += Time.DeltaTime)
        {
            float f = t / FallSeconds;
            Transform.Rotation = Quaternion.Slerp(standing, lying, f * f);
            yield return null;
        }
        Transform.Rotation = lying;
    }
}
