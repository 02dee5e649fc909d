using Kickstand.Engine;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Effects;

/// <summary>A power floating over the track: riding through it starts the power's countdown, and it is gone.</summary>
public class PowerPickup : Behaviour
{
    public string Power = LevelPowers.Sword;

    /// <summary>Set off where the pick-up was taken.</summary>
    public SceneObject? Flash;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!RiderContact.IsRider(other)) return;
        LevelPowers.Start(Power);
        if (Flash is not null) Instantiate(Flash, Transform.Position, System.Numerics.Quaternion.Identity);
        SceneObject.SetActive(false);
    }
}
