using System.Collections;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Effects;

/// <summary>
/// The air strike: placed behind the rider, it waits a moment for the radio call, then flies over at speed while
/// it tells the soldiers of the level one by one, a tenth of a second apart, to fall. It is gone after 8 seconds.
/// </summary>
public class air_strike_movement : Behaviour
{
    public const string SoundTag = "interactive_sound";
    public const string EnemyTag = "enemy_soldier";
    public const string CallMessage = "play_request_air_support";
    public const string DieMessage = "die_with_air_strike";

    public const float RunIn = 50f, RunOut = 150f;
    public const float FlightSpeed = 120f;
    public const float Delay = 1.5f;
    public const float Lifetime = 8f;
    public const float SweepInterval = 0.1f;

    private Transform? player_trans;
    private Vector3 start_pos, final_pos;
    private bool can_move;
    private bool call_destruction;

    protected override void Start()
    {
        if (SceneObject.FindWithTag("Player") is { } player)
        {
            player_trans = player.Transform;
            var d = Transform.InverseTransformDirection(Vector3.UnitZ);
            var rider = player_trans.Position;
            start_pos = rider - d * RunIn;
            final_pos = rider + d * RunOut;
            Transform.Position = start_pos;
            Transform.LookAt(rider);
            SceneObject.FindWithTag(SoundTag)?.SendMessage(CallMessage);
            Invoke(nameof(make_runable), Delay);
        }
        Destroy(SceneObject, Lifetime);
    }

    public void make_runable() => can_move = true;

    protected override void Update()
    {
        if (!can_move || !player_trans.IsAlive()) return;
        Transform.Position = MathX.MoveTowards(Transform.Position, final_pos, FlightSpeed * Time.DeltaTime);
        if (call_destruction) return;
        call_destruction = true;
        StartSequence(destroy_all_enemies());
    }

    public IEnumerator destroy_all_enemies()
    {
        var wait = new WaitForSeconds(SweepInterval);
        foreach (var enemy in SceneObject.FindAllWithTag(EnemyTag))
        {
            if (enemy.IsAlive()) enemy.SendMessage(DieMessage);
            yield return wait;
        }
    }
}
