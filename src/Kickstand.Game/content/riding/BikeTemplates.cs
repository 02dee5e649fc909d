/*
 * Assembles one complete ridable bike per entry in RiderLook.Riders when All is first read, and
 * hands the same array to later readers. Bike does the work: colliders on the root, the visible
 * parts from Frame, the rider and ragdoll from RiderBuilder, and last the bikeController fields
 * that tie them together. The root stays unrotated throughout, because some parts are placed by
 * world pose, and turns to face +X only as the final step. Axle positions and travel come from
 * BikeGeometry, forces and limits from BikeTuning.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Riding;
using static Kickstand.Game.Content.BikeGeometry;

namespace Kickstand.Game.Content;

/// <summary>
/// The rider-and-bike templates, one per rider, indexed from 1 (entry 0 holds nothing), as the level controller's
/// <see cref="GameController.Playerstemplate"/> wants them. Each is a bike tagged "Player" facing +X, with its rider,
/// the rider's ragdoll and the tuning of <see cref="BikeTuning"/>. Built once and shared: copy them, never change them.
/// </summary>
public static class BikeTemplates
{
    private static SceneObject?[]? _all;

    public static SceneObject?[] All => _all ??= Build();

    private static SceneObject?[] Build()
    {
        // One slot more than there are riders, so a rider's number is its index: with three riders
        // the length is 4 and Riders[0] lands in slot 1.
        var templates = new SceneObject?[RiderLook.Riders.Length + 1];
        for (int i = 0; i < RiderLook.Riders.Length; i++) templates[i + 1] = Bike(RiderLook.Riders[i]);
        return templates;
    }

    private static SceneObject Bike(RiderLook look)
    {
        var root = SceneObject.CreateTemplate("Bike " + look.Name);
        root.Tag = "Player";
        root.Layer = RagdollFling.BikeLayer;

        // One material serves the bike, the rider and the ragdoll, since the differing colours are
        // carried by the meshes' vertices.
        var material = new Material(Shader.Lit, look.Name + " bike");
        // The boxes nearly tile the silhouette: the frame ends at z 0.645 and the nose starts at
        // 0.65; the frame's top is at y 1.1 and the rider's box starts at 1.09.
        Box(root, "FrameCollider", new Vector3(0f, 0.8f, 0.02f), new Vector3(0.34f, 0.6f, 1.25f));
        Box(root, "NoseCollider", new Vector3(0f, 0.78f, 0.86f), new Vector3(0.22f, 0.32f, 0.42f));
        Box(root, "RiderCollider", new Vector3(0f, 1.45f, -0.16f), new Vector3(0.38f, 0.72f, 0.55f));

        // The wheel colliders hang on the root, apart from the visible wheels under the fork and
        // swing arm, so moving those parts does not move the physics.
        var front = Wheel(root, "FrontWheelCollider", FrontAxleZ, FrontTravel, BikeTuning.FrontSpring);
        var rear = Wheel(root, "RearWheelCollider", RearAxleZ, RearTravel, BikeTuning.RearSpring);
        var (fork, frontWheel, arm, rearWheel) = Frame(root, look, material);
        var (compressed, extended) = ForkTravel();

        // This empty child only marks a point. The centre of mass is not set on the Rigidbody
        // here; the controller receives the marker instead.
        var centre = root.CreateChild("CentreOfMass");
        centre.Transform.LocalPosition = CentreOfMass;
        var camTarget = root.CreateChild("CamTarget");
        camTarget.Transform.LocalPosition = CameraTarget;
        var probe = root.CreateChild("WheelProbe");

        var body = root.AddComponent<Rigidbody>();
        BikeTuning.Body(body);

        var rider = RiderBuilder.Rider(root, look, material);
        var ragdoll = RiderBuilder.Ragdoll(root, look, material);
        var copier = root.AddComponent<RagDollDataCopier>();
        // Both arrays are filled in RiderBone order, so the same index means the same bone on the
        // rider and on the ragdoll.
        for (int i = 0; i < RiderSkeleton.BoneCount; i++)
        {
            copier.bodyParts.Add(new JointData { Target = rider.Bones[i], ReTarget = ragdoll[i] });
        }

        var bike = root.AddComponent<bikeController>();
        // Front comes first here and in WheelMesh; keep the two arrays in the same order so that
        // each collider matches its visible wheel.
        bike.wheelColliders = [front, rear];
        bike.WheelMesh = [frontWheel.Transform, rearWheel.Transform];
        bike.teleScopeSuspensionRange = [compressed, extended];
        bike.WorldToLocalDumyTrans = probe.Transform;
        bike.centerOfMass = centre.Transform;
        bike.FrontSuspensionTrans = fork.Transform;
        bike.RearSuspensionTrans = arm.Transform;
        bike.camTarget = camTarget.Transform;
        bike.CharAnimator = rider.SceneObject.GetComponent<Animator>();
        bike.PlayerObject = rider.SceneObject;
        // The ragdoll's parts are all direct children of one object, so the parent of part 0 is
        // the whole ragdoll. GhostLook uses this reference to leave the ragdoll out of its copy.
        bike.RagdollObject = ragdoll[0].Transform.Parent!.SceneObject;
        bike.bikeRigidBody = body;
        BikeTuning.Drive(bike);

        // This must stay last: a quarter turn about Y takes the +Z the bike was built along to +X.
        // Turned earlier, the world poses set for the bones and the rear wheel would no longer
        // line up with the bike.
        root.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        return root;
    }

    /// <summary>The bike's visible parts: the body, the fork with the front wheel, the swing arm with the rear wheel.</summary>
    internal static (SceneObject Fork, SceneObject FrontWheel, SceneObject Arm, SceneObject RearWheel) Frame(SceneObject root, RiderLook look, Material material)
    {
        Part(root, "Body", BikeMeshes.Body(look.Paint), material);
        var fork = Part(root, "Fork", BikeMeshes.ForkLowers(look.Paint), material);
        // The fork's origin is the front axle, so the wheel below needs no offset and follows when
        // the fork moves.
        fork.Transform.LocalPosition = FrontAxleRest;
        var frontWheel = Part(fork, "FrontWheel", BikeMeshes.Wheel(look.Spokes), material);

        // The arm's frame looks backward, so swinging it to a negative angle lifts the wheel end.
        var mount = root.CreateChild("SwingArmMount");
        mount.Transform.LocalPosition = SwingArmPivot;
        mount.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        // The offset from pivot to rear axle, in the mount's frame: the half turn flips Z, hence
        // pivot minus axle. Turning it by +2° cancels the arm's -2° rest angle, so the wheel still
        // lands at RearRestY and RearAxleZ. Change both angles together.
        var axle = Vector3.Transform(new Vector3(0f, RearRestY - SwingArmPivot.Y, SwingArmPivot.Z - RearAxleZ), Rotations.Euler(2f, 0f, 0f));
        var arm = Part(mount, "SwingArm", BikeMeshes.SwingArm(axle), material);
        arm.Transform.LocalEulerAngles = new Vector3(-2f, 0f, 0f);
        var rearWheel = Part(arm, "RearWheel", BikeMeshes.Wheel(look.Spokes), material);
        rearWheel.Transform.LocalPosition = axle;
        // A world rotation, which cancels the mount's half turn and the arm's tilt in one go. It
        // squares the wheel with the bike only while the root is unrotated.
        rearWheel.Transform.Rotation = Quaternion.Identity;
        return (fork, frontWheel, arm, rearWheel);
    }

    /// <summary>
    /// The part starts at its parent's origin; callers that need an offset set it on the result.
    /// </summary>
    private static SceneObject Part(SceneObject parent, string name, Mesh mesh, Material material)
    {
        var part = parent.CreateChild(name);
        part.Layer = RagdollFling.BikeLayer;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return part;
    }

    private static void Box(SceneObject root, string name, Vector3 centre, Vector3 size)
    {
        var part = root.CreateChild(name);
        part.Layer = RagdollFling.BikeLayer;
        part.Transform.LocalPosition = centre;
        part.AddComponent<BoxCollider>().Size = size;
    }

    private static WheelCollider Wheel(SceneObject root, string name, float along, float travel, JointSpring spring)
    {
        // The mount gives only the position along the bike; the height comes from the collider's
        // Center, at WheelTop.
        var mount = root.CreateChild(name);
        mount.Transform.LocalPosition = new Vector3(0f, 0f, along);
        var wheel = mount.AddComponent<WheelCollider>();
        wheel.Center = new Vector3(0f, WheelTop, 0f);
        wheel.Radius = WheelRadius;
        wheel.SuspensionDistance = travel;
        wheel.SuspensionSpring = spring;
        BikeTuning.Tyre(wheel);
        return wheel;
    }
}
