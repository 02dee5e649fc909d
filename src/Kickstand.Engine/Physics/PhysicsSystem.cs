using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Kickstand.Engine;

/// <summary>
/// The physics world of a runtime. Each physics step it teleports bodies whose transforms code has moved,
/// runs the wheels, steps the world once (single-threaded, so the same inputs give the same result), writes
/// the bodies' poses into their transforms and calls the contact and trigger hooks. Between steps it shows
/// interpolating bodies at a blended pose while the frame is drawn.
/// </summary>
public sealed partial class PhysicsSystem : EngineSystem
{
    private static Runtime? _runtimeSeen;
    private static PhysicsSystem? _systemSeen;

    private readonly Dictionary<ulong, Collider> _colliderByShape = new();
    private readonly ContactTracker _contacts;
    private readonly TriggerTracker _triggers;

    internal readonly World World;
    internal readonly CollisionRules Rules;
    internal readonly QueryFilter Filter;
    internal readonly List<Rigidbody> Bodies = new();
    internal readonly List<Collider> StaticColliders = new();
    internal readonly List<Collider> Triggers = new();
    internal readonly List<WheelCollider> Wheels = new();
    internal readonly List<Joint> Joints = new();
    internal readonly BatchedImpulses Impulses = new();

    public PhysicsSystem()
    {
        World = new World();
        Repeatability.SeedTree(World.DynamicTree);
        if (Repeatability.Problem is { } problem) Log.Warn(problem);
        // Bike contacts and ragdoll joints settle better with a few more passes than the library's default.
        World.SolverIterations = (8, 4);
        Rules = new CollisionRules(this, World.NarrowPhaseFilter);
        World.BroadPhaseFilter = Rules;
        World.NarrowPhaseFilter = Rules;
        Filter = new QueryFilter(this);
        _contacts = new ContactTracker(this);
        _triggers = new TriggerTracker(this);
    }

    /// <summary>The physics of the running engine; added to it on first use when it was built without one.</summary>
    internal static PhysicsSystem Current
    {
        get
        {
            var runtime = Runtime.Current;
            if (!ReferenceEquals(runtime, _runtimeSeen) || _systemSeen is null)
            {
                _systemSeen = runtime.GetSystem<PhysicsSystem>() ?? runtime.AddSystem(new PhysicsSystem());
                _runtimeSeen = runtime;
            }
            return _systemSeen;
        }
    }

    /// <summary>The running engine's physics if it has any; components leaving the world use this.</summary>
    internal static PhysicsSystem? Existing
    {
        get
        {
            if (!Runtime.IsRunning) return null;
            var runtime = Runtime.Current;
            if (ReferenceEquals(runtime, _runtimeSeen)) return _systemSeen;
            return runtime.GetSystem<PhysicsSystem>();
        }
    }

    public Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    public bool QueriesHitTriggers { get; set; } = true;

    internal Collider? ColliderOf(ulong shapeId) => _colliderByShape.GetValueOrDefault(shapeId);

    internal Collider? ColliderOf(IDynamicTreeProxy? proxy) => proxy is RigidBodyShape shape ? ColliderOf(shape.ShapeId) : null;

    internal void Register(RigidBodyShape shape, Collider collider) => _colliderByShape[shape.ShapeId] = collider;

    internal void Unregister(RigidBodyShape shape) => _colliderByShape.Remove(shape.ShapeId);

    protected internal override void BeginFrame()
    {
        for (int i = 0; i < Bodies.Count; i++) Bodies[i].HideBlend();
    }

    protected internal override void FixedStep(float stepSeconds)
    {
        KeepParentsFirst();
        for (int i = 0; i < Bodies.Count; i++) Bodies[i].BeforeStep(stepSeconds);
        for (int i = 0; i < StaticColliders.Count; i++) FollowObject(StaticColliders[i]);
        for (int i = 0; i < Joints.Count; i++) Joints[i].Refresh(this);
        RunWheels(stepSeconds);
        Impulses.Flush();

        World.Step(stepSeconds, multiThread: false);

        for (int i = 0; i < Bodies.Count; i++) Bodies[i].AfterStep();
        _contacts.Collect();
        _triggers.Collect();
        _contacts.Dispatch();
        _triggers.Dispatch();
    }

    protected internal override void EarlyUpdate()
    {
        float fraction = Runtime.Clock.FixedStepFraction;
        for (int i = 0; i < Bodies.Count; i++) Bodies[i].ShowBlend(fraction);
    }

    protected internal override void Shutdown()
    {
        if (ReferenceEquals(_systemSeen, this))
        {
            _systemSeen = null;
            _runtimeSeen = null;
        }
        World.Dispose();
    }

    private void RunWheels(float stepSeconds)
    {
        if (Wheels.Count == 0) return;
        for (int i = 0; i < Wheels.Count; i++) Wheels[i].BeginStep(this, stepSeconds);
        for (int pass = 0; pass < WheelCollider.TyreIterations; pass++)
        {
            for (int i = 0; i < Wheels.Count; i++) Wheels[i].SolveTyre();
        }
        for (int i = 0; i < Wheels.Count; i++) Wheels[i].EndStep(stepSeconds);
    }

    /// <summary>A still collider whose object was moved goes with it.</summary>
    private static void FollowObject(Collider collider)
    {
        var t = collider.Transform;
        if (t.Revision == collider.PlacedRevision) return;
        var position = t.Position;
        var rotation = t.Rotation;
        collider.PlacedRevision = t.Revision;
        if (position == collider.PlacedPosition && rotation == collider.PlacedRotation) return;
        collider.PlacedPosition = position;
        collider.PlacedRotation = rotation;
        BodyPose.Set(collider.StaticBody!, position, rotation);
    }

    /// <summary>Bodies are written parents first, so a child's own pose wins over the one its parent's move gave it.</summary>
    private void KeepParentsFirst()
    {
        bool sorted = true;
        for (int i = 0; i < Bodies.Count; i++)
        {
            Bodies[i].Depth = DepthOf(Bodies[i].Transform);
            if (i > 0 && Bodies[i].Depth < Bodies[i - 1].Depth) sorted = false;
        }
        if (sorted) return;
        // Insertion sort: stable, and the list is nearly sorted.
        for (int i = 1; i < Bodies.Count; i++)
        {
            var body = Bodies[i];
            int j = i - 1;
            while (j >= 0 && Bodies[j].Depth > body.Depth)
            {
                Bodies[j + 1] = Bodies[j];
                j--;
            }
            Bodies[j + 1] = body;
        }
    }

    private static int DepthOf(Transform t)
    {
        int depth = 0;
        for (var p = t.Parent; p is not null; p = p.Parent) depth++;
        return depth;
    }
}
