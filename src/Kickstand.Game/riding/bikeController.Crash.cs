using System.Collections;
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Riding;

/// <summary>
/// How a run ends and restarts: an obstacle or a fall zone swaps the rider for the ragdoll and puts the bike back
/// at the last checkpoint after a moment; every respawn uses one of the level's retries and the run ends when they
/// are gone; the finish trigger completes the level.
/// </summary>
public partial class bikeController
{
    /// <summary>Where the next respawn puts the bike.</summary>
    public Transform? CurrentCheckPoint;

    /// <summary>The riding rider, shown while riding.</summary>
    public SceneObject? PlayerObject;

    /// <summary>The rider's ragdoll, shown after a crash; a child of the bike while riding.</summary>
    public SceneObject? RagdollObject;
    public bool IsGameOver;

    /// <summary>Crash detection, disarmed from a crash until the respawn.</summary>
    public bool canDetectFall = true;
    public Rigidbody[] ChildRigidBody = [];

    /// <summary>Freeze position Z, rotation Y and Z: a bike facing +X can only pitch in its plane.</summary>
    public const RigidbodyConstraints RidingConstraints = (RigidbodyConstraints)104;

    private const float ObstacleRespawnDelay = 2f;
    private const float FallRespawnDelay = 3f;


    /// <summary>What the hub's player-dead event names as the cause of a crash.</summary>
    public const string ObstacleCrash = "Obstacle", PitFall = "Fall";

    protected override void Awake()
    {
        PlayerObject?.SetActive(true);
        RagdollObject?.SetActive(false);
        playerState = PlayerStates.Idle;
        CurrentCheckPoint = SceneObject.FindWithTag("StartSpawnPoint")?.Transform;
        RetryCountLeft = 0;
    }

    /// <summary>Seconds a bike may lie on its back before it counts as a crash: a player should not have to find the restart key.</summary>
    public const float OverturnedSeconds = 1.5f;

    private int _overturnedSteps;

    protected override void OnCollisionEnter(Collision collision)
    {
        isVechileOnground = true;
        if (!canDetectFall || !collision.SceneObject.Tag.Contains("Obstacle")) return;

        collision.Collider.Enabled = false;
        Crash();
    }

    /// <summary>Wheels up, past lying on its side, frame on the ground and neither wheel down: a bike standing on its tail is not.</summary>
    private bool OnItsBack => Vector3.Dot(Vector3.UnitY, thisTrans.Up) < -0.3f && isVechileOnground && !FrontWheel.IsGrounded && !RearWheel.IsGrounded;

    /// <summary>A riding bike on its back crashes once that lasts; counted in physics steps.</summary>
    private void CheckOverturned()
    {
        _overturnedSteps = canDetectFall && OnItsBack ? _overturnedSteps + 1 : 0;
        if (_overturnedSteps < (int)MathF.Round(OverturnedSeconds / Time.FixedDeltaTime)) return;
        _overturnedSteps = 0;
        Crash();
    }

    private void Crash()
    {
        PlayerSingleShotSound(SingleShotSounds.ObstacleHit);
        PlayerSingleShotSound(SingleShotSounds.PlayerDeath);
        if (bikeRigidBody is not null) bikeRigidBody.Constraints = RigidbodyConstraints.None;
        ShowRagdoll();
        canDetectFall = false;
        RespawnAfter(ObstacleRespawnDelay);
        ZelkEvents.Raise(ZelkEvents.OnPlayerDead, ObstacleCrash);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var zone = other.SceneObject;
        if (zone.Tag.Contains("Fall") && canDetectFall) Fall();
        if (zone.Name.Contains("CheckPoint")) CurrentCheckPoint = other.Transform.GetChild(0);
        if (zone.Name.Contains("LevelComplete"))
        {
            PlayerSingleShotSound(SingleShotSounds.GameComplete);
            other.Enabled = false;
            ZelkEvents.Raise(ZelkEvents.OnGameComplete);
        }
    }

