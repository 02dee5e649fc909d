using Kickstand.Engine;
using Kickstand.Game.Ads;
using Kickstand.Game.Core;
using Kickstand.Game.Platform;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Level;

/// <summary>
/// The level starter of the riding scene: places the course of the chosen level, prepares the level controller,
/// counts the level load, and starts the race when the player taps the start panel.
/// </summary>
public class game_starter : Behaviour
{
    private SceneObject? LevelToSpawn;

    /// <summary>Carries the level controller.</summary>
    public SceneObject? GameControllerBike;

    /// <summary>Course templates; entry N is level N, entry 0 is reached only by the random choice.</summary>
    public IReadOnlyList<SceneObject?> Levels = [];

    public IngameGui? _InGameGuiScript;
    public INGameUI? _InGameUiScript_Bike;

    /// <summary>False until the start tap; never reset within a scene.</summary>
    public bool IsGameStarted;

    public SceneObject? level_start_panel;

    /// <summary>Off in the replay viewer: no banner, no interstitial, no level load counted.</summary>
    public bool ShowsAds = true;

    /// <summary>The race this scene was loaded for.</summary>
    public RaceRecord Race = null!;

    private bool once_called;
    private SceneObject? ads_obj;

    /// <summary>The course placed for this run.</summary>
    public SceneObject? PlacedCourse { get; private set; }

    protected override void Awake()
    {
        int level = Race.Level;
        Time.TimeScale = 0f;
        level_start_panel?.SetActive(true);
        ads_obj = SceneObject.FindWithTag(Get_Data_From_Server.ObjectTag);

        if (Levels.Count > 0)
        {
            LevelToSpawn = Levels[CourseIndex(level, Levels.Count)];
            if (LevelToSpawn is not null) PlacedCourse = EngineObject.Instantiate(LevelToSpawn, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
            // Its moving parts, and a replay of the race, count physics steps from here, on frames that meet the
            // steps the same way in every ride.
            Time.RealignFixedSteps();
            if (PlacedCourse?.GetComponent<CourseLayout>() is { } layout) layout.Clock = StepClock.Now;
        }
        else
        {
            Log.Error($"{SceneObject.Path}: no course templates to place");
        }

        GameControllerBike?.GetComponent<GameController>()?.CallAwake();

        if (!ShowsAds) return;
        GameManager.level_start_count++;
        if (GameManager.level_start_count % 2 == 0) ads_obj?.GetComponent<Get_Data_From_Server>()?.check_more_inst_images();
    }

    /// <summary>The level's own course when there is one, otherwise a random course.</summary>
    public static int CourseIndex(int level, int courses)
        => level >= 0 && level < courses ? level : GameRandom.Range(0, courses);

    protected override void Start()
    {
        if (!ShowsAds) return;
        Show_Banner();
        if (Race.Level != 1) _InGameGuiScript?.show_ad_without_date_checker(null);
    }

    /// <summary>The start tap.</summary>
    public void start_the_game()
    {
        if (once_called) return;
        if (ShowsAds) Hide_Banner();
        once_called = true;
        level_start_panel?.SetActive(false);
        _InGameUiScript_Bike?.HUD?.SetActive(true);
        _InGameUiScript_Bike?.SetStartTime(Time.GameTime);
        IsGameStarted = true;
        Race.Start(Time.GameTime);
        Time.TimeScale = 1f;
    }

    public void Show_Banner() => AdService.Instance.ShowBanner(BannerPosition.Bottom, BannerType.Smart);

    public void Hide_Banner() => AdService.Instance.HideBanner();

    public void DoStarterTabToPlayThings() => Time.TimeScale = 1f;

    public void DoStarterAwakeThings() { }

    public void PlayBellSound() { }

    public void UpGradeBtnClicked() { }
}
