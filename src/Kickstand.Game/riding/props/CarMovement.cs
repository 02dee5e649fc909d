using Kickstand.Engine;

namespace Kickstand.Game.Riding;

/// <summary>A vehicle that drives to its marker once it is switched on, stops there, and lets its wheels stand still.</summary>
public class CarMovement : Behaviour
{
    public bool StartMove;
    public SceneObject? PointToMove;
    public float speed = 10f;

    protected override void OnEnable()
    {
        // The marker must stay put while the vehicle that carries it drives off.
        PointToMove?.Transform.SetParent(null, worldPositionStays: true);
        StartMove = true;
    }

    protected override void Update()
    {
        if (!StartMove || PointToMove is null) return;
        var target = PointToMove.Transform.Position;
        Transform.Position = MathX.MoveTowards(Transform.Position, target, speed * Time.DeltaTime);
        if (System.Numerics.Vector3.DistanceSquared(Transform.Position, target) >= 1e-10f) return;
        StartMove = false;
        foreach (var wheel in GetComponentsInChildren<rotate>()) wheel.Enabled = false;
    }
}
