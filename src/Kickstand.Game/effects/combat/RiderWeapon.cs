using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Effects;

/// <summary>
/// The rider's weapon in a level with soldiers: the throw key lobs a ball at the nearest standing soldier within
/// reach. What the weapon's stats do is <see cref="WeaponStats"/>'s: balls before a reload, soldiers one hit
/// brings down, reach and spread. Throws, flights and reloads count physics steps, so a replay, handed the same
/// throws at the same steps and the same stats, fights the same fight. A throw with nobody in reach is not made.
/// </summary>
public sealed class RiderWeapon : Behaviour
{
    /// <summary>How near its aim a ball must land to strike a soldier: half a soldier's width and the ball.</summary>
    public const float HitRadius = 0.7f;

    /// <summary>How far around the soldier struck a hit can bring others down.</summary>
    public const float BurstRadius = 8f;

    /// <summary>Where the rider lets go, above the bike.</summary>
    public const float HandHeight = 1.4f;

    /// <summary>What the thrown ball looks like; it has no collider, so it can never touch the bike.</summary>
    public SceneObject? Ball;

    private static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    public WeaponStats Stats = WeaponStats.Default;

    /// <summary>The chosen weapon's number, from 1.</summary>
    public int Weapon = 1;

    /// <summary>Balls left in the clip.</summary>
    public int Loaded { get; private set; }

    public bool Reloading => _reloadDone >= 0;

    /// <summary>Balls thrown, and soldiers brought down by them, in this race.</summary>
    public int Thrown { get; private set; }

    public int Felled { get; private set; }

    private readonly struct Flight(SceneObject? look, Vector3 from, Vector3 velocity, int thrownAt, int steps, Vector3 aim)
    {
        public readonly SceneObject? Look = look;
        public readonly Vector3 From = from, Velocity = velocity, Aim = aim;
        public readonly int ThrownAt = thrownAt, Steps = steps;

        public Vector3 At(float seconds) => From + Velocity * seconds + 0.5f * Gravity * seconds * seconds;
    }

    private readonly List<Flight> _flights = new(8);
    private EnemySoldier[] _soldiers = [];
    private Transform? _rider;
    private int _step, _reloadDone = -1;
    private bool _asked;

    /// <summary>Takes the chosen weapon as the level starts; a replay hands over the one it was ridden with instead.</summary>
    protected override void Awake() => Arm(WeaponStats.Chosen(), Kickstand.Game.Core.game_data.Instance.ist_weapon_no);

    public void Arm(WeaponStats stats, int weapon)
    {
        (Stats, Weapon, Loaded, _reloadDone) = (stats, weapon, stats.Throws, -1);
    }

    protected override void Start() => _soldiers = SceneObject.FindObjectsOfType<EnemySoldier>();

    /// <summary>Throws at the next physics step, as the throw key does.</summary>
    public void Ask() => _asked = true;

    /// <summary>The standing soldier the next throw would aim at; null when nobody stands within reach.</summary>
    public EnemySoldier? Target() => Rider() is { } rider ? Nearest(rider.Position, Stats.Reach) : null;

    protected override void Update()
    {
        if (RidingKeys.Down(RidingAction.Throw) && InputController.Static is not { Replaying: true }) _asked = true;
        float shown = Time.FixedStepFraction * Time.FixedDeltaTime;
        foreach (var flight in _flights)
        {
            if (flight.Look is { IsDestroyed: false } look) look.Transform.Position = flight.At(MathF.Max(0f, (_step - flight.ThrownAt - 1) * Time.FixedDeltaTime + shown));
        }
    }

    protected override void FixedUpdate()
    {
        _step++;
        if (Reloading && _step >= _reloadDone) (Loaded, _reloadDone) = (Stats.Throws, -1);
        if (_asked) Throw();
        _asked = false;
        for (int i = _flights.Count - 1; i >= 0; i--)
        {
            if (_step - _flights[i].ThrownAt < _flights[i].Steps) continue;
            Land(_flights[i]);
            _flights.RemoveAt(i);
        }
    }

    private void Throw()
    {
        if (Loaded == 0 || Rider() is not { } rider || Target() is not { } target) return;
        var toward = Vector3.Normalize(Ground(target.Transform.Position - rider.Position));
        var from = rider.Position + new Vector3(0f, HandHeight, 0f) + toward * 0.6f;
        var aim = target.Transform.Position + Miss(Thrown) + new Vector3(0f, 0.9f, 0f);
        // A lob that takes longer the farther it goes.
        float seconds = 0.45f + Ground(aim - from).Length() / 25f;
        int steps = Math.Max(1, (int)MathF.Round(seconds / Time.FixedDeltaTime));
        seconds = steps * Time.FixedDeltaTime;
        var velocity = (aim - from) / seconds - 0.5f * Gravity * seconds;
        var look = Ball is null ? null : Instantiate(Ball, from, Quaternion.Identity);
        _flights.Add(new Flight(look, from, velocity, _step, steps, aim));
        Thrown++;
        if (--Loaded == 0) _reloadDone = _step + (int)MathF.Round(WeaponStats.ReloadSeconds / Time.FixedDeltaTime);
    }

    /// <summary>
    /// Where the <paramref name="n"/>th ball lands off its aim: a fixed spiral within the spread (the first lands
    /// true), so every race and its replay miss alike.
    /// </summary>
    public Vector3 Miss(int n)
    {
        const float goldenAngle = 2.3999632f;
        float radius = Stats.Spread * MathF.Sqrt(n * 0.618034f % 1f), angle = n * goldenAngle;
        return new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius);
    }

    private void Land(Flight flight)
    {
        if (flight.Look is { IsDestroyed: false } look) Destroy(look);
        if (Nearest(flight.Aim, HitRadius) is not { } struck) return;
        var felled = struck;
        for (int down = 0; felled is not null && down < Stats.Fells; down++)
        {
            felled.die_with_air_strike();
            Felled++;
            felled = Nearest(struck.Transform.Position, BurstRadius);
        }
    }

    /// <summary>The standing soldier nearest <paramref name="point"/> on the ground within <paramref name="radius"/>.</summary>
    private EnemySoldier? Nearest(Vector3 point, float radius)
    {
        EnemySoldier? nearest = null;
        float best = radius;
        foreach (var soldier in _soldiers)
        {
            if (soldier.IsDestroyed || soldier.IsDown) continue;
            float distance = Ground(soldier.Transform.Position - point).Length();
            if (distance > best) continue;
            (nearest, best) = (soldier, distance);
        }
        return nearest;
    }

    private Transform? Rider()
    {
        if (_rider is null || _rider.SceneObject.IsDestroyed) _rider = SceneObject.FindWithTag(RiderContact.PlayerTag)?.Transform;
        return _rider;
    }

    private static Vector3 Ground(Vector3 v) => new(v.X, 0f, v.Z);
}
