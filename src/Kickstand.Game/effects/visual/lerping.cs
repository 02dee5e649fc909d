using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Effects;

/// <summary>Tips its object forward and back with the steering: eases toward 11 degrees per unit of the "Horizontal" axis.</summary>
public class lerping : Behaviour
{
    public const float DegreesPerUnit = 11f;

    public float horizontal;
    private float tilt;

    protected override void Update()
    {
        horizontal = Input.GetAxis("Horizontal");
        tilt = MathX.LerpUnclamped(tilt, horizontal * DegreesPerUnit, Time.DeltaTime * 10f);
        Transform.LocalEulerAngles = new Vector3(tilt, 0f, 0f);
    }
}
