using Kickstand.Engine;

namespace Kickstand.Game.Riding;

/// <summary>
/// A gate across the track that sends a waiting vehicle on its leg when the rider passes, spinning its wheels
/// while it drives and stopping them when it is there.
/// </summary>
public class RiderCue : Behaviour
{
    public move_towards? Vehicle;
    public WheelHandler? Wheels;
    private bool driving;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Vehicle is null || !RiderContact.IsRider(other)) return;
        Vehicle.make_true();
        Wheels?.OnRotationWheel();
        driving = true;
    }

    protected override void Update()
    {
        if (!driving || Vehicle is null || Vehicle.is_normal_moving) return;
        driving = false;
        Wheels?.OffRotationWheel();
    }
}
