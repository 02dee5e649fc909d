using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.Content.RiderSkeleton;

namespace Kickstand.Game.Content;

/// <summary>
/// Poses the seated rider from the animator's "posex" (lean: chest down to the bars or back over the seat),
/// "posey" (throttle: a tuck forward, a brace back) and the trigger "FootDown" (the camera-side boot goes down to
/// the ground until the rider pulls away). Hands stay on the grips and feet on the pegs by bending the limbs.
/// </summary>
public sealed class RiderRig : Behaviour, IPoseProvider
{
    public const string Lean = "posex";
    public const string Throttle = "posey";
    public const string FootDown = "FootDown";

    /// <summary>The bike the rider sits on: poses are worked out in its frame.</summary>
    public Transform? Bike;

    /// <summary>The bones, in <see cref="RiderBone"/> order.</summary>
    public Transform[] Bones = [];

    private float _lean, _throttle, _foot, _footTarget;

    /// <summary>Where the lowered boot touches down, in the bike's frame.</summary>
    private static readonly Vector3 FootOnGround = new(0.36f, 0.12f, 0.2f);

    private static readonly Vector3[] Starts = new Vector3[BoneCount];
    private static readonly Vector3[] Ends = new Vector3[BoneCount];

    public void ApplyPose(Animator animator, float deltaSeconds)
    {
        float lean = animator.GetFloat(Lean), throttle = animator.GetFloat(Throttle);
        _lean = MathX.MoveTowards(_lean, lean, deltaSeconds * 5f);
        _throttle = MathX.MoveTowards(_throttle, throttle, deltaSeconds * 4f);
        if (animator.ConsumeTrigger(FootDown)) _footTarget = 1f;
        if (MathF.Abs(throttle) > 0.1f) _footTarget = 0f;
        _foot = MathX.MoveTowards(_foot, _footTarget, deltaSeconds * 4f);
        Pose(_lean, _throttle, _foot);
    }

    /// <summary>Sets every bone for a lean and throttle in −1..1 and a lowered foot in 0..1.</summary>
    public void Pose(float lean, float throttle, float footDown)
    {
        if (Bike is null || Bones.Length < BoneCount) return;
        Solve(lean, throttle, footDown);
        var rotation = Bike.Rotation;
        for (int i = 0; i < BoneCount; i++)
        {
            var bone = (RiderBone)i;
            Bones[i].SetPositionAndRotation(Bike.TransformPoint(Starts[i]), rotation * Frame(Ends[i] - Starts[i], Hint(bone)));
        }
    }

    /// <summary>The joints of the pose in the bike's frame (shared scratch: poses are worked out one at a time).</summary>
    internal static void Solve(float lean, float throttle, float footDown)
    {
        float chest = SpineRestLean + lean * (lean > 0f ? 20f : 26f) + throttle * 6f;
        var pelvis = Pelvis + new Vector3(0f, MathF.Abs(lean) * 0.04f, lean * (lean > 0f ? 0.07f : 0.1f));
        var spineStart = pelvis + new Vector3(0f, 0.06f, 0.02f);
        var spine = Tilt(chest);
        var shoulders = spineStart + spine * SpineLength;

        Set(RiderBone.Hips, pelvis, pelvis + Vector3.Normalize(Vector3.UnitY + spine) * Length(RiderBone.Hips));
        Set(RiderBone.Spine, spineStart, shoulders);
        var neck = shoulders + spine * 0.04f;
        Set(RiderBone.Head, neck, neck + Tilt(chest * 0.4f) * NeckLength);

        Arm(RiderBone.UpperArmR, RiderBone.ForearmR, shoulders, 1f);
        Arm(RiderBone.UpperArmL, RiderBone.ForearmL, shoulders, -1f);
        Leg(RiderBone.ThighR, RiderBone.ShinR, pelvis, 1f, Vector3.Lerp(Ankle(1f), FootOnGround, footDown));
        Leg(RiderBone.ThighL, RiderBone.ShinL, pelvis, -1f, Ankle(-1f));
    }

    private static void Arm(RiderBone upper, RiderBone lower, Vector3 shoulders, float side)
    {
        var shoulder = shoulders + new Vector3(side * ShoulderWidth, -0.04f, 0f);
        var hand = Hand(side);
        var elbow = Bend(shoulder, ref hand, UpperArm, Forearm, new Vector3(side * 0.4f, -0.3f, -1f));
        Set(upper, shoulder, elbow);
        Set(lower, elbow, hand);
    }

    private static void Leg(RiderBone upper, RiderBone lower, Vector3 pelvis, float side, Vector3 ankle)
    {
        var hip = pelvis + new Vector3(side * HipWidth, -0.02f, 0.02f);
        var knee = Bend(hip, ref ankle, Thigh, Shin, new Vector3(side * 0.15f, 0.4f, 1f));
        Set(upper, hip, knee);
        Set(lower, knee, ankle);
    }

    /// <summary>Up, tipped forward by <paramref name="degrees"/>.</summary>
    private static Vector3 Tilt(float degrees) => new(0f, MathF.Cos(degrees * MathX.Deg2Rad), MathF.Sin(degrees * MathX.Deg2Rad));

    private static void Set(RiderBone bone, Vector3 start, Vector3 end)
    {
        Starts[(int)bone] = start;
        Ends[(int)bone] = end;
    }

    /// <summary>A bone's joint and rotation in the bike's frame for the resting pose.</summary>
    internal static (Vector3 Position, Quaternion Rotation) Rest(RiderBone bone)
    {
        Solve(0f, 0f, 0f);
        int i = (int)bone;
        return (Starts[i], Frame(Ends[i] - Starts[i], Hint(bone)));
    }
}
