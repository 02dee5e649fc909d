using Kickstand.Engine;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Effects;

/// <summary>A power floating over the track: riding through it starts the power's countdown, and it is gone.</summary>
public class PowerPickup : Behaviour
{
    public string Power = LevelPowers.Sword;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!RiderContact.IsRider(other)) return;
        LevelPowers.Start(Power);
        SceneObject.SetActive(false);
    }
}
