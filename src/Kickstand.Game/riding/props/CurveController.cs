using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Riding;

/// <summary>
/// Bends the world: eases the curved-world shader's sideways and vertical bend toward targets that flip sign on a
/// timer — the vertical every <see cref="TimeToChange"/> seconds, the sideways every four times that — and rolls the
/// camera a little with the sideways bend, so the horizon seems to tilt as the road curves away. The vertical bend
/// swings about <see cref="RestY"/>, the area's own bend, so the far land never rears up into a wall.
/// </summary>
public class CurveController : Behaviour
{
    /// <summary>Degrees of camera roll per unit of sideways bend.</summary>
    public const float RollPerBend = 2000f;

    public float startX, startY;
    public float CurveX, CurveY;
    public float EndX, EndY;
    public float SpeedToChange;
    public float TimeToChange;
    public float TargetX, TargetY;
    public static CurveController? Static;
    public float Distance;
    public Transform? camTrans;
    public bool canUpdate;

    /// <summary>The vertical bend the swing is about: the world curves down at rest.</summary>
    public float RestY;

    protected override void Awake()
    {
        // A level starts somewhere within its swing, never bent further than the swing itself goes.
        startX = GameRandom.Range(-EndX, EndX);
        startY = GameRandom.Range(-EndY, EndY);
        (CurveX, CurveY, TargetX, TargetY) = (startX, startY, startX, startY);
        Publish(CurveX, CurveY);
        TargetX = EndX;
        TargetY = -EndY;
        InvokeRepeating(nameof(XCurve), 4f * TimeToChange, 4f * TimeToChange);
        InvokeRepeating(nameof(YCurve), TimeToChange, TimeToChange);
        Static = this;
        if (camTrans is not null) camTrans.LocalEulerAngles = Rolled(camTrans.LocalEulerAngles);
        Publish(TargetX, TargetY);
        Shader.SetGlobalFloat(ShaderProperty.Dist, Distance);
    }

    public void XCurve() => TargetX = -TargetX;

    public void YCurve() => TargetY = -TargetY;

    protected override void Update()
    {
        if (!canUpdate) return;
        float dt = Time.DeltaTime;
        CurveX = MathX.Lerp(CurveX, TargetX, SpeedToChange * dt);
        CurveY = MathX.Lerp(CurveY, TargetY, SpeedToChange * dt);
        Publish(CurveX, CurveY);
        Shader.SetGlobalFloat(ShaderProperty.Dist, Distance);
        if (camTrans is not null)
            camTrans.LocalRotation = Quaternion.Lerp(camTrans.LocalRotation, Rotations.Euler(Rolled(camTrans.LocalEulerAngles)), MathX.Clamp01(dt * 10f));
    }

    protected override void OnDestroy()
    {
        if (Static == this) Static = null;
    }

    private void Publish(float x, float y)
    {
        Shader.SetGlobalFloat(ShaderProperty.CurvatureX, x);
        Shader.SetGlobalFloat(ShaderProperty.CurvatureY, RestY + y);
    }

    private Vector3 Rolled(Vector3 euler) => new(euler.X, euler.Y, CurveX * RollPerBend);
}
