using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Riding;

/// <summary>
/// The rider and the motorbike, on the bike's root with its rigid body and two wheel colliders. The bike rides
/// in the plane z = 0 along +X: throttle drives both wheels, releasing it on the ground brakes hard, and a set of
/// hand-tuned forces and clamps keeps it controllable — down-force on the front, a push when stuck, speed and
/// climb limits, and direct pitch control in the air. Crashing and respawning live in the other half of the class.
/// </summary>
public partial class bikeController : Zelk
{
    public PlayerStates playerState = PlayerStates.Idle;

    /// <summary>[0] front, [1] rear.</summary>
    public WheelCollider[] wheelColliders = [];

    /// <summary>Visible wheels: [0] front, [1] rear. They get rotation only; the fork and swing arm carry them.</summary>
    public Transform[] WheelMesh = [];

    /// <summary>Local positions of the front fork: [0] fully compressed, [1] fully extended.</summary>
    public Vector3[] teleScopeSuspensionRange = [];

    /// <summary>A child of the bike moved to a wheel's position to read it in bike space.</summary>
    public Transform? WorldToLocalDumyTrans;
    public Transform? centerOfMass;
    public Transform? FrontSuspensionTrans;
    public Transform? RearSuspensionTrans;
    public Transform? camTarget;

    /// <summary>The rider's animator: floats "posex" (lean) and "posey" (throttle), trigger "FootDown".</summary>
    public Animator? CharAnimator;
    public float horizontal;
    public float Vertical;
    public float MaxMoveVel;
    public float MaxRearMoveVel;
    public float MaxHeightVelocity;
    public Rigidbody? bikeRigidBody;

    /// <summary>Motor torque per unit of throttle before the multiplier.</summary>
    public float ForwardSpeed;
    public float SpeedMultipler = 3f;
    public Vector3 pos;
    public Quaternion rot;
    public Vector3 bikeVelocity;
    public bool isFootDown;
    public float lastFootTime;
    public CameraController? camScript;
    public InputController? inputScript;
    public float stuckTime;
    public float DotProduct;
    public bool BikeFilpped;
    public float localY;
    public float backWheelLocalPos;
    public Vector3 finalSusPos;
    public bool isVechileOnground;

    private const float FrontBrakePerKilogram = 2200f;
    private const float RearBrakePerKilogram = 1200f;
    private const float FrontDownForce = 220f;
    private const float StuckPush = 15000f;
    private const float StuckDelay = 0.3f;
    private static readonly Quaternion Upright = Rotations.Euler(0f, 90f, 0f);

    private WheelCollider FrontWheel => wheelColliders[0];
    private WheelCollider RearWheel => wheelColliders[1];

    protected override void Start()
    {
        camScript = SceneObject.FindObjectOfType<CameraController>();
        if (camScript is not null) camScript.target = camTarget;
        bikeRigidBody = GetComponent<Rigidbody>();
        IsGameOver = false;
        inputScript = SceneObject.FindObjectOfType<InputController>();
        PlayLoopSpound(LoopSounds.EngineSound);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ZelkEvents.OnGameStart += OnGameStart;
        ZelkEvents.OnPlayerRespawn += OnPlayerRespawn;
        ZelkEvents.OnGameComplete += OnGameComplete;
        ZelkEvents.OnGameEnd += OnGameEnd;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ZelkEvents.OnGameStart -= OnGameStart;
        ZelkEvents.OnPlayerRespawn -= OnPlayerRespawn;
        ZelkEvents.OnGameComplete -= OnGameComplete;
        ZelkEvents.OnGameEnd -= OnGameEnd;
    }

    public void OnGameStart(object? obj, EventArgs args) => playerState = PlayerStates.Alive;

    public void ReStartLevel() { }

    protected override void Update()
    {
        Vertical = Math.Clamp(Vertical, -1f, 1f);
        camScript?.UpdateCam();
    }

    protected override void FixedUpdate()
    {
        if (RetryCountLeft >= TotalRetryCount)
        {
            playerState = PlayerStates.GameOver;
            EndRun();
            return;
        }
        if (playerState == PlayerStates.GameOver)
        {
            EndRun();
            return;
        }
        if (playerState != PlayerStates.Alive || bikeRigidBody is null) return;

        DotProduct = Vector3.Dot(Vector3.UnitX, thisTrans.Forward);
        BikeFilpped = DotProduct < 0.2f;
        OnAlive(bikeRigidBody);
        if (BikeFilpped && (FrontWheel.IsGrounded || RearWheel.IsGrounded)) BikeFilpped = false;
        CheckOverturned();
    }

    private void OnAlive(Rigidbody body)
    {
        if (centerOfMass is not null) body.CenterOfMass = centerOfMass.LocalPosition;
        bikeVelocity = body.Velocity;
        if (inputScript is not null)
        {
            horizontal = inputScript.horizontalAxis;
            Vertical = inputScript.VerticalAxis;
        }
        if (CharAnimator is not null)
        {
            CharAnimator.SetFloat("posex", horizontal);
            CharAnimator.SetFloat("posey", Vertical);
        }
        if (SoundController.engineSound is { } engine) engine.Pitch = Vertical > 0f ? 1.2f : 1f;
        Throttle(body);
        if (body.Drag != 0f && !FrontWheel.IsGrounded)
        {
            body.Drag = 0f;
            body.AngularDrag = 0.1f;
        }
        FootDown();
        AirControl();
        if (RearWheel.IsGrounded)
        {
            body.AddForceAtPosition(new Vector3(0f, -1f, 0f) * (SpeedMultipler * FrontDownForce), FrontWheel.Transform.Position);
        }
        PushWhenStuck(body);
        LimitSpeed(body);
        definiteSpeedChanges();
        WheelVisuals();
        PinToPlane();
    }

