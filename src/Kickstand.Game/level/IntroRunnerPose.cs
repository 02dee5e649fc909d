using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Level;

/// <summary>
/// The intro rider's moves, played from its animator's triggers: "Run" swings arms and legs, "FIrstJump" and
/// "SecondJump" tuck them, "last" crouches for the landing, "idle" stands braced. The second "FIrstJump" is the
/// leap to the far wall; as it ends, the rider sends itself on along that wall.
/// </summary>
public class IntroRunnerPose : Behaviour
{
    private enum Move { Stand, Run, Jump, Land }

    private const float StrideRate = 11f, Stride = 45f, JumpSeconds = 0.45f;

    public Transform? LegLeft, LegRight, ArmLeft, ArmRight;

    private Animator? _animator;
    private Move _move;
    private float _time;
    private int _jumps;
    private bool _wallLeap;

    protected override void Awake() => _animator = GetComponent<Animator>();

    protected override void Update()
    {
        if (_animator is null) return;
        if (_animator.ConsumeTrigger("Run")) Begin(Move.Run);
        if (_animator.ConsumeTrigger("FIrstJump"))
        {
            _wallLeap = ++_jumps == 2;
            Begin(Move.Jump);
        }
        if (_animator.ConsumeTrigger("SecondJump")) Begin(Move.Jump);
        if (_animator.ConsumeTrigger("last")) Begin(Move.Land);
        if (_animator.ConsumeTrigger("idle")) Begin(Move.Stand);

        _time += Time.DeltaTime;
        if (_move == Move.Jump && _wallLeap && _time >= JumpSeconds)
        {
            _wallLeap = false;
            GetComponent<AnimatorScript>()?.GoToNextWall();
        }
        // Running again, off a wall: the lean it took there straightens out.
        if (_move == Move.Run) Transform.LocalRotation = Quaternion.Slerp(Transform.LocalRotation, Quaternion.Identity, MathX.Clamp01(4f * Time.DeltaTime));
        Pose();
    }

    private void Begin(Move move) => (_move, _time) = (move, 0f);

    private void Pose()
    {
        float swing = _move == Move.Run ? Stride * MathF.Sin(_time * StrideRate) : 0f;
        (float legs, float arms, float spread) = _move switch
        {
            Move.Jump => (-70f, -150f, 0f),
            Move.Land => (-50f, -40f, 20f),
            Move.Stand => (0f, 0f, 60f),
            _ => (0f, 0f, 8f),
        };
        Set(LegLeft, legs + swing, 0f);
        Set(LegRight, legs - swing, 0f);
        Set(ArmLeft, arms - swing, -spread);
        Set(ArmRight, arms + swing, spread);
    }

    private static void Set(Transform? limb, float pitch, float roll)
    {
        if (limb is not null) limb.LocalRotation = Rotations.Euler(pitch, 0f, roll);
    }
}
