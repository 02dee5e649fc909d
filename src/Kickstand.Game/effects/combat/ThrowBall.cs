using Kickstand.Engine;

namespace Kickstand.Game.Effects;

/// <summary>A ball held ready until the T key throws it, backwards from this launcher's facing; the launcher goes 5 seconds later.</summary>
public class ThrowBall : Behaviour
{
    public const KeyCode Key = KeyCode.T;
    public const float LauncherLifetime = 5f;

    public Rigidbody? Ball;
    public int Force = 90000;

    protected override void Start()
    {
        if (Ball is not null) Ball.IsKinematic = true;
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key)) Throwball();
    }

    public void Throwball()
    {
        if (Ball is null) return;
        Ball.IsKinematic = false;
        Ball.AddForce(Transform.Forward * -Force);
        Destroy(SceneObject, LauncherLifetime);
    }
}
