using System.Runtime.CompilerServices;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Kickstand.Engine;

/// <summary>
/// Puts a body at a new pose with the library's own bookkeeping for a moved body (world inertia, dropped contacts,
/// tree boxes, waking) run once. Its position and orientation setters run that bookkeeping each, and a teleport
/// sets both: the bike turned by the rider's lean in the air teleports every step.
/// </summary>
internal static class BodyPose
{
    public static void Set(JRigidBody body, in JVector position, in JQuaternion orientation)
    {
        ref var data = ref body.Data;
        data.Orientation = orientation;
        data.Position = position;
        Moved(body);
    }

    // What the library's setters call after writing the pose (Jitter2 2.13).
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "Move")]
    private static extern void Moved(JRigidBody body);
}
