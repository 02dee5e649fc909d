using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Samples;

/// <summary>
/// A bike on two wheel colliders riding a course on its own: over a kicker, through a checkpoint trigger that
/// lights up, into a stack of crates; a twelve-part ragdoll drops beside the start. The benchmark uses the
/// same bike and ragdoll.
/// </summary>
public static class PhysicsDemo
{
    public const float WheelRadius = 0.33f;

    private static readonly Color Grass = Color.FromHex("#7FB546");
    private static readonly Color Dirt = Color.FromHex("#8A5A3C");
    private static readonly Color Frame = Color.FromHex("#D8432F");
    private static readonly Color Tyre = Color.FromHex("#2E2F33");
    private static readonly Color Skin = Color.FromHex("#F0C090");
    private static readonly Color Suit = Color.FromHex("#3466B0");
    private static readonly Color Crate = Color.FromHex("#D49A4E");

    public static void Build()
    {
        RenderSettings.SkyTopColor = Color.FromHex("#3C7BD6");
        RenderSettings.SkyHorizonColor = Color.FromHex("#CDE6F5");
        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new Vector3(45f, 30f, 0f);
        sun.AddComponent<Light>().Intensity = 0.9f;

        Course();
        Checkpoint(new Vector3(48f, Height(48f), 0f));
        for (int i = 0; i < 6; i++) Box("Crate", new Vector3(78f + (i % 2) * 0.2f, Height(78f) + 0.5f + i, 0f), new Vector3(1f), 15f, Crate);

        var bike = Bike(new Vector3(0f, Height(0f) + 0.3f, 0f));
        bike.SceneObject.AddComponent<DemoRider>();
        Ragdoll(new Vector3(7f, Height(7f) + 5f, 1.2f));

        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().FieldOfView = 55f;
        camera.AddComponent<FollowCamera>().Target = bike.Transform;
    }

    /// <summary>Rolling ground with a kicker and bumps further on.</summary>
    private static float Height(float x)
    {
        float kicker = x is > 18f and < 24f ? (x - 18f) * 0.3f : 0f;
        float bumps = x > 60f ? 0.25f * MathF.Sin(x * 0.9f) : 0f;
        return 0.4f * MathF.Sin(x * 0.25f) + kicker + bumps;
    }

    /// <summary>The ground along <see cref="Height"/>, walled at the far end: the drawn mesh is also the collider.</summary>
    private static void Course()
    {
        var outline = new List<Vector2>();
        for (float x = -20f; x <= 120f; x += 0.5f) outline.Add(new Vector2(x, Height(x)));
        outline.Add(new Vector2(120f, 6f));
        outline.Add(new Vector2(122f, 6f));
        outline.Add(new Vector2(122f, -6f));
        outline.Add(new Vector2(-20f, -6f));
        var mesh = Meshes.Extrude(outline, new ExtrudeOptions
        {
            FrontZ = -2.5f, BackZ = 5f, TopColor = Grass, WallColor = Dirt, CapColor = Dirt, MaxEdgeLength = 2f, DepthSegments = 4,
        });
        var ground = new SceneObject("Course");
        var renderer = ground.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = new Material(Shader.Lit, "Course");
        var collider = ground.AddComponent<MeshCollider>();
        collider.SetMesh(mesh);
        collider.Friction = 0.9f;
    }

    private static void Checkpoint(Vector3 foot)
    {
        var zone = new SceneObject("CheckPoint");
        zone.Transform.Position = foot + new Vector3(0f, 1.5f, 0f);
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(0.5f, 3f, 3f);
        trigger.IsTrigger = true;
        var pole = Visual(zone, "Pole", Meshes.Box(new Vector3(0.15f, 3f, 0.15f)), Color.FromHex("#E0E0E0"));
        pole.Transform.LocalPosition = new Vector3(0f, 0f, 1.6f);
        zone.AddComponent<CheckpointLight>().Lamp = pole.GetComponent<MeshRenderer>()!;
    }

