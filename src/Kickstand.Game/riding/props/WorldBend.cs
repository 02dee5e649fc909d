namespace Kickstand.Game.Riding;

/// <summary>
/// How an area bends its world: the sideways and vertical bend the curved-world shader swings between, how far
/// from the camera the bend begins, and the seconds between turns of the vertical bend (the sideways turns four
/// times slower).
/// </summary>
public readonly record struct WorldBend(float Sideways, float Vertical, float From, float SecondsPerTurn, float Ease = 0.25f);
