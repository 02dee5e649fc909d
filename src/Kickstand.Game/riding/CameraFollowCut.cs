using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Riding;

/// <summary>A cut-scene camera that glides toward its target plus an offset every physics step and keeps looking at it.</summary>
public class CameraFollowCut : Behaviour
{
    public Transform? target;
    public float smoothSpeed = 0.125f;
    public Vector3 offset;

    protected override void FixedUpdate()
    {
        if (!target.IsAlive()) return;
        Transform.Position = Vector3.Lerp(Transform.Position, target!.Position + offset, smoothSpeed);
        Transform.LookAt(target);
    }
}

/// <summary>The same glide under the name the cut-scenes use.</summary>
public class CameraFollowCutscene : CameraFollowCut { }
