namespace Kickstand.Game.Riding;

/// <summary>
/// How an area bends its world: the bend it rests at, how far either way the sideways and the vertical bend swing
/// about it, how far from the camera the bend begins, and the seconds between turns of the vertical bend (the
/// sideways turns four times slower).
/// </summary>
public readonly record struct WorldBend(float Rest, float Sideways, float Vertical, float From, float SecondsPerTurn, float Ease = 0.25f);
