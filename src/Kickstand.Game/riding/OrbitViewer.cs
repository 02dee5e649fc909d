using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Riding;

/// <summary>A viewer that circles a point above its target at a set distance, looking at it.</summary>
public class OrbitViewer : Behaviour
{
    public Vector3 Offset = new(0f, 1f, 0f);
    public Transform? Target;
    public float distance = 3f;

    /// <summary>Degrees per second.</summary>
    public float Speed = 20f;
    public bool OrbitEnabled;
    public Vector3 TargetPos;

    /// <summary>Starts orbiting; a new target moves the viewer to its side. The same target again changes nothing.</summary>
    public void SetTransform(Transform? t)
    {
        OrbitEnabled = true;
        if (t == Target || t is null) return;
        Target = t;
        TargetPos = t.Position + Offset;
        Transform.Position = TargetPos + new Vector3(0f, 0f, distance);
    }

    protected override void Update()
    {
        if (!OrbitEnabled) return;
        if (TargetPos == Vector3.Zero) SetTransform(Target);
        Transform.RotateAround(TargetPos, Vector3.UnitY, Speed * Time.DeltaTime);
        Transform.LookAt(TargetPos);
    }
}
