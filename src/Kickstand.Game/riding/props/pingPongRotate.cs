using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Riding;

/// <summary>
/// Turns its object about its own z axis, easing into <see cref="rotateSpeed"/>, and reverses on a timer: first
/// after <see cref="InvokeTime"/>.X seconds, then every <see cref="InvokeTime"/>.Y. Each reversal snaps it level.
/// </summary>
public class pingPongRotate : Zelk
{
    public Vector2 InvokeTime;
    public float rotateSpeed;
    public float catchUp;
    public float catchUpSpeed;
    public Vector3 rotar;

    protected override void Start() => InvokeRepeating(nameof(InverseSpeed), InvokeTime.X, InvokeTime.Y);

    public void InverseSpeed()
    {
        rotateSpeed = -rotateSpeed;
        rotar = Vector3.Zero;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        catchUp = MathX.Lerp(catchUp, rotateSpeed, dt * catchUpSpeed);
        rotar.Z += catchUp * dt;
        Transform.LocalRotation = Rotations.Euler(rotar);
    }
}
