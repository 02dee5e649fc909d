using Kickstand.Engine;
using Kickstand.Game.Ads;
using Kickstand.Game.Core;
using Kickstand.Game.Level;
using Kickstand.Game.Menus;
using Kickstand.Game.Platform;
using Kickstand.Game.Riding;
using Kickstand.Game.Scenes;
using Kickstand.Game.Tests.Ads;

namespace Kickstand.Game.Tests.Level;

/// <summary>
/// A riding scene without the bike: four small course templates, the level controller without riders and the whole
/// level flow, with analytics recorded, downloads switched off and every static of the flow as at program start.
/// The race ends the way the bike ends it, by raising the hub's events.
/// </summary>
public abstract class LevelFlowFixture : AdsFixture
{
    public const string SceneName = SceneNames.Airport;
    public const int Courses = 4;

    /// <param name="realScene">The game's own scenes, the riding scene with its bike and courses, instead of the bike-less one.</param>
    protected LevelFlowFixture(bool realScene = false) : base(NoDownloads)
    {
        Analytics.Service = Events;
        Time.TimeScale = 1f;
        if (realScene)
        {
            GameLaunch.RegisterScenes(Runtime.Scenes);
            return;
        }
        Runtime.Scenes.Register(SceneName, BuildScene);
        Runtime.Scenes.Register(SceneNames.PanelMenu, main_menuScene.Build);
        Runtime.Scenes.Register(SceneNames.TweenedMenu, MainMenuScene.Build);
    }

    protected RecordedAnalytics Events { get; } = new();

    /// <summary>The level flow of the scene loaded last.</summary>
    protected LevelInterface Level { get; set; } = null!;

    private void BuildScene(object? entry) => Level = BuildFlowScene(entry);

    /// <summary>The scene: four courses holding only their start point, the level controller without riders, the level flow.</summary>
    public static LevelInterface BuildFlowScene(object? entry = null, bool sceneOfItsOwn = false)
    {
        var courses = new SceneObject?[Courses];
        for (int i = 0; i < Courses; i++)
        {
            var course = SceneObject.CreateTemplate("Course" + i);
            course.CreateChild("Start").Tag = "StartSpawnPoint";
            courses[i] = course;
        }
        // The flow is tested here, the riding elsewhere.
        var controller = new SceneObject("GameControllerBike").AddComponent<GameController>();
        controller.Playerstemplate = new SceneObject?[4];
        return LevelInterfaceBuilder.Build(RaceRecord.Begin(entry, sceneOfItsOwn), courses, controller.SceneObject);
    }

    /// <summary>Loads the riding scene for <paramref name="level"/> and runs its first frames.</summary>
    protected void LoadLevel(int level)
    {
        Runtime.Scenes.LoadNow(SceneName, new LevelEntry(level));
        Frames(2);
    }

    /// <summary>Runs frames until the start panel is up: a level entered for the first time may open with its intro.</summary>
    protected SceneObject WaitForStartPanel()
    {
        for (int frame = 0; frame < 60 * 30; frame++)
        {
            if (SceneObject.Find(StartPanelBuilder.StartButton) is { ActiveInHierarchy: true } start) return start;
            Frames();
        }
        throw new Xunit.Sdk.XunitException("the start panel never came up");
    }

    /// <summary>Taps the start panel as a player does.</summary>
    protected void TapStart()
    {
        InterfacePointer.Click(Level.StartButton);
        Frames(3);
    }

    protected void Press(SceneObject button)
    {
        InterfacePointer.Click(button);
        Frames(3);
    }

    /// <summary>The named element anywhere under the level's canvas, active or not.</summary>
    protected SceneObject Element(string name)
        => Level.Canvas.GetComponentsInChildren<RectTransform>(includeInactive: true).First(r => r.Name == name).SceneObject;

    protected void Win() { ZelkEvents.Raise(ZelkEvents.OnGameComplete); Frames(); }

    protected void Lose() { ZelkEvents.Raise(ZelkEvents.OnGameEnd); Frames(); }

    /// <summary>Brings the ad networks up with their first ads loaded.</summary>
    protected void StartAds()
    {
        var ads = AdService.Instance;
        foreach (var network in ads.Networks) network.LoadSeconds = 0.2f;
        ads.Initialize();
        Seconds(0.3f);
    }

    public override void Dispose()
    {
        base.Dispose();
        Analytics.Service = null!;
    }
}

/// <summary>What the level controller does for the level flow: it is prepared once per level and lets time run.</summary>
public sealed class StandInController : Behaviour
{
    public int Prepared;

    public void CallAwake()
    {
        Prepared++;
    }
}

public sealed class RecordedAnalytics : IAnalyticsService
{
    public List<(string Name, IReadOnlyDictionary<string, object> Parameters)> Sent { get; } = new();

    public void CustomEvent(string eventName, IReadOnlyDictionary<string, object> parameters) => Sent.Add((eventName, parameters));

    public IEnumerable<string> Lines => Sent.Select(e => e.Name + " " + string.Join(",", e.Parameters.Select(p => p.Key + "=" + p.Value)));
}
