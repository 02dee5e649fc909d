using Kickstand.Engine;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Effects;

/// <summary>A gate across the track: the first time the rider passes, the air strike is called in over the soldiers ahead.</summary>
public class AirStrikeCall : Behaviour
{
    public SceneObject? Strike;
    private bool called;

    protected override void OnTriggerEnter(Collider other)
    {
        if (called || Strike is null || !RiderContact.IsRider(other)) return;
        called = LevelPowers.CallAirStrike(Strike);
    }
}
