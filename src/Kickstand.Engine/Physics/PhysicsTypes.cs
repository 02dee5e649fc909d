namespace Kickstand.Engine;

/// <summary>
/// Which motions of a rigid body the solver keeps fixed. Positions are frozen along world axes,
/// rotations about the body's own axes. The riding set is 104 (position Z, rotation Y and Z):
/// a bike facing +X stays in the plane z = 0 and can only pitch.
/// </summary>
[Flags]
public enum RigidbodyConstraints
{
    None = 0,
    FreezePositionX = 2,
    FreezePositionY = 4,
    FreezePositionZ = 8,
    FreezeRotationX = 16,
    FreezeRotationY = 32,
    FreezeRotationZ = 64,
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,
    FreezeAll = FreezePosition | FreezeRotation,
}

/// <summary>How a force given to a rigid body is applied.</summary>
public enum ForceMode
{
    /// <summary>Newtons, spread over the step and divided by the mass.</summary>
    Force,
    /// <summary>Metres per second squared, spread over the step, mass ignored.</summary>
    Acceleration,
    /// <summary>Newton-seconds, at once, divided by the mass.</summary>
    Impulse,
    /// <summary>Metres per second, at once, mass ignored.</summary>
    VelocityChange,
}

/// <summary>Whether a body's drawn pose is blended between the last two physics steps.</summary>
public enum RigidbodyInterpolation
{
    None,
    Interpolate,
}

/// <summary>Discrete tests contacts once per step; continuous also sweeps fast bodies so they cannot pass through thin ground.</summary>
public enum CollisionDetectionMode
{
    Discrete,
    Continuous,
}

/// <summary>Whether a query reports trigger colliders.</summary>
public enum QueryTriggerInteraction
{
    /// <summary>Follow <see cref="Physics.QueriesHitTriggers"/>.</summary>
    UseGlobal,
    Ignore,
    Collide,
}
