namespace Kickstand.Game.Scenes;

/// <summary>The name of every scene, as the loading screen, the panels' buttons and the command line load it.</summary>
public static class SceneNames
{
    /// <summary>The maker's splash, the first scene of a plain start.</summary>
    public const string Splash = "splash";

    /// <summary>The start-up scene after the splash: first-run values, the consent question, the menu loading behind a bar.</summary>
    public const string StartUp = "preloadingscene";

    /// <summary>The panel menu: where start-up leads and where the level panels' home button leads.</summary>
    public const string PanelMenu = "main_menu";

    /// <summary>The tweened menu, where the HUD's and result cards' menu buttons lead.</summary>
    public const string TweenedMenu = "MainMenu";

    /// <summary>The riding scene the panel menu plays every level in.</summary>
    public const string Airport = "Airport_1";

    /// <summary>The replay viewer: a level's best run, or the race just ridden, played again.</summary>
    public const string Replay = "replay";

    // The tweened menu's level scenes, one per level, take their names from the level catalogue (LevelInfo.SceneName).
}
