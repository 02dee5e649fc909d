using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Riding;

/// <summary>
/// Moves and turns its object by sine or cosine waves of its course's step clock about where it started: each axis
/// has its amplitude and frequency (radians per second), and a cosine axis starts displaced by its full amplitude.
/// Each physics step puts it where that step's time says, so its collider moves the same in every ride; frames
/// show it in between.
/// </summary>
public class TrignometricMovement : Behaviour
{
    public bool CheckForSin_X_Move, CheckForSin_Y_Move, CheckForSin_Z_Move;
    public Vector3 StartingPosition;
    public Vector3 MovementAxis;
    public Vector3 MovementDistance;
    public Vector3 MovementFrequency;

    public bool CheckForSin_X_Rotate, CheckForSin_Y_Rotate, CheckForSin_Z_Rotate;
    public Vector3 Startingrotation;
    public Vector3 RotationAxis;
    public Vector3 RoationAngle;
    public Vector3 RotationFrequency;

    private StepClock _clock;

    protected override void Start()
    {
        StartingPosition = Transform.Position;
        Startingrotation = Transform.EulerAngles;
        _clock = StepClock.Of(this);
    }

    protected override void FixedUpdate() => Place(_clock.AtStep);

    protected override void Update() => Place(_clock.Shown);

    private void Place(float t)
    {
        MovementAxis = PositionAt(t);
        RotationAxis = AnglesAt(t);
        Transform.Position = MovementAxis;
        Transform.EulerAngles = RotationAxis;
    }

    /// <summary>Where the object stands <paramref name="t"/> seconds into its clock; the autopilot reads ahead with it.</summary>
    public Vector3 PositionAt(float t) => StartingPosition + MovementDistance * Waves(t, MovementFrequency, CheckForSin_X_Move, CheckForSin_Y_Move, CheckForSin_Z_Move);

    /// <summary>The object's Euler angles <paramref name="t"/> seconds into its clock.</summary>
    public Vector3 AnglesAt(float t) => Startingrotation + RoationAngle * Waves(t, RotationFrequency, CheckForSin_X_Rotate, CheckForSin_Y_Rotate, CheckForSin_Z_Rotate);

    /// <summary>The wave of each axis at time <paramref name="t"/>: sine where its flag is set, cosine otherwise.</summary>
    public static Vector3 Waves(float t, Vector3 frequency, bool sinX, bool sinY, bool sinZ)
        => new(Wave(t * frequency.X, sinX), Wave(t * frequency.Y, sinY), Wave(t * frequency.Z, sinZ));

    private static float Wave(float x, bool sine) => sine ? MathF.Sin(x) : MathF.Cos(x);
}
