namespace Kickstand.Game.Scenes;

/// <summary>The tweened menu scene "MainMenu"; until the menus are built, a list of the unlocked levels.</summary>
public static class MainMenuScene
{
    public static void Build() => PlaceholderMenu.Build();
}
