namespace Kickstand.Game.Scenes;

/// <summary>The panel menu scene "main_menu"; until the menus are built, a list of the unlocked levels.</summary>
public static class main_menuScene
{
    public static void Build() => PlaceholderMenu.Build();
}
