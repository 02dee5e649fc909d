/*
 * Builds two matching sets of bones for a bike: a nested hierarchy that the Animator poses through
 * RiderRig, and a flat set of rigid bodies held together by joints. Both walk the bones in
 * RiderBone order and share Place and AddMesh, so they start in the same pose with the same
 * shapes. BikeTemplates later pairs the two sets by index. Call both methods while the bike is
 * unrotated, because the rest pose is applied in world space.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Riding;
using static Kickstand.Game.Content.RiderSkeleton;

namespace Kickstand.Game.Content;

/// <summary>Builds the seated rider and its ragdoll under a bike template, bone for bone from the same meshes.</summary>
internal static class RiderBuilder
{
    /// <summary>The rider: an animator posed by <see cref="RiderRig"/>, its bones in a hierarchy from the hips.</summary>
    public static RiderRig Rider(SceneObject bike, RiderLook look, Material material)
    {
        var rider = bike.CreateChild("Rider");
        var bones = new Transform[BoneCount];
        for (int i = 0; i < BoneCount; i++)
        {
            var bone = (RiderBone)i;
            // A negative parent marks the root bone, which hangs on the rider object itself. Other
            // parents must come earlier in RiderBone, or bones[parent] would still be null here.
            int parent = Parent(bone);
            var obj = (parent < 0 ? rider : bones[parent].SceneObject).CreateChild(bone.ToString());
            Place(obj, bone);
            AddMesh(obj, bone, look, material);
            bones[i] = obj.Transform;
        }
        var rig = rider.AddComponent<RiderRig>();
        rig.Bike = bike.Transform;
        rig.Bones = bones;
        // The rig already has its bike and bones by the time the animator is given it as pose
        // source.
        rider.AddComponent<Animator>().PoseProvider = rig;
        return rig;
    }

    /// <summary>The ragdoll: one jointed, weighted part per bone, side by side under one object; parts in bone order.</summary>
    public static Transform[] Ragdoll(SceneObject bike, RiderLook look, Material material)
    {
        var ragdoll = bike.CreateChild("Ragdoll");
        ragdoll.AddComponent<RagDollEnabler>();
        ragdoll.AddComponent<RagdollFling>();
        var parts = new Transform[BoneCount];
        var bodies = new Rigidbody[BoneCount];
        for (int i = 0; i < BoneCount; i++)
        {
            var bone = (RiderBone)i;
            // Parts are siblings rather than nested, so a part's transform does not drag others
            // along; only the joints link them.
            var part = ragdoll.CreateChild(bone.ToString());
            part.Layer = RagdollFling.RagdollLayer;
            Place(part, bone);
            AddMesh(part, bone, look, material);
            AddCollider(part, bone);
            var body = part.AddComponent<Rigidbody>();
            body.Mass = Mass(bone);
            body.Interpolation = RigidbodyInterpolation.Interpolate;
            body.AngularDrag = 0.5f;
            bodies[i] = body;
            parts[i] = part.Transform;
            int parent = Parent(bone);
            // Joining comes last because it needs this part's body and pose, and the parent's body
            // already stored by an earlier pass. The root bone has no parent and gets no joint.
            if (parent >= 0) Join(part, bone, bodies[parent]);
        }
        return parts;
    }

    private static void Place(SceneObject obj, RiderBone bone)
    {
        // Rest gives a world pose, so the result is the same under a nested parent or a flat one.
        // In the nested case the parent must be placed first, since moving it later would carry
        // the child away.
        var (position, rotation) = RiderRig.Rest(bone);
        obj.Transform.SetPositionAndRotation(position, rotation);
    }

    private static void AddMesh(SceneObject obj, RiderBone bone, RiderLook look, Material material)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        // Each call builds a fresh mesh, so the rider and the ragdoll have equal but separate
        // ones.
        renderer.Mesh = RiderMeshes.Build(bone, look);
        renderer.SharedMaterial = material;
    }

    private static void AddCollider(SceneObject part, RiderBone bone)
    {
        // Collider sizes ignore the look's Bulk, so all riders tumble with the same shapes. The
        // hips box equals the hips mesh at Bulk 1.
        float length = Length(bone), radius = Radius(bone);
        switch (bone)
        {
            case RiderBone.Hips:
                var box = part.AddComponent<BoxCollider>();
                box.Center = new Vector3(0f, 0.03f, 0f);
                box.Size = new Vector3(0.32f, 0.2f, 0.27f);
                break;
            case RiderBone.Head:
                var ball = part.AddComponent<SphereCollider>();
                ball.Center = new Vector3(0f, 0.17f, 0.01f);
                ball.Radius = radius;
                break;
            default:
                var capsule = part.AddComponent<CapsuleCollider>();
                capsule.Center = new Vector3(0f, length * 0.5f, 0f);
                capsule.Radius = radius;
                // One radius longer than the bone: length 0.4 and radius 0.06 give 0.46.
                // Neighbours may overlap at the joints without pushing apart, because RagdollFling
                // turns off collisions within the ragdoll's layer.
                capsule.Height = length + radius;
                break;
        }
    }

    /// <summary>Elbows and knees hinge about the side axis; the rest are ball joints that twist along the bone.</summary>
    private static void Join(SceneObject part, RiderBone bone, Rigidbody parent)
    {
        // The test names lower limbs only; elbows and knees share the same uneven range, 130° in
        // all.
        if (bone is RiderBone.ForearmR or RiderBone.ForearmL or RiderBone.ShinR or RiderBone.ShinL)
        {
            var hinge = part.AddComponent<HingeJoint>();
            hinge.ConnectedBody = parent;
            hinge.Axis = Vector3.UnitX;
            hinge.UseLimits = true;
            hinge.Limits = new JointLimits(-70f, 60f);
            return;
        }
        var joint = part.AddComponent<CharacterJoint>();
        joint.ConnectedBody = parent;
        // Bones run along +Y, so twist is about Y and swing starts from X. The limits below are in
        // degrees, and bones not named there, such as the upper arms, get the last and loosest
        // set.
        joint.Axis = Vector3.UnitY;
        joint.SwingAxis = Vector3.UnitX;
        (joint.LowTwistLimit, joint.HighTwistLimit, joint.Swing1Limit, joint.Swing2Limit) = bone switch
        {
            RiderBone.Spine => (-15f, 15f, 35f, 20f),
            RiderBone.Head => (-40f, 40f, 45f, 30f),
            RiderBone.ThighR or RiderBone.ThighL => (-20f, 20f, 70f, 35f),
            _ => (-45f, 45f, 80f, 60f),
        };
    }
}
