using Kickstand.Engine;

namespace Kickstand.Game.Riding;

/// <summary>
/// A vehicle that drives one leg and waits: from a fresh start it makes for entry 0 of its points, and each
/// <see cref="make_true"/> sends it on toward the next target its counter picks.
/// </summary>
public class move_towards : Behaviour
{
    public const float ArrivalDistance = 0.1f;

    public bool is_normal_moving;
    public float speed;
    public Transform[] position_array = [];
    public int position_counter;
    public Transform? pos_1;

    protected override void Start() => get_target();

    public void make_true() => get_target();

    private void get_target()
    {
        if (position_array.Length == 0) return;
        if (position_counter == position_array.Length)
        {
            position_counter = 1;
            pos_1 = position_array[1 % position_array.Length];
        }
        else
        {
            pos_1 = position_array[position_counter];
            position_counter = 2;
        }
        is_normal_moving = true;
    }

    protected override void Update()
    {
        if (!is_normal_moving || pos_1 is null) return;
        Driving.Toward(Transform, pos_1.Position, speed * Time.DeltaTime);
        if (System.Numerics.Vector3.Distance(Transform.Position, pos_1.Position) > ArrivalDistance) return;
        get_target();
        is_normal_moving = false;
    }
}
