using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Riding;

/// <summary>
/// Turns its object about its own z axis, easing into <see cref="rotateSpeed"/>, and reverses on a timer: first
/// after <see cref="InvokeTime"/>.X seconds, then every <see cref="InvokeTime"/>.Y. Each reversal snaps it level.
/// It turns in physics steps, so a rocking hazard rocks the same in every ride.
/// </summary>
public class pingPongRotate : Zelk
{
    public System.Numerics.Vector2 InvokeTime;
    public float rotateSpeed;
    public float catchUp;
    public float catchUpSpeed;
    public System.Numerics.Vector3 rotar;

    private StepClock _clock;
    private long _nextReversal;

    protected override void Start()
    {
        _clock = StepClock.Of(this);
        _nextReversal = Steps(InvokeTime.X);
    }

    public void InverseSpeed()
    {
        rotateSpeed = -rotateSpeed;
        rotar = System.Numerics.Vector3.Zero;
    }

    protected override void FixedUpdate()
    {
        if (_clock.Steps >= _nextReversal)
        {
            InverseSpeed();
            _nextReversal += Math.Max(1, Steps(InvokeTime.Y));
        }
        float dt = Time.FixedDeltaTime;
        catchUp = MathX.Lerp(catchUp, rotateSpeed, dt * catchUpSpeed);
        rotar.Z += catchUp * dt;
        Transform.LocalRotation = Rotations.Euler(rotar);
    }

    private static long Steps(float seconds) => (long)MathF.Round(seconds / Time.FixedDeltaTime);
}
