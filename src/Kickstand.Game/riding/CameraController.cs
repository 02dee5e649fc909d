using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Riding;

public enum followplayerState
{
    Stop = 0,
    Follow = 1,
}

/// <summary>
/// The riding camera: a side view that tracks the bike's follow point, widens as the bike climbs, swings its yaw
/// ahead or back with the throttle, and stops following when it sinks below the floor height (the bike fell
/// into a pit) until the next respawn. The bike advances it once per frame through <see cref="UpdateCam"/>.
/// Hears no button presses.
/// </summary>
public class CameraController : Zelk
{
    /// <summary>Camera position from the target: X and Z added to the target's, Y to the smoothed height.</summary>
    public Vector3 offset;
    public followplayerState followPlayer;
    public Transform? target;
    public float followY;
    public float HeightToStop = -1.3f;
    public float backRotation = -20f;
    public float FrontRotation = 34f;
    public float IdleRotation = 28f;
    public InputController? inputControl;
    public float rotAngle = 34f;

    /// <summary>Throttle beyond this either way swings the camera.</summary>
    private const float ThrottleDeadZone = 0.1f;

    protected override void Start()
    {
        inputControl = SceneObject.FindObjectOfType<InputController>();
        followPlayer = followplayerState.Follow;
        Transform.LocalEulerAngles = new Vector3(0f, 34f, 0f);
    }

    protected override void OnEnable() => ZelkEvents.OnPlayerRespawn += OnPlayerRespawn;

    protected override void OnDisable() => ZelkEvents.OnPlayerRespawn -= OnPlayerRespawn;

    public void OnPlayerRespawn(object? obj, EventArgs args) => followPlayer = followplayerState.Follow;

    public void UpdateCam()
    {
        if (!target.IsAlive()) return;
        var t = Transform;
        if (followPlayer == followplayerState.Stop)
        {
            if (t.Position.Y > HeightToStop) followPlayer = followplayerState.Follow;
            return;
        }

        if (t.Position.Y < HeightToStop) followPlayer = followplayerState.Stop;
        float dt = Time.DeltaTime;
        var aim = target!.Position;
        followY = MathX.Lerp(followY, aim.Y + offset.Y, Math.Min(dt * 100f, 1f));
        t.Position = new Vector3(aim.X + offset.X, followY, aim.Z + offset.Z);

        var main = Camera.Main;
        if (main is not null) main.FieldOfView = aim.Y.Remap(0f, 15f, 55f, 70f, true);

        float throttle = inputControl is null ? 0f : inputControl.VerticalAxis;
        rotAngle = throttle < -ThrottleDeadZone ? backRotation : throttle > ThrottleDeadZone ? FrontRotation : IdleRotation;
        t.LocalRotation = Quaternion.Slerp(t.LocalRotation, Rotations.Euler(0f, rotAngle, 0f), MathX.Clamp01(dt * 5f));
    }
}
