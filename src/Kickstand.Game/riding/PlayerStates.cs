namespace Kickstand.Game.Riding;

/// <summary>The rider state of the bike: only <see cref="Alive"/> drives.</summary>
public enum PlayerStates
{
    Idle = 0,
    Alive = 1,
    GameOver = 2,
    GameComplete = 3,
    none = 4,
}
