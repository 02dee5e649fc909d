namespace Kickstand.Game.Effects;

/// <summary>The freeze's countdown: 7 seconds once started (a fresh component holds 10 until then).</summary>
public class time_controller_for_freez : PowerCountdown
{
    public time_controller_for_freez() => total_time = 10f;

    public override float PowerSeconds => 7f;
}
