using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Riding;

/// <summary>
/// Prepares a riding level once its course is placed — fall zones armed as triggers, the rider and bike of the
/// chosen rider at the start point, the area's ambience — and re-arms every hazard at each respawn.
/// </summary>
public class GameController : Zelk
{
    /// <summary>The instance that became active last.</summary>
    public static GameController? Static;
    public static bool isGameEnd;

    public Behaviour[] ScriptsToEnable = [];
    public SceneObject? SoundControllertemplate;
    public SceneObject? UiTemplate;

    /// <summary>Rider-and-bike templates by rider number, from 1; entry 0 holds nothing.</summary>
    public SceneObject?[] Playerstemplate = [];
    public SceneObject? Player;
    public Transform? StartPoint;
    public string LevelName = "";
    public SceneObject[]? FallDownCollider;
    public SceneObject[]? Obstacles;

    /// <summary>The rider to place instead of the chosen one (a replay rides with the rider it was ridden with).</summary>
    public int? Rider;

    /// <summary>The rider placed at the start, from 1.</summary>
    public int RiderRidden { get; private set; } = 1;

    /// <summary>Ambience loop by what the scene's name contains; the first match wins.</summary>
    private static readonly (string Area, string Loop)[] Ambiences =
    [
        ("Airport", LoopSounds.AirportLevel),
        ("Forest", LoopSounds.ForestLevel),
        ("Water", LoopSounds.WaterLevel),
    ];

    protected override void OnEnable()
    {
        base.OnEnable();
        ZelkEvents.OnPlayerRespawn += OnPlayerRespawn;
        ZelkEvents.OnGameComplete += OnGameComplete;
        Static = this;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ZelkEvents.OnPlayerRespawn -= OnPlayerRespawn;
        ZelkEvents.OnGameComplete -= OnGameComplete;
    }

    /// <summary>Called once by the level start after the course is placed.</summary>
    public void CallAwake()
    {
        FallDownCollider = SceneObject.FindAllWithTag("FallDownCollider");
        Obstacles = SceneObject.FindAllWithTag("Obstacle");
        StartPoint = SceneObject.FindWithTag("StartSpawnPoint")?.Transform;
        foreach (var zone in FallDownCollider)
        {
            zone.SetActive(true);
            if (zone.GetComponent<Collider>() is { } collider)
            {
                collider.Enabled = true;
                collider.IsTrigger = true;
            }
        }

        Time.TimeScale = 1f;
        isGameEnd = false;
        if (SceneObject.FindObjectOfType<SoundController>() is null && SoundControllertemplate is not null)
            EngineObject.Instantiate(SoundControllertemplate);

        Player = SceneObject.FindWithTag("Player");
        if (Player is null) Player = CreateRider();

        LevelName = Runtime.Current.Scenes.ActiveScene.Name;
        if (Ambience(LevelName, SceneObject.FindObjectOfType<CourseLayout>()) is string ambience) PlayLoopSpound(ambience);
    }

    /// <summary>
    /// The loop of the placed course's area — one scene plays the courses of every area — or, for a scene with no
    /// course of ours, the loop its name calls for; null for none.
    /// </summary>
    public static string? Ambience(string sceneName, CourseLayout? course)
    {
        if (course is not null) return CourseAreas.Ambience(course.Area);
        foreach (var (area, loop) in Ambiences)
        {
            if (sceneName.Contains(area)) return loop;
        }
        return null;
    }

    private SceneObject? CreateRider()
    {
        // A stored rider number no template answers rides rider 1: a level always has a bike.
        int rider = Rider is int forced && forced >= 1 && forced < Playerstemplate.Length ? forced : StoredKeys.CharacterSelected.ReadOrCreateWithin(1, Playerstemplate.Length - 1);
        RiderRidden = rider;
        var template = rider < Playerstemplate.Length ? Playerstemplate[rider] : null;
        if (template is null) return null;
        var position = StartPoint?.Position ?? Vector3.Zero;
        return EngineObject.Instantiate(template, position, template.Transform.Rotation);
    }

    public void OnPlayerRespawn(object? obj, EventArgs args)
    {
        if (FallDownCollider is null || Obstacles is null) return;
        foreach (var zone in FallDownCollider) Rearm(zone);
        foreach (var obstacle in Obstacles) Rearm(obstacle);
    }

    private static void Rearm(SceneObject hazard)
    {
        hazard.SetActive(true);
        if (hazard.GetComponent<Collider>() is { } collider) collider.Enabled = true;
    }

    /// <summary>The bike stops driving at once and comes to rest a second later.</summary>
    public void OnGameComplete(object? obj, EventArgs args)
    {
        var bike = Player?.GetComponent<bikeController>();
        if (bike is null) return;
        bike.Enabled = false;
        StartSequence(ZelkHelper.waitThenCallback(1f, () =>
        {
            if (bike.bikeRigidBody.IsAlive()) bike.bikeRigidBody!.Velocity = Vector3.Zero;
        }));
    }
}
