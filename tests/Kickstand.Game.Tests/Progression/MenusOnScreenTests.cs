using Kickstand.Engine;
using Kickstand.Engine.Tests.Rendering;
using Kickstand.Game.Core;
using Kickstand.Game.Menus;
using Kickstand.Game.Scenes;

namespace Kickstand.Game.Tests.Progression;

/// <summary>
/// Every menu screen in a real window, photographed with each caption checked: the splash, the consent question,
/// the start-up bar, both menus, each area, level selection of both schemes, the settings and the quit questions,
/// at 1280 × 720 and again in a smaller window. Set KICKSTAND_SHOTS to a folder to keep the pictures.
/// </summary>
public sealed class MenusOnScreenTests : IDisposable
{
    private readonly MenuJourney _game = new(window: true);
    private readonly ScreenCheck _screen = new("kickstand-menus-");

    public MenusOnScreenTests() => _screen.Runtime = _game.Runtime;

    public void Dispose()
    {
        _game.Dispose();
        _screen.Cleanup();
    }

    private void Shot(string name, string panel) => _screen.Shot(name, Find(panel));

    private static SceneObject Find(string name)
        => SceneObject.FindObjectsOfType<Transform>(includeInactive: true).First(t => t.Name == name).SceneObject;

    /// <summary>The tweened rider panel's model of <paramref name="rider"/> is shown and stands in the camera's view.</summary>
    private static bool RiderModelShown(int rider)
        => SceneObject.FindObjectsOfType<Transform>(includeInactive: true).Any(t => t.Name == "Rider model " + rider && t.SceneObject.ActiveInHierarchy
            && Camera.Main!.WorldToViewportPoint(t.Position).X is > 0f and < 1f);

    /// <summary>Lets slides and pop-ups come to rest before a picture.</summary>
    private void Settle() => _game.Frames(45);

    [WindowFact]
    public void Every_menu_screen_shows_all_its_captions()
    {
        // A player with some progress: four levels won with stars and times, the fifth open.
        StoredKeys.LevelsUnlocked(3).Value = 5;
        for (int level = 1; level <= 4; level++)
        {
            StoredKeys.LevelStars(level).Value = 1 + level % 3;
            LevelRecords.BestTime(level).Value = 20f + level * 3.3f;
        }
        _game.Start();
        Shot("splash", "Splash");   // the splash gives way as soon as the start-up scene is ready
        _game.WaitFor(preloadingsceneScene.AcceptButton);
        Settle();
        Shot("consent", "Consent");
        _game.Click(preloadingsceneScene.AcceptButton);
        _game.Frames(30);
        Shot("startup-bar", "StartUpBar");
        _game.UntilScene(SceneNames.PanelMenu);
        Settle();
        Shot("panel-menu", "MainPanel");

        _game.Click("Language");
        Settle();
        Shot("languages", LanguagesPanelBuilder.PanelName);
        _game.Click("Language_1");
        _game.Click("Settings");
        Settle();
        Shot("settings", "SettingsScreen");
        _game.Tap(KeyCode.Escape);
        _game.Click("Leave");
        Settle();
        Shot("quit-question", main_menuScene.LeaveQuestion);
        _game.Tap(KeyCode.Escape);
        _game.Click(PanelMenuMain.PlayButton);
        Settle();
        Shot("rider", "RiderSelection");
        _game.Click("ChooseLevel");
        _game.Until(() => SceneObject.FindObjectOfType<levelSelection_Scroll>() is { start: false }, "the row gliding to the newest level");
        Settle();
        Shot("levels-count-scheme", "LevelSelection");

        // The tweened menu, with the star scheme's first levels done.
        for (int level = 0; level <= 3; level++) StoredKeys.LevelStars(level).Value = 3;
        StoredSettings.SetInt("AirportLevel_1", 3);
        StoredSettings.SetInt("AirportLevel_2", 2);
        StoredKeys.TotalCurrency.Value = 500;
        _game.Runtime.Scenes.LoadNow(SceneNames.TweenedMenu);
        Settle();
        Shot("tweened-menu", "MainPanel");
        _game.Click("Play");
        Settle();
        Shot("tweened-riders", "RiderSelection");
        // The rider on show stands on their bike in front of the panel, the others wait hidden; the panel takes it along as it goes.
        Assert.Equal([true, false, false], [.. Enumerable.Range(1, 3).Select(RiderModelShown)]);
        _game.Click("Next");
        _game.Click("Select");
        Settle();
        Shot("tweened-buy-rider", "BuyRider");
        _game.Click("PNo");
        Settle();
        _game.Click("Previous");
        _game.Click("Select");
        Settle();
        Shot("areas", "LevelSelection");
        Assert.DoesNotContain(true, Enumerable.Range(1, 3).Select(RiderModelShown));
        foreach (var (area, _, back, _) in MainMenuScene.Areas)
        {
            _game.Click(area);
            Settle();
            Shot("area-" + area.ToLowerInvariant(), area + "Levels");
            _game.Click(back);
            Settle();
        }
        _game.Click("UnlockByVideo");
        Settle();
        Shot("video-unlock", "VideoUnlock");
        _game.Click("backToLevelSelection");
        _game.Tap(KeyCode.Escape);
        Settle();
        _game.Tap(KeyCode.Escape);
        Settle();
        _game.Click("Exit");
        Settle();
        Shot("tweened-quit", "ExitQuestion");

        // A smaller window keeps the whole menu in view.
        Screen.SetResolution(960, 600, fullScreen: false);
        _game.Runtime.Scenes.LoadNow(SceneNames.PanelMenu);
        Settle();
        Shot("panel-menu-960x600", "MainPanel");
        Assert.True(_screen.Faults.Count == 0, string.Join("\n", _screen.Faults));
    }
}
