using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Riding;

/// <summary>
/// Watches the bike step by step as a replay sees it: where it is in the riding plane, whether it is riding, and
/// the checkpoints it passes (each reported once, in the step after the bike reached it).
/// </summary>
internal sealed class RideTracker
{
    private bikeController? _bike;
    private Transform? _checkpoint;

    public bikeController? Bike => _bike;

    public void Follow(bikeController? bike)
    {
        if (ReferenceEquals(bike, _bike)) return;
        _bike = bike;
        _checkpoint = bike?.CurrentCheckPoint;
    }

    /// <summary>Where the bike's body is, as physics has it (not as the frame shows it).</summary>
    public PathPoint Point()
    {
        if (_bike?.bikeRigidBody is not { } body) return default;
        var position = body.Position;
        return new PathPoint(position.X, position.Y, PitchOf(body.Rotation), _bike.playerState == PlayerStates.Alive && _bike.canDetectFall);
    }

    /// <summary>The X of a checkpoint the bike reached since the last call; null when it reached none.</summary>
    public float? PassedCheckpoint()
    {
        var now = _bike?.CurrentCheckPoint;
        if (now is null || ReferenceEquals(now, _checkpoint)) return null;
        _checkpoint = now;
        return now.Position.X;
    }

    /// <summary>The nose's angle above the +X axis, in degrees.</summary>
    public static float PitchOf(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        return MathF.Atan2(forward.Y, forward.X) * MathX.Rad2Deg;
    }

    /// <summary>The bike's rotation for a pitch in the riding plane: facing +X, nose up by <paramref name="pitch"/> degrees.</summary>
    public static Quaternion Pose(float pitch) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, pitch * MathX.Deg2Rad) * Rotations.Euler(0f, 90f, 0f);
}