    /// <summary>A 250 kg bike facing +X: a frame box over two suspended wheels, held in the riding plane (constraints 104).</summary>
    public static Rigidbody Bike(Vector3 position)
    {
        var root = new SceneObject("Bike") { Tag = "Player" };
        root.Transform.Position = position;
        root.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        var frame = root.CreateChild("Frame");
        frame.Transform.LocalPosition = new Vector3(0f, 0.85f, 0f);
        frame.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.5f, 1.3f);
        Visual(frame, "FrameMesh", Meshes.Box(new Vector3(0.3f, 0.5f, 1.3f)), Frame);
        var rider = Visual(root, "RiderMesh", Meshes.Capsule(0.22f, 1.1f), Suit);
        rider.Transform.LocalPosition = new Vector3(0f, 1.55f, -0.15f);
        foreach (var (name, along) in new[] { ("FrontWheel", 0.7f), ("RearWheel", -0.7f) })
        {
            var holder = root.CreateChild(name);
            holder.Transform.LocalPosition = new Vector3(0f, 0.6f, along);
            var wheel = holder.AddComponent<WheelCollider>();
            wheel.Radius = WheelRadius;
            wheel.SuspensionDistance = 0.3f;
            var drawn = Visual(root, name + "Mesh", Meshes.Cylinder(WheelRadius, 0.18f, 18), Tyre);
            drawn.AddComponent<WheelVisual>().Wheel = wheel;
        }
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 250f;
        body.CenterOfMass = new Vector3(0f, 0.55f, 0f);
        body.Constraints = (RigidbodyConstraints)104;
        body.CollisionDetectionMode = CollisionDetectionMode.Continuous;
        body.Interpolation = RigidbodyInterpolation.Interpolate;
        return body;
    }

    /// <summary>A rider-sized ragdoll of twelve bodies: pelvis, spine, chest, head, arms and legs in two parts each.</summary>
    public static List<Rigidbody> Ragdoll(Vector3 pelvis)
    {
        var root = new SceneObject("Ragdoll");
        var parts = new List<Rigidbody>();
        Rigidbody Part(string name, Vector3 at, Vector3 size, Rigidbody? parent, Vector3 anchor, bool hinge, Color color)
        {
            var body = Box(name, pelvis + at, size, 6f, color, root.Transform);
            parts.Add(body);
            if (parent is null) return body;
            Joint joint;
            if (hinge)
            {
                var knee = body.SceneObject.AddComponent<HingeJoint>();
                knee.UseLimits = true;
                knee.Limits = new JointLimits(-120f, 0f);
                joint = knee;
            }
            else
            {
                joint = body.SceneObject.AddComponent<CharacterJoint>();
            }
            joint.Axis = hinge ? Vector3.UnitZ : Vector3.UnitY;
            joint.ConnectedBody = parent;
            joint.Anchor = anchor;
            return body;
        }

        var hips = Part("Pelvis", Vector3.Zero, new Vector3(0.34f, 0.2f, 0.2f), null, default, false, Suit);
        var spine = Part("Spine", new Vector3(0, 0.22f, 0), new Vector3(0.3f, 0.22f, 0.18f), hips, new Vector3(0, -0.11f, 0), false, Suit);
        var chest = Part("Chest", new Vector3(0, 0.46f, 0), new Vector3(0.38f, 0.26f, 0.2f), spine, new Vector3(0, -0.13f, 0), false, Suit);
        Part("Head", new Vector3(0, 0.75f, 0), new Vector3(0.22f, 0.24f, 0.22f), chest, new Vector3(0, -0.12f, 0), false, Skin);
        foreach (float side in new[] { -1f, 1f })
        {
            var upperArm = Part("UpperArm", new Vector3(side * 0.36f, 0.5f, 0), new Vector3(0.3f, 0.1f, 0.1f), chest, new Vector3(-side * 0.15f, 0, 0), false, Suit);
            Part("Forearm", new Vector3(side * 0.65f, 0.5f, 0), new Vector3(0.28f, 0.09f, 0.09f), upperArm, new Vector3(-side * 0.14f, 0, 0), true, Skin);
            var thigh = Part("Thigh", new Vector3(side * 0.1f, -0.3f, 0), new Vector3(0.13f, 0.4f, 0.13f), hips, new Vector3(0, 0.2f, 0), false, Suit);
            Part("Shin", new Vector3(side * 0.1f, -0.72f, 0), new Vector3(0.11f, 0.4f, 0.11f), thigh, new Vector3(0, 0.2f, 0), true, Suit);
        }
        return parts;
    }

    private static Rigidbody Box(string name, Vector3 position, Vector3 size, float mass, Color color, Transform? parent = null)
    {
        var obj = new SceneObject(name);
        if (parent is not null) obj.Transform.SetParent(parent, worldPositionStays: false);
        obj.Transform.Position = position;
        obj.AddComponent<BoxCollider>().Size = size;
        Visual(obj, name + "Mesh", Meshes.Box(size), color).Transform.LocalPosition = Vector3.Zero;
        var body = obj.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.Interpolation = RigidbodyInterpolation.Interpolate;
        return body;
    }

    private static SceneObject Visual(SceneObject parent, string name, Mesh mesh, Color color)
    {
        var obj = parent.CreateChild(name);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = new Material(Shader.Lit, name) { Color = color };
        return obj;
    }

    /// <summary>Rides at a steady speed, eases off the throttle in a wheelie, levels the bike in the air and brakes at the end.</summary>
    private sealed class DemoRider : Behaviour
    {
        private WheelCollider _front = null!, _rear = null!;
        private Rigidbody _body = null!;

        protected override void Start()
        {
            _body = GetComponent<Rigidbody>()!;
            _front = Transform.Find("FrontWheel")!.SceneObject.GetComponent<WheelCollider>()!;
            _rear = Transform.Find("RearWheel")!.SceneObject.GetComponent<WheelCollider>()!;
        }

        protected override void FixedUpdate()
        {
            var forward = Vector3.Transform(Vector3.UnitZ, _body.Rotation);
            float pitch = MathF.Atan2(forward.Y, forward.X);
            bool atEnd = _body.Position.X > 105f;
            bool wheelie = pitch > 0.35f && !_front.IsGrounded;
            _rear.MotorTorque = !atEnd && !wheelie && _body.Velocity.X < 13f ? 300f : 0f;
            _front.BrakeTorque = atEnd ? _body.Mass * 2200f : 0f;
            _rear.BrakeTorque = atEnd ? _body.Mass * 1200f : 0f;
            if (!_front.IsGrounded && !_rear.IsGrounded) _body.AngularVelocity = new Vector3(0f, 0f, -pitch * 2f);
        }
    }

    /// <summary>Shows a wheel where its collider says it is, spin included.</summary>
    private sealed class WheelVisual : Behaviour
    {
        // The cylinder mesh stands on Y; the wheel's axle is its object's X.
        private static readonly Quaternion OnAxle = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        public WheelCollider Wheel = null!;

        protected override void LateUpdate()
        {
            Wheel.GetWorldPose(out var position, out var rotation);
            Transform.SetPositionAndRotation(position, rotation * OnAxle);
        }
    }

    private sealed class CheckpointLight : Behaviour
    {
        public MeshRenderer Lamp = null!;

        protected override void OnTriggerEnter(Collider other)
        {
            if (other.AttachedRigidbody?.CompareTag("Player") == true) Lamp.Material.Color = Color.FromHex("#3FD16B");
        }
    }

    private sealed class FollowCamera : Behaviour
    {
        public Transform? Target;

        protected override void LateUpdate()
        {
            if (!Target.IsAlive()) return;
            var focus = Target!.Position + new Vector3(3f, 1f, 0f);
            Transform.Position = focus + new Vector3(-3f, 2.2f, -11f);
            Transform.LookAt(focus);
        }
    }
}
