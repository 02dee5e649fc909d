using Kickstand.Engine;
using Kickstand.Game.Scenes;

namespace Kickstand.Game.Riding;

/// <summary>
/// Rides the bike with the arrow keys, knowing what a player knows: the bike's pose and speed, whether its wheels
/// touch the ground, and the course ahead on screen. It plays through the same keys a player presses.
/// </summary>
public sealed class Autopilot : Behaviour
{
    private ArrowKeys? _keys;
    private bikeController? _bike;
    private RidePlan? _plan;
    private HazardTiming? _hazards;
    private StepClock _courseClock;
    private bool _tapped;

    /// <summary>How well it rides; set before its first frame.</summary>
    public RiderSkill Skill { get; set; } = RiderSkill.Expert;

    /// <summary>Seed of the novice's misjudgements.</summary>
    public int Seed { get; set; }

    /// <summary>Where along the course each crash of this run happened, in order.</summary>
    public List<float> CrashedAt { get; } = new();

    protected override void Start() => _keys = new ArrowKeys(Input.Script);

    protected override void Update()
    {
        // Like a player, it taps the start panel first; the race clock runs from that tap.
        if (!_tapped && SceneObject.Find(StartPanelBuilder.StartButton) is { ActiveInHierarchy: true } start)
        {
            InterfacePointer.Click(start);
            _tapped = true;
        }
        if (!_bike.IsAlive()) _bike = SceneObject.FindObjectOfType<bikeController>();
        if (_keys is null || _bike?.bikeRigidBody is null) return;
        if (_plan is null)
        {
            if (SceneObject.FindObjectOfType<CourseLayout>() is not { Site: { } site } layout) return;
            _plan = new RidePlan(new CourseReading(site, layout.Obstacles), _bike.MaxMoveVel, _bike.MaxHeightVelocity, Skill, Seed);
            _hazards = new HazardTiming(layout.Sweeps, site.Profile, _bike.MaxMoveVel);
            _courseClock = layout.Clock;
        }
        if (_bike.playerState != PlayerStates.Alive || !_bike.canDetectFall)
        {
            if (_plan.Riding) CrashedAt.Add(_bike.Transform.Position.X);
            _keys.LetGo();
            _plan.Forget();
            return;
        }
        var view = BikeView.Of(_bike);
        _plan.Decide(view, Time.DeltaTime);
        _keys.Hold(_hazards!.HoldBack(view, _courseClock.AtStep) ? 0 : _plan.Throttle, _plan.Lean);
    }
}
