using System.Collections;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Level;

/// <summary>
/// The parkour intro: the rider leaps, runs, runs along a wall on the left, leaps again, runs along a wall on the
/// right and jumps off toward the track, each step set off by touching a tagged marker of the intro area. The walls
/// hold the rider up from the first one to the last. A second after the last jump the fader comes on and hands over
/// to the level.
/// </summary>
public class CutSceneController : Behaviour
{
    public const float WallRunSpeed = 5f;
    public const float WallLean = 30f;

    public SceneObject? End;
    public SceneObject? Fader;
    public SceneObject? FirstSidewall, SecondSideWall;
    public bool IS_CutScene_Allowed;
    public SceneObject? Player;
    public Animator? Player_Animator;
    public float jumpForce = 5f;
    public float runSpeed = 5f;

    private bool On_Ground;
    private bool MoveTowardsFirstLeftWall;
    public bool MoveTowardsRightWall;
    private bool ISEnd;
    private bool OnceSecondJump;

    private Rigidbody? Body => Player?.GetComponent<Rigidbody>();

    protected override void Awake() => Start_CutScene();

    public void Start_CutScene()
    {
        if (!IS_CutScene_Allowed || Player_Animator is null || Player is null) return;
        Player_Animator.SetTrigger("FIrstJump");
        if (Body is { } body) body.Velocity = Vector3.UnitY * jumpForce;
    }

    public void Run()
    {
        if (Body is { } body) body.Velocity = Vector3.UnitZ * runSpeed;
    }

    protected override void Update()
    {
        float step = WallRunSpeed * Time.DeltaTime;
        if (On_Ground) Run();
        if (MoveTowardsFirstLeftWall) AlongWall(FirstSidewall, -WallLean, step);
        if (MoveTowardsRightWall) AlongWall(SecondSideWall, WallLean, step);
        if (ISEnd && End is not null) Transform.Position = MathX.MoveTowards(Transform.Position, End.Transform.Position, step);
    }

    private void AlongWall(SceneObject? wall, float lean, float step)
    {
        if (wall is null) return;
        Transform.Position = MathX.MoveTowards(Transform.Position, wall.Transform.Position, step);
        if (Transform.ChildCount == 0) return;
        var body = Transform.GetChild(0);
        body.Rotation = Quaternion.Slerp(body.Rotation, Rotations.Euler(0f, 0f, lean), MathX.Clamp01(2f * Time.DeltaTime));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var tag = other.SceneObject.Tag;
        if (tag == "ColForce" && Body is { } pushed) pushed.Velocity = pushed.Velocity with { Z = 2f };
        if (tag == "SecondJumpPoint" && !OnceSecondJump)
        {
            OnceSecondJump = true;
            On_Ground = false;
            Player_Animator?.SetTrigger("SecondJump");
            if (Body is { } body)
            {
                body.Velocity = Vector3.UnitY * 10f;
                body.Velocity = new Vector3(body.Velocity.X, 8f, runSpeed);
            }
        }
        if (tag == "NextJump")
        {
            Player_Animator?.SetTrigger("FIrstJump");
            MoveTowardsRightWall = true;
        }
        if (tag == "JumpToGamePlay")
        {
            Player_Animator?.SetTrigger("SecondJump");
            ISEnd = true;
            StartSequence(ONFADER());
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var tag = collision.SceneObject.Tag;
        if (tag == "ground")
        {
            On_Ground = true;
            Player_Animator?.SetTrigger("Run");
        }
        if (tag == "SideLeftJump")
        {
            if (GetComponent<Rigidbody>() is { } own) own.UseGravity = false;
            MoveTowardsFirstLeftWall = true;
            Player_Animator?.SetTrigger("SecondJump");
        }
        if (tag == "SideRightJump")
        {
            MoveTowardsFirstLeftWall = false;
            Player_Animator?.SetTrigger("Run");
            Run();
        }
        if (tag == "LastWall")
        {
            MoveTowardsFirstLeftWall = false;
            MoveTowardsRightWall = false;
            // Off the walls for good: the rider falls again instead of rising into the sky.
            if (GetComponent<Rigidbody>() is { } own) own.UseGravity = true;
            Player_Animator?.SetTrigger("Run");
        }
    }

    private IEnumerator ONFADER()
    {
        yield return new WaitForRealSeconds(1f);
        ISEnd = false;
        Fader?.SetActive(true);
    }
}
