using System.Numerics;

namespace Kickstand.Engine;

/// <summary>Where a touch is in its life during this frame.</summary>
public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>One finger on the screen during this frame. Positions are pixels, measured like <see cref="Input.MousePosition"/>.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase, int TapCount);