    private void Throttle(Rigidbody body)
    {
        if (Vertical != 0f)
        {
            float torque = ForwardSpeed * Vertical * SpeedMultipler;
            foreach (var wheel in wheelColliders)
            {
                wheel.BrakeTorque = 0f;
                wheel.MotorTorque = torque;
            }
            body.Drag = 0f;
            body.AngularDrag = 3f;
        }
        else if (FrontWheel.IsGrounded)
        {
            FrontWheel.MotorTorque = RearWheel.MotorTorque = 0f;
            FrontWheel.BrakeTorque = body.Mass * FrontBrakePerKilogram;
            RearWheel.BrakeTorque = body.Mass * RearBrakePerKilogram;
        }
        // Off the throttle with the front wheel in the air: the torques stay as they were.
    }

    private void FootDown()
    {
        float speed = bikeVelocity.Length();
        float now = Time.TimeSinceLevelLoad;
        if (FrontWheel.IsGrounded && !isFootDown && speed < 1f && now - lastFootTime > 1f)
        {
            CharAnimator?.SetTrigger("FootDown");
            lastFootTime = now;
            isFootDown = true;
        }
        if (isFootDown && speed > 2f) isFootDown = false;
    }

    /// <summary>
    /// In the air the lean pitches the bike directly: back twice as fast as forward. The pose is set on the
    /// transform, which the body follows before the step, so a bike just moved by code is never pulled back.
    /// </summary>
    private void AirControl()
    {
        var t = thisTrans;
        if (!RearWheel.IsGrounded)
        {
            if (horizontal < 0f) horizontal *= 2f;
            var euler = t.LocalEulerAngles;
            t.Rotation = Rotations.Euler(euler.X + horizontal, euler.Y, euler.Z);
        }
        if (horizontal != 0f && (!FrontWheel.IsGrounded || !RearWheel.IsGrounded))
        {
            t.Rotation = Quaternion.Slerp(t.Rotation, Upright, MathX.Clamp01(Time.DeltaTime));
        }
    }

    /// <summary>Throttle without forward speed adds up; past a moment the bike gets a shove. Slow spells accumulate.</summary>
    private void PushWhenStuck(Rigidbody body)
    {
        // A bike on its back would be shoved along a forward that points at the sky and climb away for ever.
        if (!(Vertical > 0f && bikeVelocity.X < 1f) || BikeFilpped) return;
        stuckTime += Time.DeltaTime;
        if (stuckTime > StuckDelay)
        {
            body.AddForce(thisTrans.Forward * (SpeedMultipler * StuckPush));
            stuckTime = 0f;
        }
    }

    private void LimitSpeed(Rigidbody body)
    {
        if (bikeVelocity.X < -MaxRearMoveVel) body.Velocity = new Vector3(-MaxRearMoveVel, bikeVelocity.Y, 0f);
        else if (bikeVelocity.X > MaxMoveVel) body.Velocity = new Vector3(MaxMoveVel, bikeVelocity.Y, 0f);
        // Built from the sampled velocity, so it undoes a speed limit of this same step.
        if (bikeVelocity.Y > MaxHeightVelocity) body.Velocity = new Vector3(bikeVelocity.X, MaxHeightVelocity, 0f);
    }

    public void definiteSpeedChanges()
    {
        if (bikeRigidBody is null) return;
        float speedX = bikeRigidBody.Velocity.X;
        if ((Vertical > 0f && speedX < 0f) || (Vertical < 0f && speedX > 0f) || (Vertical == 0f && RearWheel.IsGrounded))
        {
            bikeRigidBody.AddForce(thisTrans.Right * (SpeedMultipler * Vertical * 100f));
        }
    }

    /// <summary>Turns the wheels, swings the rear arm and slides the fork to where the suspension is.</summary>
    public void WheelVisuals()
    {
        if (bikeVelocity.Length() < 1f || WorldToLocalDumyTrans is null) return;

        RearWheel.GetWorldPose(out pos, out rot);
        WheelMesh[1].Rotation = rot;
        WorldToLocalDumyTrans.Position = pos;
        backWheelLocalPos = WorldToLocalDumyTrans.LocalPosition.Y;
        if (RearSuspensionTrans is not null)
            RearSuspensionTrans.LocalEulerAngles = new Vector3(backWheelLocalPos.Remap(0.5570266f, 0.3569999f, -2f, -8.39f, true), 0f, 0f);

        FrontWheel.GetWorldPose(out pos, out rot);
        WorldToLocalDumyTrans.Position = pos;
        localY = WorldToLocalDumyTrans.LocalPosition.Y;
        finalSusPos = Vector3.Lerp(teleScopeSuspensionRange[0], teleScopeSuspensionRange[1], localY.Remap(0.288f, 0.5570255f, 1f, 0f, true));
        if (FrontSuspensionTrans is not null) FrontSuspensionTrans.LocalPosition = finalSusPos;
        FrontWheel.GetWorldPose(out pos, out rot);
        WheelMesh[0].Rotation = rot;
    }

    /// <summary>Keeps the bike in the riding plane; a bike already there is left alone so its drawn motion stays smooth.</summary>
    private void PinToPlane()
    {
        var position = thisTrans.Position;
        if (position.Z != 0f) thisTrans.Position = position with { Z = 0f };
    }

    protected override void OnCollisionStay(Collision collision) => isVechileOnground = true;

    protected override void OnCollisionExit(Collision collision) => isVechileOnground = false;
}
