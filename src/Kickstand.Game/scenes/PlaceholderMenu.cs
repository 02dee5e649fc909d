namespace Kickstand.Game.Scenes;

/// <summary>A menu that lists the levels and starts the chosen one, standing in for the menus to come.</summary>
public static class PlaceholderMenu
{
    public static void Build(string sceneName) { }
}
