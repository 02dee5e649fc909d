using System.Numerics;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Kickstand.Engine;

/// <summary>
/// Keeping the transform and the simulated body in step. "Synced" is the transform pose physics last wrote or read:
/// a transform found elsewhere was moved by code (or by its parent) and the body teleports there before the step.
/// </summary>
public sealed partial class Rigidbody
{
    internal Vector3 SyncedPosition;
    internal Quaternion SyncedRotation = Quaternion.Identity;

    // The true poses after the last two steps, for drawing in between.
    private Vector3 _previousPosition, _currentPosition;
    private Quaternion _previousRotation = Quaternion.Identity, _currentRotation = Quaternion.Identity;

    // The blended pose written for drawing, while it is shown.
    private bool _showsBlend;
    private Vector3 _blendPosition;
    private Quaternion _blendRotation;

    private JVector _stepStartOrigin;
    private JQuaternion _stepStartOrientation;
    private bool _brokeDownBefore;
    private Vector3? _moveTarget;

    /// <summary>Linear velocity when the step began: contacts report speeds from before they were resolved.</summary>
    internal Vector3 StepStartVelocity;

    /// <summary>Depth in the hierarchy: parents are written before their children.</summary>
    internal int Depth;

    /// <summary>Places a new body where the transform is.</summary>
    internal void PlaceBodyAtTransform()
    {
        var t = Transform;
        var rotation = t.Rotation;
        BodyPose.Set(Body!, t.Position + Vector3.Transform(_centerOffset, rotation), rotation);
        SyncedPosition = t.Position;
        SyncedRotation = rotation;
        ResetHistory();
    }

    private void Teleport(Vector3 position, Quaternion rotation)
    {
        rotation = Quaternion.Normalize(rotation);
        if (Body is null)
        {
            Transform.SetPositionAndRotation(position, rotation);
            return;
        }
        BodyPose.Set(Body, position + Vector3.Transform(_centerOffset, rotation), rotation);
        WriteTransform(position, rotation);
        ResetHistory();
        RefreshAllowedMotion();
    }

    private void WriteTransform(Vector3 position, Quaternion rotation)
    {
        var t = Transform;
        t.SetPositionAndRotation(position, rotation);
        // Read back what the hierarchy stored, so rounding never looks like a move by code.
        SyncedPosition = t.Position;
        SyncedRotation = t.Rotation;
        _showsBlend = false;
    }

    private void ResetHistory()
    {
        _previousPosition = _currentPosition = SyncedPosition;
        _previousRotation = _currentRotation = SyncedRotation;
    }

    internal void BeforeStep(float dt)
    {
        var body = Body!;
        var t = Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        if (position != SyncedPosition || rotation != SyncedRotation)
        {
            BodyPose.Set(body, position + Vector3.Transform(_centerOffset, rotation), rotation);
            SyncedPosition = position;
            SyncedRotation = rotation;
            ResetHistory();
        }
        if (_isKinematic) SteerKinematic(dt);
        RefreshAllowedMotion();
        StepStartVelocity = body.Velocity;
        _stepStartOrigin = body.Position;
        _stepStartOrientation = body.Orientation;
    }

    /// <summary>Sets the velocities that carry a kinematic body to its move targets within one step.</summary>
    private void SteerKinematic(float dt)
    {
        var body = Body!;
        if (_moveTarget is { } target)
        {
            var goal = target + Vector3.Transform(_centerOffset, (Quaternion)body.Orientation);
            body.Velocity = (goal - (Vector3)body.Position) / dt;
        }
    }

    internal void AfterStep()
    {
        var body = Body!;
        if (BrokeDown(body)) return;
        if (_moveTarget is not null)
        {
            body.Velocity = body.AngularVelocity = JVector.Zero;
            _moveTarget = null;
        }
        if (body.Position != _stepStartOrigin || body.Orientation != _stepStartOrientation)
        {
            Quaternion rotation = body.Orientation;
            WriteTransform(KeepFrozen((Vector3)body.Position - Vector3.Transform(_centerOffset, rotation)), rotation);
        }
        _previousPosition = _currentPosition;
        _previousRotation = _currentRotation;
        _currentPosition = SyncedPosition;
        _currentRotation = SyncedRotation;
    }

    /// <summary>
    /// The library's continuous collision can, rarely, hand back a pose that is not a number (a fast body shoved into
    /// a wall it already touches). The body goes back to where the step began, at rest, instead of poisoning the scene.
    /// </summary>
    private bool BrokeDown(JRigidBody body)
    {
        if (Finite(body.Position) && Finite(body.Velocity) && Finite(body.AngularVelocity) && float.IsFinite(body.Orientation.W)) return false;
        BodyPose.Set(body, _stepStartOrigin, _stepStartOrientation);
        body.Velocity = body.AngularVelocity = JVector.Zero;
        if (!_brokeDownBefore) Log.Warn($"{SceneObject.Path}: a physics step gave the body an impossible pose; it was put back at rest where the step began");
        _brokeDownBefore = true;
        return true;
    }

    private static bool Finite(JVector v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>
    /// Frozen position axes keep the value they were given exactly: turning about an offset centre of mass would
    /// otherwise let rounding creep into them (a riding bike's z would wander by billionths).
    /// </summary>
    private Vector3 KeepFrozen(Vector3 position)
    {
        if ((_constraints & RigidbodyConstraints.FreezePositionX) != 0) position.X = SyncedPosition.X;
        if ((_constraints & RigidbodyConstraints.FreezePositionY) != 0) position.Y = SyncedPosition.Y;
        if ((_constraints & RigidbodyConstraints.FreezePositionZ) != 0) position.Z = SyncedPosition.Z;
        return position;
    }

    /// <summary>Shows a pose <paramref name="fraction"/> of the way from the step before last to the last one.</summary>
    internal void ShowBlend(float fraction)
    {
        if (_interpolation != RigidbodyInterpolation.Interpolate || Body is null) return;
        if (_previousPosition == _currentPosition && _previousRotation == _currentRotation) return;
        var t = Transform;
        if (t.Position != SyncedPosition || t.Rotation != SyncedRotation) return;
        t.SetPositionAndRotation(
            Vector3.Lerp(_previousPosition, _currentPosition, fraction),
            Quaternion.Slerp(_previousRotation, _currentRotation, fraction));
        _blendPosition = t.Position;
        _blendRotation = t.Rotation;
        _showsBlend = true;
    }

    /// <summary>Puts the true pose back before the steps of a new frame, unless code has moved the transform since.</summary>
    internal void HideBlend()
    {
        if (!_showsBlend) return;
        _showsBlend = false;
        var t = Transform;
        if (t.Position != _blendPosition || t.Rotation != _blendRotation) return;
        t.SetPositionAndRotation(SyncedPosition, SyncedRotation);
        SyncedPosition = t.Position;
        SyncedRotation = t.Rotation;
    }
}
