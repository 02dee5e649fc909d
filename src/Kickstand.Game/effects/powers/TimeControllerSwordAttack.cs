namespace Kickstand.Game.Effects;

/// <summary>The sword attack's 12-second countdown.</summary>
public class TimeControllerSwordAttack : PowerCountdown
{
    public TimeControllerSwordAttack() => total_time = 12f;

    public override float PowerSeconds => 12f;
}
