using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Riding;

/// <summary>Poses the ragdoll from the rider when it starts and at every respawn, so the next crash begins in the rider's pose.</summary>
public class RagDollDataCopier : Zelk
{
    public List<Transform> bodyTransform = new();
    public List<JointData> bodyParts = new();

    protected override void Start() => SetToPose();

    protected override void OnEnable()
    {
        ZelkEvents.OnPlayerRespawn += OnPlayerRespawn;
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        ZelkEvents.OnPlayerRespawn -= OnPlayerRespawn;
        base.OnDisable();
    }

    public void OnPlayerRespawn(object? obj, EventArgs args) => SetToPose();

    public void SetToPose()
    {
        foreach (var joint in bodyParts)
        {
            if (joint.Target is null || joint.ReTarget is null) continue;
            joint.ReTarget.Position = joint.Target.Position;
            joint.ReTarget.Rotation = joint.Target.Rotation;
        }
    }

    public void GrabData() { }
}