    private void Fall()
    {
        canDetectFall = false;
        RespawnAfter(FallRespawnDelay);
        if (camScript is not null) camScript.followPlayer = followplayerState.Stop;
        var body = bikeRigidBody;
        if (body is not null) body.Velocity = Vector3.Zero;
        ShowRagdoll();
        if (body is not null)
        {
            body.Constraints = RigidbodyConstraints.None;
            body.AddExplosionForce(1000f, thisTrans.Position, 20f, 0.2f);
        }
        playerState = PlayerStates.none;
        RagdollObject?.Transform.SetParent(null, worldPositionStays: true);
        ZelkEvents.Raise(ZelkEvents.OnPlayerDead, PitFall);
    }

    /// <summary>Puts the bike back after that long, counted in physics steps so a replay respawns between the same two.</summary>
    private void RespawnAfter(float seconds) => StartSequence(RespawnAfterSteps((int)MathF.Round(seconds / Time.FixedDeltaTime)));

    private IEnumerator RespawnAfterSteps(int steps)
    {
        for (int i = 0; i < steps; i++) yield return WaitForFixedUpdate.Instance;
        RespawnAtCheckPoint();
    }

    private void ShowRagdoll()
    {
        PlayerObject?.SetActive(false);
        RagdollObject?.SetActive(true);
    }

    /// <summary>Puts the bike back at the last checkpoint passed, upright and still, and counts the retry.</summary>
    public void RespawnAtCheckPoint()
    {
        if (IsGameOver) return;
        canDetectFall = true;
        ZelkEvents.Raise(ZelkEvents.OnPlayerRespawn);

        RagdollObject?.Transform.SetParent(thisTrans, worldPositionStays: true);
        playerState = PlayerStates.Alive;
        if (bikeRigidBody is not null) bikeRigidBody.Constraints = RidingConstraints;
        if (camScript is not null) camScript.followPlayer = followplayerState.Follow;
        PlayerObject?.SetActive(true);
        RagdollObject?.SetActive(false);

        if (CurrentCheckPoint is not null) thisTrans.Position = CurrentCheckPoint.Position;
        thisTrans.EulerAngles = new Vector3(0f, 90f, 0f);

        ChildRigidBody = GetComponentsInChildren<Rigidbody>(includeInactive: true);
        foreach (var child in ChildRigidBody) Stop(child);
        if (bikeRigidBody is not null) Stop(bikeRigidBody);

        horizontal = 0f;
        Vertical = 0f;
        foreach (var wheel in wheelColliders)
        {
            wheel.MotorTorque = 0f;
            wheel.BrakeTorque = (bikeRigidBody?.Mass ?? 0f) * FrontBrakePerKilogram;
        }
    }

    /// <summary>Still, turning included: a bike respawned mid-tumble would otherwise keep flipping.</summary>
    private static void Stop(Rigidbody body)
    {
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }

    /// <summary>Every respawn, whoever raised it, puts the bike back under riding rules and counts a retry.</summary>
    public void OnPlayerRespawn(object? obj, EventArgs args)
    {
        if (bikeRigidBody is not null) bikeRigidBody.Constraints = RidingConstraints;
        playerState = PlayerStates.Alive;
        RetryCountLeft += 1;
    }

    public void OnGameComplete(object? obj, EventArgs args) => StopRiding();

    public void OnGameEnd(object? obj, EventArgs args)
    {
        StopRiding();
        if (bikeRigidBody is not null) bikeRigidBody.Velocity = Vector3.Zero;
    }

    /// <summary>Switches the bike off with its wheels braked: a motor left running would carry it off on its own.</summary>
    private void StopRiding()
    {
        Enabled = false;
        foreach (var wheel in wheelColliders)
        {
            wheel.MotorTorque = 0f;
            wheel.BrakeTorque = (bikeRigidBody?.Mass ?? 0f) * FrontBrakePerKilogram;
        }
    }

    /// <summary>The retries are used up: end the run once (the game-end handler switches the bike off).</summary>
    private void EndRun()
    {
        IsGameOver = true;
        ZelkEvents.Raise(ZelkEvents.OnGameEnd);
        PlayerSingleShotSound("GameOver");
    }
}
