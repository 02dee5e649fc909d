using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Riding;

/// <summary>Whether an offset is measured along the target's own axes or the world's.</summary>
public enum OffsetSpace
{
    Self,
    World,
}

/// <summary>
/// A camera pinned to a point beside its target (in the target's axes or the world's), looking at it; its camera
/// object can drift toward a left or a right mark.
/// </summary>
public class CameraFollowRotate : Behaviour
{
    public float speed = 0.1f;
    public Transform? right_obj;
    public Transform? left_obj;
    public Transform? cam_obj;
    public Transform? target;
    public Vector3 offsetPosition;
    public OffsetSpace offsetPositionSpace = OffsetSpace.Self;
    public bool lookAt = true;

    protected override void Start()
    {
        if (SceneObject.FindWithTag("Player") is { } player) target = player.Transform;
        change_direction(-1);
    }

    protected override void LateUpdate()
    {
        if (!target.IsAlive()) return;
        Transform.Position = offsetPositionSpace == OffsetSpace.Self
            ? target!.TransformPoint(offsetPosition)
            : target!.Position + offsetPosition;
        if (lookAt) Transform.LookAt(target);
    }

    /// <summary>1 drifts the camera object toward the left mark, −1 toward the right one.</summary>
    public void change_direction(int i)
    {
        var mark = i switch { 1 => left_obj, -1 => right_obj, _ => null };
        if (mark is null || cam_obj is null) return;
        cam_obj.Position = Vector3.Lerp(cam_obj.Position, mark.Position, MathX.Clamp01(speed * Time.DeltaTime));
    }
}
