using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Riding;

/// <summary>
/// Bends the world: eases the curved-world shader's sideways and vertical bend toward targets that flip sign on a
/// timer — the vertical every <see cref="TimeToChange"/> seconds, the sideways every four times that — and rolls the
/// camera a little with the sideways bend, so the horizon seems to tilt as the road curves away.
/// </summary>
public class CurveController : Behaviour
{
    /// <summary>Degrees of camera roll per unit of sideways bend.</summary>
    public const float RollPerBend = 2000f;

    /// <summary>The largest bend either way a level starts from.</summary>
    public const float StartingBend = 0.002f;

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

    protected override void Awake()
    {
        startX = GameRandom.Range(-StartingBend, StartingBend);
        startY = GameRandom.Range(-StartingBend, StartingBend);
        (CurveX, CurveY, TargetX, TargetY) = (startX, startY, startX, startY);
        Shader.SetGlobalFloat(ShaderProperty.CurvatureX, CurveX);
        Shader.SetGlobalFloat(ShaderProperty.CurvatureY, CurveY);
        TargetX = EndX;
        TargetY = -EndY;
        InvokeRepeating(nameof(XCurve), 4f * TimeToChange, 4f * TimeToChange);
        InvokeRepeating(nameof(YCurve), TimeToChange, TimeToChange);
        Static = this;
        if (camTrans is not null) camTrans.LocalEulerAngles = Rolled(camTrans.LocalEulerAngles);
        Shader.SetGlobalFloat(ShaderProperty.CurvatureX, TargetX);
        Shader.SetGlobalFloat(ShaderProperty.CurvatureY, TargetY);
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
        Shader.SetGlobalFloat(ShaderProperty.CurvatureX, CurveX);
        Shader.SetGlobalFloat(ShaderProperty.CurvatureY, CurveY);
        Shader.SetGlobalFloat(ShaderProperty.Dist, Distance);
        if (camTrans is not null)
            camTrans.LocalRotation = Quaternion.Lerp(camTrans.LocalRotation, Rotations.Euler(Rolled(camTrans.LocalEulerAngles)), MathX.Clamp01(dt * 10f));
    }

    protected override void OnDestroy()
    {
        if (Static == this) Static = null;
    }

    private Vector3 Rolled(Vector3 euler) => new(euler.X, euler.Y, CurveX * RollPerBend);
}
