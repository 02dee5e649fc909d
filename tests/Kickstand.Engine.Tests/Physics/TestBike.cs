using System.Numerics;

namespace Kickstand.Engine.Tests.PhysicsWorld;

/// <summary>
/// A 250 kg bike facing +X on two wheel colliders with the riding constraints, as the riding code builds it:
/// wheels 1.4 m apart with 0.33 m radius and 0.3 m of travel, a frame box above them.
/// </summary>
public sealed class TestBike
{
    public const float WheelRadius = 0.33f;

    public TestBike(Vector3 position)
    {
        Root = new SceneObject("Bike");
        Root.Transform.Position = position;
        Root.Transform.EulerAngles = new Vector3(0, 90, 0);
        var frame = Root.CreateChild("Frame");
        frame.Transform.LocalPosition = new Vector3(0, 0.85f, 0);
        frame.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.5f, 1.3f);
        Front = Wheel("FrontWheel", 0.7f);
        Rear = Wheel("RearWheel", -0.7f);
        Body = Root.AddComponent<Rigidbody>();
        Body.Mass = 250f;
        Body.CenterOfMass = new Vector3(0, 0.55f, 0);
        Body.Constraints = (RigidbodyConstraints)104;
        Body.CollisionDetectionMode = CollisionDetectionMode.Continuous;
    }

    public SceneObject Root { get; }
    public Rigidbody Body { get; }
    public WheelCollider Front { get; }
    public WheelCollider Rear { get; }

    public float Speed => Body.Velocity.X;
    public bool BothGrounded => Front.IsGrounded && Rear.IsGrounded;

    /// <summary>Height of the lowest point of either wheel, from their drawn poses.</summary>
    public float LowestWheelPoint
    {
        get
        {
            Front.GetWorldPose(out var front, out _);
            Rear.GetWorldPose(out var rear, out _);
            return Math.Min(front.Y, rear.Y) - WheelRadius;
        }
    }

    public void Brake()
    {
        Front.MotorTorque = Rear.MotorTorque = 0f;
        Front.BrakeTorque = Body.Mass * 2200f;
        Rear.BrakeTorque = Body.Mass * 1200f;
    }

    private WheelCollider Wheel(string name, float along)
    {
        var obj = Root.CreateChild(name);
        obj.Transform.LocalPosition = new Vector3(0, 0.6f, along);
        var wheel = obj.AddComponent<WheelCollider>();
        wheel.Radius = WheelRadius;
        wheel.SuspensionDistance = 0.3f;
        return wheel;
    }
}
