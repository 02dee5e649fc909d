using System.Numerics;
using static Kickstand.Game.Content.BikeGeometry;

namespace Kickstand.Game.Content;

/// <summary>The rider's bones, the same for the riding rider and for its ragdoll.</summary>
internal enum RiderBone { Hips, Spine, Head, UpperArmR, ForearmR, UpperArmL, ForearmL, ThighR, ShinR, ThighL, ShinL }

/// <summary>
/// The seated rider's proportions in the bike's frame. Every bone runs along its own +Y from its joint, with its
/// +Z turned toward the bone's hint (forward for the body and shins, up for limbs that point forward), so meshes,
/// ragdoll colliders and the pose code all agree on what a bone's frame is.
/// </summary>
internal static class RiderSkeleton
{
    public const int BoneCount = 11;

    public static readonly Vector3 Pelvis = new(0f, 1.07f, -0.36f);
    public const float HipWidth = 0.12f;
    public const float ShoulderWidth = 0.2f;
    public const float SpineLength = 0.52f;
    public const float NeckLength = 0.28f;
    public const float UpperArm = 0.31f;
    public const float Forearm = 0.31f;
    public const float Thigh = 0.46f;
    public const float Shin = 0.47f;

    /// <summary>Where the spine leans at rest: up and a little forward, degrees from vertical.</summary>
    public const float SpineRestLean = 22f;

    /// <summary>Where the ankles rest, just above the pegs.</summary>
    public static Vector3 Ankle(float side) => new(FootPeg.X * side, FootPeg.Y + 0.07f, FootPeg.Z);

    public static Vector3 Hand(float side) => new(Grip.X * side, Grip.Y, Grip.Z);

    /// <summary>The parent of each bone, −1 for the root.</summary>
    public static int Parent(RiderBone bone) => bone switch
    {
        RiderBone.Hips => -1,
        RiderBone.Spine or RiderBone.ThighR or RiderBone.ThighL => (int)RiderBone.Hips,
        RiderBone.Head or RiderBone.UpperArmR or RiderBone.UpperArmL => (int)RiderBone.Spine,
        RiderBone.ForearmR => (int)RiderBone.UpperArmR,
        RiderBone.ForearmL => (int)RiderBone.UpperArmL,
        RiderBone.ShinR => (int)RiderBone.ThighR,
        _ => (int)RiderBone.ThighL,
    };

    public static float Length(RiderBone bone) => bone switch
    {
        RiderBone.Hips => 0.14f,
        RiderBone.Spine => SpineLength,
        RiderBone.Head => NeckLength,
        RiderBone.UpperArmR or RiderBone.UpperArmL => UpperArm,
        RiderBone.ForearmR or RiderBone.ForearmL => Forearm,
        RiderBone.ThighR or RiderBone.ThighL => Thigh,
        _ => Shin,
    };

    /// <summary>How each bone's +Z is turned: forward, except for limbs that themselves point forward.</summary>
    public static Vector3 Hint(RiderBone bone) => bone is RiderBone.ShinR or RiderBone.ShinL or RiderBone.Hips or RiderBone.Spine or RiderBone.Head
        ? Vector3.UnitZ
        : Vector3.UnitY;

    /// <summary>Side of a limb: +1 right (facing the camera), −1 left, 0 for the body.</summary>
    public static float Side(RiderBone bone) => bone switch
    {
        RiderBone.UpperArmR or RiderBone.ForearmR or RiderBone.ThighR or RiderBone.ShinR => 1f,
        RiderBone.UpperArmL or RiderBone.ForearmL or RiderBone.ThighL or RiderBone.ShinL => -1f,
        _ => 0f,
    };

    /// <summary>Ragdoll mass of each part, kilograms: about 67 in all.</summary>
    public static float Mass(RiderBone bone) => bone switch
    {
        RiderBone.Hips => 11f,
        RiderBone.Spine => 20f,
        RiderBone.Head => 5f,
        RiderBone.UpperArmR or RiderBone.UpperArmL => 2.5f,
        RiderBone.ForearmR or RiderBone.ForearmL => 1.8f,
        RiderBone.ThighR or RiderBone.ThighL => 7f,
        _ => 4f,
    };

    /// <summary>Thickness of each part for its ragdoll collider.</summary>
    public static float Radius(RiderBone bone) => bone switch
    {
        RiderBone.Hips => 0.14f,
        RiderBone.Spine => 0.15f,
        RiderBone.Head => 0.16f,
        RiderBone.UpperArmR or RiderBone.UpperArmL => 0.06f,
        RiderBone.ForearmR or RiderBone.ForearmL => 0.055f,
        RiderBone.ThighR or RiderBone.ThighL => 0.085f,
        _ => 0.07f,
    };

    /// <summary>A bone's rotation in the bike's frame: +Y along <paramref name="along"/>, +Z toward <paramref name="hint"/>.</summary>
    public static Quaternion Frame(Vector3 along, Vector3 hint)
    {
        var y = Vector3.Normalize(along);
        var x = Vector3.Cross(y, hint);
        x = x.LengthSquared() < 1e-8f ? Vector3.UnitX : Vector3.Normalize(x);
        var z = Vector3.Cross(x, y);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(new Matrix4x4(
            x.X, x.Y, x.Z, 0f,
            y.X, y.Y, y.Z, 0f,
            z.X, z.Y, z.Z, 0f,
            0f, 0f, 0f, 1f)));
    }

    /// <summary>
    /// The middle joint of a two-bone limb from <paramref name="root"/> reaching for <paramref name="target"/>,
    /// bent toward <paramref name="pole"/>; the target is pulled in when out of reach.
    /// </summary>
    public static Vector3 Bend(Vector3 root, ref Vector3 target, float upper, float lower, Vector3 pole)
    {
        var toTarget = target - root;
        float distance = Math.Clamp(toTarget.Length(), MathF.Abs(upper - lower) + 1e-3f, upper + lower - 1e-3f);
        var direction = Vector3.Normalize(toTarget);
        target = root + direction * distance;
        var side = pole - direction * Vector3.Dot(pole, direction);
        side = side.LengthSquared() < 1e-8f ? Vector3.UnitY : Vector3.Normalize(side);
        float cos = Math.Clamp((upper * upper + distance * distance - lower * lower) / (2f * upper * distance), -1f, 1f);
        return root + direction * (upper * cos) + side * (upper * MathF.Sqrt(1f - cos * cos));
    }
}
