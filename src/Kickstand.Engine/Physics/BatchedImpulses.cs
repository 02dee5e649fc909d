using System.Runtime.CompilerServices;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Kickstand.Engine;

/// <summary>
/// Impulses that change a body's velocities exactly as the library's own impulses do, less their refresh of a
/// continuous-collision body's boxes in the collision tree after every single impulse (each refresh takes every
/// shape of the body out of the tree and puts it back). A riding bike takes a dozen pushes a step from its wheels
/// and its riding code; here each pushed body is refreshed once, just before the world steps. Until then its boxes
/// are those of its old velocity, which still hold its shapes: an impulse changes no pose, only where the step
/// will carry the body.
/// </summary>
internal sealed class BatchedImpulses
{
    private readonly List<JRigidBody> _changed = new(2);

    /// <summary>
    /// An impulse at a world point. A body that is asleep takes it only with <paramref name="wake"/>, and wakes;
    /// a body awake has its sleep timer restarted.
    /// </summary>
    public void Apply(JRigidBody body, in JVector impulse, in JVector point, bool wake)
    {
        if (!Takes(body, impulse, wake)) return;
        ref var data = ref body.Data;
        var arm = JVector.Cross(point - data.Position, impulse);
        var velocity = data.Velocity;
        var angularVelocity = data.AngularVelocity;
        data.Velocity += JVector.Multiply(impulse, data.InverseMassVector);
        data.AngularVelocity += JVector.Transform(arm, data.InverseInertiaWorld);
        if (velocity != data.Velocity || angularVelocity != data.AngularVelocity) Changed(body);
    }

    /// <summary>An impulse through the centre of mass.</summary>
    public void Apply(JRigidBody body, in JVector impulse, bool wake)
    {
        if (!Takes(body, impulse, wake)) return;
        ref var data = ref body.Data;
        var velocity = data.Velocity;
        data.Velocity += JVector.Multiply(impulse, data.InverseMassVector);
        if (velocity != data.Velocity) Changed(body);
    }

    /// <summary>Brings the tree boxes of every body whose velocities changed up to date.</summary>
    public void Flush()
    {
        for (int i = 0; i < _changed.Count; i++)
        {
            if (_changed[i].IsValid) RefreshTreeBoxes(_changed[i]);
        }
        _changed.Clear();
    }

    private static bool Takes(JRigidBody body, in JVector impulse, bool wake)
    {
        ref var data = ref body.Data;
        if (data.MotionType != MotionType.Dynamic || MathHelper.CloseToZero(impulse) || !(wake || data.IsActive)) return false;
        body.SetActivationState(true);
        return true;
    }

    private void Changed(JRigidBody body)
    {
        if (body.EnableCcd && !_changed.Contains(body)) _changed.Add(body);
    }

    // The library's own refresh (Jitter2 2.13), which it runs after each impulse on a continuous-collision body.
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "UpdateBroadphase")]
    private static extern void RefreshTreeBoxes(JRigidBody body);
}
