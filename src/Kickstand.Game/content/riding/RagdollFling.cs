using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Content;

/// <summary>
/// On the ragdoll: when it is shown at a crash its parts carry on with the bike's speed from before the impact and
/// tumble forward with it, so the rider is thrown over the bars rather than dropped. Its parts never touch the
/// bike or each other.
/// </summary>
public sealed class RagdollFling : Behaviour
{
    /// <summary>Layer of the bike's own colliders.</summary>
    public const int BikeLayer = 8;

    /// <summary>Layer of the ragdoll's parts.</summary>
    public const int RagdollLayer = 9;

    /// <summary>A hop on top of the bike's speed, m/s.</summary>
    private static readonly Vector3 Toss = new(0f, 3f, 0f);

    /// <summary>Forward somersault, radians per second for each m/s of forward speed.</summary>
    private const float Tumble = 0.3f;

    private readonly List<Rigidbody> _parts = new();

    protected override void Awake()
    {
        Physics.IgnoreLayerCollision(RagdollLayer, RagdollLayer);
        Physics.IgnoreLayerCollision(RagdollLayer, BikeLayer);
    }

    protected override void OnEnable()
    {
        var bike = SceneObject.GetComponentInParent<bikeController>();
        if (bike is null) return;
        _parts.Clear();
        SceneObject.GetComponentsInChildren(_parts, includeInactive: true);
        var velocity = bike.bikeVelocity with { Z = 0f };
        var spin = new Vector3(0f, 0f, -Tumble * velocity.X);
        var centre = Vector3.Zero;
        foreach (var part in _parts) centre += part.Transform.Position;
        centre /= Math.Max(1, _parts.Count);
        foreach (var part in _parts)
        {
            // One body turning as a whole: each part moves with the spin about the middle of the rider.
            part.Velocity = velocity + Toss + Vector3.Cross(spin, part.Transform.Position - centre);
            part.AngularVelocity = spin;
        }
    }
}
