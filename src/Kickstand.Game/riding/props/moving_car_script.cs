using Kickstand.Engine;

namespace Kickstand.Game.Riding;

/// <summary>
/// Traffic that drives its waypoints to the last one and back again in reverse, for ever. Arrival is checked every
/// fifth frame, and the turn to the next waypoint comes a frame after that.
/// </summary>
public class moving_car_script : Behaviour
{
    public const float ArrivalDistance = 0.2f;
    private const int FramesBetweenChecks = 5;

    public Transform[] position = [];
    public float speed = 10f;
    public Transform? target_transform;
    public int counter;
    public bool stop_for_seconds;
    public int i;

    protected override void Start()
    {
        if (position.Length > 0) target_transform = position[i];
    }

    protected override void Update()
    {
        if (target_transform is null) return;
        Driving.Toward(Transform, target_transform.Position, speed * Time.DeltaTime);
        if (++counter < FramesBetweenChecks) return;
        counter = 0;
        if (System.Numerics.Vector3.Distance(Transform.Position, target_transform.Position) <= ArrivalDistance)
        {
            StartSequence(wait_and_assign());
            stop_for_seconds = true;
        }
    }

    private System.Collections.IEnumerator wait_and_assign()
    {
        yield return null;
        assign_pos();
    }

    public void assign_pos()
    {
        if (target_transform == position[i])
        {
            i++;
            if (i == position.Length)
            {
                i = 0;
                Array.Reverse(position);
            }
            target_transform = position[i];
        }
        stop_for_seconds = false;
    }

    protected override void OnDestroy() => StopAllSequences();
}
