using Kickstand.Engine;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Effects;

/// <summary>
/// A ball held ready until the throw key (T) throws it, backwards from this launcher's facing; the launcher goes 5
/// seconds later. While a replay plays, the replay throws it at its step.
/// </summary>
public class ThrowBall : Behaviour
{
    public const float LauncherLifetime = 5f;

    public Rigidbody? Ball;
    public int Force = 90000;

    protected override void Start()
    {
        if (Ball is not null) Ball.IsKinematic = true;
    }

    protected override void Update()
    {
        if (RidingKeys.Down(RidingAction.Throw) && InputController.Static is not { Replaying: true }) Throwball();
    }

    public void Throwball()
    {
        if (Ball is null) return;
        Ball.IsKinematic = false;
        Ball.AddForce(Transform.Forward * -Force);
        Destroy(SceneObject, LauncherLifetime);
    }
}
