using System.Numerics;
using Jitter2.Dynamics;

namespace Kickstand.Engine;

/// <summary>
/// Turns constraint flags into the world axes the solver lets a body move along. Position freezes are world axes
/// already; a rotation freeze is about the body's own axis, which is matched to the nearest world axis for the
/// body's current turn (exact for a bike in its plane, whose free pitch axis stays on world Z).
/// </summary>
internal static class ConstraintAxes
{
    private static readonly RigidbodyConstraints[] RotationFlags =
    {
        RigidbodyConstraints.FreezeRotationX, RigidbodyConstraints.FreezeRotationY, RigidbodyConstraints.FreezeRotationZ,
    };

    private static readonly Vector3[] LocalAxes = { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ };

    public static MotionAxes ToMotionAxes(RigidbodyConstraints constraints, Quaternion rotation)
    {
        var axes = MotionAxes.All;
        if ((constraints & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((constraints & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((constraints & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;

        int frozen = 0, free = -1, locked = -1;
        for (int i = 0; i < 3; i++)
        {
            if ((constraints & RotationFlags[i]) != 0) { frozen++; locked = i; }
            else free = i;
        }
        switch (frozen)
        {
            case 3:
                return axes & ~MotionAxes.Angular;
            case 2:
                // One free body axis: rotation only about the world axis it lies along.
                return (axes & ~MotionAxes.Angular) | NearestAngular(Vector3.Transform(LocalAxes[free], rotation));
            case 1:
                return axes & ~NearestAngular(Vector3.Transform(LocalAxes[locked], rotation));
            default:
                return axes;
        }
    }

    private static MotionAxes NearestAngular(Vector3 direction)
    {
        var a = Vector3.Abs(direction);
        if (a.X >= a.Y && a.X >= a.Z) return MotionAxes.AngularX;
        return a.Y >= a.Z ? MotionAxes.AngularY : MotionAxes.AngularZ;
    }
}
