using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Riding;

/// <summary>Trails its target's position, catching up at <see cref="smooth"/> per second.</summary>
public class follow : Behaviour
{
    public Transform? target;
    public float smooth = 5f;

    protected override void Update()
    {
        if (!target.IsAlive()) return;
        Transform.Position = Vector3.Lerp(Transform.Position, target!.Position, MathX.Clamp01(Time.DeltaTime * smooth));
    }
}
