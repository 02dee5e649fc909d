namespace Kickstand.Game.Core;

/// <summary>Tuning values of a runner-style player; kept as content, nothing reads it yet.</summary>
public class PlayerData
{
    public float ForwardMoveSpeed;
    public float SideMoveSpeed;
    public float MeshRotationSpeed = 100f;
    public float MoveBendVal = 32f;
    public float meshRotationInterpol = 32f;
    public float TouchMoveSpeed = 20f;
    public float DeadSpinRotation = 1000f;
    public bool ignoreDeath;
}
